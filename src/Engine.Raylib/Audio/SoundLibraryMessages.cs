using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Sends the Linux sound system's own messages to the log instead of standard error. Probing for a device on a
/// machine without sound makes it print a dozen lines of its configuration search; the player is told once, in the
/// host's own words, and the details stay in the log for whoever looks into it.
/// </summary>
internal static unsafe class SoundLibraryMessages
{
    /// <summary>The shared library whose messages are routed; the window library's audio back end opens the same one.</summary>
    public const string LibraryName = "libasound.so.2";

    private static readonly object gate = new();
    private static bool installed;

    /// <summary>Whether the messages go to the log (false where the library is missing or not Linux).</summary>
    public static bool Installed
    {
        get
        {
            lock (gate) return installed;
        }
    }

    /// <summary>
    /// Routes the messages to the log, once per process. The library is loaded here and stays loaded, so the audio
    /// back end's own load of it later gets this same instance with the handler already set.
    /// </summary>
    public static void Install()
    {
        lock (gate)
        {
            if (installed || !OperatingSystem.IsLinux()) return;
            if (!NativeLibrary.TryLoad(LibraryName, out var library)) return;
            if (!NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler)) return;
            var set = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler;
            installed = set(&ToLog) == 0;
        }
    }

    // The library calls this with printf-style arguments after the format; only the fixed leading ones are read,
    // which the platform's calling convention allows.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void ToLog(nint file, int line, nint function, int error, nint format)
    {
        try
        {
            Log.Info($"sound system: {Text(function)} ({Text(file)}:{line}): {Text(format)}");
        }
        catch (Exception)
        {
            // Nothing may unwind into native code; a message that cannot be logged is dropped.
        }
    }

    private static string Text(nint text) => text == 0 ? "" : Marshal.PtrToStringUTF8(text) ?? "";
}
