using System.Collections;
using System.Numerics;
using Engine;

/// <summary>
/// The cup of last week's place that comes before the rank reward: it pops up in the middle, rises with a turning
/// light behind it, then shrinks into the reward pop-up's message icon, where its callback opens the pop-up. The
/// animation runs on the scheduler singleton, so it is not bound to the home page's routines; a new showing starts it
/// again from the beginning.
/// </summary>
public sealed class GetLeaderBoardRewardCtrl : Behaviour
{
    /// <summary>The height the cup ends at: the pop-up's message icon's.</summary>
    public const float IconHeight = 54f;

    /// <summary>The picture that shows the cup.</summary>
    public Image? icon;

    /// <summary>Where the cup pops up, where it rises to and where it ends.</summary>
    public Vector2 cupPoint, targetPoint1, targetPoint2;

    /// <summary>The cup's scale after it popped up and after it rose; its last scale is worked out at each showing.</summary>
    public float targetScale0 = 1f, targetScale1 = 1f, targetScale2 = 1f;

    /// <summary>The cups of places 1, 2 and 3.</summary>
    public Sprite? icon1, icon2, icon3;

    /// <summary>The light that turns behind the cup.</summary>
    public GameObject? lightBG;

    /// <summary>The running animation, or none.</summary>
    public Routine? showCoro;

    /// <summary>The cup of place index <paramref name="rankPos"/> (0 to 2), or none.</summary>
    public Sprite? CupOf(int rankPos) => rankPos switch { 0 => icon1, 1 => icon2, 2 => icon3, _ => null };

    /// <summary>Plays the cup of place index <paramref name="rankPos"/> from the beginning; <paramref name="callback"/> runs at its end.</summary>
    public void Show(int rankPos, Action? callback)
    {
        var runner = MyInvokeManager.instance;
        if (runner is null) return;
        runner.Stop(showCoro);
        showCoro = runner.StartCoro(Play(rankPos, callback));
    }

    /// <summary>Hides the cup and stops its animation.</summary>
    public void Hide()
    {
        GameObject.SetActive(false);
        MyInvokeManager.instance?.Stop(showCoro);
        showCoro = null;
    }

    private IEnumerator Play(int rankPos, Action? callback)
    {
        var sprite = CupOf(rankPos);
        if (sprite is null || icon is null || lightBG is null)
        {
            showCoro = null;
            yield break;
        }
        var cup = (RectTransform)icon.Transform;
        var light = lightBG.Transform;

        cup.KillTweens();
        icon.Sprite = sprite;
        icon.SetNativeSize();
        light.KillTweens();
        lightBG.SetActive(false);
        cup.LocalScale = Vector3.Zero;
        cup.AnchoredPosition = cupPoint;
        icon.GameObject.SetActive(true);
        GameObject.SetActive(true);
        cup.ScaleTo(targetScale0, 0.3f).WithEase(Ease.OutBack);
        yield return new WaitForSeconds(0.5f);
        if (!EngineObject.IsAlive(this)) yield break;

        cup.MoveAnchoredTo(targetPoint1, 0.5f);
        cup.ScaleTo(targetScale1, 0.5f);
        light.LocalScale = Vector3.Zero;
        lightBG.SetActive(true);
        light.RotateLocalTo(new Vector3(0f, 0f, -360f), 5f, RotationMode.BeyondFullTurn).WithEase(Ease.Linear).WithLoops(-1, LoopType.Incremental);
        light.ScaleTo(1f, 0.2f).WithDelay(0.45f).WithEase(Ease.OutBack);
        yield return new WaitForSeconds(1.5f);
        if (!EngineObject.IsAlive(this)) yield break;

        light.ScaleTo(0f, 0.3f).WithEase(Ease.InBack);
        yield return new WaitForSeconds(0.3f);
        if (!EngineObject.IsAlive(this)) yield break;

        light.KillTweens();
        lightBG.SetActive(false);
        targetScale2 = sprite.Height > 0 ? IconHeight / sprite.Height : 1f;
        cup.MoveAnchoredTo(targetPoint2, 0.3f);
        cup.ScaleTo(targetScale2, 0.3f);
        yield return new WaitForSeconds(0.3f);
        if (!EngineObject.IsAlive(this)) yield break;

        showCoro = null;
        callback?.Invoke();
    }
}
