using Engine.Raylib;

namespace Engine.Tests.Window;

/// <summary>
/// A test that needs a display. It is skipped, with the reason, only on a machine that has none; on the CI machine
/// (CI set) it always runs, so a missing display there fails it instead of hiding it.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!IsCi && !DisplayCheck.HasDisplay(out var reason)) Skip = "No window can be opened here: " + reason + ".";
    }

    internal static bool IsCi => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI"));
}

/// <summary>A test that needs an installed TrueType font; skipped only off the CI machine when there is none.</summary>
public sealed class TrueTypeFactAttribute : FactAttribute
{
    public TrueTypeFactAttribute()
    {
        if (!WindowFactAttribute.IsCi && FontLocator.Find() is null) Skip = "No TrueType font is installed (fc-match found none).";
    }
}
