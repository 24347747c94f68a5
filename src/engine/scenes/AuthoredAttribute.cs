namespace Tervanholt.Engine;

/// <summary>
/// Marks more for a copy of a scene object to take along. Public fields and public properties (unless their setter is
/// private) are taken anyway; this adds a private field. On a class it means that instances belong to their holder and
/// are copied with it, where other classes are shared between the copies.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Class)]
public sealed class AuthoredAttribute : Attribute;
