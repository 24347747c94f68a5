using SkiaSharp;

namespace Tervanholt.Engine;

/// <summary>The frame loop. A host starts it, steps it once per frame from one thread, and stops it.</summary>
public static class Runtime
{
    static float physicsDebt;

    /// <summary>
    /// Raised when a run has ended. Static state resets itself here, so that one process can run again.
    /// </summary>
    public static event Action? stopped;

    public static bool isRunning { get; private set; }
    public static bool isMainThread => Scheduler.isMainThread;
    public static bool hasFocus { get; private set; }
    public static bool isPaused { get; private set; }

    /// <summary>Makes the calling thread the main thread.</summary>
    public static void Start(IPlatform platform)
    {
        if (isRunning)
            throw new InvalidOperationException("The runtime is already running.");

        (isRunning, hasFocus, isPaused, physicsDebt) = (true, true, false, 0);
        // Left to itself, the drawing library draws in memory with only the instructions that every 64-bit processor
        // has. Told to look first, it takes this one's quicker ones, and draws a turned picture in little over half
        // the time.
        SKGraphics.Init();
        App.platform = platform;
        Time.Reset();
        Scheduler.Start();
        Preferences.Load();
        Settings.Load();
        AudioClip.AddResources();
    }

    /// <summary>
    /// Runs one frame, so many real seconds after the last. The host draws in <paramref name="draw"/>.
    /// </summary>
    public static void Step(double realSeconds, Action? draw = null)
    {
        Time.Advance(realSeconds);
        UIFrame.ReadInput();
        AudioOutput.Advance(realSeconds);
        Lifecycle.StartNewcomers();
        StepPhysics();
        Lifecycle.Run(Callback.Update);
        Scheduler.ResumeAfterUpdate();
        Tween.AdvanceAll();
        Animator.AdvanceAll();
        // What this frame has made is started too, so that nothing is drawn before its start.
        Lifecycle.StartNewcomers();
        SkeletonPlayback.PoseAll();
        Lifecycle.Run(Callback.LateUpdate);
        UIFrame.Settle();
        draw?.Invoke();
        Scheduler.ResumeAfterDrawing();
        Lifecycle.DestroyDoomed();
    }

    public static void SetFocus(bool focused)
    {
        if (focused == hasFocus)
            return;

        hasFocus = focused;
        Scenes.Broadcast(Callback.FocusChanged);
        if (!focused)
            UIFrame.ReleaseInput();
    }

    public static void SetPaused(bool paused)
    {
        if (paused == isPaused)
            return;

        isPaused = paused;
        Scenes.Broadcast(Callback.PauseChanged);
    }

    /// <summary>Tells every active component that the game is ending, then stops.</summary>
    public static void Quit()
    {
        Scenes.Broadcast(Callback.Quit);
        Stop();
    }

    /// <summary>Ends the run without warning: objects are destroyed, and waiting tasks never resume.</summary>
    public static void Stop()
    {
        if (!isRunning)
            return;

        Scenes.Reset();
        Tasks.FinishBackgroundWork();
        Lifecycle.Reset();
        UIFrame.Reset();
        Scheduler.Stop();
        Tween.CancelAll();
        AudioOutput.Reset();
        Resources.Reset();
        Catalogue.Reset();
        isRunning = false;
        stopped?.Invoke();
    }

    static void StepPhysics()
    {
        // The slack keeps frames of just about one step from alternating between no step and two.
        const float Slack = Time.PhysicsStep / 10;
        for (physicsDebt += Time.deltaTime; physicsDebt >= Time.PhysicsStep - Slack; physicsDebt -= Time.PhysicsStep)
        {
            Lifecycle.Run(Callback.PhysicsUpdate);
            Physics.Step();
        }
    }
}
