namespace Tervanholt.Gameplay;

/// <summary>
/// Builds the templates of the dialogs that open from the map and from a house while the player leaves the screen at
/// rest, one in each frame after the first half second, and then a copy of each for its next opening to place, so
/// that no dialog builds its template or copies it in the frame that opens it. It switches itself off once all are
/// ready, and on again when a copy is taken; the templates stay in the pool, as a template that was opened once always
/// has.
/// </summary>
public sealed class DialogPreparer : Component
{
    /// <summary>Half a second with no touch, so that the longer frame spent here never falls in a gesture.</summary>
    const int RestingFrames = 30;

    /// <summary>In the order in which a child is likely to reach them.</summary>
    public static readonly IReadOnlyList<string> PreparedPaths =
    [
        DialogPaths.SelectionDialog,
        DialogPaths.CustomizationDialog,
        DialogPaths.UnlockWheelDialog,
        DialogPaths.SettingsDialog,
        DialogPaths.ParentalConsentDialog,
        DialogPaths.UnlockWheelInfoDialog,
        DialogPaths.ConfirmationPopup,
    ];

    public RootUI rootUI = null!;

    int prepared;
    int framesAtRest;

    TemplatePool pool => rootUI.GetTemplatePool();

    protected override void Start() => pool.copyTaken += Resume;

    // The pool outlives a game that is reloaded, and its preparer with it.
    protected override void OnDestroyed() => pool.copyTaken -= Resume;

    protected override void Update()
    {
        framesAtRest = IsAtRest() ? framesAtRest + 1 : 0;
        if (framesAtRest < RestingFrames)
            return;

        // Templates first, so that every dialog is quick to build before any copy is made.
        if (prepared < PreparedPaths.Count)
        {
            pool.LoadTemplate(PreparedPaths[prepared++]);
            return;
        }

        foreach (var path in PreparedPaths)
        {
            if (!pool.HasCopyAhead(path))
            {
                pool.CopyAhead(path);
                return;
            }
        }

        // What was built here lives on, and would otherwise be moved out of the young generations in an opening.
        MemoryHousekeeping.AtRest();
        enabled = false;
    }

    void Resume() => enabled = true;

    bool IsAtRest() => Pointers.touches.Count == 0
        && (rootUI.IsTopDialog(nameof(MapDialog)) || rootUI.IsTopDialog(nameof(HouseDialog)));
}
