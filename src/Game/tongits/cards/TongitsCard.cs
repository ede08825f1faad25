using Engine;

namespace Tongits;

/// <summary>
/// The table object of one card: its identity, face and back, overlays, small animations and touch events, and
/// the links that the hands, meld areas, stock and seats keep on it. The card only reads those links.
/// </summary>
public partial class TongitsCard : Behaviour, ICardAnima
{
    /// <summary>The size of the deck without jokers.</summary>
    public const int maxCard = 52;

    /// <summary>The pointer-event receiver of the card picture.</summary>
    public EventTrigger eventTrigger = null!;

    /// <summary>Cleared by <see cref="Clear"/>, <see cref="Enable"/> and <see cref="OnlyEnableTouch"/>; the hands keep their selection themselves.</summary>
    public bool isSelect;

    /// <summary>The card raises touch events only while this is set.</summary>
    public bool canSelect;

    private CardInfo _info;

    /// <summary>The inner part that is lifted when the card is selected.</summary>
    public RectTransform card = null!;

    /// <summary>The inner part that <see cref="RotateAnima"/> spins.</summary>
    public Transform rotateRoot = null!;

    /// <summary>The part turned over by the flip; it holds the pictures.</summary>
    public Transform root = null!;

    /// <summary>The card's back.</summary>
    public Image back = null!;

    /// <summary>The face picture and the card's touch surface.</summary>
    public Image icon = null!;

    /// <summary>The second face, shown while the card lies in a meld area.</summary>
    public Image icon2 = null!;

    /// <summary>The lay-off hint marker.</summary>
    public CardSapawHint sapawHint = null!;

    /// <summary>The ace corner mark.</summary>
    public GameObject cardCornerMark = null!;

    /// <summary>The fight-lock mark.</summary>
    public Image fightLock = null!;

    /// <summary>A coloured cover over the card.</summary>
    public Image colorMask = null!;

    /// <summary>A dark cover over the card.</summary>
    public Image blackMask = null!;

    /// <summary>The running flip, or none.</summary>
    public Sequence? flipSeq;

    /// <summary>A drag of this card is under way.</summary>
    public bool isDrag;

    /// <summary>The hand entry holding the card, or none.</summary>
    public ICardListItem? itemRoot;

    /// <summary>The container told when the card is tapped, or none.</summary>
    public ICanTouchCardContainer? touchRoot;

    /// <summary>The drop target told when another card is released on this one, or none.</summary>
    public ICanPlaceCard? placeRoot;

    /// <summary>The card's collider for the table's drag handling.</summary>
    public BoxCollider cardCollider = null!;

    /// <summary>Marker points on the card.</summary>
    public Transform topRoot = null!, bottomRoot = null!;

    /// <summary>The seat holding the card, or none.</summary>
    public Player? holder;

    /// <summary>The card's group opacity, fetched when the card is created.</summary>
    public CanvasGroup canvasGroup = null!;

    /// <summary>The finishing effect, made on first use.</summary>
    public TongitsCardBlow? blowObj;

    /// <summary>The running lift or hint animation, or none.</summary>
    public Tween? hintSq;

    /// <summary>The running move, scale, angle and spin animations, or none.</summary>
    public Tween? moveAnima, scaleAnima, angleAnima, rotateAnima;

    /// <summary>The current spin angle in degrees.</summary>
    public float rotateVal;

    private Tween? fightLockAnima;

    /// <summary>The card's identity.</summary>
    public CardInfo info => _info;

    /// <summary>The card's rank.</summary>
    public CardPoint point => _info.point;

    /// <summary>The card's suit.</summary>
    public CardDecor decor => _info.decor;

    /// <summary>The card's value in deadwood sums.</summary>
    public int score => _info.score;

    protected override void OnCreate()
    {
        canvasGroup = GetComponent<CanvasGroup>()!;
        BindTouch();
    }

    /// <summary>"{suit}{rank}": "Spade_1", "HeartK", "Joker_2".</summary>
    internal static string ObjectName(CardInfo value) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}{1}", value.decor, value.point);

    /// <summary>Gives the card its identity and names its object; the card's pictures are left as they are.</summary>
    internal void SetIdentity(CardInfo value)
    {
        _info = value;
        GameObject.Name = ObjectName(value);
    }

    public override string ToString() => _info.ToString();
}
