using System.Collections;
using System.Globalization;
using Engine;

namespace Tongits;

/// <summary>
/// The whole-second count-down badge: it shows the start number and counts down once a second to 0, then waits
/// the extra delay, runs its callback and stops (hidden with auto-hide). Near the end (at or below
/// <see cref="startSharkNumber"/>) the badge gives a short shake each second. The end dialog's badge and the
/// user's challenge-or-fold badge are of this kind.
/// </summary>
public class CountDownItem : CountDownBase
{
    /// <summary>Seconds of one shake.</summary>
    public const float ShakeTime = 0.3f;

    /// <summary>How far a shake moves the badge.</summary>
    public const float ShakeStrength = 4f;

    /// <summary>Moves per second of a shake.</summary>
    public const int ShakeVibrato = 40;

    /// <summary>How much a shake's directions vary, in degrees.</summary>
    public const float ShakeRandomness = 90f;

    /// <summary>The part of the badge that shakes; it rests at anchored position (0, 0).</summary>
    public RectTransform? root;

    /// <summary>The number.</summary>
    public Text? timeText;

    /// <summary>The shake starts when the shown number is at or below this (0: never).</summary>
    public int startSharkNumber;

    private Tween? shake;

    /// <summary>
    /// Shows the badge and counts down from <paramref name="countdown"/>, replacing a running count-down (whose
    /// callback then never runs); <paramref name="callback"/> runs <paramref name="exDelay"/> seconds after 0 is
    /// shown, then the badge stops, hidden when <paramref name="autoHide"/>. It shakes each second in which a
    /// number at or below <paramref name="sharkNumber"/> was shown.
    /// </summary>
    public void StartCountDown(int countdown, Action? callback, float exDelay, bool autoHide, int sharkNumber = 0)
    {
        isCountDowning = true;
        GameObject.SetActive(true);
        Run(id =>
        {
            startSharkNumber = sharkNumber;
            return CountDown(countdown, callback, exDelay, autoHide, id);
        });
    }

    /// <summary>Stops counting and shaking and puts the badge back at rest; the callback does not run.</summary>
    public override void Stop()
    {
        StopRun();
        startSharkNumber = 0;
        shake?.Kill();
        shake = null;
        if (EngineObject.IsAlive(root)) root!.AnchoredPosition = System.Numerics.Vector2.Zero;
    }

    /// <summary><see cref="Stop"/>s and hides the badge.</summary>
    public override void StopAndHide()
    {
        Stop();
        GameObject.SetActive(false);
    }

    private IEnumerator CountDown(int countdown, Action? callback, float exDelay, bool autoHide, int id)
    {
        this.callback = callback;
        int shown = countdown;
        Show(shown);
        while (shown > 0)
        {
            yield return new WaitForSeconds(1f);
            if (shown <= startSharkNumber) Shake();
            while (isPause) yield return null;
            shown--;
            Show(shown);
        }
        yield return new WaitForSeconds(exDelay);
        // Here the badge, unlike the turn ring, also holds its callback while paused.
        while (isPause) yield return null;
        Finish(id, autoHide);
    }

    private void Show(int number)
    {
        if (EngineObject.IsAlive(timeText)) timeText!.Content = number.ToString(CultureInfo.InvariantCulture);
    }

    private void Shake()
    {
        if (!EngineObject.IsAlive(root)) return;
        shake?.Kill();
        root!.AnchoredPosition = System.Numerics.Vector2.Zero;
        shake = root.Shake(ShakeTime, ShakeStrength, ShakeVibrato, ShakeRandomness, snapping: false, fadeOut: true, fullRandomness: true);
    }
}
