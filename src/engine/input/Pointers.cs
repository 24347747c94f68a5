namespace Tervanholt.Engine;

/// <summary>
/// The fingers on the screen, and the mouse as one more of them. The host reports what they do as it happens, in
/// pixels from the lower left corner, and the reports become events at the start of the next frame.
/// </summary>
public static class Pointers
{
    public const int MouseId = 0;

    /// <summary>Hosts number their fingers from here; id 1 is left free for a simulated finger.</summary>
    public const int FirstFingerId = 2;

    static readonly Queue<(Report kind, int id, Vector2 value)> reports = new();
    static readonly List<Pointer> pointers = [];
    static readonly List<PointerEvent> m_Touches = [];
    static PointerEvent? primary;

    enum Report
    {
        Press,
        Move,
        Release,
        Leave,
        Scroll,
    }

    /// <summary>Raised for every press, before any object hears of it.</summary>
    internal static event Action<PointerEvent>? pressing;

    /// <summary>How many pixels a press must travel to become a drag.</summary>
    public static float dragThreshold => 10;

    /// <summary>Every pointer that is down, oldest first.</summary>
    public static IReadOnlyList<PointerEvent> touches => m_Touches;

    /// <summary>The primary pointer, which is one that went down while no other was, did so in this frame.</summary>
    public static bool primaryPressed { get; private set; }

    public static bool primaryHeld => primary is { held: true };
    public static bool primaryReleased { get; private set; }

    /// <summary>Where the primary pointer is, or was when it was released.</summary>
    public static Vector2 primaryPosition => primary?.position ?? Vector2.Zero;

    public static void Press(int id, Vector2 position) => reports.Enqueue((Report.Press, id, position));

    public static void Move(int id, Vector2 position) => reports.Enqueue((Report.Move, id, position));

    public static void Release(int id, Vector2 position) => reports.Enqueue((Report.Release, id, position));

    /// <summary>The mouse has left the window, or the system has taken a finger's gesture away.</summary>
    public static void Leave(int id) => reports.Enqueue((Report.Leave, id, default));

    /// <summary>The wheel turned under the mouse; positive is away from the player, or to the right.</summary>
    public static void Scroll(Vector2 notches) => reports.Enqueue((Report.Scroll, MouseId, notches));

    internal static void BeginFrame()
    {
        primaryPressed = primaryReleased = false;
        while (reports.TryDequeue(out var report))
            Apply(report.kind, PointerWith(report.id), report.value);
        for (var i = 0; i < pointers.Count; i++)
            pointers[i].Flush();
    }

    internal static void AnnouncePress(PointerEvent touch)
    {
        if (m_Touches.Count == 0)
            (primary, primaryPressed) = (touch, true);
        m_Touches.Add(touch);
        pressing?.Invoke(touch);
    }

    /// <summary>Ends every gesture at once: their releases will never be reported.</summary>
    internal static void ReleaseAll()
    {
        reports.Clear();
        foreach (var pointer in pointers.ToArray())
            Drop(pointer);
    }

    internal static void Reset()
    {
        reports.Clear();
        pointers.Clear();
        m_Touches.Clear();
        (primary, primaryPressed, primaryReleased) = (null, false, false);
    }

    static void Apply(Report kind, Pointer pointer, Vector2 value)
    {
        switch (kind)
        {
            case Report.Press when !pointer.state.held:
                pointer.Press(value);
                break;
            case Report.Move when pointer.state.held || pointer.id == MouseId:
                pointer.MoveTo(value);
                break;
            case Report.Release when pointer.state.held:
                Lift(pointer, value);
                break;
            // A held mouse goes on reporting outside the window.
            case Report.Leave when !pointer.state.held || pointer.id != MouseId:
                Drop(pointer);
                break;
            case Report.Scroll:
                pointer.Scroll(value);
                break;
        }
    }

    static void Lift(Pointer pointer, Vector2 position)
    {
        primaryReleased |= pointer.state == primary;
        m_Touches.Remove(pointer.state);
        pointer.Release(position);
        if (pointer.id != MouseId)
            Drop(pointer);
    }

    static void Drop(Pointer pointer)
    {
        pointers.Remove(pointer);
        m_Touches.Remove(pointer.state);
        pointer.Leave();
    }

    static Pointer PointerWith(int id)
    {
        foreach (var known in pointers)
        {
            if (known.id == id)
                return known;
        }

        pointers.Add(new Pointer(id));
        return pointers[^1];
    }
}
