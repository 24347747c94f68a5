namespace Tervanholt.Proto;

/// <summary>Bytes that are not a valid message, or a message that has no valid encoding.</summary>
public sealed class InvalidProtocolBufferException(string message, Exception? cause = null)
    : IOException(message, cause);
