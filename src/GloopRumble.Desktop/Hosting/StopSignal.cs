using System.Runtime.InteropServices;
using GloopRumble.Engine;

namespace GloopRumble.Desktop.Hosting;

/// <summary>
/// Ctrl-C (SIGINT), SIGTERM and SIGHUP (the terminal or the session going away) ask the program to
/// stop: the run in progress ends at its next frame the way closing the window ends it, saving first,
/// and the program then exits with the signal's conventional code (128 + its number). A second signal
/// while it is stopping is left to the system's default, which ends the program at once.
/// </summary>
internal sealed class StopSignal : IDisposable
{
    private static readonly PosixSignal[] Handled = [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP];

    private readonly List<PosixSignalRegistration> _registrations = [];
    private int _signal;

    /// <summary>A signal that nothing raises but <see cref="Raise"/>.</summary>
    public StopSignal()
    {
    }

    /// <summary>The signal that asked to stop, if one has: the run ends at its next frame.</summary>
    public bool Requested => Volatile.Read(ref _signal) != 0;

    /// <summary>The exit code of a run ended by the signal: 128 + the signal's number (130 for SIGINT, 143 for SIGTERM).</summary>
    public int ExitCode => 128 + Volatile.Read(ref _signal);

    /// <summary>What ended the run, for the log.</summary>
    public string Name => Volatile.Read(ref _signal) switch
    {
        2 => "SIGINT",
        15 => "SIGTERM",
        1 => "SIGHUP",
        var other => $"signal {other}",
    };

    /// <summary>Takes the process's stop signals from the runtime's default, which would end it without a save.</summary>
    public static StopSignal Listen()
    {
        var signal = new StopSignal();
        foreach (var handled in Handled)
        {
            signal._registrations.Add(PosixSignalRegistration.Create(handled, signal.OnSignal));
        }
        return signal;
    }

    /// <summary>Asks the run to stop as the signal numbered <paramref name="number"/> (2, 15, 1) would.</summary>
    public void Raise(int number) => Interlocked.CompareExchange(ref _signal, number, 0);

    /// <summary>Logs, once the run has stopped, what stopped it.</summary>
    public void LogStopped(Log log) => log.Info($"Stopped on {Name}: the game was saved as it went to the background");

    public void Dispose()
    {
        foreach (var registration in _registrations)
        {
            registration.Dispose();
        }
        _registrations.Clear();
    }

    private void OnSignal(PosixSignalContext context)
    {
        if (Requested)
        {
            // Still running after the first one: the second is the system's, and ends the program now.
            return;
        }
        context.Cancel = true;
        Raise(Number(context.Signal));
    }

    private static int Number(PosixSignal signal) => signal switch
    {
        PosixSignal.SIGINT => 2,
        PosixSignal.SIGTERM => 15,
        PosixSignal.SIGHUP => 1,
        _ => 15,
    };
}
