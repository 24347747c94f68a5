namespace Tervanholt.Content;

/// <summary>
/// Everything that is authored: what a host, and the content build's checks, make known to the engine.
/// </summary>
public static class GameContent
{
    public static readonly Sprite Icon = "title/icon";

    /// <summary>Registers the scenes, templates and assets. The game starts at scene 0.</summary>
    public static void Register()
    {
        Catalogue.AddSource(SpriteLibrary.Find);
        Catalogue.Add(CharacterParts.OutfitSheet, () => new SpriteSheet(CharacterParts.OutfitSheet));
        GameAudio.Register();
        CustomiseContent.Register();
        Houses.Register();
        HouseDialogs.Register();
        PromotionContent.Register();
        ShellContent.Register();
        WheelContent.Register();
    }
}
