using static Tervanholt.Content.CharacterAnimations;
using static Tervanholt.Content.CharacterEffects;

namespace Tervanholt.Content;

/// <summary>What the animation bar can offer: an animation with its picture, sound and particles.</summary>
public static class CharacterActs
{
    public const string IconFolder = $"{CharacterSkeleton.ArtFolder}/icons";

    public static readonly CharacterAnimationSet Expressions = new(
        Act(Laugh, "Laugh"),
        Face(Love, "Love", CharacterSkeleton.LoveSkin, Rising("heart")),
        Face(Starry, "Happy", CharacterSkeleton.StarrySkin, Rising("star")),
        Act(Silly, "Silly"),
        Act(Surprised, "Surprised", intro: Gasp),
        Act(Cry, "Cry", Spraying("tear", 9)),
        Act(Cross, "Angry"),
        Act(Sleepy, "Yawn", Rising("sleep", 1.2f)));

    /// <summary>The icon is the one that is named after the animation.</summary>
    public static CharacterAnimationInfo Act(
        SkeletonAnimation animation, string? sound = null, ParticleSystem? particles = null,
        SkeletonAnimation? intro = null) => new()
        {
            name = animation.name,
            introAnimation = intro,
            mainAnimation = animation,
            icon = IconOf(animation),
            sound = sound is null ? null : Sound.Effect(sound),
            particlesTemplate = particles,
        };

    // The new eyes and mouth leave a beard where it is, and the particles come from behind so as not to hide them.
    static CharacterAnimationInfo Face(SkeletonAnimation animation, string sound, string skin, ParticleSystem particles) =>
        new()
        {
            name = animation.name,
            mainAnimation = animation,
            icon = IconOf(animation),
            sound = Sound.Effect(sound),
            particlesTemplate = particles,
            particlesBehind = true,
            overrideSkins = [skin],
            customOverrideCategories = true,
            skinOverrideCategories = [CharacterCategory.Eyes, CharacterCategory.Mouth],
        };

    static Sprite IconOf(SkeletonAnimation animation) => Sprite.Named($"{IconFolder}/{animation.name}");
}
