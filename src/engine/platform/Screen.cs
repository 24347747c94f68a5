namespace Tervanholt.Engine;

/// <summary>The surface that the game is drawn on, in pixels from its lower left corner.</summary>
public static class Screen
{
    public static int width { get; private set; } = 1280;
    public static int height { get; private set; } = 720;
    public static Vector2 size => new(width, height);
    public static float aspect => (float)width / height;

    /// <summary>The part that no notch or system bar covers.</summary>
    public static Rect safeArea { get; private set; } = new(0, 0, width, height);

    /// <summary>Called by the host. Without a safe area, the whole screen is safe.</summary>
    public static void Resize(int newWidth, int newHeight, Rect? newSafeArea = null)
    {
        width = Math.Max(1, newWidth);
        height = Math.Max(1, newHeight);
        safeArea = newSafeArea ?? new Rect(0, 0, width, height);
    }
}
