namespace Tervanholt.Gameplay;

/// <summary>The icons for providers that have none of their own, in the order of the categories.</summary>
public sealed class CharacterAnimProviderIcons(params IReadOnlyList<Sprite> sprites) : Asset
{
    public Sprite? GetSprite(CharacterAnimationCategory category) => sprites.ElementAtOrDefault((int)category);
}
