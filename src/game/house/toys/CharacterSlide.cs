namespace Tervanholt.Gameplay;

/// <summary>Sends a character who is put at the top of a slide down it, and lets it go at the bottom.</summary>
public sealed class CharacterSlide : Component
{
    const float SlidingTime = 0.5f;
    const float LandingTime = 0.3f;

    public required CharacterItemContainer characterItemContainer;

    /// <summary>Carries the seat down the slide.</summary>
    public required SimpleAnimation characterContainerAnimation;

    public SkeletonAnimation? slideAnimation;
    public SkeletonAnimation? slideLandAnimation;

    public async Task OnCharacterInContainer(CharacterItemView view)
    {
        view.spriteDragger.draggingEnabled = false;
        characterContainerAnimation.Play();
        view.PlayAnimation(slideAnimation, applyHoldingAnims: true, loop: false, queueIdle: false);
        await Wait.Seconds(SlidingTime, view.destroyToken);

        // The landing outlasts the ride, and nothing else would bring the character back to life after it.
        view.PlayAnimation(slideLandAnimation, applyHoldingAnims: true, loop: false, queueIdle: true);
        await Wait.Seconds(LandingTime, view.destroyToken);

        view.Require<CharacterItemDragger>().ReleaseCharacter();
        view.spriteDragger.draggingEnabled = true;
    }

    protected override void OnCreated() =>
        characterItemContainer.onCharacterReceived.AddListener(view => OnCharacterInContainer(view).Forget());
}
