using Engine;
using KestTienLenPoker;

namespace Tongits;

/// <summary>A seat's pop-up of a chip gain ("+12,000", with a sparkle) or loss ("-2,000"), fading away after a while.</summary>
public class PlayerCoinChangeItem : Behaviour
{
    /// <summary>How long a pop-up stays before it fades, in seconds.</summary>
    public float delayTime = 2.5f;

    /// <summary>The pending hide, or none.</summary>
    public Routine? delayCoro;

    /// <summary>The gain pop-up and its text.</summary>
    public GameObject? addItem;

    /// <summary>The gain text.</summary>
    public Text? addItemText;

    /// <summary>The loss pop-up.</summary>
    public GameObject? reduceItem;

    /// <summary>The loss text.</summary>
    public Text? reduceItemText;

    /// <summary>The particles played on a gain.</summary>
    public ParticleEffect? addPar;

    /// <summary>The running fade.</summary>
    public Tween? animaSeq;

    /// <summary>The pop-up's own group alpha.</summary>
    public CanvasGroup? canvasGroup;

    /// <summary>The canvas whose draw order is raised at the start and the end of a game.</summary>
    public Canvas? canvas;

    /// <summary>The draw order of the pop-ups while a game is played.</summary>
    public const int StartOrder = 999;

    /// <summary>The draw order of the pop-ups while a game's end shows.</summary>
    public const int EndOrder = 1005;

    protected override void OnCreate()
    {
        canvasGroup ??= GameObject.GetComponent<CanvasGroup>();
        Clear();
    }

    /// <summary>Shows a gain of <paramref name="num"/> chips.</summary>
    public void ADD(long num)
    {
        GameObject.SetActive(true);
        addItem?.SetActive(true);
        reduceItem?.SetActive(false);
        if (addItemText != null) addItemText.Content = "+" + KestTienLenPokeGame.getTotalStrForChips(num);
        FadeIn(() =>
        {
            if (addPar == null) return;
            addPar.GameObject.SetActive(true);
            addPar.Play();
        });
        DelayHide();
    }

    /// <summary>Shows a loss of <paramref name="num"/> chips (its absolute value).</summary>
    public void Reduce(long num)
    {
        GameObject.SetActive(true);
        reduceItem?.SetActive(true);
        addPar?.GameObject.SetActive(false);
        addItem?.SetActive(false);
        if (reduceItemText != null) reduceItemText.Content = "-" + KestTienLenPokeGame.getTotalStrForChips(Math.Abs(num));
        FadeIn(null);
        DelayHide();
    }

    /// <summary>A loss for <paramref name="num"/> ≤ 0, otherwise a gain.</summary>
    public void Change(long num)
    {
        if (num <= 0) Reduce(num);
        else ADD(num);
    }

    private void FadeIn(Action? then)
    {
        animaSeq?.Kill();
        if (canvasGroup == null)
        {
            then?.Invoke();
            return;
        }
        canvasGroup.Alpha = 0f;
        animaSeq = canvasGroup.FadeTo(1f, 0.3f).OnCompleted(then);
    }

    /// <summary>Schedules the hide after <see cref="delayTime"/>, replacing a pending one.</summary>
    public void DelayHide()
    {
        KillDelay();
        if (GameObject.ActiveInHierarchy) delayCoro = MyInvokeManager.DelayPlay(this, Hide, delayTime);
    }

    /// <summary>Fades the pop-up out over 0.3 s, then clears it.</summary>
    public void Hide()
    {
        KillDelay();
        animaSeq?.Kill();
        if (canvasGroup == null)
        {
            Clear();
            return;
        }
        animaSeq = canvasGroup.FadeTo(0f, 0.3f).OnCompleted(Clear);
    }

    /// <summary>Stops a pending hide.</summary>
    public void KillDelay()
    {
        if (delayCoro is not null) StopRoutine(delayCoro);
        delayCoro = null;
    }

    /// <summary>Hides both pop-ups and stops the particles.</summary>
    public void Clear()
    {
        addItem?.SetActive(false);
        reduceItem?.SetActive(false);
        if (addPar != null)
        {
            addPar.Stop(true, true);
            addPar.GameObject.SetActive(false);
        }
    }

    /// <summary>The pop-ups draw above the cards while a game is played (not the engine's start hook, which it hides).</summary>
    public new void OnStart()
    {
        if (canvas != null) canvas.SortingOrder = StartOrder;
    }

    /// <summary>The pop-ups draw above the end-of-game show.</summary>
    public void OnEndState()
    {
        if (canvas != null) canvas.SortingOrder = EndOrder;
    }
}
