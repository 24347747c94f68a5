namespace Tervanholt.Gameplay;

/// <summary>One podium of the carousel, with a character on it or the place for a new one.</summary>
public sealed class SelectionCharacterView : UIComponent
{
    public const string SelectedBool = "Selected";
    public const string HideInstantTrigger = "HideInstant";
    public const float SelectTime = 0.25f;

    public CustomButton selectionButton = null!;
    public CustomButton customizeShortcutButton = null!;
    public SkeletonGraphic characterSkeletonView = null!;

    /// <summary>Active with a character.</summary>
    public GraphicChanger newCharacterChanger = null!;

    public SkeletonAnimation poseAnim = null!;
    public Animator animator = null!;

    public event Action? OnClick;

    public int index { get; private set; } = -1;
    public CharacterTO? characterTO { get; private set; }

    /// <summary>Puts the character's look on at once, so that the slot is never seen without it.</summary>
    public void Init(int slot, GameConfig config, CharacterTO? character, Action customizationButtonAction)
    {
        (index, characterTO) = (slot, character);
        sceneObject.name = character?.characterId ?? "new character";
        newCharacterChanger.SetActive(character is not null);
        selectionButton.onClick.SetListener(() => OnClick?.Invoke());
        customizeShortcutButton.onClick.SetListener(customizationButtonAction);
        if (character is not null)
            Dress(config, character);
    }

    public void SetSelectedAnimState(bool isSelected) => animator.SetBool(SelectedBool, isSelected);

    /// <summary>Lasts as long as the podium takes to light up, which the carousel sees to.</summary>
    public async Task Select() => await Wait.Seconds(SelectTime, destroyToken);

    public async Task Deselect()
    {
        SetSelectedAnimState(false);
        await Wait.Seconds(SelectTime, destroyToken);
    }

    public void HidePodiumInstantly()
    {
        SetSelectedAnimState(false);
        animator.SetTrigger(HideInstantTrigger);
    }

    void Dress(GameConfig config, CharacterTO character)
    {
        var look = new SkeletonCharacterCachedData();
        SkeletonSkinDecorator.LoadUICharacterSkin(
            config, characterSkeletonView, look, character.characterId, character.templateId);
        SkeletonSkinDecorator.UpdateAdjustmentAnimationForSkins(config, look.characterTO, characterSkeletonView);
        characterSkeletonView.Freeze(poseAnim);
    }
}
