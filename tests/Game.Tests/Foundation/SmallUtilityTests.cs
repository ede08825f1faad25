/*
 * Tests small helpers: grid points and directions, colour codes, a counting flag, an undo history,
 * rich text splitting, wait objects, random ranges and lazy template objects. Most tests are plain
 * calls with expected values, often as tables of cases. Those that need frames or templates start
 * a TestHost, and those that expect errors capture the log first. The random range test installs a
 * scripted source for its duration.
 */
using Engine;
using MyClass;
using MyEnum;

namespace Game.Tests.Foundation;

public class SmallUtilityTests
{
    [Fact]
    public void PointsPrintTheRowFirstAndCompareByBothCoordinates()
    {
        // The constructor takes the horizontal value first, but the text shows the vertical one
        // first.
        Assert.Equal("(5,2)", new IPoint(2, 5).ToString());
        Assert.True(new IPoint((2, 5)) == new IPoint(2, 5));
        Assert.True(new IPoint(2, 5) != new IPoint(5, 2));
        Assert.Equal(new IPoint(2, 5).GetHashCode(), new IPoint(2, 5).GetHashCode());
        Assert.False(new IPoint(0, 0).Equals("(0,0)"));
        Assert.Equal(IPoint.zero, new IPoint(0, 0));
    }

    /// <summary>
    /// Up is a step of +1 in the second coordinate. Diagonals, longer distances and the point
    /// itself are not neighbours and give None.
    /// </summary>
    public static TheoryData<int, int, Pos_4> Neighbours => new()
    {
        { 1, 0, Pos_4.Right },
        { -1, 0, Pos_4.Left },
        { 0, 1, Pos_4.Up },
        { 0, -1, Pos_4.Down },
        { 0, 0, Pos_4.None },
        { 1, 1, Pos_4.None },
        { 2, 0, Pos_4.None },
        { 0, -2, Pos_4.None },
    };

    [Theory]
    [MemberData(nameof(Neighbours))]
    public void NeighbourDirectionsAgreeWithMoves(int dx, int dy, Pos_4 expected)
    {
        var self = new IPoint(3, 3);
        var target = new IPoint(3 + dx, 3 + dy);
        Assert.Equal(expected, IPoint.GetPos_4(self, target));
        if (expected != Pos_4.None)
        {
            // A real direction must lead from self to target, and its opposite must lead back.
            // None has no move to check.
            Assert.Equal(target, IPoint.GetPoint(self, expected));
            Assert.Equal(self, IPoint.GetPoint(target, IPoint.GetContraryPos_4(expected)));
        }
    }

    [Fact]
    public void NoneAndUnknownDirectionsStayPut()
    {
        var p = new IPoint(1, 1);
        Assert.Equal(p, IPoint.GetPoint(p, Pos_4.None));
        // A number outside the enum is treated like None: the point stays where it is.
        Assert.Equal(p, IPoint.GetPoint(p, (Pos_4)9));
        Assert.Equal(Pos_4.None, IPoint.GetContraryPos_4(Pos_4.None));
        Assert.Equal(Pos_4.None, IPoint.GetContraryPos_4((Pos_4)7));
    }

    /// <summary>
    /// Opposite neighbours make a straight piece, and one vertical with one horizontal makes a
    /// corner. The same side twice, or a point that is no neighbour, gives None.
    /// </summary>
    public static TheoryData<Pos_4, Pos_4, Pos_6_2> Shapes => new()
    {
        { Pos_4.Left, Pos_4.Right, Pos_6_2.Horizontal },
        { Pos_4.Up, Pos_4.Down, Pos_6_2.Vertical },
        { Pos_4.Up, Pos_4.Left, Pos_6_2.LeftUp },
        { Pos_4.Up, Pos_4.Right, Pos_6_2.RightUp },
        { Pos_4.Down, Pos_4.Left, Pos_6_2.LeftDown },
        { Pos_4.Down, Pos_4.Right, Pos_6_2.RightDown },
        { Pos_4.Up, Pos_4.Up, Pos_6_2.None },
        { Pos_4.Up, Pos_4.None, Pos_6_2.None },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void TheShapeWithTwoNeighboursIgnoresTheirOrder(Pos_4 a, Pos_4 b, Pos_6_2 expected)
    {
        var self = new IPoint(0, 0);
        var first = IPoint.GetPoint(self, a);
        // Moving by None would return self, so a point that is clearly not adjacent stands in for
        // a missing neighbour.
        var second = b == Pos_4.None ? new IPoint(5, 5) : IPoint.GetPoint(self, b);
        Assert.Equal(expected, IPoint.GetPos_6_2(self, first, second));
        // Swapping the points keeps the shape, but the two out values follow the argument order:
        // p1 belongs to second and p2 to first.
        Assert.Equal(expected, IPoint.GetPos_6_2(self, second, first, out var p1, out var p2));
        Assert.Equal(IPoint.GetPos_4(self, second), p1);
        Assert.Equal(IPoint.GetPos_4(self, first), p2);
    }

    /// <summary>
    /// Each pair of digits is one channel out of 255, so 80 gives 128 / 255. A missing #, a wrong
    /// length, an empty string and null all log an error and give white.
    /// </summary>
    [Theory]
    [InlineData("#FF8000", 1f, 128f / 255f, 0f, false)]
    [InlineData("#ffffff", 1f, 1f, 1f, false)]
    [InlineData("#0a0B0c", 10f / 255f, 11f / 255f, 12f / 255f, false)]
    [InlineData("#YZ0000", 0f, 0f, 0f, false)]
    [InlineData("FF8000", 1f, 1f, 1f, true)]
    [InlineData("#FF80", 1f, 1f, 1f, true)]
    [InlineData("", 1f, 1f, 1f, true)]
    [InlineData(null, 1f, 1f, 1f, true)]
    public void ColourCodesGiveTheirChannelsOrLogAndGiveWhite(string? code, float r, float g, float b, bool error)
    {
        using var log = Log.Capture();
        var c = MyColor.Create(code);
        Assert.Equal(new Color(r, g, b, 1f), c);
        Assert.Equal(error, log.Messages(LogLevel.Error).Contains("CreateColorError"));
    }

    [Fact]
    public void CodeCharactersHaveTheirValues()
    {
        Assert.Equal(new[] { 0, 9, 10, 35, 10, 33, 0, 0, 0 }, "09azAXYZ-".Select(MyColor.getInt));
        // The fourth number is the alpha: 51 / 255 = 0.2.
        Assert.Equal(new Color(1f, 0f, 51f / 255f, 0.2f), MyColor.Create(255, 0, 51, 51));
    }

    [Fact]
    public void MultiBoolCountsVotes()
    {
        // The count goes 0, 1, 2, 1 and the flag is still true; one more SetFalse brings it to 0
        // and the flag turns false.
        var flag = new MultiBool(true, false);
        Assert.False(flag.curState);
        flag.SetTrue();
        flag.SetTrue();
        flag.SetFalse();
        Assert.True(flag.curState);
        flag.SetFalse();
        Assert.False(flag.curState);
        flag.SetFalse();
        flag.SetFalse();
        // Votes against stop at zero, so surplus ones do not have to be made up later.
        Assert.Equal(0, flag.count);

        // With false as the first argument the meaning turns round: a count of 1 holds the state
        // at false.
        var inverted = new MultiBool(false, false);
        Assert.Equal(1, inverted.count);
        Assert.False(inverted.curState);

        using var log = Log.Capture();
        // At the largest int another vote is logged and dropped, as adding it would wrap to a
        // negative count.
        var full = new MultiBool { count = int.MaxValue };
        full.ADDCount();
        Assert.Equal(int.MaxValue, full.count);
        Assert.Contains("MultiBool Flag MaxValue", log.Messages(LogLevel.Error));
    }

    [Fact]
    public void TheUndoHistoryKeepsTheNewestUpToItsLimit()
    {
        var undone = new List<int>();
        MyUndoAction Step(int i) => new MyUndoActionEvent(() => { undone.Add(i); return true; });
        var history = new MyUndo(2);
        Assert.False(history.Undo());
        history.Do(Step(1));
        history.Do(Step(2));
        // The limit is two, so this third step pushes out step 1. Undo then runs 3 and 2 and has
        // nothing left for the third call.
        history.Do(Step(3));
        Assert.Equal(2, history.count);
        Assert.True(history.Undo());
        Assert.True(history.Undo());
        Assert.False(history.Undo());
        Assert.Equal(new[] { 3, 2 }, undone);

        for (int i = 0; i < 2; i++) history.Do(Step(i));
        // Shrinking the limit to 1 trims the history to one step. Passing true, as below, empties
        // it even though the limit grows.
        history.ResetMaxStep(1, false);
        Assert.Equal(1, history.count);
        history.ResetMaxStep(5, true);
        Assert.Equal(0, history.count);
        Assert.Equal(5, history.maxStep);
        Assert.False(new MyUndoActionEvent(null).Undo());
    }

    [Fact]
    public void AGroupOfUndoStepsRunsThemAllAndSucceedsOnlyWhenAllDo()
    {
        var ran = new List<int>();
        var group = new MyUndoActions(new MyUndoAction[]
        {
            new MyUndoActionEvent(() => { ran.Add(1); return true; }),
            new MyUndoActionEvent(() => { ran.Add(2); return false; }),
        });
        group.Add(new MyUndoActionEvent(() => { ran.Add(3); return true; }));
        Assert.False(group.Undo());
        Assert.Equal(new[] { 1, 2, 3 }, ran);
        // With no steps, nothing can fail, so an empty group succeeds.
        Assert.True(new MyUndoActions().Undo());
    }

    /// <summary>
    /// Plain characters come first and the tags follow in their own order: a&lt;b&gt;c&lt;/b&gt;d
    /// gives acd and then &lt;b&gt;&lt;/b&gt;. A &lt; that is never closed counts as plain text.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("a<b>c</b>d", "acd<b></b>")]
    [InlineData("<color=#fff>x", "x<color=#fff>")]
    [InlineData("ab<open", "ab<open")]
    [InlineData("", "")]
    public void TheRichTextSplitMovesTagsBehindThePlainCharacters(string text, string expected)
    {
        var split = new MyRichText(text);
        Assert.Equal(expected, new string(split.strBuf.ToArray()));
        // The two buffers run in parallel, with one index for each character.
        Assert.Equal(split.strBuf.Count, split.idxBuf.Count);
        Assert.All(split.idxBuf, i => Assert.Equal(0, i));
        Assert.Equal("", split.GetNext());
    }

    [Fact]
    public void WaitObjectsHoldARoutineUntilTheyAreDone()
    {
        using var host = new TestHost();
        var para = new AsyncPara();
        var first = new ManualOperation();
        var ops = new AsyncOps(new List<AsyncOperation> { first });
        var probe = new GameObject("probe").AddComponent<MyInvokeManagerTests.PhaseProbe>();
        int paraDone = 0, opsDone = 0;
        MyInvokeManager.DelayPlay(probe, () => paraDone++, para);
        MyInvokeManager.DelayPlay(probe, () => opsDone++, ops);

        host.RunFrames(3);
        Assert.Equal((0, 0), (paraDone, opsDone));
        // An error ends the wait just as completion does.
        para.isError = true;
        var second = Resources.LoadAsync<GameObject>("none");
        // Added before the first operation finishes, so the group cannot complete early. Each of
        // the two now counts for half: 0.5 from the finished one plus half of the other's
        // progress.
        ops.AddOp(second);
        first.Done();
        Assert.Equal(0.5f + second.Progress / 2f, ops.progress);
        host.RunFrames(3);
        Assert.Equal((1, 1), (paraDone, opsDone));
        Assert.True(ops.isFinish);
        Assert.Equal(1f, ops.progress);
        // With no operations there is nothing to wait for, so the group is finished from the
        // start.
        Assert.True(new AsyncOps(new AsyncOperation[0]).isFinish);
        Assert.False(new AsyncPara(false, true).KeepWaiting);
    }

    private sealed class ManualOperation : AsyncOperation
    {
        /// <summary>
        /// Finish is called from inside the subclass, which lets the test choose the moment of
        /// completion.
        /// </summary>
        public void Done() => Finish();
    }

    [Fact]
    public void ARandomRangeDrawsAnewOnEveryRead()
    {
        // The scripted source answers a float range with its minimum, so each read gives exactly
        // 2. Disposing it puts the previous source back, which matters because the source is
        // static.
        using var random = new ScriptedRandom();
        var range = new RandomFloat(2f, 3f);
        Assert.Equal(2f, range.randVal);
        Assert.Equal(2f, range.randVal);
        Assert.Equal(2f, new RandomFloat(2f, 2f).randVal);
    }

    [Fact]
    public void ALazyTemplateObjectIsMadeAgainAfterItIsDestroyed()
    {
        using var host = new TestHost();
        host.Resources.RegisterTemplate("prefab/bubble", () => new GameObject("bubble"));
        var lazy = new LazyTemplateObj("prefab/bubble", null);
        // Building the lazy object loads nothing; reading obj makes the copy.
        Assert.True(lazy.isNull);
        var made = lazy.obj!;
        Assert.False(lazy.isNull);
        Assert.Same(made, lazy.obj);
        var under = new GameObject("under");
        Assert.Same(under.Transform, lazy.Clone(under)!.Transform.Parent);
        // Clone makes a separate copy and leaves the remembered object in place.
        Assert.Same(made, lazy.obj);

        lazy.DestoryObj();
        // The object counts as gone right after the call, before any frame has run.
        Assert.True(lazy.isNull);
        host.RunFrame();
        Assert.NotSame(made, lazy.obj);
        Assert.Null(new LazyTemplateObj("prefab/none", null).obj);
    }
}
