namespace Tervanholt.Gameplay;

/// <summary>The wait for the next spin in words, for labels that show it every frame.</summary>
sealed class SpinCountdown(UnlockWheelService service, UIContext context)
{
    long? secondsShown;
    string text = "";

    /// <summary>Reading also lets the service notice that the wait is over.</summary>
    public string Read()
    {
        var end = service.GetTimeOfNextSpin();
        var seconds = (end - context.clockTime.GetCurrentTimeLongMs()) / TimeSpan.MillisecondsPerSecond;
        if (seconds == secondsShown)
            return text;

        secondsShown = seconds;
        return text = TimeFormatHelper.FormatRemainingTime(
            end, context.clockTime, context.localisationHandler, formatAsClock: false);
    }
}
