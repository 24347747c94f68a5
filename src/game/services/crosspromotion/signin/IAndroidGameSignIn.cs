namespace Tervanholt.Gameplay;

/// <summary>An Android device's game sign-in. It calls back on the main thread.</summary>
public interface IAndroidGameSignIn
{
    void Authenticate(Action<SignInStatus> onAnswered);

    /// <summary>Answers with a one-time server auth code, which is empty when access is refused.</summary>
    void RequestServerSideAccess(bool forceRefreshToken, Action<string?> onAnswered);
}

/// <summary>How a game sign-in ended.</summary>
public enum SignInStatus
{
    Success,
    Canceled,
    Failed,

    /// <summary>The device has no game sign-in, as a desktop has not.</summary>
    NotAvailable,
}

/// <summary>The game sign-in did not vouch for the player.</summary>
public sealed class SignInException(SignInStatus status, string message) : Exception(message)
{
    public SignInStatus status { get; } = status;
}
