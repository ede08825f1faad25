/*
 * Checks the milestone decision taken at the end of a game, which sends an attribution token if
 * enough games and ads were counted, and also the draw of the player's test group and the lookup
 * of the country. Each test opens a host before it touches the static helpers. Where a value has
 * to outlive a run, a second host is opened on the same folder; where it must not, on a fresh one.
 */
using Engine;
using Game.Tests.Foundation;

namespace Game.Tests.Core.Analytics;

public class AttributionTests
{
    private sealed class RecordingAttribution : IAttributionService
    {
        public List<string> Tokens { get; } = new();

        public void TrackEvent(string token) => Tokens.Add(token);
    }

    /// <summary>
    /// The thresholds depend on the milestone: 10 games with 1 ad pass at game 10 but fail at game
    /// 20, where 7 games with 2 ads pass. A decision resets both counters even when it is "no". A
    /// null status means that no decision was taken, and the counters then keep their values.
    /// </summary>
    public static TheoryData<string, int, int, int, bool, string[], string?, (int, int)> Milestones() => new()
    {
        // name, games counted, ads counted, total games, flag set before, tokens sent, status, counters after
        { "10th game, thresholds met", 10, 1, 10, false, new[] { "k2tz8e" }, "yes", (0, 0) },
        { "10th game, no ad", 10, 0, 10, false, Array.Empty<string>(), "no", (0, 0) },
        { "10th game, too few games", 6, 3, 10, false, Array.Empty<string>(), "no", (0, 0) },
        { "20th game, 10 games and 1 ad", 10, 1, 20, false, Array.Empty<string>(), "no", (0, 0) },
        { "20th game, 7 games and 2 ads", 7, 2, 20, false, new[] { "h6jn2s" }, "yes", (0, 0) },
        { "500th game", 170, 50, 500, false, new[] { "t3bk7o" }, "yes", (0, 0) },
        { "10th game again", 10, 5, 10, true, Array.Empty<string>(), null, (10, 5) },
        { "no milestone", 11, 4, 11, false, Array.Empty<string>(), null, (11, 4) },
    };

    [Theory]
    [MemberData(nameof(Milestones))]
    public void EachMilestoneIsDecidedOnceWhenTheGamesCountFirstReachesIt(string _, int played, int ads, int total, bool decided,
        string[] tokens, string? status, (int Played, int Ads) after)
    {
        var (host, analytics) = RecordingAnalytics.ReadyHost();
        using var h = host;
        var attribution = new RecordingAttribution();
        host.Platform.Attribution = attribution;
        AdjustHelper.adjustPlayedCount = played;
        AdjustHelper.adjustADCount = ads;
        // Calling the check directly uses up the milestone without sending a token or resetting
        // the counters, so the row still expects (10, 5) after the game ends.
        if (decided) AdjustHelper.OnAdjustEventCheck(total);

        AdjustHelper.OnGameEnd(total);

        Assert.Equal(tokens, attribution.Tokens);
        Assert.Equal(status is null ? Array.Empty<string>() : new[] { $"AdjustStatus WinCount{total}={status}" }, analytics.Lines);
        Assert.Equal(after, (AdjustHelper.adjustPlayedCount, AdjustHelper.adjustADCount));
        // The saved flag is 1 after a "no" as well as after a "yes", which is what stops a second
        // decision.
        if (status is not null) Assert.Equal(1, Settings.GetInt("AdjustEventKey" + total, 0));
    }

    [Fact]
    public void AMilestoneMissedIsNotTriedAgainAndTheLogNamesTheEventNotItsToken()
    {
        var (host, _) = RecordingAnalytics.ReadyHost();
        using var h = host;
        var attribution = new RecordingAttribution();
        host.Platform.Attribution = attribution;
        // No games or ads have been counted yet, so this decision is "no" and uses up the
        // milestone. The high counters set next come too late for it.
        AdjustHelper.OnGameEnd(10);
        AdjustHelper.adjustPlayedCount = 50;
        AdjustHelper.adjustADCount = 50;
        AdjustHelper.OnGameEnd(10);
        Assert.Empty(attribution.Tokens);

        using var log = Log.Capture();
        // The repeated call for game 10 decided nothing and so left the counters at 50 and 50,
        // which is enough for game 20.
        AdjustHelper.OnGameEnd(20);
        Assert.Equal(new[] { "h6jn2s" }, attribution.Tokens);
        Assert.Contains(log.Messages(LogLevel.Info), m => m.Contains("WINCOUNT20", StringComparison.Ordinal));
        Assert.DoesNotContain(log.Entries, e => e.Message.Contains("h6jn2s", StringComparison.Ordinal));
    }

    [Fact]
    public void TheDesktopAttributionServiceWritesTheTokenToItsFile()
    {
        using var folder = new TempFolder();
        using var host = CoreHost.OnFolder(folder.Path);
        // Seven games and one ad are enough at game 10, whereas the table above shows six games
        // failing even with three ads.
        AdjustHelper.adjustPlayedCount = 7;
        AdjustHelper.adjustADCount = 1;
        AdjustHelper.OnGameEnd(10);
        var line = Assert.Single(File.ReadAllLines(Path.Combine(folder.Path, JsonLinesAttribution.FileName)));
        Assert.Contains("\"token\":\"k2tz8e\"", line);
    }

    /// <summary>
    /// The first draw, over (0, 10), picks whether the player joins a test: 2, 5 and 9 give group 0
    /// with no second draw. After 0 or 1, a draw over (1, 5) is itself the group, so { 1, 4 } gives
    /// 4.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5 }, 0)]
    [InlineData(new[] { 2 }, 0)]
    [InlineData(new[] { 9 }, 0)]
    [InlineData(new[] { 0, 1 }, 1)]
    [InlineData(new[] { 1, 2 }, 2)]
    [InlineData(new[] { 0, 3 }, 3)]
    [InlineData(new[] { 1, 4 }, 4)]
    public void TheGroupIsDrawnOnceOnTheFirstStartAndKept(int[] draws, int group)
    {
        using var folder = new TempFolder();
        using (var host = CoreHost.OnFolder(folder.Path))
        {
            using (var random = new ScriptedRandom(draws))
            {
                Strategy.FirstInstallInit();
                Assert.Equal((0, 10), random.Ranges[0]);
                if (draws.Length > 1) Assert.Equal((1, 5), random.Ranges[1]);
                Assert.Equal(draws.Length, random.Ranges.Count);
            }
            Assert.Equal(group, Strategy.Strategy2_0.TestVal);
            Assert.Equal((Strategy.Strategy2_0.Strategy2_0Type)group, Strategy.Strategy2_0.TestType);
            host.RunFrame();
        }

        using var restarted = CoreHost.OnFolder(folder.Path);
        // The script is empty and no range may be recorded, so the group must come from what the
        // first run saved in the folder.
        using var none = new ScriptedRandom();
        Strategy.FirstInstallInit();
        Assert.Empty(none.Ranges);
        Assert.Equal(group, Strategy.Strategy2_0.TestVal);
    }

    [Fact]
    public void TheCountryIsTheDevicesOrUnknownLookedUpOncePerRun()
    {
        using (var host = CoreHost.InMemory()) Assert.Equal("unknown", Strategy.country);

        // A new host starts without the country found in the previous one, so "unknown" does not
        // stick.
        using var next = CoreHost.InMemory();
        Settings.SetString(DeviceInfo.CountryKey, "PH");
        Assert.Equal("ph", Strategy.country);
        Settings.SetString(DeviceInfo.CountryKey, "JP");
        // The property keeps the first answer of the run, while GetISOCountryCode reads the
        // changed setting again. Both give lower case.
        Assert.Equal("ph", Strategy.country);
        Assert.Equal("jp", Strategy.GetISOCountryCode());
    }
}
