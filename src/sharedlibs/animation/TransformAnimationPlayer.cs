namespace Tervanholt.Toolkit;

/// <summary>Plays one clip on a group of curve and flip-book players together.</summary>
public sealed class TransformAnimationPlayer : Component, IAnimationSystem
{
    public SimpleAnimation?[] animations = [];
    public AbstractSpriteAnimation?[] spriteAnimations = [];
    public bool playAutomatically;

    /// <summary>Applies to clips started by default or by name, not by index.</summary>
    public bool useSpeedOverride;

    public float speedOverride = 1;
    public bool randomStartDelay;
    public float randomStartDelayMin;
    public float randomStartDelayMax = 10;

    public bool isPlaying => players.Any(player => player.isPlaying);

    IEnumerable<SimpleAnimation> curvePlayers => animations.Existing();
    IEnumerable<AbstractSpriteAnimation> spritePlayers => spriteAnimations.Existing();
    IEnumerable<IAnimationSystem> players => curvePlayers.Concat<IAnimationSystem>(spritePlayers);

    /// <summary>Each player is asked for its default clip, so one whose default slot is empty says so.</summary>
    public void Play()
    {
        foreach (var player in curvePlayers)
        {
            if (useSpeedOverride && player.GetDefaultClip() is { } state)
                state.speed = speedOverride;
            player.Play(player.defaultClipIndex);
        }

        foreach (var player in spritePlayers)
        {
            if (useSpeedOverride && player.GetDefaultClip() is { } clip)
                clip.speed = speedOverride;
            player.Play(player.defaultClipName);
        }
    }

    /// <summary>Players without a clip of that name carry on with what they were playing.</summary>
    public void Play(string? clipName)
    {
        foreach (var player in curvePlayers)
            PlayAtSpeed(player, player.GetClip(clipName));
        foreach (var player in spritePlayers)
            PlayAtSpeed(player, player.GetClip(clipName));
    }

    public void Play(int clipIndex)
    {
        foreach (var player in players)
            player.Play(clipIndex);
    }

    public void Stop()
    {
        foreach (var player in players)
            player.Stop();
    }

    /// <summary>The longest that any of the group takes over its clip of that index.</summary>
    public float GetMaxLength(int clipIndex)
    {
        var curves = curvePlayers.Select(player => player.GetClip(clipIndex))
            .Select(state => useSpeedOverride ? state?.clip.length : state?.speedAdjustedLength);
        var flipBooks = spritePlayers.Select(player => player.GetClipByIndex(clipIndex)?.length);
        return (curves.Concat(flipBooks).Max() ?? 0) / (useSpeedOverride ? speedOverride : 1);
    }

    public IEnumerator<Wait> PlayWithDelay()
    {
        yield return Wait.Seconds(Rng.Range(randomStartDelayMin, randomStartDelayMax));
        Play();
    }

    protected override void OnEnabled() => PlayIfAutomatic();

    protected override void Start() => PlayIfAutomatic();

    protected override void OnDisabled() => Stop();

    void PlayIfAutomatic()
    {
        if (playAutomatically && randomStartDelay)
            StartRoutine(PlayWithDelay());
        else if (playAutomatically)
            Play();
    }

    void PlayAtSpeed(SimpleAnimation player, SimpleAnimationState? state)
    {
        if (state is null)
            return;

        if (useSpeedOverride)
            state.speed = speedOverride;
        player.Play(state.clip.name);
    }

    void PlayAtSpeed(AbstractSpriteAnimation player, SpriteAnimationClip? clip)
    {
        if (useSpeedOverride)
            clip?.speed = speedOverride;
        player.Play(clip?.name);
    }
}
