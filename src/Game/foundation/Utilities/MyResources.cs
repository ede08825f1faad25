using Engine;

/// <summary>A typed template loader.</summary>
public static class MyResources
{
    /// <summary>The component <typeparamref name="T"/> of the template at <paramref name="path"/>; none without a path or when the template or component does not exist.</summary>
    public static T? LoadComponent<T>(string? path) where T : Component
    {
        if (string.IsNullOrEmpty(path)) return null;
        return Resources.Load<GameObject>(path)?.GetComponent<T>();
    }
}
