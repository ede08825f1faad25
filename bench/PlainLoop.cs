using System.Globalization;
using System.Numerics;
using Engine.Raylib;
using Raylib_cs;

namespace Benchmarks;

/// <summary>
/// The yardstick of the window figures: a minimal raylib loop that draws a comparable table through raylib's own
/// calls (a full-window felt texture, 150 card quads from 4 textures, 60 lines of text with the built-in font) at
/// 60 frames per second, and prints the same figures as the app logs.
/// </summary>
internal static class PlainLoop
{
    public const int Cards = 150, CardTextures = 4, TextLines = 60;

    /// <summary>Runs <paramref name="frames"/> frames in a <paramref name="width"/> × <paramref name="height"/> window.</summary>
    public static void Run(int frames, int width, int height)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.VSyncHint);
        Raylib.InitWindow(width, height, "plain raylib loop");
        Raylib.SetTargetFPS(60);
        long textureBytes = 0;
        Texture2D Load(Image image)
        {
            var t = Raylib.LoadTextureFromImage(image);
            Raylib.UnloadImage(image);
            textureBytes += (long)t.Width * t.Height * 4;
            return t;
        }
        var felt = Load(Raylib.GenImageGradientRadial(width, height, 0.2f, new Color(40, 120, 70, 255), new Color(10, 50, 30, 255)));
        int cw = width / 8, ch = cw * 4 / 3;
        var cards = new Texture2D[CardTextures];
        for (int i = 0; i < CardTextures; i++)
        {
            var img = Raylib.GenImageGradientLinear(cw, ch, 0, Color.White, new Color(220, 220, 230, 255));
            Raylib.ImageDrawRectangleLines(ref img, new Rectangle(1, 1, cw - 2, ch - 2), 2, Color.Black);
            Raylib.ImageDrawCircle(ref img, cw / 2, ch / 2, cw / 4, i % 2 == 0 ? Color.Red : Color.Black);
            cards[i] = Load(img);
        }
        var font = Raylib.GetFontDefault();
        textureBytes += (long)font.Texture.Width * font.Texture.Height * 4;

        var rng = new Random(7);
        var places = Enumerable.Range(0, Cards)
            .Select(i => (Texture: i % CardTextures, X: rng.Next(width), Y: rng.Next(height), Turn: rng.Next(-30, 30)))
            .OrderBy(p => p.Texture).ToArray();
        var lines = Enumerable.Range(0, TextLines).Select(i => $"Player {i * 7919 % 1000000:d6}  {i * 12_345:N0}").ToArray();
        // One draw call per texture change in the order drawn: the felt, each card texture, the font.
        int drawCalls = 1 + CardTextures + 1;

        double? firstFrame = null;
        for (int f = 0; f < frames && !Raylib.WindowShouldClose(); f++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.DrawTexture(felt, 0, 0, Color.White);
            foreach (var p in places)
                Raylib.DrawTexturePro(cards[p.Texture], new Rectangle(0, 0, cw, ch), new Rectangle(p.X, p.Y, cw, ch), new Vector2(cw / 2f, ch / 2f), p.Turn, Color.White);
            for (int i = 0; i < lines.Length; i++)
                Raylib.DrawText(lines[i], 10 + i % 3 * (width / 3), 10 + i / 3 * (height / 21), 20, Color.White);
            Raylib.EndDrawing();
            firstFrame ??= ProcessFigures.SinceStart().TotalMilliseconds;
        }
        foreach (var t in cards) Raylib.UnloadTexture(t);
        Raylib.UnloadTexture(felt);
        Raylib.CloseWindow();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"plain: first {firstFrame:0} frames {frames} drawcalls {drawCalls} textures {textureBytes} peak {ProcessFigures.PeakResidentBytes()} cpu {ProcessFigures.ProcessorTime().TotalMilliseconds:0}"));
    }
}
