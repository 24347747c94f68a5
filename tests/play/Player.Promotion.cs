namespace Tervanholt.Play.Tests;

// The maker's other games, and the player's details.
public sealed partial class Player
{
    public const string GamesPopup = nameof(CpsMoreGamesPopup);
    public const string DetailsPopup = nameof(CpsInfoUpdatePopup);

    public Player WaitForPromotion()
    {
        host.RunUntil(CpsService.IsInitializing);
        return Settle();
    }

    /// <summary>Opens the list of other games, and waits until so many of its banners show.</summary>
    public Player OpenMoreGames(int banners)
    {
        Tap("title/more games");
        host.RunUntil(() => FindAll($"{GamesPopup}/banner").Count() == banners);
        return Settle();
    }

    /// <summary>From the settings, by one of the two buttons and through the parental gate.</summary>
    public Player OpenDetails(string button)
    {
        Choose($"details/{button}").AnswerGate().WaitFor(DetailsPopup);
        return Settle();
    }

    public Player EnterEmail(string address)
    {
        Tap($"{DetailsPopup}/email");
        PressKey(Key.End);
        while (Find<TextField>($"{DetailsPopup}/email").text.Length > 0)
            PressKey(Key.Backspace);
        Type(address);
        PressKey(Key.Enter);
        return Settle();
    }

    public Player SaveDetails()
    {
        Tap($"{DetailsPopup}/okay");
        host.RunUntil(() => !Sees(DetailsPopup));
        return this;
    }
}
