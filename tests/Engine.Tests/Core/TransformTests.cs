/*
 * Checks the rotation and position mathematics of Transform, first through its static conversions
 * and then under a turned or scaled parent. Rotations are compared as quaternions through the size
 * of their dot product: q and -q are the same rotation, so a value near 1 or -1 counts as equal.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// Turns about one axis and mixed ones, with quarter and half turns on x, y and z to stress the
    /// conversion.
    /// </summary>
    public static TheoryData<Vector3> Eulers => new()
    {
        new(0, 0, 0), new(0, 0, 90), new(0, 180, 0), new(30, 0, 0), new(10, 20, 30), new(-20, 180, -90), new(0, 90, 45),
    };

    [Theory]
    [MemberData(nameof(Eulers))]
    public void EulerAnglesRoundTripThroughRotations(Vector3 euler)
    {
        var q = Transform.EulerToQuaternion(euler);
        // The angles may come back as another triple for the same rotation, so they are converted
        // once more and not compared directly.
        var back = Transform.EulerToQuaternion(Transform.QuaternionToEuler(q));
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.9999f, $"{euler} -> {Transform.QuaternionToEuler(q)}");
    }

    [Fact]
    public void AZRotationTurnsXTowardsY()
    {
        var v = Vector3.Transform(Vector3.UnitX, Transform.EulerToQuaternion(new Vector3(0, 0, 90)));
        Assert.True(Vector3.Distance(Vector3.UnitY, v) < 1e-5f);
    }

    [Theory]
    [MemberData(nameof(Eulers))]
    public void WorldRotationMatchesTheWorldMatrix(Vector3 childEuler)
    {
        using var host = new TestHost();
        var parent = new GameObject("p").Transform;
        parent.LocalEulerAngles = new Vector3(15, -40, 70);
        var child = new GameObject("c").Transform;
        child.SetParent(parent, false);
        child.LocalEulerAngles = childEuler;
        // The matrix gives a second route to the world rotation, independent of the Rotation
        // property. Neither object is scaled, so there is no shear to upset the decomposition.
        Matrix4x4.Decompose(child.LocalToWorld, out _, out var fromMatrix, out _);
        Assert.True(MathF.Abs(Quaternion.Dot(fromMatrix, child.Rotation)) > 0.9999f);
        var target = Transform.EulerToQuaternion(new Vector3(5, 6, 7));
        child.Rotation = target;
        Assert.True(MathF.Abs(Quaternion.Dot(target, child.Rotation)) > 0.9999f);
    }

    [Fact]
    public void WorldPositionCanBeSetUnderATransformedParent()
    {
        using var host = new TestHost();
        var parent = new GameObject("p").Transform;
        parent.LocalPosition = new Vector3(10, 20, 0);
        parent.LocalEulerAngles = new Vector3(0, 0, 30);
        parent.LocalScale = new Vector3(2, 3, 1);
        var child = new GameObject("c").Transform;
        child.SetParent(parent, false);
        // The setter has to undo the parent's move, turn and uneven scale to find the local
        // position; TransformPoint then applies them again and must land on the same point.
        child.Position = new Vector3(-4, 7, 2);
        Assert.True(Vector3.Distance(new Vector3(-4, 7, 2), child.Position) < 1e-4f);
        Assert.True(Vector3.Distance(child.Position, parent.TransformPoint(child.LocalPosition)) < 1e-4f);
    }
}
