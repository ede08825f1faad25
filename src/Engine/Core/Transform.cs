using System.Numerics;

namespace Engine;

/// <summary>
/// Places an object in the hierarchy and in space: parent, ordered children (sibling order is draw order),
/// local position (z is kept as depth), local Euler rotation in degrees, and local scale.
/// </summary>
public class Transform : Component
{
    internal Transform? parent;
    internal List<Transform> children = new();
    private Vector3 localPosition;
    private Vector3 localEulerAngles;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 worldMatrix = Matrix4x4.Identity;
    private bool worldDirty = true;

    public Transform? Parent => parent;

    public int ChildCount => children.Count;

    public Transform GetChild(int index) => children[index];

    /// <summary>The children in sibling order (a live view; do not change the hierarchy while walking it).</summary>
    public IReadOnlyList<Transform> Children => children;

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.parent is not null) t = t.parent;
            return t;
        }
    }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (localPosition == value) return;
            localPosition = value;
            MarkDirty();
        }
    }

    /// <summary>Local rotation as Euler angles in degrees (z, then x, then y), kept as set (beyond a full turn too).</summary>
    public Vector3 LocalEulerAngles
    {
        get => localEulerAngles;
        set
        {
            if (localEulerAngles == value) return;
            localEulerAngles = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => EulerToQuaternion(localEulerAngles);
        set => LocalEulerAngles = QuaternionToEuler(value);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (localScale == value) return;
            localScale = value;
            MarkDirty();
        }
    }

    /// <summary>The matrix from this object's local space to world space (row vectors: p' = p × M).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (worldDirty)
            {
                var local = LocalMatrix;
                worldMatrix = parent is null ? local : local * parent.LocalToWorld;
                worldDirty = false;
            }
            return worldMatrix;
        }
    }

    public Matrix4x4 WorldToLocal
    {
        get
        {
            var m = LocalToWorld;
            if (Matrix4x4.Invert(m, out var inv)) return inv;
            // A zero depth scale (screen fitting scales UI elements flat) has no inverse; with a unit z axis the
            // x-y plane still maps back.
            var z = Vector3.Cross(new Vector3(m.M11, m.M12, m.M13), new Vector3(m.M21, m.M22, m.M23));
            if (z.LengthSquared() > 0)
            {
                z = Vector3.Normalize(z);
                m.M31 = z.X;
                m.M32 = z.Y;
                m.M33 = z.Z;
                if (Matrix4x4.Invert(m, out inv)) return inv;
            }
            return Matrix4x4.Identity;
        }
    }

    /// <summary>Scale, then rotation, then translation of this object relative to its parent.</summary>
    public Matrix4x4 LocalMatrix => Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(LocalRotation) * Matrix4x4.CreateTranslation(LocalMatrixTranslation);

    /// <summary>The translation that the local matrix uses; UI rectangles add their pivot offset here.</summary>
    protected virtual Vector3 LocalMatrixTranslation => localPosition;

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = parent is null ? value : Vector3.Transform(value, parent.WorldToLocal) - (LocalMatrixTranslation - localPosition);
    }

    public Quaternion Rotation
    {
        // Concatenate(local, parent): the local rotation, then the parent's.
        get => parent is null ? LocalRotation : Quaternion.Concatenate(LocalRotation, parent.Rotation);
        set => LocalRotation = parent is null ? value : Quaternion.Concatenate(value, Quaternion.Inverse(parent.Rotation));
    }

    /// <summary>World rotation as Euler angles in degrees.</summary>
    public Vector3 EulerAngles
    {
        get => parent is null ? localEulerAngles : QuaternionToEuler(Rotation);
        set => Rotation = EulerToQuaternion(value);
    }

    /// <summary>The world scale, ignoring rotation skew.</summary>
    public Vector3 LossyScale => parent is null ? localScale : localScale * parent.LossyScale;

    public Vector3 Forward => Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, LocalToWorld));
    public Vector3 Up => Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitY, LocalToWorld));
    public Vector3 Right => Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitX, LocalToWorld));

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    public Vector3 TransformDirection(Vector3 local) => Vector3.TransformNormal(local, LocalToWorld);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.TransformNormal(world, WorldToLocal);

    /// <summary>Sets position and Euler rotation of the local transform in one call.</summary>
    public void SetLocalPositionAndRotation(Vector3 position, Vector3 euler)
    {
        localPosition = position;
        localEulerAngles = euler;
        MarkDirty();
    }

    /// <summary>
    /// Moves this object under <paramref name="newParent"/> (none makes it a root of its scene), as the last child.
    /// With <paramref name="worldPositionStays"/> the world position, rotation and scale are kept; otherwise the local values.
    /// </summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(newParent, parent)) return;
        if (newParent is not null && (ReferenceEquals(newParent, this) || newParent.IsChildOf(this)))
            throw new InvalidOperationException($"'{Name}' cannot be placed under itself or its own child '{newParent.Name}'.");
        Matrix4x4 world = LocalToWorld;
        Lifecycle.Reparent(this, newParent);
        if (worldPositionStays)
        {
            Matrix4x4 local = newParent is null ? world : world * newParent.WorldToLocal;
            if (Matrix4x4.Decompose(local, out var s, out var r, out var t))
            {
                localScale = s;
                localEulerAngles = QuaternionToEuler(r);
                localPosition = t - (LocalMatrixTranslation - localPosition);
            }
        }
        OnParentChanged(worldPositionStays);
        MarkDirty();
    }

    /// <summary>
    /// Called after the parent changed, before the world matrix is recomputed; <paramref name="worldPositionStays"/>
    /// tells whether the local values were just recomputed to keep the world placement.
    /// </summary>
    protected virtual void OnParentChanged(bool worldPositionStays) { }

    /// <summary>True when this transform is <paramref name="other"/> or lies below it.</summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.parent)
            if (ReferenceEquals(t, other)) return true;
        return false;
    }

    public int GetSiblingIndex()
    {
        if (parent is not null) return parent.children.IndexOf(this);
        var roots = gameObject.scene?.roots;
        return roots is null ? 0 : roots.IndexOf(gameObject);
    }

    /// <summary>Moves this object to <paramref name="index"/> among its siblings (clamped).</summary>
    public void SetSiblingIndex(int index)
    {
        if (parent is not null) Move(parent.children, this, index);
        else if (gameObject.scene is not null) Move(gameObject.scene.roots, gameObject, index);
        OnSiblingOrderChanged();
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Called on the parent when the order of its children changed.</summary>
    protected virtual void OnSiblingOrderChanged() { }

    private static void Move<T>(List<T> list, T item, int index) where T : class
    {
        int at = list.IndexOf(item);
        if (at < 0) return;
        list.RemoveAt(at);
        index = Math.Clamp(index, 0, list.Count);
        list.Insert(index, item);
    }

    /// <summary>
    /// Finds a child by name, or a descendant by a relative path ("panel/title"), inactive ones included.
    /// </summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            if (part.Length == 0) continue;
            Transform? next = null;
            foreach (var c in t.children)
                if (!c.destroyed && c.gameObject.Name == part) { next = c; break; }
            if (next is null) return null;
            t = next;
        }
        return t;
    }

    internal void MarkDirty()
    {
        if (worldDirty && children.Count == 0) { OnTransformChanged(); return; }
        worldDirty = true;
        OnTransformChanged();
        foreach (var c in children) c.MarkDirty();
    }

    /// <summary>Called whenever this transform or one above it changed.</summary>
    protected virtual void OnTransformChanged() { }

    /// <summary>Called on a transform that has just replaced a plain one on its object and taken over its local values.</summary>
    internal virtual void OnReplacedTransform() { }

    /// <summary>Copies the local values into a transform that replaces this one.</summary>
    internal virtual void CopyLocalTo(Transform other)
    {
        other.localPosition = localPosition;
        other.localEulerAngles = localEulerAngles;
        other.localScale = localScale;
        other.worldDirty = true;
    }

    /// <summary>Euler angles in degrees (applied z, then x, then y) to a rotation.</summary>
    public static Quaternion EulerToQuaternion(Vector3 euler)
    {
        const float d = MathF.PI / 180f;
        if (euler.X == 0 && euler.Y == 0) return Quaternion.CreateFromAxisAngle(Vector3.UnitZ, euler.Z * d);
        return Quaternion.CreateFromYawPitchRoll(euler.Y * d, euler.X * d, euler.Z * d);
    }

    /// <summary>A rotation to Euler angles in degrees, each in [0, 360).</summary>
    public static Vector3 QuaternionToEuler(Quaternion q)
    {
        // Inverse of yaw (y), pitch (x), roll (z) with roll applied first.
        q = Quaternion.Normalize(q);
        float sinPitch = 2f * (q.W * q.X - q.Y * q.Z);
        float pitch, yaw, roll;
        if (MathF.Abs(sinPitch) >= 0.99999f)
        {
            pitch = MathF.CopySign(MathF.PI / 2f, sinPitch);
            yaw = MathF.Atan2(-2f * (q.X * q.Z - q.W * q.Y), 1f - 2f * (q.Y * q.Y + q.Z * q.Z));
            roll = 0f;
        }
        else
        {
            pitch = MathF.Asin(sinPitch);
            yaw = MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y));
            roll = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        }
        const float r = 180f / MathF.PI;
        return new Vector3(Wrap(pitch * r), Wrap(yaw * r), Wrap(roll * r));
    }

    private static float Wrap(float deg)
    {
        deg %= 360f;
        if (deg < 0) deg += 360f;
        if (deg >= 359.9995f) deg = 0f;
        return MathF.Abs(deg) < 0.0005f ? 0f : deg;
    }
}
