/*
 * Turns stored choices into what is seen and heard. SetChoice destroys the old particles, has
 * PlayEffects start the sound and new particles, then calls UpdateAnimation, which fills or
 * empties the provider's track and settles the skins. For skins, LookWith alters a clone of the
 * cached look and Wear applies it, while RevertSkin wears the cached look itself. Init must come
 * first, since it supplies the skeleton and the config.
 */
namespace Tervanholt.Gameplay;

// Showing the chosen animations, with their particles and skins.
public sealed partial class CharacterAnimationManager
{
    public SceneObject behindParticleParent = null!;
    public SceneObject frontParticleParent = null!;

    // One of each for the whole character, from whichever category came last.
    ParticleSystem? currentParticles;
    (CharacterAnimationCategory category, CharacterAnimationInfo info)? skinOverride;

    AnimationState animationState =>
        skeletonRig?.animationState ?? throw new InvalidOperationException("Animation state is null");

    /// <summary>Restarts every category's animation; only the last changed one gets its intro and skins.</summary>
    public void UpdateAllAnimations(CharacterAnimationCategory lastChanged)
    {
        // Throws before Init even when there are no providers, where the loop alone would pass in
        // silence.
        _ = animationState;
        foreach (var (category, provider) in providers)
            UpdateAnimation(provider, isFirstApplication: category == lastChanged);
    }

    /// <summary>Puts an animation's skins back on after the character's look has been rebuilt.</summary>
    public void RenewSkinOverride()
    {
        if (skinOverride is var (category, info))
            Wear(LookWith(category, info));
    }

    void UpdateAnimation(ICharacterAnimationProvider provider, bool isFirstApplication)
    {
        var (category, track, choice) = (provider.category, provider.animationTrack, GetChoice(provider.category));
        // RemoveProvider stores the empty choice, -1, before Deactivate calls this method, so a
        // removed provider's track and skins are cleared here.
        if (choice < 0)
        {
            animationState.SetEmptyAnimation(track);
            RevertSkin(category);
            return;
        }
        // Play uses the main animation unchecked, so an index outside the list stops here, with
        // track and skins left as they were.
        if (provider.GetAnimation(choice) is not { mainAnimation: not null } info)
        {
            Log.Error($"Cannot set null animation on {name} #{choice} from {category}");
            return;
        }

        if (info.overrideSkins.Count == 0)
            RevertSkin(category);
        else if (isFirstApplication)
            ModifySkin(category, info);
        info.Play(animationState, track, withIntro: isFirstApplication);
    }

    void PlayEffects(CharacterAnimationInfo info)
    {
        if (info.sound is not null)
            AudioService.instance.PlaySoundEffect(info.sound);
        // Overwrites the reference, so DestroyParticles must run first, or the old particles could
        // no longer be reached.
        currentParticles = info.particlesTemplate?.Instantiate(
            info.particlesBehind ? behindParticleParent : frontParticleParent);
        currentParticles?.sceneObject.localPosition = Vector3.Zero;
        currentParticles?.Play();
    }

    void DestroyParticles()
    {
        currentParticles.OrNull()?.sceneObject.Destroy();
        currentParticles = null;
    }

    void ModifySkin(CharacterAnimationCategory category, CharacterAnimationInfo info)
    {
        Log.Info($"Modify skin for animation '{info.name}': {string.Join(", ", info.overrideSkins)}");
        skinOverride = (category, info);
        RenewSkinOverride();
    }

    // Rebuilds from the current look, since the character may have changed clothes meanwhile.
    void RevertSkin(CharacterAnimationCategory category)
    {
        // If Emoji's skins have replaced Item's, clearing Item does nothing here, and clearing
        // Emoji brings back the plain look, not Item's skins.
        if (skinOverride?.category != category)
            return;

        skinOverride = null;
        Wear(characterItemView.CachedData);
        Log.Info("Reverted skin");
    }

    SkeletonCharacterCachedData LookWith(CharacterAnimationCategory category, CharacterAnimationInfo info)
    {
        var overrides = new Skin(info.name);
        foreach (var skinName in info.overrideSkins)
        {
            if (skeletonRig!.data.FindSkin(skinName) is { } skin)
                overrides.AddSkin(skin);
            else
                Log.Error($"Cannot find animation override skin '{skinName}' ({info.name})");
        }

        // The cached look must stay unchanged, because RevertSkin returns to it and the next
        // override starts from it.
        var look = characterItemView.CachedData.Clone();
        foreach (var categoryId in info.GetSkinCategoryOverrides())
            look.selectedSkins.Remove(categoryId);
        look.selectedSkins[$"{category}"] = overrides;
        return look;
    }

    void Wear(SkeletonCharacterCachedData look) =>
        SkeletonSkinDecorator.UpdateCharacterSkin(configHandler.config!, skeletonRig!.skeleton, look);
}
