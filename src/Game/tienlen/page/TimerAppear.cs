using System.Numerics;
using Engine;

/// <summary>A seat's turn timer drops in whenever it is shown: from 30 units above its place, with an out-back ease over 0.35 s.</summary>
public sealed class TimerAppear : Behaviour
{
    /// <summary>The place it rests at, remembered as it is shown.</summary>
    public Vector3 position;

    protected override void OnEnable()
    {
        // A drop still running ends at its place first, so the place remembered is the resting one.
        Transform.KillTweens(complete: true);
        position = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(position.X, position.Y + 30f, 0f);
        Transform.MoveLocalYTo(position.Y, 0.35f).WithEase(Ease.OutBack);
    }
}
