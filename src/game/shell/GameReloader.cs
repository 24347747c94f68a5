namespace Tervanholt.Gameplay;

/// <summary>Starts the game again from its first scene, as a change of language needs.</summary>
public sealed class GameReloader(RootUI rootUI)
{
    public void ReloadGame()
    {
        rootUI.CloseAll();
        Tasks.FinishBackgroundWork();

        // The scenes to come make a new game, root and music player, so the ones that outlive scenes must go.
        rootUI.sceneObject.root.Destroy();
        Scenes.Load(buildIndex: 0).task.Forget();
        BlockOldScene();
    }

    // It stays for the few frames of the load, with no game left behind its buttons. The blocker goes when it does.
    static void BlockOldScene() => new SceneObject("blocker")
    {
        UIRect.Fill(),
        new Canvas { sortingOrder = short.MaxValue },
        new Image { color = Color.Clear },
    }.Instantiate(parent: null);
}
