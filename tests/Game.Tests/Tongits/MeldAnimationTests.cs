/*
 * Checks the timing and direction of the card animations in a player's meld area, and which
 * callbacks they fire. Each test places groups on a fresh table, starts one animation directly on
 * the area, and advances the host clock while it samples card positions or logs callbacks. The
 * table runs in very short frames, so the measured times can be held to narrow limits.
 */
using System.Numerics;
using Engine;
using Tongits;

namespace Game.Tests.Tongits;

public class MeldAnimationTests
{
    /// <summary>
    /// About 2.1 ms a frame. With five cards the falls start 0.1125 / 5 = 0.0225 s apart, nearly
    /// eleven frames, so the two-frame tolerance still tells neighbouring cards apart.
    /// </summary>
    private const float Step = 1f / 480f;

    private static TableFixture Table()
    {
        var t = new TableFixture();
        t.Host.Step = Step;
        t.Deal(t.Robot1, "2c 9c Kd");
        t.Deal(t.Robot2, "3c 8c Qd");
        return t;
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 3)]
    [InlineData(true, 5)]
    public void AMeldRisesFadesAndFallsInCardByCardAndCallsBackAtItsEnd(bool robot, int n)
    {
        using var t = Table();
        Player seat = robot ? t.Robot1 : t.User;
        var place = seat.cardPlace!;
        t.Expose(seat, "Kh Kc Kd");   // already in the area: it slides, it does not fall
        var meld = t.Meld(string.Join(" ", Enumerable.Range(0, n).Select(p => HandText.Name(p + 13))));
        place.OnDrop(seat, meld);
        float start = t.Host.Time.Time;
        // Time of the first frame in which card k is within 1 unit of the point 113.4 above its
        // slot, where its fall begins. It stays null if the card never gets there, and reading its
        // value then fails the test.
        var falls = new float?[n];
        float? called = null;
        place.DropUpdatePositionAnima(meld, 0.45f, () => called = t.Host.Time.Time - start, null, null);
        var slots = meld.cards.Select(c => place.cardPoss[place.SlotCards().ToList().IndexOf(c)]).ToList();
        while (t.Host.Time.Time - start < 0.6f)
        {
            t.Host.RunFrame();
            for (int k = 0; k < n; k++)
                if (falls[k] is null && MathF.Abs(TableFixture.Slot(meld.cards[k]).Y - (slots[k].Y + 113.4f)) < 1f)
                    falls[k] = t.Host.Time.Time - start;
        }
        // Lift over 0.45 × 0.375, then card k starts falling 0.45 × 0.25 / n × k later; the callback at 0.45.
        for (int k = 0; k < n; k++) Assert.InRange(falls[k]!.Value, 0.16875f + 0.1125f / n * k, 0.16875f + 0.1125f / n * k + 2 * Step + 1e-4f);
        Assert.InRange(called!.Value, 0.45f, 0.45f + 2 * Step);
        for (int k = 0; k < n; k++)
        {
            Assert.Equal(slots[k], TableFixture.Slot(meld.cards[k]));
            Assert.Equal(1f, meld.cards[k].canvasGroup.Alpha);
        }
    }

    [Theory]
    [InlineData(false, -1f)]   // the human's take: the discard rises towards its bottom point, so it goes down
    [InlineData(true, 1f)]     // a robot's take lifts every card upwards
    public void ATakeLiftsTheDiscardDownInTheHumanAreaOnly(bool robot, float discardDirection)
    {
        using var t = Table();
        Player seat = robot ? t.Robot2 : t.User;
        var meld = t.Meld("9h Th Jh");
        var discard = meld.cards[1];
        seat.cardPlace!.OnDrop(seat, meld);
        // Read after OnDrop and before the animation, so the differences below come from the
        // animation alone.
        var before = meld.cards.Select(c => c.Transform.Position.Y).ToList();
        seat.cardPlace.ChowUpdatePositionAnima(meld, discard, 0.45f, null, null, null);
        t.Run(0.1f);
        for (int k = 0; k < 3; k++)
        {
            float moved = meld.cards[k].Transform.Position.Y - before[k];
            // Multiplying by the expected sign lets one check cover both directions: a discard
            // that moved -8 in the human area counts as 8.
            float direction = ReferenceEquals(meld.cards[k], discard) ? discardDirection : 1f;
            Assert.True(moved * direction > 5f, $"{HandText.Name(meld.cards[k].info.id)} moved {moved}");
        }
    }

    [Fact]
    public void ATimedRelayoutCompletesOnceAndANewOneKillsItWithoutCompletion()
    {
        using var t = Table();
        t.Expose(t.Robot1, "2h 3h 4h");
        var log = new List<string>();
        t.Place1.UpdatePosition(0.35f, () => log.Add("first done"), () => log.Add("first killed"), null);
        t.Run(0.1f);
        int updates = 0;
        t.Place1.UpdatePosition(0.35f, () => log.Add("second done"), () => log.Add("second killed"), () => updates++);
        // The first layout would have finished 0.25 s into this run, so its missing "done" shows
        // that the kill really stopped it.
        t.Run(0.5f);
        Assert.Equal(new[] { "first killed", "second done" }, log);
        // 0.35 s spans about 168 frames here, so more than ten updates shows that the callback
        // runs repeatedly during the move.
        Assert.True(updates > 10);
    }
}
