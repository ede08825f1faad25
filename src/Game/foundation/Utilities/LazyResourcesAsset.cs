using Engine;

namespace MyClass;

/// <summary>A resource loaded by path on first read and again whenever the stored one is gone.</summary>
public class LazyResourcesAsset<T> where T : class
{
    /// <summary>The resource path.</summary>
    public string path = "";

    private T? _assest;

    /// <summary>A lazy load of the resource at <paramref name="resourcesPath"/>.</summary>
    public LazyResourcesAsset(string resourcesPath) => path = resourcesPath;

    /// <summary>The resource, none when it does not exist.</summary>
    public T? asset
    {
        get
        {
            if (_assest is null || (_assest is EngineObject e && !EngineObject.IsAlive(e))) _assest = Resources.Load<T>(path);
            return _assest;
        }
    }
}
