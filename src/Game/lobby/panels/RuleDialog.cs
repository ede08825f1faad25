using Engine;
using Language;

/// <summary>
/// The rules panel: one page of the game's rules for each language, the page of the current language shown in a
/// scrolling view. A page is a column of sections, each a heading over its text.
/// </summary>
public class RuleDialog : HomePanel
{
    /// <summary>The space between a page's sections, and round the page.</summary>
    public const float SectionGap = 30f, PageInset = 28f;

    /// <summary>The rules pages, by language index (0 Filipino, 1 English).</summary>
    public GameObject?[] contents = Array.Empty<GameObject?>();

    /// <summary>The view that shows one page.</summary>
    public ScrollView? scroll;

    /// <summary>Every page hides but the current language's, which becomes the view's content, laid out and at its top.</summary>
    protected override void OnCreate()
    {
        foreach (var page in contents) page?.SetActive(false);
        int index = LanguageService.languageIndex;
        if (index < 0 || index >= contents.Length || contents[index] is not { } shown) return;
        shown.SetActive(true);
        var rect = (RectTransform)shown.Transform;
        LayOut(rect);
        if (scroll is not null)
        {
            scroll.Content = rect;
            scroll.VerticalNormalizedPosition = 1f;
        }
    }

    /// <summary>Stacks a page's sections from its top, each text as tall as it needs, and makes the page as tall as them.</summary>
    public static void LayOut(RectTransform page)
    {
        float width = page.Size.X - 2f * PageInset, y = PageInset;
        foreach (var child in page.Children)
        {
            if (child is not RectTransform part || child.GameObject.GetComponent<Text>() is not { } text) continue;
            float height = text.GetPreferredHeight(width);
            part.AnchoredPosition = new System.Numerics.Vector2(0f, -y);
            part.SetSizeWithCurrentAnchors(Axis.Vertical, height);
            y += height + (text.FontSize > Look.BodySize ? SectionGap / 3f : SectionGap);
        }
        page.SetSizeWithCurrentAnchors(Axis.Vertical, y + PageInset - SectionGap);
    }
}
