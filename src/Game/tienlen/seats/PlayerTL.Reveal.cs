using System.Collections;
using System.Numerics;
using Engine;

public sealed partial class PlayerTL
{
    /// <summary>Seconds between two cards of a gradual reveal, and the length of each card's settling tweens.</summary>
    public const float RevealStep = 0.05f, RevealSettle = 0.1f;

    /// <summary>The spacing and the scale of revealed cards in a seat's hand holder.</summary>
    public const float RevealSpacing = 16f, RevealScale = 0.4f;

    /// <summary>
    /// Lays the seat's cards (by-type order when <paramref name="typelist"/>, else rank order) out face up in one of
    /// its hand holders, as a timed routine for the table to run: with <paramref name="passive"/> in the first holder,
    /// one card every 0.05 s dropping into place from a slight turn (the side seats in two rows when they hold more
    /// than six cards); otherwise in the second holder, all at once. The user's seat shows nothing here.
    /// </summary>
    public IEnumerator showHand(bool passive, bool typelist)
    {
        var table = game as Game ?? throw new InvalidOperationException($"Seat {index} is not at a table scene.");
        var holder = passive ? pui?.handCardTS1 : pui?.handCardTS2;
        if (holder == null) yield break;
        var list = new List<Poker>(typelist ? pokerList_type : pokerList);
        holder.GameObject.SetActive(true);
        int n = list.Count;
        if (index == 0) yield break;

        // The side seats lay more than six cards in two rows; k is the last card of the upper row (-1: one row).
        int k = index == 2 || n <= 6 ? -1 : n % 2 == 1 ? (n - 1) / 2 - 1 : n / 2 - 1;
        for (int i = 0; i < n; i++)
        {
            var view = table.ViewOf(list[i]);
            var card = view.Transform;
            if (passive)
            {
                card.KillTweens();
                view.KillTweens();
                card.SetParent(holder, true);
                var (x, y, sibling) = RevealSpot(i, n, k);
                float side = index == 1 ? -1f : 1f;
                card.LocalPosition = new Vector3(x + side * 15f, y, 0f);
                card.LocalScale = new Vector3(0.6f);
                card.LocalEulerAngles = new Vector3(0f, 0f, -8f * side);
                card.GameObject.SetActive(true);
                card.SetSiblingIndex(sibling);
                card.MoveLocalTo(new Vector3(x, y, 0f), RevealSettle);
                card.ScaleTo(RevealScale, RevealSettle);
                card.RotateLocalTo(Vector3.Zero, RevealSettle);
                view.group.FadeTo(1f, RevealSettle);
                yield return new WaitForSeconds(RevealStep);
            }
            else
            {
                if (index == 2) card.GameObject.SetActive(true);
                card.SetParent(holder, true);
                float x = index switch { 2 => TopSeatX(i, n), 1 => -RevealSpacing * i, _ => RevealSpacing * i };
                card.MoveLocalTo(new Vector3(x, 0f, 0f), 0.3f);
                card.ScaleTo(RevealScale, 0.4f);
                card.SetSiblingIndex(index == 1 ? 0 : i);
            }
        }
        yield return null;
    }

    /// <summary>
    /// Where card <paramref name="i"/> of <paramref name="n"/> rests in a gradual reveal and where it is drawn: in
    /// order, except on the left seat, where each card goes behind those of its row already shown.
    /// </summary>
    private (float X, float Y, int Sibling) RevealSpot(int i, int n, int k)
    {
        if (index == 2) return (TopSeatX(i, n), 0f, i);
        bool upper = i <= k;
        int a = upper ? i : i - k - 1;
        if (index == 3) return (RevealSpacing * a, upper ? 15f : -15f, i);
        return (-RevealSpacing * a, upper ? 15f : -15f, upper ? 0 : k + 1);
    }

    /// <summary>The x of card <paramref name="i"/> of <paramref name="n"/> in the row of the seat opposite the user.</summary>
    private static float TopSeatX(int i, int n) => (i - (n + 1) / 2) * RevealSpacing + RevealSpacing;
}
