/*
 * Checks how an AnimationCurve evaluates between, at and beyond its keys, and how it orders and
 * replaces them.
 */
using Engine;

namespace Engine.Tests.Animation;

public class AnimationCurveTests
{
    /// <summary>
    /// Within the keys the value is 10 + 5t, so 0.5 gives 12.5; times -1 and 3 lie outside and take
    /// the nearest end's value.
    /// </summary>
    public static TheoryData<float, float> LinearPoints => new()
    {
        { -1f, 10f }, { 0f, 10f }, { 0.5f, 12.5f }, { 1f, 15f }, { 2f, 20f }, { 3f, 20f },
    };

    [Theory]
    [MemberData(nameof(LinearPoints))]
    public void ALinearCurveIsStraightAndHoldsItsEnds(float time, float value)
    {
        var c = AnimationCurve.Linear(0f, 10f, 2f, 20f);
        Assert.Equal(value, c.Evaluate(time), 4);
    }

    [Fact]
    public void FlatTangentsEaseInAndOutAndKeysStayInTimeOrder()
    {
        var c = new AnimationCurve(new Keyframe(1f, 1f), new Keyframe(0f, 0f));
        Assert.Equal(new[] { 0f, 1f }, c.Keys.Select(k => k.Time));
        Assert.Equal(0.5f, c.Evaluate(0.5f), 5);
        Assert.Equal(0.104f, c.Evaluate(0.2f), 3);   // 3t² − 2t³
        // A key at a time already taken replaces the old one, so the count stays 2.
        c.AddKey(new Keyframe(1f, 3f));
        Assert.Equal(2, c.Keys.Count);
        Assert.Equal(3f, c.Evaluate(5f));
        Assert.Equal(0f, new AnimationCurve().Evaluate(0.7f));
    }
}
