/// <summary>A stack pool of reusable objects made with their parameterless constructor (see <see cref="StackPool{T}"/>).</summary>
public class ObjPool<T> : StackPool<T> where T : class, new()
{
    /// <summary>A pool that calls <paramref name="actionOnGet"/> on every hand-out and <paramref name="actionOnRelease"/> on every return (either may be none).</summary>
    public ObjPool(Action<T>? actionOnGet, Action<T>? actionOnRelease)
        : base(actionOnGet, actionOnRelease)
    {
    }

    /// <inheritdoc/>
    protected override T Create() => new();
}
