using System.Collections;
using Engine;

namespace Tongits;

/// <summary>
/// The burned badge's bomb: it waits, fuse frozen, until the badge has slid in, then shakes for a while and
/// explodes, leaving the burnt lettering looping. Its routine runs on the scheduler singleton.
/// </summary>
public class FightBurnedAnimaCtrl : FightAnimaCtrl
{
    /// <summary>The bomb's waiting and burnt animations.</summary>
    public const string WaitBoom = "WaitBoom", AfterBoom = "AfterBoom";

    /// <summary>The skeletal animation of the lettering.</summary>
    public SkeletalAnimationView? skeletonGraphic;

    /// <summary>The explosion.</summary>
    public ParticleEffect? boomPar;

    /// <summary>The bomb.</summary>
    public GameObject? boomObj;

    /// <summary>Seconds the bomb shakes before it explodes.</summary>
    public float waitBoomTime = 1.2f;

    /// <summary>The bomb waits for the badge's slide to end.</summary>
    public bool waitMoveEnd = true;

    /// <summary>The badge's slide has ended.</summary>
    public bool moveend;

    private Routine? coro;

    /// <summary>Starts the bomb from its first step.</summary>
    public override void OnStart()
    {
        StopCoro();
        coro = MyInvokeManager.instance?.StartCoro(Boom());
    }

    /// <summary>The slide has ended: the bomb may go.</summary>
    public override void OnMoveEnd() => moveend = true;

    /// <summary>Stops the bomb and clears the lettering.</summary>
    public override void Clear()
    {
        StopCoro();
        skeletonGraphic?.ClearTracks();
    }

    private void StopCoro()
    {
        if (coro != null) MyInvokeManager.instance?.Stop(coro);
        coro = null;
    }

    private IEnumerator Boom()
    {
        moveend = false;
        skeletonGraphic?.Play(WaitBoom, true);
        boomObj?.SetActive(true);
        if (skeletonGraphic != null) skeletonGraphic.TimeScale = 0f;
        while (waitMoveEnd && !moveend) yield return null;
        if (!EngineObject.IsAlive(this)) yield break;
        if (skeletonGraphic != null) skeletonGraphic.TimeScale = 1f;
        boomObj?.Transform.Shake(2f * waitBoomTime, 2f, 50, 90f, snapping: false, fadeOut: true);
        yield return new WaitForSeconds(waitBoomTime);
        if (!EngineObject.IsAlive(this)) yield break;
        boomPar?.Play();
        if (boomObj != null)
        {
            Tweening.Kill(boomObj.Transform);
            boomObj.SetActive(false);
        }
        skeletonGraphic?.Play(AfterBoom, true);
        coro = null;
    }
}
