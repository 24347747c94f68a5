namespace Tervanholt.Gameplay;

/// <summary>Who the player is to the cross-promotion server.</summary>
public sealed class CpsUser
{
    public const string DefaultId = "default_user";

    public string? firstName;
    public string? lastName;
    public string? email;
    public string? userId;
    public LoginPlatform loginPlatform;

    /// <summary>Stands in when nobody is signed in. Nothing about this user is sent to the server.</summary>
    public bool defaultUser;

    public CpsUser() { }

    /// <summary>The default user.</summary>
    public CpsUser(string id) =>
        (userId, loginPlatform, firstName, defaultUser) = (id, LoginPlatform.AndroidGameServices, "test_user", true);

    public CpsUser(AppAccount account, LoginPlatform platform) =>
        (firstName, email, userId, loginPlatform) = (account.displayName, account.email, account.userId, platform);

    public CpsUser(CpsPlayerTO player)
    {
        (firstName, lastName, email) = (player.firstName, player.lastName, player.email);
        (userId, loginPlatform, defaultUser) = (player.id, player.loginPlatform, player.id == DefaultId);
    }
}
