using Engine;

namespace Game.Tests.Foundation;

/// <summary>
/// A generator that hands out scripted integers and records every range it was asked for. Installing it replaces the
/// engine's uniform source until disposed.
/// </summary>
internal sealed class ScriptedRandom : IRandomSource, IDisposable
{
    private readonly Queue<int> next;
    private readonly IRandomSource previous;

    public ScriptedRandom(params int[] draws)
    {
        next = new Queue<int>(draws);
        previous = UniformRandom.Source;
        UniformRandom.Source = this;
    }

    /// <summary>The integer ranges asked for, in order.</summary>
    public List<(int Min, int Max)> Ranges { get; } = new();

    public int Range(int min, int max)
    {
        Ranges.Add((min, max));
        int r = next.Count > 0 ? next.Dequeue() : min;
        if (r < min || r >= max) throw new InvalidOperationException($"Scripted draw {r} lies outside [{min}, {max}).");
        return r;
    }

    public float Range(float min, float max) => min;

    public void Dispose() => UniformRandom.Source = previous;
}
