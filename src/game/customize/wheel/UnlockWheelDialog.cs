namespace Tervanholt.Gameplay;

/// <summary>The wheel itself: the player watches a video, and the wheel spins to a prize and grants it.</summary>
public sealed partial class UnlockWheelDialog : UIDialog
{
    public const string AppearTrigger = "Appear";
    public const string SpeedAnimTrigger = "SpeedAnim";
    public const string ShowRewardTrigger = "ShowReward";
    public const string TickerMoveBool = "TickerMove";
    public const string TickerSpeedFloat = "TickerSpeed";

    const string AdSource = "ad_wheel";

    /// <summary>The held breath before the wheel starts, and after it has stopped.</summary>
    const float Suspense = 0.5f;

    public UnlockWheelSegmentAnimation wheelAnimation = null!;
    public Animator animator = null!;

    /// <summary>The group in which the wheel springs up, prepared unseen until then.</summary>
    public CanvasGroup wheelPresence = null!;

    /// <summary>Seconds for one step of the spin, before the animator's speed factor.</summary>
    public float speedPerSegment = 0.35f;

    /// <summary>The seconds of spinning that the strip of prizes is sized for.</summary>
    public float desiredDuration = 3;

    public Button closeButton = null!;
    public CustomButton spinButton = null!;
    public SpriteOverrider cannotSpinOverrider = null!;
    public Label spinsRemainingText = null!;
    public Label titleText = null!;

    UIContext uiContext = null!;
    UnlockWheelService unlockWheelService = null!;
    SpinCountdown countdown = null!;
    bool showCooldownTime;
    bool acceptsSpin;

    /// <summary>Drawn when the dialog opens, and the same however many videos are broken off.</summary>
    public UnlockWheelItem chosenItem { get; private set; } = null!;

    LocalisationHandler texts => uiContext.localisationHandler;

    public override bool IsCloseByDestroy() => true;

    public override string GetDialogID() => nameof(UnlockWheelDialog);

    /// <summary>Without a pool, it holds every configured prize. After a failure it can only be closed.</summary>
    public async Task Init(UIContext context, UnlockWheelService service, List<UnlockWheelItem>? itemsPool = null)
    {
        (uiContext, unlockWheelService, countdown) = (context, service, new SpinCountdown(service, context));
        wheelAnimation.InitDependencies(context.configHandler);
        closeButton.onClick.SetListener(Close);
        spinButton.onClick.SetListener(() => WatchAdAndSpin().Forget());
        RefreshSpinButton();

        itemsPool ??= [.. context.configHandler.RequireConfig().unlockWheelItems.Values];
        var prizes = itemsPool.FindAll(UnlockWheelHelper.CanBeGranted);
        chosenItem = UnlockWheelHelper.PickRandomItem(prizes, service.wheelConfig);
        await wheelAnimation.PopulateWheelItemsForResult(prizes, chosenItem, desiredDuration);
        // The prize dressed last is first asked for in the next frame, so the wheel springs up once one finds it ready.
        await wheelPresence.UntilReadyToShow(destroyToken);

        animator.SetTrigger(AppearTrigger);
        titleText.text = texts.GetTranslation("UnlockWheelInfo_Subtitle");
        RefreshSpinButton();
        acceptsSpin = true;
    }

    public void RefreshSpinButton()
    {
        spinButton.SetLabelText(texts.GetTranslation("UnlockWheelInfo_WatchAndSpin"));
        cannotSpinOverrider.useOverrideSprite = showCooldownTime = !unlockWheelService.CanSpin;
        spinsRemainingText.text =
            texts.GetFormattedTranslation("UnlockWheel_RemainingSpins", unlockWheelService.RemainingDailySpins);
    }

    public async Task WatchAdAndSpin()
    {
        if (!acceptsSpin || !unlockWheelService.CanSpin)
            return;

        acceptsSpin = false;
        if (!await WatchAd())
        {
            acceptsSpin = true;
            return;
        }

        closeButton.sceneObject.SetActive(false);
        try
        {
            await SpinAndGrant();
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            closeButton.sceneObject.SetActive(true);
            throw;
        }
    }

    public async Task Animate()
    {
        wheelAnimation.StopAnimation();
        animator.ResetTrigger(SpeedAnimTrigger);
        wheelAnimation.secondsPerSegment = speedPerSegment;
        await Wait.Seconds(Suspense, destroyToken);

        animator.SetBool(TickerMoveBool, true);
        animator.SetTrigger(SpeedAnimTrigger);
        await wheelAnimation.AnimateWithCurrentItems();
        destroyToken.ThrowIfCancellationRequested();
        animator.SetBool(TickerMoveBool, false);
        Log.Info("Wheel done");
    }

    protected override void Update()
    {
        animator.SetFloat(TickerSpeedFloat, wheelAnimation.speedModifier);
        if (!showCooldownTime)
            return;

        if (unlockWheelService.CanSpin)
            RefreshSpinButton();
        else
            spinButton.SetLabelText(countdown.Read());
    }

    async Task<bool> WatchAd()
    {
        bool? isRewarded = null;
        AdsService.ShowVideoAd(() => isRewarded = true, () => isRewarded = false, AdSource);
        await Wait.Until(() => isRewarded is not null, destroyToken);
        return isRewarded is true;
    }

    async Task SpinAndGrant()
    {
        await Animate();
        unlockWheelService.RecordSpin();
        await Wait.Seconds(Suspense, destroyToken);

        unlockWheelService.ProcessUnlockWheelItem(chosenItem);
        PlayerSaveStore.UpdateSaveOnDisk();
        ShowReward();
        closeRewardButton.onClick.SetListener(() => Answer(wantsToVisit: false));
        showRewardButton.onClick.SetListener(() => Answer(wantsToVisit: true));
    }

    // A visit closes every dialog as it sets off, this one among them.
    void Answer(bool wantsToVisit)
    {
        unlockWheelService.DoPostRewardWheelItemTask(chosenItem, wantsToVisit);
        Close();
    }
}
