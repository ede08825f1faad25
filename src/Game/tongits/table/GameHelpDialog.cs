using System.Numerics;
using Engine;
using KestTienLenPoker;

namespace Tongits;

/// <summary>
/// The rules of the game in pages: a row of tabs over the open page's scrolling text. It opens on its first page
/// scrolled to the top; a tap on a tab shows that page instead.
/// </summary>
public class GameHelpDialog : TemplateDialog
{
    /// <summary>The dialog's panel size.</summary>
    public static readonly Vector2 PanelSize = new(980f, 1640f);

    /// <summary>A tab's size, the gap between tabs, and the tabs per row.</summary>
    public static readonly Vector2 TabSize = new(282f, 92f);

    /// <summary>The gap between two tabs.</summary>
    public const float TabGap = 14f;

    /// <summary>Tabs in one row.</summary>
    public const int TabsPerRow = 3;

    /// <summary>The space round a page's text inside its view.</summary>
    public const float TextInset = 30f;

    /// <summary>The pages, in tab order.</summary>
    public readonly List<GameHelpItem> items = new();

    /// <summary>The page shown when the dialog opens.</summary>
    public GameHelpItem? defaultItem;

    /// <summary>While set, the first page is held at its top (until the open animation ends).</summary>
    public bool updatePosition;

    /// <summary>Registers the dialog's template.</summary>
    public static void Register(ResourceStore store) => DialogKit.Register<GameHelpDialog>(store, Build);

    private static GameObject Build()
    {
        var d = DialogKit.Frame<GameHelpDialog>(PanelSize, "", out var frame);
        var body = frame.Body;
        int pages = TableTexts.English.Pages.Length;
        int rows = (pages + TabsPerRow - 1) / TabsPerRow;
        float tabsHeight = rows * TabSize.Y + (rows - 1) * TabGap;
        var tabs = UiKit.Panel("tabs", body, Place.TopBand(tabsHeight));
        var pageArea = new Place(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(0f, -(tabsHeight + 24f)));
        var frameOfPages = UiKit.Picture("pages", body, UiSprites.Pill, pageArea, tint: Look.Ink.WithAlpha(0.06f));
        for (int i = 0; i < pages; i++)
        {
            int row = i / TabsPerRow, column = i % TabsPerRow;
            int inRow = Math.Min(TabsPerRow, pages - row * TabsPerRow);
            float x = (column - (inRow - 1) / 2f) * (TabSize.X + TabGap);
            float y = -row * (TabSize.Y + TabGap);
            var tab = UiKit.Button("tab" + i, tabs, UiSprites.ButtonTeal, "", Place.At(Edge9.Top, new Vector2(x, y), TabSize), labelSize: Look.NameSize);
            var mark = UiKit.Picture("selected", tab.Transform, UiSprites.ButtonGold, Place.Fill());
            // The tab's label stays over its selected mark.
            mark.Transform.SetAsFirstSibling();
            var item = tab.GameObject.AddComponent<GameHelpItem>();
            item.dialog = d;
            item.btn = tab;
            item.btnObj = mark.GameObject;
            item.msgObj = Page("page" + i, frameOfPages.Transform);
            tab.OnClick.AddListener(item, x => x.OnClick());
            d.items.Add(item);
        }
        d.defaultItem = d.items.Count > 0 ? d.items[0] : null;
        return d.GameObject;
    }

    // A page's view: a clipped, vertically scrolling rectangle with the text on a content that grows to hold it.
    private static GameObject Page(string name, Transform parent)
    {
        var view = UiKit.Node(name, parent, Place.Fill(10f), typeof(Image), typeof(RectMask), typeof(ScrollView));
        var viewport = view.GameObject.GetComponent<Image>()!;
        viewport.Color = Color.White.WithAlpha(0f);
        viewport.RaycastTarget = true;
        var content = UiKit.Panel("content", view, new Place(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, 400f)));
        UiKit.Label("text", content, "", new Place(Vector2.Zero, Vector2.One, new Vector2(0.5f, 1f), new Vector2(0f, -TextInset), new Vector2(-2f * TextInset, -2f * TextInset)),
            Look.BodySize, Look.Ink, align: TextAnchor.UpperLeft);
        var scroll = view.GameObject.GetComponent<ScrollView>()!;
        scroll.Content = content;
        scroll.Horizontal = false;
        scroll.MovementType = ScrollView.MovementKind.Clamped;
        return view.GameObject;
    }

    /// <summary>The title, tabs and pages in the current language, each page's content as tall as its text.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        var texts = TableTexts.Current;
        TableDialogs.SetTitle(this, texts.Rules);
        for (int i = 0; i < items.Count && i < texts.Pages.Length; i++)
        {
            var item = items[i];
            TableDialogs.SetLabel(item.btn, texts.Pages[i].Tab);
            var text = PageText(item);
            if (text == null) continue;
            text.Content = texts.Pages[i].Text;
            var content = (RectTransform)text.Transform.Parent!;
            var view = (RectTransform)item.msgObj!.Transform;
            float width = view.Size.X - 2f * TextInset;
            content.SetSizeWithCurrentAnchors(Axis.Vertical, text.GetPreferredHeight(width) + 2f * TextInset);
        }
    }

    /// <summary>Every page closes, the first opens at its top, and it is held there while the dialog pops in.</summary>
    protected override void OnDialogOpen()
    {
        CollapseAll();
        defaultItem?.Expand();
        updatePosition = true;
    }

    /// <summary>The open animation has ended: the first page is free to scroll.</summary>
    protected override void AfterDialogOpen() => updatePosition = false;

    /// <summary>Holds the first page at its top while <see cref="updatePosition"/> is set.</summary>
    protected override void OnUpdate()
    {
        if (updatePosition) defaultItem?.ScrollToTop();
    }

    /// <summary>The close button closes the rules with the table's click.</summary>
    protected override void OnBtnClose()
    {
        base.OnBtnClose();
        KestTienLenPokeGame.getInstance()?.soundCenter?.playGameClick();
    }

    /// <summary>Closes every page.</summary>
    public void CollapseAll()
    {
        foreach (var item in items) item.Collapse();
    }

    /// <summary>The text of a page.</summary>
    public static Text? PageText(GameHelpItem item) => item.msgObj?.Transform.Find("content/text")?.GameObject.GetComponent<Text>();
}
