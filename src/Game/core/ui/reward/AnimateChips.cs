using System.Numerics;
using Engine;

/// <summary>
/// One flying chip picture: it is placed at a start point and moves to a destination at an even pace, then tells its
/// caller, which removes it. The reward pop-up and the card tables fly it.
/// </summary>
public sealed class AnimateChips : Behaviour
{
    /// <summary>The resource path of the flying chip's template.</summary>
    public const string TemplatePath = "prefab/AnimateChips";

    /// <summary>Called once with the chip when it has arrived.</summary>
    public delegate void OnMoveComplete(AnimateChips chip);

    /// <summary>The arrival callback of the running flight, or none.</summary>
    public OnMoveComplete? onMoveComplete;

    /// <summary>
    /// Places the chip at <paramref name="start"/> (world position) and moves it to <paramref name="destination"/>
    /// over <paramref name="speed"/> seconds, linearly; on arrival <paramref name="onMoveComplete"/> is called once
    /// with the chip (nothing when none is given).
    /// </summary>
    public void setStartAndDestinationAndSpeed(Vector3 start, Vector3 destination, float speed, OnMoveComplete? onMoveComplete)
    {
        this.onMoveComplete = onMoveComplete;
        Transform.KillTweens();
        Transform.Position = start;
        Transform.MoveTo(destination, speed).WithEase(Ease.Linear).OnCompleted(remove);
    }

    /// <summary>The chip has arrived: its callback runs once.</summary>
    public void remove()
    {
        var arrived = onMoveComplete;
        onMoveComplete = null;
        arrived?.Invoke(this);
    }
}
