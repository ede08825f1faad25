using Engine;

/// <summary>
/// A short message in a dark pill near the bottom of the screen: it rises a little, stays, fades out and hides. Its
/// pill grows to the message's height. Drawn over every dialog; it never takes the pointer.
/// </summary>
public sealed class GameToast : Behaviour
{
    /// <summary>The draw order of the toast, over every dialog.</summary>
    public const int CanvasOrder = 10000;

    /// <summary>Seconds of each of its three steps: rise, stay, fade.</summary>
    public const float StepTime = 0.55f;

    /// <summary>How far the pill rises, in layout units.</summary>
    public const float Rise = 135f;

    /// <summary>The message panel (the pill).</summary>
    public RectTransform? obj;

    /// <summary>The panel's canvas group, which fades it.</summary>
    public CanvasGroup? objCanvas;

    /// <summary>The message.</summary>
    public Text? messageText;

    /// <summary>Height the pill adds to the message's height.</summary>
    public float extraBGHeight = 1.2f;

    /// <summary>The running sequence, or none.</summary>
    public Sequence? animaSq;

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        obj?.GameObject.SetActive(false);
        var canvas = GetComponent<Canvas>() ?? GameObject.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = CanvasOrder;
    }

    /// <summary>Shows <paramref name="message"/>, restarting the toast when one is showing.</summary>
    public void Show(string message)
    {
        if (obj is null || objCanvas is null || messageText is null) return;
        messageText.Content = message ?? "";
        animaSq?.Kill();
        obj.GameObject.SetActive(true);
        obj.AnchoredPosition = System.Numerics.Vector2.Zero;
        objCanvas.Alpha = 1f;
        FitHeight();
        var seq = Tweening.Sequence().BindTo(this);
        seq.Append(obj.MoveAnchoredYTo(Rise, StepTime))
            .AppendInterval(StepTime)
            .Append(objCanvas.FadeTo(0f, StepTime))
            .AppendCallback(() => obj.GameObject.SetActive(false))
            .OnUpdated(FitHeight);
        animaSq = seq;
    }

    /// <summary>The message takes its wrapped height and the pill that height plus its padding, keeping its width.</summary>
    private void FitHeight()
    {
        if (obj is null || messageText is null) return;
        float height = messageText.PreferredHeight;
        messageText.RectTransform.SetSizeWithCurrentAnchors(Axis.Vertical, height);
        obj.SetSizeWithCurrentAnchors(Axis.Vertical, height + extraBGHeight);
    }
}
