namespace Tervanholt.Play.Tests;

// Spinning the prize wheel.
public sealed partial class Player
{
    public UnlockWheelDialog wheel => rootUI.GetDialog<UnlockWheelDialog>(nameof(UnlockWheelDialog))!;

    public Player OpenWheel() => Choose("wheel button/wheel").Settle();

    /// <summary>Presses the open wheel's button, sits through the cartoon and waits for the wheel to stop.</summary>
    public Player WatchAndSpin()
    {
        Tap("hub/spin");
        WaitFor("wheel/winner");
        return this;
    }

    public Player AcceptPrize()
    {
        WaitFor("reward/ok");
        return Settle().Choose("reward/ok");
    }

    public Player DismissWheelReminder() =>
        Sees(nameof(UnlockWheelInfoDialog)) ? Choose("UnlockWheelInfoDialog/close") : this;
}
