using Engine;

/// <summary>
/// The standard animated dialog: its panel (<see cref="dialog"/>) pops in with an overshoot while the dim behind it
/// (<see cref="bg"/>) and the whole dialog fade in, and shrinks away as they fade out when it closes. A derived
/// dialog fills in the hooks <see cref="OnDialogOpen"/>, <see cref="OnDialogClose"/>, <see cref="AfterDialogOpen"/>,
/// <see cref="AfterDialogClose"/> and <see cref="OnBtnClose"/>; overrides of the creation hook and of
/// <see cref="OnBtnClose"/> call the base version to keep its behaviour.
/// </summary>
public class TemplateDialog : Dialog
{
    /// <summary>Seconds the open and close animations take.</summary>
    public const float AnimaTime = 0.3f;

    /// <summary>The animations run on real time, unaffected by the time scale.</summary>
    public bool useRealTime;

    /// <summary>The panel that scales in and out.</summary>
    public Transform? dialog;

    /// <summary>The dim behind the panel, or none; its button closes the dialog when <see cref="bgClickClose"/> is set.</summary>
    public Image? bg;

    /// <summary>A tap on the dim closes the dialog.</summary>
    public bool bgClickClose;

    /// <summary>The dim's opacity when open, in 256ths.</summary>
    public float bgAlpha = 184f;

    /// <summary>The close button, or none.</summary>
    public Button? closeBtn;

    /// <summary>The running open or close animation, or none.</summary>
    public Sequence? animaSeq;

    /// <inheritdoc/>
    public override bool IsAnimating => animaSeq is { IsActive: true };

    /// <summary>Wires the close button and, when asked, the dim. Overrides call this base hook.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        if (EngineObject.IsAlive(closeBtn)) closeBtn!.OnClick.AddListener(OnBtnClose);
        if (EngineObject.IsAlive(bg) && bgClickClose) BackgroundButton(bg!).OnClick.AddListener(OnBGClose);
    }

    /// <inheritdoc/>
    public override void ResponseESC() => OnESCClose();

    /// <summary>Runs <see cref="OnDialogOpen"/>, then plays the open animation, at whose end <see cref="AfterDialogOpen"/> runs.</summary>
    public override void Open()
    {
        OnDialogOpen();
        var seq = NewSequence();
        OpenAnima(seq);
        seq.AppendCallback(AfterDialogOpen);
    }

    /// <summary>
    /// Runs <see cref="OnDialogClose"/>, plays the close animation (at whose end <see cref="AfterDialogClose"/> runs
    /// and the dialog's object is deactivated), and at once takes the dialog off the stack.
    /// </summary>
    public override void Close(bool isReplace)
    {
        OnDialogClose();
        var seq = NewSequence();
        CloseAnima(seq);
        seq.AppendCallback(AfterDialogClose);
        seq.AppendCallback(() => GameObject.SetActive(false));
        if (!DialogManager.IsNull()) DialogManager.instance?.Close(this, isReplace);
    }

    /// <summary>Called first when the dialog opens. Empty in the base.</summary>
    protected virtual void OnDialogOpen()
    {
    }

    /// <summary>Called first when the dialog closes. Empty in the base.</summary>
    protected virtual void OnDialogClose()
    {
    }

    /// <summary>Called when the open animation has played to its end. Empty in the base.</summary>
    protected virtual void AfterDialogOpen()
    {
    }

    /// <summary>Called when the close animation has played to its end, before the dialog is deactivated. Empty in the base.</summary>
    protected virtual void AfterDialogClose()
    {
    }

    /// <summary>The close button's handler: closes the dialog.</summary>
    protected virtual void OnBtnClose() => Close(false);

    /// <summary>The dim's handler: closes the dialog.</summary>
    protected virtual void OnBGClose() => Close(false);

    /// <summary>The back key's answer: closes the dialog.</summary>
    protected virtual void OnESCClose() => Close(false);

    /// <summary>
    /// Fills <paramref name="sequence"/> with the open animation: the object is activated, the panel starts at scale 0
    /// and the dialog transparent; then together the panel grows to 1 with an overshoot, the dim fades to its
    /// opacity and the dialog fades in.
    /// </summary>
    protected virtual void OpenAnima(Sequence sequence)
    {
        GameObject.SetActive(true);
        var group = canvasGroup;
        group.Alpha = 0f;
        if (EngineObject.IsAlive(dialog))
        {
            dialog!.LocalScale = System.Numerics.Vector3.Zero;
            sequence.Join(dialog.ScaleTo(1f, AnimaTime).WithEase(Ease.OutBack));
        }
        if (EngineObject.IsAlive(bg)) sequence.Join(bg!.FadeTo(bgAlpha / 256f, AnimaTime));
        sequence.Join(group.FadeTo(1f, AnimaTime).WithEase(Ease.OutSine));
    }

    /// <summary>Fills <paramref name="sequence"/> with the close animation: together the dialog and the dim fade out and the panel shrinks to 0.</summary>
    protected virtual void CloseAnima(Sequence sequence)
    {
        sequence.Join(canvasGroup.FadeTo(0f, AnimaTime));
        if (EngineObject.IsAlive(bg)) sequence.Join(bg!.FadeTo(0f, AnimaTime));
        if (EngineObject.IsAlive(dialog)) sequence.Join(dialog!.ScaleTo(0f, AnimaTime));
    }

    /// <summary>The dim's button; one added here does not tint the dim.</summary>
    private static Button BackgroundButton(Image dim)
    {
        var button = dim.GetComponent<Button>();
        if (button is not null) return button;
        button = dim.GameObject.AddComponent<Button>();
        button.Colors = null;
        return button;
    }

    private Sequence NewSequence()
    {
        animaSeq?.Kill();
        var seq = Tweening.Sequence().BindTo(this);
        if (useRealTime) seq.Unscaled();
        animaSeq = seq;
        return seq;
    }
}
