using System.Numerics;
using Engine;
using KestTienLenPoker;

namespace Tongits;

/// <summary>
/// The leave confirmation of the table's menu: leaving costs the human one stake, taken at once, and then the table
/// is left (put out when the chips left are too few to stay); staying just closes it.
/// </summary>
public class ReturnHomeDialog : TemplateDialog
{
    /// <summary>The dialog's panel size.</summary>
    public static readonly Vector2 PanelSize = new(860f, 640f);

    /// <summary>The leave button.</summary>
    public Button? quitBtn;

    /// <summary>The stay button.</summary>
    public Button? cancelBtn;

    /// <summary>The message naming the cost.</summary>
    public Text? message;

    /// <summary>Registers the dialog's template.</summary>
    public static void Register(ResourceStore store) => DialogKit.Register<ReturnHomeDialog>(store, Build);

    private static GameObject Build()
    {
        var d = DialogKit.Frame<ReturnHomeDialog>(PanelSize, "", out var frame);
        var body = frame.Body;
        d.message = UiKit.Label("message", body, "", Place.At(Edge9.Top, new Vector2(0f, -20f), new Vector2(720f, 220f)), Look.BodySize, Look.Ink);
        d.quitBtn = UiKit.Button("quitBtn", body, UiSprites.ButtonRed, "", Place.At(Edge9.Bottom, new Vector2(-190f, 40f), new Vector2(320f, Look.PrimaryButtonHeight)));
        d.cancelBtn = UiKit.Button("cancelBtn", body, UiSprites.ButtonTeal, "", Place.At(Edge9.Bottom, new Vector2(190f, 40f), new Vector2(320f, Look.PrimaryButtonHeight)));
        d.quitBtn.OnClick.AddListener(d, x => x.OnQuit());
        d.cancelBtn.OnClick.AddListener(d, x => x.OnCancel());
        return d.GameObject;
    }

    /// <summary>Takes the texts of the current language.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        var texts = TableTexts.Current;
        TableDialogs.SetTitle(this, texts.LeaveTitle);
        TableDialogs.SetLabel(quitBtn, texts.LeaveQuit);
        TableDialogs.SetLabel(cancelBtn, texts.LeaveStay);
    }

    /// <summary>Names the cost: one stake of this table.</summary>
    protected override void OnDialogOpen()
    {
        long stake = TongitsGameManager.instance?.bet ?? 0;
        if (message != null) message.Content = string.Format(System.Globalization.CultureInfo.InvariantCulture, TableTexts.Current.LeaveText, KestTienLenPokeGame.getTotalStrForChips(stake));
    }

    /// <summary>
    /// Leave: a click, the dialog closes, the human pays one stake, and the table is left (not the engine's quit hook,
    /// which it hides).
    /// </summary>
    public new void OnQuit()
    {
        Sound()?.playGameClick();
        Close(false);
        var ctrl = TongitsGameManager.instance;
        if (ctrl?.user is not { } user) return;
        ctrl.ReduceCoin(user, ctrl.bet, false, true);
        ctrl.ExitGame(!user.CheckKickMoney());
    }

    /// <summary>Stay: a click and the dialog closes.</summary>
    public void OnCancel()
    {
        Sound()?.playGameClick();
        Close(false);
    }

    private static SoundManager? Sound() => KestTienLenPokeGame.getInstance()?.soundCenter;
}
