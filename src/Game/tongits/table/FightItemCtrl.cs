using System.Numerics;
using Engine;

namespace Tongits;

/// <summary>
/// One animated item of a seat's fight badge: it slides in from below, from the left or from the right, its text
/// widening into place after the slide, with either a skeletal lettering animation or a custom animation
/// controller; it slides out the way it came.
/// </summary>
public class FightItemCtrl : Behaviour
{
    /// <summary>Where the item slides in from.</summary>
    public enum FightItemType
    {
        /// <summary>From below its resting place.</summary>
        Bottom = 0,

        /// <summary>From the left.</summary>
        Left = 1,

        /// <summary>From the right.</summary>
        Right = 2,
    }

    /// <summary>Where the item slides in from.</summary>
    public FightItemType type;

    /// <summary>The background.</summary>
    public Image? bg;

    /// <summary>The lettering.</summary>
    public Image? ch;

    /// <summary>The item's text, scaled in horizontally.</summary>
    public Transform? text;

    /// <summary>The optional animated lettering.</summary>
    public SkeletalAnimationView? skeletonGraphic;

    /// <summary>The lettering's animation waits until the slide has ended.</summary>
    public bool chWaitMoveAnima = true;

    /// <summary>Delay before the first lettering animation, in seconds.</summary>
    public float chAnimaDelay;

    /// <summary>The lettering animations, played in order, the last looping.</summary>
    public string[] animas = Array.Empty<string>();

    /// <summary>The item is animated by <see cref="fightAnimaCtrl"/> instead of the lettering view.</summary>
    public bool customAnimaCtrl;

    /// <summary>The custom animation controller.</summary>
    public FightAnimaCtrl? fightAnimaCtrl;

    /// <summary>The running show or hide sequence.</summary>
    public Sequence? anima;

    /// <summary>The item's resting anchored x, taken the first time it is enabled.</summary>
    public float xVal;

    /// <summary><see cref="xVal"/> has been taken.</summary>
    public bool haveXVal;

    private RectTransform Rect => (RectTransform)Transform;

    /// <summary>Remembers the resting x the first time.</summary>
    protected override void OnEnable()
    {
        if (haveXVal) return;
        xVal = Rect.AnchoredPosition.X;
        haveXVal = true;
    }

    /// <summary>
    /// Shows the item: it starts outside its resting place and slides in over 0.2 s (out-back), its lettering
    /// animation running or held until the slide ends, then its text widens from nothing over 0.2 s. Shown again
    /// while sliding, it starts over from outside.
    /// </summary>
    public void ShowAnima()
    {
        anima?.Kill();
        GameObject.SetActive(true);
        if (text != null) text.LocalScale = new Vector3(0f, text.LocalScale.Y, text.LocalScale.Z);
        bool held = false;
        if (customAnimaCtrl) fightAnimaCtrl?.OnStart();
        else if (skeletonGraphic != null && animas.Length > 0)
        {
            skeletonGraphic.ClearTracks();
            for (int i = 0; i < animas.Length; i++) skeletonGraphic.Queue(animas[i], i == animas.Length - 1, i == 0 ? chAnimaDelay : 0f);
            held = chWaitMoveAnima;
            skeletonGraphic.TimeScale = held ? 0f : 1f;
        }
        var rect = Rect;
        rect.AnchoredPosition = Outside();
        var seq = Tweening.Sequence().BindTo(this);
        seq.Append(rect.MoveAnchoredTo(Resting(), CardAnimaData.FightShowMoveDura).WithEase(Ease.OutBack));
        seq.AppendCallback(() =>
        {
            if (customAnimaCtrl) fightAnimaCtrl?.OnMoveEnd();
            else if (held && skeletonGraphic != null) skeletonGraphic.TimeScale = 1f;
        });
        if (text != null) seq.Append(text.ScaleXTo(1f, CardAnimaData.FightShowScaleDura).WithEase(Ease.OutBack));
        anima = seq;
    }

    /// <summary>Slides a shown item out the way it came over 0.2 s and hides it; nothing when hidden.</summary>
    public void HideAnima()
    {
        if (!GameObject.ActiveSelf) return;
        anima?.Kill();
        var seq = Tweening.Sequence().BindTo(this);
        seq.Append(Rect.MoveAnchoredTo(Outside(), CardAnimaData.FightShowMoveDura).WithEase(Ease.OutBack));
        seq.AppendCallback(() => GameObject.SetActive(false));
        anima = seq;
    }

    /// <summary>Stops the item's animations, clears its lettering or custom animation, and hides it.</summary>
    public void Clear()
    {
        anima?.Kill();
        anima = null;
        if (!customAnimaCtrl) skeletonGraphic?.ClearTracks();
        else fightAnimaCtrl?.Clear();
        GameObject.SetActive(false);
    }

    private Vector2 Resting() => type == FightItemType.Bottom ? new Vector2(Rect.AnchoredPosition.X, 0f) : new Vector2(xVal, Rect.AnchoredPosition.Y);

    private Vector2 Outside()
    {
        var rect = Rect;
        var size = rect.Size;
        return type switch
        {
            FightItemType.Right => new Vector2(xVal + size.X, rect.AnchoredPosition.Y),
            FightItemType.Left => new Vector2(xVal - size.X, rect.AnchoredPosition.Y),
            _ => new Vector2(rect.AnchoredPosition.X, -size.Y),
        };
    }
}
