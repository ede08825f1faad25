using System.Globalization;
using System.Numerics;
using Engine;
using static Tongits.CardCommonData;

namespace Tongits;

/// <summary>
/// A strip that lays cards out in a row and can show their points: a seat's round-end reveal of its unmelded
/// cards, or, in the Tongits-win dialog, display copies of the winner's melds and cards fanned out from one spot.
/// Layout order is the cards of <see cref="groups"/>, group by group, then the loose <see cref="cards"/>.
/// The strip does not own its cards.
/// </summary>
public class NotMeldCardList : Behaviour
{
    /// <summary>How a seat strip's row sits in its container.</summary>
    public enum AlignType
    {
        Left = 0,
        Center = 1,
        Right = 2,
    }

    /// <summary>The width of a row of thirteen cards, the reference of the points label's travel.</summary>
    public const float ThirteenWide = 12 * CardOffest + CardWidth;

    /// <summary>The container that receives the cards; its width places the row.</summary>
    public RectTransform root = null!;

    /// <summary>How the row sits in the container.</summary>
    public AlignType alignType = AlignType.Center;

    /// <summary>The targets of the last layout computed, one per card in layout order.</summary>
    public readonly List<Vector3> cardPoss = new();

    /// <summary>The points label, or none for a strip without one.</summary>
    public RectTransform? scoreObj;

    /// <summary>The points label's text.</summary>
    public Text? scoreText;

    /// <summary>The groups shown in the strip, in order.</summary>
    public readonly List<CardGroup> groups = new();

    /// <summary>The strip's loose cards, in order.</summary>
    public readonly List<TongitsCard> cards = new();

    /// <summary>The display copies of the Tongits-win presentation.</summary>
    public readonly List<ShowOnlyTongitsCard> showOnlyCards = new();

    /// <summary>The points label's x for a strip one card wide.</summary>
    public float x1;

    /// <summary>The points label's x for a strip thirteen cards wide.</summary>
    public float x2;

    /// <summary>The running layout animation, or none.</summary>
    public Sequence? sq;

    /// <summary>
    /// Replaces the loose cards with <paramref name="cards"/> (jokers last, rank ascending, suit descending when
    /// <paramref name="sort"/>) and places each under the container; the groups stay. With <paramref name="flip"/>,
    /// an ace that <paramref name="player"/> holds gets the ace mask.
    /// </summary>
    public void Init(Player? player, IEnumerable<TongitsCard> cards, bool flip, bool sort)
    {
        this.cards.Clear();
        this.cards.AddRange(cards);
        if (sort) StableSort.Sort(this.cards, TongitsCard.CardCompare_AntiDecor);
        foreach (var card in this.cards) Place(player, card, flip);
    }

    /// <summary>
    /// Replaces the groups and the loose cards (with <paramref name="sort"/>: groups by size then score, loose cards
    /// jokers last, rank ascending, suit descending; the cards inside a group keep their order) and places every card.
    /// </summary>
    public void Init(Player? player, IEnumerable<CardGroup> groups, IEnumerable<TongitsCard> cards, bool flip, bool sort)
    {
        Fill(groups, cards, sort);
        foreach (var card in LayoutOrder()) Place(player, card, flip);
    }

    /// <summary>
    /// Fills the strip with display copies of <paramref name="groups"/> and <paramref name="cards"/>, one made by
    /// <paramref name="getter"/> per card in layout order: copies of group cards stay hidden until the win layout
    /// starts, copies of loose cards show at once. The real cards are not moved.
    /// </summary>
    public void InitTongitsWin(Player? player, IEnumerable<CardGroup> groups, IEnumerable<TongitsCard> cards, Func<ShowOnlyTongitsCard> getter, bool sort)
    {
        this.groups.Clear();
        this.cards.Clear();
        showOnlyCards.Clear();
        Fill(groups, cards, sort);
        int inGroups = 0;
        foreach (var g in this.groups) inGroups += g.cards.Count;
        int index = 0;
        foreach (var card in LayoutOrder())
        {
            var copy = getter();
            showOnlyCards.Add(copy);
            copy.GameObject.SetActive(index++ >= inGroups);
            copy.Transform.SetParent(root, worldPositionStays: true);
            copy.Transform.SetAsLastSibling();
            copy.Init(card.info);
        }
    }

    private void Fill(IEnumerable<CardGroup> groups, IEnumerable<TongitsCard> cards, bool sort)
    {
        var newGroups = new List<CardGroup>(groups);
        var newCards = new List<TongitsCard>(cards);
        this.groups.Clear();
        this.groups.AddRange(newGroups);
        this.cards.Clear();
        this.cards.AddRange(newCards);
        if (!sort) return;
        StableSort.Sort(this.groups, TongitsCard.GroupCompare);
        StableSort.Sort(this.cards, TongitsCard.CardCompare_AntiDecor);
    }

    private void Place(Player? player, TongitsCard card, bool flip)
    {
        card.Transform.SetParent(root, worldPositionStays: true);
        card.Transform.SetAsLastSibling();
        if (flip && card.info.IsBonusAce && player is not null && ReferenceEquals(card.holder, player))
            card.ShowACardMask();
    }

    /// <summary>The cards of the groups, group by group, then the loose cards.</summary>
    public IEnumerable<TongitsCard> LayoutOrder()
    {
        foreach (var g in groups)
            foreach (var c in g.cards) yield return c;
        foreach (var c in cards) yield return c;
    }

    /// <summary>Puts every card at its place at once, with no rotation.</summary>
    public void UpdateCardPosition()
    {
        GetCardsPosition();
        int i = 0;
        foreach (var card in LayoutOrder())
        {
            var rect = (RectTransform)card.Transform;
            rect.AnchoredPosition3D = cardPoss[i++];
            rect.LocalEulerAngles = Vector3.Zero;
        }
    }

    /// <summary>
    /// Moves every card to its place and turns it upright over <paramref name="dura"/> seconds, all together, easing
    /// out. <paramref name="callback"/> runs when the moves end, <paramref name="onkill"/> only when the layout is
    /// killed (a new layout kills the running one), <paramref name="onupdate"/> at each step.
    /// </summary>
    public void UpdateCardPosition(float dura, Action? callback = null, Action? onkill = null, Action? onupdate = null)
    {
        GetCardsPosition();
        var seq = NewLayout(callback, onkill, onupdate);
        int i = 0;
        foreach (var card in LayoutOrder())
        {
            var rect = (RectTransform)card.Transform;
            seq.Insert(0f, rect.MoveAnchoredTo(cardPoss[i++], dura).WithEase(Ease.OutQuad));
            seq.Insert(0f, rect.RotateLocalTo(Vector3.Zero, dura).WithEase(Ease.OutQuad));
        }
        if (callback is not null) seq.AppendCallback(callback);
    }

    private Sequence NewLayout(Action? callback, Action? onkill, Action? onupdate)
    {
        var seq = CardAnima.NewLayout(sq, this, null, onkill, onupdate);
        sq = seq;
        return seq;
    }

    /// <summary>
    /// The seat strip's layout into <see cref="cardPoss"/>: cards 50 apart from x 0, then shifted so the first card
    /// sits half a card in from the left edge (Left), the last half a card in from the right edge (Right), or the
    /// row is centred (Center, and any other value).
    /// </summary>
    public List<Vector3> GetCardsPosition()
    {
        float w = root.Size.X;
        cardPoss.Clear();
        float x = 0f;
        foreach (var _ in LayoutOrder())
        {
            cardPoss.Add(new Vector3(x, 0f, 0f));
            x += CardOffest;
        }
        int n = cardPoss.Count;
        if (n == 0) return cardPoss;
        float c = alignType switch
        {
            AlignType.Left => CardWidth / 2f - w / 2f,
            AlignType.Right => w / 2f - CardWidth / 2f - cardPoss[n - 1].X,
            _ => -(n * CardOffest - CardOffest) / 2f,
        };
        for (int i = 0; i < n; i++) cardPoss[i] += new Vector3(c, 0f, 0f);
        return cardPoss;
    }

    /// <summary>
    /// Turns every card face up (or down), in layout order; the first card's turn shows the points when it switches
    /// sides. An empty strip turns nothing and shows no points.
    /// </summary>
    public void FlipAllCard(bool showfront)
    {
        bool first = true;
        foreach (var card in LayoutOrder())
        {
            card.FlipAnima(showfront, first ? ShowCardsScore : null);
            first = false;
        }
    }

    /// <summary>
    /// Shows the score sum of the loose cards (group cards do not count) on the points label, whose x follows the
    /// loose row's width: from <see cref="x1"/> for one card (or none) to <see cref="x2"/> for thirteen.
    /// </summary>
    public void ShowCardsScore()
    {
        if (scoreObj == null) return;
        int sum = 0;
        foreach (var card in cards) sum += card.info.score;
        scoreObj.GameObject.SetActive(true);
        if (scoreText != null) scoreText.Content = sum.ToString(CultureInfo.InvariantCulture);
        float width = cards.Count > 0 ? (cards.Count - 1) * CardOffest + CardWidth : CardWidth;
        var at = scoreObj.AnchoredPosition;
        scoreObj.AnchoredPosition = new Vector2(x1 + (x2 - x1) / ThirteenWide * width, at.Y);
    }

    /// <summary>
    /// Fans the display copies out: each is shown at the first place of the win layout and moved to its own place,
    /// upright, over <paramref name="dura"/> seconds, all together, easing out.
    /// </summary>
    public void UpdateTongitsWinCardPosition(float dura, Action? callback = null, Action? onkill = null, Action? onupdate = null)
    {
        GetTongitsWinPosition();
        var seq = NewLayout(callback, onkill, onupdate);
        for (int i = 0; i < showOnlyCards.Count && i < cardPoss.Count; i++)
        {
            var rect = (RectTransform)showOnlyCards[i].Transform;
            showOnlyCards[i].GameObject.SetActive(true);
            rect.AnchoredPosition3D = cardPoss[0];
            seq.Insert(0f, rect.MoveAnchoredTo(cardPoss[i], dura).WithEase(Ease.OutQuad));
            seq.Insert(0f, rect.RotateLocalTo(Vector3.Zero, dura).WithEase(Ease.OutQuad));
        }
        if (callback is not null) seq.AppendCallback(callback);
    }

    /// <summary>
    /// The win layout into <see cref="cardPoss"/>, always centred: group cards 50 apart with a card's width and a
    /// gap of 10 after each group, then the loose cards 50 apart.
    /// </summary>
    public List<Vector3> GetTongitsWinPosition()
    {
        cardPoss.Clear();
        float x = 0f;
        foreach (var g in groups)
        {
            foreach (var _ in g.cards)
            {
                cardPoss.Add(new Vector3(x, 0f, 0f));
                x += CardOffest;
            }
            x += CardWidth - CardOffest + CardInterval;
        }
        foreach (var _ in cards)
        {
            cardPoss.Add(new Vector3(x, 0f, 0f));
            x += CardOffest;
        }
        float d = cards.Count > 0 ? CardWidth - CardOffest : -CardInterval;
        float f = (x + d) / 2f;
        for (int i = 0; i < cardPoss.Count; i++) cardPoss[i] += new Vector3(CardWidth / 2f - f, 0f, 0f);
        return cardPoss;
    }

    /// <summary>Empties the groups and the loose cards and hides the points label; the last layout and copies stay.</summary>
    public void Clear()
    {
        cards.Clear();
        groups.Clear();
        if (scoreObj != null) scoreObj.GameObject.SetActive(false);
    }
}
