namespace Tervanholt.Gameplay;

/// <summary>One picture in the animation bar.</summary>
public sealed class CharacterAnimationElement : Component
{
    public Image iconSprite = null!;
    public Button button = null!;

    public event Action? OnClick;

    /// <summary>Drops the click handlers of the element's earlier use.</summary>
    public void Init(Sprite? sprite) => (iconSprite.sprite, OnClick) = (sprite, null);

    protected override void OnCreated() => button.onClick.SetListener(() => OnClick?.Invoke());
}
