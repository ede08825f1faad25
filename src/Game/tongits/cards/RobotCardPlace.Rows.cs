using System.Numerics;
using static Tongits.CardCommonData;

namespace Tongits;

public partial class RobotCardPlace
{
    /// <inheritdoc/>
    protected override void ComputeSlots() => GetCardsPosition2();

    /// <summary>
    /// The row layout into <see cref="posDic"/> and <see cref="CardPlace.cardPoss"/>: the first three melds take one row each
    /// (top, middle, bottom); each later meld goes to the first row whose fit measure with it stays within the
    /// area's width, else to the bottom row.
    /// </summary>
    public void GetCardsPosition2()
    {
        float w = root.Size.X, h = root.Size.Y;
        cardPoss.Clear();
        cardScales.Clear();
        posDic.Clear();
        var top = new List<CardGroup>();
        var middle = new List<CardGroup>();
        var bottom = new List<CardGroup>();
        foreach (var g in groups.Concat(exGroups))
        {
            if (top.Count == 0) top.Add(g);
            else if (middle.Count == 0) middle.Add(g);
            else if (bottom.Count == 0) bottom.Add(g);
            else if (GetGroupsLength(top, g) <= w) top.Add(g);
            else if (GetGroupsLength(middle, g) <= w) middle.Add(g);
            else bottom.Add(g);
        }
        if (top.Count > 0) Align(top, h / 2f - CardHeight / 2f, w);
        if (middle.Count > 0) Align(middle, 0f, w);
        if (bottom.Count > 0) Align(bottom, -h / 2f + CardHeight / 2f, w);
        foreach (var card in SlotCards()) cardPoss.Add(posDic[card]);
    }

    /// <summary>The pitch of a meld in a row: tighter for 12 and 13 cards, so the meld fits its row, otherwise the usual one.</summary>
    public static float RowPitch(CardGroup g) => g.cards.Count switch
    {
        12 => CardDropOffest_12,
        13 => CardDropOffest_13,
        _ => CardOffest,
    };

    /// <summary>
    /// Places one row at height <paramref name="y"/>: from the left edge meld by meld, or from the right edge from the
    /// last meld's last card backwards; after each meld one card width and the gap more.
    /// </summary>
    private void Align(List<CardGroup> list, float y, float w)
    {
        float half = CardWidth / 2f;
        if (leftAlign)
        {
            float x = -(w / 2f - half);
            foreach (var g in list)
            {
                float p = RowPitch(g);
                foreach (var card in g.cards)
                {
                    posDic[card] = new Vector3(x, y, 0f);
                    x += p;
                }
                x += CardInterval + CardWidth;
            }
            return;
        }
        float rx = w / 2f - half;
        for (int m = list.Count - 1; m >= 0; m--)
        {
            var g = list[m];
            float p = RowPitch(g);
            for (int c = g.cards.Count - 1; c >= 0; c--)
            {
                posDic[g.cards[c]] = new Vector3(rx, y, 0f);
                rx -= p;
            }
            rx -= CardInterval + CardWidth;
        }
    }

    /// <summary>The fit length of one meld: its cards at pitch 50 and one card width.</summary>
    public static float GetGroupLength(CardGroup g) => (g.count - 1) * CardOffest + CardWidth;

    /// <summary>The fit length of a row: its melds and a gap of 10 between each two.</summary>
    public static float GetGroupsLength(IReadOnlyList<CardGroup> gs)
    {
        float sum = 0f;
        foreach (var g in gs) sum += GetGroupLength(g);
        return gs.Count >= 2 ? sum + CardInterval * (gs.Count - 1) : sum;
    }

    /// <summary>The fit length of a row with <paramref name="g"/> added.</summary>
    public static float GetGroupsLength(IReadOnlyList<CardGroup> gs, CardGroup g) => GetGroupsLength(gs) + GetGroupLength(g) + CardInterval;

    /// <summary>The older one-meld-per-line layout; nothing calls it.</summary>
    public void GetCardsPosition()
    {
        float w = root.Size.X, h = root.Size.Y;
        cardPoss.Clear();
        float y = h / 2f;
        foreach (var g in groups)
        {
            float x0 = leftAlign ? -w / 2f : w / 2f;
            int n = g.cards.Count;
            for (int k = 0; k < n; k++) cardPoss.Add(new Vector3(x0 - CardOffest * (n - 1 - k) - CardWidth / 2f, y - CardHeight / 2f, 0f));
            y -= CardHeight + CardInterval;
        }
    }
}
