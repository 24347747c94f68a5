namespace Tervanholt.Engine;

/// <summary>The keys that the game reads.</summary>
public enum Key
{
    Escape,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    LeftAlt,
    RightAlt,
    Digit1,
}

/// <summary>A step of typing: some text, or a key that went down or repeated.</summary>
public readonly record struct Keystroke(string? text, Key? key);

/// <summary>Keys and typed text. The host reports them as they happen, and the next frame sees them.</summary>
public static class Keyboard
{
    static readonly Queue<(Keystroke stroke, bool isRelease)> reports = new();
    static readonly List<Keystroke> m_Keystrokes = [];
    static readonly HashSet<Key> held = [];
    static readonly HashSet<Key> wentDown = [];
    static readonly HashSet<Key> wentUp = [];

    /// <summary>A text field is being edited, so the host should collect text and offer a keyboard.</summary>
    public static bool wantsText { get; internal set; }

    /// <summary>This frame's typing, in order.</summary>
    public static IReadOnlyList<Keystroke> keystrokes => m_Keystrokes;

    public static bool IsHeld(Key key) => held.Contains(key);

    public static bool WentDown(Key key) => wentDown.Contains(key);

    public static bool WentUp(Key key) => wentUp.Contains(key);

    /// <summary>The host also reports the repeats of a held key; they count as typing only.</summary>
    public static void Press(Key key) => reports.Enqueue((new Keystroke(null, key), false));

    public static void Release(Key key) => reports.Enqueue((new Keystroke(null, key), true));

    public static void Type(string text) => reports.Enqueue((new Keystroke(text, null), false));

    internal static void BeginFrame()
    {
        wentDown.Clear();
        wentUp.Clear();
        m_Keystrokes.Clear();
        while (reports.TryDequeue(out var report))
            Apply(report.stroke, report.isRelease);
    }

    internal static void ReleaseAll()
    {
        reports.Clear();
        foreach (var key in held)
            Release(key);
    }

    internal static void Reset()
    {
        reports.Clear();
        held.Clear();
        wantsText = false;
        BeginFrame();
    }

    static void Apply(Keystroke stroke, bool isRelease)
    {
        if (!isRelease)
            m_Keystrokes.Add(stroke);
        if (stroke.key is not { } key)
            return;

        if (isRelease ? held.Remove(key) : held.Add(key))
            (isRelease ? wentUp : wentDown).Add(key);
    }
}
