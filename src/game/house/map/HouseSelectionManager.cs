/*
 * Passes clicks on the world map to the level loader, which calls Init once the map scene has
 * loaded and before it opens the map dialog. Init must precede Refresh, because the buttons read
 * the context it hands them.
 */
namespace Tervanholt.Gameplay;

/// <summary>The world map's house buttons, each of which leads into its house.</summary>
public sealed class HouseSelectionManager : Component
{
    public List<HouseSelectionButton> houseSelectionButtons = [];

    LevelLoadService levelLoadService = null!;

    public RootUI rootUI { get; private set; } = null!;

    public UIContext uiContext { get; private set; } = null!;

    public void Init(RootUI root, UIContext context, LevelLoadService levels)
    {
        (rootUI, uiContext, levelLoadService) = (root, context, levels);
        foreach (var button in houseSelectionButtons)
            button.Init(context, HouseClicked);
    }

    public void Refresh()
    {
        foreach (var button in houseSelectionButtons)
            button.Refresh();
    }

    public void HouseClicked(string houseTemplateId)
    {
        // Logged before the loader decides, so a click that it ignores, as while a house is
        // loading, counts too.
        Game.instance.analyticsHelper.LogUIInteraction(
            AnalyticsHelper.MapName, houseTemplateId, AnalyticsHelper.UIAction.Select);
        levelLoadService.LoadHouseWithLoadingScreen(houseTemplateId);
    }
}
