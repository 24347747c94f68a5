namespace Tervanholt.Toolkit;

/// <summary>Eases its dialog in. A dialog goes at once when it closes.</summary>
public sealed class DialogTransition : Component
{
    const float PanelStartScale = 0.8f;

    /// <summary>A child that holds all that the dialog shows.</summary>
    public CanvasGroup view = null!;

    /// <summary>A part of the view that also springs up.</summary>
    public SceneObject? panel;

    /// <summary>0 shows the dialog at once.</summary>
    public float enterTime = 0.25f;

    /// <summary>
    /// How many frames the dialog stays out of sight before it eases in: one for the frame that made it, and more for
    /// a dialog that finishes building itself in the frames after. The last two of three or more make its pictures
    /// ready, unseen: the first asks for them, and the second takes those that other cores drew and gathers them for
    /// drawing, so that the first frame that shows the dialog does neither.
    /// </summary>
    public int framesOutOfSight = 1;

    public AudioClip? enterSound;

    protected override void OnCreated()
    {
        if (enterSound is not null)
            AudioService.instance.PlaySoundEffect(enterSound);
        if (enterTime <= 0)
            return;

        Show(0);
        StartRoutine(Enter());
    }

    // The frame that made the dialog has paid for that, so its pictures are first made in a later one.
    IEnumerator<Wait> Enter()
    {
        for (var frame = 0; frame < framesOutOfSight; frame++)
        {
            view.preparesUnseen = frame > 0 && frame >= framesOutOfSight - 2;
            yield return Wait.NextFrame();
        }

        view.preparesUnseen = false;
        Tween.To(view, 0, 1, enterTime, Show, Ease.OutBack);
    }

    // A tap is for what the player saw: until the dialog has been drawn in sight, it takes taps but answers none.
    void Show(float presence)
    {
        (view.alpha, view.answersPointers) = (presence, presence > 0);
        panel?.Scaled(float.Lerp(PanelStartScale, 1, presence));
    }
}
