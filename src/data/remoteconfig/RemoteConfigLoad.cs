namespace Tervanholt.Data;

/// <summary>
/// The boot scene: brings the cached configuration up to date behind a loading bar, then either goes on to the next
/// scene or, when this app version may no longer run, stops with a message.
/// </summary>
public sealed class RemoteConfigLoad : Component
{
    const int NextSceneIndex = 1;
    const float OpacityLerpTime = 0.5f;
    const float PercentForSettings = 15;
    const float PercentForDownload = 75;

    /// <summary>The overlay, which stays over the next scene and fades out.</summary>
    public CanvasGroup canvasGroup = null!;
    public SceneObject infoBox = null!;
    public Label infoText = null!;
    public Image loadingIndicatorImage = null!;
    public Label loadingText = null!;

    readonly RemoteConfigHandler remoteConfigHandler = new();

    static RemoteConfigLoad() => Runtime.stopped += () => instance = null;

    public static RemoteConfigLoad? instance { get; private set; }

    public GameConfig? latestConfig { get; private set; }

    public void ShowInfo(string text)
    {
        infoBox.SetActive(true);
        infoText.text = text;
    }

    public void LoadMainScene() => ChangeScene().Forget();

    protected override void OnCreated()
    {
        // Reloading the game boots again, and the first boot's overlay has outlived its scene.
        if (instance.Exists())
            instance.sceneObject.Destroy();

        instance = this;
        infoBox.SetActive(false);
        sceneObject.KeepAcrossScenes();
        _ = new QelvorinPolyRegistry();
        Run().Forget();
    }

    async Task Run()
    {
        ShowProgress(0);
        latestConfig = await TryUpdateConfig() ?? new GameConfigRemoteFileLoader().FindCachedFile();
        ShowProgress(100);
        try
        {
            if (await RemoteConfigHelper.ShouldForceUpdate(remoteConfigHandler))
                ShowInfo("There is a new version avaliable.\n\nPlease update and try again.");
            else
                LoadMainScene();
        }
        catch (Exception exception)
        {
            Log.Error($"[Remote Config] The app could not be checked against minAppV: {exception.Message}");
            ShowInfo("Failed to update game data, try again later.");
        }
    }

    async Task<GameConfig?> TryUpdateConfig()
    {
        try
        {
            await remoteConfigHandler.Init();
            if (remoteConfigHandler.config is not { } settings)
                return null;

            ShowProgress(PercentForSettings);
            var status = RemoteConfigHelper.CreateConfigLoader(settings).GetWithStatus();
            status.OnProgressUpdated += progress => ShowProgress(PercentForSettings + PercentForDownload * progress);
            await status.Task;
            return status.RemoteFile;
        }
        catch (Exception)
        {
            // The next scene tries the same again, and logs what stops it.
            return null;
        }
    }

    void ShowProgress(float percent)
    {
        loadingIndicatorImage.fillAmount = percent / 100;
        loadingText.text = $"{MathF.Ceiling(percent)}%";
    }

    async Task ChangeScene()
    {
        canvasGroup.blocksPointers = true;
        await Scenes.Load(NextSceneIndex);
        await Wait.NextFrame(destroyToken);
        canvasGroup.blocksPointers = false;
        for (var lerp = 0f; lerp < 1;)
        {
            lerp = Time.Progress(lerp, OpacityLerpTime);
            canvasGroup.alpha = Interpolator.Interpolate(1, 0, lerp, InterpolationMode.EaseOut);
            await Wait.NextFrame(destroyToken);
        }

        canvasGroup.sceneObject.SetActive(false);
    }
}
