using System.Globalization;
using System.Numerics;
using Engine;
using KestTienLenPoker;

namespace Tongits;

/// <summary>
/// The table details: the variation (mode), the stake, the seconds per turn, and the table's fixed rules on fights,
/// challenges, bonus cards and lay-offs, as a list of label and value rows.
/// </summary>
public class GameDetailsDialog : TemplateDialog
{
    /// <summary>The dialog's panel size.</summary>
    public static readonly Vector2 PanelSize = new(900f, 1040f);

    /// <summary>One row's height and the gap between two rows.</summary>
    public const float RowHeight = 104f, RowGap = 12f;

    /// <summary>The mode's name.</summary>
    public Text? variations;

    /// <summary>The stake, "2000 chips".</summary>
    public Text? amount;

    /// <summary>The turn time in whole seconds.</summary>
    public Text? actionTime;

    /// <summary>The fight rule (fixed).</summary>
    public Text? fightRequirements;

    /// <summary>The challenge rule (fixed).</summary>
    public Text? challengeMode;

    /// <summary>The bonus-card rule (fixed).</summary>
    public Text? bonusCards;

    /// <summary>Whether lay-offs are required (fixed).</summary>
    public Text? sapawIsMandatory;

    /// <summary>The rows' labels, in row order.</summary>
    public readonly Text?[] labels = new Text?[7];

    /// <summary>Registers the dialog's template.</summary>
    public static void Register(ResourceStore store) => DialogKit.Register<GameDetailsDialog>(store, Build);

    private static GameObject Build()
    {
        var d = DialogKit.Frame<GameDetailsDialog>(PanelSize, "", out var frame);
        var values = new Text[7];
        for (int i = 0; i < values.Length; i++)
        {
            float y = -10f - i * (RowHeight + RowGap);
            var row = UiKit.Picture("row" + i, frame.Body, UiSprites.Pill, Place.At(Edge9.Top, new Vector2(0f, y), new Vector2(800f, RowHeight)), tint: Look.Ink.WithAlpha(i % 2 == 0 ? 0.08f : 0.04f));
            d.labels[i] = UiKit.Label("label", row.Transform, "", Place.At(Edge9.Left, new Vector2(32f, 0f), new Vector2(330f, 80f)), Look.NameSize, Look.Ink.WithAlpha(0.75f), align: TextAnchor.MiddleLeft, fit: true);
            values[i] = UiKit.Label("value", row.Transform, "", Place.At(Edge9.Right, new Vector2(-32f, 0f), new Vector2(420f, 84f)), Look.NameSize, Look.Ink, align: TextAnchor.MiddleRight, fit: true);
        }
        (d.variations, d.amount, d.actionTime, d.fightRequirements, d.challengeMode, d.bonusCards, d.sapawIsMandatory) =
            (values[0], values[1], values[2], values[3], values[4], values[5], values[6]);
        return d.GameObject;
    }

    /// <summary>The title, the labels and the fixed values in the current language.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        var texts = TableTexts.Current;
        TableDialogs.SetTitle(this, texts.Details);
        for (int i = 0; i < labels.Length && i < texts.DetailLabels.Length; i++)
            if (labels[i] != null) labels[i]!.Content = texts.DetailLabels[i];
        var fixedRows = new[] { fightRequirements, challengeMode, bonusCards, sapawIsMandatory };
        for (int i = 0; i < fixedRows.Length && i < texts.DetailFixed.Length; i++)
            if (fixedRows[i] != null) fixedRows[i]!.Content = texts.DetailFixed[i];
    }

    /// <summary>Fills the table's own values: its mode, its stake and the turn time.</summary>
    protected override void OnDialogOpen()
    {
        var ctrl = TongitsGameManager.instance;
        var mode = ctrl?.tongitsMode ?? TongitsMode.Normal;
        if (variations != null) variations.Content = TableTexts.ModeName(mode);
        if (amount != null) amount.Content = string.Format(CultureInfo.InvariantCulture, "{0} {1}", ctrl?.bet ?? 0, TableTexts.StakeUnit);
        if (actionTime != null) actionTime.Content = Player.countDownTime.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The close button closes the details with the table's click.</summary>
    protected override void OnBtnClose()
    {
        base.OnBtnClose();
        KestTienLenPokeGame.getInstance()?.soundCenter?.playGameClick();
    }
}
