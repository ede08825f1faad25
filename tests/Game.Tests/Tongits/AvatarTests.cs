/*
 * Checks the avatar pictures by two routes. One test asks the game's sprite loader for each name
 * and compares the result with the resource at the matching path. The picture tests skip the
 * loader: Paint draws a face straight onto a fresh canvas, and they read its pixels back for
 * shape, ring colour and mutual difference. The last test compares the girl flag of the face table
 * with AvatarSprites.IsGirl, so the two sources cannot drift apart.
 */
using Engine;
using Engine.Raylib;
using KestTienLenPoker;

namespace Game.Tests.Tongits;

/// <summary>The 31 avatars: each loads through the central object's sprite loader in both groups, is round with a gold ring, and no two look alike.</summary>
public class AvatarTests
{
    private const int Size = AvatarSprites.Size;

    private static PixelCanvas Paint(int number)
    {
        var canvas = new PixelCanvas(Size, Size, 1f, null);
        AvatarPainter.PaintFace(canvas, AvatarFaces.Of(number));
        return canvas;
    }

    [Fact]
    public void EveryAvatarLoadsByItsNameThroughTheSpriteLoaderInBothGroups()
    {
        using var host = WidgetHost.Make();
        Assert.Equal(AvatarSprites.Count, AvatarFaces.Count);
        var plain = new List<Sprite>();
        for (int n = 1; n <= 31; n++)
        {
            var sprite = KestTienLenPokeGame.loadSpriteFromTemplate("avatar" + n);
            Assert.NotNull(sprite);
            Assert.Equal("avatar" + n, sprite!.Name);
            Assert.Equal((Size, Size), (sprite.Width, sprite.Height));
            Assert.NotNull(sprite.Paint);
            Assert.Same(sprite, Resources.Load<Sprite>(AvatarSprites.Path(n)));
            plain.Add(sprite);
        }
        // The loop shows that each name gives a sprite; this shows that no two names share one.
        Assert.Equal(31, plain.Distinct().Count());
        // 0 and 32 lie just outside the range 1 to 31, and the loader must answer null for them
        // rather than throw.
        Assert.Null(KestTienLenPokeGame.loadSpriteFromTemplate("avatar0"));
        Assert.Null(KestTienLenPokeGame.loadSpriteFromTemplate("avatar32"));

        // Switches the static group setting, then loads the names again: the same sprite objects
        // must come back, so the group has no say in the picture.
        Strategy.Strategy2_0.TestVal = (int)Strategy.Strategy2_0.Strategy2_0Type.B2;
        for (int n = 1; n <= 31; n++) Assert.Same(plain[n - 1], KestTienLenPokeGame.loadSpriteFromTemplate("avatar" + n));
    }

    [Fact]
    public void EachAvatarIsADiscFramedByAGoldRingWithNothingPaintedOutside()
    {
        var centre = new System.Numerics.Vector2(Size / 2f);
        for (int n = 1; n <= 31; n++)
        {
            var c = Paint(n);
            for (int y = 0; y < Size; y++)
                for (int x = 0; x < Size; x++)
                {
                    // Half a pixel is added to measure from the pixel's middle. Radii from 124 to
                    // 127 are left unchecked, which gives the soft edge of the disc room.
                    float r = (new System.Numerics.Vector2(x + 0.5f, y + 0.5f) - centre).Length();
                    var px = c.GetPixel(x, y);
                    if (r > 127f) Assert.True(px.A < 0.02f, $"avatar{n} paints outside its disc at ({x}, {y})");
                    else if (r < 124f) Assert.True(px.A > 0.98f, $"avatar{n} has a hole at ({x}, {y})");
                }
            // Round the ring, at every few degrees: gold (red over green over blue, and bright).
            for (int a = 0; a < 360; a += 15)
            {
                float t = a * MathF.PI / 180f;
                var px = c.GetPixel((int)(centre.X + MathF.Cos(t) * 117.5f), (int)(centre.Y + MathF.Sin(t) * 117.5f));
                // A pixel of (0.9, 0.7, 0.4) passes; (0.9, 0.5, 0.4) fails, because green must
                // lead blue by more than 0.2.
                Assert.True(px.R > 0.8f && px.R > px.G && px.G > px.B + 0.2f, $"avatar{n}'s ring is not gold at {a}°: {px}");
            }
        }
    }

    [Fact]
    public void NoTwoAvatarsLookAlike()
    {
        // Two faces count as distinct when at least 3% of the picture differs visibly.
        var pictures = Enumerable.Range(1, 31).Select(Paint).ToArray();
        for (int i = 0; i < 31; i++)
            for (int j = i + 1; j < 31; j++)
            {
                int differ = 0;
                for (int y = 16; y < Size - 16; y++)
                    for (int x = 16; x < Size - 16; x++)
                    {
                        Color a = pictures[i].GetPixel(x, y), b = pictures[j].GetPixel(x, y);
                        // The three channel differences are summed: 0.1 in each gives 0.3 and
                        // counts, 0.08 in each gives 0.24 and does not. Alpha is ignored.
                        if (MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) > 0.25f) differ++;
                    }
                Assert.True(differ > (Size - 32) * (Size - 32) * 3 / 100, $"avatar{i + 1} and avatar{j + 1} differ in only {differ} pixels");
            }
    }

    [Fact]
    public void GirlsFacesComeBeforeTheBoysSoEachRobotsDrawMatchesItsName()
    {
        // A robot with a girl's name draws from avatars 1 to 18, one with a boy's name from 20 to 30.
        for (int n = 1; n <= 18; n++) Assert.True(AvatarFaces.Of(n).Girl && AvatarSprites.IsGirl(n), $"avatar{n}");
        for (int n = 20; n <= 30; n++) Assert.True(!AvatarFaces.Of(n).Girl && !AvatarSprites.IsGirl(n), $"avatar{n}");
        // Also covers 19 and 31, which the two loops above leave out.
        for (int n = 1; n <= 31; n++) Assert.Equal(AvatarSprites.IsGirl(n), AvatarFaces.Of(n).Girl);
        // Both sets span the skin tones.
        Assert.True(Enumerable.Range(1, 19).Select(n => AvatarFaces.Of(n).Skin).Distinct().Count() >= 6);
        // The second argument of Range is a count, so this runs from 20 to 31.
        Assert.True(Enumerable.Range(20, 12).Select(n => AvatarFaces.Of(n).Skin).Distinct().Count() >= 6);
    }
}
