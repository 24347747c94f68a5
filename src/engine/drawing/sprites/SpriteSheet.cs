namespace Tervanholt.Engine;

/// <summary>
/// Sprites that are looked up by short names: the drawings in one art folder, or one drawing's parts.
/// </summary>
public sealed class SpriteSheet : Asset
{
    /// <param name="path">A folder or a drawing under assets/art, such as "clothes/folded".</param>
    public SpriteSheet(string path) => name = path;

    /// <summary>The sprites by their names within the sheet.</summary>
    public IReadOnlyDictionary<string, Sprite> sprites =>
        field ??= SpriteLibrary.names.Where(IsMember).ToDictionary(member => member[(name.Length + 1)..], Sprite.Named);

    bool IsMember(string sprite) =>
        sprite.Length > name.Length
        && sprite.StartsWith(name, StringComparison.Ordinal)
        && sprite[name.Length] is '/' or Sprite.PartSeparator
        && !sprite.AsSpan(name.Length + 1).Contains('/');
}
