namespace Tervanholt.Play.Tests;

/// <summary>An Android game sign-in that answers as it is told.</summary>
sealed class ScriptedAndroid(SignInStatus status = SignInStatus.Success, string code = ScriptedAccounts.Secret)
    : IAndroidGameSignIn
{
    public void Authenticate(Action<SignInStatus> onAnswered) => onAnswered(status);

    public void RequestServerSideAccess(bool forceRefreshToken, Action<string?> onAnswered) => onAnswered(code);
}

/// <summary>An iOS game sign-in with a player signed in.</summary>
sealed class ScriptedIos : IIosGameSignIn
{
    public Task<AppCredential> GetCredential() =>
        Task.FromResult(new AppCredential(LoginPlatform.AppleGameCenters, ScriptedAccounts.Secret));
}

/// <summary>Holds one account, and opens it from another thread for the right secret.</summary>
sealed class ScriptedAccounts : IAppAuthentication
{
    public const string Secret = "open-sesame";
    public const string UserId = "user-7";
    public const string Name = "Marigold";
    public const string Email = "marigold@example.org";

    /// <summary>The account's record at the cross-promotion server.</summary>
    public static CpsPlayerTO Record(string? email = Email) => new() { id = UserId, firstName = Name, email = email };

    public Task<AppAccount> SignIn(AppCredential credential) => Task.Run(() => credential.secret == Secret
        ? new AppAccount(UserId, Name, Email)
        : throw new InvalidOperationException($"Refused the {credential}"));
}
