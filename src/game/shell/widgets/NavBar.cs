namespace Tervanholt.Gameplay;

/// <summary>A row of buttons of which one is on at a time.</summary>
public class NavBar : Component
{
    public List<NavBarButton> buttons = [];
    public int firstSelectedButton;
    public CanvasGroup canvasGroup = null!;

    public void SetInteractable(bool interactable) => canvasGroup.interactable = interactable;

    protected override void Start()
    {
        // The buttons listen only afterwards, so the first selection is not reported as a change.
        for (var i = 0; i < buttons.Count; i++)
            buttons[i].SetIsOn(i == firstSelectedButton);
        foreach (var button in buttons)
            button.Init();
    }
}
