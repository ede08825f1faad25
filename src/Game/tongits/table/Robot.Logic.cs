using System.Collections;
using Engine;

namespace Tongits;

public partial class Robot
{
    /// <summary>The waits of a robot's turn, in seconds: each a uniform draw between its two ends.</summary>
    public static class Delays
    {
        /// <summary>From the start of the draw phase to its decision.</summary>
        public const float PickMin = 1.1f, PickMax = 3.1f;

        /// <summary>From the start of the play phase to its first action.</summary>
        public const float PlayMin = 1.1f, PlayMax = 2.2f;

        /// <summary>After a lay-off or an exposed meld (plus the card move below).</summary>
        public const float ActMin = 0.5f, ActMax = 1.1f, CardMove = 0.85f;

        /// <summary>After the last lay-off of the turn, and after the exposed meld.</summary>
        public const float SettleMin = 0.6f, SettleMax = 1.2f;
    }

    /// <summary>The deadwood below which a robot exposes a meld in its first turn.</summary>
    public const int ExposeDeadwood = 30;

    private Player? NextSeat => controller?.GetNext(this);

    private Player? AfterNextSeat => NextSeat is { } n ? controller?.GetNext(n) : null;

    /// <summary>The hand's cards outside its melds, loose jokers included.</summary>
    public int LooseCount()
    {
        if (cardList is null) return 0;
        int inMelds = 0;
        foreach (var group in cardList.GetMelds()) inMelds += group.cards.Count;
        return cardList.cards.Count - inMelds;
    }

    private static int HandSize(Player? seat) => seat?.cardList?.cards.Count ?? 0;

    private static bool HasExposed(Player? seat) => seat?.cardPlace != null && seat.cardPlace.count > 0;

    /// <summary>
    /// Whether the robot calls a fight at the start of its turn: it may (exposed meld, no lock), and either neither
    /// opponent has exposed a meld, or its deadwood is below both opponents' guesses and its loose cards fewer than
    /// both their hands (all strict).
    /// </summary>
    public bool CanFightInThisRound()
    {
        if (!CanFight) return false;
        var next = NextSeat;
        var after = AfterNextSeat;
        if (next is null || after is null) return false;
        if (!HasExposed(next) && !HasExposed(after)) return true;
        float av = GetUnknowCardAvScore();
        float e1 = GetPlayerEstimatedScore(av, next), e2 = GetPlayerEstimatedScore(av, after);
        int own = GetCardScoreSum(), loose = LooseCount();
        return own < e1 && own < e2 && loose < HandSize(next) && loose < HandSize(after);
    }

    /// <summary>
    /// Whether the robot exposes its first joker-free meld now: only while it has none exposed; when an opponent has
    /// exposed, in its first turn with deadwood below 30 or while it holds no special meld; otherwise in its first
    /// turn with deadwood below 30, or once both opponents have started a turn.
    /// </summary>
    public bool ShouldExpose()
    {
        if (cardList?.GetDropGroup() is null || cardPlace is null || cardPlace.count != 0) return false;
        var next = NextSeat;
        var after = AfterNextSeat;
        int own = GetCardScoreSum();
        bool first = roundCount == 1 && own < ExposeDeadwood;
        if (HasExposed(next) || HasExposed(after)) return first || !cardList.HaveS_Meld();
        return first || (next?.roundCount ?? 0) * (after?.roundCount ?? 0) >= 1;
    }

    /// <summary>
    /// The fight answer: burned without an exposed meld and a special meld; a fold when the caller's guessed deadwood
    /// is below its own, or when its loose cards are at least the next seat's hand; otherwise a challenge.
    /// </summary>
    public FightType DecideFightAnswer()
    {
        if (!HasExposed(this) && !(cardList?.HaveS_Meld() ?? false)) return FightType.Burned;
        var initiator = controller?.fightHelp.initiator;
        float av = GetUnknowCardAvScore();
        float e = initiator != null ? GetPlayerEstimatedScore(av, initiator) : 0f;
        if (e < GetCardScoreSum()) return FightType.Fold;
        if (LooseCount() >= HandSize(NextSeat)) return FightType.Fold;
        return FightType.Challenge;
    }

    private void FightAnswer()
    {
        switch (DecideFightAnswer())
        {
            case FightType.Burned: Burned(); break;
            case FightType.Fold: Fold(); break;
            default: Challenge(); break;
        }
    }

    /// <summary>The card to discard: the loose non-joker card (no hand entry) of the highest discard value.</summary>
    public TongitsCard? GetBestDumpCard_Advanced() =>
        BestDump(dumpBuf, cardList!.cards.Where(c => c.itemRoot is null && c.decor != CardDecor.Joker).ToList());

    private static WaitForSeconds Wait(float min, float max, float plus = 0f) => new(UniformRandom.Range(min, max) + plus);

    private bool Over => controller == null || controller.isOver;

    private IEnumerator PickLogic()
    {
        delayVal1 = UniformRandom.Range(Delays.PickMin, Delays.PickMax);
        yield return new WaitForSeconds(delayVal1);
        pickLogicCoro = null;
        if (CanFightInThisRound() && controller!.FightsOffered)
        {
            Fight();
            yield break;
        }
        var hand = cardList!;
        if (hand.CheckCribCanPick(this))
        {
            if (hand.PickCrib(this)) yield break;
            TongitsGameManager.PlayingCardProcessLog("PickCrib Error");
        }
        var stock = controller!.cardCenter;
        if (stock != null && stock.cardCount > 0) OnPick(stock.PickCard());
    }

    private IEnumerator PlayLogic()
    {
        yield return Wait(Delays.PlayMin, Delays.PlayMax);
        var hand = (RobotCardList)cardList!;
        bool laidOff = false, exposed = false;
        while (!Over && (hand.sapawCards.Count > 0 || hand.sagasaCards.Count > 0))
        {
            laidOff = true;
            var card = hand.sapawCards.Count > 0 ? hand.sapawCards[0].card : hand.sagasaCards[0].card;
            hand.SapawCard(card);
            yield return Wait(Delays.ActMin, Delays.ActMax, Delays.CardMove);
            hand.CheckCanSapaw(this);
            yield return null;
        }
        if (Over) yield break;
        if (laidOff) yield return Wait(Delays.SettleMin, Delays.SettleMax);
        if (ShouldExpose())
        {
            var group = hand.GetDropGroup()!;
            hand.OnDrop();
            cardPlace!.OnDrop(this, group);
            cardPlace.DropUpdatePositionAnima(group, CardAnimaData.DropCardMove, null, null, null);
            exposed = true;
            yield return Wait(Delays.ActMin, Delays.ActMax, Delays.CardMove);
        }
        if (Over) yield break;
        if (exposed) yield return Wait(Delays.SettleMin, Delays.SettleMax);
        if (Over) yield break;
        playLogicCoro = null;
        Dump();
    }

    /// <summary>
    /// The discard: the chosen card; when it is the last loose card, or the loose cards without it form a meld (which
    /// becomes a group of the hand), it goes out with the finishing effect first.
    /// </summary>
    private void Dump()
    {
        thisRoundIsDump = true;
        var hand = (RobotCardList)cardList!;
        var card = GetBestDumpCard_Advanced();
        if (card is null) return;
        if (hand.GetNotMeldCardCount() == 1)
        {
            PlayLog("{0}Tongits Dump:{1}", card);
            Finish(card);
            return;
        }
        hand.dumpCheckCards.Clear();
        hand.dumpCheckCards.AddRange(hand.GetNotMeldCards());
        hand.dumpCheckCards.Remove(card);
        PlayLog("{0} Dump:{1}", card);
        if (GameGroupHelp.CheckMeld(hand.dumpCheckCards))
        {
            hand.items.Add(new CardGroup(hand.dumpCheckCards) { isMeld = true });
            Finish(card);
        }
        else DumpSteps(card, CardAnimaData.PlayCardMove, finishing: false);
    }

    private void Finish(TongitsCard card) => CardAnima.FinishingEffect(card, () => DumpSteps(card, 0.5f, finishing: true));

    private void DumpSteps(TongitsCard card, float t, bool finishing)
    {
        var ctrl = controller!;
        var hand = (RobotCardList)cardList!;
        Sound?.playPickOrDumpOrDrop();
        IconScaleAnima();
        card.UserCtrlAngleAnima(System.Numerics.Vector3.Zero, 0f);
        card.ShowFront();
        hand.cards.Remove(card);
        card.itemRoot = null;
        ctrl.cribCardPlace?.Dump(this, card, t + 0.15f);
        hand.UpdateCardCountText();
        OnDump();
        if (!finishing) card.RotateAnima(0.2f);
        void Check()
        {
            if (ctrl.CompareStateType<PlayState>()) ctrl.AfterDumpOverCheck();
        }
        hand.UpdateCardPosition(t, Check, Check, null);
        if (ctrl.robots.Count > 0 && ReferenceEquals(ctrl.robots[0], this)) TongitsGameGuideManager.instance?.TryShowGuide("dumpcards", -1);
    }
}
