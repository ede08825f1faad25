using System.Numerics;
using Engine;

namespace Tongits;

public partial class TongitsCard
{
    private static readonly Vector3 FaceUp = Vector3.Zero;
    private static readonly Vector3 FaceDown = new(0f, 180f, 0f);

    /// <summary>Sets the card's identity and faces from the table's factory, then <see cref="Clear"/>s it.</summary>
    public void Init(CardInfo value)
    {
        SetIdentity(value);
        var factory = TongitsGameManager.instance!.factory!;
        icon.Sprite = FaceOf(value, factory, second: false);
        icon2.Sprite = FaceOf(value, factory, second: true);
        Clear();
    }

    /// <summary>The face of a card: a joker shows its joker face on both pictures.</summary>
    internal static Sprite? FaceOf(CardInfo value, CardFactory factory, bool second)
    {
        if (value.decor == CardDecor.Joker) return value.point == CardPoint._1 ? factory.sJokerSprite : factory.bJokerSprite;
        return second ? factory.sprites2[value.id] : factory.sprites[value.id];
    }

    /// <summary>Full opacity, nothing selected, untouchable, every overlay hidden.</summary>
    public void Clear()
    {
        Reset(touch: false);
        HideOverlays();
    }

    /// <summary>As <see cref="Clear"/>, but the card can be touched and raises its events.</summary>
    public void Enable()
    {
        Reset(touch: true);
        HideOverlays();
    }

    /// <summary>Makes the card touchable and selectable again, leaving its overlays as they are.</summary>
    public void OnlyEnableTouch()
    {
        isSelect = false;
        canSelect = true;
        touchable = true;
        isDrag = false;
    }

    private void Reset(bool touch)
    {
        // An unselected card shows lowered: a card leaves a hand raised (the selection it was laid down or discarded from).
        hintSq?.Kill();
        if (card != null) card.AnchoredPosition = System.Numerics.Vector2.Zero;
        canvasGroup.Alpha = 1f;
        isSelect = false;
        canSelect = touch;
        isDrag = false;
        touchable = touch;
    }

    private void HideOverlays()
    {
        icon2.GameObject.SetActive(false);
        sapawHint.Clear();
        cardCornerMark.SetActive(false);
        fightLockAnima?.Kill();
        fightLock.GameObject.SetActive(false);
        colorMask.GameObject.SetActive(false);
        blackMask.GameObject.SetActive(false);
    }

    /// <summary>Whether the face picture takes touches.</summary>
    public bool touchable
    {
        get => icon.RaycastTarget;
        set => icon.RaycastTarget = value;
    }

    /// <summary>Shows the second face (not for a joker).</summary>
    public void ShowCard2()
    {
        if (_info.decor != CardDecor.Joker) icon2.GameObject.SetActive(true);
    }

    /// <summary>Hides the second face.</summary>
    public void HideCard2() => icon2.GameObject.SetActive(false);

    /// <summary>Stops a running flip and shows the face.</summary>
    public void ShowFront()
    {
        flipSeq?.Kill();
        PutFace(true);
    }

    /// <summary>Stops a running flip and shows the back.</summary>
    public void ShowBack()
    {
        flipSeq?.Kill();
        PutFace(false);
    }

    private void PutFace(bool front)
    {
        root.LocalEulerAngles = front ? FaceUp : FaceDown;
        back.GameObject.SetActive(!front);
    }

    /// <summary>Turns the card over in 0.7 seconds (see <see cref="FlipAnima(float, bool, Action?, Action?)"/>).</summary>
    public void FlipAnima(bool showFront, Action? onHalf = null, Action? onEnd = null) => FlipAnima(CardAnimaData.CardFlip, showFront, onHalf, onEnd);

    /// <summary>
    /// Turns the card over in 2 × <paramref name="dura"/> seconds, to its face or its back: edge-on after
    /// <paramref name="dura"/>, where the side switches and <paramref name="onHalf"/> runs, then flat again and
    /// <paramref name="onEnd"/>. Stopped early, the card is put in its end state at once and the actions not yet
    /// reached never run.
    /// </summary>
    public void FlipAnima(float dura, bool showFront, Action? onHalf = null, Action? onEnd = null)
    {
        // The starting state goes first and a running flip is stopped after it, so a flip that is still running
        // leaves its own end state for this one to start from.
        root.LocalEulerAngles = showFront ? FaceDown : FaceUp;
        back.GameObject.SetActive(showFront);
        flipSeq?.Kill();

        float side = showFront ? 90f : -90f;
        var seq = Tweening.Sequence().BindTo(this);
        seq.Append(root.RotateLocalTo(new Vector3(0f, side, 0f), dura, RotationMode.BeyondFullTurn));
        seq.AppendCallback(() =>
        {
            back.GameObject.SetActive(!showFront);
            onHalf?.Invoke();
        });
        seq.Append(root.RotateLocalTo(new Vector3(0f, showFront ? 0f : -180f, 0f), dura, RotationMode.BeyondFullTurn));
        seq.AppendCallback(() =>
        {
            PutFace(showFront);
            onEnd?.Invoke();
        });
        seq.OnKilled(() =>
        {
            PutFace(showFront);
            if (ReferenceEquals(flipSeq, seq)) flipSeq = null;
        });
        flipSeq = seq;
    }

    private CardColorConfig Colors => TongitsGameManager.instance!.colorConfig!;

    /// <summary>Marks a card laid off onto a meld (and the discard taken into a meld).</summary>
    public void ShowSapawMask() => ShowColorMask(Colors.sapawHintMask);

    /// <summary>Marks an ace of a round-end strip and the cards of exposed melds of four or more.</summary>
    public void ShowACardMask() => ShowColorMask(Colors.aceHintMask);

    /// <summary>Covers the card with <paramref name="color"/>.</summary>
    public void ShowColorMask(Color color)
    {
        colorMask.Color = color;
        colorMask.GameObject.SetActive(true);
    }

    /// <summary>Removes the colour cover.</summary>
    public void HideColorMask() => colorMask.GameObject.SetActive(false);

    /// <summary>Darkens a card that cannot be used with the discard.</summary>
    public void ShowDrakMask()
    {
        blackMask.Color = Colors.cardBlackMask;
        blackMask.GameObject.SetActive(true);
    }

    /// <summary>Removes the dark cover.</summary>
    public void HideBlackMask() => blackMask.GameObject.SetActive(false);

    /// <summary>Shows the ace corner mark.</summary>
    public void ShowCornerMark() => cardCornerMark.SetActive(true);

    /// <summary>Hides the ace corner mark.</summary>
    public void HideCornerMark() => cardCornerMark.SetActive(false);

    /// <summary>Shows the fight-lock mark: from 2.5 times its size and transparent, it shrinks to size in 0.3 s and fades in over 0.2 s.</summary>
    public void FightLock()
    {
        fightLockAnima?.Kill();
        var mark = fightLock.Transform;
        fightLock.GameObject.SetActive(true);
        fightLock.Alpha = 0f;
        mark.LocalScale = new Vector3(2.5f);
        fightLockAnima = Tweening.Sequence().BindTo(this)
            .Insert(0f, mark.ScaleTo(1f, 0.3f))
            .Insert(0f, fightLock.FadeTo(1f, 0.2f));
    }

    /// <summary>Hides the fight-lock mark at once.</summary>
    public void FightUnLock()
    {
        fightLockAnima?.Kill();
        fightLock.GameObject.SetActive(false);
    }

    /// <summary>Removes the fight-lock mark with a pulse: up to 1.2 in 0.1 s, then shrinking and fading out in 0.25 s.</summary>
    public void FightUnLockAnima()
    {
        fightLockAnima?.Kill();
        var mark = fightLock.Transform;
        fightLockAnima = Tweening.Sequence().BindTo(this)
            .Append(mark.ScaleTo(1.2f, 0.1f))
            .Append(mark.ScaleTo(0f, 0.25f))
            .Join(fightLock.FadeTo(0f, 0.25f))
            .AppendCallback(() => fightLock.GameObject.SetActive(false));
    }

    /// <summary>The card's finishing effect, made under the flipped part on first use.</summary>
    public TongitsCardBlow GetBlow()
    {
        if (blowObj == null) blowObj = TongitsCardBlow.Get(root);
        return blowObj;
    }

    /// <summary>Destroys the finishing effect when there is one.</summary>
    public void DestoryBlow()
    {
        if (blowObj == null) return;
        Destroy(blowObj.GameObject);
        blowObj = null;
    }

    /// <summary>World position of the top marker point.</summary>
    public Vector3 GetTopPosition() => topRoot.Position;

    /// <summary>World position of the bottom marker point.</summary>
    public Vector3 GetBottomPosition() => bottomRoot.Position;

    /// <summary>World position of the fight-lock mark.</summary>
    public Vector3 GetRightBottomPosition() => fightLock.Transform.Position;
}
