namespace Engine;

/// <summary>
/// A small state machine that plays named clips: bool parameters move it between states along its transitions,
/// a state that plays once moves on to its next state at its end, and <see cref="Play"/> enters a state at once.
/// <see cref="Speed"/> multiplies game time; 0 freezes the clip where it is (transitions are still taken, their
/// new state waiting at its start). It enters its default state once it has been enabled and has states. It keeps the current state
/// and its time for whatever draws it.
/// </summary>
public class StateAnimator : Behaviour
{
    private readonly List<AnimatorState> states = new();
    private readonly List<AnimatorTransition> transitions = new();
    private readonly Dictionary<string, bool> parameters = new(StringComparer.Ordinal);
    private AnimatorState? current;
    private float time;
    private float speed = 1f;
    private bool awake;

    /// <summary>The state entered when the animator is first enabled; the first state added when none is set.</summary>
    public string? DefaultState { get; set; }

    /// <summary>Multiplies game time; 0 freezes, 1 plays at normal speed.</summary>
    public float Speed
    {
        get => speed;
        set => speed = value < 0f ? 0f : value;
    }

    /// <summary>The state playing, or none.</summary>
    public string? CurrentState => EnsureState()?.Name;

    /// <summary>Seconds into the current state's present round.</summary>
    public float StateTime
    {
        get
        {
            var s = EnsureState();
            if (s is null || s.Duration <= 0f) return 0f;
            return s.Loop ? time % s.Duration : MathF.Min(time, s.Duration);
        }
    }

    /// <summary>The current state's time as a fraction of its duration, counting rounds (1.5 is halfway through the second).</summary>
    public float NormalizedTime
    {
        get
        {
            var s = EnsureState();
            return s is null || s.Duration <= 0f ? 1f : time / s.Duration;
        }
    }

    /// <summary>Adds a state.</summary>
    public StateAnimator AddState(string name, float duration, bool loop = false, string? next = null)
    {
        states.Add(new AnimatorState(name, MathF.Max(0f, duration), loop, next));
        return this;
    }

    /// <summary>Adds a transition taken while <paramref name="parameter"/> equals <paramref name="value"/>.</summary>
    public StateAnimator AddTransition(string from, string to, string parameter, bool value)
    {
        transitions.Add(new AnimatorTransition(from, to, parameter, value));
        return this;
    }

    /// <summary>Sets a bool parameter; the transitions it opens are taken at once.</summary>
    public void SetBool(string name, bool value)
    {
        parameters[name] = value;
        EnsureState();
        FollowTransitions();
    }

    /// <summary>A bool parameter's value (false when never set).</summary>
    public bool GetBool(string name) => parameters.TryGetValue(name, out var v) && v;

    /// <summary>Enters <paramref name="stateName"/> from its start.</summary>
    public void Play(string stateName)
    {
        var s = FindState(stateName);
        if (s is null)
        {
            Log.Warning($"Animator '{Name}' has no state '{stateName}'.");
            return;
        }
        Enter(s);
    }

    protected internal override void OnEnable()
    {
        awake = true;
        EnsureState();
    }

    /// <summary>Enters the default state once the animator has been enabled and has states (a builder adds them after the component).</summary>
    private AnimatorState? EnsureState()
    {
        if (current is not null || !awake) return current;
        var first = DefaultState is not null ? FindState(DefaultState) : states.Count > 0 ? states[0] : null;
        if (first is not null) Enter(first);
        return current;
    }

    protected internal override void OnUpdate() => Advance(Time.DeltaTime * speed);

    /// <summary>Moves the animator on by <paramref name="seconds"/> of its own time.</summary>
    public void Advance(float seconds)
    {
        if (EnsureState() is null) return;
        if (seconds > 0f) time += seconds;
        // A chain of single plays may end in one long step; the guard stops a cycle of zero-length states.
        for (int guard = 0; guard < 64 && current is { Loop: false, Next: not null } && time >= current.Duration; guard++)
        {
            var next = FindState(current.Next!);
            if (next is null) break;
            float over = time - current.Duration;
            Enter(next);
            time = over;
        }
        FollowTransitions();
    }

    private void FollowTransitions()
    {
        for (int guard = 0; guard < 16 && current is not null; guard++)
        {
            AnimatorState? to = null;
            foreach (var t in transitions)
                if (t.From == current.Name && GetBool(t.Parameter) == t.Value)
                {
                    to = FindState(t.To);
                    break;
                }
            if (to is null || ReferenceEquals(to, current)) return;
            Enter(to);
        }
    }

    private void Enter(AnimatorState s)
    {
        current = s;
        time = 0f;
    }

    private AnimatorState? FindState(string name)
    {
        foreach (var s in states)
            if (s.Name == name) return s;
        return null;
    }
}
