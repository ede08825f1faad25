/*
 * Checks that card pictures can be loaded by name and draw within their own area. Names lists the
 * paths, and the theory runs once per path: it registers the sprites on a fresh host, loads one,
 * records its paint operations and compares their bounds with the sprite's size.
 */
using Engine;

namespace Game.Tests.Tongits;

public class CardPictureTests
{
    public static TheoryData<string> Names()
    {
        var names = new TheoryData<string>();
        // Ids 0 to 51 give two paths each, so with the seven extras below there are 111 cases.
        for (int id = 0; id < 52; id++)
        {
            names.Add(CardSprites.Face(id));
            names.Add(CardSprites.MeldFace(id));
        }
        foreach (var n in new[] { CardSprites.SmallJoker, CardSprites.BigJoker, CardSprites.Back, CardSprites.Mask, CardSprites.CornerMark, CardSprites.FightLock, CardSprites.SapawHint })
            names.Add(n);
        return names;
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void EveryCardPictureIsRegisteredAndPaintsInsideItself(string path)
    {
        using var host = new TestHost();
        CardSprites.Register(host.Resources);
        var sprite = Resources.Load<Sprite>(path);
        Assert.NotNull(sprite);

        var painted = RecordingPainter.Record(sprite!);
        // Checked first because Assert.All passes on an empty list.
        Assert.NotEmpty(painted.Operations);
        // Strokes are centred on their outline, so they may reach half a stroke past an edge.
        var bounds = new Rect(-2f, -2f, sprite!.Width + 4f, sprite.Height + 4f);
        Assert.All(painted.Operations, op => Assert.True(
            op.Bounds.X >= bounds.X && op.Bounds.Y >= bounds.Y && op.Bounds.X + op.Bounds.Width <= bounds.X + bounds.Width && op.Bounds.Y + op.Bounds.Height <= bounds.Y + bounds.Height,
            $"{op.Name} at {op.Bounds} outside {sprite.Width}×{sprite.Height}"));
    }
}
