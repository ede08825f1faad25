using System.Numerics;
using Engine;

/// <summary>Intersections of lines with planes.</summary>
public static partial class HelpsFunction
{
    /// <summary>
    /// Where the line through <paramref name="point"/> along <paramref name="direct"/> meets the plane through
    /// <paramref name="planePoint"/> with normal <paramref name="planeNormal"/>. The direction is normalised first
    /// (to zero when its length is 1e-5 or less), so its length does not matter. A direction parallel to the plane has
    /// no answer: callers pass directions that cross it.
    /// </summary>
    public static Vector3 GetIntersectWithLineAndPlane(Vector3 point, Vector3 direct, Vector3 planeNormal, Vector3 planePoint)
    {
        float length = direct.Length();
        Vector3 u = length > 1e-5f ? direct / length : Vector3.Zero;
        float t = Vector3.Dot(planeNormal, planePoint - point) / Vector3.Dot(planeNormal, u);
        return point + u * t;
    }

    /// <summary>
    /// Where the line of <paramref name="ray"/> meets the plane through <paramref name="planePoint"/> with normal
    /// <paramref name="planeNormal"/>. The direction is taken as stored, without normalising. A direction parallel
    /// to the plane has no answer.
    /// </summary>
    public static Vector3 GetIntersectWithLineAndPlane(Ray ray, Vector3 planeNormal, Vector3 planePoint)
    {
        float t = Vector3.Dot(planeNormal, planePoint - ray.Origin) / Vector3.Dot(planeNormal, ray.Direction);
        return ray.Origin + ray.Direction * t;
    }
}
