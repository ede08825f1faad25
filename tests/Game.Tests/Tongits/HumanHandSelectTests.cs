using Engine;
using Tongits;

namespace Game.Tests.Tongits;

public class HumanHandSelectTests
{
    private static TableFixture Playing(string hand, TongitsMode mode = TongitsMode.Normal)
    {
        var t = new TableFixture(mode: mode);
        t.Stack("2h 3d 4d");
        t.Deal(t.Robot1, "2s 9c Kd");
        t.Deal(t.Robot2, "3s 8c Qd");
        t.Expose(t.Robot1, "Jc Qc Kc");
        t.Turn(t.User, PlayType.Play);
        t.Hold(hand);
        t.User.EnterPlayType();
        return t;
    }

    private static bool Shown(Button? b) => b!.GameObject.ActiveSelf;

    [Fact]
    public void ATapSelectsItsEntryASecondCardReplacesItAndATapAgainDeselects()
    {
        using var t = Playing("5s 5h 5c 2d 9h");
        t.Tap(t.Card("2d"));
        Assert.Equal(CardType.Card, t.Hand.GetCurSelectType());
        Assert.True(t.Card("2d").itemRoot!.isSelect);
        t.Tap(t.Card("5h"));
        Assert.Equal(CardType.Group, t.Hand.GetCurSelectType());
        Assert.False(t.Card("2d").itemRoot!.isSelect);
        Assert.Equal("5s 5h 5c", HandText.Show(Assert.Single(t.Hand.curSelects)));
        t.Tap(t.Card("5c"));
        Assert.Equal(CardType.None, t.Hand.GetCurSelectType());
        Assert.Equal(new[] { "click", "click", "click" }, t.Operations);
    }

    public static TheoryData<string, string, TongitsMode, string, string> Buttons => new()
    {
        // selection, expected buttons as "shown:enabled" for dump, drop, sapaw
        { "5s 5h 5c 2d 9h", "2d", TongitsMode.Normal, "a loose card", "dump:on drop:- sapaw:-" },
        { "5s 5h 5c 2d 9h", "5h", TongitsMode.Normal, "a meld", "dump:- drop:on sapaw:-" },
        { "5s 5h 5c 2d Tc", "Tc", TongitsMode.Normal, "a card that lays off", "dump:- drop:- sapaw:on" },
        { "5s 5h SJ 2d 9h", "5h", TongitsMode.Joker, "a meld with a joker", "dump:- drop:off sapaw:-" },
        { "5s 5h 5c 9h BJ", "BJ", TongitsMode.Joker, "a joker", "dump:off drop:- sapaw:-" },
        { "5s 5h 5c 2d 9h", "", TongitsMode.Normal, "nothing", "dump:off drop:- sapaw:-" },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void ThePlayButtonsFollowTheSelection(string hand, string tap, TongitsMode mode, string why, string expected)
    {
        using var t = Playing(hand, mode);
        if (tap.Length > 0) t.Tap(t.Card(tap));
        else t.Hand.UpdatePlayBtns();
        string State(string name, Button? b) => $"{name}:{(Shown(b) ? b!.Interactable ? "on" : "off" : "-")}";
        var m = t.Manager;
        Assert.True(expected == $"{State("dump", m.dumpBtn)} {State("drop", m.dropBtn)} {State("sapaw", m.sapawBtn)}",
            $"{why}: {State("dump", m.dumpBtn)} {State("drop", m.dropBtn)} {State("sapaw", m.sapawBtn)}");
    }

    [Fact]
    public void WithOneUnmeldedCardLeftTheTongitsButtonReplacesFightAndHoldsBackDiscardAndLayOff()
    {
        using var t = Playing("5s 5h 5c 7d 8d 9d Tc");
        Assert.True(Shown(t.Manager.tongitsBtn) && !Shown(t.Manager.fightBtn));
        Assert.Contains("tongits", TongitsGameGuideManager.instance!.shownKeys);
        Assert.True(t.Manager.tongitsBtn!.Interactable);
        t.Tap(t.Card("Tc"));   // it could be laid off onto the robot's clubs, but Tongits is live
        Assert.True(Shown(t.Manager.sapawBtn) && !t.Manager.sapawBtn!.Interactable);
        Assert.False(t.Manager.dumpBtn!.Interactable);
    }

    [Fact]
    public void SelectingTheCardWhoseDiscardCompletesTheHandShowsTheTongitsButton()
    {
        using var t = Playing("5s 5h 5c 7d 8d 9d 9s Ah");
        // Where fights are offered, the fight button stands in the Tongits button's place until Tongits is live.
        t.Manager.FightsOffered = false;
        t.Hand.UpdateTongitsBtn();
        Assert.False(Shown(t.Manager.fightBtn));
        t.Manager.FightsOffered = true;
        t.Hand.UpdateTongitsBtn();
        Assert.True(Shown(t.Manager.fightBtn) && !Shown(t.Manager.tongitsBtn));
        t.Tap(t.Card("Ah"));   // 5s 5h 5c | 7d 8d 9d with 9s left: no
        Assert.False(Shown(t.Manager.tongitsBtn));
        t.Hold("5s 5h 5c 7d 8d 9d Ah 9s 9h 9c");
        t.Tap(t.Card("Ah"));   // the rest splits into 555, 789d, 999 (9s 9h 9c)
        Assert.True(Shown(t.Manager.tongitsBtn) && !Shown(t.Manager.fightBtn));
        Assert.All(t.Hand.items, item => Assert.All(item, c => Assert.Same(item, c.itemRoot)));
    }

    [Fact]
    public void InChowModeTapsEditTheCardsChosenWithTheDiscardAndTheTakeButtonFollows()
    {
        using var t = Playing("5s 6s 7h 7c 9d");
        t.Discards(t.Robot2, "7s");
        t.Turn(t.User, PlayType.Pick);
        t.User.EnterPickType();
        var take = t.Manager.chowBtn!;
        Assert.Equal("5s 6s", HandText.Show(t.Hand.curSelectCards));   // the first candidate, the run, is preselected
        Assert.True(take.Interactable && t.Pile.canTouchFlag!.ActiveSelf);
        Assert.True(t.Card("9d").blackMask.GameObject.ActiveSelf);
        Assert.False(t.Card("7h").blackMask.GameObject.ActiveSelf);

        t.Tap(t.Card("6s"));   // the discard and 5s alone are no meld: all drop
        Assert.Empty(t.Hand.curSelectCards);
        Assert.False(take.Interactable || t.Pile.canTouchFlag.ActiveSelf);
        t.Tap(t.Card("7h"));   // the other candidate, the set, is chosen whole
        Assert.Equal("7h 7c", HandText.Show(t.Hand.curSelectCards));
        Assert.True(take.Interactable);
        t.Tap(t.Card("5s"));   // 5s does not join the set: the run is chosen instead
        Assert.Equal("5s 6s", HandText.Show(t.Hand.curSelectCards));
        t.Tap(t.Card("9d"));   // in no candidate: nothing changes
        Assert.Equal("5s 6s", HandText.Show(t.Hand.curSelectCards));
        t.Run(0.15f);
        Assert.Equal(30f, t.Card("5s").card.AnchoredPosition.Y, 1);

        // The sort empties the chow selection: the take button goes with it.
        t.Host.Tap(t.Manager.sortBtn!.GameObject);
        Assert.Empty(t.Hand.curSelectCards);
        Assert.False(take.Interactable);
        t.Host.Tap(take.GameObject);
        Assert.Same(t.Card("7s"), t.Pile.GetLastCard());   // no take, and no draw in its place
        Assert.Equal(3, t.Stock.cardCount);
    }
}
