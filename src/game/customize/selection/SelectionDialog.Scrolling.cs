namespace Tervanholt.Gameplay;

// A scroll view takes the drags and coasts; the pager takes over to centre a slot.
public sealed partial class SelectionDialog
{
    /// <summary>Where the chosen slot stands.</summary>
    public SceneObject selectionCenter = null!;

    public PageScrollHandler scrollHandler = null!;
    public ScrollView scrollerInputer = null!;

    /// <summary>The carousel snaps once it coasts no faster than this.</summary>
    public float snappingVelocityThreshold;

    bool isDragging;
    bool wasDragging;

    public void ScrollToFirstCharacter(bool instant) => ScrollToCharacterByIndex(0, instant);

    public void ScrollToLastCharacter(bool instant) => ScrollToCharacterByIndex(characterViews.Count - 2, instant);

    /// <summary>An index outside the slots does nothing.</summary>
    public void ScrollToCharacterByIndex(int index, bool instant)
    {
        if (characterViews.ElementAtOrDefault(index) is not { } view)
            return;

        // Coasting on would pull against the pager, and snap to some slot on the way.
        scrollerInputer.velocity = Vector2.Zero;
        scrollHandler.ScrollToPanel(view.rect, instant);
        // The pager reports only animated moves.
        if (instant)
            NewPageSelected(index, selectedView?.index ?? index);
    }

    public void NewPageSelected(int selectedPanelIndex, int currentPanelIndex)
    {
        characterViews.ElementAtOrDefault(currentPanelIndex)?.Deselect().Forget();
        if (characterViews.ElementAtOrDefault(selectedPanelIndex) is not { } view)
            return;

        // A hold that began on another character must not finish on this one.
        if (view != selectedView)
            resetButton.ResetTimer();
        selectedView = view;
        ShowButtonsFor(view);
    }

    protected override void Update()
    {
        if (characterViews.Count == 0)
            return;

        var nearest = FindNearestView();
        var speed = scrollerInputer.velocity.Length();
        if (speed > 0 && speed <= snappingVelocityThreshold)
            SnapTo(nearest);
        foreach (var view in characterViews)
            view.SetSelectedAnimState(view == nearest);
        wasDragging = isDragging;
    }

    void BindScrolling()
    {
        scrollHandler.onPageChangeTriggered.SetListener(change => NewPageSelected(change.to, change.from));
        var drags = scrollerInputer.sceneObject.GetOrAdd<EventTrigger>();
        drags.onEndDrag.AddListener(() => isDragging = false);
        drags.onBeginDrag.AddListener(() =>
        {
            isDragging = true;
            scrollHandler.StopScrolling();
        });
    }

    SelectionCharacterView FindNearestView()
    {
        var (nearest, least) = (characterViews[0], float.MaxValue);
        foreach (var view in characterViews)
        {
            var distance = MathF.Abs(view.sceneObject.position.X - selectionCenter.position.X);
            if (distance < least)
                (nearest, least) = (view, distance);
        }

        return nearest;
    }

    void SnapTo(SelectionCharacterView nearest)
    {
        var hasChanged = nearest != selectedView;
        if (hasChanged)
            scrollHandler.onPageChangeTriggered.Invoke((selectedView.index, nearest.index, characterViews.Count));
        if (!isDragging && (hasChanged || wasDragging))
            ScrollToCharacterByIndex(nearest.index, instant: false);
    }
}
