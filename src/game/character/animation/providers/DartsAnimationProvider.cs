namespace Tervanholt.Gameplay;

/// <summary>A throwing spot: whoever stands there with a dart takes aim and throws it into a container.</summary>
public class DartsAnimationProvider : ContainerAnimationProvider
{
    /// <summary>The moment of the throwing animation at which the hand opens.</summary>
    const int DelayForDartFiringMS = 2900;

    const float MillisecondsPerSecond = 1000;

    public ObjectCategoryFilter categoryFilter = new();
    public RoomItemContainer targetContainer = null!;
    public Vector3 targetOffset;

    /// <summary>The seconds that a dart flies.</summary>
    public float animDuration = 2;

    public bool flipSpriteOnThrow = true;
    public bool animateRotation;

    /// <summary>The dart's angle over its flight.</summary>
    public Curve? zRotationCurve;

    /// <summary>Raised as the hand opens, while <see cref="targetOffset"/> can still be changed.</summary>
    public readonly AuthoredEvent onDartThrown = new();

    public readonly AuthoredEvent onDartLanded = new();

    CharacterAnimationManager characterAnimationManager = null!;
    CancellationTokenSource? fireCancellation;
    bool isLettingGo;

    CharacterItemView thrower => characterAnimationManager.characterItemView;

    public override void InvokeInteractionEvent() => TryToThrow();

    public override void OnProviderAdded(CharacterAnimationManager manager)
    {
        characterAnimationManager = manager;
        thrower.OnHeldItemChanged += HeldItemChanged;
    }

    public override void OnProviderRemoved(CharacterAnimationManager manager)
    {
        fireCancellation?.Cancel();
        manager.characterItemView.OnHeldItemChanged -= HeldItemChanged;
        base.OnProviderRemoved(manager);
    }

    protected virtual void PostDartReachedTarget(RoomItemView dart) { }

    protected override void OnDestroyed()
    {
        fireCancellation?.Cancel();
        base.OnDestroyed();
    }

    // The throw empties the hand itself, and must still follow through.
    void HeldItemChanged(RoomItemView? item, CharacterHandContainer hand)
    {
        if (!isLettingGo)
            TryToThrow();
    }

    void TryToThrow()
    {
        fireCancellation?.Cancel();
        var hands = thrower.GetHandContainersHoldingItem(categoryFilter);
        if (hands.Count == 0)
        {
            characterAnimationManager.ClearChoice(category);
            return;
        }

        if (!hands.Exists(hand => hand.isRightHand))
            thrower.SwapHandContainers();
        characterAnimationManager.SetChoice(category, defaultAnimation);
        ReportInteraction();
        fireCancellation = CancellationTokenSource.CreateLinkedTokenSource(thrower.destroyToken);
        Fire(fireCancellation.Token).Forget();
    }

    async Task Fire(CancellationToken cancellation)
    {
        var firingTime = DelayForDartFiringMS / MillisecondsPerSecond;
        await Wait.Seconds(firingTime, cancellation);

        // Using the item meanwhile, as by tasting a pie, has moved it to the left hand.
        if (!thrower.IsCharacterHoldingItem(inRightHand: true, categoryFilter))
            thrower.SwapHandContainers();
        ThrowHeldDart().Forget();
        await Wait.Seconds(GetAnimation(defaultAnimation)!.mainAnimation!.duration - firingTime, cancellation);

        // Stops, unless the other hand has a dart too.
        TryToThrow();
    }

    async Task ThrowHeldDart()
    {
        if (thrower.rightHand.GetHeldItem() is not { } dart)
        {
            Log.Error("No room item in right hand for dart anim");
            return;
        }

        onDartThrown.Invoke();
        var destination = targetContainer.sceneObject.position + targetOffset;
        LetGoOf(dart);
        if (!TryHandOver(dart, destination))
        {
            dart.Require<RoomItemDragger>().PutInto(null);
            return;
        }

        if (!await Fly(dart, destination))
            return;

        onDartLanded.Invoke();
        PostDartReachedTarget(dart);
    }

    void LetGoOf(RoomItemView dart)
    {
        isLettingGo = true;
        thrower.rightHand.ReleaseItem(dart);
        isLettingGo = false;
        if (flipSpriteOnThrow)
            dart.FlipSpriteOnX(true);
    }

    // The dart is saved where it will land, so that a game which ends during the flight finds it there.
    bool TryHandOver(RoomItemView dart, Vector3 destination)
    {
        if (targetContainer.TryReceiveRoomItem(dart) is not { received: true } result)
            return false;

        dart.sceneObject.SetParent(result.newParent);
        dart.itemContainer = targetContainer;
        targetContainer.UpdateContainedObjectSorting();
        dart.roomItem!.SetLocalPosition(targetContainer.containedObjectParent.ToLocal(destination.XY()));
        PlayerSaveStore.UpdateSaveOnDisk();
        return true;
    }

    /// <summary>False when the dart was caught or destroyed on its way.</summary>
    async Task<bool> Fly(RoomItemView dart, Vector3 destination)
    {
        var start = dart.sceneObject.position;
        if (animateRotation)
            dart.Get<RotationAnimator>()?.StoreRotation();

        for (var progress = 0f; progress < 1;)
        {
            progress = Time.Progress(progress, animDuration);
            dart.sceneObject.position = Vector3.Lerp(start, destination, progress);
            if (animateRotation && zRotationCurve is not null)
                dart.sceneObject.rotation = zRotationCurve.Evaluate(progress);

            await Wait.NextFrame(destroyToken);
            if (!dart.Exists() || dart.itemContainer != targetContainer)
                return false;
        }

        return true;
    }
}
