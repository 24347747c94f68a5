/*
 * Turns a click on a house's building, or on the click detector, into one callback that carries
 * the house's id. Init must come before Refresh, which reads the context that Init stores.
 */
namespace Tervanholt.Gameplay;

/// <summary>One house on the world map. Its building shows only when the configuration has the house.</summary>
public sealed class HouseSelectionButton : Component
{
    public string houseTemplateId = "";
    public SceneObject? iconObject;
    public GraphicChanger unlockedGraphicChanger = null!;
    public PointerClickDetector pointerClickDetector = null!;

    UIContext uiContext = null!;
    Action<string>? onSceneSelected;

    public void Init(UIContext context, Action<string> onSelected)
    {
        (uiContext, onSceneSelected) = (context, onSelected);
        Refresh();
    }

    public void Refresh()
    {
        if (iconObject.Exists())
        {
            // With no configuration this compares null with true, which is false, so the building
            // stays hidden until a later Refresh.
            iconObject.SetActive(uiContext.configHandler.config?.houses.ContainsKey(houseTemplateId) == true);
            foreach (var button in iconObject.GetAllInChildren<Button>())
                button.onClick.SetListener(OnPointerClick);
        }

        unlockedGraphicChanger.SetActive(true);
    }

    public void OnPointerClick() => onSceneSelected?.Invoke(houseTemplateId);

    /// <summary>
    /// Until Init sets the callback, a click does nothing.
    /// </summary>
    protected override void OnCreated() => pointerClickDetector.onClick.SetListener(OnPointerClick);
}
