using System.Runtime.InteropServices;

namespace Beaconshore.Desktop.Startup;

/// <summary>Passes on the system's requests to end instead of obeying them, so that the game can save first.</summary>
internal sealed class QuitSignals : IDisposable
{
    private static readonly PosixSignal[] Signals = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];

    private readonly PosixSignalRegistration[] _registrations;

    /// <param name="quit">Called on another thread.</param>
    public QuitSignals(Action quit)
    {
        _registrations = [.. Signals.Select(signal => PosixSignalRegistration.Create(signal, Hear))];

        void Hear(PosixSignalContext context)
        {
            context.Cancel = true;
            quit();
        }
    }

    public void Dispose()
    {
        foreach (var registration in _registrations)
            registration.Dispose();
    }
}
