/*
 * Keeps enabled behaviours in slot lists for the two per-frame hooks and runs start hooks from a
 * queue. Lifecycle registers a behaviour when it is enabled and unregisters it when disabled. Each
 * behaviour stores its own index, so leaving only writes null there, and the lists do not shift
 * under a running pass; the holes are squeezed out after a pass. The update passes skip what has
 * not started, so RunStarts has to reach a behaviour first.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>
/// The components that receive per-frame hooks, in the order they were enabled. Only components whose type
/// overrides a hook are listed for it, so empty hooks cost nothing.
/// </summary>
internal sealed class UpdateRegistry
{
    private readonly Host host;
    private readonly List<Behaviour?> updates = new(512);
    private readonly List<Behaviour?> lateUpdates = new(64);
    private readonly List<Behaviour> starts = new(64);
    /// <summary>
    /// The batch being run, kept apart so that an OnStart that enables another behaviour adds to
    /// starts and not to the list being enumerated.
    /// </summary>
    private readonly List<Behaviour> startsRunning = new(64);
    private int holes;
    private int lateHoles;
    private static readonly ConcurrentDictionary<Type, (bool update, bool late)> overrides = new();

    internal UpdateRegistry(Host host) => this.host = host;

    /// <summary>Whether the type <paramref name="t"/> overrides the per-frame and the late per-frame hook.</summary>
    internal static (bool update, bool late) Overrides(Type t) => overrides.GetOrAdd(t, static type =>
    {
        const BindingFlags f = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        // Reflection finds the most derived version, so a declaring type other than Behaviour
        // means the hook is overridden.
        bool u = type.GetMethod(nameof(Behaviour.OnUpdate), f, Type.EmptyTypes)!.DeclaringType != typeof(Behaviour);
        bool l = type.GetMethod(nameof(Behaviour.OnLateUpdate), f, Type.EmptyTypes)!.DeclaringType != typeof(Behaviour);
        return (u, l);
    });

    /// <summary>
    /// A negative slot means not listed, which prevents double entries. A behaviour enabled again
    /// goes to the end.
    /// </summary>
    internal void Register(Behaviour b)
    {
        var (u, l) = b.overridesHooks;
        if (u && b.updateSlot < 0)
        {
            b.updateSlot = updates.Count;
            updates.Add(b);
        }
        if (l && b.lateUpdateSlot < 0)
        {
            b.lateUpdateSlot = lateUpdates.Count;
            lateUpdates.Add(b);
        }
    }

    internal void Unregister(Behaviour b)
    {
        if (b.updateSlot >= 0)
        {
            updates[b.updateSlot] = null;
            b.updateSlot = -1;
            holes++;
        }
        if (b.lateUpdateSlot >= 0)
        {
            lateUpdates[b.lateUpdateSlot] = null;
            b.lateUpdateSlot = -1;
            lateHoles++;
        }
    }

    internal void Forget(Behaviour b)
    {
        Unregister(b);
        // Reaches only the waiting queue; an entry already in startsRunning is skipped there once
        // destroyed is set.
        if (b.startQueued) starts.Remove(b);
        b.startQueued = false;
    }

    internal void QueueStart(Behaviour b) => starts.Add(b);

    /// <summary>Start hooks of components enabled since the last frame, in the order they were enabled.</summary>
    internal void RunStarts()
    {
        // Repeats until the queue is empty, so starts queued by an OnStart run in this same call.
        while (starts.Count > 0)
        {
            startsRunning.AddRange(starts);
            starts.Clear();
            foreach (var b in startsRunning)
            {
                // Cleared before the checks, so a behaviour skipped while disabled can be queued
                // again by Enable.
                b.startQueued = false;
                if (b.destroyed || b.started) continue;
                if (!b.enabledState) continue;   // queued again when it is enabled again
                if (IsDying(b)) continue;          // a component destroyed before its first frame never starts
                b.started = true;
                host.Invoke(b, "OnStart", static x => x.OnStart());
            }
            startsRunning.Clear();
        }
    }

    /// <summary>
    /// Walks up the parents because Destroy marks only the object it was given, not those below it.
    /// </summary>
    private static bool IsDying(Behaviour b)
    {
        if (b.destroyPending) return true;
        for (var t = b.gameObject.transform; t is not null; t = t.parent)
            if (t.gameObject.destroyPending) return true;
        return false;
    }

    internal void RunUpdate()
    {
        // The count is fixed up front, so behaviours enabled during the pass wait for the next
        // one.
        int n = updates.Count;
        for (int i = 0; i < n; i++)
        {
            var b = updates[i];
            if (b is null || !b.started) continue;
            host.Invoke(b, "OnUpdate", static x => x.OnUpdate());
        }
        // Compacts only after the loop, since it moves slots. With 100 entries 33 holes are
        // enough; with 200 it takes 51.
        if (holes > 32 && holes > updates.Count / 4) Compact(updates, ref holes, late: false);
    }

    internal void RunLateUpdate()
    {
        int n = lateUpdates.Count;
        for (int i = 0; i < n; i++)
        {
            var b = lateUpdates[i];
            if (b is null || !b.started) continue;
            host.Invoke(b, "OnLateUpdate", static x => x.OnLateUpdate());
        }
        if (lateHoles > 32 && lateHoles > lateUpdates.Count / 4) Compact(lateUpdates, ref lateHoles, late: true);
    }

    /// <summary>
    /// Keeps the order and rewrites each stored slot: A, null, B becomes A, B, and B's slot goes
    /// from 2 to 1.
    /// </summary>
    private static void Compact(List<Behaviour?> list, ref int holeCount, bool late)
    {
        int w = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var b = list[i];
            if (b is null) continue;
            if (late) b.lateUpdateSlot = w; else b.updateSlot = w;
            list[w++] = b;
        }
        list.RemoveRange(w, list.Count - w);
        holeCount = 0;
    }
}
