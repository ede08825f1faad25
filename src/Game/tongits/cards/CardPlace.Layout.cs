using System.Numerics;
using Engine;
using static Tongits.CardCommonData;

namespace Tongits;

public abstract partial class CardPlace
{
    /// <summary>The area's card container; its rectangle sizes the layout and every card of the area lies under it.</summary>
    public RectTransform root = null!;

    /// <summary>The slot of each card, in slot order, after every layout.</summary>
    public readonly List<Vector3> cardPoss = new();

    /// <summary>The running layout animation, or none.</summary>
    public Sequence? moveSq;

    /// <summary>Card to slot index, used while a drop or chow animation is built.</summary>
    public readonly Dictionary<TongitsCard, int> cardsDic = new();

    /// <summary>Fills <see cref="cardPoss"/> with the slots of the area's cards.</summary>
    protected abstract void ComputeSlots();

    /// <summary>Kills the running layout sequence when it is active.</summary>
    protected void KillMove()
    {
        if (moveSq is { IsActive: true }) moveSq.Kill();
    }

    /// <summary>Computes the slots and puts every card on its slot at once, upright.</summary>
    protected void PlaceAtOnce()
    {
        ComputeSlots();
        int i = 0;
        foreach (var card in SlotCards())
        {
            var rect = (RectTransform)card.Transform;
            rect.AnchoredPosition3D = cardPoss[i++];
            rect.LocalEulerAngles = Vector3.Zero;
        }
    }

    /// <summary>
    /// The timed re-layout: every card slides to its slot and turns upright over <paramref name="dura"/>, the sequence
    /// eased out-quad.
    /// </summary>
    protected void Relayout(float dura, Action? callback, Action? onkill, Action? onupdate)
    {
        ComputeSlots();
        var seq = CardAnima.NewLayout(moveSq, this, callback, onkill, onupdate);
        moveSq = seq;
        int i = 0;
        foreach (var card in SlotCards())
        {
            JoinSlide(seq, card, cardPoss[i++], dura, easeEach: false);
            seq.WithEase(Ease.OutQuad);
        }
    }

    /// <summary>
    /// The drop family: the cards of <paramref name="dropGroups"/> rise (towards their top point, or towards its
    /// bottom point for <paramref name="liftDown"/>) and fade out over 0.375 × <paramref name="dura"/>, then fall
    /// into their slots card by card, each meld over a quarter of <paramref name="dura"/>, from one card height
    /// above; the area's other cards slide to their slots. <paramref name="easeEach"/> eases each slide itself
    /// instead of through the sequence. <paramref name="callback"/> runs at <paramref name="dura"/>. When the
    /// animation is killed, the cards whose fall had not begun are put on their slots at full opacity, so no card
    /// is left invisible.
    /// </summary>
    protected void Drop(IReadOnlyList<CardGroup> dropGroups, TongitsCard? liftDown, float dura, Action? callback, Action? onkill, Action? onupdate, bool easeEach)
    {
        ComputeSlots();
        cardsDic.Clear();
        foreach (var group in dropGroups)
            foreach (var card in group.cards) cardsDic[card] = 0;

        var pending = new Dictionary<TongitsCard, Vector3>();
        var seq = CardAnima.NewLayout(moveSq, this, null, () =>
        {
            foreach (var (card, slot) in pending) Land(card, slot);
            onkill?.Invoke();
        }, onupdate);
        moveSq = seq;

        int i = 0;
        foreach (var card in SlotCards())
        {
            if (cardsDic.ContainsKey(card)) cardsDic[card] = i;
            else
            {
                JoinSlide(seq, card, cardPoss[i], dura, easeEach);
                if (!easeEach) seq.WithEase(Ease.OutQuad);
            }
            i++;
        }

        float down = dura * 0.375f;
        foreach (var group in dropGroups)
            foreach (var card in group.cards)
            {
                var to = ReferenceEquals(card, liftDown) ? card.GetBottomPosition() : card.GetTopPosition();
                seq.Join(card.Transform.MoveTo(to, down));
                seq.Join(card.canvasGroup.FadeTo(0f, down));
                pending[card] = cardPoss[cardsDic[card]];
            }

        foreach (var group in dropGroups)
        {
            int n = group.cards.Count;
            for (int k = 0; k < n; k++)
            {
                var card = group.cards[k];
                var slot = pending[card];
                seq.InsertCallback(down + dura * 0.25f / n * k, () =>
                {
                    pending.Remove(card);
                    FallIn(card, slot, down);
                });
            }
        }
        if (callback is not null) seq.InsertCallback(dura, callback);
    }

    /// <summary>The card slides to <paramref name="slot"/>, turns upright and comes to its natural size.</summary>
    private static void JoinSlide(Sequence seq, TongitsCard card, Vector3 slot, float dura, bool easeEach)
    {
        var rect = (RectTransform)card.Transform;
        var move = rect.MoveAnchoredTo(slot, dura);
        var turn = rect.RotateLocalTo(Vector3.Zero, dura);
        if (easeEach)
        {
            move.WithEase(Ease.OutQuad);
            turn.WithEase(Ease.OutQuad);
        }
        seq.Join(move);
        seq.Join(turn);
        // Cards come from containers of other sizes (a larger hand, the stock): they take the area's card size.
        seq.Join(rect.ScaleTo(1f, dura));
    }

    /// <summary>One card of a drop falls into its slot from one card height above, fading in on its own.</summary>
    private static void FallIn(TongitsCard card, Vector3 slot, float dura)
    {
        var rect = (RectTransform)card.Transform;
        rect.LocalEulerAngles = Vector3.Zero;
        rect.LocalScale = Vector3.One;
        rect.AnchoredPosition3D = slot + new Vector3(0f, CardHeight, 0f);
        rect.MoveAnchoredTo(slot, dura);
        card.canvasGroup.FadeTo(1f, dura);
    }

    /// <summary>A card whose fall was cut short is put on its slot, upright and opaque.</summary>
    private static void Land(TongitsCard card, Vector3 slot)
    {
        var rect = (RectTransform)card.Transform;
        rect.LocalEulerAngles = Vector3.Zero;
        rect.LocalScale = Vector3.One;
        rect.AnchoredPosition3D = slot;
        card.canvasGroup.Alpha = 1f;
    }
}
