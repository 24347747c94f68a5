namespace Tervanholt.Gameplay;

/// <summary>Where cross-promotion reports what the player did with it, and each sign-in.</summary>
public interface ICpsAnalytics
{
    void LogCpsInteraction(string? userId, int fromGameId, int toGameId, string context, string interactionType);

    void LogCpsLogin(CpsPlayerTO player);
}
