namespace Tervanholt.Toolkit;

/// <summary>A profiling aid: reads a world position many times when the key 1 is pressed.</summary>
public sealed class TransformTester : Component
{
    public int testCount = 10_000;

    /// <summary>
    /// Asks the component for its object at every read, instead of using <see cref="thisTransform"/>.
    /// </summary>
    public bool useCache;

    public SceneObject? thisTransform;

    /// <summary>Keeping what was read stops the compiler from dropping the reads.</summary>
    public Vector3? lastRead { get; private set; }

    protected override void Update()
    {
        if (!Keyboard.WentDown(Key.Digit1))
            return;

        for (var i = 0; i < testCount; i++)
            lastRead = (useCache ? sceneObject : thisTransform)?.position;
    }
}

/// <summary>A profiling aid with no behaviour: the baseline cost of a component.</summary>
public sealed class FuncMonitor : Component;
