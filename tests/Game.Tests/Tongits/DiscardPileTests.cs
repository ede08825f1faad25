using System.Numerics;
using Engine;
using Tongits;

namespace Game.Tests.Tongits;

public class DiscardPileTests
{
    /// <summary>A table in the human's play phase, each robot holding loose cards so the end checks stay quiet.</summary>
    private static TableFixture HumanPlays()
    {
        var t = new TableFixture();
        t.Stack("2d 3d 4d 5d");
        t.Deal(t.Robot1, "2s 9c Kd");
        t.Deal(t.Robot2, "3s 8c Qd");
        t.Turn(t.User, PlayType.Play);
        return t;
    }

    [Fact]
    public void A_discard_lands_on_top_and_is_reported_once_after_its_move_and_the_delay()
    {
        using var t = HumanPlays();
        var card = t.Card("9h");
        card.ShowFront();
        var reports = new List<float>();
        float started = t.Host.Time.Time;
        t.Pile.Dump(t.User, card, 0.5f);
        Assert.Same(card, t.Pile.GetLastCard());
        Assert.Same(t.Pile.cardRoot, card.Transform.Parent);
        Assert.Same(card.Transform, t.Pile.cardRoot.GetChild(t.Pile.cardRoot.ChildCount - 1));
        Assert.Same(t.Pile, card.touchRoot);
        Assert.Same(t.Pile, card.placeRoot);
        Assert.Null(card.itemRoot);
        Assert.True(t.Pile.btn!.GameObject.ActiveSelf);

        // The turn passes when the discard is reported: the next seat (the first robot) is in turn.
        var play = t.Manager.GetState<PlayState>();
        t.Host.RunUntil(() => !ReferenceEquals(play.curPlayer, t.User));
        float after = t.Host.Time.Time - started;
        Assert.InRange(after, 0.2f + 0.5f - 0.02f, 0.2f + 0.5f + 0.05f);
        Assert.Same(t.Robot1, play.curPlayer);
        Assert.Equal(PlayType.Pick, play.playType);
        Assert.Equal(Vector3.Zero, TableFixture.Slot(card));
        int turns = t.Robot1.roundCount;
        t.Run(2f);
        Assert.Equal(turns, t.Robot1.roundCount);   // reported once
    }

    [Fact]
    public void A_discard_whose_move_is_stopped_reports_nothing()
    {
        using var t = HumanPlays();
        var card = t.Card("9h");
        t.Pile.Dump(t.User, card, 0.1f);
        t.Run(0.1f);
        card.StopAnima();
        t.Run(1f);
        Assert.Same(t.User, t.Manager.GetState<PlayState>().curPlayer);
    }

    [Fact]
    public void The_show_all_button_shows_exactly_while_the_pile_holds_a_card()
    {
        using var t = HumanPlays();
        Assert.False(t.Pile.btn!.GameObject.ActiveSelf);
        t.Discards(t.Robot2, "9h");
        Assert.True(t.Pile.btn.GameObject.ActiveSelf);
        t.Pile.OnLastCardPick();
        Assert.False(t.Pile.btn.GameObject.ActiveSelf);
        Assert.Null(t.Pile.GetLastCard());
        t.Pile.OnLastCardPick();   // an empty pile gives nothing up
        t.Discards(t.Robot2, "Th");
        Assert.True(t.Pile.btn.GameObject.ActiveSelf);

        t.Pile.ShowCards();
        t.Run(0.1f);
        Assert.IsType<CribCardDialog>(DialogManager.instance!.CurrentDialog);
        Assert.Equal(new[] { "dumpcards" }, t.Operations);
        t.Pile.Init();
        Assert.False(t.Pile.btn.GameObject.ActiveSelf);
        Assert.Empty(t.Pile.cards);
    }

    [Fact]
    public void The_take_marker_offers_and_withdraws_the_top_discard()
    {
        using var t = HumanPlays();
        t.Pile.UserCanTouch();   // empty pile: nothing to offer
        Assert.False(t.Pile.canTouchFlag!.ActiveSelf);
        t.Discards(t.Robot2, "9h Th");
        t.Pile.UserCanTouch();
        Assert.True(t.Pile.canTouchFlag.ActiveSelf);
        Assert.True(t.Card("Th").canSelect);
        Assert.False(t.Card("9h").canSelect);
        t.Pile.UserCanNotTouch();
        Assert.False(t.Pile.canTouchFlag.ActiveSelf);
        Assert.False(t.Card("Th").canSelect);
    }

    public static TheoryData<PlayType, bool, bool, string[], string[]> Taps => new()
    {
        // Draw phase, selection forms no meld: nothing happens, even though the discard could be taken.
        { PlayType.Pick, false, true, Array.Empty<string>(), Array.Empty<string>() },
        // Draw phase, selection forms a meld: the take.
        { PlayType.Pick, true, true, new[] { "pickcrib" }, new[] { "chow" } },
        // A failed take draws the stock's top card in the same tap.
        { PlayType.Pick, true, false, new[] { "pickcrib", "pick 2d" }, new[] { "chow" } },
        // Play phase: the selection is discarded.
        { PlayType.Play, false, false, new[] { "trydump False" }, Array.Empty<string>() },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void A_tap_on_the_top_discard_takes_it_or_discards_onto_it_by_phase(PlayType phase, bool chow, bool takes, string[] calls, string[] operations)
    {
        using var t = HumanPlays();
        t.Discards(t.Robot2, "9h");
        t.Turn(t.User, phase);
        t.StandIn.ChowAnswer = chow;
        t.StandIn.PickCribAnswer = takes;
        t.Pile.UserCanTouch();
        t.Tap(t.Card("9h"));
        Assert.Equal(calls, t.StandIn.Calls);
        Assert.Equal(operations, t.Operations);
    }

    [Theory]
    [InlineData(PlayType.Play, true, true, "trydump 9h True")]
    [InlineData(PlayType.Play, false, false, "trydump 9h True")]
    [InlineData(PlayType.Pick, true, false, null)]
    public void A_card_dropped_on_the_pile_is_discarded_only_while_the_human_may_discard(PlayType phase, bool hand, bool taken, string? call)
    {
        using var t = HumanPlays();
        t.Discards(t.Robot2, "Th");
        t.Turn(t.User, phase);
        t.StandIn.TryDumpAnswer = hand;
        Assert.Equal(taken, t.Pile.TriggerEvent(t.Card("9h")));
        Assert.Equal(taken, t.Pile.TriggerEvent(t.Card("Th"), t.Card("9h")));
        Assert.Equal(call is null ? Array.Empty<string>() : new[] { call, call }, t.StandIn.Calls);
    }

    [Fact]
    public void The_piles_own_button_discards_the_selection_in_the_play_phase_only()
    {
        using var t = HumanPlays();
        t.Host.Tap(t.Pile.selfBtn!.GameObject);
        Assert.Equal(new[] { "trydump False" }, t.StandIn.Calls);
        t.Turn(t.User, PlayType.Pick);
        t.Host.Tap(t.Pile.selfBtn.GameObject);
        Assert.Single(t.StandIn.Calls);
    }
}
