/*
 * Wires the button on start so that each click asks the root UI for the customise dialog with no
 * character.
 */
namespace Tervanholt.Gameplay;

/// <summary>Makes a button start a new character.</summary>
public sealed class CustomizeDialogOpener : Component
{
    public RootUI rootUI = null!;
    public Button button = null!;

    public void Init(RootUI root) =>
        button.onClick.SetListener(() => root.ShowCharacterCustomizeDialog(character: null));

    protected override void Start() => Init(rootUI);
}
