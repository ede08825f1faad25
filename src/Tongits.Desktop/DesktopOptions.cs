/*
 * Reads the command line in one pass from left to right and hands back the options with either
 * success or one error sentence. TryParse matches each argument exactly, and options that need a
 * value take it through its local function, which moves the shared loop index past that value. A
 * failure returns at once through Fail, so the options object then holds only what was read before
 * it. An option given twice keeps its last value.
 */
using System.Globalization;

namespace Tongits.Desktop;

/// <summary>The command line of the executable.</summary>
public sealed class DesktopOptions
{
    /// <summary>What the executable accepts.</summary>
    public const string Usage =
        "Usage: Tongits [--headless] [--scene NAME] [--data DIR] [--seed N] [--frames N] [--screenshot FILE] [--developer]\n" +
        "  --headless         run without a window, sound or pixels\n" +
        "  --scene NAME       start on the scene NAME instead of the loading page\n" +
        "  --data DIR         keep saved data, logs and analytics in DIR\n" +
        "  --seed N           seed the random generator with N\n" +
        "  --frames N         stop after N frames\n" +
        "  --screenshot FILE  save the last frame as PNG (window only)\n" +
        "  --developer        turn the developer switch on: the test panel and the test events";

    public bool Headless { get; private set; }

    public string? Scene { get; private set; }

    public string? DataDirectory { get; private set; }

    public int? Seed { get; private set; }

    /// <summary>
    /// Null when not given; otherwise at least 1, which DesktopApp.RunHeadless relies on, since it
    /// runs one frame fewer and then a last one that quits.
    /// </summary>
    public int? Frames { get; private set; }

    public string? Screenshot { get; private set; }

    public bool Help { get; private set; }

    /// <summary>The developer switch is on: the test panel and its test events exist.</summary>
    public bool Developer { get; private set; }

    /// <summary>Reads <paramref name="args"/>; false with <paramref name="error"/> for an unknown option or a missing or bad value.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out DesktopOptions options, out string error)
    {
        options = new DesktopOptions();
        error = "";
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            string? Value()
            {
                // A following argument that is empty or starts with "--" counts as missing, while
                // one dash is let through so that "--seed -5" works. Advancing the index keeps the
                // loop from reading the value as an option.
                if (i + 1 < args.Count && args[i + 1].Length > 0 && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[++i];
                return null;
            }
            switch (a)
            {
                case "--headless":
                    options.Headless = true;
                    break;
                case "--developer":
                    options.Developer = true;
                    break;
                case "--help":
                case "-h":
                    options.Help = true;
                    break;
                case "--scene":
                    options.Scene = Value();
                    if (options.Scene is null) return Fail(out error, "--scene needs a scene name.");
                    break;
                case "--data":
                    options.DataDirectory = Value();
                    if (options.DataDirectory is null) return Fail(out error, "--data needs a folder.");
                    break;
                case "--screenshot":
                    options.Screenshot = Value();
                    if (options.Screenshot is null) return Fail(out error, "--screenshot needs a file name.");
                    break;
                case "--seed":
                    // A missing value arrives as null and fails to parse, just like "1.5" or a
                    // number too large for an int, so one message covers them all.
                    if (!int.TryParse(Value(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed))
                        return Fail(out error, "--seed needs a whole number.");
                    options.Seed = seed;
                    break;
                case "--frames":
                    // Only plain digits parse, so "-1" and "+1" fail there, and the range check
                    // catches "0".
                    if (!int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames < 1)
                        return Fail(out error, "--frames needs a number of frames of 1 or more.");
                    options.Frames = frames;
                    break;
                default:
                    return Fail(out error, $"Unknown option '{a}'.");
            }
        }
        // Checked after the loop so that the order of the two options does not matter.
        if (options.Headless && options.Screenshot is not null) return Fail(out error, "--screenshot needs the window; it cannot be used with --headless.");
        return true;
    }

    private static bool Fail(out string error, string message)
    {
        error = message;
        return false;
    }
}
