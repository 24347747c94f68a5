namespace Tervanholt.Gameplay;

// Holding the reset button removes the chosen character for good. What it held stays in the game.
public sealed partial class SelectionDialog
{
    public const string ResetButtonVisibleBool = "ResetButtonVisible";

    const float ResetHoldTime = 0.5f;

    public TimerHoldButton resetButton = null!;
    public Image resetButtonRadialImage = null!;
    public Animator animatior = null!;
    public AudioClip? resetSound;

    PlayerProfileTO profile => playerTO.profile;

    /// <summary>
    /// Removes the chosen character and empties its slot. The save is written when the dialog closes.
    /// </summary>
    public async Task ResetCurrentCharacter()
    {
        if (!this.Exists())
            return;

        if (selectedView is { characterTO: { } character } view)
        {
            RemoveCharacter(character);
            view.Init(view.index, config, character: null, CreateCharacter);
            if (resetSound is not null)
                AudioService.instance.PlaySoundEffect(resetSound);
            await view.Select();
        }

        if (!this.Exists())
            return;

        ShowButtonsFor(selectedView);
        resetButton.ResetTimer();
    }

    public void ShowResetButtonIfApplicable(SelectionCharacterView view)
    {
        if (view.characterTO is { } character && !Game.instance.characterService.IsCharacterSameAsDefault(character))
            ShowResetButton();
    }

    public void ShowResetButton() => animatior.SetBool(ResetButtonVisibleBool, true);

    public void HideResetButton() => animatior.SetBool(ResetButtonVisibleBool, false);

    void BindReset()
    {
        resetButton.SetTimer(ResetHoldTime, resetButtonRadialImage, newUndoTimer: true);
        resetButton.onTimerFinished += () => ResetCurrentCharacter().Forget();
    }

    void RemoveCharacter(CharacterTO character)
    {
        var id = character.characterId;
        if (!HouseHelper.IsInAnyHouse(profile, id))
            HouseHelper.HeldItemIds(character).ForEach(HandBack);

        houseView.OrNull()?.DismissCharacter(id);
        foreach (var house in profile.houses.Values)
            HouseHelper.RemoveCharacter(profile, house, id);
        profile.inventoryCharacters.Remove(id);
        profile.characters.Remove(id);
    }

    // What is held in the character bar belongs to no house. It goes to this one, or else to one that has its like.
    void HandBack(ulong itemId)
    {
        if (houseView.Exists())
            houseView.AdoptCarriedItem(itemId).Forget();
        else
            profile.houses.Values.MaxBy(HasItsLike)?.itemIds.AddRange(HouseHelper.WithContents(profile, itemId));

        bool HasItsLike(HouseTO house) => config.GetHouseTemplate(house.templateId) is { } template
            && template.defaultRoomItems.Exists(item => item.templateId == profile.GetRoomItem(itemId)?.templateId);
    }
}
