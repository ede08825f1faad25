using System.Numerics;

namespace Engine;

/// <summary>
/// How to make a picture: its size in pixels, the routine that paints it, and optionally its pivot and nine-slice
/// border. The app registers one recipe per picture name; <see cref="Resources.Load{T}(string)"/> of
/// <see cref="Sprite"/> then returns the picture (made once per host).
/// </summary>
public sealed record SpriteRecipe(int Width, int Height, Action<IPainter> Paint)
{
    /// <summary>The pivot as a fraction of the size from the bottom-left corner (the centre by default).</summary>
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);

    /// <summary>The nine-slice border in pixels (none by default).</summary>
    public SpriteBorder Border { get; init; }

    /// <summary>Pixels per world unit for pictures placed in the world.</summary>
    public float PixelsPerUnit { get; init; } = 100f;
}

/// <summary>Registration of painted pictures with the resource store.</summary>
public static class SpriteRecipes
{
    /// <summary>
    /// Registers the picture made by <paramref name="recipe"/> under <paramref name="path"/> ("SpritePrefab/avatar7").
    /// The sprite's name is the last part of the path.
    /// </summary>
    public static void RegisterSprite(this ResourceStore store, string path, SpriteRecipe recipe)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        string name = path[(path.LastIndexOf('/') + 1)..];
        store.Register(path, () => new Sprite(name, recipe.Width, recipe.Height, recipe.Paint, recipe.Pivot, recipe.Border, recipe.PixelsPerUnit));
    }

    /// <summary>Registers a picture of <paramref name="width"/> × <paramref name="height"/> pixels painted by <paramref name="paint"/>.</summary>
    public static void RegisterSprite(this ResourceStore store, string path, int width, int height, Action<IPainter> paint, SpriteBorder border = default) =>
        store.RegisterSprite(path, new SpriteRecipe(width, height, paint) { Border = border });
}
