using System.Collections;
using System.Numerics;
using Engine;
using KestTienLenPoker;

namespace Tongits;

/// <summary>
/// The end-of-game dialog in its first form: the human's result, each seat's chips won or paid, and the way on (the
/// next game, or leaving), with a count-down that goes on to the next game by itself. The full end-of-game dialogs
/// (the breakdown by kind, the pot animation, the burned and Tongits shows) replace it.
/// </summary>
public class EndDialog : TemplateDialog
{
    /// <summary>The human's result.</summary>
    public enum EndType
    {
        /// <summary>The human won.</summary>
        Win = 0,

        /// <summary>The human lost.</summary>
        Lose = 1,

        /// <summary>The human was burned in a fight.</summary>
        Burned = 2,
    }

    /// <summary>Seconds before the next game starts by itself.</summary>
    public const int AutoContinueSeconds = 5;

    /// <summary>The same after the pot was won.</summary>
    public const int AutoContinuePotSeconds = 10;

    /// <summary>The dialog's panel size.</summary>
    public static readonly Vector2 PanelSize = new(940f, 1000f);

    /// <summary>The result title.</summary>
    public Text? resultText;

    /// <summary>One row per seat: name and chips.</summary>
    public readonly Text[] names = new Text[3], amounts = new Text[3];

    /// <summary>The next-game button and its count-down label.</summary>
    public Button? continueBtn;

    /// <summary>The count-down on the next-game button.</summary>
    public Text? countText;

    /// <summary>The leave button.</summary>
    public Button? leaveBtn;

    /// <summary>The result shown.</summary>
    public EndType endType;

    private Routine? countDown;

    /// <summary>Registers the dialog's template.</summary>
    public static void Register(ResourceStore store) => DialogKit.Register<EndDialog>(store, Build);

    private static GameObject Build()
    {
        var d = DialogKit.Frame<EndDialog>(PanelSize, "Game over", out var frame, closeButton: false);
        var body = frame.Body;
        d.resultText = UiKit.Label("result", body, "", Place.At(Edge9.Top, new Vector2(0f, -70f), new Vector2(800f, 110f)), Look.TitleSize, Look.Ink);
        for (int i = 0; i < 3; i++)
        {
            float y = -170f - i * 112f;
            var row = UiKit.Picture("row" + i, body, UiSprites.Pill, Place.At(Edge9.Top, new Vector2(0f, y), new Vector2(800f, 96f)), tint: Look.Ink.WithAlpha(0.08f));
            d.names[i] = UiKit.Label("name", row.Transform, "", Place.At(Edge9.Left, new Vector2(40f, 0f), new Vector2(460f, 80f)), Look.BodySize, Look.Ink, align: TextAnchor.MiddleLeft);
            d.amounts[i] = UiKit.Label("amount", row.Transform, "", Place.At(Edge9.Right, new Vector2(-40f, 0f), new Vector2(300f, 80f)), Look.BodySize, Look.Ink, align: TextAnchor.MiddleRight);
        }
        d.leaveBtn = UiKit.Button("leaveBtn", body, UiSprites.ButtonRed, "Leave", Place.At(Edge9.Bottom, new Vector2(-210f, 70f), new Vector2(340f, 110f)));
        d.continueBtn = UiKit.Button("continueBtn", body, UiSprites.ButtonGold, "Next game", Place.At(Edge9.Bottom, new Vector2(210f, 70f), new Vector2(340f, 110f)));
        d.countText = UiKit.Label("count", d.continueBtn.Transform, "", Place.At(Edge9.Top, new Vector2(0f, 36f), new Vector2(120f, 50f)), Look.SmallSize, Look.Ink);
        d.leaveBtn.OnClick.AddListener(d, x => x.OnLeave());
        d.continueBtn.OnClick.AddListener(d, x => x.OnContinue());
        return d.GameObject;
    }

    /// <summary>Shows the result and the three seats' chips (the table's seats take their new chip texts now).</summary>
    public void SetState(EndType type, GameEndHelpPara user, GameEndHelpPara robot1, GameEndHelpPara robot2)
    {
        endType = type;
        var ctrl = TongitsGameManager.instance;
        if (resultText != null) resultText.Content = type switch { EndType.Win => "You win!", EndType.Burned => "Burned!", _ => "You lose" };
        var paras = new[] { user, robot1, robot2 };
        var seats = ctrl is null ? Array.Empty<Player>() : ctrl.Seats().ToArray();
        for (int i = 0; i < 3 && i < seats.Length; i++)
        {
            if (names[i] != null) names[i].Content = seats[i].GetName();
            long chips = paras[i].total * ctrl!.bet;
            if (amounts[i] != null)
            {
                amounts[i].Content = (chips > 0 ? "+" : chips < 0 ? "-" : "") + KestTienLenPokeGame.getTotalStrForChips(Math.Abs(chips));
                amounts[i].Color = chips > 0 ? Look.GoldOutline : chips < 0 ? Look.Danger : Look.Ink;
            }
            seats[i].UpdateMoneyText();
            if (paras[i].win) seats[i].winFlag?.Show();
        }
        if (countDown != null) StopRoutine(countDown);
        bool pot = ctrl?.hitpotCtrl?.hitter2 != null;
        countDown = StartRoutine(Count(pot ? AutoContinuePotSeconds : AutoContinueSeconds));
    }

    private IEnumerator Count(int seconds)
    {
        for (int left = seconds; left > 0; left--)
        {
            if (countText != null) countText.Content = left.ToString(System.Globalization.CultureInfo.InvariantCulture);
            yield return new WaitForSeconds(1f);
        }
        OnContinue();
    }

    /// <summary>The next game, or leaving when the human can no longer pay for one.</summary>
    public void OnContinue()
    {
        if (countDown != null) StopRoutine(countDown);
        countDown = null;
        var ctrl = TongitsGameManager.instance;
        Close(false);
        if (ctrl is null) return;
        if (ctrl.user != null && !ctrl.user.CheckKickMoney()) ctrl.ExitGame(true);
        else ctrl.ContinueGame();
    }

    /// <summary>Leaves the table.</summary>
    public void OnLeave()
    {
        if (countDown != null) StopRoutine(countDown);
        countDown = null;
        Close(false);
        TongitsGameManager.instance?.ExitGame(false);
    }
}
