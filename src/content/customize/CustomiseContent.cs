namespace Tervanholt.Content;

/// <summary>The dialogs in which characters are chosen and dressed.</summary>
static class CustomiseContent
{
    public static void Register()
    {
        Resources.Add(CustomizationPage.BackgroundSheet, static () => new SpriteSheet(PickerBoards.ArtFolder));
        Resources.Add(DialogPaths.CustomizationDialog, DressingRoom.Create);
        Resources.Add(DialogPaths.SelectionDialog, Carousel.Create);
    }
}
