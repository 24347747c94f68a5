/*
 * Offers the reset button and carries out the reset. OnPointerDown starts a routine that waits out
 * the hold, then creates the button and keeps it over the character until time runs out or the
 * character moves. Letting go ends the wait, but no longer matters once the button is up. A click
 * or the finished timer leads to ResetButtonEffect, which looks up a default record and shows it
 * while characterTO stays as it is.
 */
namespace Tervanholt.Gameplay;

// A long press brings up a button that puts the character back in its first clothes, without saving them.
public sealed partial class CharacterItemView : IPointerDownHandler, IPointerUpHandler
{
    public TimerHoldButton resetClothingButtonTemplate = null!;
    public SpriteAnimation smokeParticlesAnimation = null!;

    /// <summary>The point that the button sits over.</summary>
    public SceneObject characterCentralPosition = null!;

    public bool resetInteractable = true;
    public float holdForButtonDuration = 1;
    public float resetTimerDuration = 10;
    public float maximumMovementDuringHold = 0.2f;

    TimerHoldButton? currentResetButton;
    Routine? holdRoutine;
    bool holdingForButton;
    Vector3 startHoldPos;

    /// <summary>
    /// Measures the character and not the finger. With the default of 0.2, a shift of 0.1 keeps the
    /// hold going and one of 0.3 ends it.
    /// </summary>
    bool hasMovedSinceHold => Vector3.Distance(sceneObject.position, startHoldPos) >= maximumMovementDuringHold;

    public void OnPointerDown(PointerEvent pointer)
    {
        holdingForButton = true;
        if (!resetInteractable || currentResetButton.Exists())
            return;

        startHoldPos = sceneObject.position;
        // An earlier routine may still be running, since a click removes the button but not the
        // routine. Left alone, it would remove the new button when its own time ran out.
        holdRoutine?.Stop();
        holdRoutine = StartRoutine(OfferResetAfterHold());
    }

    public void OnPointerUp(PointerEvent pointer) => holdingForButton = false;

    protected override void OnDisabled() => RemoveResetButton();

    IEnumerator<Wait> OfferResetAfterHold()
    {
        for (var time = 0f; time < holdForButtonDuration; time += Time.deltaTime)
        {
            yield return Wait.NextFrame();
            if (!holdingForButton || hasMovedSinceHold)
                yield break;
        }

        // Null when there is no house dialog to put it in; the loop below then runs its time with
        // nothing to move.
        currentResetButton = CreateResetButton();
        for (var time = 0f; time < resetTimerDuration && !hasMovedSinceHold; time += Time.deltaTime)
        {
            currentResetButton?.sceneObject.position =
                HitTest.ToScreen(characterCentralPosition.position.XY(), Camera.main).WithZ(0);
            yield return Wait.NextFrame();
        }

        RemoveResetButton();
    }

    TimerHoldButton? CreateResetButton()
    {
        if (Game.instance.rootUI.GetDialog<HouseDialog>(nameof(HouseDialog)) is not { } dialog)
            return null;

        var button = resetClothingButtonTemplate.Instantiate(dialog.resetButtonParent);
        button.SetTimer(0, newRadialImage: null, newUndoTimer: true);
        button.onTimerFinished += ResetButtonEffect;

        // A touchpad's tap can be over before the timer's first step.
        button.onClick.AddListener(ResetButtonEffect);
        return button;
    }

    void RemoveResetButton()
    {
        currentResetButton.OrNull()?.sceneObject.Destroy();
        currentResetButton = null;
    }

    void ResetButtonEffect()
    {
        RemoveResetButton();
        smokeParticlesAnimation.Puff().Forget();
        // Changes CachedData but not the saved record. The next EquipClothing builds on
        // CachedData, and so saves this look together with the new part.
        ShowLook(FindDefaultResident() ?? FindDefaultFriend()
            ?? new CharacterTO(CustomizationHelper.GetDefaultCharacterTemplate(config)));
    }

    // A whole family shares one template, so the id comes first.
    CharacterTO? FindDefaultResident()
    {
        // Only houses whose NPC template is this character's are searched. If they list residents
        // A and B of that template, character B gets B's look, while a character C gets A's, the
        // first found.
        var residents = config.houses.Values.Where(house => house.npcCharacterTemplateId == characterTO.templateId)
            .SelectMany(house => house.defaultHouseCharacters)
            .Where(resident => resident.templateId == characterTO.templateId)
            .ToList();
        return residents.Find(resident => resident.characterId == characterTO.characterId)
            ?? residents.FirstOrDefault();
    }

    CharacterTO? FindDefaultFriend()
    {
        var inventory = config.root.inventoryConfig;
        if (inventory is null || inventory.npcCharacterTemplateId != characterTO.templateId)
            return null;

        var friend = inventory.defaultCharacters.GetValueOrDefault(characterTO.characterId);
        if (friend is null)
            Log.Error($"Default NPC not found in inventory: {characterTO.characterId} {characterTO.templateId}");
        return friend;
    }
}
