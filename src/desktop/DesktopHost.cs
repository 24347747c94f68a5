using Tervanholt.Content;

namespace Tervanholt.Desktop;

/// <summary>
/// Runs the game in a window: one step for each picture that the display shows, and none while minimised.
/// </summary>
sealed unsafe class DesktopHost(GameWindow window, SoundDevice sound, QuitSignals signals)
{
    // A signal does not wake the wait for events, so that wait has to end by itself now and then.
    const int IdleMilliseconds = 200;

    readonly InputReader input = new(window);
    readonly FramePacer pacer = new();
    bool isClosing;

    /// <summary>
    /// Starts the engine and places the first scene, with its pictures drawn on other cores: done before the window
    /// opens, which takes the longest of the start in loading the graphics driver, so that the two overlap. The size
    /// is the window's as asked for, until the window itself tells.
    /// </summary>
    public static void Prepare(DesktopPlatform platform, int width, int height)
    {
        Screen.Resize(width, height);
        Runtime.Start(platform);
        GameContent.Register();
        // Placed before the first frame, so that the first picture shown is the loading screen rather than a blank.
        Scenes.Open(buildIndex: 0);
        // The window that paints every frame after is not open yet, and this frame keeps nothing for the next.
        using var painter = new FramePainter();
        painter.Prepare();
    }

    /// <summary>Plays, once <see cref="Prepare"/> has started the engine, until the game is closed.</summary>
    public void Run(DesktopPlatform platform)
    {
        window.ReportSize();
        SpriteLibrary.AwaitDrawing();
        Action draw = window.Show;
        for (ReadEvents(); !isClosing && !signals.wasRaised; ReadEvents())
        {
            if (Runtime.isPaused)
            {
                platform.notifications.DeliverDue();
                SDL_WaitEventTimeout(null, IdleMilliseconds);
                continue;
            }

            window.ReportSize();
            Runtime.Step(pacer.BeginFrame(), draw);
            // After the step, so that reading the pending reminders does not hold back the first picture.
            platform.notifications.DeliverDue();
            window.collectsText = Keyboard.wantsText;
            pacer.AwaitNextFrame(window.refreshRate);
        }

        Runtime.Quit();
    }

    void ReadEvents()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            switch (next.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT:
                    isClosing = true;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                    window.ShowWholeNext();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                    window.PaintWholeNext();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                    Runtime.SetFocus(next.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                    break;
                default:
                    input.Read(next);
                    break;
            }
        }

        // Asked rather than tracked, since a minimised window can come back restored or maximised.
        Runtime.SetPaused(window.isMinimised);
        sound.isPaused = Runtime.isPaused;
    }
}
