namespace Tervanholt.Gameplay;

/// <summary>
/// The board of tiles for every page of one kind. It makes the tiles when a page opens, puts the player's pick on the
/// edited character, and destroys them when the page closes.
/// </summary>
public abstract class CustomizationItemPicker : Component
{
    public SceneObject viewParentTransform = null!;
    public CustomizeView baseItemViewTemplate = null!;
    public CustomButton? clearSelectionButton;
    public Image backgroundImage = null!;

    /// <summary>The panel of the brightness slider.</summary>
    public SceneObject? colourPickerArea;

    public bool needColourPicker;

    readonly List<SceneObject> customizeOptions = [];

    public event Action<CustomizeView>? OnItemSelected;

    public CustomizeView? currentlyPickedItem { get; private set; }

    /// <summary>None on a page that mixes categories.</summary>
    protected string? categoryId { get; private set; }

    protected SkeletonCharacterUICustomizer customizer { get; private set; } = null!;
    protected IConfigHandler configHandler { get; private set; } = null!;
    protected PlayerTO player { get; private set; } = null!;
    protected GameConfig config => configHandler.RequireConfig();
    protected CharacterTO character => customizer.characterCachedData.characterTO;

    public void InitDependencies(SkeletonCharacterUICustomizer editor, IConfigHandler handler, PlayerTO playerTO)
    {
        (customizer, configHandler, player) = (editor, handler, playerTO);
        clearSelectionButton?.onClick.SetListener(ClearItemSelection);
    }

    /// <summary>Opens a page. Without a background, the board keeps the one it has.</summary>
    public virtual void Init(Sprite? background, List<string> templateIds, string? category, string selectedId)
    {
        categoryId = category;
        backgroundImage.sprite = background ?? backgroundImage.sprite;
        sceneObject.SetActive(true);
        colourPickerArea?.SetActive(needColourPicker);
        SetClearSelectionButtonState(category);
        if (category is not null)
            PlaceItemContents(templateIds, category, selectedId);
    }

    public virtual void ClosePage()
    {
        sceneObject.SetActive(false);
        colourPickerArea?.SetActive(false);
        // Destruction waits for the end of the frame, and by then the next page may be using this board.
        foreach (var tile in customizeOptions)
            tile.Inactive().Destroy();
        customizeOptions.Clear();
        currentlyPickedItem = null;
    }

    public abstract void ClearItemSelection();

    public void SetClearSelectionButtonState(string? category)
    {
        var found = CustomizationHelper.FindCategory(config, category);
        clearSelectionButton?.sceneObject.SetActive(found is not null
            && (found.canBeCleared || CustomizationHelper.FindTopCategory(config, found).canBeCleared));
    }

    protected abstract void PlaceItemContents(List<string> templateIds, string category, string selectedId);

    protected T CreateView<T>(string objectName, string category, string templateId, bool isSelected)
        where T : CustomizeView
    {
        var view = (T)baseItemViewTemplate.Instantiate(viewParentTransform);
        view.sceneObject.name = objectName;
        view.InitView(configHandler, customizer, templateId, isSelected, category, player);
        customizeOptions.Add(view.sceneObject);
        return view;
    }

    /// <summary>Moves the pick to a tile, or to none. False when it is there already.</summary>
    protected bool TryPick(CustomizeView? view)
    {
        if (view == currentlyPickedItem)
            return false;

        currentlyPickedItem?.DeselectView();
        currentlyPickedItem = view;
        return true;
    }

    protected void OnItemSelectedHandler(CustomizeView view) => OnItemSelected?.Invoke(view);
}
