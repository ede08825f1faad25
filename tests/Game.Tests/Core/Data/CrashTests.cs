/*
 * Proves that a balance change is saved by the change itself, by killing a child process right
 * after it and reading the same folder from a new host.
 */
using Engine;

namespace Game.Tests.Core.Data;

public class CrashTests
{
    [Fact]
    public void AProcessKilledRightAfterABalanceChangeRestartsWithThatBalance()
    {
        using var folder = new TempFolder();
        using (var host = CoreHost.OnFolder(folder.Path))
        {
            GameData.instance.Money = 50_000;
            host.RunFrame();
        }

        using (var child = ChildProcess.Start(ChildScenarios.BalanceThenWait, new[] { folder.Path, "-12345" }))
        {
            var said = child.WaitUntilReady(TimeSpan.FromSeconds(60));
            // 50,000 - 12,345 = 37,655; WaitUntilReady leaves out the ready line, so the balance
            // stands alone.
            Assert.Equal("37655", Assert.Single(said));
            child.Kill();
        }

        using var restarted = CoreHost.OnFolder(folder.Path);
        Assert.Equal(37_655, GameData.instance.Money);
        Assert.Equal("37655", Settings.GetString("money", ""));
    }
}
