/*
 * Checks how layout groups place and size their children, and how a text reports its preferred
 * size. The group tests make a TestHost, build a group under a canvas with Group or Rect, add
 * children with Child, run a frame so the layout pass happens, then compare world corners and
 * sizes with numbers worked out by hand. World y grows upwards, and Corners returns the
 * bottom-left corner at index 0 and the top-left at index 1. Children start far off at (999, 999),
 * so a position the layout has not written is easy to tell from one it has.
 */
using System.Numerics;
using Engine;
using static Engine.Tests.UI.UiFixture;

namespace Engine.Tests.UI;

public class LayoutGroupTests
{
    // A 600 × 400 group at the canvas centre: x 240..840, y 760..1160.
    private static RectTransform Group<T>(Canvas canvas) where T : Component =>
        Rect(canvas.Transform, "group", Vector2.Zero, new Vector2(600, 400), components: typeof(T));

    /// <summary>
    /// Adds a LayoutElement only when a layout value is passed, so a plain child is measured by its
    /// own rectangle. In the element, -1 stands for a value that was not given; a flexW of 0 counts
    /// as given, because the test is for zero or more.
    /// </summary>
    private static RectTransform Child(Transform parent, string name, float w, float h, float? preferredW = null, float? preferredH = null, float flexW = -1)
    {
        var rt = Rect(parent, name, new Vector2(999, 999), new Vector2(w, h));
        if (preferredW is not null || preferredH is not null || flexW >= 0)
        {
            var le = rt.GameObject.AddComponent<LayoutElement>();
            le.PreferredWidth = preferredW ?? -1;
            le.PreferredHeight = preferredH ?? -1;
            le.FlexibleWidth = flexW;
        }
        return rt;
    }

    /// <summary>
    /// Padding reads left 10, right 20, top 30, bottom 40, which leaves an inner width of 600 - 10
    /// - 20 = 570. Child a lands at x 240 + 10 + 235 = 485, y 1080; b lands at x 435, y 1015, below
    /// a and the spacing of 5.
    /// </summary>
    [Fact]
    public void AVerticalGroupStacksChildrenFromTheTopWithPaddingAndSpacing()
    {
        using var host = new TestHost();
        var group = Group<VerticalLayoutGroup>(Canvas());
        var g = group.GameObject.GetComponent<VerticalLayoutGroup>()!;
        g.Padding = new Padding(10, 20, 30, 40);
        g.Spacing = 5;
        g.ChildAlignment = TextAnchor.UpperCenter;
        // With forced expansion off, the children stay packed at the top instead of sharing the
        // spare height, which the expected y values rely on.
        g.ChildForceExpandWidth = false;
        g.ChildForceExpandHeight = false;
        var a = Child(group, "a", 100, 50);
        var b = Child(group, "b", 200, 60);
        host.RunFrame();
        // Centred across the inner width (10..580 of 600), top 30 below the group's top edge.
        var ca = Corners(a);
        var cb = Corners(b);
        Near(new Vector2(240 + 10 + (570 - 100) / 2f, 1160 - 30 - 50), ca[0]);
        Near(new Vector2(240 + 10 + (570 - 200) / 2f, 1160 - 30 - 50 - 5 - 60), cb[0]);
        // Nothing here asks the group to control sizes, so b keeps the size it was made with.
        Assert.Equal(new Vector2(200, 60), b.Size);
    }

    [Fact]
    public void AHorizontalGroupThatControlsSizesSharesTheSpareWidthByFlexibleSize()
    {
        using var host = new TestHost();
        var group = Group<HorizontalLayoutGroup>(Canvas());
        var g = group.GameObject.GetComponent<HorizontalLayoutGroup>()!;
        g.ChildControlWidth = true;
        g.ChildControlHeight = true;
        g.ChildForceExpandWidth = false;
        g.ChildForceExpandHeight = true;
        g.Spacing = 20;
        // The children are made 0 × 0, so whatever width they end up with comes from their
        // LayoutElement. This one has no flexible width and must stay at its preferred 100.
        var a = Child(group, "a", 0, 0, preferredW: 100);
        var b = Child(group, "b", 0, 0, preferredW: 100, flexW: 1);
        var c = Child(group, "c", 0, 0, preferredW: 100, flexW: 3);
        host.RunFrame();
        // 600 − 3 × 100 − 2 × 20 = 260 spare: b gets 65, c 195.
        Assert.Equal(new Vector2(100, 400), a.Size);
        // The flexible sizes 1 and 3 add up to 4: b gets 100 + 260 / 4 = 165 and c gets 100 + 260
        // × 3 / 4 = 295. The last argument is the number of decimal places compared.
        Assert.Equal(165, b.Size.X, 3);
        Assert.Equal(295, c.Size.X, 3);
        Near(new Vector2(240, 760), Corners(a)[0]);
        Near(new Vector2(240 + 100 + 20, 760), Corners(b)[0]);
        Near(new Vector2(240 + 100 + 20 + 165 + 20, 760), Corners(c)[0]);
    }

    [Fact]
    public void AGridFillsRowsFromTheStartCorner()
    {
        using var host = new TestHost();
        var group = Group<GridLayoutGroup>(Canvas());
        var g = group.GameObject.GetComponent<GridLayoutGroup>()!;
        g.CellSize = new Vector2(100, 80);
        g.Spacing = new Vector2(10, 20);
        g.Constraint = GridLayoutGroup.GridConstraint.FixedColumnCount;
        g.ConstraintCount = 3;
        // Five children in three columns make a full row and a second row of two. They start at 10
        // × 10 to show that the grid replaces their size with the cell size.
        var cells = Enumerable.Range(0, 5).Select(i => Child(group, $"c{i}", 10, 10)).ToArray();
        host.RunFrame();
        Near(new Vector2(240, 1160 - 80), Corners(cells[0])[0]);
        Near(new Vector2(240 + 220, 1160 - 80), Corners(cells[2])[0]);
        // Index 4 is column 1 of row 1. A column step is 100 + 10 = 110 and a row step is 80 + 20
        // = 100, so its bottom-left corner is at (350, 980).
        Near(new Vector2(240 + 110, 1160 - 80 - 20 - 80), Corners(cells[4])[0]);
        Assert.All(cells, c => Assert.Equal(new Vector2(100, 80), c.Size));
    }

    [Fact]
    public void AFitterSizesItsGroupToTheContent()
    {
        using var host = new TestHost();
        var canvas = Canvas();
        // Anchor and pivot both sit at the top centre, so a change of height moves the bottom edge
        // and leaves the top where it is. The starting height of 10 is too small for the rows, so
        // the fitter has to change it.
        var content = Rect(canvas.Transform, "content", Vector2.Zero, new Vector2(300, 10), new Vector2(0.5f, 1), new Vector2(0.5f, 1), typeof(VerticalLayoutGroup), typeof(ContentSizeFitter));
        var g = content.GameObject.GetComponent<VerticalLayoutGroup>()!;
        g.Spacing = 10;
        g.Padding = new Padding(0, 0, 5, 5);
        g.ChildControlHeight = true;
        g.ChildForceExpandHeight = false;
        content.GameObject.GetComponent<ContentSizeFitter>()!.VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        // The rows have no height of their own; their 56 comes from the preferred height, which
        // the group applies because it controls child heights.
        for (int i = 0; i < 4; i++) Child(content, $"row{i}", 300, 0, preferredH: 56);
        host.RunFrame();
        // Padding, four rows and three gaps: 5 + 224 + 30 + 5 = 264.
        Assert.Equal(5 + 4 * 56 + 3 * 10 + 5, content.Size.Y, 3);
        // Its top stays at the canvas's top edge; the rows hang below it.
        Near(new Vector2(390, 1920), Corners(content)[1]);
    }

    /// <summary>
    /// The layout writes positions when something it depends on has changed, not in every frame, so
    /// code may animate a child in between. A new sibling triggers a new pass, which overwrites the
    /// hand-made offset; a forced rebuild does so with no change at all.
    /// </summary>
    [Fact]
    public void AChildMovedByHandStaysUntilTheLayoutChangesAndAForcedRebuildWritesEveryChild()
    {
        using var host = new TestHost();
        var group = Group<VerticalLayoutGroup>(Canvas());
        var g = group.GameObject.GetComponent<VerticalLayoutGroup>()!;
        g.ChildForceExpandHeight = false;
        var a = Child(group, "a", 100, 50);
        var b = Child(group, "b", 100, 50);
        host.RunFrame();
        var placed = a.AnchoredPosition;
        a.AnchoredPosition = placed + new Vector2(0, 30);   // an animation lifting the row
        host.RunFrames(2);
        Assert.Equal(placed + new Vector2(0, 30), a.AnchoredPosition);

        var newFirst = Child(group, "new", 100, 50);
        // Putting the new child first pushes a and b down by one row of 50, as no spacing is set.
        // The expected positions are counted from where a was first placed, without the 30 it was
        // lifted.
        newFirst.SetAsFirstSibling();
        host.RunFrame();
        Near(placed, newFirst.AnchoredPosition);
        Near(placed - new Vector2(0, 50), a.AnchoredPosition);
        Near(placed - new Vector2(0, 100), b.AnchoredPosition);

        b.AnchoredPosition += new Vector2(7, 0);
        // No frame runs between this call and the check, so the rebuild has to write the position
        // before it returns.
        LayoutRebuilder.ForceRebuildLayoutImmediate(group);
        Near(placed - new Vector2(0, 100), b.AnchoredPosition);
    }

    [Fact]
    public void InactiveChildrenAndIgnoredOnesTakeNoPlace()
    {
        using var host = new TestHost();
        var group = Group<HorizontalLayoutGroup>(Canvas());
        var g = group.GameObject.GetComponent<HorizontalLayoutGroup>()!;
        g.ChildForceExpandWidth = false;
        var a = Child(group, "a", 100, 50);
        var hidden = Child(group, "hidden", 100, 50);
        hidden.GameObject.SetActive(false);
        var ignored = Child(group, "ignored", 100, 50);
        ignored.GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        var b = Child(group, "b", 100, 50);
        host.RunFrame();
        // b starts right after a, at 240 + 100 = 340; if the hidden and the ignored child took
        // their places it would start at 540. The expected y is read from the corner itself, so
        // this compares x alone.
        Near(new Vector2(340, Corners(b)[0].Y), Corners(b)[0]);
        Near(new Vector2(240, Corners(a)[0].Y), Corners(a)[0]);
        // An ignored child is not moved either: it keeps the position Child gave it.
        Near(new Vector2(999, 999), ignored.AnchoredPosition);
    }

    /// <summary>
    /// No frame is run, so the text must work out its lines and sizes when they are read. The
    /// preferred width is that of the whole content on one line, while the preferred height counts
    /// the lines wrapped at the rectangle's width of 200.
    /// </summary>
    [Fact]
    public void TextReportsItsPreferredSizeWrappedAtItsWidth()
    {
        using var host = new TestHost();
        var canvas = Canvas();
        var rt = Rect(canvas.Transform, "label", Vector2.Zero, new Vector2(200, 10), components: typeof(Text));
        var text = rt.GameObject.GetComponent<Text>()!;
        text.FontSize = 20;
        text.Content = "one two three four five six";
        var fonts = new ApproximateFontMetrics();
        Assert.Equal(fonts.MeasureWidth(text.Content, 20), text.PreferredWidth, 3);
        int lines = text.Lines.Count;
        Assert.True(lines >= 2);
        Assert.All(text.Lines, l => Assert.True(l.Width <= 200));
        // Joining the lines with single spaces gives back the content, so wrapping drops the space
        // at a break and loses no word.
        Assert.Equal(string.Join(" ", text.Lines.Select(l => l.Text)), text.Content);
        Assert.Equal(fonts.LineHeight(20) * lines, text.PreferredHeight, 3);
    }
}
