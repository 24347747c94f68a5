/*
 * Links three resource paths to the methods that build their templates. Register passes the
 * methods themselves and does not call them here.
 */
namespace Tervanholt.Content;

/// <summary>The templates of cross-promotion that load by path.</summary>
public static class PromotionContent
{
    public const string FloatingWindowPath = "Promotions/FloatingWindow";

    public static void Register()
    {
        Resources.Add(DialogPaths.CpsMoreGamesPopup, OtherGames.Popup);
        Resources.Add(DialogPaths.CpsInfoUpdatePopup, PlayerDetails.Popup);
        Resources.Add(FloatingWindowPath, OtherGames.FloatingWindow);
    }
}
