using Tongits;

namespace Game.Tests.Tongits;

/// <summary>The table's permission questions and end checks as case tables over the seat in turn, its phase and its flags.</summary>
public class TurnCycleTests
{
    public enum Seat { User, Robot1, Robot2 }

    private static Player SeatOf(TableFixture t, Seat s) => s switch { Seat.User => t.User, Seat.Robot1 => t.Robot1, _ => t.Robot2 };

    // The state (play or not), the seat in turn, its phase, its drawn and discarded flags; then pick, dump, drop.
    public static TheoryData<bool, Seat, PlayType, bool, bool, bool, bool> Permissions => new()
    {
        { true, Seat.User, PlayType.Pick, false, false, true, false },
        { true, Seat.User, PlayType.Pick, true, false, false, false },
        { true, Seat.User, PlayType.Play, true, false, false, true },
        { true, Seat.User, PlayType.Play, true, true, false, false },
        { true, Seat.Robot1, PlayType.Pick, false, false, false, false },
        { true, Seat.Robot2, PlayType.Play, true, false, false, false },
        { false, Seat.User, PlayType.Pick, false, false, false, false },
        { false, Seat.User, PlayType.Play, true, false, false, false },
    };

    [Theory]
    [MemberData(nameof(Permissions))]
    public void TheHumanMayDrawInHisDrawPhaseAndDiscardAndLayDownInHisPlayPhase(bool playing, Seat turn, PlayType phase, bool picked, bool dumped,
        bool canPick, bool canDump)
    {
        using var t = new TableFixture();
        t.Deal(t.Robot1, "2s 9c Kd");
        t.Deal(t.Robot2, "3s 8c Qd");
        t.Hold("4s 7c Jd");
        var play = t.Turn(SeatOf(t, turn), phase);
        t.User.thisRoundIsPick = picked;
        t.User.thisRoundIsDump = dumped;
        if (!playing) t.Manager.ChangeState<FightState>();
        Assert.Equal(canPick, t.Manager.UserCanPick());
        Assert.Equal(canDump, t.Manager.UserCanDump());
        Assert.Equal(canDump, t.Manager.UserCanDrop());
        Assert.NotNull(play);
    }

    [Fact]
    public void TheRingOfSeatsRunsHumanFirstRobotSecondRobotAndAnythingElseGivesTheHuman()
    {
        using var t = new TableFixture();
        Assert.Same(t.Robot1, t.Manager.GetNext(t.User));
        Assert.Same(t.Robot2, t.Manager.GetNext(t.Robot1));
        Assert.Same(t.User, t.Manager.GetNext(t.Robot2));
        Assert.Same(t.User, t.Manager.GetNext(null));
    }

    // Hands of the human, the first and the second robot; the seat in turn and its phase; the stock; whether the
    // turn's end check and the after-discard check end the game.
    public static TheoryData<string, string, string, Seat, PlayType, string, bool, bool> EndChecks => new()
    {
        // Everyone holds loose cards and the stock has cards: nothing ends.
        { "2s 9c Kd", "3s 8c Qd", "4s 7c Jd", Seat.User, PlayType.Play, "5h", false, false },
        // A robot with no loose card ends the game at either check, whoever is in turn.
        { "2s 9c Kd", "5s 5h 5c", "4s 7c Jd", Seat.Robot2, PlayType.Pick, "5d", true, true },
        // The human with no loose card ends it only while he may draw or discard...
        { "6s 6h 6c", "3s 8c Qd", "4s 7c Jd", Seat.User, PlayType.Play, "5h", true, true },
        { "6s 6h 6c", "3s 8c Qd", "4s 7c Jd", Seat.User, PlayType.Pick, "5h", true, true },
        // ...not outside his turn, though the after-discard check sees any hand.
        { "6s 6h 6c", "3s 8c Qd", "4s 7c Jd", Seat.Robot1, PlayType.Play, "5h", false, true },
        // An empty stock ends the game only after a discard.
        { "2s 9c Kd", "3s 8c Qd", "4s 7c Jd", Seat.Robot1, PlayType.Play, "", false, true },
    };

    [Theory]
    [MemberData(nameof(EndChecks))]
    public void TheEndChecksEndTheGameOnAnEmptyHandOrAnEmptyStock(string user, string robot1, string robot2, Seat turn, PlayType phase, string stock,
        bool overCheck, bool afterDump)
    {
        foreach (bool afterDiscard in new[] { false, true })
        {
            using var t = new TableFixture();
            t.Stack(stock);
            t.Deal(t.Robot1, robot1);
            t.Deal(t.Robot2, robot2);
            t.Hold(user);
            t.Turn(SeatOf(t, turn), phase);
            if (afterDiscard) t.Manager.AfterDumpOverCheck();
            else t.Manager.OverCheck();
            Assert.Equal(afterDiscard ? afterDump : overCheck, t.Manager.isOver);
            // Once ending, a second check changes nothing.
            if (!t.Manager.isOver) continue;
            var ending = t.Manager.state;
            t.Manager.AfterDumpOverCheck();
            Assert.Same(ending, t.Manager.state);
        }
    }

    [Fact]
    public void DrawAndDiscardReportsPassTheTurnRoundTheRingOnlyInThePlayState()
    {
        using var t = new TableFixture();
        t.Stack("5h 6h 7h 8h 9h");
        t.Deal(t.Robot1, "2s 9c Kd");
        t.Deal(t.Robot2, "3s 8c Qd");
        t.Hold("4s 7c Jd");
        var play = t.Turn(t.Robot1, PlayType.Pick);
        t.Manager.OnPlayerPick(t.Robot1);
        Assert.Equal(PlayType.Play, play.playType);
        t.Robot1.StopAI();
        int turns = t.Robot2.roundCount;
        t.Manager.OnPlayerDump(t.Robot1);
        Assert.Same(t.Robot2, play.curPlayer);
        Assert.Equal(PlayType.Pick, play.playType);
        Assert.Equal(turns + 1, t.Robot2.roundCount);
        Assert.Same(t.Robot2, t.Manager.lastEnterPlayer);

        // Outside the play state both reports are ignored.
        t.Manager.ChangeState<FightState>();
        t.Manager.OnPlayerDump(t.Robot2);
        t.Manager.OnPlayerPick(t.Robot2);
        Assert.Same(t.Robot2, play.curPlayer);
        Assert.Equal(PlayType.Pick, play.playType);
    }
}
