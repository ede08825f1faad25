using System.Numerics;
using Engine;

public static partial class GameUtils
{
    /// <summary>False: the app runs on the desktop, not on the phone platform.</summary>
    public static bool IsAndroid() => false;

    /// <summary>False: the app runs on the desktop.</summary>
    public static bool IsIOS() => false;

    /// <summary>The screen's width and height, in screen units (1080 wide, 1920 or more tall).</summary>
    public static Vector2 ScreenSize => new(Screen.Width, Screen.Height);

    /// <summary>Sets only the alpha of <paramref name="renderer"/>'s colour.</summary>
    public static void SetAlpha(SpriteRenderer renderer, float alpha) => renderer.Color = renderer.Color.WithAlpha(alpha);

    /// <summary>Sets only the alpha of <paramref name="graphic"/>'s colour.</summary>
    public static void SetAlpha(Graphic graphic, float alpha) => graphic.Color = graphic.Color.WithAlpha(alpha);

    /// <summary>Sets the alpha of <paramref name="group"/>.</summary>
    public static void SetAlpha(CanvasGroup group, float alpha) => group.Alpha = alpha;
}
