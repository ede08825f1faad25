using System.Numerics;
using System.Runtime.InteropServices;
using Engine;

public sealed partial class AvatarPainter
{
    /// <summary>
    /// Paints only the closed eyelids of <paramref name="face"/> on a clear 256-pixel square: laid over the face's
    /// picture, the avatar blinks.
    /// </summary>
    public static void PaintClosedEyes(IPainter p, AvatarFace face) => new AvatarPainter().Lids(p, face);

    private void Lids(IPainter p, AvatarFace face)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            float x = Hx + side * EyeDx;
            p.FillEllipse(x, EyeY, 10f, 9f, face.Skin);
            var lid = Points();
            Arc(lid, x, EyeY - 1f, 8.5f, 6f, 20f, 160f, 8);
            p.StrokePolyline(CollectionsMarshal.AsSpan(lid), 3f, Ink, closed: false);
            if (face.Girl) p.Line(new Vector2(x + side * 8f, EyeY + 1f), new Vector2(x + side * 11f, EyeY + 4f), 2f, Ink);
        }
    }
}
