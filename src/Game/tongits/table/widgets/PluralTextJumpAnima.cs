using Engine;

namespace Tongits;

/// <summary>
/// The wave of a per-character text: each letter in turn hops up by <see cref="jumpHeight"/> and drops back, a
/// little after the one before it, and the wave starts over after a rest, for ever. <see cref="HideAnima"/> fades
/// the text out (when it has a group) before stopping the wave.
/// </summary>
public class PluralTextJumpAnima : Behaviour
{
    /// <summary>The text whose letters jump.</summary>
    public PluralTextCtrl? textsCtrl;

    /// <summary>The text's opacity, faded by <see cref="HideAnima"/>; may be absent.</summary>
    public CanvasGroup? textsCanvasGroup;

    /// <summary>Seconds before the first letter jumps.</summary>
    public float jumpStartDelay;

    /// <summary>How high a letter jumps.</summary>
    public float jumpHeight = 15f;

    /// <summary>Seconds of a letter's rise.</summary>
    public float jumpDura1 = 0.25f;

    /// <summary>Seconds of a letter's fall.</summary>
    public float jumpDura2 = 0.2f;

    /// <summary>The ease of the rise.</summary>
    public Ease jumpEase1 = Ease.OutSine;

    /// <summary>The ease of the fall.</summary>
    public Ease jumpEase2 = Ease.OutSine;

    /// <summary>Seconds between the jumps of neighbouring letters.</summary>
    public float jumpOffest = 0.06f;

    /// <summary>Seconds of rest at the end of each wave.</summary>
    public float jumpEndDelay = 0.5f;

    /// <summary>Seconds of the fade-out.</summary>
    public float hideDura = 0.3f;

    private Sequence? jump;
    private Sequence? hide;

    /// <summary>The wave under way, or none.</summary>
    public Sequence? Wave => jump is { IsActive: true } ? jump : null;

    /// <summary>The length of one wave over <paramref name="letters"/> letters, rest included.</summary>
    public float LoopLength(int letters) => jumpStartDelay + jumpEndDelay + jumpOffest * letters + jumpDura1 + jumpDura2;

    /// <summary>Starts the wave over the letters shown (nothing when there are none), fully opaque.</summary>
    public void StartAnima()
    {
        if (!EngineObject.IsAlive(textsCtrl) || textsCtrl!.textCount == 0) return;
        // A fade-out under way would stop this wave at its end: the text is wanted again, so the fade goes.
        hide?.Kill();
        hide = null;
        if (EngineObject.IsAlive(textsCanvasGroup)) textsCanvasGroup!.Alpha = 1f;
        jump?.Kill();
        textsCtrl.OnAnimaStart();
        var ctrl = textsCtrl;
        var wave = Tweening.Sequence().AppendInterval(LoopLength(ctrl.textCount));
        int i = 0;
        foreach (var label in ctrl)
        {
            var rect = label.RectTransform;
            float rest = rect.AnchoredPosition.Y;
            float start = jumpStartDelay + jumpOffest * i++;
            wave.Insert(start, rect.MoveAnchoredYTo(rest + jumpHeight, jumpDura1).WithEase(jumpEase1));
            wave.Insert(start + jumpDura1, rect.MoveAnchoredYTo(rest, jumpDura2).WithEase(jumpEase2));
        }
        jump = wave.WithLoops(-1).OnKilled(() =>
        {
            if (EngineObject.IsAlive(ctrl)) ctrl.OnAnimaEnd();
        }).BindTo(this);
    }

    /// <summary>
    /// Fades the text out and then stops the wave and runs <paramref name="callback"/>; without a group the wave
    /// stops and the callback runs at once.
    /// </summary>
    public void HideAnima(Action? callback)
    {
        if (!EngineObject.IsAlive(textsCanvasGroup))
        {
            StopAnima();
            callback?.Invoke();
            return;
        }
        hide?.Kill();
        hide = Tweening.Sequence()
            .Append(textsCanvasGroup!.FadeTo(0f, hideDura))
            .AppendCallback(StopAnima)
            .OnCompleted(callback)
            .BindTo(this);
    }

    /// <summary>Stops the wave; the letters go back to their places.</summary>
    public void StopAnima()
    {
        jump?.Kill();
        jump = null;
        if (EngineObject.IsAlive(textsCtrl)) textsCtrl!.OnAnimaEnd();
    }

    /// <summary>Holds the wave where it is.</summary>
    public void PauseAnima() => jump?.Pause();

    /// <summary>Lets a held wave go on.</summary>
    public void ContinueAnima() => jump?.Play();
}
