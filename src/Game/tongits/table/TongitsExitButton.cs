using System.Numerics;
using Engine;
using KestTienLenPoker;

namespace Tongits;

/// <summary>
/// The table's fold-out menu: the menu button opens a panel with leave, rules, music and sound controls over a
/// screen-wide backdrop that collapses it again. Music and sound are the saved switches, shown by on and off marks
/// each time the panel opens or a switch changes; leaving asks for confirmation first.
/// </summary>
public class TongitsExitButton : Behaviour
{
    /// <summary>Seconds of the panel's fold-out.</summary>
    public const float FoldTime = 0.18f;

    /// <summary>The table controller, bound by the table's builder.</summary>
    public TongitsGameManager? manager;

    /// <summary>The screen-wide image behind the open panel.</summary>
    public Image? bgimg;

    /// <summary>The backdrop's button: a tap beside the open panel collapses it.</summary>
    public Button? bgBtn;

    /// <summary>The menu button.</summary>
    public Button? mainBtn;

    /// <summary>The fold-out panel.</summary>
    public GameObject? planeObj;

    /// <summary>A cover over the panel (kept hidden).</summary>
    public GameObject? mainObjMask;

    /// <summary>The leave control.</summary>
    public Button? exitBtn;

    /// <summary>The two marks on the leave control: the waiting one (kept hidden) and the plain one.</summary>
    public GameObject? waitexitOn, waitexitOff;

    /// <summary>The rules control.</summary>
    public Button? helpBtn;

    /// <summary>The music control.</summary>
    public Button? musicBtn;

    /// <summary>The music control's marks.</summary>
    public GameObject? musicOn, musicOff;

    /// <summary>The sound control.</summary>
    public Button? soundBtn;

    /// <summary>The sound control's marks.</summary>
    public GameObject? soundOn, soundOff;

    /// <summary>The end-of-game leave control.</summary>
    public Button? endExitBtn;

    /// <summary>The end-of-game leave control's holder (hidden).</summary>
    public GameObject? endExitBntObj;

    /// <summary>The panel's running fold-out, or none.</summary>
    public Sequence? seq;

    /// <summary>Whether the panel is open.</summary>
    public bool isShowing => planeObj != null && planeObj.ActiveSelf;

    /// <summary>Binds the controls; the panel, its cover and the end leave control start hidden, the backdrop inert.</summary>
    protected override void OnCreate()
    {
        mainBtn?.OnClick.AddListener(OnMainBtn);
        bgBtn?.OnClick.AddListener(HideMainObj);
        exitBtn?.OnClick.AddListener(OnExitBtn);
        helpBtn?.OnClick.AddListener(OnHelpBtn);
        musicBtn?.OnClick.AddListener(OnMusicBtn);
        soundBtn?.OnClick.AddListener(OnSoundBtn);
        endExitBtn?.OnClick.AddListener(OnEndExitBtn);
        planeObj?.SetActive(false);
        mainObjMask?.SetActive(false);
        endExitBntObj?.SetActive(false);
        SetBackdrop(false);
    }

    /// <summary>The menu button: collapses an open panel, otherwise opens it, reports "quit" and clicks.</summary>
    public void OnMainBtn()
    {
        if (isShowing)
        {
            HideMainObj();
            return;
        }
        ShowMainObj();
        EventManager.TriggerEvent(TongitsGameManager.UserEffectiveOperationEvent, "quit");
        Sound()?.playGameClick();
    }

    /// <summary>Collapses the panel with a click; the backdrop stops taking taps.</summary>
    public void HideMainObj()
    {
        Sound()?.playGameClick();
        KillSeq();
        planeObj?.SetActive(false);
        SetBackdrop(false);
    }

    /// <summary>Opens the panel (it folds out from the menu button); the backdrop takes taps; the marks are refreshed.</summary>
    public void ShowMainObj()
    {
        KillSeq();
        planeObj?.SetActive(true);
        SetBackdrop(true);
        UpdateMsg();
        if (planeObj == null) return;
        var panel = planeObj.Transform;
        panel.LocalScale = new Vector3(1f, 0.3f, 1f);
        seq = Tweening.Sequence().BindTo(this).Append(panel.ScaleTo(1f, FoldTime).WithEase(Ease.OutQuad));
    }

    /// <summary>Shows the marks of the music and sound switches as saved; the leave control shows its plain mark.</summary>
    public void UpdateMsg()
    {
        bool music = GameData.Music, sound = GameData.Sound;
        musicOn?.SetActive(music);
        musicOff?.SetActive(!music);
        soundOn?.SetActive(sound);
        soundOff?.SetActive(!sound);
        waitexitOff?.SetActive(true);
        waitexitOn?.SetActive(false);
        mainObjMask?.SetActive(false);
    }

    /// <summary>The leave control: a click and the leave confirmation over the table.</summary>
    public void OnExitBtn()
    {
        Sound()?.playGameClick();
        DialogManager.instance?.Open<ReturnHomeDialog>(DialogOpenType.Overlay);
        UpdateMsg();
    }

    /// <summary>The rules control: a click and the rules over the table.</summary>
    public void OnHelpBtn()
    {
        Sound()?.playGameClick();
        DialogManager.instance?.Open<GameHelpDialog>(DialogOpenType.Overlay);
    }

    /// <summary>The music control: the saved switch flips and the music pauses or goes on at once; no click.</summary>
    public void OnMusicBtn()
    {
        bool on = !GameData.Music;
        GameData.Music = on;
        if (on) Sound()?.ContinueBGM();
        else Sound()?.PauseBGM();
        UpdateMsg();
    }

    /// <summary>The sound control: the saved switch flips; turned on, it clicks to confirm.</summary>
    public void OnSoundBtn()
    {
        bool on = !GameData.Sound;
        GameData.Sound = on;
        if (on) Sound()?.playGameClick();
        UpdateMsg();
    }

    /// <summary>The end-of-game leave control: a click and the table is left, put out when the human may not stay.</summary>
    public void OnEndExitBtn()
    {
        Sound()?.playGameClick();
        var ctrl = manager;
        if (ctrl == null) return;
        ctrl.ExitGame(ctrl.user != null && !ctrl.user.CheckKickMoney());
    }

    /// <summary>A game starts: the end-of-game leave control hides (not the engine's start hook, which it hides).</summary>
    public new void OnStart() => endExitBntObj?.SetActive(false);

    /// <summary>The game has ended; nothing changes in the menu.</summary>
    public void OnEndState() { }

    /// <summary>The end-of-game dialog opened; nothing changes in the menu.</summary>
    public void OnEndDialog() { }

    private void SetBackdrop(bool on)
    {
        if (bgimg != null) bgimg.RaycastTarget = on;
        if (bgBtn != null) bgBtn.Interactable = on;
    }

    private void KillSeq()
    {
        if (seq is { IsActive: true }) seq.Kill();
        seq = null;
        if (planeObj != null) planeObj.Transform.LocalScale = Vector3.One;
    }

    private static SoundManager? Sound() => KestTienLenPokeGame.getInstance()?.soundCenter;
}
