/// <summary>
/// The pool of empty hash sets of <typeparamref name="T"/>; a returned set is emptied and keeps its storage. Like
/// <see cref="GameListPool{T}"/>, each thread has its own.
/// </summary>
public static class GameSetPool<T>
{
    [ThreadStatic] private static ObjPool<HashSet<T>>? pool;

    /// <summary>The calling thread's pool behind <see cref="Get"/> and <see cref="Release"/>.</summary>
    public static ObjPool<HashSet<T>> setPool => pool ??= new(null, s => s.Clear());

    /// <summary>An empty hash set.</summary>
    public static HashSet<T> Get() => setPool.Get();

    /// <summary>Empties <paramref name="toRelease"/> and keeps it for the next <see cref="Get"/>.</summary>
    public static void Release(HashSet<T> toRelease) => setPool.Release(toRelease);
}
