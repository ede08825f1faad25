using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// The process's own connection to the X display that its windows open on (Linux, where the window library speaks
/// X11 only). It is made before each window opens, and kept open afterwards, for two reasons:
/// <list type="bullet">
/// <item>Raylib's InitWindow (5.5) does not stop when its window system fails to start (a display that refuses or drops
/// the connection, or no X display at all): it goes on to set up OpenGL through functions that were never loaded, or
/// that belonged to the previous window's unloaded GL library, and the process dies in native code. So the display is
/// asked first, with its OpenGL extension, and a refusal becomes <see cref="WindowUnavailableException"/>.</item>
/// <item>An X server left with no client resets itself, and drops a connection that arrives while it resets. A
/// process that closes its window and opens another at once (the window tests do) connects in just that moment;
/// while this connection stays open, the server does not see the process's last client leave.</item>
/// </list>
/// It stays open until the process ends, or until a window opens on another display (or after the server went away).
/// It belongs to the process, not to a host (it must outlive each host), as Raylib's one window does.
/// </summary>
internal static class XDisplayLink
{
    private const string Xcb = "libxcb.so.1";

    private static readonly object gate = new();
    private static IntPtr connection;
    private static string? connectedTo;

    /// <summary>The display a window would open on now: DISPLAY as the native libraries read it.</summary>
    private static string? CurrentDisplay => Marshal.PtrToStringUTF8(getenv("DISPLAY"));

    /// <summary>
    /// Makes sure that the process is connected to the display named by DISPLAY and that the display has OpenGL;
    /// false, with <paramref name="reason"/> saying why, when a window cannot open there. Always true off Linux.
    /// </summary>
    public static bool Ensure(out string reason)
    {
        reason = "";
        if (!OperatingSystem.IsLinux()) return true;
        lock (gate)
        {
            var display = CurrentDisplay;
            if (string.IsNullOrEmpty(display))
            {
                Drop();
                reason = "no X display is set (the window opens through X11, which a Wayland desktop provides with XWayland); run with --headless, or start an X server";
                return false;
            }
            // A kept connection must still answer: its server may have gone away since, and a new one taken its name.
            bool? openGl = null;
            if (connection != IntPtr.Zero && connectedTo == display) openGl = HasOpenGl(connection);
            if (openGl is null)
            {
                Drop();
                if (!Connect(display, out reason)) return false;
                openGl = HasOpenGl(connection);
                if (openGl is null)
                {
                    Drop();
                    reason = $"the X display {display} dropped the connection";
                    return false;
                }
            }
            if (openGl == false) reason = $"the X display {display} has no OpenGL (its GLX extension is missing)";
            return openGl == true;
        }
    }

    private static bool Connect(string display, out string reason)
    {
        reason = "";
        IntPtr c;
        try
        {
            // Null: the display of DISPLAY, as the window library will read it, with the same authorisation.
            c = xcb_connect(null, out _);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            reason = $"the X client library ({Xcb}) is not installed";
            return false;
        }
        int error = xcb_connection_has_error(c);
        if (error != 0)
        {
            xcb_disconnect(c);
            reason = $"the X display {display} refused or dropped the connection ({Describe(error)})";
            return false;
        }
        connection = c;
        connectedTo = display;
        return true;
    }

    /// <summary>Whether the display has the GLX extension; null when it does not answer (the connection is broken).</summary>
    private static unsafe bool? HasOpenGl(IntPtr c)
    {
        var name = "GLX"u8;
        uint cookie;
        fixed (byte* p = name) cookie = xcb_query_extension(c, (ushort)name.Length, p);
        var reply = xcb_query_extension_reply(c, cookie, IntPtr.Zero);
        if (reply == IntPtr.Zero) return null;
        try
        {
            // xcb_query_extension_reply_t: response type, pad, sequence (2), length (4), then "present".
            return Marshal.ReadByte(reply, 8) != 0;
        }
        finally
        {
            free(reply);
        }
    }

    private static void Drop()
    {
        if (connection != IntPtr.Zero) xcb_disconnect(connection);
        connection = IntPtr.Zero;
        connectedTo = null;
    }

    private static string Describe(int error) => error switch
    {
        1 => "the socket failed or the server closed it",
        3 => "out of memory",
        5 => "the display name is not valid",
        6 => "the display has no such screen",
        _ => "error " + error,
    };

    [DllImport("libc.so.6")]
    private static extern IntPtr getenv(string name);

    [DllImport("libc.so.6")]
    private static extern void free(IntPtr pointer);

    [DllImport(Xcb)]
    private static extern IntPtr xcb_connect(string? displayName, out int screen);

    [DllImport(Xcb)]
    private static extern int xcb_connection_has_error(IntPtr connection);

    [DllImport(Xcb)]
    private static extern void xcb_disconnect(IntPtr connection);

    [DllImport(Xcb)]
    private static extern unsafe uint xcb_query_extension(IntPtr connection, ushort nameLength, byte* name);

    [DllImport(Xcb)]
    private static extern IntPtr xcb_query_extension_reply(IntPtr connection, uint cookie, IntPtr error);
}
