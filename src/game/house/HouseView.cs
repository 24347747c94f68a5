/*
 * Holds a house's saved record, its template and the views of its items, and changes the items
 * during play. Init must run before any load, because config reads the handler it stores; opening
 * a house then replaces the record and both repositories. A new item takes two steps:
 * CreateRoomItemTO records it in the profile, and CreateRoomItem builds a view from a record.
 * Loaded templates are shared by address and held until DestroyAllRoomItems releases them.
 */
namespace Tervanholt.Gameplay;

/// <summary>One loaded house. It builds its contents from the save, and makes and removes items during play.</summary>
public sealed partial class HouseView : Component
{
    const float ViewParentZ = -1;

    public DragCounter dragCounter = null!;
    public SceneObject roomItemParent = null!;
    public HouseItemBounds itemBounds = null!;
    public List<FixedRoomItemView> fixedRoomItemViews = [];
    public List<SubEnvironmentButton> subEnvironmentButtons = [];
    public AudioClip? bgMusicClip;

    RoomItemViewRepository roomItemViewRepository = null!;
    RoomItemViewRepository fixedRoomItemViewRepository = null!;
    MultiTrackMusicPlayer? musicPlayer;

    public HouseEventReporter eventReporter { get; set; } = null!;
    public HouseTemplate? houseTemplate { get; private set; }
    public HouseTO houseTO { get; private set; } = null!;
    public IConfigHandler configHandler { get; private set; } = null!;
    public PlayerTO playerTO { get; private set; } = null!;
    public GameConfig config => configHandler.config!;

    public void Init(IConfigHandler configHandler, PlayerTO playerTO, MultiTrackMusicPlayer? musicPlayer)
    {
        (this.configHandler, this.playerTO, this.musicPlayer) = (configHandler, playerTO, musicPlayer);
        characterAnimationUIBridge?.Init(characterItemRepository);
    }

    /// <summary>Lists the built-in items; for whoever builds the scene.</summary>
    public void CollectAllFixedItemViews() => fixedRoomItemViews = GetAllInChildren<FixedRoomItemView>();

    /// <summary>Lists the doors to other houses, likewise.</summary>
    public void CollectAllEnvironmentButtons() => subEnvironmentButtons = GetAllInChildren<SubEnvironmentButton>();

    public RoomItemViewRepository GetRoomItemRepository() => roomItemViewRepository;

    public RoomItemTO CreateRoomItemTO(RoomItemTemplate template) => CreateRoomItemTO(template.id);

    /// <summary>Adds a new item to the saved house. It reaches the file with the next save.</summary>
    public RoomItemTO CreateRoomItemTO(string templateId)
    {
        // The id goes into both the house's list and the profile's records: LoadHouse walks the
        // list and skips an id for which the profile gives no record.
        var id = HouseHelper.GetNextRoomItemID(playerTO.profile, save: true);
        houseTO.itemIds.Add(id);
        return playerTO.profile.roomItems[id] = new RoomItemTO { id = id, templateId = templateId };
    }

    /// <summary>Makes the view of a saved item, by default among the free items.</summary>
    public async Task<RoomItemView> CreateRoomItem(RoomItemTO roomItemTO, SceneObject? parent = null)
    {
        ArgumentNullException.ThrowIfNull(roomItemTO);
        var template = config.GetRoomItemTemplate(roomItemTO.templateId)
            ?? throw new KeyNotFoundException($"Room item template '{roomItemTO.templateId}' was not found");

        var objectTemplate = await LoadTemplate(template);
        // The house or the given parent may be destroyed during the wait. The caller then gets an
        // OperationCanceledException, whereas the bulk load just returns.
        destroyToken.ThrowIfCancellationRequested();
        if (parent is { isDestroyed: true })
            throw new OperationCanceledException();

        var view = PlaceRoomItem(objectTemplate, roomItemTO, parent ?? roomItemParent);
        view.InitContainers(playerTO, this);
        return view;
    }

    public bool RemoveRoomItem(RoomItemView view) => roomItemViewRepository.DestroyItem(view);

    public void PlayHouseMusic()
    {
        // LoadHouse calls this first, so a failure is logged, not thrown, and the house still gets
        // built.
        try
        {
            if (musicPlayer.Exists() && bgMusicClip is not null)
                musicPlayer.PlayAudio(bgMusicClip, MultiTrackMusicPlayer.HouseTrackNumber, loop: true);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    public void DestroyAllRoomItems()
    {
        foreach (var handle in operationDictionary.Values)
            handle.Release();
        // Without this, the next LoadTemplate for an address would return a released handle.
        operationDictionary.Clear();

        // A built-in view is spared only if fixedRoomItemViews lists it. The repository keeps its
        // entries here; LoadRoomContents clears it separately.
        foreach (var view in GetAllInChildren<RoomItemView>().Except(fixedRoomItemViews))
            view.sceneObject.Destroy();
    }

    protected override void OnDestroyed() => DestroyAllRoomItems();
}
