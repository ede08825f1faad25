using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Keeps the sound library's own error lines off the console. On Linux, ALSA prints a dozen "ALSA lib ..." lines to
/// standard error when it finds no sound card; the window host opens the device quietly instead, sends each such
/// line to the engine's log, and says itself, once, that it runs silent.
/// </summary>
internal static unsafe class AlsaErrors
{
    private static bool installed;

    /// <summary>Installs the handler when ALSA is there (nothing on other systems, or without ALSA).</summary>
    public static void Install()
    {
        if (installed || !OperatingSystem.IsLinux()) return;
        installed = true;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var alsa)) return;
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)) return;
        // The handler is declared with the fixed arguments of ALSA's variadic one; the variadic rest is not read.
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>, int>)setHandler)(&OnError);
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnError(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
        try
        {
            string where = function is null ? "?" : new string(function);
            string what = format is null ? "" : new string(format);
            Log.Info($"ALSA: {where} ({(file is null ? "?" : new string(file))}:{line}): {what.Trim()} [{error}]");
        }
        catch
        {
            // A callback from native code must never throw.
        }
    }
}
