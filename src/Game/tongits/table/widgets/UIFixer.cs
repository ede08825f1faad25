using System.Globalization;
using System.Numerics;
using Engine;

namespace Tongits;

/// <summary>
/// Keeps a UI object at the apparent size of another in front of a camera: it slides the object along the line
/// from the camera through <see cref="target"/> to the distance at which its own width looks as wide as the
/// target's. Optionally it also turns the object between two local rotations as the screen's shape goes from
/// <see cref="defaultScreen"/> to <see cref="targetScreen"/>.
/// </summary>
public class UIFixer : Behaviour
{
    /// <summary>When the fixer places its object.</summary>
    public enum FixType
    {
        /// <summary>Once, at creation.</summary>
        Create = 0,

        /// <summary>Once, when first started.</summary>
        Start = 1,

        /// <summary>Each time it is enabled.</summary>
        Enable = 2,

        /// <summary>Every frame.</summary>
        EveryFrame = 3,
    }

    /// <summary>Distances at or below this count as none: the direction is then zero.</summary>
    public const float MinDistance = 1e-5f;

    /// <summary>The camera the object is seen from.</summary>
    public Camera? targetCamera;

    /// <summary>The rectangle whose apparent size is matched.</summary>
    public RectTransform? target;

    /// <summary>When the object is placed.</summary>
    public FixType fixType = FixType.EveryFrame;

    /// <summary>Also set the local rotation by the screen's shape.</summary>
    public bool fixLocalRotate;

    /// <summary>The screen shape (width, height) at which <see cref="defaultRotate"/> holds.</summary>
    public Vector2 defaultScreen = Vector2.One;

    /// <summary>The screen shape (width, height) at which <see cref="targetRotate"/> holds.</summary>
    public Vector2 targetScreen = Vector2.One;

    /// <summary>The local rotation (Euler angles) at <see cref="defaultScreen"/>'s shape.</summary>
    public Vector3 defaultRotate;

    /// <summary>The local rotation (Euler angles) at <see cref="targetScreen"/>'s shape.</summary>
    public Vector3 targetRotate;

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        if (fixType == FixType.Create) FixPosition();
    }

    /// <inheritdoc/>
    protected override void OnStart()
    {
        if (fixType == FixType.Start) FixPosition();
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        if (fixType == FixType.Enable) FixPosition();
    }

    /// <inheritdoc/>
    protected override void OnLateUpdate()
    {
        // After the frame's moves, so the object follows a target that moved in this frame.
        if (fixType == FixType.EveryFrame) FixPosition();
    }

    /// <summary>Places the object (and turns it, with <see cref="fixLocalRotate"/>) for the current camera, target and screen.</summary>
    public void FixPosition()
    {
        if (!EngineObject.IsAlive(targetCamera) || !EngineObject.IsAlive(target) || Transform is not RectTransform own) return;
        float targetWidth = target!.Rect.Width;
        // A target of no width has no apparent size to match; the object stays where it is.
        if (targetWidth > 0f)
        {
            var eye = targetCamera!.Transform.Position;
            var d = target.Position - eye;
            float distance = d.Length();
            var direction = distance > MinDistance ? d / distance : Vector3.Zero;
            Transform.Position = eye + direction * distance * (own.Rect.Width / targetWidth);
        }
        if (fixLocalRotate) Transform.LocalEulerAngles = RotationFor(Screen.Width / Screen.Height);
    }

    /// <summary>The local rotation for a screen of shape <paramref name="aspect"/> (width / height).</summary>
    public Vector3 RotationFor(float aspect)
    {
        float a0 = defaultScreen.X / defaultScreen.Y, a1 = targetScreen.X / targetScreen.Y;
        float t = a0 == a1 ? 0f : Math.Clamp((aspect - a0) / (a1 - a0), 0f, 1f);
        // Only screens narrower than the default shape turn the object.
        return a0 > aspect ? defaultRotate + (targetRotate - defaultRotate) * t : defaultRotate;
    }

    /// <summary>Writes the distance from the camera to the object to the debug log (a layout aid).</summary>
    public void LogDistance()
    {
        if (!EngineObject.IsAlive(targetCamera)) return;
        float distance = (Transform.Position - targetCamera!.Transform.Position).Length();
        EditorDebug.Log(string.Format(CultureInfo.InvariantCulture, "distance:{0}", distance));
    }
}
