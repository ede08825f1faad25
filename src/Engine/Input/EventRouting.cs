namespace Engine;

/// <summary>Finds pointer handlers on objects and their parents, and calls them.</summary>
public static class EventRouting
{
    /// <summary>True when <paramref name="c"/> can receive events now (a live component; a behaviour that is active and enabled).</summary>
    internal static bool CanReceive(Component c) => !c.destroyed && (c is not Behaviour b || b.IsActiveAndEnabled);

    /// <summary>True when <paramref name="go"/> carries a live handler of <typeparamref name="T"/>.</summary>
    public static bool HasHandler<T>(GameObject? go) where T : class
    {
        if (go is null || go.destroyed || !go.ActiveInHierarchy) return false;
        foreach (var c in go.components)
            if (c is T && CanReceive(c)) return true;
        return false;
    }

    /// <summary>The first object from <paramref name="go"/> up through its parents that handles <typeparamref name="T"/>, or none.</summary>
    public static GameObject? FindHandler<T>(GameObject? go) where T : class
    {
        for (var t = go?.Transform; t is not null; t = t.Parent)
            if (HasHandler<T>(t.GameObject)) return t.GameObject;
        return null;
    }

    /// <summary>Calls <paramref name="call"/> on every live handler of <typeparamref name="T"/> on <paramref name="go"/>; true when there was one.</summary>
    public static bool Execute<T>(GameObject? go, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        if (go is null || go.destroyed || !go.ActiveInHierarchy) return false;
        bool any = false;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is not T handler || !CanReceive(c)) continue;
            any = true;
            try
            {
                call(handler, data);
            }
            catch (Exception e) when (e is not HostFaultedException)
            {
                Host.Report(e, Host.Describe(typeof(T).Name, c));
            }
        }
        return any;
    }

    /// <summary>Finds the handler of <typeparamref name="T"/> from <paramref name="go"/> upwards and calls it; the object that handled it, or none.</summary>
    public static GameObject? ExecuteUpwards<T>(GameObject? go, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        var target = FindHandler<T>(go);
        if (target is not null) Execute(target, data, call);
        return target;
    }
}
