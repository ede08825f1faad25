/*
 * Covers line breaking, best-fit sizing and vertical truncation of text, and the mapping of points
 * through a transform with no depth scale. Line breaking is tested on TextLayout alone with
 * approximate font metrics. The sizing test puts a Text component on a canvas and reads the draw
 * list after a frame.
 */
using System.Numerics;
using Engine;
using static Engine.Tests.UI.UiFixture;

namespace Engine.Tests.UI;

public class TextTests
{
    private static readonly IFontMetrics Fonts = new ApproximateFontMetrics();

    /// <summary>
    /// At width 40, "aaa aaa" takes 6 × 5.2 + 2.8 = 34 and a third word would make 52.4. At width
    /// 20, three letters take 15.6 and a fourth 20.8. Width 0 turns wrapping off, leaving only the
    /// line breaks in the text, and spaces at a wrap are dropped.
    /// </summary>
    public static TheoryData<string, float, string[]> Breaks => new()
    {
        // text, wrap width (at size 10; "a" is 5.2 wide, a space 2.8), expected lines
        { "aaa aaa aaa", 40f, new[] { "aaa aaa", "aaa" } },
        { "aaa aaa aaa", 0f, new[] { "aaa aaa aaa" } },
        { "aaaaaaaaaa", 20f, new[] { "aaa", "aaa", "aaa", "a" } },
        { "one\r\ntwo\n\nthree", 0f, new[] { "one", "two", "", "three" } },
        { "aa   aa", 12f, new[] { "aa", "aa" } },
        { "", 30f, Array.Empty<string>() },
    };

    [Theory]
    [MemberData(nameof(Breaks))]
    public void LinesBreakAtSpacesAndLongWordsBreakBetweenCharacters(string text, float width, string[] expected)
    {
        var lines = TextLayout.Break(text, 10, width, Fonts);
        Assert.Equal(expected, lines.Select(l => l.Text));
        // Width 0 means no limit, so there is nothing to compare the lines with.
        if (width > 0) Assert.All(lines, l => Assert.True(l.Width <= width + 1e-4f, $"'{l.Text}' is {l.Width} wide"));
    }

    [Fact]
    public void BestFitPicksTheLargestSizeThatFitsAndTruncationDropsLinesThatDoNot()
    {
        using var host = new TestHost();
        var rt = Rect(Canvas().Transform, "amount", Vector2.Zero, new Vector2(200, 50), components: typeof(Text));
        var text = rt.GameObject.GetComponent<Text>()!;
        text.Content = "1,250,000";
        text.BestFit = true;
        text.MinSize = 10;
        text.MaxSize = 60;
        int size = text.DrawnFontSize;
        Assert.True(Fonts.MeasureWidth(text.Content, size) <= 200 && Fonts.LineHeight(size) <= 50);
        // One size larger must break a limit, which proves the size is the largest. This holds
        // only while the box, and not MaxSize, is what stops the growth.
        Assert.True(Fonts.MeasureWidth(text.Content, size + 1) > 200 || Fonts.LineHeight(size + 1) > 50);
        Assert.Single(text.Lines);

        text.BestFit = false;
        text.FontSize = 20;
        text.Content = "one\ntwo\nthree";
        text.VerticalOverflow = VerticalWrapMode.Truncate;
        host.RunFrame();
        // Reads what was really drawn. The box is 50 high, which at size 20 holds two lines but
        // not the third.
        var drawn = host.Ui.DrawList.Commands.ToArray().Select(c => host.Ui.DrawList.TextOf(c).Text);
        Assert.Equal(new[] { "one", "two" }, drawn);
    }

    [Fact]
    public void AFlatDepthScaleStillMapsPointsBackToLocalSpace()
    {
        using var host = new TestHost();
        var scaled = new GameObject("scaled", typeof(RectTransform)).Transform;
        // A z scale of 0 makes the full 3D matrix impossible to invert, yet x and y must still map
        // back.
        scaled.LocalScale = new Vector3(1.25f, 1.5f, 0f);
        scaled.LocalPosition = new Vector3(10, 20, 0);
        var child = new GameObject("child", typeof(RectTransform)).Transform;
        child.SetParent(scaled, false);
        child.LocalPosition = new Vector3(4, 8, 0);
        // The world point is (10 + 4 × 1.25, 20 + 8 × 1.5) = (15, 32).
        var world = child.Position;
        var back = scaled.InverseTransformPoint(world);
        Near(new Vector2(4, 8), new Vector2(back.X, back.Y), 1e-4f);
        child.Position = new Vector3(60, 80, 0);
        // Setting the world position runs the inverse: (60 - 10) / 1.25 = 40 and (80 - 20) / 1.5 =
        // 40.
        Near(new Vector2(40, 40), new Vector2(child.LocalPosition.X, child.LocalPosition.Y), 1e-4f);
    }
}
