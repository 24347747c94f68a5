namespace Tervanholt.Gameplay;

/// <summary>Makes a button slide in a character bar that is active already.</summary>
public sealed class CharacterBarDialogOpener : Component
{
    public CharacterBarDialog characterBarDialog = null!;
    public Button button = null!;

    protected override void Start() => button.onClick.SetListener(() => characterBarDialog.Init(closed: null).Forget());
}
