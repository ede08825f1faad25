using System.Numerics;
using Engine;

namespace Tongits;

/// <summary>
/// The game-start banner's emblem: the icon pops up from nothing while the two side pieces swing from their first
/// placement to their second.
/// </summary>
public class StartIconAnima : Behaviour
{
    /// <summary>A side piece's placement: anchored position and local Euler angles.</summary>
    public struct AnimaPara
    {
        /// <summary>The anchored position.</summary>
        public Vector2 pos;

        /// <summary>The local Euler angles in degrees.</summary>
        public Vector3 angle;

        /// <summary>A placement at <paramref name="pos"/> turned by <paramref name="angle"/>.</summary>
        public AnimaPara(Vector2 pos, Vector3 angle)
        {
            this.pos = pos;
            this.angle = angle;
        }
    }

    /// <summary>The icon in the middle.</summary>
    public Transform? icon;

    /// <summary>The left and right side pieces.</summary>
    public RectTransform? left, right;

    /// <summary>The side pieces' placements before and after.</summary>
    public AnimaPara leftPara1, leftPara2, rightPara1, rightPara2;

    /// <summary>Seconds of the icon's pop and of the side pieces' swing.</summary>
    public float scaleanimaDura = 0.5f, moveanimaDura = 0.5f;

    /// <summary>The running animation.</summary>
    public Sequence? seq;

    /// <summary>Puts everything back at its start: the icon at scale 0, the side pieces at their first placement.</summary>
    public void InitAnima()
    {
        if (seq is { IsActive: true }) seq.Kill();
        seq = null;
        if (icon != null) icon.LocalScale = Vector3.Zero;
        Place(left, leftPara1);
        Place(right, rightPara1);
    }

    /// <summary>Starts over and plays: the icon pops to full size (out-back) while the side pieces swing (in-out-quad).</summary>
    public void ShowAnima()
    {
        InitAnima();
        var s = Tweening.Sequence().BindTo(this);
        if (icon != null) s.Insert(0f, icon.ScaleTo(1f, scaleanimaDura).WithEase(Ease.OutBack));
        Swing(s, left, leftPara2);
        Swing(s, right, rightPara2);
        seq = s;
    }

    /// <summary>Disabled, it is put back at its start.</summary>
    protected override void OnDisable() => InitAnima();

    private static void Place(RectTransform? rect, AnimaPara para)
    {
        if (rect == null) return;
        rect.AnchoredPosition = para.pos;
        rect.LocalEulerAngles = para.angle;
    }

    private void Swing(Sequence s, RectTransform? rect, AnimaPara para)
    {
        if (rect == null) return;
        s.Insert(0f, rect.MoveAnchoredTo(para.pos, moveanimaDura).WithEase(Ease.InOutQuad));
        s.Insert(0f, rect.RotateLocalTo(para.angle, moveanimaDura).WithEase(Ease.InOutQuad));
    }
}
