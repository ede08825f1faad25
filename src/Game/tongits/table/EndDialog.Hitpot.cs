using System.Numerics;
using Engine;

namespace Tongits;

public partial class EndDialog
{
    /// <summary>Seconds of the pot-won animation's steps.</summary>
    public const float CupPop = 0.45f, LightPop = 0.35f, BurstPause = 0.3f, FlyToUser = 0.4f, GroupShrink = 0.2f, RobotHold = 1.7f;

    /// <summary>The pot group's scale when it flies to the human, and when it shows at a robot's seat.</summary>
    public const float UserArrivalScale = 0.25f, RobotScale = 0.45f;

    /// <summary>
    /// The pot has reached <paramref name="taker"/>: for the human a cup bursts out in the dialog's centre and flies
    /// to his seat, for a robot a smaller cup shows at its seat; "OnHitPotAddCoin" is raised when the pot arrives.
    /// </summary>
    private void OnHitPot(Player taker)
    {
        hitpotSeq?.Kill();
        if (hitpotRoot == null) return;
        var ctrl = Ctrl;
        var group = hitpotRoot;
        group.GameObject.SetActive(true);
        if (hitpotLight != null) hitpotLight.LocalScale = Vector3.Zero;
        if (hitpotCup != null) hitpotCup.LocalScale = Vector3.Zero;
        var seq = Tweening.Sequence().BindTo(this);
        var seat = AvatarCentre(taker);
        if (ctrl != null && ReferenceEquals(taker, ctrl.user))
        {
            winPar?.Stop(clear: true);
            winItem?.SetActive(false);
            group.LocalScale = Vector3.One;
            group.AnchoredPosition = Vector2.Zero;
            Pop(seq);
            seq.AppendInterval(BurstPause);
            seq.AppendCallback(() =>
            {
                if (hitpotWinPar == null) return;
                hitpotWinPar.GameObject.SetActive(true);
                hitpotWinPar.Play();
            });
            seq.AppendInterval(hitpotWinPar?.Duration ?? 0f);
            seq.Append(group.MoveTo(seat, FlyToUser));
            seq.Join(group.ScaleTo(UserArrivalScale, FlyToUser));
            seq.AppendCallback(() => EventManager.TriggerEvent(HitpotUICtrl.HitPotAddCoinEvent));
            seq.Append(group.ScaleTo(0f, GroupShrink));
        }
        else
        {
            group.LocalScale = new Vector3(RobotScale);
            group.Position = seat;
            Pop(seq);
            seq.AppendCallback(() => EventManager.TriggerEvent(HitpotUICtrl.HitPotAddCoinEvent));
            seq.AppendInterval(RobotHold);
            seq.Append(group.ScaleTo(0f, GroupShrink));
            seq.OnKilled(() => TongitsGameManager.instance?.ClearAnimateChips());
        }
        hitpotSeq = seq;
    }

    // The middle of the seat's avatar in world space (the avatar's own pivot sits on its edge).
    private static Vector3 AvatarCentre(Player seat)
    {
        var at = seat.iconRoot ?? seat.Transform;
        return at is RectTransform rect ? rect.TransformPoint(new Vector3(rect.Rect.Center, 0f)) : at.Position;
    }

    // The cup pops out of nothing while the light behind it opens.
    private void Pop(Sequence seq)
    {
        if (hitpotCup != null) seq.Append(hitpotCup.ScaleTo(1f, CupPop).WithEase(Ease.OutBack));
        if (hitpotLight != null) seq.Insert(0f, hitpotLight.ScaleTo(1f, LightPop));
    }
}
