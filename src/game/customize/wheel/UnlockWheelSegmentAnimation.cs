namespace Tervanholt.Gameplay;

/// <summary>
/// Spins the wheel by running a strip of prizes through its segments. Each step turns the ring by one segment, then
/// turns it back and shifts the strip by one, which looks the same.
/// </summary>
public sealed partial class UnlockWheelSegmentAnimation : Component
{
    const float LeastSpeed = 0.01f;

    public float secondsPerSegment = 0.25f;
    public float speedModifier = 1;

    readonly List<UnlockWheelItem> wheelItemPositions = [];
    CancellationTokenSource? segmentAnimateTokenSource;
    CancellationTokenSource? animateTokenSource;
    int currentIndexOffset;
    int passedSegmentsForGoal;
    bool canAnimate;

    public UnlockWheel unlockWheel => field ??= Require<UnlockWheel>();

    /// <summary>How many segments still have to pass the pointer in this run.</summary>
    public float stepsLeft => MathF.Max(0, passedSegmentsForGoal - currentIndexOffset - unlockWheel.rotationOffset);

    IReadOnlyList<UnlockWheelSegment> segments => unlockWheel.WheelSegments;

    /// <summary>Lays out a strip whose run ends with the result at the pointer.</summary>
    public async Task PopulateWheelItemsForResult(
        List<UnlockWheelItem> wheelItemsPool, UnlockWheelItem result, float desiredDuration)
    {
        rarityBGSprites ??= await LoadBackgrounds();
        passedSegmentsForGoal = (int)MathF.Ceiling(desiredDuration / secondsPerSegment);
        PopulateWheelItems(segments.Count + passedSegmentsForGoal, wheelItemsPool);
        wheelItemPositions[passedSegmentsForGoal + segments.Count / 2 - 1] = result;
        await DressSegmentsOneAFrame();
        canAnimate = true;
    }

    /// <summary>The strip is only for show, so every prize is as likely on it as any other.</summary>
    public void PopulateWheelItems(int totalRequiredSegments, List<UnlockWheelItem> wheelItemsPool)
    {
        wheelItemPositions.Clear();
        for (var i = 0; i < totalRequiredSegments; i++)
            wheelItemPositions.Add(Rng.Pick(wheelItemsPool));
    }

    /// <summary>Shows the strip's prizes from where it stands, all in the frame that turns the wheel.</summary>
    public void ShowWheelItemsOnWheel()
    {
        for (var i = 0; i < segments.Count; i++)
        {
            if (currentIndexOffset + i >= wheelItemPositions.Count)
            {
                Log.Error($"The wheel's strip has no prize for segment {i}.");
                return;
            }

            ShowUnlockItemInSegment(wheelItemPositions[currentIndexOffset + i], segments[i]).Forget();
        }
    }

    // Dressing a prize's figure costs a good part of a frame, the first one most, so the strip's first prizes go on
    // one a frame while the wheel is still out of sight, starting after the frame that first draws the dialog.
    async Task DressSegmentsOneAFrame()
    {
        for (var i = 0; i < segments.Count; i++)
        {
            await Wait.NextFrame(destroyToken);
            await ShowUnlockItemInSegment(wheelItemPositions[i], segments[i]);
        }
    }

    /// <summary>One whole run. It ends early, without an exception, when it is stopped.</summary>
    public async Task AnimateWithCurrentItems()
    {
        if (!canAnimate)
            return;

        StopAnimation();
        var run = animateTokenSource = new CancellationTokenSource();
        for (currentIndexOffset = 0; currentIndexOffset < passedSegmentsForGoal; currentIndexOffset++)
        {
            ShowWheelItemsOnWheel();
            await AnimateWheelSegmentAsync();
            if (run.IsCancellationRequested)
                return;
        }
    }

    public void AnimateWheelSegment() => AnimateWheelSegmentAsync().Forget();

    public async Task AnimateWheelSegmentAsync()
    {
        segmentAnimateTokenSource?.Cancel();
        var step = segmentAnimateTokenSource = new CancellationTokenSource();
        for (var t = 0f; t < 1 && !step.IsCancellationRequested;)
        {
            t = unlockWheel.rotationOffset = Time.Progress(t, secondsPerSegment / MathF.Max(speedModifier, LeastSpeed));
            await Wait.NextFrame();
        }
    }

    public void StopAnimation()
    {
        segmentAnimateTokenSource?.Cancel();
        animateTokenSource?.Cancel();
        segmentAnimateTokenSource = animateTokenSource = null;
    }

    /// <summary>The segment at the pointer once a run has ended.</summary>
    public UnlockWheelSegment GetMiddleSegment() =>
        segments[(segments.Count + (unlockWheel.rotationOffset > 0.5f ? 1 : 0)) / 2];

    protected override void OnDestroyed()
    {
        StopAnimation();
        toReleaseOnDestroy.ForEach(static handle => handle.Release());
    }
}
