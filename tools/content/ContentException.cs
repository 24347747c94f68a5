namespace Tervanholt.ContentBuild;

/// <summary>A fault in a source file, put in words that tell its author what to change.</summary>
public sealed class ContentException(string reason) : Exception(reason);
