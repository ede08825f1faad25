/*
 * Checks how touches on the user's hand turn into raised cards, and how the play on the table
 * decides which buttons and hints are offered. Each test builds its own table with `Table`,
 * already stopped at the user's lead; tests that need something to beat then call `Facing`, which
 * replaces the lead with a turn against a given play. Results are read as card texts, from
 * `Raised` for the cards standing up and from `Candidates` for the hint list.
 */
extern alias GameApp;
using System.Numerics;
using TienLenGame = GameApp::Game;

namespace Game.Tests.TienLen;

/// <summary>
/// The user's hand driven by taps and drags on the hand area, the hint button and the sort button. The user leads
/// with "3s 4c 5d 6h 7s 8c 8d Jc Jd Jh Kh 2s 2c", shown by kinds: the straight 3 to 8, the jacks, the 2s, 8c, Kh.
/// </summary>
public class UserHandTests
{
    /// <summary>
    /// The table comes back undisposed, so each caller holds it with `using`.
    /// </summary>
    private static TienLenTable Table()
    {
        var t = TienLenTable.Full(Deals.UserHand, userLeads: true);
        t.UntilUserTurn();
        t.Run(0.5f);
        return t;
    }

    /// <summary>Makes the play to beat the cards of <paramref name="cards"/> sent by seat 3, and starts the user's turn anew against it.</summary>
    private static void Facing(TienLenTable t, string cards)
    {
        // The texts must form a valid play: a null result would fail on the next line.
        var play = Poker.GetObjByPokerList(t.CardsOf(cards).Cast<object>().ToList())!;
        play.player = t.Seat(3);
        t.Seat(3).lastSendCGD = play;
        // Comes last, because the turn's candidates and buttons are worked out against the play
        // stored just above.
        t.Game.updateButton(true);
    }

    private static string Candidates(TienLenTable t) => string.Join(" | ", t.Game.forHintList.Select(Cards.Text));

    [Fact]
    public void ATapTogglesACardADragSweepsAsItsFirstCardWentAndATapBesideLowersAll()
    {
        using var t = Table();
        t.Tap(t.Card("Kh"));
        Assert.Equal("Kh", t.Raised);
        Assert.Equal(TienLenGame.RaisedY, t.Game.ViewOf(t.Card("Kh")).Transform.LocalPosition.Y, 1);
        t.Tap(t.Card("Kh"));
        Assert.Equal("", t.Raised);
        Assert.Equal(TienLenGame.LoweredY, t.Game.ViewOf(t.Card("Kh")).Transform.LocalPosition.Y, 1);

        t.Drag(t.Card("3s"), t.Card("6h"));
        Assert.Equal("3s 4c 5d 6h", t.Raised);
        // The drag starts on the 6h, which is up, so it lowers what it crosses: 6h, 5d and 4c go
        // down and only the 3s stays.
        t.Drag(t.Card("6h"), t.Card("4c"));
        Assert.Equal("3s", t.Raised);

        t.Host.Tap(new Vector2(t.Spot(t.Card("3s")).X, 20f));
        t.Run(0.3f);
        Assert.Equal("", t.Raised);
        Assert.Empty(t.Game.pickupList);
    }

    /// <summary>
    /// The tapped cards decide which 8 completes the straight: 3s with 5d brings the 8d, while 4c
    /// with 8c keeps the 8c. Kh and 2s share no group, so just those two rise.
    /// </summary>
    [Theory]
    [InlineData("3s", "3s")]
    [InlineData("3s 5d", "3s 4c 5d 6h 7s 8d")]
    [InlineData("Jc Jd", "Jc Jd Jh")]
    [InlineData("4c 8c", "3s 4c 5d 6h 7s 8c")]
    [InlineData("Kh 2s", "Kh 2s")]
    public void LeadingASecondTapRaisesTheGroupThatHoldsBoth(string taps, string raised)
    {
        using var t = Table();
        foreach (var card in taps.Split(' ')) t.Tap(t.Card(card));
        Assert.Equal(raised, t.Raised);
    }

    /// <summary>Facing a play: what a tap raises around it, and what the buttons offer.</summary>
    [Theory]
    [InlineData("9h", "Kh 2s", "2s", "Kh | 2s")]
    [InlineData("7d 7h", "8c", "8c 8d", "2s 2c")]
    [InlineData("9s 9c 9d", "Jd", "Jc Jd Jh", "Jc Jd Jh")]
    [InlineData("3h 4h 5s", "6h", "6h 7s 8d", "3s 4c 5d | 4c 5d 6h | 5d 6h 7s | 6h 7s 8d")]
    [InlineData("2h", "2s", "2s", "")]
    public void FollowingATapCompletesAPlayThatBeatsTheTable(string toBeat, string taps, string raised, string candidates)
    {
        using var t = Table();
        Facing(t, toBeat);
        foreach (var card in taps.Split(' ')) t.Tap(t.Card(card));
        Assert.Equal(raised, t.Raised);
        Assert.Equal(candidates, Candidates(t));
        // With no candidate, as against the 2h, play and hint go dead and the arrow shows, while
        // pass stays available.
        bool any = candidates != "";
        Assert.Equal((any, any, true, !any), (t.Game.playBtn!.Interactable, t.Game.hintBtn!.Interactable, t.Game.passBtn!.Interactable, t.Game.arrow!.ActiveSelf));
    }

    [Fact]
    public void TheHintCyclesThroughTheLeadsAndWrapsAManualChangeStartsItAgain()
    {
        using var t = Table();
        Assert.Equal("8c | 2s 2c | Jc Jd Jh | 3s 4c 5d 6h 7s 8d", Candidates(t));
        var shown = new List<string>();
        // Five presses over four candidates, so the last one must come round to the 8c.
        for (int i = 0; i < 5; i++)
        {
            t.Game.Hint();
            t.Run(0.3f);
            shown.Add(t.Raised);
        }
        Assert.Equal(new[] { "8c", "2c 2s", "Jc Jd Jh", "3s 4c 5d 6h 7s 8d", "8c" }.Select(Sort), shown.Select(Sort));
        // Without a restart the next hint would be the pair of 2s, which follows the 8c.
        t.Tap(t.Card("Kh"));
        t.Game.Hint();
        t.Run(0.3f);
        Assert.Equal("8c", t.Raised);
    }

    [Fact]
    public void ASingleCandidateStaysUpWhenTheHintIsPressedAgain()
    {
        using var t = Table();
        Facing(t, "7d 7h");
        t.Game.Hint();
        t.Game.Hint();
        t.Run(0.3f);
        Assert.Equal("2s 2c", t.Raised);
        // Stepping on from the only candidate wraps to index 0.
        Assert.Equal(0, t.Game.indexForHintList);
    }

    [Fact]
    public void SortingByRankAndBackKeepsRaisedCardsRaised()
    {
        using var t = Table();
        t.Tap(t.Card("Jd"));
        t.Tap(t.Card("3s"));
        string raised = t.Raised;
        float Y(string card) => t.Game.ViewOf(t.Card(card)).Transform.LocalPosition.Y;
        float X(string card) => t.Game.ViewOf(t.Card(card)).Transform.LocalPosition.X;
        float before = X("8c");
        t.Game.onSortBtnClicked();
        t.Run(0.5f);
        Assert.Equal(raised, t.Raised);
        Assert.Equal(TienLenGame.RaisedY, Y("Jd"), 1);
        Assert.NotEqual(before, X("8c"));
        // In rank order the 8s lie side by side.
        Assert.Equal(TienLenGame.HandSpacing, X("8d") - X("8c"), 1);
        t.Game.onSortBtnClicked();
        t.Run(0.5f);
        Assert.Equal(before, X("8c"), 1);
        Assert.Equal(TienLenGame.RaisedY, Y("3s"), 1);
    }

    /// <summary>
    /// Orders by text, not rank, so that "2s 2c" and "2c 2s" compare equal.
    /// </summary>
    private static string Sort(string cards) => string.Join(' ', cards.Split(' ').OrderBy(c => c));
}
