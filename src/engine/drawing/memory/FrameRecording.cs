using SkiaSharp;
using static Tervanholt.Engine.NativeDrawing;

namespace Tervanholt.Engine;

/// <summary>
/// Records a frame's drawing, so that it can be played back onto only the part of the screen that changed. What is
/// recorded is indexed by where it lands, and a clipped playback passes over what lies outside the clip.
/// </summary>
sealed unsafe class FrameRecording : IDisposable
{
    readonly SKPictureRecorder recorder = new();
    readonly nint index = NewIndex();
    // Kept as a drawable rather than a picture, which would draw the pictures sampled in memory into recordings of
    // their own as it ends: so they are sampled where the recording is played back.
    nint recorded;

    /// <summary>The canvas to draw a frame of this size on.</summary>
    public SKCanvas Begin(Vector2 size)
    {
        Drop();
        var area = SKRect.Create(size.X, size.Y);
        // The managed form makes a new index and canvas object for every recording.
        BeginRecording(recorder.Handle, &area, index);
        return recorder.RecordingCanvas!;
    }

    public void End() => recorded = EndRecording(recorder.Handle);

    /// <summary>Draws what was recorded within an area of a canvas, leaving the rest of it as it was.</summary>
    public void PlayBack(SKCanvas canvas, SKRectI area)
    {
        canvas.Save();
        canvas.ResetMatrix();
        canvas.ClipRect(area);
        DrawDrawable(canvas.Handle, recorded, null);
        canvas.Restore();
    }

    /// <summary>Lets go of the recording, and of the images that it holds.</summary>
    public void Drop()
    {
        if (recorded == 0)
            return;
        ReleaseDrawable(recorded);
        recorded = 0;
    }

    public void Dispose()
    {
        Drop();
        DeleteIndex(index);
        recorder.Dispose();
    }
}
