namespace Tervanholt.Desktop;

/// <summary>The desktop's hand in memory housekeeping: the C library's heap, and the window's graphics card.</summary>
sealed class DesktopHousekeeping(OpenGlSurface? card) : IHousekeepingHost
{
    public void TrimNativeHeap() => NativeHeap.TrimSoon();

    public void PurgeUnusedGraphics(TimeSpan unusedFor) => card?.PurgeUnused(unusedFor);
}
