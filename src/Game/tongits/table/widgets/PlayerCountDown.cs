using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;

namespace Tongits;

/// <summary>
/// A seat's turn ring round its avatar: two filled rings, green with red over it, that empty together as the turn
/// runs out while a spark (a mirrored particle effect and a star) rides the ring's end; between the two fractions
/// of <see cref="colorChangeRange"/> the ring, the sparks and the time text turn from green to red. A start sends
/// three light rings pulsing out from the avatar. When the time is up it waits the extra delay, runs its callback
/// and stops (hidden with auto-hide).
/// </summary>
public class PlayerCountDown : CountDownBase
{
    /// <summary>The scale the start pulse's lights grow to.</summary>
    public const float PulseScale = 2f;

    /// <summary>Seconds a pulse light grows.</summary>
    public const float PulseGrowTime = 0.65f;

    /// <summary>Seconds a pulse light fades out.</summary>
    public const float PulseFadeTime = 0.5f;

    // When each of the three pulse lights starts, in seconds after the start.
    private static readonly float[] PulseDelays = { 0f, 0.1f, 0.22f };

    /// <summary>While the elapsed fraction lies strictly between these, the time label sits under <see cref="centerRoot1"/>.</summary>
    public static readonly Vector2 CentreRoot1Range = new(0.25f, 0.75f);

    /// <summary>The mirror of the spark effect.</summary>
    public PlayerCountDownFakePar? fakePar;

    /// <summary>The star at the ring's end.</summary>
    public PlayerFakeParItem? star;

    /// <summary>The time text's colour at the start.</summary>
    public Color textGreen = new(0.55f, 1f, 0.45f);

    /// <summary>The time text's colour once the ring has turned red.</summary>
    public Color textRed = new(1f, 0.35f, 0.3f);

    /// <summary>The time label's parent while the ring's end runs through the middle half of the turn.</summary>
    public Transform? centerRoot1;

    /// <summary>The time label's parent otherwise.</summary>
    public Transform? centerRoot2;

    /// <summary>The time label, moved between <see cref="centerRoot1"/> and <see cref="centerRoot2"/>.</summary>
    public Transform? center;

    /// <summary>The first light of the start pulse.</summary>
    public Image? light1;

    /// <summary>The second light of the start pulse.</summary>
    public Image? light2;

    /// <summary>The third light of the start pulse.</summary>
    public Image? light3;

    /// <summary>The elapsed fractions of the turn over which the ring turns from green to red.</summary>
    public Vector2 colorChangeRange = new(0.5f, 0.625f);

    /// <summary>The green ring.</summary>
    public Image? green;

    /// <summary>The red ring, over the green one.</summary>
    public Image? red;

    /// <summary>The time text's object.</summary>
    public GameObject? timeTextObj;

    /// <summary>The time text: the seconds left, rounded up.</summary>
    public Text? timeText;

    /// <summary>Turned with the elapsed time, so that what it carries rides the ring's end.</summary>
    public Transform? parCenter;

    /// <summary>The spark effect at the ring's end.</summary>
    public ParticleEffect? particle;

    private Sequence? pulse;

    /// <summary>
    /// Resets the ring and runs a turn of <paramref name="countdown"/> seconds, replacing a running one (whose
    /// callback then never runs); <paramref name="callback"/> runs <paramref name="exDelay"/> seconds after the
    /// time is up, then the ring stops, hidden when <paramref name="autoHide"/>.
    /// </summary>
    public void StartCountDown(float countdown, Action? callback, float exDelay, bool autoHide)
    {
        isCountDowning = true;
        ResetRing();
        Run(id => CountDown(countdown, callback, exDelay, autoHide, id));
    }

    /// <summary>
    /// Puts the ring at the start of a turn: shown and full, green, the sparks following, the star at the top, the
    /// time label behind the sparks, and the start pulse going out.
    /// </summary>
    public void ResetRing()
    {
        SetShown(green, true);
        SetShown(red, true);
        SetShown(timeTextObj, true);
        if (EngineObject.IsAlive(green)) green!.FillAmount = 1f;
        if (EngineObject.IsAlive(red))
        {
            red!.FillAmount = 1f;
            red.Color = new Color(1f, 1f, 1f, 0f);
        }
        if (EngineObject.IsAlive(timeText)) timeText!.Color = textGreen;
        if (EngineObject.IsAlive(particle))
        {
            particle!.GameObject.SetActive(true);
            particle.Play();
        }
        if (EngineObject.IsAlive(fakePar))
        {
            fakePar!.StartFollow();
            fakePar.SetRedAlpha(0f);
        }
        if (EngineObject.IsAlive(star))
        {
            star!.SetRedAlpha(0f);
            star.Show();
        }
        SetTurn(parCenter, 0f);
        MoveLabel(centerRoot2);
        StartPulse();
    }

    private void StartPulse()
    {
        pulse?.Kill();
        pulse = Tweening.Sequence().BindTo(this);
        var lights = new[] { light1, light2, light3 };
        for (int i = 0; i < lights.Length; i++)
        {
            var light = lights[i];
            if (!EngineObject.IsAlive(light)) continue;
            light!.GameObject.SetActive(true);
            light.Transform.LocalScale = Vector3.One;
            light.Color = Color.White;
            pulse.Insert(PulseDelays[i], light.Transform.ScaleTo(PulseScale, PulseGrowTime));
            pulse.Insert(PulseDelays[i], light.FadeTo(0f, PulseFadeTime));
        }
    }

    /// <summary>Stops the count-down and the sparks; the callback does not run and the ring stays as it is.</summary>
    public override void Stop()
    {
        StopRun();
        SetTurn(parCenter, 0f);
        if (EngineObject.IsAlive(particle))
        {
            particle!.Clear();
            particle.Stop();
        }
        if (EngineObject.IsAlive(fakePar)) fakePar!.StopFollow();
        if (EngineObject.IsAlive(star)) star!.Kill();
    }

    /// <summary><see cref="Stop"/>s and hides the ring, the time text, the sparks and the pulse.</summary>
    public override void StopAndHide()
    {
        Stop();
        pulse?.Kill();
        pulse = null;
        SetShown(green, false);
        SetShown(red, false);
        SetShown(timeTextObj, false);
        SetShown(particle, false);
        SetShown(star, false);
        SetShown(light1, false);
        SetShown(light2, false);
        SetShown(light3, false);
    }

    private IEnumerator CountDown(float total, Action? callback, float exDelay, bool autoHide, int id)
    {
        this.callback = callback;
        float left = total;
        ShowSeconds(total);
        while (left > 0f)
        {
            yield return null;
            if (isPause) continue;
            left -= Time.DeltaTime;
            ShowProgress(total, left);
        }
        SetTimeText("0");
        // A pause no longer holds the ring once its time is up.
        yield return new WaitForSeconds(exDelay);
        Finish(id, autoHide);
    }

    /// <summary>Shows the ring for <paramref name="left"/> of <paramref name="total"/> seconds.</summary>
    private void ShowProgress(float total, float left)
    {
        float fill = total > 0f ? left / total : 0f;
        float elapsed = 1f - fill;
        if (EngineObject.IsAlive(green)) green!.FillAmount = fill;
        if (EngineObject.IsAlive(red)) red!.FillAmount = fill;
        SetTurn(parCenter, Math.Clamp(elapsed, 0f, 1f));
        // Inside the range the red fades in; past it the ring stays wholly red, even after a long frame that jumped
        // over the range's end.
        if (elapsed > colorChangeRange.X) SetRed(Math.Clamp((elapsed - colorChangeRange.X) / (colorChangeRange.Y - colorChangeRange.X), 0f, 1f));
        bool middle = elapsed > CentreRoot1Range.X && elapsed < CentreRoot1Range.Y;
        MoveLabel(middle ? centerRoot1 : centerRoot2);
        if (left > 0f) ShowSeconds(left);
    }

    /// <summary>Tints the ring, the sparks, the star and the time text red by <paramref name="a"/>.</summary>
    private void SetRed(float a)
    {
        if (EngineObject.IsAlive(red)) red!.Color = new Color(1f, 1f, 1f, a);
        if (EngineObject.IsAlive(fakePar)) fakePar!.SetRedAlpha(a);
        if (EngineObject.IsAlive(star)) star!.SetRedAlpha(a);
        if (EngineObject.IsAlive(timeText)) timeText!.Color = Color.LerpUnclamped(textGreen, textRed, a);
    }

    private void ShowSeconds(float seconds) => SetTimeText(((int)MathF.Ceiling(seconds)).ToString(CultureInfo.InvariantCulture));

    private void SetTimeText(string text)
    {
        if (EngineObject.IsAlive(timeText)) timeText!.Content = text;
    }

    private void MoveLabel(Transform? parent)
    {
        if (!EngineObject.IsAlive(center) || !EngineObject.IsAlive(parent) || ReferenceEquals(center!.Parent, parent)) return;
        center.SetParent(parent, worldPositionStays: true);
    }

    // The ring's end turns clockwise, a full turn over the whole time.
    private static void SetTurn(Transform? turned, float elapsed)
    {
        if (EngineObject.IsAlive(turned)) turned!.LocalEulerAngles = new Vector3(0f, 0f, -360f * elapsed);
    }

    private static void SetShown(Component? part, bool shown)
    {
        if (EngineObject.IsAlive(part)) part!.GameObject.SetActive(shown);
    }

    private static void SetShown(GameObject? part, bool shown)
    {
        if (EngineObject.IsAlive(part)) part!.SetActive(shown);
    }
}
