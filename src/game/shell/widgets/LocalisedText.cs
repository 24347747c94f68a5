namespace Tervanholt.Gameplay;

/// <summary>Fills its object's label with a text that no dialog's code sets, once the game has its texts.</summary>
public sealed class LocalisedText : Component
{
    public string translationId = "";

    /// <summary>What takes the place of {0}, {1} and so on.</summary>
    public Func<GameConfig, object[]>? arguments;

    protected override void OnEnabled() => StartRoutine(Fill());

    IEnumerator<Wait> Fill()
    {
        yield return Wait.Until(static () => Game.instance.OrNull()?.localisationHandler is not null);
        var game = Game.instance;
        Require<Label>().text = game.localisationHandler.GetFormattedTranslation(
            translationId, (game.configHandler.config is { } config ? arguments?.Invoke(config) : null) ?? []);
    }
}
