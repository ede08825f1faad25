using System.Numerics;
using Engine;

/// <summary>
/// The app's title logo, shared by the loading page and the home page: a wine-red sign board framed by marquee bulbs
/// (<see cref="InnerLights"/>), three cards fanned above it, a few chips at its sides and the word "TONGITS" on its
/// ribbon across the front.
/// </summary>
public static class TitleLogo
{
    /// <summary>The logo's design, in units of its own block.</summary>
    public static class Layout
    {
        /// <summary>The whole logo's size.</summary>
        public static readonly Vector2 Size = new(940f, 460f);

        /// <summary>The sign board: its centre and size.</summary>
        public static readonly Vector2 BoardAt = new(0f, -58f), BoardSize = new(900f, 300f);

        /// <summary>How far inside the board's edge the bulbs run, and their size and spacing.</summary>
        public const float BulbInset = 24f, BulbSize = 38f, BulbPitch = 62f;

        /// <summary>Every third bulb is unlit, so the pattern shows as it runs.</summary>
        public const int UnlitEvery = 3;

        /// <summary>The fanned cards: their size, and each one's centre and tilt.</summary>
        public static readonly Vector2 CardSize = new(138f, 181f);

        /// <inheritdoc cref="CardSize"/>
        public static readonly (int Card, Vector2 At, float Tilt)[] Cards =
        {
            (0, new Vector2(-118f, 118f), 16f),
            (50, new Vector2(118f, 118f), -16f),
            (25, new Vector2(0f, 138f), 0f),
        };

        /// <summary>The chips at the board's sides: centre, size and tilt.</summary>
        public static readonly (Vector2 At, float Size, float Tilt)[] Chips =
        {
            (new Vector2(-372f, 70f), 96f, -12f),
            (new Vector2(-300f, 112f), 70f, 20f),
            (new Vector2(368f, 76f), 104f, 10f),
        };

        /// <summary>The word on its ribbon.</summary>
        public static readonly Vector2 WordAt = new(0f, -92f), WordSize = new(LobbySprites.LogoWidth, LobbySprites.LogoHeight);
    }

    /// <summary>Builds the logo under <paramref name="parent"/> at <paramref name="place"/> and returns its marquee.</summary>
    public static InnerLights Build(Transform parent, Place place)
    {
        var logo = UiKit.Panel("logo", parent, place);
        UiKit.Picture("board", logo, LobbySprites.SignBoard, Place.Centre(Layout.BoardAt, Layout.BoardSize));
        var lights = UiKit.Node("lights", logo, Place.Centre(Layout.BoardAt, Layout.BoardSize), typeof(InnerLights)).GameObject.GetComponent<InnerLights>()!;
        var path = BulbPath(Layout.BoardSize - new Vector2(2f * Layout.BulbInset), Layout.BulbPitch);
        for (int i = 0; i < path.Count; i++)
        {
            string sprite = i % Layout.UnlitEvery == Layout.UnlitEvery - 1 ? LobbySprites.BulbOff : LobbySprites.BulbOn;
            UiKit.Picture("bulb" + i, lights.Transform, sprite, Place.Centre(path[i], new Vector2(Layout.BulbSize)));
        }
        foreach (var (card, at, tilt) in Layout.Cards)
        {
            var face = UiKit.Picture("card" + card, logo, CardSprites.Face(card), Place.Centre(at, Layout.CardSize));
            face.Transform.LocalEulerAngles = new Vector3(0f, 0f, tilt);
        }
        for (int i = 0; i < Layout.Chips.Length; i++)
        {
            var (at, size, tilt) = Layout.Chips[i];
            var chip = UiKit.Picture("chip" + i, logo, UiSprites.Chip, Place.Centre(at, new Vector2(size)));
            chip.Transform.LocalEulerAngles = new Vector3(0f, 0f, tilt);
        }
        UiKit.Picture("word", logo, LobbySprites.LogoWord, Place.Centre(Layout.WordAt, Layout.WordSize));
        return lights;
    }

    /// <summary>Points round a rectangle of <paramref name="size"/> centred on the origin, about <paramref name="pitch"/> apart, clockwise from the top-left corner.</summary>
    public static List<Vector2> BulbPath(Vector2 size, float pitch)
    {
        var points = new List<Vector2>();
        float hx = size.X / 2f, hy = size.Y / 2f;
        var corners = new[] { new Vector2(-hx, hy), new Vector2(hx, hy), new Vector2(hx, -hy), new Vector2(-hx, -hy) };
        for (int side = 0; side < 4; side++)
        {
            var from = corners[side];
            var to = corners[(side + 1) % 4];
            int steps = Math.Max(1, (int)MathF.Round(Vector2.Distance(from, to) / pitch));
            for (int s = 0; s < steps; s++) points.Add(Vector2.Lerp(from, to, s / (float)steps));
        }
        return points;
    }
}
