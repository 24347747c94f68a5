using System.Runtime.InteropServices;

namespace Tervanholt.Desktop;

/// <summary>
/// Turns an interrupt or a request to terminate into a wish to quit, so that the game is saved first.
/// </summary>
sealed class QuitSignals : IDisposable
{
    readonly PosixSignalRegistration[] registrations;
    volatile bool m_WasRaised;

    public QuitSignals() => registrations =
    [
        PosixSignalRegistration.Create(PosixSignal.SIGINT, Note),
        PosixSignalRegistration.Create(PosixSignal.SIGTERM, Note),
    ];

    public bool wasRaised => m_WasRaised;

    public void Dispose()
    {
        foreach (var registration in registrations)
            registration.Dispose();
    }

    void Note(PosixSignalContext signal)
    {
        signal.Cancel = true;
        m_WasRaised = true;
    }
}
