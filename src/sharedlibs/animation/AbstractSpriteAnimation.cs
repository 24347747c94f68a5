/*
 * Runs each clip as a routine that asks the clip for the sprite at the elapsed time, passes it to
 * the subclass through RenderSprite and waits until the next frame is due. When a clip completes,
 * the routine itself starts the next playable queue entry. OnCreated fills the name table that
 * GetClip searches, so it has to run before anything can play. currentClip is what counts as
 * playing, and is null when nothing does.
 */
namespace Tervanholt.Toolkit;

/// <summary>Plays flip-book clips by name, whatever their letter case, one at a time or from a queue.</summary>
public abstract class AbstractSpriteAnimation : Component, IAnimationSystem
{
    public SpriteAnimationClip[] clips = [];
    public string defaultClipName = "";
    public bool playAutomatically = true;
    public List<string> animationQueue = [];
    public bool loopQueue;

    readonly Dictionary<string, SpriteAnimationClip> clipsByName = new(StringComparer.OrdinalIgnoreCase);
    /// <summary>
    /// Index of the next entry to play. Played entries stay in animationQueue, so totalQueueTime
    /// still counts them.
    /// </summary>
    int queuePosition;
    SpriteAnimationClip? currentClip;
    Routine? animRoutine;

    public event Action? onFrameChanged;

    public virtual bool isPlaying => currentClip is not null;
    public string? currentClipName => currentClip?.name;

    /// <summary>The length of the clip that plays, or is about to, and of the whole queue.</summary>
    public float totalQueueTime => ((currentClip ?? (playAutomatically ? GetDefaultClip() : null))?.length ?? 0)
        + animationQueue.Sum(clipName => GetClip(clipName)?.length ?? 0);

    public bool HasAnimation(string clipName) => GetClip(clipName) is not null;

    public bool IsPlaying(string clipName) => clipName.Equals(currentClipName, StringComparison.OrdinalIgnoreCase);

    public virtual SpriteAnimationClip? GetClip(string? clipName) =>
        string.IsNullOrEmpty(clipName) ? null : clipsByName.GetValueOrDefault(clipName);

    public virtual SpriteAnimationClip? GetClipByIndex(int index) => clips.ElementAtOrDefault(index);

    public virtual SpriteAnimationClip? GetDefaultClip() => GetClip(defaultClipName);

    public virtual void Play() => Play(defaultClipName);

    /// <summary>
    /// Goes through the clip's name, so where two clips share a name the one in the name table
    /// plays.
    /// </summary>
    public virtual void Play(int clipIndex) => Play(GetClipByIndex(clipIndex)?.name);

    public virtual void Play(string? clipName)
    {
        // An unknown name leaves the current clip running.
        if (GetClip(clipName) is not { } clip)
            return;

        // The old routine must not reach its end, where it would clear currentClip and advance the
        // queue.
        animRoutine?.Stop();
        currentClip = clip;
        animRoutine = StartRoutine(RunSpriteAnimation(clip));
    }

    /// <summary>Only appends; the queue moves on when a clip ends.</summary>
    public void PlayQueued(string clipName) => animationQueue.Add(clipName);

    public void PlayNextInQueue()
    {
        // With three entries and a position of 3, a looping queue starts again at 0; otherwise
        // nothing more plays.
        if (loopQueue && queuePosition >= animationQueue.Count)
            queuePosition = 0;
        // Names without a clip are skipped. The position wraps at most once per call, so a queue
        // of unknown names ends the loop.
        while (queuePosition < animationQueue.Count)
        {
            var clipName = animationQueue[queuePosition++];
            if (!HasAnimation(clipName))
                continue;

            Play(clipName);
            return;
        }
    }

    /// <summary>Clears the picture of a running clip, but leaves the target on and the queue where it is.</summary>
    public virtual void Stop()
    {
        animRoutine?.Stop();
        if (isPlaying)
            RenderToNull();
        currentClip = null;
    }

    protected abstract void RenderSprite(Sprite? sprite);

    protected abstract void RenderToNull();

    protected abstract void TurnOff();

    protected abstract void TurnOn();

    protected virtual IEnumerator<Wait> RunSpriteAnimation(SpriteAnimationClip clip)
    {
        TurnOn();
        var start = Time.time;
        for (var finished = false; !finished;)
        {
            var elapsed = (float)(Time.time - start);
            RenderSprite(clip.GetSpriteAtTime(elapsed));
            finished = clip.IsComplete(elapsed);
            onFrameChanged?.Invoke();
            // Also reached on the finishing pass, so the last sprite stays up for its wait before
            // the clip ends.
            yield return Wait.Seconds(clip.TimeToNextFrame(elapsed));
        }

        // After the other modes the target stays on with the last sprite rendered.
        if (clip.wrapMode == WrapMode.Once)
            TurnOff();
        currentClip = null;
        PlayNextInQueue();
    }

    protected override void OnCreated()
    {
        // Of names that differ only in case, the later clip wins.
        foreach (var clip in clips)
            clipsByName[clip.name] = clip;
    }

    protected override void OnEnabled() => PlayIfAutomatic();

    /// <summary>
    /// Usually finds the clip from OnEnabled still playing and then changes nothing.
    /// </summary>
    protected override void Start() => PlayIfAutomatic();

    protected override void OnDisabled() => Stop();

    // With a default clip, the queue waits its turn until that clip has ended.
    void PlayIfAutomatic()
    {
        if (!playAutomatically || IsPlaying(defaultClipName))
            return;

        if (HasAnimation(defaultClipName))
        {
            Play();
        }
        else if (animationQueue is [var first, ..] && !IsPlaying(first))
        {
            // Without a default clip, enabling restarts the queue from its first entry; with one,
            // the queue goes on from where it was.
            queuePosition = 0;
            PlayNextInQueue();
        }
    }
}
