using System.Numerics;
using Engine;

namespace Engine.Tests.UI;

public class SpriteRegionTests
{
    [Fact]
    public void ARegionPaintsTheTexturesRecipeShiftedIntoItsOwnPixels()
    {
        var texture = new Sprite("sheet", 100, 80, p =>
        {
            Assert.Equal((100, 80), (p.Width, p.Height));   // the recipe always sees the whole texture
            p.FillRect(60, 10, 20, 20, Color.Red);
        });
        // 30 × 40 pixels whose bottom-left corner is at (50, 30) from the texture's bottom-left: rows 10 to 50 from the top.
        var region = Sprite.Create(texture, new Rect(50, 30, 30, 40), new Vector2(0, 1));
        Assert.Equal((30, 40), (region.Width, region.Height));
        Assert.Equal(new Vector2(0, 1), region.Pivot);
        var rec = RecordingPainter.Record(region);
        var op = Assert.Single(rec.Operations);
        Assert.Equal(new Rect(10, 0, 20, 20), op.Bounds);
        var whole = Sprite.Create(texture);
        Assert.Equal((100, 80, new Vector2(0.5f, 0.5f)), (whole.Width, whole.Height, whole.Pivot));
        Assert.Equal(new Rect(60, 10, 20, 20), Assert.Single(RecordingPainter.Record(whole).Operations).Bounds);
    }
}
