using Engine;

namespace MyClass;

/// <summary>A flag decided by a count of votes for <see cref="usefulState"/>: it reads that state while any vote stands.</summary>
public class MultiBool
{
    /// <summary>The state that votes stand for.</summary>
    public bool usefulState = true;

    /// <summary>The standing votes, never below 0.</summary>
    public int count;

    /// <summary>No votes for true.</summary>
    public MultiBool()
    {
    }

    /// <summary>Sets <paramref name="usefulState"/>, then votes <paramref name="startState"/> once.</summary>
    public MultiBool(bool usefulState, bool startState)
    {
        this.usefulState = usefulState;
        SetState(startState);
    }

    /// <summary><see cref="usefulState"/> while a vote stands, else its opposite.</summary>
    public bool curState => count > 0 ? usefulState : !usefulState;

    /// <summary>A vote equal to <see cref="usefulState"/> adds one; any other removes one.</summary>
    public void SetState(bool state)
    {
        if (state == usefulState) ADDCount();
        else ReduceCount();
    }

    /// <summary>Votes true.</summary>
    public void SetTrue() => SetState(true);

    /// <summary>Votes false.</summary>
    public void SetFalse() => SetState(false);

    /// <summary>Adds a vote; at the largest count it logs "MultiBool Flag MaxValue" instead.</summary>
    public void ADDCount()
    {
        if (count == int.MaxValue)
        {
            Log.Error("MultiBool Flag MaxValue");
            return;
        }
        count++;
    }

    /// <summary>Removes a vote when one stands.</summary>
    public void ReduceCount()
    {
        if (count > 0) count--;
    }
}
