using Engine;

/// <summary>A seat's pass mark pops whenever it is shown: it grows to 1.4 over 0.3 s and back over 0.3 s.</summary>
public sealed class PassAppear : Behaviour
{
    protected override void OnEnable()
    {
        Transform.KillTweens();
        Transform.LocalScale = System.Numerics.Vector3.One;
        Tweening.Sequence().Append(Transform.ScaleTo(1.4f, 0.3f)).Append(Transform.ScaleTo(1f, 0.3f)).BindTo(Transform);
    }
}
