/*
 * Drives the central object as a logged-in player would. LoggedIn registers the player, then the
 * tests send named actions through RunAction, enter and leave a table, or call the central's own
 * operations. Results are read in three ways: the callback of the action, the change events, and
 * the state of the central and its player. Each test makes its own host, so balances and counters
 * start from the same values.
 */
using Engine;
using KestTienLenPoker;
using Tongits;

namespace Game.Tests.Core.State;

/// <summary>The local action dispatcher, the return-from-table flags and the three change notifications.</summary>
public class DispatcherTests
{
    /// <summary>
    /// The host is not used in the body but has to be passed, which makes sure one exists before
    /// getInstance runs. The player starts with 50,000 chips, the figure the balances below build
    /// on.
    /// </summary>
    private static KestTienLenPokeGame LoggedIn(TestHost host)
    {
        var central = KestTienLenPokeGame.getInstance()!;
        central.register(0, "me", "Juan", 0, "avatar3");
        return central;
    }

    /// <summary>
    /// Two outcomes are easily confused: UpdateMoneyFailed reports failure yet raises the change
    /// event, while ResponseError reports failure and raises none. An unknown action does neither.
    /// </summary>
    public static TheoryData<string, string?, bool?, bool, long> Actions => new()
    {
        // name, payload, result reported (none: no callback), player-changed event, balance after
        { "UpdateMoney", JsonRecord.ToJson(new UpdateMoneyActionRequest { chips = 5_000 }), true, true, 55_000 },
        { "UpdateMoneyFailed", "{}", false, true, 50_000 },
        { "ResponseError", "{}", false, false, 50_000 },
        { "GetSNGReward", JsonRecord.ToJson(new UpdateMoneyActionRequest { chips = 1_000 }), null, true, 51_000 },
        { "ChangeProfileImage", JsonRecord.ToJson(new ChangeProfileRequest { headimg = "avatar9" }), null, true, 50_000 },
        { "ReLogedIn", null, null, false, 50_000 },
        { "EnterRoom", JsonRecord.ToJson(new EnterRoomActionRequest()), null, false, 50_000 },
        { "PullConfig", JsonRecord.ToJson(new PullConfigResponse()), null, false, 50_000 },
        { "NoSuchAction", "{}", null, false, 50_000 },
    };

    [Theory]
    [MemberData(nameof(Actions))]
    public void EachActionReportsAndNotifiesAsItsRowSays(string name, string? payload, bool? result, bool changed, long balance)
    {
        using var host = AppHost.Make();
        var central = LoggedIn(host);
        var results = new List<(bool, string)>();
        var events = new List<PlayerData>();
        central.onPlayerDataUpdateEvent += events.Add;

        central.RunAction(new TexasPokerAction(name) { actionData = payload, onRequstResultCallBack = (ok, data) => results.Add((ok, data)) });

        // The callback comes at most once and hands back the payload exactly as it was sent.
        Assert.Equal(result is null ? Array.Empty<(bool, string)>() : new[] { (result.Value, payload ?? "") }, results);
        // The event also comes at most once, carrying the central's current player.
        Assert.Equal(changed ? new[] { central.player! } : Array.Empty<PlayerData>(), events);
        Assert.Equal(balance, central.player!.getTotalMoney());
        // A null action must be accepted; an exception here would fail the row.
        central.RunAction(null);
    }

    [Fact]
    public void TheActionsThatNothingSendsDoOnlyWhatTheirRowsSay()
    {
        using var host = AppHost.Make();
        var central = LoggedIn(host);
        central.RunAction(new TexasPokerAction("PullConfig") { actionData = JsonRecord.ToJson(new PullConfigResponse { adInterval = 5 }) });
        // The interval of 5 from the payload comes out as 60,000, so it is not taken over as it
        // stands.
        Assert.Equal(60_000, central.adInterval);
        Assert.NotNull(central.pullConfig);
        // Has to be set before the action, which takes the buy-in from the balance: 50,000 - 2,000
        // = 48,000.
        central.sngroomBuyin = 2_000;
        central.RunAction(new TexasPokerAction("InSNGRoom"));
        Assert.True(central.roomentered);
        Assert.True(central.isSngroom());
        Assert.Equal(48_000, central.player!.getTotalMoney());
        // A user-info reply for someone else changes nothing.
        central.RunAction(new TexasPokerAction("GetUserInfo") { actionData = JsonRecord.ToJson(new GetUserInfoRequest { username = "robot" }) });
        Assert.Null(central.player.detailInfo);
    }

    /// <summary>
    /// kickOut follows putOut. winAndOut needs a last win without being put out, so the first row,
    /// with both true, gives only kickOut.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, false)]
    [InlineData(false, true, false, true)]
    [InlineData(false, false, false, false)]
    [InlineData(true, false, true, false)]
    public void LeavingATableSetsTheReturnFlagsAndReloadsTheRecordOnce(bool putOut, bool wonLast, bool kickOut, bool winAndOut)
    {
        using var host = AppHost.Make();
        var central = LoggedIn(host);
        var stake = new StakesSelect.BetItem(2_000, 300_000);
        // Set before entering to show that enterRoom, though given Normal, leaves the mode at
        // Joker.
        central.tongitsMode = TongitsMode.Joker;
        central.enterRoom(stake, true, 2, TongitsMode.Normal);
        Assert.Equal((stake, true, 2, true, TongitsMode.Joker), (central.baseScore, central.createRoom, central.deskColor, central.isEnterRoom(), central.tongitsMode));
        // Gives quitRoom something to undo: the week's wins must drop to 0, and the 3,000 at the
        // seat must join the 50,000 to make 53,000.
        central.player!.basicInfo.weekWin = 4;
        central.player.activeInfo.setActiveMoney(3_000);
        // Taken before leaving, so the reload of the record must make it stale.
        long stamp = central.player.getLastSyncTime();
        var events = new List<PlayerData>();
        central.onPlayerDataUpdateEvent += events.Add;

        central.quitRoom(putOut, wonLast);

        Assert.Equal((true, false, kickOut, winAndOut), (central.fromGame, central.roomentered, central.kickOut, central.winAndOut));
        // One event only, although the flags, the balance and the record all change.
        Assert.Equal(new[] { central.player }, events);
        Assert.Equal(0, central.player.getWeekWin());
        // The seat's chips go back to the balance as the seat is left.
        Assert.Equal(("Juan", "avatar3", 53_000L), (central.player.getName(), central.player.getProfileImage(), central.player.getTotalMoney()));
        Assert.NotNull(central.player.detailInfo);
        Assert.False(central.player.isValidate(stamp));
        // The seat must be emptied as its chips are paid back, or they would count twice.
        Assert.Equal(0, central.player.getActiveMoney());
        Assert.True(host.Log.Contains(LogLevel.Info, "leaveRoom"));
    }

    [Fact]
    public void TheThreeChangeNotificationsReachTheirListenersAndAListenerAddedMeanwhileCountsFromTheNextRaise()
    {
        using var host = AppHost.Make();
        var central = LoggedIn(host);
        var heard = new List<string>();
        void Late(PlayerData p) => heard.Add("late:" + p.getName());
        void First(PlayerData p)
        {
            heard.Add("player:" + p.getName());
            // Subscribes during a raise. The raise under way keeps the list of listeners it began
            // with, so Late first hears the next one, with the name Pedro.
            central.onPlayerDataUpdateEvent += Late;
        }
        central.onPlayerDataUpdateEvent += First;
        central.onRefreshMoney += award => heard.Add("money:" + award);
        central.onWorldRankingChangeDelegate += (type, friend) => heard.Add($"ranking:{type}:{friend is null}");

        central.sendNewProfileImage("avatar12");
        // Without this, First would hear the second raise as well and subscribe Late again.
        central.onPlayerDataUpdateEvent -= First;
        central.sendNewProfileName("Pedro");
        central.reFreshMoney(2_400);
        central.updateWorldRankingList();

        // Checks the order too: each notification is delivered before the call that raised it
        // returns.
        Assert.Equal(new[] { "player:Juan", "late:Pedro", "money:2400", "ranking:1:True" }, heard);
        Assert.Equal("avatar12", central.player!.getProfileImage());
        Assert.Equal("avatar12", GameData.instance.Image);
    }

    [Fact]
    public void TheCountersAndTipsFollowTheirRules()
    {
        using var host = AppHost.Make();
        var central = LoggedIn(host);
        central.addRewardTimes();
        // The key begins with a date, so this literal matches only as long as the test host keeps
        // to that day.
        Assert.Equal(1, SaveTool.GetInt("03/04/2026adRewardTimes", 0));
        central.addRewardTimes();
        Assert.Equal(2, central.adRewardTimes);
        // With 7 stored, the next call starts over at 1 instead of reaching 8. The result also
        // shows that the stored value counts and not the 2 in memory, which would have led to 3.
        SaveTool.SetInt("03/04/2026adRewardTimes", 7);
        central.addRewardTimes();
        Assert.Equal(1, central.adRewardTimes);
        central.addBuyCoinsTimes();
        Assert.Equal(1, SaveTool.GetInt(KestTienLenPokeGame.BuyCoinsTimesKey, 0));

        var texts = Language.LanguageService.Instance;
        var shown = new List<(int Index, string Text)>();
        // There are 19 tips, so 21 calls make a full round and two more. Wherever the first one
        // falls, the index must wrap and pass 0.
        for (int i = 0; i < 21; i++)
        {
            var text = central.getRandomTips();
            shown.Add((central.currentTipIndex, text));
        }
        Assert.InRange(shown[0].Index, 0, 18);
        // Only the first index is open; after it the tips go in order, with 18 followed by 0.
        for (int i = 1; i < shown.Count; i++) Assert.Equal((shown[i - 1].Index + 1) % 19, shown[i].Index);
        Assert.All(shown, s => Assert.Equal(texts.GetStringByKey(KestTienLenPokeGame.TIPS[s.Index], "?"), s.Text));
        Assert.Contains(shown, s => s.Index == 0 && s.Text == texts.GetStringByKey("tip1", "?"));
    }
}
