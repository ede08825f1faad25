using System.Collections;
using Engine;

namespace MyClass;

/// <summary>
/// Watches a particle effect once per frame from a routine on <see cref="carrier"/>: it reports each particle the
/// first time it is seen, each one that disappeared, and the effect's stop. Callbacks are chained on; each list
/// starts with one that does nothing.
/// </summary>
public class ParSysChecker
{
    private static readonly Action Nothing = () => { };

    /// <summary>Called when a watch starts.</summary>
    public Action OnStartCheck = Nothing;

    /// <summary>Called once for every particle seen for the first time.</summary>
    public Action OnParAdd = Nothing;

    /// <summary>Called when the effect has stopped playing.</summary>
    public Action OnParStop = Nothing;

    /// <summary>Called once for every particle that disappeared.</summary>
    public Action OnParKill = Nothing;

    /// <summary>The component that hosts the watch.</summary>
    public Behaviour carrier;

    /// <summary>The watched effect.</summary>
    public ParticleEffect par;

    /// <summary>The running watch, or none.</summary>
    public Routine? checkCoro;

    /// <summary>The particles already seen, by their seeds.</summary>
    public HashSet<uint> set = new();

    /// <summary>The particle buffer, as large as the effect's maximum count.</summary>
    public Particle[] buf;

    /// <summary>A checker of <paramref name="par"/> whose watch runs on <paramref name="carrier"/>.</summary>
    public ParSysChecker(Behaviour carrier, ParticleEffect par)
    {
        this.carrier = carrier;
        this.par = par;
        buf = new Particle[Math.Max(0, par.MaxParticles)];
    }

    /// <summary>Chains one more start callback.</summary>
    public ParSysChecker AddOnCheckStartEvent(Action action)
    {
        OnStartCheck += action;
        return this;
    }

    /// <summary>Chains one more new-particle callback.</summary>
    public ParSysChecker AddOnParAddEvent(Action action)
    {
        OnParAdd += action;
        return this;
    }

    /// <summary>Chains one more stop callback.</summary>
    public ParSysChecker AddOnParStopEvent(Action action)
    {
        OnParStop += action;
        return this;
    }

    /// <summary>Chains one more vanished-particle callback.</summary>
    public ParSysChecker AddOnParKillEvent(Action action)
    {
        OnParKill += action;
        return this;
    }

    /// <summary>Calls the start callbacks, forgets the particles seen, and starts a new watch in place of a running one.</summary>
    public ParSysChecker StartCheck()
    {
        OnStartCheck();
        set.Clear();
        checkCoro?.Stop();
        checkCoro = carrier.StartRoutine(Watch());
        return this;
    }

    /// <summary>Stops the running watch, if any, without callbacks and without forgetting the particles seen.</summary>
    public void StopCheck()
    {
        checkCoro?.Stop();
        checkCoro = null;
    }

    private IEnumerator Watch()
    {
        if (!par.IsPlaying)
        {
            yield return null;
            if (!par.IsPlaying) yield return null;
        }
        int previous = 0;
        while (par.IsPlaying)
        {
            int n = par.GetParticles(buf);
            int added = 0;
            for (int i = 0; i < n; i++)
            {
                if (!set.Add(buf[i].RandomSeed)) continue;
                added++;
                OnParAdd();
            }
            for (int k = added + previous - n; k > 0; k--) OnParKill();
            previous = n;
            yield return null;
        }
        OnParStop();
        set.Clear();
    }
}
