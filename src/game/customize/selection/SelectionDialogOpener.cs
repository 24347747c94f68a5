namespace Tervanholt.Gameplay;

/// <summary>Makes a button open the carousel of characters.</summary>
public sealed class SelectionDialogOpener : Component
{
    public Button button = null!;

    protected override void Start() =>
        button.onClick.SetListener(static () => Game.instance.rootUI.ShowCharacterSelectionDialog(houseView: null));
}
