namespace Tervanholt.Gameplay;

/// <summary>Sends a virtual camera along its dolly track once, until it is reset.</summary>
public sealed class CameraDollyPosUpdater : Component
{
    public VirtualCamera camera = null!;

    /// <summary>The path positions at the start (x) and the end (y) of the move.</summary>
    public Vector2 dollyRange = new(0, 1);

    /// <summary>The largest value for which <see cref="TryUpdateDolly"/> starts the move.</summary>
    public int threshold = 2;

    public float dollyDuration = 0.75f;

    bool dollying;

    public void TryUpdateDolly(int value)
    {
        if (dollying || value > threshold)
            return;

        dollying = true;
        StartRoutine(ChangeDollyPos());
    }

    public void ResetPosition()
    {
        StopAllRoutines();
        dollying = false;
        SetDollyPosition(0);
    }

    public void SetDollyPosition(float dollyPosition) => camera.Require<TrackedDolly>().pathPosition = dollyPosition;

    IEnumerator<Wait> ChangeDollyPos()
    {
        for (var progress = 0f; progress < 1;)
        {
            progress = Time.Progress(progress, dollyDuration);
            SetDollyPosition(Maths.Lerp(dollyRange.X, dollyRange.Y, progress));
            yield return Wait.NextFrame();
        }
    }
}
