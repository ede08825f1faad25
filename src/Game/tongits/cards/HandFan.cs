using System.Numerics;
using Engine;

namespace Tongits;

/// <summary>
/// Draws the human hand as a gentle fan: each card's picture leans and dips a little with its distance from the
/// hand's centre. Only the card's inner parts are touched (the turned part's lean, the spun part's dip), so the
/// hand's layout keeps its places and angles; a card that leaves the hand is drawn flat again.
/// </summary>
public class HandFan : Behaviour
{
    /// <summary>The lean, in degrees per unit from the centre (about 4.5 degrees at the ends of a full hand).</summary>
    public float lean = 0.014f;

    /// <summary>The dip, in units per unit squared from the centre (about 10 units at the ends of a full hand).</summary>
    public float dip = 0.0001f;

    private readonly HashSet<TongitsCard> fanned = new();
    private readonly List<TongitsCard> gone = new();
    private UserCardList? hand;

    protected override void OnCreate() => hand = GetComponent<UserCardList>();

    /// <summary>After the frame's motions, leans every card of the hand and straightens those that left it.</summary>
    protected override void OnLateUpdate()
    {
        if (hand == null || hand.cardsRoot == null) return;
        var home = hand.cardsRoot;
        gone.Clear();
        foreach (var card in fanned)
            if (card == null || !ReferenceEquals(card.Transform.Parent, home)) gone.Add(card!);
        foreach (var card in gone)
        {
            fanned.Remove(card);
            if (card != null) Lean(card, 0f);
        }
        foreach (var card in hand.cards)
        {
            if (!ReferenceEquals(card.Transform.Parent, home)) continue;
            fanned.Add(card);
            Lean(card, ((RectTransform)card.Transform).AnchoredPosition.X);
        }
    }

    private void Lean(TongitsCard card, float x)
    {
        var e = card.root.LocalEulerAngles;
        card.root.LocalEulerAngles = new Vector3(e.X, e.Y, -x * lean);
        if (card.rotateRoot is RectTransform spun) spun.AnchoredPosition = new Vector2(0f, -x * x * dip);
    }
}
