/*
 * Compares the names that the configuration uses with those that the characters' skeleton and the
 * sprite library hold. FindDangling only gathers the mismatches, and Run reports each as a fault
 * of the build. The sprite names come from SpriteLibrary, so the art must have been compiled and
 * opened before.
 */
namespace Tervanholt.ContentBuild;

/// <summary>
/// Reports the skins, slots, attachments and animations that are asked of the characters' skeleton in vain.
/// </summary>
public sealed class SkeletonCheckStep(Func<GameConfig> createConfig, Func<SkeletonData> createSkeleton) : IContentStep
{
    const string Folder = "src/content";

    /// <summary>
    /// The one-item ForEach is there for its catch: an exception from either factory becomes a
    /// fault against the folder instead of ending the program.
    /// </summary>
    public void Run(Build build) => build.ForEach([Folder], _ =>
    {
        foreach (var reference in FindDangling(createConfig(), createSkeleton()))
            reference.Report(build, Folder);
    });

    public static IEnumerable<DanglingReference> FindDangling(GameConfig config, SkeletonData skeleton)
    {
        // A skin that is listed but has no drawing comes out empty.
        var skins = skeleton.skins.Where(skin => skin.attachments.Count > 0).Select(skin => skin.name).ToHashSet();
        var attachments = skeleton.skins.SelectMany(skin => skin.attachments.Keys).Select(key => key.attachmentName);
        var animations = skeleton.animations.Select(animation => animation.name);
        var slots = skeleton.slots.Select(slot => slot.name);
        var parts = config.characterParts.Values;
        // The last entry turns the question round: it takes the skins that no part uses and
        // reports those without a drawing. An empty skin that a part does use is reported by the
        // first entry, under that part's id.
        return
        [
            .. parts.SelectMany(part => Missing($"Part \"{part.id}\"", "skin", skins, [part.skinPath])),
            .. parts.SelectMany(part => Missing($"Part \"{part.id}\"", "animation", animations,
                part.adjustAnimationInfos.Select(adjustment => adjustment.animationName))),
            .. parts.OfType<CharacterClothingTemplate>().SelectMany(outfit =>
                Missing($"Part \"{outfit.id}\"", "sprite", SpriteLibrary.names, [FoldedSpriteOf(outfit)])),
            .. config.characterBodyTemplates.Values.SelectMany(body =>
                Missing($"Body \"{body.id}\"", "animation", animations, [body.baseAnim])),
            .. config.customizationCategories.Values.SelectMany(category =>
                Missing($"Category \"{category.id}\"", "slot", slots, category.slotNames)),
            .. skeleton.animations.SelectMany(animation => Missing($"Animation \"{animation.name}\"", "attachment",
                attachments, animation.attachmentKeys.Select(key => key.attachmentName))),
            .. Missing("The wheel", "skin", skins, config.root.unlockWheelConfig?.segmentDisplayDefaultSkinIds ?? []),
            .. Missing("The skeleton", "drawing", skins,
                skeleton.skins.Select(skin => skin.name).Except(parts.Select(part => part.skinPath))),
        ];
    }

    /// <summary>
    /// Null means that the outfit names no folded sprite, which Missing skips. Otherwise "clothes"
    /// and "shirt" give "clothes/shirt", the form of a sprite's name.
    /// </summary>
    static string? FoldedSpriteOf(CharacterClothingTemplate outfit) => string.IsNullOrEmpty(outfit.foldedSpriteName)
        ? null
        : $"{outfit.foldedSpritesheetName}/{outfit.foldedSpriteName}";

    /// <summary>
    /// Null and empty names count as nothing wanted. Except compares as sets, so a name that one
    /// owner wants twice is reported once.
    /// </summary>
    static IEnumerable<DanglingReference> Missing(
        string owner, string kind, IEnumerable<string> existing, IEnumerable<string?> wanted) =>
        wanted.Where(id => !string.IsNullOrEmpty(id)).Except(existing)
            .Select(id => new DanglingReference(owner, kind, id!));
}
