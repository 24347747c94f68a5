namespace Tervanholt.Gameplay;

/// <summary>One thing that a character can be asked to do: its movement, its icon, and what goes with it.</summary>
public sealed class CharacterAnimationInfo : Asset
{
    public static readonly IReadOnlyList<string> DefaultSkinCategoryOverrides = ["Eyes", "Mouth", "Hair_Facial"];

    /// <summary>Plays once before the main animation, which loops.</summary>
    public SkeletonAnimation? introAnimation { get; init; }

    public SkeletonAnimation? mainAnimation { get; init; }
    public Sprite? icon { get; init; }

    /// <summary>Plays when the animation is chosen.</summary>
    public AudioClip? sound { get; init; }

    public ParticleSystem? particlesTemplate { get; init; }
    public bool particlesBehind { get; init; }

    /// <summary>Skins that are worn meanwhile, in place of those of some categories.</summary>
    public IReadOnlyList<string> overrideSkins { get; init; } = [];

    public bool customOverrideCategories { get; init; }
    public IReadOnlyList<string> skinOverrideCategories { get; init; } = [];

    public IReadOnlyList<string> GetSkinCategoryOverrides() =>
        customOverrideCategories ? skinOverrideCategories : DefaultSkinCategoryOverrides;

    internal void Play(AnimationState state, int track, bool withIntro)
    {
        if (!withIntro || introAnimation is null)
        {
            state.SetAnimation(track, mainAnimation!, loop: true);
            return;
        }

        state.SetAnimation(track, introAnimation, loop: false);
        state.AddAnimation(track, mainAnimation!, loop: true, introAnimation.duration);
    }
}
