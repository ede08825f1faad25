using System.Numerics;
using Engine;
using static Engine.Tests.UI.UiFixture;

namespace Engine.Tests.UI;

/// <summary>The headless host builds the draw list only when something reads it, from the objects as they stand.</summary>
public class HeadlessDrawListTests
{
    /// <summary>Counts the times it is asked for its commands; throws instead once <see cref="Fails"/> is set.</summary>
    private sealed class CountingDrawable : Behaviour, IDrawable
    {
        public int Draws;
        public bool Fails;

        public void Draw(in DrawContext context)
        {
            if (Fails) throw new InvalidOperationException("broken picture");
            Draws++;
            context.List.AddQuad(null, context.LocalToScreen, new Rect(0, 0, 10, 10), null, Color.White, this);
        }
    }

    private static CountingDrawable Drawable(string name = "probe") =>
        Rect(Canvas().Transform, name, Vector2.Zero, new Vector2(10, 10), components: typeof(CountingDrawable)).GameObject.GetComponent<CountingDrawable>()!;

    [Fact]
    public void FramesBuildNoListUntilItIsReadThenOneListPerFrameRead()
    {
        using var host = new TestHost();
        var probe = Drawable();
        host.RunFrames(5);
        Assert.Equal(0, probe.Draws);

        var list = host.Ui.DrawList;
        Assert.Equal(1, probe.Draws);
        Assert.Contains(list.Commands.ToArray(), c => ReferenceEquals(c.Owner, probe));
        _ = host.Ui.DrawList;
        Assert.Equal(1, probe.Draws);

        host.RunFrames(3);
        _ = host.Ui.DrawList;
        Assert.Equal(2, probe.Draws);
    }

    [Fact]
    public void TheListReadAfterAFrameShowsTheObjectsAsTheFrameLeftThem()
    {
        using var host = new TestHost();
        var kept = Drawable("kept");
        var gone = Drawable("gone");
        host.RunFrame();
        // Destroyed in the frame: the destroy takes effect at the frame's end, after its draw step.
        host.NextFrame(() => EngineObject.Destroy(gone.GameObject));
        host.RunFrame();
        var owners = host.Ui.DrawList.Commands.ToArray().Select(c => c.Owner).ToList();
        Assert.Contains(kept, owners);
        Assert.DoesNotContain(gone, owners);
    }

    [Fact]
    public void ADrawingErrorFailsTheRunWhenTheListIsBuilt()
    {
        using var host = new TestHost();
        host.ExpectError("broken picture");
        var probe = Drawable();
        probe.Fails = true;
        host.RunFrames(2);

        var error = Assert.Throws<HostFaultedException>(() => host.Ui.DrawList);
        Assert.Contains("Drawing", error.Message);
        Assert.Throws<InvalidOperationException>(() => host.RunFrame());
    }
}
