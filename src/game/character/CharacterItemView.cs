/*
 * Ties a saved record to the things that show it. Init stores the record, configuration and house,
 * places and dresses the character, fills its containers one by one, and only then hooks up the
 * hands and the animation manager. The other methods rely on those fields, so Init comes first.
 * Body animations, hand poses and reactions go to tracks of their own, so that one can change
 * without replacing another. Clicks and seat changes are passed on as events.
 */
namespace Tervanholt.Gameplay;

/// <summary>One character in a house: a saved record tied to a skeleton, hands and an animation manager.</summary>
public sealed partial class CharacterItemView : Component
{
    public CharacterAnimationManager animationManager = null!;
    public CharacterBodyContainer? characterBodyContainer;
    public SkeletonRenderer skeletonRig = null!;
    public SkeletonAnimation? idleAnim;
    public SpriteDragger spriteDragger = null!;
    public PointerClickDetector pointerClickDetector = null!;

    IConfigHandler configHandler = null!;
    HouseView houseView = null!;

    public event Action<CharacterItemView>? OnClicked;
    public event Action<CharacterItemContainer>? OnContainerEnter;
    public event Action? OnContainerExit;

    /// <summary>The record in the live save.</summary>
    public CharacterTO characterTO { get; private set; } = null!;

    public SkeletonRenderer CharacterGraphic => skeletonRig;
    public Vector2 worldPosition => sceneObject.position.XY();

    GameConfig config => configHandler.config!;
    AnimationState animationState => skeletonRig.animationState;

    /// <summary>Shows and places the character at once; what it holds may take longer. May be called again.</summary>
    public async Task Init(CharacterTO record, IConfigHandler configHandler, PlayerTO playerTO, HouseView houseView)
    {
        (characterTO, this.configHandler, this.houseView) = (record, configHandler, houseView);
        PositionHelper.SetTransformPositionLocal(sceneObject, record.xPosition, record.yPosition);
        ShowLook(record);

        characterBodyContainer?.SetHouse(houseView.houseTO);
        CharacterPartContainer?[] containers = [characterBodyContainer, rightHand, leftHand];
        // From the first wait here, the caller may go on before the rest of the method has run.
        foreach (var container in containers.Existing())
            await container.Init(record, configHandler, playerTO, houseView, houseView.GetRoomItemRepository());

        // Follows the hands after they are filled, so what they receive during the first Init is
        // not reported as a change.
        FollowHands();
        animationManager.Init(this, skeletonRig, configHandler);
        // Taking the handler off first leaves just one when Init runs again; a second would handle
        // each choice twice.
        animationManager.OnAnimationChoiceChanged -= MoveUsedItemToLeftHand;
        animationManager.OnAnimationChoiceChanged += MoveUsedItemToLeftHand;
        UpdateHandAnimations();
    }

    public void Init(
        CharacterTO record, IConfigHandler configHandler, HouseTO house, PlayerTO playerTO, HouseView houseView)
    {
        Init(record, configHandler, playerTO, houseView).Forget();
        // The call above sets the view's own house before its first wait, so the house given here
        // replaces it.
        characterBodyContainer?.SetHouse(house);
    }

    public SpriteDragger GetSpriteDragger() => spriteDragger;

    /// <summary>
    /// Without an animation the body track is left alone, though the hands may still be posed and
    /// the idle animation queued.
    /// </summary>
    public void PlayAnimation(SkeletonAnimation? animation, bool applyHoldingAnims, bool loop, bool queueIdle)
    {
        if (ShowHandAnimations && applyHoldingAnims)
            UpdateHandAnimations();
        if (animation is not null)
            animationState.SetAnimation(CharacterTracks.Body, animation, loop);
        if (queueIdle)
            QueueAnimation(idleAnim, loop: true);
    }

    /// <summary>The hands take up their holding poses again when the animation before it ends.</summary>
    public void QueueAnimation(SkeletonAnimation? animation, bool loop)
    {
        if (animation is null)
            return;

        // Hangs on the entry that is playing now. After PlayAnimation has set an animation, that
        // is the new one, so the hands are posed as it gives way to the queued one.
        animationState.GetCurrent(CharacterTracks.Body)?.ended += UpdateHandAnimations;
        animationState.AddAnimation(CharacterTracks.Body, animation, loop);
    }

    /// <summary>Plays an animation once, on top of whatever else the character does.</summary>
    public void PlayReaction(SkeletonAnimation animation)
    {
        animationState.SetAnimation(CharacterAnimationManager.InteractIndicateTrack, animation, loop: false);
        // Empties the track after the reaction, whose last pose would otherwise stay on top of the
        // body's animation.
        animationState.AddEmptyAnimation(CharacterAnimationManager.InteractIndicateTrack, animation.duration);
    }

    public void ContainteredEntered(CharacterItemContainer seat) => OnContainerEnter?.Invoke(seat);

    public void ContainerExited() => OnContainerExit?.Invoke();

    protected override void OnCreated() => pointerClickDetector.onClick.AddListener(() => OnClicked?.Invoke(this));

    /// <summary>
    /// Lets go of the listeners, so that a destroyed view neither calls them nor keeps them in
    /// memory.
    /// </summary>
    protected override void OnDestroyed() =>
        (OnClicked, OnContainerEnter, OnContainerExit, OnHeldItemChanged) = (null, null, null, null);
}
