/*
 * Runs the app frame by frame, asking for a screenshot of each, until the first frame that has a
 * table and draws something. That frame is then checked twice over: its draw list tells where only
 * the felt lies, and the saved pixels at those points must be neither the clear colour nor white.
 * No frame may run between the loop and these checks, or the draw list would no longer belong to
 * the picture.
 */
using System.Numerics;
using Engine;
using Engine.Raylib;
using Engine.Tests.Window;
using Game.Tests.Tongits;
using Tongits;

namespace Game.Tests.Window;

/// <summary>The app's table as a new player first sees it: its first frame already shows every picture, painted.</summary>
[Collection(WindowCollection.Name)]
public class FirstFrameWindowTests
{
    /// <summary>A saved screenshot's pixels.</summary>
    private static ScreenPixels Load(string png, ScreenState screen)
    {
        var image = Raylib_cs.Raylib.LoadImage(png);
        try
        {
            // Four bytes a pixel, row by row: in an image 10 wide, pixel (2, 1) starts at byte (10
            // + 2) * 4 = 48.
            var rgba = new byte[image.Width * image.Height * 4];
            for (int y = 0, i = 0; y < image.Height; y++)
                for (int x = 0; x < image.Width; x++, i += 4)
                {
                    var c = Raylib_cs.Raylib.GetImageColor(image, x, y);
                    (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = (c.R, c.G, c.B, c.A);
                }
            return new ScreenPixels((rgba, image.Width, image.Height), screen);
        }
        finally
        {
            // The image lives in native memory, so it is released even when reading fails; the
            // pixels have been copied to a managed array by then.
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }

    /// <summary>The screen-unit bounds of what a command draws (none for clips).</summary>
    private static Rect? BoundsOf(DrawList list, in DrawCommand c)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        switch (c.Kind)
        {
            case DrawKind.Quad or DrawKind.Text:
                c.GetScreenCorners(corners);
                return Rect.Bounds(corners);
            case DrawKind.Mesh:
                var vertices = list.VerticesOf(c);
                var points = new Vector2[vertices.Length];
                // Mesh vertices are stored before the command's transform, so each is transformed
                // before the bounds are taken.
                for (int i = 0; i < vertices.Length; i++) points[i] = Vector2.Transform(vertices[i].Position, c.Transform);
                // An empty mesh covers nothing and gives null, like a clip.
                return points.Length == 0 ? null : Rect.Bounds(points);
            default:
                return null;
        }
    }

    [WindowFact]
    public void TheFirstFrameThatShowsTheTableHasEveryPicturePainted()
    {
        using var window = new GameWindow("first-frame");
        var host = window.Host;
        var renderer = (RaylibRenderer)host.Renderer;
        ArrangedTable.Begin(window);
        string? shot = null;
        var watch = System.Diagnostics.Stopwatch.StartNew();
        for (int frame = 0; shot is null; frame++)
        {
            // The limit is real time, not a frame count, so a table that never appears fails the
            // test instead of looping on.
            Assert.True(watch.Elapsed < Waits.Patience, "timed out waiting for the table");
            // The shot must be asked for before the frame runs, since it saves the next one; which
            // frame will be the first with a table is not known ahead, so each gets its own file.
            var file = window.AskShot("table-first-frame-" + frame);
            host.RunFrame(1f / 60f);
            // No frame leaves out a picture it shows for want of its painting.
            Assert.Equal(0, renderer.LastMissing);
            if (TongitsGameManager.instance is not null && renderer.LastDrawn > 0) shot = file;
        }
        var list = host.Ui.DrawList;
        var commands = list.Commands;
        int felt = -1;
        for (int i = 0; i < commands.Length && felt < 0; i++)
            if (commands[i].Sprite?.Name.StartsWith("felt", StringComparison.Ordinal) == true) felt = i;
        Assert.True(felt >= 0, "the first frame of the table draws no felt");

        // Where nothing but the felt is drawn, the frame shows the felt: neither the window's clear colour nor a blank
        // white picture.
        var above = new List<Rect>();
        // Commands after the felt are drawn over it; those without bounds are skipped.
        for (int i = felt + 1; i < commands.Length; i++)
            if (BoundsOf(list, commands[i]) is { } r) above.Add(r);
        var pixels = Load(GameWindow.KeepShot(shot), host.Screen);
        int seen = 0;
        // The grid has nine columns, x = 40 to 1000, in rows 120 units apart; points under a later
        // command's bounds are passed over.
        for (float y = 80; y < host.Screen.Height; y += 120)
            for (float x = 40; x < 1080; x += 120)
            {
                if (above.Any(r => r.Contains(new Vector2(x, y)))) continue;
                var c = pixels.At(x, y);
                Assert.False(ScreenPixels.Near(c, list.ClearColor, 0.06f), $"the clear colour shows at ({x}, {y}) in the first frame");
                Assert.False(ScreenPixels.Near(c, Color.White, 0.2f), $"white shows at ({x}, {y}) in the first frame");
                seen++;
            }
        // Guards against an empty pass: if nearly all points were covered, the colour checks would
        // have tested almost nothing.
        Assert.True(seen >= 10, $"only {seen} points show the felt alone");
        Assert.True(pixels.DistinctColours() > 200, "the first frame of the table is nearly blank");
    }
}
