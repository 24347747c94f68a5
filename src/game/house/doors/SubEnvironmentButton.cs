namespace Tervanholt.Gameplay;

/// <summary>A door to another house. What gives a secret house away stays hidden until it is discovered.</summary>
public sealed class SubEnvironmentButton : Component
{
    public string houseTemplateId = "";
    public bool showConfirmationPopup = true;
    public DoorAnimationController? doorAnimator;
    public List<SceneObject> objectsToEnableOnDiscovery = [];
    public required PointerClickDetector pointerClickDetector;

    PlayerProfileTO player = null!;

    bool isDiscovered => player.IsHouseDiscovered(houseTemplateId);

    public void Init(PlayerProfileTO profile)
    {
        player = profile;
        UpdateLocationDiscoveredChangers();
    }

    public void UpdateLocationDiscoveredChangers()
    {
        doorAnimator.OrNull()?.SetOpen(isDiscovered, animate: false);
        ShowGiveaways();
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (!showConfirmationPopup)
        {
            LoadEnvironment();
            return;
        }

        doorAnimator.OrNull()?.Open();
        Game.instance.rootUI.ShowSecretLocationDialog(houseTemplateId, LoadEnvironment, null, doorAnimator);

        // The dialog has marked the house discovered: the door stands open and what gives the house away shows.
        UpdateLocationDiscoveredChangers();
        // Written now, so that a discovery is not lost when the player stays and the game is closed before the next
        // action that writes the save.
        PlayerSaveStore.UpdateSaveOnDisk();
    }

    public void LoadEnvironment() => Game.instance.levelLoadService.LoadHouseWithLoadingScreen(houseTemplateId);

    public bool HasCollider() => Get<Collider>() is not null;

    protected override void OnCreated()
    {
        pointerClickDetector.onClick.RemoveAllListeners();
        pointerClickDetector.onClick.AddListener(OnPointerClick);
    }

    void ShowGiveaways()
    {
        var isSecret = Game.instance.configHandler.config!.GetHouseTemplate(houseTemplateId)!.isSubEnvironment;
        objectsToEnableOnDiscovery.SetAllActive(!isSecret || isDiscovered);
    }
}
