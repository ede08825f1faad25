using System.Collections;
using Engine;

public partial class HomePageUIManager
{
    /// <summary>The animators' parameter: true shows the buttons (the intro), false hides them (the outro).</summary>
    public const string HiddenParameter = "isHidden";

    /// <summary>The avatar's blink.</summary>
    public const string CloseEyeAnimation = "CloseEye";

    /// <summary>The shortest and the longest wait between two blinks, in seconds.</summary>
    public const float ShortestBlinkWait = 2f, LongestBlinkWait = 7f;

    /// <summary>The intro's delays of the Normal, Hitpot and Joker buttons, in seconds.</summary>
    public const float StartDelay = 0f, SngDelay = 0.15f, RoomDelay = 0.3f;

    private void TakeAnimators()
    {
        startBtnAnimator = startBtn?.GetComponent<StateAnimator>();
        roomBtnAnimator = roomBtn?.GetComponent<StateAnimator>();
        sngBtnAnimator = sngBtn?.GetComponent<StateAnimator>();
        bottombarAnimator = bottomBar?.GetComponent<StateAnimator>();
        avatarAnimator = avatar?.GetComponent<StateAnimator>();
        adBtnAnimator = adBtn?.GetComponent<StateAnimator>();
    }

    /// <summary>Freezes the three mode buttons' animators.</summary>
    public void makeSceneStandBy()
    {
        foreach (var animator in new[] { startBtnAnimator, roomBtnAnimator, sngBtnAnimator })
            if (animator is not null) animator.Speed = 0f;
    }

    /// <summary>The intro: the Normal button at once, Hitpot after 0.15 s, Joker after 0.3 s, the bottom bar at once.</summary>
    public void showSceneAnimation()
    {
        StartBtnAnimation(startBtnAnimator, StartDelay, true);
        StartBtnAnimation(sngBtnAnimator, SngDelay, true);
        StartBtnAnimation(roomBtnAnimator, RoomDelay, true);
        StartBtnAnimation(bottombarAnimator, 0f, true);
    }

    /// <summary>The outro: the ad button first when it takes part, then Hitpot, Joker and Normal 0.2 s apart, the bottom bar at once.</summary>
    public void hideSceneAnimation()
    {
        float d = 0f;
        if (isShowAd)
        {
            StartBtnAnimation(adBtnAnimator, 0f, false);
            d = 0.2f;
        }
        StartBtnAnimation(sngBtnAnimator, d, false);
        StartBtnAnimation(roomBtnAnimator, d + 0.2f, false);
        StartBtnAnimation(startBtnAnimator, d + 0.4f, false);
        StartBtnAnimation(bottombarAnimator, 0f, false);
    }

    private void StartBtnAnimation(StateAnimator? animator, float delay, bool value)
    {
        if (animator is not null) StartRoutine(showBtnAnimation(animator, delay, value));
    }

    /// <summary>Sets the animator's "isHidden" to <paramref name="value"/>, holds it still for <paramref name="delay"/> seconds, then lets it play.</summary>
    public IEnumerator showBtnAnimation(StateAnimator animator, float delay, bool value)
    {
        animator.SetBool(HiddenParameter, value);
        animator.Speed = 0f;
        yield return new WaitForSeconds(delay);
        if (EngineObject.IsAlive(animator)) animator.Speed = 1f;
    }

    /// <summary>The avatar blinks after a random two to seven seconds, again and again while the page lives.</summary>
    public IEnumerator avaterWink()
    {
        while (true)
        {
            nextTime = UniformRandom.Range(ShortestBlinkWait, LongestBlinkWait);
            yield return new WaitForSeconds(nextTime);
            if (EngineObject.IsAlive(avatarAnimator)) avatarAnimator!.Play(CloseEyeAnimation);
        }
    }
}
