using System.Collections;
using System.Globalization;
using Engine;

/// <summary>
/// The free-gift button of the home page: it counts down six hours from the last spin of the bonus wheel, then shows
/// its ready look, and opens the wheel (which can be looked at while the gift still counts down, and spun once it is
/// ready). The time of the last spin is saved under "g_gift_lasttime" as local date-time ticks; a missing or
/// unreadable value counts as 0, so a first start has its gift ready at once.
/// </summary>
public class FreeGiftCounter : Behaviour
{
    /// <summary>The settings key of the last spin's time.</summary>
    public const string LastTimeKey = "g_gift_lasttime";

    /// <summary>The time between two gifts in date-time ticks (6 hours).</summary>
    public const long GiftTicks = 216_000_000_000;

    /// <summary>The time between two gifts in seconds.</summary>
    public const long GiftSeconds = GiftTicks / TimeSpan.TicksPerSecond;

    /// <summary>The gift is counting down.</summary>
    public const int CountingDown = 0;

    /// <summary>The gift is ready.</summary>
    public const int Ready = 1;

    /// <summary>The countdown (hours:minutes:seconds).</summary>
    public Text? countDown;

    /// <summary>The countdown's display.</summary>
    public GameObject? time_;

    /// <summary>The ready look: the light behind the button, its mark and its tip.</summary>
    public GameObject? halo, sign, tip;

    /// <summary>Local date-time ticks of the last spin.</summary>
    public long lastGiftTime;

    /// <summary>The wheel's panel.</summary>
    public GameObject? dailyBonus;

    /// <summary>The wheel's controller, remembered when this button first opened it.</summary>
    public DailyBonusController? dailyBonusController;

    /// <summary>0 counting down, 1 ready; 3 counts down like 0.</summary>
    public int giftState;

    /// <summary>The saved time of the last spin; 0 when it is missing or unreadable.</summary>
    public static long SavedLastTime() =>
        long.TryParse(SaveTool.GetString(LastTimeKey, ""), NumberStyles.Integer, CultureInfo.InvariantCulture, out long ticks) ? ticks : 0;

    /// <summary>
    /// The countdown's text <paramref name="elapsedTicks"/> after the last spin: the whole seconds left of six hours as
    /// hours, two-digit minutes and two-digit seconds ("5:59:59"); more than six hours when the clock went back.
    /// </summary>
    public static string CountdownText(long elapsedTicks)
    {
        long left = GiftSeconds - elapsedTicks / TimeSpan.TicksPerSecond;
        return string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}:{2:00}", left / 3600, left % 3600 / 60, left % 60);
    }

    /// <summary>Takes the saved time, shows the countdown rather than the ready look, and starts counting.</summary>
    protected override void OnEnable()
    {
        lastGiftTime = SavedLastTime();
        time_?.SetActive(true);
        ShowReadyLook(false);
        StartRoutine(countDownRoutine());
    }

    /// <summary>The countdown, at once and then every second.</summary>
    public IEnumerator countDownRoutine()
    {
        while (true)
        {
            Tick();
            yield return new WaitForSeconds(1f);
        }
    }

    private bool WheelOpen => dailyBonusController is not null && EngineObject.IsAlive(dailyBonusController) && dailyBonusController.GameObject.ActiveSelf;

    /// <summary>
    /// One step of the countdown: while counting, six hours after the last spin the gift turns ready (the countdown
    /// gives way to the ready look, and an open wheel hides its countdown and allows a spin, its button left as it
    /// is); before that the time left is written here and on an open wheel. Once ready, the ready look shows.
    /// </summary>
    public void Tick()
    {
        if (giftState == CountingDown || giftState == 3)
        {
            long elapsed = Clock.Ticks - lastGiftTime;
            if (elapsed >= GiftTicks)
            {
                if (countDown is not null) countDown.Content = CountdownText(GiftTicks);
                giftState = Ready;
                time_?.SetActive(false);
                ShowReadyLook(true);
                if (WheelOpen)
                {
                    dailyBonusController!.giftState = Ready;
                    dailyBonusController.CountDownDisplay?.SetActive(false);
                }
                return;
            }
            string text = CountdownText(elapsed);
            if (countDown is not null) countDown.Content = text;
            if (WheelOpen && dailyBonusController!.countDown is { } copy) copy.Content = text;
        }
        else if (giftState == Ready && time_ is not null && time_.ActiveSelf)
        {
            time_.SetActive(false);
            ShowReadyLook(true);
        }
    }

    private void ShowReadyLook(bool ready)
    {
        tip?.SetActive(ready);
        halo?.SetActive(ready);
        sign?.SetActive(ready);
    }

    /// <summary>
    /// The gift button: the button sound; the wheel opens with this counter's spin stamp. A ready gift allows a spin
    /// (the wheel's countdown hides); otherwise the wheel shows the countdown and its spin button is disabled.
    /// </summary>
    public void getFreeGift()
    {
        HomePageUIManager.PlayButtonSound();
        if (dailyBonus is not null && !dailyBonus.ActiveSelf && dailyBonus.GetComponent<DailyBonusController>() is { } wheel)
        {
            wheel.Show();
            wheel.onSpinDelegate = onSpinDelegate;
            dailyBonusController = wheel;
        }
        var controller = dailyBonusController;
        if (controller is null) return;
        if (giftState == Ready)
        {
            controller.giftState = Ready;
            if (controller.spin is not null) controller.spin.Interactable = true;
            controller.CountDownDisplay?.SetActive(false);
        }
        else
        {
            if (controller.countDown is not null && countDown is not null) controller.countDown.Content = countDown.Content;
            controller.CountDownDisplay?.SetActive(true);
            if (controller.spin is not null) controller.spin.Interactable = false;
        }
    }

    /// <summary>The wheel's spin: its time is the last spin's, saved at once, and the gift counts down again.</summary>
    public void onSpinDelegate()
    {
        lastGiftTime = Clock.Ticks;
        SaveTool.SetString(LastTimeKey, lastGiftTime.ToString(CultureInfo.InvariantCulture));
        giftState = CountingDown;
        time_?.SetActive(true);
        ShowReadyLook(false);
        Tick();
    }
}
