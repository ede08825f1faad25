using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Makes the signals that ask a program to end (a terminal's Ctrl+C, a terminal closed or a session logging out, a
/// plain kill) quit the app the way its close button does: at the end of the next frame its quit hooks run, the
/// settings are written, and the host is disposed, closing its log. A second signal, while the first quit has not
/// ended the program, ends it at once, so an app that stopped running frames can still be stopped.
/// </summary>
public sealed class QuitOnSignals : IDisposable
{
    private static readonly PosixSignal[] Signals = { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP };

    private readonly Host host;
    private readonly List<PosixSignalRegistration> registrations = new();
    private int received;

    /// <summary>Starts listening for the signals, for <paramref name="host"/>.</summary>
    public QuitOnSignals(Host host)
    {
        this.host = host;
        foreach (var signal in Signals)
        {
            try
            {
                registrations.Add(PosixSignalRegistration.Create(signal, Handle));
            }
            catch (PlatformNotSupportedException)
            {
                // Not every system knows every signal; those it does not know cannot arrive.
            }
        }
    }

    /// <summary>The number of quit signals received.</summary>
    public int Received => Volatile.Read(ref received);

    private void Handle(PosixSignalContext context)
    {
        if (Interlocked.Increment(ref received) > 1) return;
        // Runs on a thread of its own: the quit is handed to the frame loop, which ends as its close button would.
        context.Cancel = true;
        var signal = context.Signal;
        host.NextFrame(() =>
        {
            Log.Info($"Quitting on {signal}.");
            host.Quit();
        });
    }

    public void Dispose()
    {
        foreach (var r in registrations) r.Dispose();
        registrations.Clear();
    }
}
