namespace Tervanholt.Gameplay;

/// <summary>The app platform's accounts, which a game sign-in's credential opens.</summary>
public interface IAppAuthentication
{
    /// <summary>May complete on any thread.</summary>
    Task<AppAccount> SignIn(AppCredential credential);
}

/// <summary>A game sign-in's proof of who the player is. It prints without its secret.</summary>
public sealed record AppCredential(LoginPlatform platform, string secret)
{
    public override string ToString() => $"{platform} credential";
}

/// <summary>A signed-in account. It prints without its name and e-mail address.</summary>
public sealed record AppAccount(string userId, string? displayName, string? email)
{
    public override string ToString() => $"{Log.Withheld} ({userId})";
}
