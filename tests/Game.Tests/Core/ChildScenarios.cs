using Engine;
using KestTienLenPoker;
using Language;

namespace Game.Tests.Core;

/// <summary>What the child processes of the app-core tests do, by scenario name.</summary>
internal static class ChildScenarios
{
    /// <summary>The scenario that changes the balance and then waits to be killed.</summary>
    public const string BalanceThenWait = "balance-then-wait";

    /// <summary>The scenario that prints the device language as the localization service reads it.</summary>
    public const string PrintDeviceLanguage = "print-device-language";

    public static int Run(string scenario, string[] args) => scenario switch
    {
        BalanceThenWait => ChangeBalanceAndWait(args[0], long.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture)),
        PrintDeviceLanguage => PrintLanguage(),
        _ => 2,
    };

    // Changes the human's balance and then neither runs another frame nor ends the host: whatever the kill leaves
    // on disk is what the change itself wrote.
    private static int ChangeBalanceAndWait(string dataFolder, long change)
    {
        var host = new HeadlessHost(new HostOptions { DataDirectory = dataFolder, WriteLogFile = false, Seed = 1 });
        host.RunFrame();
        var player = new PlayerData(true);
        player.setBasicInfo("guest", "Guest", 0f, "avatar1", GameData.instance.Money, 0, 0, false);
        player.updateMoney(change, true);
        Console.WriteLine(player.getTotalMoney().ToString(System.Globalization.CultureInfo.InvariantCulture));
        Console.WriteLine(ChildProcess.ReadyLine);
        Console.Out.Flush();
        Thread.Sleep(Timeout.Infinite);
        GC.KeepAlive(host);
        return 0;
    }

    private static int PrintLanguage()
    {
        using var host = new HeadlessHost(new HostOptions { WriteLogFile = false, Seed = 1 });
        Console.WriteLine(LanguageService.Instance.GetAndroidISO3LanguageStr());
        return 0;
    }
}
