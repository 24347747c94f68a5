/*
 * Holds one category id and reports a press to the callback given to Init. A press turns only this
 * button on; turning off the one chosen before is left to the bar, which remembers it.
 */
namespace Tervanholt.Gameplay;

/// <summary>Switches the costume bar to one category. It cannot be pressed while it is the selected one.</summary>
public sealed class CostumeFilterButton : Component
{
    public CustomButton filterButton = null!;
    public GraphicChanger selectedChanger = null!;

    Action<CostumeFilterButton>? onButtonPressed;

    public string filter { get; private set; } = "";

    public bool selected
    {
        get;
        private set
        {
            // Highlight and clickability are both set here, so they change together, also when
            // Init assigns the first state.
            field = value;
            selectedChanger.SetActive(value);
            filterButton.interactable = !value;
        }
    }

    public void Init(string categoryId, bool isSelected, Action<CostumeFilterButton>? pressed)
    {
        (filter, selected, onButtonPressed) = (categoryId, isSelected, pressed);
        filterButton.onClick.SetListener(Selected);
    }

    public void Selected()
    {
        selected = true;
        onButtonPressed?.Invoke(this);
    }

    public void DeSelected() => selected = false;
}
