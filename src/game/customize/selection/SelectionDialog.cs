/*
 * Lines up a view for each stored character and a last, empty one, and turns clicks into a scroll
 * or into the customise dialog. Init has to run first: it fills the fields that the other methods
 * read, and its instant scroll makes the first selection. The views, the pager's pages and the
 * indices passed around share one numbering, the order of characterViews. Each change of selection
 * goes through NewPageSelected, which sets selectedView and has ShowButtonsFor match the buttons
 * to it.
 */
namespace Tervanholt.Gameplay;

/// <summary>The carousel of the player's characters, which ends in a place for a new one.</summary>
public sealed partial class SelectionDialog : UIDialog
{
    public CustomButton backButton = null!;
    public CustomButton newCharacterButton = null!;
    public CustomButton customizeButton = null!;

    /// <summary>Takes the customise button's place while the chosen slot is empty.</summary>
    public CustomButton createCharacterButton = null!;

    public CustomButton prevCharButton = null!;
    public CustomButton nextCharButton = null!;
    public NewItemNotification newItemNotification = null!;
    public SelectionCharacterView selectionViewTemplate = null!;
    public SceneObject selectionCharacterViewParent = null!;
    public AudioClip? bgMusicClip;

    /// <summary>
    /// A view's index is its position here. The place for a new character comes last, so with three
    /// characters it is at 3 and the last character at Count - 2, which is 2.
    /// </summary>
    readonly List<SelectionCharacterView> characterViews = [];
    RootUI rootUI = null!;
    GameConfig config = null!;
    PlayerTO playerTO = null!;
    HouseView? houseView;
    MultiTrackMusicPlayer? musicPlayer;

    /// <summary>
    /// Null until the instant scroll at the end of the set-up in Init reaches NewPageSelected.
    /// </summary>
    public SelectionCharacterView selectedView { get; private set; } = null!;

    public override bool IsCloseByDestroy() => true;

    public override string GetDialogID() => nameof(SelectionDialog);

    public void Init(
        IConfigHandler configHandler, PlayerTO player, RootUI root, MultiTrackMusicPlayer? music, HouseView? house)
    {
        (config, playerTO, rootUI, musicPlayer, houseView) = (configHandler.RequireConfig(), player, root, music, house);
        newItemNotification.Init(player);
        BindButtons();
        BindReset();
        BindScrolling();
        PopulateCharacterViews();
        AddNewCharacterView();
        // The views were only just added, so they are laid out now, before the scroll below aims
        // at one of them.
        Layout.RebuildNow(selectionCharacterViewParent);
        // Without any characters, index 0 is the empty place, and the create button shows.
        ScrollToFirstCharacter(instant: true);

        if (musicPlayer.Exists() && bgMusicClip is not null)
            musicPlayer.PlayAudio(bgMusicClip, MultiTrackMusicPlayer.DialogTrackNumber, loop: true);
        Game.instance.MuteMiscMusic();
    }

    /// <summary>Without a character, it starts a new one.</summary>
    public void CustomizeCharacter(CharacterTO? character)
    {
        // A new character's id and the carousel's close are stored in one write, in the frame that opens the room.
        using var oneWrite = PlayerSaveStore.GatherWrites();
        var dialog = rootUI.ShowCharacterCustomizeDialog(character);
        dialog.SetHouseView(houseView);
        dialog.selectedViewIndex = scrollHandler.selectedPanelIndex;
        Close();
    }

    public void CustomizeSelectedCharacter() => CustomizeCharacter(selectedView.characterTO);

    public void ViewClicked(SelectionCharacterView view)
    {
        if (IsSelectedView(view))
            CustomizeSelectedCharacter();
        else
            NonSelectedCharacterClicked(view);
    }

    public void NonSelectedCharacterClicked(SelectionCharacterView view) =>
        ScrollToCharacterByIndex(view.index, instant: false);

    public bool IsSelectedView(SelectionCharacterView view) => view == selectedView;

    protected override void OnClosed()
    {
        Game.instance.UnmuteMiscMusic();
        musicPlayer.OrNull()?.Stop(bgMusicClip, MultiTrackMusicPlayer.DialogTrackNumber);
        PlayerSaveStore.UpdateSaveOnDisk();
    }

    void BindButtons()
    {
        backButton.onClick.SetListener(Close);
        createCharacterButton.onClick.SetListener(CreateCharacter);
        customizeButton.onClick.SetListener(CustomizeSelectedCharacter);
        // At the first view this asks for index -1, which ScrollToCharacterByIndex ignores, as it
        // does an index past the last view.
        prevCharButton.onClick.SetListener(() => ScrollToCharacterByIndex(selectedView.index - 1, instant: false));
        nextCharButton.onClick.SetListener(() => ScrollToCharacterByIndex(selectedView.index + 1, instant: false));
        newCharacterButton.onClick.SetListener(() =>
        {
            // Instant, so that NewPageSelected has already made the empty place the selected view
            // when CreateCharacter opens the next dialog.
            ScrollToCharacterByIndex(characterViews.Count - 1, instant: true);
            CreateCharacter();
        });
    }

    void CreateCharacter() => CustomizeCharacter(null);

    void PopulateCharacterViews()
    {
        foreach (var character in profile.characters.Values)
            CreateCharacterView(character);
    }

    void AddNewCharacterView() => CreateCharacterView(null);

    void CreateCharacterView(CharacterTO? character)
    {
        var view = selectionViewTemplate.Instantiate(selectionCharacterViewParent);
        // The count before the view is added is the index it will have, so Init must come before
        // Add.
        view.Init(characterViews.Count, config, character, CreateCharacter);
        view.OnClick += () => ViewClicked(view);
        view.HidePodiumInstantly();
        characterViews.Add(view);
        scrollHandler.AddPanel(view.rect);
    }

    void ShowButtonsFor(SelectionCharacterView view)
    {
        customizeButton.sceneObject.SetActive(view.characterTO is not null);
        createCharacterButton.sceneObject.SetActive(view.characterTO is null);
        // Hidden first, because the next call can only show the button: an empty slot or an
        // unchanged default character leaves it hidden.
        HideResetButton();
        ShowResetButtonIfApplicable(view);
    }
}
