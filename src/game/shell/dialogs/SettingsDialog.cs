/*
 * Shows the player's settings and applies each change as it is made. Init fills the texts and
 * wires the controls; the music switch writes to the profile in memory, and Close starts the save
 * to disk. A new language closes the dialog and reloads the game, while the two links first wait
 * for the parental gate.
 */
namespace Tervanholt.Gameplay;

/// <summary>The music switch, the language, and the terms and privacy links behind the parental gate.</summary>
public sealed class SettingsDialog : UIDialog
{
    public Label titleText = null!;
    public Label musicText = null!;
    public Label languageText = null!;
    public Label versionText = null!;
    public Button closeButton = null!;
    public ToggleButton musicToggle = null!;
    public CustomButton tosButton = null!;
    public CustomButton privacyButton = null!;
    public LanguageSettingsController languageSettingsController = null!;
    public CpsSettingsMenuItem? playerDetails;

    UIContext uiContext = null!;
    RootUI rootUI = null!;
    GameReloader gameReloader = null!;

    /// <summary>
    /// This and the two properties below read through uiContext on each use, so Init has to assign
    /// it before anything else.
    /// </summary>
    LocalisationHandler texts => uiContext.localisationHandler;

    GameConfig config => uiContext.configHandler.RequireConfig();

    SettingsTO settings => uiContext.playerTO.profile.settings;

    public override bool IsCloseByDestroy() => true;

    public override string GetDialogID() => nameof(SettingsDialog);

    public void Init(UIContext context, RootUI root, GameReloader reloader)
    {
        (uiContext, rootUI, gameReloader) = (context, root, reloader);
        titleText.text = texts.GetTranslation("Settings_Title");
        versionText.text = App.version;
        closeButton.onClick.SetListener(Close);
        InitMusic();
        InitLanguage();
        InitLink(tosButton, texts.GetTranslation("Settings_TOS"), config.root.tosURL);
        InitLink(privacyButton, texts.GetTranslation("Settings_PrivacyPolicy"), config.root.privacyURL);
        playerDetails?.Init(GetDialogID());
    }

    public override void Close()
    {
        // Not awaited, so the dialog may close while the save is still being written.
        PlayerSaveStore.UpdateSaveOnDiskAsync().Forget();
        base.Close();
    }

    void InitMusic()
    {
        musicText.text = texts.GetTranslation("Settings_Music");
        // The switch gets its state before its listener, so that showing the stored setting does
        // not count as a change by the player.
        musicToggle.isOn = uiContext.playerTO.IsMusicOn();
        musicToggle.onValueChanged.SetListener(SetMusicOn);
    }

    void InitLanguage()
    {
        languageText.text = texts.GetTranslation("Settings_Language");
        // Must precede the controller's Init, which asks the localisation for the current
        // language.
        languageSettingsController.InitDependencies(texts, settings);
        languageSettingsController.Init(config.translationDisplayItems);
        languageSettingsController.onLanguageOptionChosen.SetListener(ReloadInNewLanguage);
    }

    void InitLink(CustomButton button, string label, string address)
    {
        button.SetLabelText(label);
        button.onClick.SetListener(() => OpenWithConsent(address).Forget());
    }

    void SetMusicOn(bool isOn)
    {
        // Stored even when there is no mixer, so the choice is kept although the volume stays as
        // it is.
        settings.musicOn = isOn;
        if (uiContext.audioMixer is { } mixer)
            mixer.SetAudible(MixerVolumes.Music, isOn);
        else
            Log.Error("Audio mixer is null, cannot change volume");
    }

    void ReloadInNewLanguage()
    {
        Close();
        gameReloader.ReloadGame();
    }

    async Task OpenWithConsent(string address)
    {
        // A gate that is closed without an answer gives false, and the address stays unopened.
        if (await rootUI.ShowParentalConsentDialog())
            AddressOpener.Open(address);
    }
}
