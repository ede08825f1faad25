using Engine;

namespace MyClass;

/// <summary>The component of a kept copy of an object template (see <see cref="LazyTemplate{TCopy}"/>).</summary>
public class LazyTemplateComponent<T> : LazyTemplate<T> where T : Component
{
    /// <summary>A lazy copy of the template at <paramref name="path"/>, made under <paramref name="parent"/>.</summary>
    public LazyTemplateComponent(string path, Transform? parent)
        : base(path, parent)
    {
    }

    /// <summary>The kept copy's component; none when the template or its component does not exist.</summary>
    public T? component => Kept;

    /// <inheritdoc/>
    protected override T? Pick(GameObject copy) => copy.GetComponent<T>();

    /// <inheritdoc/>
    protected override GameObject ObjectOf(T copy) => copy.GameObject;
}
