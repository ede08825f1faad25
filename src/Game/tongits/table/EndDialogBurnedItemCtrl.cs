using System.Collections;
using Engine;

namespace Tongits;

/// <summary>
/// The end dialog's burned panel: each time it shows, a bomb shakes, explodes, and the burnt backdrop and lettering
/// remain. Its routine runs on the scheduler singleton and stops when the panel hides.
/// </summary>
public class EndDialogBurnedItemCtrl : Behaviour
{
    /// <summary>The explosion.</summary>
    public ParticleEffect? boomPar;

    /// <summary>The bomb.</summary>
    public GameObject? boomObj;

    /// <summary>The backdrop shown after the blast.</summary>
    public GameObject? chBgObj;

    /// <summary>The lettering's skeletal animation.</summary>
    public SkeletalAnimationView? skeletonGraphic;

    /// <summary>Seconds before the blast.</summary>
    public float waitTime = 0.6f;

    private Routine? coro;

    /// <summary>Starts the blast from its first step.</summary>
    protected override void OnEnable()
    {
        if (coro != null) MyInvokeManager.instance?.Stop(coro);
        coro = MyInvokeManager.instance?.StartCoro(Blast());
    }

    /// <summary>Stops the blast and clears the explosion.</summary>
    protected override void OnDisable()
    {
        if (coro != null) MyInvokeManager.instance?.Stop(coro);
        coro = null;
        if (boomPar != null)
        {
            boomPar.Clear();
            boomPar.Stop();
        }
    }

    private IEnumerator Blast()
    {
        chBgObj?.SetActive(false);
        skeletonGraphic?.Play(FightBurnedAnimaCtrl.WaitBoom, true);
        if (boomObj != null)
        {
            boomObj.SetActive(true);
            boomObj.Transform.Shake(2f * waitTime, 2f, 50, 90f, snapping: false, fadeOut: true);
        }
        yield return new WaitForSeconds(waitTime);
        if (!EngineObject.IsAlive(this)) yield break;
        boomPar?.Play();
        if (boomObj != null)
        {
            Tweening.Kill(boomObj.Transform);
            boomObj.SetActive(false);
        }
        chBgObj?.SetActive(true);
        skeletonGraphic?.Play(FightBurnedAnimaCtrl.AfterBoom, true);
        coro = null;
    }
}
