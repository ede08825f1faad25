namespace Engine;

/// <summary>
/// A value that belongs to the running host: the home of every static that the app keeps for one run (single
/// instances, registries, hand-over queues). Declare it as a static field and read and write <see cref="Value"/>;
/// each host sees its own value, a new host starts from <see cref="Initial"/>, and the value is dropped with its host.
/// "The running host" is <see cref="Host.Current"/>: the host of the calling thread, or of the thread whose work is
/// running (a worker callback of the host's services), so hosts on several threads at once each see their own.
/// Reads and writes are safe from any thread that sees the host.
/// </summary>
/// <typeparam name="T">The type of the value.</typeparam>
public sealed class HostLocal<T>
{
    private readonly Func<T>? make;

    /// <summary>A slot whose value starts as <paramref name="initial"/> in every host.</summary>
    public HostLocal(T initial = default!) => Initial = initial;

    /// <summary>A slot whose value is made by <paramref name="make"/> on the first read in each host.</summary>
    public HostLocal(Func<T> make)
    {
        this.make = make;
        Initial = default!;
    }

    /// <summary>The value a host starts with (when the slot has no maker).</summary>
    public T Initial { get; }

    /// <summary>
    /// The running host's value; with no host running, reads give <see cref="Initial"/> and writes throw, so that
    /// nothing set outside a host can leak into the next one.
    /// </summary>
    public T Value
    {
        get
        {
            var host = Host.Current;
            if (host is null) return make is null ? Initial : make();
            return host.Locals.Get(this, make, Initial);
        }
        set
        {
            var host = Host.Current ?? throw new InvalidOperationException("No host is running: a host-local value can only be set while a host runs.");
            host.Locals.Set(this, value);
        }
    }

    /// <summary>Forgets the running host's value, so the next read starts again (nothing happens with no host).</summary>
    public void Reset() => Host.Current?.Locals.Remove(this);
}

/// <summary>The values of the <see cref="HostLocal{T}"/> slots for one host.</summary>
internal sealed class HostLocals
{
    private readonly Dictionary<object, object?> values = new(ReferenceEqualityComparer.Instance);
    private readonly object gate = new();

    public T Get<T>(HostLocal<T> slot, Func<T>? make, T initial)
    {
        lock (gate)
        {
            if (values.TryGetValue(slot, out var v)) return (T)v!;
            if (make is null) return initial;
        }
        // Made outside the lock: a maker may itself read other slots.
        var made = make();
        lock (gate)
        {
            if (values.TryGetValue(slot, out var v)) return (T)v!;
            values[slot] = made;
            return made;
        }
    }

    public void Set<T>(HostLocal<T> slot, T value)
    {
        lock (gate) values[slot] = value;
    }

    public void Remove(object slot)
    {
        lock (gate) values.Remove(slot);
    }

    public void Clear()
    {
        lock (gate) values.Clear();
    }
}
