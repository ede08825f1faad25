using Engine.Raylib;

namespace Engine.Tests.Window;

/// <summary>
/// A test that needs a display. It is skipped, with the reason, only on a machine that has none; on the CI machine
/// (CI set, and not to "false") it always runs, so a missing display there fails it instead of hiding it.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!IsCi && !DisplayCheck.HasDisplay(out var reason)) Skip = "No window can be opened here: " + reason + ".";
    }

    internal static bool IsCi => CiEnvironment.IsCi;
}

/// <summary>The same as <see cref="WindowFactAttribute"/> for a theory whose cases all open a window.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (!WindowFactAttribute.IsCi && !DisplayCheck.HasDisplay(out var reason)) Skip = "No window can be opened here: " + reason + ".";
    }
}

/// <summary>A test that needs an installed TrueType font; skipped only off the CI machine when there is none.</summary>
public sealed class TrueTypeFactAttribute : FactAttribute
{
    public TrueTypeFactAttribute()
    {
        if (!WindowFactAttribute.IsCi && FontLocator.Find() is null) Skip = "No TrueType font is installed (fc-match found none).";
    }
}

/// <summary>
/// A test that needs an audio device as well as a display. The CI run provides one (ALSA's null device) and says so
/// with TONGITS_AUDIO_DEVICE_TEST; elsewhere the test is skipped, since a desktop's real device would play its sound.
/// </summary>
public sealed class AudioDeviceFactAttribute : FactAttribute
{
    public AudioDeviceFactAttribute()
    {
        if (Environment.GetEnvironmentVariable("TONGITS_AUDIO_DEVICE_TEST") != "1")
            Skip = "Set TONGITS_AUDIO_DEVICE_TEST=1 with a silent audio device (the CI run uses ALSA's null device).";
        else if (!WindowFactAttribute.IsCi && !Engine.Raylib.DisplayCheck.HasDisplay(out var reason))
            Skip = "No window can be opened here: " + reason + ".";
    }
}
