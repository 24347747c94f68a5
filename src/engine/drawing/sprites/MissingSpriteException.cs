namespace Tervanholt.Engine;

/// <summary>Raised when a sprite is measured or drawn that no art file provides.</summary>
public sealed class MissingSpriteException(string spriteName) : Exception($"There is no sprite \"{spriteName}\".")
{
    public string spriteName { get; } = spriteName;
}
