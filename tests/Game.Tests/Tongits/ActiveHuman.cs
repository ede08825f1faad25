using System.Numerics;
using Engine;
using Tongits;

namespace Game.Tests.Tongits;

/// <summary>
/// A human who plays the table through the pointer and the back key, as a player does: he sorts, draws from the stock
/// or takes the discard, calls fights, challenges or folds, lays melds down (now and then a second one tapped while
/// the hand is still moving), lays cards off, goes out, discards by button or by drag, taps quickly, and on the end
/// dialog goes on, opens the details or presses back. Sometimes he does nothing and lets his turn run out. Each
/// move waits a human pause; his choices come from his own seeded generator, not the table's.
/// </summary>
public sealed class ActiveHuman
{
    private readonly TableFixture t;
    private readonly Random rng;
    private readonly List<(float At, Action Do)> plan = new();
    private (object? State, Player? Seat, PlayType Phase, int Round) phase;
    private float phaseStart;
    private bool idle;

    public ActiveHuman(TableFixture table, int seed)
    {
        t = table;
        rng = new Random(seed);
    }

    /// <summary>What the human did, by kind.</summary>
    public Dictionary<string, int> Moves { get; } = new();

    private TongitsGameManager M => t.Manager;
    private UserCardList Hand => (UserCardList)t.User.cardList!;
    private float Now => t.Host.Time.Time;

    /// <summary>Takes the human's next step when one is due; called between frames.</summary>
    public void Act()
    {
        if (!EngineObject.IsAlive(M)) return;
        if (plan.Count > 0)
        {
            if (plan[0].At > Now) return;
            var step = plan[0].Do;
            plan.RemoveAt(0);
            step();
            return;
        }
        var play = M.state as PlayState;
        var now = (M.state, play?.curPlayer, play?.playType ?? PlayType.Pick, t.User.roundCount);
        if (!Equals(now, phase))
        {
            phase = now;
            phaseStart = Now;
            // Now and then he lets the whole phase run out.
            idle = rng.NextDouble() < 0.12;
        }
        if (idle) return;
        if (Chance(0.004)) Then(0f, "back", () => t.Host.PressBack());
        else if (Dialogs.TryGetOpenDialog<EndDetailsDialog>(out var details)) Then(Pause(), "details closed", () => TapButton(details!.closeBtn));
        else if (Dialogs.TryGetOpenDialog<EndDialog>(out var end)) OnEndDialog(end!);
        else if (Shown(M.challengeBtn)) Then(Pause(), Chance(0.55) ? "challenge" : "fold", () => TapButton(Chance(0.55) ? M.challengeBtn : M.foldBtn));
        else if (M.UserCanPick()) OnDraw();
        else if (M.UserCanDump() && !Hand.isFinishing) OnPlay();
    }

    private DialogManager Dialogs => DialogManager.instance!;

    private void OnEndDialog(EndDialog end)
    {
        double r = rng.NextDouble();
        if (r < 0.3) Then(Pause(), "next game", () => TapButton(end.continueBtn));
        else if (r < 0.4) Then(Pause(), "details", () => TapButton(end.detailsBtn));
        else if (r < 0.5) Then(Pause(), "back on the end dialog", () => t.Host.PressBack());
        else idle = true;   // the count-down goes on by itself
    }

    private void OnDraw()
    {
        bool canTake = t.User.clickType == Player.ClickType.Chow && M.chowBtn!.Interactable;
        // He sees the discard that completes his hand, and takes it.
        bool winning = canTake && M.cribCardPlace!.GetLastCard() is { } discard && Completes(Hand.cards.Append(discard));
        // Now and then he draws at the last moment, as the ring reaches 0 (more often when he is about to win).
        bool late = Chance(winning ? 0.5 : 0.1);
        float pause = late ? Math.Max(0f, phaseStart + Player.countDownTime - 0.25f + (float)rng.NextDouble() * 0.3f - Now) : Pause();
        string when = late ? " at the last moment" : "";
        double r = rng.NextDouble();
        if (winning && r < 0.9) Then(pause, "winning take" + when, () => TapButton(M.chowBtn));
        else if (r < 0.1) Then(Pause(), "sort", () => TapButton(M.sortBtn));
        else if (r < 0.3 && Shown(M.fightBtn) && M.fightBtn!.Interactable) Then(Pause(), "fight", () => TapButton(M.fightBtn));
        else if (r < 0.75 && canTake) Then(pause, "take" + when, () => TapButton(M.chowBtn));
        else if (M.cardCenter!.GetCard() is { } top) Then(pause, "draw" + when, () => t.Host.Tap(top.icon.GameObject));
    }

    private bool Completes(IEnumerable<TongitsCard> cards)
    {
        var ids = cards.Select(c => c.info.id).ToList();
        return MeldOracle.Best(ids, M.tongitsMode == TongitsMode.Joker).CardsFirst.Cards == ids.Count;
    }

    private void OnPlay()
    {
        var melds = Hand.items.OfType<CardGroup>().Where(g => g.isMeld && !g.haveJoker).ToList();
        var loose = Hand.items.OfType<CardItem>().Select(i => i.card).Where(c => c.decor != CardDecor.Joker).ToList();
        double r = rng.NextDouble();
        if (Shown(M.tongitsBtn) && M.tongitsBtn!.Interactable && r < 0.8)
        {
            Then(Pause(), "tongits", () => TapButton(M.tongitsBtn));
            return;
        }
        if (r < 0.08)
        {
            Then(Pause(), "sort", () => TapButton(M.sortBtn));
            return;
        }
        if (r < 0.16 && Hand.cards.Count > 0)
        {
            // Quick taps on a card: selected and let go again, twice over.
            var card = Pick(Hand.cards);
            Then(Pause(), "quick taps", () => TapCard(card));
            for (int i = 0; i < 3; i++) Then(0f, null, () => TapCard(card));
            return;
        }
        if (r < 0.45 && melds.Count > 0)
        {
            var first = Pick(melds);
            Then(Pause(), "lay-down", () => TapCard(first.cards[0]));
            Then(0.1f, null, () => TapButton(M.dropBtn));
            var second = melds.FirstOrDefault(g => !ReferenceEquals(g, first));
            if (second != null && Chance(0.6))
            {
                // The second meld is tapped while the first one is still falling into place.
                Then(0f, "quick second lay-down", () => TapCard(second.cards[^1]));
                Then(0.4f, null, () => TapButton(M.dropBtn));
            }
            return;
        }
        var options = Hand.sapawCards.Concat(Hand.sagasaCards).ToList();
        if (r < 0.7 && options.Count > 0)
        {
            var option = Pick(options);
            Then(Pause(), "lay-off", () => TapCard(option.card));
            Then(0.1f, null, () => TapButton(M.sapawBtn));
            return;
        }
        if (loose.Count == 0) return;
        var discard = Chance(0.5) ? loose.OrderByDescending(c => c.info.score).First() : Pick(loose);
        if (Chance(0.2)) Then(Pause(), "discard by drag", () => t.Host.Drag(CardPoint(discard), t.Host.Input.LocateOnScreen(M.cribCardPlace!.GameObject), 12));
        else
        {
            Then(Pause(), "discard", () => TapCard(discard));
            Then(0.1f, null, () => TapButton(M.dumpBtn));
        }
    }

    // Plans a step after a pause from the last planned one; a named step counts as a move.
    private void Then(float pause, string? move, Action step)
    {
        float at = (plan.Count > 0 ? plan[^1].At : Now) + pause;
        plan.Add((at, () =>
        {
            if (move != null) Moves[move] = Moves.GetValueOrDefault(move) + 1;
            step();
        }));
    }

    // A human's pause before a move: mostly short, sometimes long.
    private float Pause() => Chance(0.85) ? (float)(0.15 + rng.NextDouble() * 1.2) : (float)(1.5 + rng.NextDouble() * 8);

    private bool Chance(double p) => rng.NextDouble() < p;

    private T Pick<T>(IReadOnlyList<T> list) => list[rng.Next(list.Count)];

    private static bool Shown(Button? btn) => btn != null && btn.GameObject.ActiveInHierarchy;

    // A tap where the button is; one that went away meanwhile is tapped where it was, as a hand would.
    private void TapButton(Button? btn)
    {
        if (btn != null && EngineObject.IsAlive(btn)) t.Host.Tap(btn.GameObject);
    }

    // A tap on the part of a hand card that shows: its right neighbour covers most of it.
    private void TapCard(TongitsCard card)
    {
        if (!EngineObject.IsAlive(card) || !Hand.cards.Contains(card)) return;
        t.Host.Tap(CardPoint(card));
    }

    private Vector2 CardPoint(TongitsCard card)
    {
        var at = t.Host.Input.LocateOnScreen(card.icon.GameObject);
        int i = Hand.cards.IndexOf(card);
        if (i < 0 || i + 1 >= Hand.cards.Count) return at;
        var next = t.Host.Input.LocateOnScreen(Hand.cards[i + 1].icon.GameObject);
        return new Vector2(at.X - 0.36f * (next.X - at.X), at.Y);
    }
}
