namespace Engine;

/// <summary>
/// Keeps at most one of its enabled toggles on. Unless <see cref="AllowSwitchOff"/>, the toggle that is on cannot
/// be clicked off, and a group with none on when it starts turns its first toggle on.
/// </summary>
public sealed class ToggleGroup : Behaviour
{
    private readonly List<Toggle> toggles = new();

    /// <summary>True lets every toggle of the group be off.</summary>
    public bool AllowSwitchOff { get; set; }

    /// <summary>The enabled toggles of the group, in the order they joined.</summary>
    public IReadOnlyList<Toggle> Toggles => toggles;

    /// <summary>The toggles that are on.</summary>
    public IEnumerable<Toggle> ActiveToggles() => toggles.Where(t => t.IsOn);

    /// <summary>True when one toggle is on.</summary>
    public bool AnyTogglesOn() => toggles.Any(t => t.IsOn);

    /// <summary>Turns every toggle off; raises their value-changed only with <paramref name="notify"/>.</summary>
    public void SetAllTogglesOff(bool notify = false)
    {
        bool allow = AllowSwitchOff;
        AllowSwitchOff = true;
        try
        {
            foreach (var t in toggles.ToArray()) t.Set(false, notify);
        }
        finally
        {
            AllowSwitchOff = allow;
        }
    }

    internal bool AnyOtherOn(Toggle except) => toggles.Any(t => !ReferenceEquals(t, except) && t.IsOn);

    internal void Register(Toggle t)
    {
        if (!toggles.Contains(t)) toggles.Add(t);
    }

    internal void Unregister(Toggle t) => toggles.Remove(t);

    internal void NotifyToggleOn(Toggle on, bool notify)
    {
        foreach (var t in toggles.ToArray())
        {
            if (ReferenceEquals(t, on) || !t.IsOn) continue;
            bool allow = AllowSwitchOff;
            AllowSwitchOff = true;
            try
            {
                t.Set(false, notify);
            }
            finally
            {
                AllowSwitchOff = allow;
            }
        }
    }

    /// <inheritdoc/>
    protected internal override void OnStart()
    {
        if (!AllowSwitchOff && toggles.Count > 0 && !AnyTogglesOn()) toggles[0].Set(true, notify: false);
    }

    /// <inheritdoc/>
    protected internal override void OnCopied(Component original) => toggles.Clear();
}
