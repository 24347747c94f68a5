namespace Tervanholt.Testing;

/// <summary>
/// Plays as a hand would: everything goes in as pointer and key reports, and through real hit testing. Points are
/// screen pixels from the lower left. Every action has been handled by the time it returns.
/// </summary>
public class Driver(HeadlessHost host)
{
    public const int Finger = Pointers.FirstFingerId;
    public const int SecondFinger = Finger + 1;

    const double TravelTime = 0.25;
    const double RestTime = 0.3;
    const double FlingTime = 0.1;

    readonly Dictionary<int, Vector2> positions = [];

    public HeadlessHost host { get; } = host;

    /// <summary>
    /// The active objects at a path such as "fridge/door", in tree order. The path may start anywhere and skip levels.
    /// </summary>
    public IEnumerable<SceneObject> FindAll(string path)
    {
        var names = path.Split('/');
        return Scenes.roots.SelectMany(ActiveTree).Where(found => found.name == names[^1] && Follows(found, names));
    }

    public SceneObject Find(string path) => FindAll(path).FirstOrDefault() ?? throw NotFound(path);

    public T Find<T>(string path) where T : class => Find(path).Require<T>();

    public bool Sees(string path) => FindAll(path).Any();

    public void Wait(double seconds) => host.Run(seconds);

    public SceneObject WaitFor(string path)
    {
        host.RunUntil(() => Sees(path), path);
        return Find(path);
    }

    public void Tap(string path) => Tap(Find(path));

    public void Tap(SceneObject target) => Tap(Aim.TouchPointOf(target));

    public void Tap(Vector2 point) => Hold(point, seconds: 0);

    public void Hold(string path, double seconds) => Hold(Find(path), seconds);

    public void Hold(SceneObject target, double seconds) => Hold(Aim.TouchPointOf(target), seconds);

    public void Hold(Vector2 point, double seconds)
    {
        Press(point);
        Wait(seconds);
        Release();
    }

    /// <summary>Carries an object until its origin is over the middle of another, rests, and lets go.</summary>
    public void Drag(string path, string onto) => Drag(Find(path), Find(onto));

    /// <inheritdoc cref="Drag(string, string)"/>
    public void Drag(SceneObject item, SceneObject onto) => Drag(item, Aim.CenterOf(onto));

    /// <summary>Carries an object until its origin is at a point, rests, and lets go.</summary>
    public void Drag(SceneObject item, Vector2 to)
    {
        Carry(item, to);
        Release();
    }

    /// <summary>Drags from one point to another and rests before letting go, so that nothing is thrown.</summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        Press(from);
        MoveTo(to);
        Wait(RestTime);
        Release();
    }

    /// <summary>Picks an object up and brings its origin to a point, still holding it.</summary>
    public void Carry(SceneObject item, Vector2 to)
    {
        var grip = Aim.TouchPointOf(item);
        Press(grip);
        // How the object hangs from the finger shows only once the drag has begun, just past the threshold.
        var start = grip + Vector2.UnitY * (Pointers.dragThreshold + 1);
        MoveTo(start, seconds: 0);
        Wait(RestTime);
        MoveTo(to + start - Aim.OriginOf(item));
        Wait(RestTime);
    }

    /// <summary>Drags quickly and lets go while still moving.</summary>
    public void Fling(Vector2 from, Vector2 to)
    {
        Press(from);
        MoveTo(to, FlingTime);
        Release();
    }

    /// <summary>Moves two fingers, side by side around a point, from one distance apart to another.</summary>
    public void Pinch(Vector2 center, float fromDistance, float toDistance)
    {
        Press(center - Reach(0));
        Press(center + Reach(0), SecondFinger);
        Over(TravelTime, progress =>
        {
            Report(Finger, center - Reach(progress));
            Report(SecondFinger, center + Reach(progress));
        });
        Wait(RestTime);
        Release(SecondFinger);
        Release();

        Vector2 Reach(float progress) => Vector2.UnitX * Maths.Lerp(fromDistance, toDistance, progress) / 2;
    }

    public void Press(SceneObject target, int pointer = Finger) => Press(Aim.TouchPointOf(target), pointer);

    public void Press(Vector2 point, int pointer = Finger)
    {
        Pointers.Press(pointer, positions[pointer] = point);
        host.Step();
    }

    /// <summary>Moves a pointer in a straight line. Only the mouse moves without being pressed.</summary>
    public void MoveTo(Vector2 point, double seconds = TravelTime, int pointer = Finger)
    {
        var from = positions.GetValueOrDefault(pointer, point);
        Over(seconds, progress => Report(pointer, Vector2.Lerp(from, point, progress)));
    }

    public void Release(int pointer = Finger)
    {
        Pointers.Release(pointer, positions[pointer]);
        host.Step();
    }

    /// <summary>Presses a key in one frame and releases it in the next.</summary>
    public void PressKey(Key key)
    {
        Keyboard.Press(key);
        host.Step();
        Keyboard.Release(key);
        host.Step();
    }

    public void Type(string text)
    {
        Keyboard.Type(text);
        host.Step();
    }

    static IEnumerable<SceneObject> ActiveTree(SceneObject top) =>
        top.activeInTree ? top.children.SelectMany(ActiveTree).Prepend(top) : [];

    static bool Follows(SceneObject? node, ReadOnlySpan<string> names) =>
        names.IsEmpty || (node is not null && Follows(node.parent, node.name == names[^1] ? names[..^1] : names));

    static InvalidOperationException NotFound(string path)
    {
        var names = Scenes.roots.SelectMany(ActiveTree).Select(found => found.name).Distinct();
        return new InvalidOperationException($"Nothing active is at '{path}'. There are: {string.Join(", ", names)}");
    }

    void Report(int pointer, Vector2 point) => Pointers.Move(pointer, positions[pointer] = point);

    void Over(double seconds, Action<float> move)
    {
        var frames = Math.Max(1, (int)Math.Round(seconds / HeadlessHost.FrameTime));
        for (var frame = 1; frame <= frames; frame++)
        {
            move((float)frame / frames);
            host.Step();
        }
    }
}
