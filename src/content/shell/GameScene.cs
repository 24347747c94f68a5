/*
 * Builds the root object of the game, with a sheet for dialogs, an offline overlay that starts
 * inactive, and the music player. The components on the root are then given references to these
 * parts. The template pool comes in from the caller, so building the root again can reuse it.
 */
using static Tervanholt.Content.Look;

namespace Tervanholt.Content;

/// <summary>The object that outlives every scene: the game, its dialogs, its music and its internet check.</summary>
static class GameScene
{
    /// <summary>The dialogs' templates come from the pool, which outlives the game when it is reloaded.</summary>
    public static SceneObject Create(TemplatePool dialogTemplates)
    {
        var root = Stage("game", StageOrder.Dialogs,
            Sheet("dialogs").As(out var dialogs),
            OfflineOverlay().Inactive().As(out var offline),
            GameAudio.CreateMusicPlayer().As(out var music));
        // RootUI is added ahead of the others because both Game and DialogPreparer need a
        // reference to it.
        var rootUI = root.Add(
            new RootUI { dialogHuds = dialogs, canvasRect = root.rect!, templatePool = dialogTemplates });
        return root.With(
            new Game
            {
                rootUI = rootUI,
                musicPlayer = music.Require<MultiTrackMusicPlayer>(),
                audioMixer = GameAudio.mixer,
                hapticReceiver = root.Add(new Haptics { enabled = false }),
                timedNotificationScheduler = root.Add<TimedNotificationScheduler>(),
            },
            new DialogPreparer { rootUI = rootUI },
            new InternetChecker { noInternetBlocker = offline });
    }

    static SceneObject OfflineOverlay()
    {
        // This stage has its own sorting order, 300 against the root's 100, which puts it over
        // open dialogs.
        var overlay = Stage("offline", StageOrder.Offline, Shade(), Frame(900, 600,
            Ribbon(Palette.Blue, 700, out var title),
            Art("dialogs/offline").At(0, 70).Bobs(8, 3).As(out var cloud),
            Text(out var message).Filling(80, 360, 80, 60)));
        title.Reads("NoInternet_Title");
        message.Reads("NoInternet_Message");
        // Real time keeps the cloud bobbing even while game time is slowed or stopped.
        cloud.Require<Animator>().usesRealTime = true;
        return overlay;
    }
}
