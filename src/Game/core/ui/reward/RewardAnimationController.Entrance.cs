using System.Collections;
using System.Numerics;
using Engine;

public sealed partial class RewardAnimationController
{
    /// <summary>Seconds every part takes to grow in.</summary>
    public const float GrowTime = 0.3f;

    /// <summary>Seconds before the award picture grows in.</summary>
    public const float AwardDelay = 0.3f;

    /// <summary>Seconds before the buttons, the light, the sparkles and the amount grow in.</summary>
    public const float PartsDelay = 0.35f;

    /// <summary>Seconds the light takes for one turn.</summary>
    public const float HaloTurnTime = 5f;

    /// <summary>Seconds the message icon shows before the message text replaces it.</summary>
    public const float MessageIconTime = 1f;

    private readonly List<Tween> entrance = new();

    private void PlayEntrance()
    {
        KillEntrance();
        if (awardTs is { } picture)
        {
            var size = Resting(picture);
            picture.LocalScale = Vector3.Zero;
            entrance.Add(picture.ScaleTo(size, GrowTime).WithDelay(AwardDelay).WithEase(Ease.OutBack).OnCompleted(StartTouchRoutine));
        }
        else StartTouchRoutine();
        foreach (var part in new[] { ConfirmBtn, doubleBtn, halo?.Transform, ps, NumberText?.Transform })
        {
            if (part is null) continue;
            var size = Resting(part);
            part.LocalScale = Vector3.Zero;
            entrance.Add(part.ScaleTo(size, GrowTime).WithDelay(PartsDelay).WithEase(Ease.OutBack));
        }
        if (EngineObject.IsAlive(halo))
        {
            halo!.Transform.LocalEulerAngles = Vector3.Zero;
            entrance.Add(halo.Transform.RotateLocalTo(new Vector3(0f, 0f, -360f), HaloTurnTime, RotationMode.BeyondFullTurn)
                .WithEase(Ease.Linear).WithLoops(-1, LoopType.Incremental));
        }
        if (EngineObject.IsAlive(msgobjRoot) && msgobjRoot!.GameObject.ActiveSelf)
        {
            var icon = msgobjRoot;
            icon.LocalScale = Vector3.One;
            if (EngineObject.IsAlive(msgText) && msgText!.Content.Length > 0)
            {
                var text = msgText.Transform;
                var swap = Tweening.Sequence();
                swap.AppendInterval(MessageIconTime);
                swap.Append(icon.ScaleTo(0f, GrowTime).WithEase(Ease.InBack));
                swap.AppendCallback(() =>
                {
                    msgobjRoot.GameObject.SetActive(false);
                    text.LocalScale = Vector3.Zero;
                    msgText.GameObject.SetActive(true);
                });
                swap.Append(text.ScaleTo(1f, GrowTime).WithEase(Ease.OutBack));
                entrance.Add(swap);
            }
        }
    }

    private void KillEntrance()
    {
        foreach (var t in entrance) t.Kill();
        entrance.Clear();
    }

    private void StartTouchRoutine()
    {
        if (IsActiveAndEnabled && GameObject.ActiveInHierarchy) StartRoutine(Touch());
    }

    // Untouchable for DisplayTime after the award has popped in; without a choice it collects itself a little later.
    private IEnumerator Touch()
    {
        yield return new WaitForSeconds(DisplayTime);
        TouchFlag = true;
        yield return new WaitForSeconds(AutoCollectDelay);
        if (!waitForSlect && !getAward) Close();
    }

    // A press blocks further presses for 0.5 to 1 second.
    private IEnumerator Debounce()
    {
        while (true)
        {
            yield return new WaitForSeconds(0.5f);
            if (!clicked) continue;
            yield return new WaitForSeconds(0.5f);
            clicked = false;
        }
    }

    /// <summary>OK: the button sound (unless silenced), the OK action once, then collection when the pop-up takes a tap.</summary>
    public void onOKButtonClick()
    {
        if (!notBtnSound) KestTienLenPoker.KestTienLenPokeGame.getInstance()?.soundCenter?.playButtonHitSound();
        var action = onBtn1;
        onBtn1 = null;
        action?.Invoke();
        if (!TouchFlag || clicked) return;
        clicked = true;
        Close();
    }

    /// <summary>Double: the double action once, then a rewarded video of the double kind; without a video the pop-up stays open.</summary>
    public void onBtnAdVideo()
    {
        var action = onBtn2;
        onBtn2 = null;
        action?.Invoke();
        if (!TouchFlag || clicked) return;
        clicked = true;
        ADManager.instance?.showRewardAd(RewardVideoType.RewardDouble, placementTag, null);
    }

    /// <summary>The background: collection when the pop-up takes a tap.</summary>
    public void onCloseClicked()
    {
        if (!TouchFlag || clicked) return;
        clicked = true;
        Close();
    }

    /// <summary>Credits twice the shown amount and collects.</summary>
    public void DoubleReward()
    {
        award = GetNumber * 2;
        Close();
    }

    /// <summary>Starts the collection once per showing, when the pop-up takes a tap.</summary>
    public void Close()
    {
        if (!TouchFlag || getAward) return;
        getAward = true;
        StartFlight();
    }
}
