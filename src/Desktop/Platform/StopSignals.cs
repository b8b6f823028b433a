using System.Runtime.InteropServices;

namespace FruitCo.Desktop.Platform;

/// <summary>
/// Ctrl+C (SIGINT) and a polite kill (SIGTERM) turned into a request the window loop reads, so the game
/// ends through its own quit path (and saves) instead of dying. The request also wakes a loop that is
/// waiting (<see cref="Wait"/>), so a signal is answered at once even while the window is minimised.
/// </summary>
internal sealed class StopSignals : IDisposable
{
    private readonly ManualResetEventSlim _requested = new(false);
    private readonly PosixSignalRegistration _interrupt;
    private readonly PosixSignalRegistration _terminate;

    /// <summary>Takes over SIGINT and SIGTERM until disposed.</summary>
    public StopSignals()
    {
        _interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
        _terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
    }

    /// <summary>True once a stop signal has arrived.</summary>
    public bool Requested => _requested.IsSet;

    /// <summary>Waits up to <paramref name="timeout"/>, or less when a stop signal arrives; true when one has.</summary>
    public bool Wait(TimeSpan timeout) => _requested.Wait(timeout);

    /// <inheritdoc />
    public void Dispose()
    {
        _interrupt.Dispose();
        _terminate.Dispose();
        _requested.Dispose();
    }

    private void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        _requested.Set();
    }
}
