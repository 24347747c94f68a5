/*
 * Keeps the open dialogs by id and answers which of them are open or on top. The openers pass a
 * template path to ShowDialog and then initialise the dialog with the context, music player or
 * texts kept here. InitDependencies supplies these and has to run before the openers that use
 * them. The confirmation and consent questions also come as tasks, which complete once the player
 * has answered or closed the dialog.
 */
namespace Tervanholt.Gameplay;

/// <summary>The game's root of the dialog layer, with an opener for each dialog. It outlives every scene.</summary>
public sealed partial class RootUI : AbstractRootUI
{
    const string MainDialogId = "MainDialog";

    /// <summary>The ids of dialogs that never count as covering another.</summary>
    public List<string> TopDialogExceptions = [];

    /// <summary>
    /// Null despite its type until InitDependencies has run; reading texts before that throws.
    /// </summary>
    UIContext uiContext = null!;
    GameReloader gameReloader = null!;

    public Canvas canvas => field ??= Require<Canvas>();

    public MultiTrackMusicPlayer? musicPlayer { get; private set; }

    public IReadOnlyDictionary<string, UIDialog> Dialogs => dialogs;

    LocalisationHandler texts => uiContext.localisationHandler;

    /// <inheritdoc cref="AbstractRootUI.GetTemplatePool"/>
    public required TemplatePool templatePool { get; init; }

    public override TemplatePool GetTemplatePool() => templatePool;

    public void InitDependencies(UIContext context, MultiTrackMusicPlayer? music, GameReloader reloader) =>
        (uiContext, musicPlayer, gameReloader) = (context, music, reloader);

    public SceneObject? GetDialog(string? dialogId) => GetDialog<UIDialog>(dialogId)?.sceneObject;

    public bool IsDialogOpen(string? dialogId) => GetDialog(dialogId) is not null;

    /// <summary>
    /// The id is read from the template, so a caller that knows only the path need not open the
    /// dialog to learn it.
    /// </summary>
    public bool IsDialogOpenByPath(string path) =>
        IsDialogOpen(GetTemplatePool().LoadTemplate(path)?.Get<UIDialog>()?.GetDialogID());

    public bool IsMainDialogTop() => IsTopDialog(MainDialogId);

    /// <summary>
    /// A dialog that is not open is never on top. An open one is, unless some dialog outside
    /// TopDialogExceptions lies above it.
    /// </summary>
    public bool IsTopDialog(string? dialogId)
    {
        if (GetDialog(dialogId) is not { } candidate)
            return false;

        foreach (var (id, other) in dialogs)
        {
            // Sibling indices mean something only under one parent, so dialogs elsewhere are
            // ignored. With the candidate at index 2, a sibling at 3 covers it and one at 1 does
            // not. Exists comes first because the entry's scene object is read next.
            var isAbove = other.Exists()
                && other.sceneObject.parent == candidate.parent
                && other.sceneObject.siblingIndex > candidate.siblingIndex;
            if (isAbove && !TopDialogExceptions.Contains(id))
                return false;
        }

        return true;
    }

    /// <summary>Takes in a dialog that was made elsewhere, such as in a scene.</summary>
    public void BindDialog(UIDialog dialog)
    {
        // A dialog already open under this id keeps its entry, yet the new object still joins
        // dialogHuds.
        if (!IsDialogOpen(dialog.GetDialogID()))
            dialogs[dialog.GetDialogID()] = dialog;
        dialogHuds.Add(dialog.sceneObject);
    }

    public LoadingDialog ShowLoadingScreen() => ShowDialog<LoadingDialog>(DialogPaths.LoadingDialog);

    public void CloseLoadingScreen() => CloseDialog(nameof(LoadingDialog));

    public SettingsDialog ShowSettingsDialog()
    {
        var dialog = ShowDialog<SettingsDialog>(DialogPaths.SettingsDialog);
        dialog.Init(uiContext, this, gameReloader);
        return dialog;
    }

    public void ShowConfirmationDialog(string message, Action? onConfirmed = null, string? buttonLabel = null)
    {
        var label = string.IsNullOrEmpty(buttonLabel) ? texts.GetTranslation("Standard_OK") : buttonLabel;
        ShowDialog<ConfirmationDialog>(DialogPaths.ConfirmationPopup).InitOneButton(message, label, onConfirmed);
    }

    /// <summary>The labels are for confirming and cancelling. Any close but by the first answers false.</summary>
    public Task<bool> ShowConfirmationDialogAsync(string message, IReadOnlyList<string>? buttonLabels = null)
    {
        // A null or empty list becomes a single OK button, so labels[0] below is always there.
        var labels = buttonLabels is { Count: > 0 } ? buttonLabels : [texts.GetTranslation("Standard_OK")];
        var dialog = ShowDialog<ConfirmationDialog>(DialogPaths.ConfirmationPopup);
        var confirmed = false;
        var answer = new TaskCompletionSource<bool>();
        // The flag is read when the dialog closes, not now, so the button's callback must run
        // before Closed is raised. TrySetResult lets a repeated Closed pass without throwing.
        dialog.Closed += _ => answer.TrySetResult(confirmed);

        // One label gives a button that confirms. From two labels on, the first confirms, the
        // second cancels and the rest are ignored.
        if (labels.Count == 1)
            dialog.InitOneButton(message, labels[0], () => confirmed = true);
        else
            dialog.Init(message, labels[0], labels[1], () => confirmed = true, () => confirmed = false);
        return answer.Task;
    }

    /// <summary>Whether a grown-up is there to allow something that leads out of the game.</summary>
    public Task<bool> ShowParentalConsentDialog()
    {
        // When consent is skipped, the answer is yes at once and no dialog opens.
        if (ParentalConsentDialog.SkipConsent)
            return Task.FromResult(true);

        return ShowDialog<ParentalConsentDialog>(DialogPaths.ParentalConsentDialog, gate => gate.Init(texts))
            .AwaitInputComplete();
    }
}
