namespace Tervanholt.Desktop;

/// <summary>A reason why the game cannot start, worded as the one line that the user is shown.</summary>
public sealed class StartException(string reason, int exitCode = 1) : Exception(reason)
{
    public int exitCode { get; } = exitCode;
}
