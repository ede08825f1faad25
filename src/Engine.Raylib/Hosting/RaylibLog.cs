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

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnLog(int level, sbyte* text, sbyte* args)
    {
        try
        {
            var message = Logging.GetLogMessage(new IntPtr(text), new IntPtr(args));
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
