namespace Tervanholt.Toolkit;

/// <summary>The way in which pages follow one another.</summary>
public enum PageScrollDirection
{
    None,
    Horizontal,
    Vertical,
}

/// <summary>
/// Holds a row or a stack of panels, each as large as the viewport, with a dot for each, and moves between them.
/// </summary>
public sealed class PageScrollHandler : Component
{
    public const float PanelChangeTime = 1;

    /// <summary>An animated move has started.</summary>
    public readonly AuthoredEvent<(int from, int to, int count)> onPageChangeTriggered = new();

    public readonly AuthoredEvent<(int selected, int count)> onPageAdded = new();

    /// <summary>The gap between panels, as a fraction of their size.</summary>
    public float spacingAmount;

    /// <summary>The content, with a row or a column layout. Its parent is the viewport.</summary>
    public UIRect panelParent = null!;

    public SceneObject? pageIndicatorParent;
    public SelectionDot? pageIndicatorTemplate;

    readonly List<UIRect> panels = [];
    readonly List<SelectionDot> pageIndicators = [];
    LinearLayout? layoutGroup;
    Routine? scrollPanelRoutine;
    bool initialized;

    public int selectedPanelIndex { get; set; }
    public int totalNumPanels => panels.Count;
    public bool isChangingPage => scrollPanelRoutine is { isRunning: true };

    public PageScrollDirection scrollDirection => layoutGroup switch
    {
        HorizontalLayout => PageScrollDirection.Horizontal,
        VerticalLayout => PageScrollDirection.Vertical,
        _ => PageScrollDirection.None,
    };

    /// <summary>The selected index, or during a move the fractional page that shows.</summary>
    public float panelScrollPosition => isChangingPage ? shownPage : selectedPanelIndex;

    Axis axis => layoutGroup?.direction ?? Axis.Horizontal;
    UIRect viewport => panelParent.sceneObject.parent!.rect!;
    float panelSize => viewport.size.Along(axis);
    float pitch => panelSize * (1 + spacingAmount);
    float shownPage => pitch > 0 ? -contentPosition / pitch : selectedPanelIndex;

    float contentPosition
    {
        get => panelParent.anchoredPosition.Along(axis);
        set => panelParent.anchoredPosition = panelParent.anchoredPosition.With(axis, value);
    }

    public void Init()
    {
        if (initialized)
            return;

        initialized = true;
        layoutGroup = panelParent.Get<LinearLayout>();
        viewport.sceneObject.GetOrAdd<UIBehaviourEventTrigger>().onRectTransformDimensionsChange.AddListener(() =>
        {
            SizePanels();
            ScrollToPanel(selectedPanelIndex, instant: true);
        });
    }

    public void AddPanel(UIRect panelTransform)
    {
        Init();
        panels.Add(panelTransform);
        panelTransform.sceneObject.SetParent(panelParent.sceneObject, keepWorld: false);
        panelTransform.anchorMax = Vector2.One;
        panelParent.sizeDelta = Vector2.Zero;
        // A column runs downwards and the pages upwards, so each new one goes on top.
        if (scrollDirection == PageScrollDirection.Vertical)
            panelTransform.sceneObject.siblingIndex = 0;
        SizePanels();
        AddIndicator();
        onPageAdded.Invoke((selectedPanelIndex, panels.Count));
    }

    /// <summary>Forgets the panels, which their owner destroys. The dots and the selection stay.</summary>
    public void ClearAllPanels() => panels.Clear();

    /// <summary>Destroys the panels and dots beyond a count. The content stays where it is.</summary>
    public void SetMaxPanels(int maxPanels)
    {
        maxPanels = Math.Max(0, maxPanels);
        if (panels.Count <= maxPanels)
            return;

        DestroyFrom(panels, maxPanels);
        DestroyFrom(pageIndicators, maxPanels);
        SizePanels();
        if (selectedPanelIndex >= maxPanels)
            Select(Math.Max(0, maxPanels - 1));
    }

    public UIRect? GetPanelByIndex(int index) => panels.ElementAtOrDefault(index);

    public float GetTargetPanelPosition(int panelIndex) => -panelIndex * pitch;

    public int DetectClosestPanel() => scrollDirection == PageScrollDirection.None
        ? selectedPanelIndex
        : Maths.Clamp((int)MathF.Round(shownPage), 0, Math.Max(0, panels.Count - 1));

    public bool ScrollToPanel(UIRect panelTransform, bool instant) =>
        ScrollToPanel(panels.IndexOf(panelTransform), instant);

    public bool ScrollToPanel(UIRect panelTransform, Action? onComplete) =>
        ScrollToPanel(panels.IndexOf(panelTransform), onComplete);

    public bool ScrollToPanel(int panelIndex, Action? onComplete) =>
        ScrollToPanel(panelIndex, instant: false, onComplete);

    /// <summary>Says whether the move was accepted. Only an animated move that arrives calls back.</summary>
    public bool ScrollToPanel(int panelIndex, bool instant, Action? onComplete = null)
    {
        var staysPut = scrollDirection == PageScrollDirection.None && panelIndex == selectedPanelIndex;
        if (panelIndex < 0 || panelIndex >= panels.Count || staysPut)
            return false;

        StopScrolling();
        if (instant)
        {
            contentPosition = GetTargetPanelPosition(panelIndex);
        }
        else
        {
            scrollPanelRoutine = StartRoutine(GlideTo(GetTargetPanelPosition(panelIndex), onComplete));
            onPageChangeTriggered.Invoke((selectedPanelIndex, panelIndex, panels.Count));
        }

        Select(panelIndex);
        return true;
    }

    public void ScrollToPrevious(bool instant) => ScrollOrSettle(selectedPanelIndex - 1, instant);

    public void ScrollToNext(bool instant) => ScrollOrSettle(selectedPanelIndex + 1, instant);

    /// <summary>Always animated.</summary>
    public void GoToClosestPanel() => ScrollToPanel(DetectClosestPanel(), instant: false);

    /// <summary>Leaves the content where the running move has brought it.</summary>
    public void StopScrolling() => scrollPanelRoutine?.Stop();

    static void DestroyFrom<T>(List<T> items, int first) where T : Component
    {
        for (var i = items.Count - 1; i >= first; i--)
        {
            items[i].sceneObject.Destroy();
            items.RemoveAt(i);
        }
    }

    void ScrollOrSettle(int panelIndex, bool instant)
    {
        if (!ScrollToPanel(panelIndex, instant))
            GoToClosestPanel();
    }

    void Select(int panelIndex)
    {
        selectedPanelIndex = panelIndex;
        for (var i = 0; i < pageIndicators.Count; i++)
            pageIndicators[i].SetSelected(i == panelIndex, instant: false);
    }

    void SizePanels()
    {
        if (layoutGroup is null)
            return;

        var span = panels.Count + spacingAmount * Math.Max(0, panels.Count - 1);
        layoutGroup.spacing = panelSize * spacingAmount;
        panelParent.anchorMin = Vector2.Zero;
        panelParent.anchorMax = Vector2.One.With(axis, span);
        foreach (var panel in panels.Existing())
        {
            var element = panel.sceneObject.GetOrAdd<LayoutElement>();
            if (axis == Axis.Horizontal)
                element.preferredWidth = panelSize;
            else
                element.preferredHeight = panelSize;
        }
    }

    void AddIndicator()
    {
        if (!pageIndicatorParent.Exists() || !pageIndicatorTemplate.Exists())
            return;

        var dot = pageIndicatorTemplate.Instantiate(pageIndicatorParent);
        if (pageIndicators.Count == 0)
            dot.SetSelected(true, instant: true);
        pageIndicators.Add(dot);
    }

    // The eased fraction applies to what is left of the way, so the move starts gently and is soon nearly done.
    IEnumerator<Wait> GlideTo(float target, Action? onComplete)
    {
        yield return Wait.NextFrame();
        for (var progress = 0f; progress < 1;)
        {
            progress = Time.Progress(progress, PanelChangeTime);
            contentPosition = progress < 1
                ? Interpolator.Interpolate(contentPosition, target, progress, InterpolationMode.EaseInOut)
                : target;
            yield return Wait.NextFrame();
        }

        scrollPanelRoutine = null;
        onComplete?.Invoke();
    }
}
