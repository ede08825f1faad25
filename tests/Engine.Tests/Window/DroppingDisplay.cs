using System.Net.Sockets;

namespace Engine.Tests.Window;

/// <summary>
/// A stand-in X display that accepts every connection and closes it at once, as an X server does with a connection
/// that arrives while it resets. It listens on the abstract socket of an X display number that nothing else uses
/// (the one X clients on Linux try first), so it leaves no file behind.
/// </summary>
internal sealed class DroppingDisplay : IDisposable
{
    private readonly Socket listener;
    private readonly Thread acceptor;

    public DroppingDisplay()
    {
        for (int number = 4000; number < 4100; number++)
        {
            // A server on that number may listen on the file socket alone.
            if (File.Exists($"/tmp/.X11-unix/X{number}")) continue;
            var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            try
            {
                socket.Bind(new UnixDomainSocketEndPoint($"\0/tmp/.X11-unix/X{number}"));
                socket.Listen(8);
            }
            catch (SocketException)
            {
                socket.Dispose();
                continue;
            }
            listener = socket;
            Name = ":" + number;
            acceptor = new Thread(Drop) { IsBackground = true, Name = "dropping X display" };
            acceptor.Start();
            return;
        }
        throw new InvalidOperationException("No free X display number for the stand-in display.");
    }

    /// <summary>The display name to put in DISPLAY.</summary>
    public string Name { get; } = "";

    /// <summary>How many connections were accepted and dropped.</summary>
    public int Dropped => Volatile.Read(ref dropped);

    private int dropped;

    private void Drop()
    {
        try
        {
            while (true)
            {
                using var client = listener.Accept();
                Interlocked.Increment(ref dropped);
            }
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            // Disposed: the display is gone.
        }
    }

    public void Dispose()
    {
        listener.Dispose();
        acceptor.Join(TimeSpan.FromSeconds(5));
    }
}
