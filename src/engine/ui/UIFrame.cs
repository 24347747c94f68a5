namespace Tervanholt.Engine;

/// <summary>Something that works out clip rectangles for graphics, once layout has settled.</summary>
public interface IClipper
{
    void PerformClipping();
}

/// <summary>The UI's steps in the frame loop.</summary>
public static class UIFrame
{
    public static ActiveSet<IClipper> clippers { get; } = new();

    // Pointers must find the UI where the new screen size puts it.
    internal static void ReadInput()
    {
        Canvas.FitAll();
        Layout.RebuildDirty();
        Keyboard.BeginFrame();
        Pointers.BeginFrame();
    }

    internal static void Settle()
    {
        Canvas.FitAll();
        Layout.RebuildDirty();
        foreach (var clipper in clippers)
            clipper.PerformClipping();
        Graphic.RebuildDirty();
    }

    internal static void ReleaseInput()
    {
        Pointers.ReleaseAll();
        Keyboard.ReleaseAll();
    }

    internal static void Reset()
    {
        Pointers.Reset();
        Keyboard.Reset();
        Layout.Reset();
        Graphic.ResetRebuilds();
    }
}
