using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>Sends Raylib's own warnings and errors to the engine's log instead of the console.</summary>
internal static unsafe class RaylibLog
{
    private static bool installed;

    public static void Install()
    {
        if (installed) return;
        installed = true;
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib_cs.Raylib.SetTraceLogCallback(&OnLog);
    }

    [DllImport("libc.so.6", EntryPoint = "vsnprintf")]
    private static extern int LinuxFormat(byte* buffer, nuint size, sbyte* format, sbyte* args);

    /// <summary>
    /// Formats a message with its argument list. On Linux the list is read as it is formatted, so it is formatted once,
    /// into a buffer of fixed size (a longer message is cut): formatting it twice, to measure and then to write, would
    /// read past the arguments.
    /// </summary>
    private static string Format(sbyte* text, sbyte* args)
    {
        if (!OperatingSystem.IsLinux()) return Logging.GetLogMessage(new IntPtr(text), new IntPtr(args));
        const int size = 2048;
        byte* buffer = stackalloc byte[size];
        int n = LinuxFormat(buffer, size, text, args);
        if (n < 0) return new string(text);
        return System.Text.Encoding.UTF8.GetString(buffer, Math.Min(n, size - 1));
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnLog(int level, sbyte* text, sbyte* args)
    {
        try
        {
            var message = Format(text, args);
            // Letters with stacked accents reach above the glyph box; they are drawn whole, so this is no warning.
            if (message.StartsWith("FONT: Character", StringComparison.Ordinal)) level = (int)TraceLogLevel.Info;
            switch ((TraceLogLevel)level)
            {
                case TraceLogLevel.Error:
                case TraceLogLevel.Fatal:
                    Log.Error("Raylib: " + message);
                    break;
                case TraceLogLevel.Warning:
                    Log.Warning("Raylib: " + message);
                    break;
                default:
                    Log.Info("Raylib: " + message);
                    break;
            }
        }
        catch
        {
            // A callback from native code must never throw.
        }
    }
}
