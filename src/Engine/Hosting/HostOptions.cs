namespace Engine;

/// <summary>How a host is set up: seed, data folder, clock, frame step and the first scene.</summary>
public sealed class HostOptions
{
    /// <summary>Seed of the engine's generators; none draws one (it is logged either way).</summary>
    public int? Seed { get; set; }

    /// <summary>The folder for the settings store, logs and other saved files; none keeps everything in memory.</summary>
    public string? DataDirectory { get; set; }

    /// <summary>Where calendar time comes from (the machine's clock when none).</summary>
    public IClock? Clock { get; set; }

    /// <summary>The fixed frame step of the headless host, in seconds.</summary>
    public float FixedStep { get; set; } = 1f / 60f;

    /// <summary>The scene loaded before the first frame, when set.</summary>
    public string? FirstScene { get; set; }

    /// <summary>Write the log file in the data folder.</summary>
    public bool WriteLogFile { get; set; } = true;
}
