namespace Tervanholt.Content;

/// <summary>The small movements with which machines and toys answer a touch.</summary>
static class Motions
{
    /// <summary>Squashes an object and lets it spring back.</summary>
    public static AnimationClip Squash(SceneObject target, float amount, float seconds = 0.35f) =>
        new AnimationClip(seconds).Squash(target, Curve.Eased(0, amount, -amount / 2, 0));

    /// <summary>Makes an object lower and wider by the fraction that a curve gives.</summary>
    public static AnimationClip Squash(this AnimationClip clip, SceneObject target, Curve fraction) =>
        clip.Write(target, fraction, static (squashed, amount) => squashed.Scaled(1 + amount / 2, 1 - amount));

    /// <summary>Plays a clip from its start whenever an event is raised.</summary>
    public static void Animates<T>(this AuthoredEventBase<T> moment, Piece piece, AnimationClip clip)
    {
        const string Play = "play";
        var layer = new StateLayer().State("rest").State(Play, clip).OnTrigger(Play, Play);
        moment.Bind(piece.Add(new Animator { layers = [layer] }), static animator => animator.SetTrigger(Play));
    }

    /// <summary>Plays a clip forwards at one event, and backwards at another.</summary>
    public static void Switches<T>(Piece piece, AuthoredEventBase<T> on, AuthoredEventBase<T> off, AnimationClip clip)
    {
        const string On = "on";
        var animator = piece.Add(new Animator { layers = [new SwitchLayer(On, clip)] });
        on.Bind(animator, static animator => animator.SetBool(On, true));
        off.Bind(animator, static animator => animator.SetBool(On, false));
    }

    /// <summary>Lets particles flow from one event to another.</summary>
    public static void Flows<T>(ParticleSystem particles, AuthoredEventBase<T> on, AuthoredEventBase<T> off)
    {
        on.Bursts(particles);
        off.Bind(particles, static particles => particles.Stop());
    }

    /// <summary>Loops an effect from one event to another.</summary>
    public static void Hums<T>(Piece piece, string effect, AuthoredEventBase<T> on, AuthoredEventBase<T> off)
    {
        var source = piece.Add(Sound.Loop(effect));
        on.Bind(source, static source => source.Play());
        off.Bind(source, static source => source.Stop());
    }

    /// <summary>Lets particles burst whenever an event is raised.</summary>
    public static void Bursts<T>(this AuthoredEventBase<T> moment, ParticleSystem particles) =>
        moment.Bind(particles, static particles => particles.Play());

    /// <summary>Hides a hint from the moment a character is dropped into a seat until that is empty again.</summary>
    public static void Invites(this CharacterItemContainer seat, SceneObject hint)
    {
        seat.onCharacterReceived.Bind(hint, static hint => hint.SetActive(false));
        seat.onContainerEmpty.Bind(hint, static hint => hint.SetActive(true));
    }
}
