/// <summary>
/// The pool of empty lists of <typeparamref name="T"/>; a returned list is emptied and keeps its storage. Pools are
/// used from the main thread only, so each thread has its own: a host's main thread keeps one for the run, and hosts
/// on other threads never share it.
/// </summary>
public static class GameListPool<T>
{
    [ThreadStatic] private static ObjPool<List<T>>? pool;

    /// <summary>The calling thread's pool behind <see cref="Get"/> and <see cref="Release"/>.</summary>
    public static ObjPool<List<T>> listPool => pool ??= new(null, l => l.Clear());

    /// <summary>An empty list.</summary>
    public static List<T> Get() => listPool.Get();

    /// <summary>Empties <paramref name="toRelease"/> and keeps it for the next <see cref="Get"/>.</summary>
    public static void Release(List<T> toRelease) => listPool.Release(toRelease);
}
