using System.Numerics;
using Engine;

/// <summary>
/// The pictures of the home page's free-chip panels (the sign-in board, the free videos and the relief chips): the
/// reward cell with its highlight frame and check mark, the chip piles that grow with the reward, and the chest of
/// the seventh day.
/// </summary>
public static class FreeChipsSprites
{
    /// <summary>A reward cell: warm light card with a gold edge, sliced.</summary>
    public const string Cell = "Lobby/reward_cell";

    /// <summary>The glowing gold frame round the cell to claim, sliced, hollow.</summary>
    public const string Light = "Lobby/reward_cell_light";

    /// <summary>The check mark of a claimed cell: a green disc with a white tick.</summary>
    public const string Check = "Lobby/reward_check";

    /// <summary>The chest full of chips of the biggest reward.</summary>
    public const string Chest = "Lobby/reward_chest";

    /// <summary>How many sizes of chip pile there are.</summary>
    public const int PileSizes = 6;

    /// <summary>The reward pictures' size.</summary>
    public const int RewardWidth = 360, RewardHeight = 260;

    /// <summary>A pile of chips, from two small stacks (0) to a heap of six stacks (<see cref="PileSizes"/> - 1).</summary>
    public static string Pile(int size) => $"Lobby/reward_pile_{Math.Clamp(size, 0, PileSizes - 1)}";

    private static readonly Color Green = Color.FromHex("#2E9D4F")!.Value;
    private static readonly Color GreenDeep = Color.FromHex("#1B6B33")!.Value;

    // Each pile: its stacks as (centre x, bottom, chips), back ones first.
    private static readonly (float X, float Bottom, int Chips)[][] Piles =
    {
        new[] { (135f, 234f, 4), (225f, 240f, 5) },
        new[] { (110f, 228f, 4), (250f, 228f, 5), (180f, 244f, 6) },
        new[] { (110f, 228f, 5), (250f, 228f, 6), (180f, 246f, 8) },
        new[] { (130f, 200f, 5), (230f, 200f, 6), (110f, 244f, 6), (250f, 244f, 7) },
        new[] { (110f, 200f, 5), (180f, 196f, 7), (250f, 200f, 5), (140f, 246f, 7), (220f, 246f, 8) },
        new[] { (100f, 198f, 6), (180f, 192f, 8), (260f, 198f, 6), (80f, 246f, 6), (180f, 252f, 9), (280f, 246f, 7) },
    };

    /// <summary>Registers the pictures with <paramref name="store"/>.</summary>
    public static void Register(ResourceStore store)
    {
        store.RegisterSprite(Cell, 128, 128, PaintCell, SpriteBorder.All(40));
        store.RegisterSprite(Light, 128, 128, PaintLight, SpriteBorder.All(48));
        store.RegisterSprite(Check, 128, 128, PaintCheck);
        store.RegisterSprite(Chest, RewardWidth, RewardHeight, PaintChest);
        for (int size = 0; size < PileSizes; size++)
        {
            var stacks = Piles[size];
            store.RegisterSprite(Pile(size), RewardWidth, RewardHeight, p => PaintPile(p, stacks));
        }
    }

    private static void PaintCell(IPainter p)
    {
        p.FillRoundedRect(0, 4, 128, 124, 30, Color.Black.WithAlpha(0.14f));
        p.FillRoundedRect(0, 0, 128, 122, 30, Paint.Vertical(0, 122, Look.Gold.Lighter(0.1f), Look.GoldDeep.Darker(0.05f)));
        p.FillRoundedRect(4, 4, 120, 114, 26, Paint.Vertical(4, 118, Color.FromHex("#FFFDF6")!.Value, Color.FromHex("#F4E2BE")!.Value));
        p.StrokeRoundedRect(9, 9, 110, 104, 22, 2, Look.Gold.WithAlpha(0.45f));
    }

    private static void PaintLight(IPainter p)
    {
        // A soft outer glow, then a bright double gold line.
        for (int i = 0; i < 8; i++)
            p.StrokeRoundedRect(2 + i * 2, 2 + i * 2, 124 - i * 4, 124 - i * 4, 38 - i * 2, 2.5f, Look.GoldLight.WithAlpha(0.06f + i * 0.04f));
        p.StrokeRoundedRect(16, 16, 96, 96, 24, 7, Paint.Vertical(16, 112, Look.GoldLight, Look.GoldDeep));
        p.StrokeRoundedRect(19, 19, 90, 90, 21, 1.5f, Color.White.WithAlpha(0.8f));
    }

    private static void PaintCheck(IPainter p)
    {
        p.FillCircle(64, 68, 58, Color.Black.WithAlpha(0.3f));
        p.FillCircle(64, 64, 58, Color.White);
        p.FillCircle(64, 64, 51, Paint.Vertical(13, 115, Green.Lighter(0.15f), GreenDeep));
        p.FillEllipse(64, 40, 34, 16, Color.White.WithAlpha(0.2f));
        Span<Vector2> tick = stackalloc Vector2[] { new(38, 66), new(56, 84), new(92, 46) };
        p.StrokePolyline(tick, 14, Color.White, closed: false);
    }

    private static void PaintPile(IPainter p, (float X, float Bottom, int Chips)[] stacks)
    {
        p.FillEllipse(RewardWidth / 2f, 242, 160, 18, Color.Black.WithAlpha(0.22f));
        foreach (var (x, bottom, chips) in stacks) AlertSprites.PaintStack(p, x, bottom, chips);
    }

    private static void PaintChest(IPainter p)
    {
        var wood = Color.FromHex("#8B5A2B")!.Value;
        p.FillEllipse(180, 244, 160, 16, Color.Black.WithAlpha(0.25f));
        // The open lid behind, its inside dark.
        p.FillRoundedRect(58, 30, 244, 92, 30, Paint.Vertical(30, 122, wood.Lighter(0.1f), Look.Wood.Darker(0.2f)));
        p.FillRoundedRect(72, 46, 216, 70, 22, Look.Wood.Darker(0.45f));
        p.StrokeRoundedRect(58, 30, 244, 92, 30, 5, Look.GoldDeep);
        // A glow rising from the chips.
        for (int i = 0; i < 6; i++) p.FillEllipse(180, 110, 150 - i * 18, 50 - i * 6, Look.GoldLight.WithAlpha(0.08f));
        // The chips heaped over the brim.
        AlertSprites.PaintStack(p, 110, 150, 3);
        AlertSprites.PaintStack(p, 250, 150, 3);
        AlertSprites.PaintStack(p, 180, 146, 5);
        // The box, its gold bands and the lock.
        p.FillRoundedRect(50, 134, 260, 108, 16, Paint.Vertical(134, 242, wood, Look.Wood.Darker(0.25f)));
        for (float y = 160; y < 240; y += 26) p.Line(new Vector2(60, y), new Vector2(300, y), 2, Look.Wood.Darker(0.4f).WithAlpha(0.6f));
        p.FillRect(50, 134, 260, 14, Paint.Vertical(134, 148, Look.GoldLight, Look.GoldDeep));
        p.FillRect(92, 134, 18, 108, Paint.Horizontal(92, 110, Look.GoldLight, Look.GoldDeep));
        p.FillRect(250, 134, 18, 108, Paint.Horizontal(250, 268, Look.GoldLight, Look.GoldDeep));
        p.StrokeRoundedRect(50, 134, 260, 108, 16, 4, Look.GoldOutline);
        p.FillRoundedRect(160, 158, 40, 48, 8, Paint.Vertical(158, 206, Look.GoldLight, Look.GoldDeep));
        p.StrokeRoundedRect(160, 158, 40, 48, 8, 3, Look.GoldOutline);
        p.FillCircle(180, 178, 6, Look.GoldOutline);
        p.FillRect(177, 180, 6, 14, Look.GoldOutline);
        // A few loose chips spilled in front.
        foreach (var (x, y) in new[] { (36f, 232f), (322f, 236f), (300f, 222f) })
        {
            p.FillEllipse(x, y + 4, 22, 8, Look.GoldOutline);
            p.FillEllipse(x, y, 22, 8, Paint.Vertical(y - 8, y + 8, Look.GoldLight, Look.GoldDeep));
        }
    }
}
