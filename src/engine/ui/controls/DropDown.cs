namespace Tervanholt.Engine;

/// <summary>Shows one of several options, and on a click a list in which to choose another.</summary>
public sealed class DropDown : Control, IPointerClickHandler
{
    public const int NoChoice = -1;

    public readonly AuthoredEvent<int> onValueChanged = new();
    public Label? caption;

    /// <summary>
    /// An inactive child that stands where the list opens. It holds one row, a <see cref="Toggle"/> with a label, under
    /// a parent that lays rows out; the row is copied for each option.
    /// </summary>
    public SceneObject listTemplate = null!;

    [Authored] List<string> m_Options = [];
    SceneObject? popup;

    public IReadOnlyList<string> options
    {
        get => m_Options;
        set
        {
            m_Options = [.. value];
            ShowCaption();
        }
    }

    /// <summary>The index of the chosen option. A change raises the event, also when it comes from code.</summary>
    public int value
    {
        get;
        set
        {
            var index = Maths.Clamp(value, NoChoice, m_Options.Count - 1);
            if (field == index)
                return;

            field = index;
            ShowCaption();
            onValueChanged.Invoke(index);
        }
    }

    public bool isOpen => popup.Exists();

    public void OnPointerClick(PointerEvent pointer)
    {
        if (isInteractable && !isOpen)
            Open();
    }

    public void Close()
    {
        popup?.Destroy();
        popup = null;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        ShowCaption();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Close();
    }

    void ShowCaption() => caption?.text = m_Options.ElementAtOrDefault(value) ?? "";

    // The list lies on a sheet over the whole canvas: no mask cuts it, and a click beside it closes it.
    void Open()
    {
        var screen = GetInParents<Canvas>()!.rootCanvas;
        popup = new SceneObject("drop-down")
        {
            UIRect.Fill(),
            new Canvas { sortingOrder = short.MaxValue },
            new HitArea(),
            new Button().As(out var outside),
        }.Place(screen.sceneObject);
        outside.onClick.AddListener(Close);

        var list = listTemplate.Instantiate(listTemplate.parent);
        AddRows(list.GetInChildren<Toggle>()!);
        list.SetActive(true);
        TrimToRows(list);
        MoveOnto(popup, list.rect!);
    }

    void AddRows(Toggle rowTemplate)
    {
        for (var i = 0; i < m_Options.Count; i++)
        {
            var index = i;
            var row = rowTemplate.Instantiate(rowTemplate.sceneObject.parent);
            row.sceneObject.name = m_Options[i];
            row.GetInChildren<Label>()!.text = m_Options[i];
            row.isOn = i == value;
            row.onValueChanged.AddListener(() => Choose(index));
        }

        rowTemplate.sceneObject.DestroyNow();
    }

    void Choose(int index)
    {
        Close();
        value = index;
    }

    static void TrimToRows(SceneObject list)
    {
        Layout.RebuildDirty();
        if (list.GetInChildren<ScrollView>() is { } view)
            list.rect!.height -= MathF.Max(0, view.viewport.height - view.content.height);
    }

    static void MoveOnto(SceneObject sheet, UIRect list)
    {
        var size = list.size;
        list.sceneObject.SetParent(sheet);
        var position = list.sceneObject.position;
        (list.anchorMin, list.anchorMax, list.sizeDelta) = (Anchor.Center, Anchor.Center, size);
        list.sceneObject.position = position;

        var (inner, outer) = (list.worldRect, sheet.rect!.worldRect);
        var overhang = Vector2.Min(inner.min - outer.min, Vector2.Zero)
            + Vector2.Max(inner.max - outer.max, Vector2.Zero);
        list.sceneObject.position -= overhang.WithZ(0);
    }
}
