namespace Engine;

/// <summary>How a host is set up: the app's name, seed, data folder, clock, frame step and error policy.</summary>
public sealed class HostOptions
{
    /// <summary>The name an app gets when it gives none.</summary>
    public const string DefaultAppName = "App";

    /// <summary>
    /// The app's name as a player sees it ("Cards"): the window title, the notifier's sender and the ad card's caption.
    /// Lower-cased it names the log file ("cards.log") and the data folder under the user's data home; upper-cased, the
    /// environment variable that names the data folder ("CARDS_DATA"). See <see cref="AppNames"/>.
    /// </summary>
    public string AppName { get; set; } = DefaultAppName;

    /// <summary>Seed of the engine's generators; none draws one (it is logged either way).</summary>
    public int? Seed { get; set; }

    /// <summary>The folder for the settings store, logs and other saved files; none keeps everything in memory.</summary>
    public string? DataDirectory { get; set; }

    /// <summary>Where calendar time comes from (the machine's clock when none).</summary>
    public IClock? Clock { get; set; }

    /// <summary>The fixed frame step of the headless host, in seconds.</summary>
    public float FixedStep { get; set; } = 1f / 60f;

    /// <summary>Write the log file in the data folder.</summary>
    public bool WriteLogFile { get; set; } = true;

    /// <summary>
    /// What an exception escaping app code does; none takes the host's default (the headless host fails the run,
    /// the window host logs and goes on).
    /// </summary>
    public ErrorPolicy? Errors { get; set; }
}
