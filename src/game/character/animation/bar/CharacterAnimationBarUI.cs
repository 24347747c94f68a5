/*
 * Draws the current provider's animations as clickable pictures and reports the player's picks.
 * The bridge calls OnInteraction and OnCurrentProviderRemoved, which update the button and, while
 * the bar is open, redraw or close it. A picked element raises OnChangeAnimationSelection, whereas
 * the clear button calls the bridge directly. Init must run before OnShow, as Refresh needs the
 * bridge and the element manager.
 */
namespace Tervanholt.Gameplay;

/// <summary>The bar that lists the animations of the provider that the player touched last.</summary>
public sealed class CharacterAnimationBarUI : Component, ICharacterAnimationUIReciever
{
    public CharacterAnimationUIButton uiButton = null!;
    public CharacterAnimProviderIcons icons = null!;
    public CharacterAnimationElement elementTemplate = null!;
    public UIRect elementParent = null!;
    public Button clearAnimButton = null!;
    public Button closeButton = null!;
    public Image categoryIcon = null!;

    ScrollItemManager<CharacterAnimationElement> elementManager = null!;
    CharacterAnimationUIBridge uiBridge = null!;
    bool visible;

    public event Action? OnCloseRequested;
    public event Action<int, ICharacterAnimationProvider>? OnChangeAnimationSelection;

    public void Init(CharacterAnimationUIBridge bridge)
    {
        uiBridge = bridge;
        elementManager = new(() => elementTemplate.Instantiate(elementParent.sceneObject));
        clearAnimButton.onClick.SetListener(
            () => bridge.SetAnimSelection(CharacterAnimationManager.EmptyAnimationChoice));
        closeButton.onClick.SetListener(Close);
    }

    public void OnShow() => Refresh();

    public void Refresh()
    {
        if (uiBridge.currentProvider is not { } provider)
            return;

        // A provider with a default always plays one of its animations.
        clearAnimButton.sceneObject.SetActive(provider.defaultAnimationIndex is null);
        categoryIcon.sprite = provider.GetUISprite() ?? icons.GetSprite(provider.category);
        var animations = provider.GetAnimations();
        foreach (var (index, element) in elementManager.GetScrollItems(animations.Count).Index())
        {
            // Init must precede the subscription, because it drops the element's handlers; the
            // other way round, clicks would do nothing. The third picture reports index 2,
            // together with the provider it was drawn for.
            element.Init(animations[index].icon);
            element.OnClick += () => OnChangeAnimationSelection?.Invoke(index, provider);
        }

        visible = true;
    }

    /// <summary>
    /// The bridge has already made the provider current, so Refresh finds the new one there.
    /// </summary>
    public void OnInteraction(CharacterAnimationCategory category, ICharacterAnimationProvider provider)
    {
        uiButton.OnInteraction(category, provider);
        if (visible)
            Refresh();
    }

    public void OnCurrentProviderRemoved()
    {
        if (visible)
            Close();
        uiButton.OnCurrentProviderRemoved();
    }

    /// <summary>
    /// Hiding the bar is left to the event's listeners; clearing the flag only stops later
    /// interactions from redrawing it.
    /// </summary>
    public void Close()
    {
        OnCloseRequested?.Invoke();
        visible = false;
    }
}
