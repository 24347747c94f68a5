/*
 * Drives all its lists from one flag. Toggle flips animationsEnabled through SetState, which plays
 * or stops the particles and clips, shows or hides the objects and sets a bool on the animators.
 * SetState does not compare old and new state, so repeating a state applies it again.
 */
namespace Tervanholt.Gameplay;

/// <summary>Switches a set of particles, clips, objects and animators on and off together.</summary>
public class AnimToggler : Component
{
    /// <summary>
    /// Not applied by this class itself; ClickAnimToggler does so in its Start.
    /// </summary>
    public bool initialState = true;
    public List<ParticleSystem> particlesToToggle = [];
    public List<SimpleAnimation> simpleAnimationsToToggle = [];

    /// <summary>
    /// Whether <see cref="sceneObjectsToChange"/> are shown, or else hidden, while the toggler is on.
    /// </summary>
    public bool enabledSceneObjectState = true;

    public List<SceneObject> sceneObjectsToChange = [];
    public List<Animator> animatorsToToggle = [];
    public string animatorBool = "Animate";

    public bool animationsEnabled { get; set; }

    public virtual void Toggle() => SetState(!animationsEnabled);

    public virtual void SetState(bool state)
    {
        animationsEnabled = state;
        if (state)
            PlayAll();
        else
            StopAll();
        // Equal values show the objects: with enabledSceneObjectState false, they are hidden while
        // on and shown while off.
        sceneObjectsToChange.SetAllActive(state == enabledSceneObjectState);
        // An empty name means that the animators are left alone.
        if (animatorBool.Length == 0)
            return;

        foreach (var animator in animatorsToToggle.Existing())
            animator.SetBool(animatorBool, state);
    }

    void PlayAll()
    {
        foreach (var particles in particlesToToggle.Existing())
            particles.Play();
        foreach (var animation in simpleAnimationsToToggle.Existing())
            animation.Play();
    }

    void StopAll()
    {
        foreach (var particles in particlesToToggle.Existing())
            particles.Stop();
        foreach (var animation in simpleAnimationsToToggle.Existing())
            animation.Stop();
    }
}
