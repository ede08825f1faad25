using Engine;
using Tongits;

namespace Game.Tests.Tongits;

/// <summary>Taps and drops on the meld areas, with a stand-in human hand recording what the areas ask of it.</summary>
public class MeldAreaTouchTests
{
    private static TableFixture Table(PlayType phase = PlayType.Play)
    {
        var t = new TableFixture();
        t.Deal(t.Robot1, "2c 9c Kd");
        t.Deal(t.Robot2, "3c 8c Qd");
        t.Expose(t.Robot1, "5s 5h 5c");
        t.Expose(t.User, "7d 8d 9d");
        // The phase is the user's own turn phase; Play is the default because the areas send no
        // request in the Pick phase.
        t.Turn(t.User, phase);
        return t;
    }

    /// <summary>
    /// Each row gives the area, the selection and the calls expected from the hand. MemberData
    /// looks the property up by name, and xUnit needs it public and static.
    /// </summary>
    public static TheoryData<bool, CardType, string[]> SurfaceTaps => new()
    {
        { true, CardType.Card, new[] { "sapaw select into Robot1Place" } },
        { true, CardType.Group, Array.Empty<string>() },    // a robot area does not lay down
        { true, CardType.None, Array.Empty<string>() },
        { false, CardType.Card, new[] { "sapaw select into UserPlace" } },
        { false, CardType.Group, new[] { "drop" } },        // the human area lays the selected group down
        { false, CardType.None, Array.Empty<string>() },
    };

    [Theory]
    [MemberData(nameof(SurfaceTaps))]
    public void A_tap_on_an_areas_surface_lays_off_or_lays_down_by_the_selection(bool robotArea, CardType selected, string[] calls)
    {
        using var t = Table();
        t.StandIn.SelectType = selected;
        // A group is ready in every row, so a missing drop call comes from the area's choice and
        // not from having nothing to lay down.
        t.StandIn.DropGroup = t.Meld("Js Qs Ks");
        var place = robotArea ? (CardPlace)t.Place1 : t.UserPlace;
        t.Host.Tap(place.selfBtn!.GameObject);
        Assert.Equal(calls, t.StandIn.Calls);
        if (calls.Contains("drop"))
        {
            // One meld was exposed by Table, so the dropped one makes two, and it is reported as a
            // single operation.
            Assert.Equal(2, t.UserPlace.count);
            Assert.Equal(new[] { "meld" }, t.Operations);
        }
    }

    [Fact]
    public void Nothing_is_laid_off_or_down_outside_the_human_play_phase()
    {
        using var t = Table(PlayType.Pick);
        t.StandIn.SelectType = CardType.Group;
        // The hand would agree to anything here, so the false results and the empty call list are
        // due to the phase alone.
        t.StandIn.SapawAnswer = true;
        t.Host.Tap(t.UserPlace.selfBtn!.GameObject);
        t.UserPlace.OnClick(t.Card("8d"));
        // The one-card form is a drop on the area itself; the two-card form names the meld card
        // hit first and the dropped card second.
        Assert.False(t.Place1.TriggerEvent(t.Card("5d")));
        Assert.False(t.Place1.TriggerEvent(t.Card("5s"), t.Card("5d")));
        Assert.Empty(t.StandIn.Calls);
    }

    [Fact]
    public void A_tap_on_a_meld_card_lays_the_selected_card_off_onto_that_meld_or_points_out_what_fits()
    {
        using var t = Table();
        var fives = t.Place1.groups[0];
        var fourth = t.Card("5d");
        var other = t.Card("4d");
        // The hints follow this list: tapping a five must light only the card whose entry names
        // the fives, so 4d, listed for the user's run, stays dark.
        t.StandIn.sapawCards.Add(new CardList.SapawData(t.Robot1, fourth, fives, null));
        t.StandIn.sapawCards.Add(new CardList.SapawData(t.User, other, t.UserPlace.groups[0], null));

        t.StandIn.SelectType = CardType.Card;
        t.StandIn.SapawAnswer = true;
        t.Tap(t.Card("5h"));
        Assert.Equal(new[] { $"sapaw select onto {HandText.Show(fives.cards)}" }, t.StandIn.Calls);
        // An accepted lay-off ends the tap there, without hints.
        Assert.False(fourth.sapawHint.GameObject.ActiveSelf);

        // The selected card cannot go there: the hand cards that can are pointed out.
        t.StandIn.SapawAnswer = false;
        t.Tap(t.Card("5h"));
        Assert.True(fourth.sapawHint.GameObject.ActiveSelf);
        Assert.False(other.sapawHint.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_human_meld_tapped_with_a_group_selected_first_lays_the_group_down()
    {
        using var t = Table();
        t.StandIn.SelectType = CardType.Group;
        t.StandIn.DropGroup = t.Meld("Js Qs Ks");
        t.Tap(t.Card("8d"));
        Assert.Equal(new[] { "drop" }, t.StandIn.Calls);
        Assert.Equal(2, t.UserPlace.count);
        // A robot's meld tapped with a group selected only points out cards.
        t.StandIn.DropGroup = t.Meld("Jh Qh Kh");
        t.Tap(t.Card("5s"));
        // Still the one drop from the first tap: the robot's meld asked for nothing, although a
        // new group was ready.
        Assert.Single(t.StandIn.Calls);
    }

    [Fact]
    public void Drops_onto_an_area_or_its_cards_ask_the_hand_to_lay_off_there()
    {
        using var t = Table();
        t.StandIn.SapawAnswer = true;
        Assert.True(t.Place1.TriggerEvent(t.Card("5d")));
        Assert.True(t.Place1.TriggerEvent(t.Card("5s"), t.Card("5d")));
        Assert.True(t.UserPlace.TriggerEvent(t.Card("9d"), t.Card("Td")));
        // A drop on the area asks for a lay-off into the place, and a drop on a card asks for that
        // card's whole meld and is marked as a drag. The fives read 5c 5h 5s because the exposed
        // meld is sorted.
        Assert.Equal(new[] { "sapaw 5d into Robot1Place", "sapaw 5d onto 5c 5h 5s drag", "sapaw Td onto 7d 8d 9d drag" }, t.StandIn.Calls);
    }

    [Fact]
    public void A_card_of_a_revealed_meld_takes_no_tap_and_no_drop()
    {
        using var t = Table();
        var revealed = t.Meld("Jc Qc Kc");
        // This puts the meld among the revealed groups, not the exposed ones that can be extended.
        t.Place1.OnAnimaOnlyDrop(new[] { revealed });
        t.StandIn.SelectType = CardType.Card;
        t.StandIn.SapawAnswer = true;
        t.Place1.OnClick(t.Card("Qc"));
        // With a card selected and the hand willing, the same gestures on an exposed meld would
        // reach the hand; here the drop returns false and nothing is recorded.
        Assert.False(t.Place1.TriggerEvent(t.Card("Qc"), t.Card("Ac")));
        Assert.Empty(t.StandIn.Calls);
    }
}
