namespace Tervanholt.Gameplay;

/// <summary>The bar that shows how long a recording has run and how much time is left, with its stop button.</summary>
public sealed class ScreenRecordingInfoUI : Component
{
    public Button stopButton = null!;
    public Label timeText = null!;
    public Image recordingProgressIndicator = null!;

    float maxRecordingTime;
    int? shownSeconds;

    public event Action? OnStopClicked;

    /// <summary>Without a maximum, the fill stays empty.</summary>
    public void Init(float maxSeconds)
    {
        maxRecordingTime = maxSeconds;
        stopButton.onClick.SetListener(() => OnStopClicked?.Invoke());
    }

    public void SetRecordingInfo(float elapsedSeconds)
    {
        recordingProgressIndicator.fillAmount = maxRecordingTime > 0 ? elapsedSeconds / maxRecordingTime : 0;
        if (shownSeconds == (int)elapsedSeconds)
            return;

        shownSeconds = (int)elapsedSeconds;
        var (minutes, seconds) = Math.DivRem(shownSeconds.Value, TimeSpan.SecondsPerMinute);
        timeText.text = $"{minutes}:{seconds:00}";
    }
}
