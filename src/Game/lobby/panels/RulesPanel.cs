using System.Numerics;
using Engine;

/// <summary>
/// Builds the home page's rules panel, "Canvas/ruleDialog": a clipped view scrolling up and down, and in it one page
/// per language (Filipino, then English) with the rules of the game, section by section as the table's rules give
/// them, each a heading over its text.
/// </summary>
public static class RulesPanel
{
    /// <summary>The panel's object name under the page's canvas.</summary>
    public const string ObjectName = "ruleDialog";

    /// <summary>The panel's paper.</summary>
    public static readonly Vector2 Size = new(960f, 1640f);

    /// <summary>A heading's type size.</summary>
    public const int HeadingSize = 46;

    /// <summary>Builds the panel under <paramref name="canvas"/>, hidden.</summary>
    public static RuleDialog Build(Transform canvas)
    {
        var rules = HomePanelKit.Frame<RuleDialog>(ObjectName, canvas, "Home.title.rules", Size, r => r.closeDialog(), out var body, out _);
        var frame = UiKit.Picture("pages", body, UiSprites.Pill, Place.Fill(), Look.Ink.WithAlpha(0.06f));
        var view = UiKit.Node("view", frame.Transform, Place.Fill(8f), typeof(Image), typeof(RectMask), typeof(ScrollView));
        var viewport = view.GameObject.GetComponent<Image>()!;
        viewport.Color = Color.White.WithAlpha(0f);
        viewport.RaycastTarget = true;
        var scroll = view.GameObject.GetComponent<ScrollView>()!;
        scroll.Viewport = view;
        scroll.Horizontal = false;
        scroll.MovementType = ScrollView.MovementKind.Clamped;
        rules.scroll = scroll;
        rules.contents = new GameObject?[] { Page("page_fil", view, TableTexts.Filipino), Page("page_eng", view, TableTexts.English) };
        return rules;
    }

    // One language's page: its sections' headings and texts, placed when the panel first opens.
    private static GameObject Page(string name, RectTransform view, TableTexts texts)
    {
        var page = UiKit.Panel(name, view, new Place(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, 400f)));
        var column = new Place(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(-2f * RuleDialog.PageInset, 60f));
        for (int i = 0; i < texts.Pages.Length; i++)
        {
            var (heading, text) = texts.Pages[i];
            UiKit.Label("heading" + i, page, heading, column, HeadingSize, Look.Felt[0].Centre, align: TextAnchor.UpperLeft);
            UiKit.Label("text" + i, page, text, column, Look.BodySize, Look.Ink, align: TextAnchor.UpperLeft);
        }
        return page.GameObject;
    }
}
