namespace Tervanholt.Gameplay;

/// <summary>Moves the player between the world map and the houses, behind the loading screen.</summary>
public sealed class LevelLoadService(UIContext uiContext, RootUI rootUI, MultiTrackMusicPlayer? musicPlayer)
{
    public const string WorldMapSceneName = "WorldMap";

    const float LeastMapProgress = 0.1f;

    // The bar gives most of its length to the scene, and creeps through the rest while the house is built.
    const float SceneShare = 0.8f;
    const float BuildProgressPerSecond = 0.4f;

    readonly HouseCreationService houseCreationService = new(uiContext.playerTO);
    bool loadingInProgress;

    /// <summary>None on the world map.</summary>
    public HouseView? currentHouseView { get; set; }

    /// <summary>The house that is shown or being loaded; none on the world map.</summary>
    public string? houseTemplateId { get; private set; }

    GameConfig config => uiContext.configHandler.RequireConfig();
    PlayerProfileTO profile => uiContext.playerTO.profile;

    /// <summary>Does nothing while a house is loading, or for the house that the player is in.</summary>
    public void LoadHouseWithLoadingScreen(string houseId)
    {
        if (!loadingInProgress && houseId != houseTemplateId)
            LoadHouseOrFallBack(houseId).Forget();
    }

    /// <summary>Makes sure that the save holds a house, without going there. It does so before this returns.</summary>
    public void LoadHouseInPlayerData(string houseId)
    {
        if (!profile.houses.ContainsKey(houseId))
            AddHouseToSave(config.GetHouseTemplate(houseId)).Forget();
    }

    public void TriggerWorldMapLoading() => GoToWorldMapAsync().Forget();

    public async Task<MapDialog> GoToWorldMapAsync()
    {
        houseTemplateId = null;
        musicPlayer?.PlayGameMusic();
        var loadingScreen = rootUI.ShowLoadingScreen();
        SceneObject map;
        try
        {
            map = await LoadScene(WorldMapSceneName, loadingScreen, progress => MathF.Max(progress, LeastMapProgress));
            MemoryHousekeeping.SceneReplaced();
            loadingScreen.SetLoadingProgress(1);
        }
        finally
        {
            rootUI.CloseLoadingScreen();
        }

        var houseSelection = map.Require<HouseSelectionManager>();
        houseSelection.Init(rootUI, uiContext, this);
        var mapDialog = rootUI.ShowDialog<MapDialog>(DialogPaths.MapDialog);
        mapDialog.Init(uiContext, rootUI, houseSelection);
        currentHouseView = null;
        return mapDialog;
    }

    public void PlayCurrentLevelMusic()
    {
        try
        {
            if (currentHouseView.Exists())
                currentHouseView.PlayHouseMusic();
            else
                musicPlayer?.PlayGameMusic();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    /// <summary>Offers a visit to the first saved house that has had an update. Only entering updates it.</summary>
    public async Task TryToShowHouseUpdateDialog()
    {
        if (profile.houses.Values.FirstOrDefault(IsOutdated) is not { } outdated)
            return;

        var template = config.GetHouseTemplate(outdated.templateId)!;
        if (await ShowHouseUpdateDialog(template))
            LoadHouseWithLoadingScreen(template.id);
    }

    public async Task<bool> ShowHouseUpdateDialog(HouseTemplate template)
    {
        var dialog = rootUI.ShowDialog<HouseUpdateDialog>(DialogPaths.HouseUpdateDialog);
        await dialog.Init(uiContext, template);
        return await dialog.AwaitCloseResult();
    }

    static async Task<SceneObject> LoadScene(string address, LoadingDialog loadingScreen, Func<float, float> barFor)
    {
        var load = Scenes.Load(address);
        while (!load.isDone)
        {
            loadingScreen.SetLoadingProgress(barFor(load.progress));
            await Wait.NextFrame();
        }

        // The scene's components start in this frame.
        await Wait.NextFrame();
        return load.result;
    }

    bool IsOutdated(HouseTO house) => HouseHelper.IsPlayerHouseOutdated(uiContext.configHandler, house);

    async Task LoadHouseOrFallBack(string houseId)
    {
        loadingInProgress = true;
        rootUI.ShowLoadingScreen();
        try
        {
            await LoadHouse(houseId);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"Failed to load house '{houseId}'");
            rootUI.CloseAll();
            await GoToWorldMapAsync();
        }
        finally
        {
            loadingInProgress = false;
        }
    }

    async Task LoadHouse(string houseId)
    {
        // A house that cannot be loaded stays the one asked for, so that asking again does nothing.
        houseTemplateId = houseId;
        if (config.GetHouseTemplate(houseId) is not { sceneName.Length: > 0 } template)
        {
            Log.Error($"Failed to load house '{houseId}'");
            rootUI.CloseLoadingScreen();
            return;
        }

        if (profile.houses.TryGetValue(template.id, out var saved) && IsOutdated(saved))
            HouseHelper.UpdatePlayerHouse(uiContext.configHandler, uiContext.playerTO, template.id);

        rootUI.CloseAll();
        var loadingScreen = rootUI.ShowLoadingScreen();
        await Wait.NextFrame();
        if (!profile.houses.ContainsKey(template.id))
            await AddHouseToSave(template);

        var scene = await LoadScene(template.sceneName, loadingScreen, progress => progress * SceneShare);
        if (scene.GetInChildren<HouseComponents>() is not { } components)
        {
            Log.Error($"Failed to locate HouseComponents in house '{template.id}', going back to world map");
            await GoToWorldMapAsync();
            return;
        }

        await BuildHouse(profile.houses[template.id], components, loadingScreen);
        MemoryHousekeeping.SceneReplaced();
        loadingScreen.SetLoadingProgress(1);
        rootUI.CloseLoadingScreen();
    }

    async Task BuildHouse(HouseTO house, HouseComponents components, LoadingDialog loadingScreen)
    {
        currentHouseView = components.houseView;
        currentHouseView.Init(uiContext.configHandler, uiContext.playerTO, musicPlayer);

        // The HUD comes first, so that it hears of everything that the house is filled with.
        rootUI.ShowDialog<HouseDialog>(DialogPaths.HouseDialog)
            .Init(house.houseId, TriggerWorldMapLoading, components, Game.instance.screenRecorder, uiContext, rootUI);

        Log.Info($"Loading House {house.houseId}");
        var building = currentHouseView.LoadHouse(house, profile);
        for (var progress = SceneShare; !building.IsCompleted && progress < 1; await Wait.NextFrame())
        {
            progress += BuildProgressPerSecond * Time.deltaTime;
            loadingScreen.SetLoadingProgress(MathF.Min(progress, 1));
        }

        await building;
        PrepareBars(house, components);
    }

    // A house may do without either bar.
    void PrepareBars(HouseTO house, HouseComponents components)
    {
        if (components.characterBarDialog.OrNull() is { } characterBar)
        {
            characterBar.Hide();
            characterBar.InitDependencies(uiContext.configHandler, components.houseView, house, uiContext.playerTO);
        }

        if (components.costumeBarDialog.OrNull() is { } costumeBar)
        {
            costumeBar.Hide();
            costumeBar.InitDependencies(uiContext, components.houseView, house);
        }
    }

    async Task AddHouseToSave(HouseTemplate? template)
    {
        ArgumentNullException.ThrowIfNull(template);
        profile.houses[template.id] = houseCreationService.CreateHouseTO(template);
        await PlayerSaveStore.UpdateSaveOnDiskAsync();
    }
}
