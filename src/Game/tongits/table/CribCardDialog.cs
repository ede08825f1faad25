using System.Numerics;
using Engine;
using KestTienLenPoker;

namespace Tongits;

/// <summary>
/// The view of the whole discard pile, opened over the table by the pile's show-all button: one row per suit
/// (spades, hearts, clubs, diamonds), each holding that suit's discards from ace to king; jokers are not shown. The
/// display cards are made on first need, one per card id, and reused at every opening.
/// </summary>
public class CribCardDialog : TemplateDialog
{
    /// <summary>The dialog's panel size.</summary>
    public static readonly Vector2 PanelSize = new(1000f, 1080f);

    /// <summary>A suit row's size; a full suit of 13 spans it from edge to edge.</summary>
    public static readonly Vector2 RowSize = new(780f, 170f);

    /// <summary>A display card's size in the rows.</summary>
    public static readonly Vector2 CardSize = new(112f, 147f);

    /// <summary>The hidden template of a display card.</summary>
    public ShowOnlyTongitsCard? showOnlyCardTemplate;

    /// <summary>Where display cards wait while not shown.</summary>
    public Transform? cardsRoot;

    /// <summary>The spade row and its cards.</summary>
    public RectTransform? spadeRoot;

    /// <summary>The spade row's cards.</summary>
    public readonly List<ShowOnlyTongitsCard> spadeCards = new(13);

    /// <summary>The heart row.</summary>
    public RectTransform? heartRoot;

    /// <summary>The heart row's cards.</summary>
    public readonly List<ShowOnlyTongitsCard> heartCards = new(13);

    /// <summary>The club row.</summary>
    public RectTransform? clubRoot;

    /// <summary>The club row's cards.</summary>
    public readonly List<ShowOnlyTongitsCard> clubCards = new(13);

    /// <summary>The diamond row.</summary>
    public RectTransform? diamondRoot;

    /// <summary>The diamond row's cards.</summary>
    public readonly List<ShowOnlyTongitsCard> diamondCards = new(13);

    /// <summary>The display cards made so far, by card id.</summary>
    public readonly ShowOnlyTongitsCard?[] cards = new ShowOnlyTongitsCard?[52];

    /// <summary>Registers the dialog's template.</summary>
    public static void Register(ResourceStore store) => DialogKit.Register<CribCardDialog>(store, Build);

    private static GameObject Build()
    {
        var d = DialogKit.Frame<CribCardDialog>(PanelSize, "", out var frame);
        var body = frame.Body;
        d.cardsRoot = UiKit.Panel("cardsRoot", body, Place.Centre(Vector2.Zero, Vector2.Zero));
        var template = UiKit.Node("showOnlyCard", d.cardsRoot, Place.Centre(Vector2.Zero, CardSize), typeof(ShowOnlyTongitsCard));
        var card = template.GameObject.GetComponent<ShowOnlyTongitsCard>()!;
        card.icon = UiKit.Picture("icon", template, CardSprites.Face(0), Place.Fill());
        d.showOnlyCardTemplate = card;

        RectTransform Row(string name, int index, string suit, Color ink)
        {
            float y = -24f - index * (RowSize.Y + 38f);
            var band = UiKit.Picture(name, body, UiSprites.Pill, Place.At(Edge9.Top, new Vector2(0f, y), new Vector2(RowSize.X + 150f, RowSize.Y + 26f)), tint: Look.Ink.WithAlpha(0.07f));
            var badge = UiKit.Picture("suit", band.Transform, UiSprites.Disc, Place.At(Edge9.Left, new Vector2(14f, 0f), new Vector2(92f, 92f)), tint: Color.White);
            UiKit.Label("symbol", badge.Transform, suit, Place.Fill(), 60, ink);
            return UiKit.Panel("cards", band.Transform, Place.At(Edge9.Right, new Vector2(-20f, 0f), RowSize));
        }
        d.spadeRoot = Row("spadeRoot", 0, "\u2660", Look.SuitBlack);
        d.heartRoot = Row("heartRoot", 1, "\u2665", Look.SuitRed);
        d.clubRoot = Row("clubRoot", 2, "\u2663", Look.SuitBlack);
        d.diamondRoot = Row("diamondRoot", 3, "\u2666", Look.SuitRed);
        return d.GameObject;
    }

    /// <summary>The view's title in the current language; the display-card template hides.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        TableDialogs.SetTitle(this, TableTexts.Current.Discards);
        showOnlyCardTemplate?.GameObject.SetActive(false);
    }

    /// <summary>Shows the discard pile as it is now.</summary>
    protected override void OnDialogOpen()
    {
        var pile = TongitsGameManager.instance?.cribCardPlace;
        Show(pile is null ? Array.Empty<TongitsCard>() : pile.cards);
    }

    /// <summary>The close button closes the view with the table's click.</summary>
    protected override void OnBtnClose()
    {
        base.OnBtnClose();
        KestTienLenPokeGame.getInstance()?.soundCenter?.playGameClick();
    }

    /// <summary>
    /// Fills the four suit rows with <paramref name="inputCards"/>: every display card shown before goes back to
    /// waiting, then each natural card takes its display card into its suit's row, ordered ace to king.
    /// </summary>
    public void Show(IEnumerable<TongitsCard> inputCards)
    {
        spadeCards.Clear();
        heartCards.Clear();
        clubCards.Clear();
        diamondCards.Clear();
        foreach (var made in cards)
        {
            if (made == null) continue;
            made.GameObject.SetActive(false);
            if (cardsRoot != null) made.Transform.SetParent(cardsRoot, false);
        }
        foreach (var card in inputCards)
        {
            if (card.decor == CardDecor.Joker) continue;
            var shown = DisplayCard(card.info.id);
            if (shown == null) continue;
            RowOf(card.decor).Add(shown);
        }
        Lay(spadeCards, spadeRoot);
        Lay(heartCards, heartRoot);
        Lay(clubCards, clubRoot);
        Lay(diamondCards, diamondRoot);
    }

    /// <summary>Orders display cards by point, lower first (ace 0 to king 12).</summary>
    public static int ShowOnlyCardCompare(ShowOnlyTongitsCard l, ShowOnlyTongitsCard r) => ((int)l.info.point).CompareTo((int)r.info.point);

    private List<ShowOnlyTongitsCard> RowOf(CardDecor decor) => decor switch
    {
        CardDecor.Spade => spadeCards,
        CardDecor.Heart => heartCards,
        CardDecor.Club => clubCards,
        _ => diamondCards,
    };

    private ShowOnlyTongitsCard? DisplayCard(int id)
    {
        if (cards[id] is { } kept) return kept;
        if (showOnlyCardTemplate == null || cardsRoot == null) return null;
        var made = Instantiate(showOnlyCardTemplate.GameObject, cardsRoot).GetComponent<ShowOnlyTongitsCard>()!;
        made.Init(CardInfo.GetCardInfo(id));
        cards[id] = made;
        return made;
    }

    // The first card at the row's left edge, each next one a twelfth of the free width further right.
    private static void Lay(List<ShowOnlyTongitsCard> row, RectTransform? root)
    {
        if (row.Count == 0 || root == null) return;
        StableSort.Sort(row, ShowOnlyCardCompare);
        float w = ((RectTransform)row[0].Transform).Size.X, width = root.Size.X;
        float step = (width - w) / 12f;
        for (int i = 0; i < row.Count; i++)
        {
            var rect = (RectTransform)row[i].Transform;
            rect.SetParent(root, false);
            rect.AnchoredPosition = new Vector2((w - width) / 2f + i * step, 0f);
            rect.GameObject.SetActive(true);
            rect.LocalScale = Vector3.One;
        }
    }
}
