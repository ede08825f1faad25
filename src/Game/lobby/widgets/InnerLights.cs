using System.Collections;
using System.Numerics;
using Engine;

/// <summary>
/// Marquee lights: the component's children are the bulbs, lit and unlit in a pattern; once a second every bulb takes
/// the place of the next one and the last takes the first one's, so the pattern runs round the frame one bulb a second.
/// </summary>
public sealed class InnerLights : Behaviour
{
    /// <summary>How often the pattern moves on, in seconds.</summary>
    public const float Step = 1f;

    /// <summary>The bulbs, the component's children in order (refilled when enabled).</summary>
    public readonly List<Transform> transforms = new();

    private Routine? shine;

    /// <summary>Takes the children again and starts the pattern.</summary>
    protected override void OnEnable()
    {
        transforms.Clear();
        for (int i = 0; i < Transform.ChildCount; i++) transforms.Add(Transform.GetChild(i));
        shine = StartRoutine(Shine());
    }

    /// <summary>Stops the pattern.</summary>
    protected override void OnDisable()
    {
        StopRoutine(shine);
        shine = null;
    }

    /// <summary>At once and then every second: each light takes the local position of the next, the last that of the first.</summary>
    public IEnumerator Shine()
    {
        while (true)
        {
            MoveOn();
            yield return new WaitForSeconds(Step);
        }
    }

    private void MoveOn()
    {
        if (transforms.Count == 0) return;
        Vector3 first = transforms[0].LocalPosition;
        for (int i = 0; i < transforms.Count - 1; i++) transforms[i].LocalPosition = transforms[i + 1].LocalPosition;
        transforms[^1].LocalPosition = first;
    }
}
