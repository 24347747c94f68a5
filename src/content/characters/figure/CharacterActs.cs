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

    /// <summary>By default the icon is the one that is named after the animation.</summary>
    public static CharacterAnimationInfo Act(
        SkeletonAnimation animation, string? sound = null, ParticleSystem? particles = null,
        SkeletonAnimation? intro = null, string? icon = null) => new()
        {
            name = animation.name,
            introAnimation = intro,
            mainAnimation = animation,
            icon = IconOf(icon ?? animation.name),
            sound = sound is null ? null : Sound.Effect(sound),
            particlesTemplate = particles,

            // What floats up comes from behind the head, so as not to hide the face.
            particlesBehind = particles is { gravity: <= 0 },
        };

    // The new eyes and mouth leave a beard where it is.
    static CharacterAnimationInfo Face(
        SkeletonAnimation animation, string sound, string skin, ParticleSystem particles) => new()
        {
            name = animation.name,
            mainAnimation = animation,
            icon = IconOf(animation.name),
            sound = Sound.Effect(sound),
            particlesTemplate = particles,
            particlesBehind = true,
            overrideSkins = [skin],
            customOverrideCategories = true,
            skinOverrideCategories = [CharacterCategory.Eyes, CharacterCategory.Mouth],
        };

    static Sprite IconOf(string name) => Sprite.Named($"{IconFolder}/{name}");
}
