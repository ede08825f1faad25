using Engine;

namespace MyClass;

/// <summary>A range of floats that gives a new uniform draw, both ends included, on every read.</summary>
public class RandomFloat
{
    /// <summary>The lower end.</summary>
    public float startVal;

    /// <summary>The upper end.</summary>
    public float endVal;

    /// <summary>The range from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public RandomFloat(float start, float end)
    {
        startVal = start;
        endVal = end;
    }

    /// <summary>A new draw from the engine's uniform generator.</summary>
    public float randVal => UniformRandom.Range(startVal, endVal);
}
