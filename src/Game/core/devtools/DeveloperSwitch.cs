using Engine;

namespace GameTest;

/// <summary>
/// The developer switch: off unless the executable is started with "--developer" or the setting
/// <see cref="SettingKey"/> holds 1. Only with it on do the test panel, its test buttons and the listeners of the
/// test events exist, since those add chips, fake weeks and pay rewards.
/// </summary>
public static class DeveloperSwitch
{
    /// <summary>The settings key that turns the switch on when it holds 1.</summary>
    public const string SettingKey = "g_developer_mode";

    private static readonly HostLocal<bool> forced = new(false);

    /// <summary>True when the switch is on for the running host.</summary>
    public static bool IsOn => forced.Value || SaveTool.GetInt(SettingKey, 0) == 1;

    /// <summary>Turns the switch on for the running host (the "--developer" option).</summary>
    public static void TurnOn() => forced.Value = true;
}
