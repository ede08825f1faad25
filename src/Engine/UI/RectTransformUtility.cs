using System.Numerics;

namespace Engine;

/// <summary>Conversions between screen points and UI rectangles (each rectangle is seen through its canvas, or the main camera outside one).</summary>
public static class RectTransformUtility
{
    /// <summary>The local point of <paramref name="rect"/> (its pivot at the origin) under a screen point; false when the rectangle is collapsed.</summary>
    public static bool ScreenPointToLocalPoint(RectTransform rect, Vector2 screenPoint, out Vector2 localPoint)
    {
        var m = LocalToScreen(rect);
        if (!Matrix3x2.Invert(m, out var inv))
        {
            localPoint = default;
            return false;
        }
        localPoint = Vector2.Transform(screenPoint, inv);
        return true;
    }

    /// <summary>The world point on <paramref name="rect"/>'s plane under a screen point.</summary>
    public static bool ScreenPointToWorldPoint(RectTransform rect, Vector2 screenPoint, out Vector3 worldPoint)
    {
        if (!ScreenPointToLocalPoint(rect, screenPoint, out var local))
        {
            worldPoint = default;
            return false;
        }
        worldPoint = rect.TransformPoint(new Vector3(local, 0f));
        return true;
    }

    /// <summary>True when the screen point lies on the rectangle.</summary>
    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint) =>
        ScreenPointToLocalPoint(rect, screenPoint, out var local) && rect.Rect.Contains(local);

    /// <summary>The screen point of a world point of <paramref name="rect"/>'s canvas.</summary>
    public static Vector2 WorldToScreenPoint(RectTransform rect, Vector3 worldPoint) =>
        Vector2.Transform(new Vector2(worldPoint.X, worldPoint.Y), WorldToScreen(rect));

    /// <summary>The matrix from the rectangle's local space to screen units.</summary>
    public static Matrix3x2 LocalToScreen(RectTransform rect) => UiSystem.ScreenMatrix(rect, WorldToScreen(rect));

    private static Matrix3x2 WorldToScreen(Transform t)
    {
        var canvas = UiSystem.FindCanvas(t);
        if (canvas is not null) return canvas.RootCanvas.WorldToScreen;
        return Camera.Main?.WorldToScreenMatrix ?? Matrix3x2.Identity;
    }
}
