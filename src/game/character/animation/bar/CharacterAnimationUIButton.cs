namespace Tervanholt.Gameplay;

/// <summary>The button that opens the animation bar. It shows only while there is a provider to list.</summary>
public sealed class CharacterAnimationUIButton : Component
{
    public Image iconImage = null!;
    public Button button = null!;
    public CharacterAnimProviderIcons icons = null!;

    public event Action? OnClick;

    public void OnInteraction(CharacterAnimationCategory category, ICharacterAnimationProvider provider)
    {
        sceneObject.SetActive(true);
        iconImage.sprite = provider.GetUISprite() ?? icons.GetSprite(category);
    }

    public void OnCurrentProviderRemoved() => sceneObject.SetActive(false);

    protected override void Start()
    {
        button.onClick.AddListener(() => OnClick?.Invoke());
        sceneObject.SetActive(iconImage.sprite is not null);
    }
}
