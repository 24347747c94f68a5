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
    /// Whether the dialog stays out of sight until its pictures are ready: from the frame after the one that made it,
    /// it is drawn unseen until a frame finds every picture ready at the size it is shown, so that the first frame that
    /// shows it draws none. For a dialog whose pictures would take frames of their own as it fades in.
    /// </summary>
    public bool waitsForPictures;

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
        yield return Wait.NextFrame();
        if (waitsForPictures)
        {
            view.preparesUnseen = true;
            yield return view.UntilReadyToShow();
            view.preparesUnseen = false;
        }

        Tween.To(view, 0, 1, enterTime, Show, Ease.OutBack);
    }

    // A tap is for what the player saw: until the dialog has been drawn in sight, it takes taps but answers none.
    void Show(float presence)
    {
        (view.alpha, view.answersPointers) = (presence, presence > 0);
        panel?.Scaled(float.Lerp(PanelStartScale, 1, presence));
    }
}
