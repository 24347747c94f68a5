/*
 * Play looks up a clip's state by name, rewinds it and applies it at once; after that Update
 * applies it every frame until its normalized time passes 1. The object's pose is stored before
 * the first clip touches it, and Stop puts it back, so the end pose of a clip does not remain.
 * Starting another clip also goes through Stop, so clips do not build on each other's changes.
 * OnCreated must run first, since it fills the states that names are looked up in.
 */
namespace Tervanholt.Toolkit;

/// <summary>
/// Plays one curve clip at a time on its own object, and puts the object back as it was when the clip stops.
/// </summary>
public sealed class SimpleAnimation : Component, IAnimationSystem
{
    public List<SimpleAnimationClip?> clips = [];
    public int defaultClipIndex;
    public bool playAutomatically;
    public bool startAtRandomTime;

    /// <summary>Where automatic play begins, from 0 to 1.</summary>
    public float startTime;

    public CanvasGroup? canvasGroup;

    readonly Dictionary<string, SimpleAnimationState> animationStates = [];
    (Vector3 position, float rotation, Vector3 scale, float alpha)? original;
    /// <summary>
    /// Set once a clip with position keys has been applied since the last restore.
    /// </summary>
    bool positionChanged;

    public event Action? onAnimationEnd;

    public string? currentClipName { get; private set; }
    public bool isPlaying => currentClipName is not null;

    public void Play() => Play(defaultClipIndex);

    public void Play(int clipIndex)
    {
        // An index out of range leaves the current clip playing, unlike an unknown name.
        if (clipIndex < 0 || clipIndex >= clips.Count)
            return;

        if (clips[clipIndex] is { } clip)
            Play(clip.name);
        else
            QZLogger.Error(-1, "SimpleAnimation failed to play a clip as it was null");
    }

    /// <summary>Stops the current clip even when there is no clip of that name.</summary>
    public void Play(string? clipName)
    {
        // Stored only once, so a later deliberate change of scale, rotation or alpha is undone by
        // Stop unless StoreOriginalTransform is called again.
        if (original is null)
            StoreOriginalTransform();
        // Raises onAnimationEnd for a clip that is cut short, too.
        Stop();
        if (GetClip(clipName) is null)
            return;

        currentClipName = clipName;
        Rewind();
    }

    public void Stop()
    {
        if (!isPlaying)
            return;

        RestoreOriginalTransform();
        // Cleared before the event, so a handler sees nothing playing and can start another clip.
        currentClipName = null;
        onAnimationEnd?.Invoke();
    }

    public void Rewind() => Rewind(currentClipName);

    public void Rewind(string? clipName)
    {
        if (GetClip(clipName) is not { } state)
            return;

        state.time = 0;
        // Applies the current clip, even when the name given is another's; that one only has its
        // time reset.
        ApplyAnimation();
    }

    public SimpleAnimationState? GetClip(string? clipName) =>
        clipName is null ? null : animationStates.GetValueOrDefault(clipName);

    public SimpleAnimationState? GetClip(int clipIndex) => GetClip(clips.ElementAtOrDefault(clipIndex)?.name);

    public SimpleAnimationState? GetDefaultClip() => GetClip(defaultClipIndex);

    public SimpleAnimationState? GetCurrentClip() => GetClip(currentClipName);

    public void ApplyAnimation()
    {
        if (GetCurrentClip() is not { } state)
            return;

        if (Get<SpriteRenderer>() is { } spriteRenderer)
            state.UpdateAnimation(sceneObject, spriteRenderer);
        else
            state.UpdateAnimation(sceneObject, canvasGroup);
        positionChanged |= state.clip.positionTrack.HasKeys();
        // Exactly 1 does not stop the clip yet; 1.01 does.
        if (state.normalizedTime > 1)
            Stop();
    }

    /// <summary>
    /// Without a canvas group, alpha is stored as 1.
    /// </summary>
    public void StoreOriginalTransform() => original =
        (sceneObject.anchoredPosition, sceneObject.localRotation, sceneObject.localScale, canvasGroup?.alpha ?? 1);

    /// <summary>
    /// The position is put back only if a clip moved it, since other code may be carrying the object.
    /// </summary>
    public void RestoreOriginalTransform()
    {
        if (original is not var (position, rotation, scale, alpha))
            return;

        if (positionChanged)
            sceneObject.anchoredPosition = position;
        positionChanged = false;
        sceneObject.localRotation = rotation;
        sceneObject.localScale = scale;
        canvasGroup.OrNull()?.alpha = alpha;
    }

    protected override void OnCreated()
    {
        canvasGroup ??= Get<CanvasGroup>();
        // Add throws when two clips share a name. Null entries are skipped, but keep their index
        // in clips.
        foreach (var clip in clips.OfType<SimpleAnimationClip>())
            animationStates.Add(clip.name, new SimpleAnimationState(clip));
    }

    protected override void OnEnabled() => PlayIfAutomatic();

    protected override void Start() => PlayIfAutomatic();

    protected override void Update() => ApplyAnimation();

    protected override void OnDisabled() => Stop();

    protected override void OnDestroyed() => onAnimationEnd = null;

    void PlayIfAutomatic()
    {
        if (isPlaying || !playAutomatically)
            return;

        Play();
        // Must follow Play, which rewinds to 0. With a startTime of 0.5 the opening pose is
        // applied first, and the next update continues from the middle.
        GetCurrentClip()?.normalizedTime = startAtRandomTime ? Rng.value : startTime;
    }
}
