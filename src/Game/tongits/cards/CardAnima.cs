using Engine;

namespace Tongits;

/// <summary>
/// The one-running-layout rule of the card containers: a new layout kills the running one without completing it;
/// a layout's callback runs when it completes, its kill action only when it is killed, its update action at each
/// of its steps.
/// </summary>
public static class CardAnima
{
    /// <summary>
    /// Kills <paramref name="running"/> when it is active and returns a new layout sequence bound to
    /// <paramref name="owner"/>, with <paramref name="onComplete"/> on completion, <paramref name="onkill"/> on kill
    /// only, and <paramref name="onupdate"/> at each update.
    /// </summary>
    public static Sequence NewLayout(Sequence? running, object owner, Action? onComplete, Action? onkill, Action? onupdate)
    {
        if (running is { IsActive: true }) running.Kill();
        var seq = Tweening.Sequence().BindTo(owner);
        bool ended = false;
        seq.OnCompleted(() =>
        {
            ended = true;
            onComplete?.Invoke();
        });
        seq.OnKilled(() =>
        {
            if (!ended) onkill?.Invoke();
        });
        if (onupdate is not null) seq.OnUpdated(onupdate);
        return seq;
    }

    /// <summary>
    /// The finishing effect: the card goes face up to the table's finishing container with its highlight faded in,
    /// the particles play, and 0.8 seconds later <paramref name="then"/> runs while the highlight fades away.
    /// </summary>
    public static void FinishingEffect(TongitsCard card, Action then)
    {
        var centre = TongitsGameManager.instance?.tongitsCardRoot;
        if (centre != null) card.Transform.SetParent(centre, worldPositionStays: true);
        var blow = card.GetBlow();
        blow.Init();
        blow.BlowFade(1f, 0.175f, false);
        card.ShowFront();
        Tweening.Sequence().BindTo(card)
            .Append(card.Transform.MoveLocalTo(System.Numerics.Vector3.Zero, 0.35f))
            .AppendCallback(blow.PlayPar)
            .AppendInterval(0.8f)
            .AppendCallback(() =>
            {
                then();
                if (card.blowObj != null) card.blowObj.BlowFade(0f, 0.5f, true);
            });
    }
}
