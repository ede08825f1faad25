using static Tongits.MeldMasks;

namespace Tongits;

/// <summary>
/// The meld engine: meld tests, lay-off tests, the melds a discard completes, the best partition of a hand,
/// the full-meld test, the deadwood score and the melds of a hand in its display order. One engine serves a table;
/// it keeps its working grid between calls and answers one question at a time, on the main thread. Its static
/// tests keep nothing between calls and may run on any thread at once.
/// The searches themselves run over card masks (<see cref="PartitionSearch"/>); the engine maps them back to the
/// table's card objects and makes a group object only for what it returns.
/// </summary>
public partial class GameGroupHelp
{
    /// <summary>The card grid: row = suit (4 for the jokers), column = rank.</summary>
    public readonly BufData[,] buf = new BufData[5, 13];

    /// <summary>A hand in display order, one cell per position.</summary>
    public readonly BufData2[] buf2 = new BufData2[18];

    private readonly PartitionSearch search = new();
    private readonly TongitsCard[] groupScratch = new TongitsCard[54];

    // The cards loaded into the grid, as a card mask kept beside the cells.
    private ulong loaded;

    /// <summary>Makes the engine with its grid and display-order cells.</summary>
    public GameGroupHelp()
    {
        for (int r = 0; r < 5; r++)
            for (int c = 0; c < 13; c++)
                buf[r, c] = new BufData();
        for (int i = 0; i < buf2.Length; i++) buf2[i] = new BufData2();
    }

    /// <summary>Empties every grid cell.</summary>
    public void ClearBuf()
    {
        ulong m = loaded;
        while (m != 0)
        {
            int id = System.Numerics.BitOperations.TrailingZeroCount(m);
            var cell = buf[id / 13, id % 13];
            cell.card = null;
            cell.meldType = MeldHelpType.All;
            m &= m - 1;
        }
        loaded = 0;
    }

    /// <summary>Puts <paramref name="card"/> into its cell (suit, rank).</summary>
    public void SetBuf(TongitsCard card)
    {
        var info = card.info;
        var cell = buf[(int)info.decor, (int)info.point];
        cell.card = card;
        cell.meldType = MeldHelpType.All;
        loaded |= 1UL << info.id;
    }

    /// <summary>Puts every card of <paramref name="cards"/> into its cell.</summary>
    public void SetBuf(IEnumerable<TongitsCard> cards)
    {
        if (cards is List<TongitsCard> list)
        {
            for (int i = 0; i < list.Count; i++) SetBuf(list[i]);
            return;
        }
        foreach (var card in cards) SetBuf(card);
    }

    /// <summary>Puts the cards of <paramref name="cardGroup"/> into their cells.</summary>
    public void SetBuf(CardGroup cardGroup) => SetBuf(cardGroup.cards);

    /// <summary>Puts the cards of every group into their cells.</summary>
    public void SetBuf(IEnumerable<CardGroup> cardGroups)
    {
        foreach (var group in cardGroups) SetBuf(group.cards);
    }

    /// <summary>Empties the cell of <paramref name="card"/>.</summary>
    public void DelBuf(TongitsCard card)
    {
        var info = card.info;
        var cell = buf[(int)info.decor, (int)info.point];
        cell.card = null;
        cell.meldType = MeldHelpType.All;
        loaded &= ~(1UL << info.id);
    }

    /// <summary>Empties the cells of <paramref name="cards"/>.</summary>
    public void DelBuf(IEnumerable<TongitsCard> cards)
    {
        foreach (var card in cards) DelBuf(card);
    }

    /// <summary>Empties the cells of the cards of <paramref name="cardGroup"/>.</summary>
    public void DelBuf(CardGroup cardGroup) => DelBuf(cardGroup.cards);

    /// <summary>Empties the cells of the cards of every group.</summary>
    public void DelBuf(IEnumerable<CardGroup> cardGroups)
    {
        foreach (var group in cardGroups) DelBuf(group.cards);
    }

    /// <summary>How many suits hold a card of <paramref name="point"/>.</summary>
    internal int PointCount_IgnoreConflict(int point) => Count(Column(loaded, point));

    /// <summary>How many suits hold a card of <paramref name="point"/> that may go into a set.</summary>
    internal int CanKindPointCount(int point)
    {
        int n = 0;
        for (int r = 0; r < 4; r++)
        {
            var cell = buf[r, point];
            if (cell.card != null && cell.canKind) n++;
        }
        return n;
    }

    /// <summary>Whether 3 or more cards of the card's rank are loaded.</summary>
    internal bool CanKind_IgnoreConflict(TongitsCard card) => PointCount_IgnoreConflict((int)card.info.point) > 2;

    /// <summary>Whether 3 or more cards of the card's rank may go into a set.</summary>
    internal bool CanKind(TongitsCard card) => CanKindPointCount((int)card.info.point) > 2;

    /// <summary>Whether the occupied stretch of the card's row around its cell is 3 or more long.</summary>
    internal bool CanRun_IgnoreConflict(TongitsCard card)
    {
        var info = card.info;
        int row = (int)(loaded >> (13 * (int)info.decor)) & RowMask | 1 << (int)info.point;
        return (RunCover[row] >> (int)info.point & 1) != 0;
    }

    /// <summary>The cards of <paramref name="point"/> that may go into a set, in suit order.</summary>
    internal IEnumerable<TongitsCard> CanKindCards(int point)
    {
        for (int r = 0; r < 4; r++)
        {
            var cell = buf[r, point];
            if (cell.card != null && cell.canKind) yield return cell.card;
        }
    }

    /// <summary>Every loaded card of <paramref name="point"/>, in suit order.</summary>
    internal IEnumerable<TongitsCard> CanKindCards_IgnoreConflict(int point)
    {
        for (int r = 0; r < 4; r++)
        {
            var cell = buf[r, point];
            if (cell.card != null) yield return cell.card;
        }
    }

    /// <summary>The occupied stretch of the card's row that holds the card, from its lowest to its highest rank.</summary>
    public IEnumerable<TongitsCard> GetAutoRowEab_IgnoreConflict(TongitsCard card)
    {
        int row = (int)card.info.decor, col = (int)card.info.point;
        int start = col, end = col;
        while (start > 0 && buf[row, start - 1].card != null) start--;
        while (end < 12 && buf[row, end + 1].card != null) end++;
        for (int c = start; c <= end; c++)
        {
            var found = buf[row, c].card;
            if (found != null) yield return found;
        }
    }

    /// <summary>The cards of grid <paramref name="coll"/>, row <paramref name="row"/>, from column <paramref name="startCol"/> up to but not including <paramref name="endCol"/>.</summary>
    internal static IEnumerable<TongitsCard> GetRowIEab(BufData[,] coll, int row, int startCol, int endCol)
    {
        for (int c = startCol; c < endCol; c++)
        {
            var found = coll[row, c].card;
            if (found != null) yield return found;
        }
    }

    /// <summary>How many jokers are loaded: 0, 1 or 2.</summary>
    internal int GetJokerCount() => Count(loaded & (SmallJoker | BigJoker));

    /// <summary>The small joker if loaded, else the big joker if loaded, else none.</summary>
    internal TongitsCard? GetOneJokerByBuf() => buf[4, 0].card ?? buf[4, 1].card;

    /// <summary>The small joker if loaded, then the big joker if loaded.</summary>
    internal IEnumerable<TongitsCard> GetJokerByBuf()
    {
        if (buf[4, 0].card is { } small) yield return small;
        if (buf[4, 1].card is { } big) yield return big;
    }
}
