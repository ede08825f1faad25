using System.Numerics;
using Engine;

namespace Tongits;

public partial class TongitsCard
{
    private RectTransform Rect => (RectTransform)Transform;

    /// <summary>Lifts the inner part to height 30 in 0.1 s: the look of a selected card.</summary>
    public void SelectAnima() => Lift(CardAnimaData.CardSelectMoveDistanve);

    /// <summary>Lowers the inner part back to height 0 in 0.1 s.</summary>
    public void NotSelectAnima() => Lift(0f);

    private void Lift(float height)
    {
        hintSq?.Kill();
        hintSq = card.MoveAnchoredYTo(height, CardAnimaData.CardSelectMoveDura);
    }

    /// <summary>Bobs the inner part up to (0, 100) and back in 0.15 s each way; stopped, it is put back at (0, 0).</summary>
    public void HintAnima()
    {
        hintSq?.Kill();
        var inner = card;
        hintSq = Tweening.Sequence().BindTo(this)
            .Append(inner.MoveAnchoredTo(new Vector2(0f, CardAnimaData.cardHintOffest), CardAnimaData.hintAnimaDura))
            .Append(inner.MoveAnchoredTo(Vector2.Zero, CardAnimaData.hintAnimaDura))
            .OnKilled(() => inner.AnchoredPosition = Vector2.Zero);
    }

    /// <summary>
    /// Moves the card to <paramref name="anchorPos"/> in <paramref name="dura"/> seconds. <paramref name="onComplete"/>
    /// runs at a normal end, <paramref name="onKill"/> whenever it ends, also when stopped early.
    /// </summary>
    public void UserCtrlMoveAnima(Vector2 anchorPos, float dura, Action? onKill = null, Action? onComplete = null) =>
        UserCtrlMoveAnima(new Vector3(anchorPos, Rect.AnchoredPosition3D.Z), dura, onKill, onComplete);

    /// <summary>Moves the card to the 3-D anchored position <paramref name="anchorPos"/> (z as depth).</summary>
    public void UserCtrlMoveAnima(Vector3 anchorPos, float dura, Action? onKill = null, Action? onComplete = null)
    {
        moveAnima?.Kill();
        moveAnima = Rect.MoveAnchoredTo(anchorPos, dura).OnCompleted(onComplete).OnKilled(onKill);
    }

    /// <summary>Scales the card uniformly to <paramref name="scale"/>.</summary>
    public void UserCtrlScaleAnima(float scale, float dura, Action? onKill = null, Action? onComplete = null)
    {
        scaleAnima?.Kill();
        scaleAnima = Transform.ScaleTo(scale, dura).OnCompleted(onComplete).OnKilled(onKill);
    }

    /// <summary>Turns the card to the local rotation <paramref name="angle"/>, the shortest way.</summary>
    public void UserCtrlAngleAnima(Vector3 angle, float dura, Action? onKill = null, Action? onComplete = null)
    {
        angleAnima?.Kill();
        angleAnima = Transform.RotateLocalTo(angle, dura, RotationMode.Shortest).OnCompleted(onComplete).OnKilled(onKill);
    }

    /// <summary>Spins the inner part once about its face axis in <paramref name="dura"/> seconds; whenever it ends the spin is undone.</summary>
    public void RotateAnima(float dura, Action? onKill = null, Action? onComplete = null)
    {
        rotateAnima?.Kill();
        rotateVal = 0f;
        var spun = rotateRoot;
        rotateAnima = Tweening.Float(0f, 360f, dura, v =>
            {
                rotateVal = v;
                spun.LocalEulerAngles = new Vector3(0f, 0f, v);
            })
            .BindTo(this)
            .OnCompleted(onComplete)
            .OnKilled(() =>
            {
                rotateVal = 0f;
                spun.LocalEulerAngles = Vector3.Zero;
                onKill?.Invoke();
            });
    }

    /// <summary>Stops the running move, scale, angle, lift or hint, flip and spin animations.</summary>
    public void StopAnima()
    {
        moveAnima?.Kill();
        scaleAnima?.Kill();
        angleAnima?.Kill();
        hintSq?.Kill();
        flipSeq?.Kill();
        rotateAnima?.Kill();
    }
}
