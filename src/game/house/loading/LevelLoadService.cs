namespace Tervanholt.Gameplay;

/// <summary>Takes the player to the world map.</summary>
public sealed class LevelLoadService(UIContext uiContext, RootUI rootUI, MultiTrackMusicPlayer? musicPlayer)
{
    public const string WorldMapSceneName = "WorldMap";

    const float LeastMapProgress = 0.1f;

    public void LoadHouseWithLoadingScreen(string houseId) => Log.Error($"Failed to load house '{houseId}'");

    public async Task<MapDialog> GoToWorldMapAsync()
    {
        musicPlayer?.PlayGameMusic();
        var loadingScreen = rootUI.ShowLoadingScreen();
        var load = Scenes.Load(WorldMapSceneName);
        while (!load.isDone)
        {
            loadingScreen.SetLoadingProgress(MathF.Max(load.progress, LeastMapProgress));
            await Wait.NextFrame();
        }

        await Wait.NextFrame();
        loadingScreen.SetLoadingProgress(1);
        rootUI.CloseLoadingScreen();

        var houseSelection = load.result.Require<HouseSelectionManager>();
        houseSelection.Init(rootUI, uiContext, this);
        var mapDialog = rootUI.ShowDialog<MapDialog>(DialogPaths.MapDialog);
        mapDialog.Init(uiContext, rootUI, houseSelection);
        return mapDialog;
    }
}
