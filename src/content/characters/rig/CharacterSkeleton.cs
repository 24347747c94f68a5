namespace Tervanholt.Content;

/// <summary>The one skeleton that characters, costumes and their previews share.</summary>
public static class CharacterSkeleton
{
    public const string ArtFolder = "character";

    /// <summary>Worn in place of the eyes and mouth by the expressions of the same names.</summary>
    public const string LoveSkin = "expressions/love";

    /// <inheritdoc cref="LoveSkin"/>
    public const string StarrySkin = "expressions/starry";

    /// <summary>The part of an outfit's drawing that is not worn, but shows it lying folded.</summary>
    public const string FoldedPart = "folded";

    /// <summary>The whole figure with room for a hat, as a <see cref="SkeletonGraphic.focus"/>.</summary>
    public static readonly Rect WholeFigure = new(-1.7f, -0.2f, 3.4f, 5.2f);

    /// <summary>The head with all its hair.</summary>
    public static readonly Rect Portrait = new(-1.7f, 1.3f, 3.4f, 3.4f);

    /// <summary>The face, close up.</summary>
    public static readonly Rect CloseUp = new(-1.3f, 1.65f, 2.6f, 2.6f);

    static readonly Lazy<SkeletonData> completed = new(Complete);

    public static SkeletonData data => completed.Value;

    static SkeletonData Complete()
    {
        var sprites = SpriteLibrary.names.ToLookup(name => name.Split(Sprite.PartSeparator)[0]);
        Rig.Framework.Add(SkinFrom(sprites, SkeletonSkinDecorator.BaseSkinName, "body", "head"));
        foreach (var drawing in CharacterParts.All.Select(part => part.id).Concat([LoveSkin, StarrySkin]))
            Rig.Framework.Add(SkinFrom(sprites, drawing, drawing));
        foreach (var animation in CharacterAnimations.all)
            Rig.Framework.Add(animation);
        foreach (var palette in CharacterPalette.All)
        {
            foreach (var slot in palette.slots)
                slot.color = palette.defaultColor;
        }
        return Rig.Framework;
    }

    static Skin SkinFrom(ILookup<string, string> sprites, string skinName, params string[] drawings)
    {
        var skin = new Skin(skinName);
        foreach (var spriteName in drawings.SelectMany(drawing => sprites[$"{ArtFolder}/{drawing}"]))
        {
            if (spriteName.Split(Sprite.PartSeparator) is [_, not FoldedPart and var part]
                && !RigSlots.TryAttach(skin, part, Sprite.Named(spriteName)))
                throw new InvalidOperationException($"No slot of the character takes the part '{spriteName}'.");
        }
        return skin;
    }
}
