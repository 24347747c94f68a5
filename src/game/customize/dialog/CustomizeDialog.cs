namespace Tervanholt.Gameplay;

/// <summary>
/// The dressing room, where the player makes a character or changes one. The pages edit a working copy, which is saved
/// after each randomisation and when the dialog closes.
/// </summary>
public sealed partial class CustomizeDialog : UIDialog
{
    public CustomButton exitButton = null!;
    public CustomButton selectionButton = null!;
    public CustomButton randomizeButton = null!;
    public SkeletonCharacterUICustomizer playerCustomizer = null!;
    public ColorCustomizationPicker colourPicker = null!;
    public PartCustomizationPicker partPicker = null!;
    public AccessoryCustomizationPicker accessoryPicker = null!;
    public BodyCustomizationPicker bodyPicker = null!;
    public CustomAccessoryCustomizationPicker customAccessoryPicker = null!;
    public CustomizationNavBar navBar = null!;
    public AudioClip? bgMusicClip;

    UIContext uiContext = null!;
    MultiTrackMusicPlayer? musicPlayer;
    bool initialized;

    /// <summary>The house that shows the new look when the dialog closes.</summary>
    public HouseView? houseView { get; private set; }

    /// <summary>The slot of the carousel to go back to.</summary>
    public int selectedViewIndex { get; set; }

    GameConfig config => uiContext.configHandler.RequireConfig();
    PlayerProfileTO profile => uiContext.playerTO.profile;
    CharacterTO editedCharacter => playerCustomizer.characterCachedData.characterTO;

    public override bool IsCloseByDestroy() => true;

    public override string GetDialogID() => nameof(CustomizeDialog);

    /// <summary>Without a character, it starts a new one.</summary>
    public void Init(UIContext context, MultiTrackMusicPlayer? music, RootUI rootUI, CharacterTO? character)
    {
        (uiContext, musicPlayer) = (context, music);
        exitButton.onClick.SetListener(Close);
        selectionButton.onClick.SetListener(() => GoToSelection(rootUI));
        randomizeButton.onClick.SetListener(RandomizeCharacter);
        if (musicPlayer.Exists() && bgMusicClip is not null)
            musicPlayer.PlayAudio(bgMusicClip, MultiTrackMusicPlayer.DialogTrackNumber, loop: true);

        var templateId = character?.templateId ?? CustomizationHelper.GetDefaultCharacterTemplateId(config);
        var characterId = character?.characterId ?? ClaimCharacterId(templateId);
        playerCustomizer.Init(context.configHandler, context.playerTO, templateId, characterId);
        BuildPages();
        navBar.Init(context.configHandler, editedCharacter, context);
        initialized = true;
    }

    public void SetHouseView(HouseView? house) => houseView = house;

    protected override void OnClosed()
    {
        musicPlayer.OrNull()?.Stop(bgMusicClip, MultiTrackMusicPlayer.DialogTrackNumber);
        // A body or a colour is stored only as its page closes, and the house must be given the save's own record:
        // a dialog that never finished opening saved nothing, so the house already shows what it holds.
        CloseOpenPage();
        if (!initialized)
            return;

        SaveCharacter();
        houseView.OrNull()?.RefreshCharacterView(profile.characters[editedCharacter.characterId]);
    }

    string ClaimCharacterId(string templateId)
    {
        var characterId = FormattableString.Invariant($"{templateId}{profile.lastCharacterId}");
        CharacterHelper.IncrementLastCharacterId(profile);
        PlayerSaveStore.UpdateSaveOnDisk();
        return characterId;
    }

    void SaveCharacter()
    {
        playerCustomizer.SaveCharacterCustomization().Forget();
        PlayerSaveStore.UpdateSaveOnDisk();
    }

    void GoToSelection(RootUI rootUI)
    {
        Close();
        if (rootUI.IsDialogOpen(nameof(SelectionDialog)))
            return;

        var selection = rootUI.ShowCharacterSelectionDialog(houseView);
        if (selectedViewIndex >= profile.characters.Count)
            selection.ScrollToLastCharacter(instant: true);
        else
            selection.ScrollToCharacterByIndex(selectedViewIndex, instant: true);
    }
}
