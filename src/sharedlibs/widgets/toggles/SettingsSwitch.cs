namespace Tervanholt.Toolkit;

/// <summary>The way that a switch's handle travels from off to on.</summary>
public enum SettingsSwitchDirection
{
    LeftToRight,
    RightToLeft,
    TopToBottom,
    BottomToTop,
}

/// <summary>Slides the handle of a switch to follow a toggle.</summary>
public sealed class SettingsSwitch : Component
{
    public Toggle toggle = null!;
    public SettingsSwitchDirection direction;

    /// <summary>The handle, which is moved by its anchors inside the track.</summary>
    public UIRect handleParentTransform = null!;

    public GraphicChanger? graphicChanger;
    public float slideTime = 0.25f;
    public InterpolationMode interpolationMode;

    /// <summary>The handle's size along its way, as a fraction of the track.</summary>
    public float handleWidth = 0.5f;

    Routine? slideRoutine;

    public void Refresh(bool toggleOn) => Refresh(toggleOn, animate: true);

    public void Refresh(bool toggleOn, bool animate)
    {
        graphicChanger.OrNull()?.SetActive(toggleOn);
        slideRoutine?.Stop();
        var end = AnchorsFor(toggleOn);
        if (animate && sceneObject.activeInTree)
            slideRoutine = StartRoutine(SlideTo(end));
        else
            (handleParentTransform.anchorMin, handleParentTransform.anchorMax) = (end.min, end.max);
    }

    protected override void Start()
    {
        Refresh(toggle.isOn, animate: false);
        toggle.onValueChanged.AddListener(Refresh);
    }

    Rect AnchorsFor(bool toggleOn)
    {
        var risesWhenOn = direction is SettingsSwitchDirection.LeftToRight or SettingsSwitchDirection.BottomToTop;
        var start = toggleOn == risesWhenOn ? 1 - handleWidth : 0;
        return direction is SettingsSwitchDirection.LeftToRight or SettingsSwitchDirection.RightToLeft
            ? new Rect(start, 0, handleWidth, 1)
            : new Rect(0, start, 1, handleWidth);
    }

    IEnumerator<Wait> SlideTo(Rect end)
    {
        var handle = handleParentTransform;
        var (startMin, startMax) = (handle.anchorMin, handle.anchorMax);
        for (var progress = 0f; progress < 1;)
        {
            progress = Time.Progress(progress, slideTime);
            handle.anchorMin = Interpolator.Interpolate(startMin, end.min, progress, interpolationMode);
            handle.anchorMax = Interpolator.Interpolate(startMax, end.max, progress, interpolationMode);
            yield return Wait.NextFrame();
        }

        (handle.anchorMin, handle.anchorMax) = (end.min, end.max);
    }
}
