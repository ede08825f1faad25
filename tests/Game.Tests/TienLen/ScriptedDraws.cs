using Engine;

namespace Game.Tests.TienLen;

/// <summary>Hands out scripted uniform draws (as fractions of the asked range) and counts them; fails when the script runs out.</summary>
internal sealed class ScriptedDraws : IRandomSource
{
    private readonly Queue<float> next;

    public ScriptedDraws(params float[] fractions) => next = new Queue<float>(fractions);

    /// <summary>How many draws were made.</summary>
    public int Drawn { get; private set; }

    /// <summary>Draws not yet made.</summary>
    public int Remaining => next.Count;

    public int Range(int min, int max) => throw new InvalidOperationException("The robot draws no whole numbers.");

    public float Range(float min, float max)
    {
        if (next.Count == 0) throw new InvalidOperationException("The scripted draws ran out.");
        Drawn++;
        return min + (max - min) * next.Dequeue();
    }
}
