namespace Tervanholt.Gameplay;

/// <summary>
/// Builds the templates of the dialogs that open from the map and from a house while the player leaves the screen at
/// rest, one in each frame after the first half second, so that no dialog builds its template in the frame that opens it. It switches itself off once
/// all are built; they stay in the pool, as a template that was opened once always has.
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

    protected override void Update()
    {
        framesAtRest = IsAtRest() ? framesAtRest + 1 : 0;
        if (framesAtRest < RestingFrames)
            return;

        rootUI.GetTemplatePool().LoadTemplate(PreparedPaths[prepared]);
        if (++prepared == PreparedPaths.Count)
            enabled = false;
    }

    bool IsAtRest() => Pointers.touches.Count == 0
        && (rootUI.IsTopDialog(nameof(MapDialog)) || rootUI.IsTopDialog(nameof(HouseDialog)));
}
