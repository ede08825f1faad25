/*
 * Looks up a LineRenderer's mesh in the frame's draw list by its owner, after a frame has run,
 * first with one point and then with three.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.World;

public class LineRendererTests
{
    [Fact]
    public void ALineIsDrawnAsABandThroughItsPointsAndNotWithFewerThanTwo()
    {
        using var host = new TestHost();
        var cam = new GameObject("Main Camera", typeof(Camera)).GetComponent<Camera>()!;
        cam.Transform.Position = new Vector3(0, 0, -10);
        var line = new GameObject("line").AddComponent<LineRenderer>();
        line.Width = 0.2f;
        // One point makes no segment, so the frame must hold no command owned by the line.
        line.PositionCount = 1;
        host.RunFrame();
        Assert.DoesNotContain(host.Ui.DrawList.Commands.ToArray(), c => ReferenceEquals(c.Owner, line));

        line.PositionCount = 3;
        line.SetPosition(0, new Vector3(0, 0, 0));
        line.SetPosition(1, new Vector3(1, 0, 0));
        line.SetPosition(2, new Vector3(1, 1, 0));
        host.RunFrame();
        // Single also fails on a second command, so both segments have to share one mesh. The
        // corner at (1, 0, 0) therefore does not split the line.
        var cmd = host.Ui.DrawList.Commands.ToArray().Single(c => ReferenceEquals(c.Owner, line));
        Assert.Equal(DrawKind.Mesh, cmd.Kind);
        var verts = host.Ui.DrawList.VerticesOf(cmd).ToArray();
        Assert.Equal(12, verts.Length);   // two segments, two triangles each
        // The first segment's band spans half the width on either side of the x axis.
        Assert.Equal(new[] { -0.1f, 0.1f }, verts.Take(6).Select(v => MathF.Round(v.Position.Y, 4)).Distinct().OrderBy(y => y));
    }
}
