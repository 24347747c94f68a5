namespace Tervanholt.Gameplay;

/// <summary>An iOS device's game sign-in.</summary>
public interface IIosGameSignIn
{
    Task<AppCredential> GetCredential();
}
