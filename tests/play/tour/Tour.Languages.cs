namespace Tervanholt.Play.Tests;

// Every screen with words is opened in every language, and its labels are checked. Some languages are also pictured.
public sealed partial class Tour
{
    /// <summary>In canvas units; at 1280x720 this is a text of 20 pixels.</summary>
    const float LeastFontSize = 30;

    /// <summary>A label that has shrunk further than this no longer matches its neighbours.</summary>
    const float LeastShareOfFullSize = 0.65f;

    /// <summary>The longest words, the tallest marks and the densest characters.</summary>
    static readonly Language[] PicturedTranslations = [Language.German, Language.Thai, Language.TraditionalChinese];

    public static TheoryData<Language> languages => [.. Enum.GetValues<Language>().Except([Language.MultiLanguage])];

    static Language shownLanguage => Game.instance.OrNull()?.localisationHandler?.GetLanguage() ?? Language.English;

    static Action<HeadlessHost> In(Language language, Action<HeadlessHost>? setUp = null) => host =>
    {
        PlayerSaveStore.SetUserLanguage(language);
        setUp?.Invoke(host);
    };

    static void CheckLabels(string screen)
    {
        var faults = Scenes.FindAll<Label>()
            .Where(label => label.text.Length > 0 && !label.GetInParents<DebugConsole>().Exists())
            .Select(label => (label.text, fault: FaultOf(label)))
            .Where(found => found.fault is not null)
            .Select(found => $"\"{found.text}\" {found.fault}")
            .ToList();
        Assert.True(faults.Count == 0, $"In {shownLanguage}, on '{screen}': {string.Join("; ", faults)}");
    }

    static string? FaultOf(Label label)
    {
        if (label.text == LocalisationHandler.INVALID)
            return "stands in for a text";
        if (!label.fits)
            return "is clipped";

        var least = Math.Max(Math.Min(LeastFontSize, label.fontSize), label.fontSize * LeastShareOfFullSize);
        return label.shownFontSize < least ? $"has shrunk from {label.fontSize} to {label.shownFontSize:0}" : null;
    }
}
