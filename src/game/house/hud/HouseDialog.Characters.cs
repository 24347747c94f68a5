namespace Tervanholt.Gameplay;

// The character bar's button, and the customise button for the character that was tapped last.
public sealed partial class HouseDialog
{
    /// <summary>The customise button. It shows while one of the player's own characters is selected.</summary>
    public CustomButton costumeBarButton = null!;

    public CustomButton characterBarButton = null!;

    CharacterItemView? currentlySelectedCharacter;

    Dictionary<string, CharacterTO> ownCharacters => uiContext.playerTO.profile.characters;

    /// <summary>With none selected, it dresses the character that was changed last.</summary>
    public void CustomizeCharacter()
    {
        var character =
            currentlySelectedCharacter?.characterTO ?? ownCharacters.Values.MaxBy(own => own.lastModifyTime);
        if (character is not null)
            rootUI.ShowCharacterCustomizeDialog(character).SetHouseView(houseComponents.houseView);
    }

    void SetupCustomizeButton(HouseView houseView)
    {
        costumeBarButton.onClick.SetListener(CustomizeCharacter);
        SelectCharacter(null);
        houseView.characterItemRepository.OnCharacterViewAdded += view => view.OnClicked += SelectCharacter;
        houseView.characterItemRepository.OnCharacterViewRemoved += view =>
        {
            view.OnClicked -= SelectCharacter;
            if (view == currentlySelectedCharacter)
                SelectCharacter(null);
        };
    }

    void SetupCharacterBar(CharacterBarDialog? bar)
    {
        // Without a bar in the house, there is nothing for the button to open.
        characterBarButton.sceneObject.SetActive(bar.Exists());
        if (!bar.Exists())
            return;

        characterBarButton.onClick.SetListener(() =>
        {
            SetBottomBarVisible(false);
            bar.Show();
            bar.Init(() => SetBottomBarVisible(true)).Forget();
        });
        bar.OnOpenSelectionDialog +=
            dialog => Game.instance.analyticsHelper.LogVisit(houseId, AnalyticsHelper.CustomiseName, dialog);
    }

    void SelectCharacter(CharacterItemView? view)
    {
        var isOwn = view is not null && ownCharacters.ContainsKey(view.characterTO.characterId);
        currentlySelectedCharacter = isOwn ? view : null;
        costumeBarButton.sceneObject.SetActive(isOwn);
    }
}
