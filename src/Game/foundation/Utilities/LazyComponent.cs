using Engine;

namespace MyClass;

/// <summary>A component of <see cref="root"/>'s object, looked up on first read and again whenever the stored one has been destroyed.</summary>
public class LazyComponent<T> where T : Component
{
    /// <summary>A component whose object carries the wanted one.</summary>
    public Component root;

    private T? _component;

    /// <summary>A lazy lookup on the object of <paramref name="root"/>.</summary>
    public LazyComponent(Component root) => this.root = root;

    /// <summary>The component, none when the object has none.</summary>
    public T? component
    {
        get
        {
            if (_component == null) _component = root.GetComponent<T>();
            return _component;
        }
    }
}
