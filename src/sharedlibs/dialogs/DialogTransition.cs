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

    // The frame that made the dialog has paid for that, so its pictures are first drawn in the next.
    IEnumerator<Wait> Enter()
    {
        yield return Wait.NextFrame();
        Tween.To(view, 0, 1, enterTime, Show, Ease.OutBack);
    }

    void Show(float presence)
    {
        view.alpha = presence;
        panel?.Scaled(float.Lerp(PanelStartScale, 1, presence));
    }
}
