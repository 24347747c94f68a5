namespace Tervanholt.Gameplay;

/// <summary>A door that a tap opens and closes. While it is shut, the containers and seats behind it are unusable.</summary>
public sealed class ContainerDoor : Component
{
    public RoomItemContainer[] roomItemContainers = [];
    public CharacterItemContainer[] characterItemContainers = [];
    public DoorAnimationController doorAnimationController = null!;

    /// <summary>Enabled while the door is closed.</summary>
    public Collider blockingCollider = null!;

    /// <summary>Enabled while the door is open.</summary>
    public Collider doorOpenCollider = null!;

    public PointerClickDetector? clickDetector;

    /// <summary>Only the flag, which is not saved; <see cref="SetOpen"/> moves the door.</summary>
    public bool open { get; set; }

    public void ToggleOpen() => SetOpen(!open);

    public void SetOpen(bool shouldOpen)
    {
        if (shouldOpen == open)
            return;

        open = shouldOpen;
        ApplyState();
    }

    public void RefreshRoomItemContainers()
    {
        foreach (var container in roomItemContainers)
            container.usable = open;
        foreach (var seat in characterItemContainers)
            seat.usable = open;
    }

    protected override void Start()
    {
        ApplyState();
        clickDetector ??= sceneObject.Add<PointerClickDetector>();
        clickDetector.onClick.AddListener(ToggleOpen);
    }

    void ApplyState()
    {
        doorAnimationController.SetOpen(open, animate: true);
        doorOpenCollider.enabled = open;
        blockingCollider.enabled = !open;
        RefreshRoomItemContainers();
    }
}
