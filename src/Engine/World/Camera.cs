using System.Numerics;

namespace Engine;

/// <summary>
/// An orthographic camera looking along +z at the world's x-y plane. It sees 2 × <see cref="OrthographicSize"/>
/// world units from the bottom to the top of the screen; its transform's position places it (its rotation is not
/// used). The default size makes one world unit 100 screen units on the 1920-unit-high reference screen.
/// </summary>
public sealed class Camera : Behaviour
{
    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize { get; set; } = 9.6f;

    /// <summary>Always true: the world is drawn without perspective.</summary>
    public bool Orthographic => true;

    /// <summary>True for the main camera (<see cref="Main"/> prefers it).</summary>
    public bool IsMain { get; set; } = true;

    /// <summary>The colour behind the world where nothing is drawn (none leaves the window's clear colour).</summary>
    public Color? Background { get; set; }

    /// <summary>The first active main camera, else the first active camera, else none.</summary>
    public static Camera? Main => Host.RequireCurrent().Ui.World.MainCamera;

    /// <summary>Screen units per world unit.</summary>
    public float ScreenUnitsPerWorldUnit => Host.RequireCurrent().Screen.Height / (2f * OrthographicSize);

    /// <summary>World x-y to screen units (row vectors).</summary>
    public Matrix3x2 WorldToScreenMatrix
    {
        get
        {
            var screen = Host.RequireCurrent().Screen;
            float k = screen.Height / (2f * OrthographicSize);
            var p = Transform.Position;
            return new Matrix3x2(k, 0, 0, k, screen.Width / 2f - p.X * k, screen.Height / 2f - p.Y * k);
        }
    }

    /// <summary>The screen point of a world point; z is its distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var s = Vector2.Transform(new Vector2(world.X, world.Y), WorldToScreenMatrix);
        return new Vector3(s.X, s.Y, world.Z - Transform.Position.Z);
    }

    /// <summary>The world point under a screen point, <paramref name="screen"/>.Z world units in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        Matrix3x2.Invert(WorldToScreenMatrix, out var inv);
        var w = Vector2.Transform(new Vector2(screen.X, screen.Y), inv);
        return new Vector3(w.X, w.Y, Transform.Position.Z + screen.Z);
    }

    /// <summary>The ray from the camera's plane through a screen point, along the view (+z, unit length).</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var origin = ScreenToWorldPoint(new Vector3(screen, 0f));
        return new Ray(origin, Vector3.UnitZ);
    }

    /// <summary>A viewport point (0 to 1 across the screen) of a world point; z is the distance in front of the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var screen = Host.RequireCurrent().Screen;
        var s = WorldToScreenPoint(world);
        return new Vector3(s.X / screen.Width, s.Y / screen.Height, s.Z);
    }

    /// <inheritdoc/>
    protected internal override void OnEnable() => Host.RequireCurrent().Ui.World.Add(this);

    /// <inheritdoc/>
    protected internal override void OnDisable() => Host.RequireCurrent().Ui.World.Remove(this);
}
