namespace Engine.Tests.Window;

/// <summary>Whether the tests run on the CI machine, as the CI variable says.</summary>
internal static class CiEnvironment
{
    /// <summary>True when CI is set to anything but "false", "0", "no" or nothing (in any case).</summary>
    public static bool IsCi => Says(Environment.GetEnvironmentVariable("CI"));

    /// <summary>What the value <paramref name="value"/> of the CI variable says.</summary>
    public static bool Says(string? value)
    {
        var v = value?.Trim();
        if (string.IsNullOrEmpty(v)) return false;
        return !(v.Equals("false", StringComparison.OrdinalIgnoreCase) || v == "0" || v.Equals("no", StringComparison.OrdinalIgnoreCase));
    }
}
