/*
 * Starts ten tweens of different kinds on each of 100 objects and checks that advancing them
 * allocates no memory.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Tweens;

public class TweenAllocationTests
{
    [Fact]
    public void AdvancingManyRunningTweensAllocatesNothing()
    {
        using var host = TweenFixture.Host();
        var root = new GameObject("root").Transform;
        int n = 0;
        for (int i = 0; i < 100; i++)
        {
            var go = new GameObject("o" + i);
            go.Transform.SetParent(root, false);
            var g = go.AddComponent<FakeGraphic>();
            var t = go.Transform;
            t.MoveTo(new Vector3(i, 1, 0), 100f);
            t.MoveLocalYTo(5f, 100f).WithLoops(-1, LoopType.Yoyo);
            t.ScaleTo(2f, 100f).WithEase(Ease.OutBack);
            t.RotateLocalTo(new Vector3(0, 0, -360), 5f, RotationMode.BeyondFullTurn).Relative().WithLoops(-1, LoopType.Incremental);
            t.RotateTo(new Vector3(0, 90, 0), 100f);
            g.FadeTo(0f, 100f);
            g.ColorTo(Color.Red, 100f);
            g.FillTo(1f, 100f).WithEase(Ease.InOutElastic);
            Tweening.Sequence()
                .Append(g.MoveAnchoredTo(new Vector2(3, 4), 50f))
                .Join(t.Shake(50f, 2f, 10))
                .InsertCallback(80f, () => n++)
                .Append(g.MoveAnchoredYTo(0f, 50f))
                .WithLoops(-1);
            // Declared inside the loop body, so each pair of lambdas captures a variable of its
            // own.
            float v = 0f;
            Tweening.To(() => v, x => v = x, 1f, 100f);
        }
        // Ten per object: eight property tweens, the sequence and the float tween. The three
        // tweens inside a sequence are not counted.
        Assert.Equal(1000, host.Tweens.ActiveCount);
        host.RunFrames(3);
        // One second of play gets first-time work done before the measurement. It stays far below
        // the 100 s lengths, so no tween drops out and the count below still holds.
        for (int frame = 0; frame < 60; frame++) host.Tweens.Advance(1f / 60f, 1f / 60f);
        long allocated = Allocations.Least(() => host.Tweens.Advance(1f / 60f, 1f / 60f), 60);
        Assert.Equal(0L, allocated);
        Assert.Equal(1000, host.Tweens.ActiveCount);
    }
}
