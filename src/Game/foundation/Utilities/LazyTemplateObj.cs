using Engine;

namespace MyClass;

/// <summary>A kept copy of an object template (see <see cref="LazyTemplate{TCopy}"/>).</summary>
public class LazyTemplateObj : LazyTemplate<GameObject>
{
    /// <summary>A lazy copy of the template at <paramref name="path"/>, made under <paramref name="parent"/>.</summary>
    public LazyTemplateObj(string path, Transform? parent)
        : base(path, parent)
    {
    }

    /// <summary>The kept object, made when none exists; none when the template does not exist.</summary>
    public GameObject? obj => Kept;

    /// <summary>True when no kept object exists.</summary>
    public bool isNull => NoneKept;

    /// <inheritdoc/>
    protected override GameObject? Pick(GameObject copy) => copy;

    /// <inheritdoc/>
    protected override GameObject ObjectOf(GameObject copy) => copy;
}
