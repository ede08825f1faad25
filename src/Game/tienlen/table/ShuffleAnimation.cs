using System.Numerics;
using Engine;

/// <summary>
/// The shuffle shown while the deck is shuffled: a few card backs cut apart sideways and riffle back together,
/// over and over, while it is shown.
/// </summary>
public sealed class ShuffleAnimation : Behaviour
{
    /// <summary>How many backs it riffles.</summary>
    public const int Cards = 4;

    /// <summary>How far a half of the deck is cut aside, and one cut's seconds.</summary>
    public const float Cut = 70f, Seconds = 0.22f;

    /// <summary>The backs, bottom first.</summary>
    public List<RectTransform> cards = new();

    private Sequence? riffle;

    protected override void OnEnable()
    {
        riffle?.Kill();
        riffle = Tweening.Sequence();
        for (int i = 0; i < cards.Count; i++)
        {
            var card = cards[i];
            card.AnchoredPosition = new Vector2(0f, 3f * i);
            float side = i % 2 == 0 ? -Cut : Cut;
            riffle.Insert(0f, card.MoveAnchoredXTo(side, Seconds).WithEase(Ease.OutQuad));
            riffle.Insert(Seconds, card.MoveAnchoredXTo(0f, Seconds).WithEase(Ease.InQuad));
        }
        riffle.AppendInterval(0.06f).WithLoops(-1).BindTo(this);
    }

    protected override void OnDisable()
    {
        riffle?.Kill();
        riffle = null;
    }
}
