/*
 * Starts the tune on creation, then advances the ring in Update until the time is up. Running out
 * of time and pressing the close button both lead to Finish, which undoes the muting, starts the
 * fade and tells the listener the result.
 */
namespace Tervanholt.Gameplay;

/// <summary>Plays the cartoon once with its tune and a ring that fills, then fades out and destroys it.</summary>
public sealed class CartoonPlayer : Component
{
    public const string SpeedFloat = "Speed";

    const float FadeTime = 0.3f;

    public float duration = 5;
    public Animator film = null!;
    public AudioClip? tune;
    public Image progressRing = null!;
    public Button closeButton = null!;
    public CanvasGroup view = null!;

    MultiTrackMusicPlayer? musicPlayer;
    float progress;

    /// <summary>Raised once, with whether the cartoon was watched to its end.</summary>
    public event Action<bool>? finished;

    public bool isPaused { private get; set; }

    protected override void OnCreated()
    {
        // A change of scene would otherwise destroy the player before it could raise finished, and
        // the game's other music would stay muted.
        sceneObject.KeepAcrossScenes();
        closeButton.onClick.SetListener(() => Finish(wasWatched: false));
        musicPlayer = Game.instance.musicPlayer;
        musicPlayer?.PlayAudio(tune, MultiTrackMusicPlayer.DialogTrackNumber, loop: false);
        Game.instance.MuteMiscMusic();
    }

    protected override void Update()
    {
        // Set before the return below, since a speed of 0 is what freezes the film. The ring stops
        // because progress is not advanced.
        film.SetFloat(SpeedFloat, isPaused ? 0 : 1);
        if (isPaused)
            return;

        progressRing.fillAmount = progress = Time.Progress(progress, duration);
        if (progress >= 1)
            Finish(wasWatched: true);
    }

    void Finish(bool wasWatched)
    {
        // The button can still be pressed during the fade. The enabled flag doubles as the mark
        // that the end has been handled.
        if (!enabled)
            return;

        enabled = false;
        musicPlayer.OrNull()?.Stop(tune, MultiTrackMusicPlayer.DialogTrackNumber);
        Game.instance.UnmuteMiscMusic();
        Tween.To(view, 1, 0, FadeTime, alpha => view.alpha = alpha, Ease.InOut).Then(sceneObject.Destroy);
        // Raised as the fade begins, so listeners hear of the end while the object still exists.
        finished?.Invoke(wasWatched);
    }
}
