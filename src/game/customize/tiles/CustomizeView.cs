namespace Tervanholt.Gameplay;

/// <summary>One tile of a picker, which stands for a part, a body or a colour and draws its own preview.</summary>
public abstract class CustomizeView : Component
{
    public CustomButton viewButton = null!;

    /// <summary>Active while the tile is the picked one.</summary>
    public GraphicChanger graphicChanger = null!;

    bool m_Selected;

    /// <summary>Raised by every press, also of a tile that is picked already.</summary>
    public event Action<CustomizeView>? onViewSelected;

    public string templateId { get; private set; } = "";
    public string categoryId { get; private set; } = "";

    public bool selected
    {
        get => m_Selected;
        set
        {
            m_Selected = value;
            SelectionChanged(value);
        }
    }

    protected SkeletonCharacterUICustomizer characterCustomizer { get; private set; } = null!;
    protected GameConfig config { get; private set; } = null!;

    /// <summary>Forgets the listeners first, so that a tile which starts out picked reports nothing.</summary>
    public virtual void InitView(
        IConfigHandler configHandler, SkeletonCharacterUICustomizer customizer, string template, bool isSelected,
        string category, PlayerTO player)
    {
        (config, characterCustomizer, templateId, categoryId) = (configHandler.RequireConfig(), customizer, template, category);
        viewButton.onClick.SetListener(SelectView);
        onViewSelected = null;
        selected = isSelected;
    }

    public void SelectView() => selected = true;

    public void DeselectView() => selected = false;

    void SelectionChanged(bool isSelected)
    {
        graphicChanger.SetActive(isSelected);
        if (isSelected)
            onViewSelected?.Invoke(this);
    }
}
