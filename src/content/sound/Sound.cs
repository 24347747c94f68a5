namespace Tervanholt.Content;

/// <summary>The scores in assets/sound, by name. The content build fails on a name that has no score.</summary>
public static class Sound
{
    public const string MusicPath = "Music/";

    public static AudioClip Music(string name) => AudioClip.Named(MusicPath + name);

    public static AudioClip Effect(string name) => AudioClip.Named(GameAudio.settings.soundEffectsPath + name);

    /// <summary>A component that plays one of the effects whenever an event calls its <c>PlaySound</c>.</summary>
    public static SoundEffectController2D Player(params string[] names) =>
        new() { audioClipsToPlay = [.. names.Select(Effect)] };

    /// <summary>Has an object play one of some effects whenever an event is raised.</summary>
    public static void PlayOn<T>(this SceneObject source, AuthoredEventBase<T> moment, params string[] effects) =>
        moment.Bind(source.Add(Player(effects)), static player => player.PlaySound());

    /// <summary>Plays an effect whenever the event is raised, whatever listeners a dialog gives it.</summary>
    public static void Sounds<T>(this AuthoredEventBase<T> cause, string effect) => cause.Bind(Effect(effect), Play);

    /// <summary>Plays an effect when a clip reaches a moment.</summary>
    public static AnimationClip Sounds(this AnimationClip clip, float moment, string effect) =>
        clip.Call(moment, Effect(effect), Play);

    /// <summary>Plays an effect whenever a body hits something faster than a speed.</summary>
    public static void Knocks(this RigidBody body, string effect, float quietestSpeed) =>
        body.onCollision.Bind(body.sceneObject.Add(Player(effect)), (player, speed) =>
        {
            if (speed > quietestSpeed)
                player.PlaySound();
        });

    /// <summary>A source for an effect that goes on from <c>Play</c> to <c>Stop</c>, such as a tap.</summary>
    public static AudioSource Loop(string name) => new()
    {
        clip = Effect(name),
        loop = true,
        volume = GameAudio.settings.soundEffectVolume,
        output = GameAudio.mixer.GroupOf(GameAudio.MiscMusicVolume),
    };

    static void Play(AudioClip effect) => AudioService.instance.PlaySoundEffect(effect);
}
