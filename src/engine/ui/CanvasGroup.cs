namespace Tervanholt.Engine;

/// <summary>Fades, locks or hides from pointers all the UI at and below its object. Nested groups combine.</summary>
public sealed class CanvasGroup : Component
{
    // In real seconds, so that a picture that can never be ready holds the group back for only a moment. Pictures
    // usually come in the first or second frame, so this is only a safety net.
    const double LongestWaitForPictures = 0.5;

    long preparedFrame = -1;

    /// <summary>Even at 0 the group still blocks pointers.</summary>
    public float alpha
    {
        get;
        set
        {
            var shown = Maths.Clamp01(value);
            // A group coming into sight, such as a dialog, changes most of the screen in the frame that shows it.
            if (field == 0 && shown > 0 && isActiveAndEnabled)
                NextFrame.ExpectMostToChange();
            field = shown;
        }
    } = 1;

    /// <summary>
    /// While the group is out of sight at an alpha of 0, its pictures are still made ready as if it were seen, so that
    /// the first frame that shows it does not also make them.
    /// </summary>
    public bool preparesUnseen { get; set; }

    /// <summary>
    /// Whether the frame that last prepared the group unseen found every picture in it ready at the size it is drawn,
    /// so that the next frame can show it whole.
    /// </summary>
    public bool picturesReady { get; private set; }

    /// <summary>
    /// Whether the group, while it prepares unseen, can be shown whole in the next frame: the frame just drawn found
    /// every picture in it ready, or no frame has drawn it since, as where the host draws none.
    /// </summary>
    public bool isReadyToShow => preparedFrame < Time.frameCount - 1 || picturesReady;

    /// <summary>
    /// Until a frame after this one has found the group ready to show, while it prepares unseen; or until half a second
    /// has passed, so that a picture that is never ready does not keep it out of sight.
    /// </summary>
    public Wait UntilReadyToShow(CancellationToken token = default)
    {
        var (since, from) = (Time.realTime, Time.frameCount);
        return Wait.Until(
            () => Time.frameCount > from && (isReadyToShow || Time.realTime - since >= LongestWaitForPictures), token);
    }

    /// <summary>When false, pointers pass through to what lies behind.</summary>
    public bool blocksPointers { get; set; } = true;

    /// <summary>
    /// When false, a pointer that lands on the group goes to nothing: its contents do not hear of it, and it does not
    /// pass through to what lies behind either.
    /// </summary>
    public bool answersPointers { get; set; } = true;

    /// <summary>When false, the controls in the group are disabled.</summary>
    public bool interactable
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            RefreshControls();
        }
    } = true;

    /// <summary>The product of the alphas of the groups at and above an object.</summary>
    public static float AlphaOf(SceneObject? member) =>
        member is null ? 1 : (On(member)?.alpha ?? 1) * AlphaOf(member.parent);

    internal static bool BlocksPointersAt(SceneObject? member) =>
        member is null || (On(member)?.blocksPointers != false && BlocksPointersAt(member.parent));

    internal void NotePrepared(bool isReady) => (picturesReady, preparedFrame) = (isReady, Time.frameCount);

    internal static bool AnswersPointersAt(SceneObject? member) =>
        member is null || (On(member)?.answersPointers != false && AnswersPointersAt(member.parent));

    internal static bool IsInteractableAt(SceneObject? member) =>
        member is null || (On(member)?.interactable != false && IsInteractableAt(member.parent));

    static CanvasGroup? On(SceneObject member) => member.Get<CanvasGroup>() is { enabled: true } group ? group : null;

    void RefreshControls()
    {
        if (!isActiveAndEnabled)
            return;

        using var loan = ListPool<Control>.Rent(out var controls);
        foreach (var control in sceneObject.GetAllInChildren(controls))
            control.RefreshState();
    }
}
