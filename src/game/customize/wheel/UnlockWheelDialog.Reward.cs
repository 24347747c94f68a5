/*
 * Presents the prize after SpinAndGrant has granted it. ShowReward fills in the texts for the kind
 * of prize, then takes the reward object out of the wheel's middle segment and starts the routine
 * that flies it to the target. It needs chosenItem to be set and the wheel to have stopped. The
 * two answer buttons get their listeners in SpinAndGrant, once ShowReward has returned.
 */
namespace Tervanholt.Gameplay;

// The prize leaves the wheel for the middle of the screen.
public sealed partial class UnlockWheelDialog
{
    const float FlightTime = 0.75f;
    const float HouseScale = 2;
    const float ClothingScale = 1.25f;

    public CustomButton closeRewardButton = null!;
    public CustomButton showRewardButton = null!;
    public SceneObject rewardAnimDisplayParent = null!;
    public SceneObject rewardDisplayTargetPos = null!;
    public Label rewardTitleText = null!;
    public Label rewardNameText = null!;
    public Label rewardDescriptionText = null!;
    public CanvasGroup rewardNameCanvasGroup = null!;

    /// <summary>One for each rarity, in their order.</summary>
    public List<AudioClip> fanfares = [];

    void ShowReward()
    {
        // Whatever is not a house trial is cast to clothing, so a new kind of prize needs a branch
        // here and a scale for its flight below.
        if (chosenItem is HouseTrialUnlockWheelItem house)
            Describe(house);
        else
            Describe((ClothingUnlockWheelItem)chosenItem);

        var display = wheelAnimation.GetMiddleSegment().GetCurrentRewardObject();
        display.SetParent(rewardAnimDisplayParent);
        animator.SetTrigger(ShowRewardTrigger);
        AudioService.instance.PlaySoundEffect(fanfares.ElementAtOrDefault((int)chosenItem.rarity));
        StartRoutine(FlyToTarget(display, chosenItem is HouseTrialUnlockWheelItem ? HouseScale : ClothingScale));
    }

    void Describe(HouseTrialUnlockWheelItem prize)
    {
        rewardTitleText.text = texts.GetTranslation("UnlockWheelRewardDialog_Message");
        rewardNameText.text = texts.GetHouseName(prize.houseId);
        rewardDescriptionText.text = texts.GetTranslation("UnlockWheelRewardDialog_Description");
        closeRewardButton.SetLabelText(texts.GetTranslation("UnlockWheelRewardDialog_VisitLater"));
        showRewardButton.SetLabelText(texts.GetTranslation("UnlockWheelRewardDialog_VisitNow"));
    }

    void Describe(ClothingUnlockWheelItem prize)
    {
        var nameId = LocalisationHandler.CharacterPartPrefix + prize.clothingId;
        // A piece without a translated name is still shown, with the name's group made transparent
        // and its text emptied.
        rewardNameCanvasGroup.alpha = texts.TryGetTranslation(nameId, out var title) ? 1 : 0;
        rewardNameText.text = title ?? "";
        rewardTitleText.text = texts.GetTranslation("UnlockWheel_ClothingTitle");
        rewardDescriptionText.text = texts.GetTranslation("UnlockWheel_ClothingDescription");
        closeRewardButton.SetLabelText(texts.GetTranslation("Standard_OK"));
        // Clothing offers no visit, so only the close button is left to answer with.
        showRewardButton.sceneObject.SetActive(false);
    }

    IEnumerator<Wait> FlyToTarget(SceneObject display, float endScale)
    {
        // Read after ShowReward has changed the parent, so the starting scale is relative to
        // rewardAnimDisplayParent.
        var (startPosition, startScale) = (display.position, display.localScale);
        // The step is taken inside the loop, before the display is placed, so the pass in which t
        // reaches 1 still moves it.
        for (var t = 0f; t < 1;)
        {
            t = Time.Progress(t, FlightTime);
            display.position = Maths.Lerp(startPosition, rewardDisplayTargetPos.position, t);
            display.localScale = Maths.Lerp(startScale, new Vector3(endScale, endScale, 1), t);
            yield return Wait.NextFrame();
        }
    }
}
