namespace Tervanholt.Engine;

/// <summary>Fades, locks or hides from pointers all the UI at and below its object. Nested groups combine.</summary>
public sealed class CanvasGroup : Component
{
    /// <summary>Even at 0 the group still blocks pointers.</summary>
    public float alpha { get; set => field = Maths.Clamp01(value); } = 1;

    /// <summary>
    /// While the group is out of sight at an alpha of 0, its pictures are still made ready as if it were seen, so that
    /// the first frame that shows it does not also make them.
    /// </summary>
    public bool preparesUnseen { get; set; }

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
