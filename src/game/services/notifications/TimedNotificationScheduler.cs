namespace Tervanholt.Gameplay;

/// <summary>Schedules the daily reminder for the end of the day, in place of an earlier run's.</summary>
public sealed class TimedNotificationScheduler : Component
{
    LocalTime? localTime;

    public void InitDependencies(LocalTime clock) => localTime = clock;

    public void ScheduleTimedNotification()
    {
        ArgumentNullException.ThrowIfNull(localTime, "LocalTime was not Initialized");
        Game.instance.notificationService
            .CreateScheduledNotification(NotificationType.PeriodicReminder, localTime.GetEndOfDayMS()).Forget();
    }
}
