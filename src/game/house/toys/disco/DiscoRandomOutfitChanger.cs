namespace Tervanholt.Gameplay;

/// <summary>A machine that dresses whoever steps into it in a random outfit, with a short show.</summary>
public sealed class DiscoRandomOutfitChanger : ContainerAnimationProvider
{
    public const string AnimateTrigger = "Animate";
    public const float TimeBeforeChange = 1.5f;
    public const float TimeAfterChange = 1;

    public ParticleSystem? clothingApplyParticles;
    public Animator machineAnimator = null!;
    public CharacterOutfitChanger outfitChanger = null!;

    /// <summary>Covers the machine during the show, so that nobody is pulled out half dressed.</summary>
    public Collider interactionBlocker = null!;

    /// <summary>The animation in which the new outfit is shown off.</summary>
    public int exitAnimationIndex = 3;

    public override void OnProviderAdded(CharacterAnimationManager manager)
    {
        base.OnProviderAdded(manager);
        DressUp(manager).Forget();
    }

    public async Task ActivateMachine()
    {
        interactionBlocker.sceneObject.SetActive(true);
        machineAnimator.SetTrigger(AnimateTrigger);
        await Wait.Seconds(TimeBeforeChange, destroyToken);

        // Resetting the house takes a character out even past the blocker.
        if (outfitChanger.charContainer.count > 0)
            outfitChanger.ChangeOutfit();
        clothingApplyParticles?.Play();
        await Wait.Seconds(TimeAfterChange, destroyToken);
        interactionBlocker.sceneObject.SetActive(false);
    }

    async Task DressUp(CharacterAnimationManager manager)
    {
        await ActivateMachine();
        if (manager.Exists() && manager.IsActive(this))
            manager.SetChoice(category, exitAnimationIndex);
    }
}
