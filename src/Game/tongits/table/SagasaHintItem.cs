using System.Numerics;
using Engine;

namespace Tongits;

/// <summary>One sagasa label: shown between a meld's first and last card, it hides itself after <see cref="delayTime"/>.</summary>
public class SagasaHintItem : Behaviour
{
    /// <summary>How long the label stays, in seconds.</summary>
    public float delayTime = 2.5f;

    /// <summary>The pending hide, or none.</summary>
    public Routine? delayCoro;

    /// <summary>Places the label midway between the group's first and last card, at the first card's height, and schedules its hide.</summary>
    public void ShowTo(CardGroup group)
    {
        var first = group.cards[0].Transform;
        var last = group.cards[^1].Transform;
        var a = first.Position;
        Transform.Position = new Vector3((a.X + last.Position.X) / 2f, a.Y, a.Z);
        Transform.EulerAngles = first.EulerAngles;
        GameObject.SetActive(true);
        KillCoro();
        delayCoro = MyInvokeManager.DelayPlay(this, Clear, delayTime);
    }

    /// <summary>Stops a pending hide and hides the label.</summary>
    public void Clear()
    {
        KillCoro();
        GameObject.SetActive(false);
    }

    /// <summary>Stops a pending hide.</summary>
    public void KillCoro()
    {
        if (delayCoro is null) return;
        StopRoutine(delayCoro);
        delayCoro = null;
    }
}
