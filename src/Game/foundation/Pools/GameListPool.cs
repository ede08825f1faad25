/// <summary>The process-wide pool of empty lists of <typeparamref name="T"/>; a returned list is emptied and keeps its storage.</summary>
public static class GameListPool<T>
{
    /// <summary>The pool behind <see cref="Get"/> and <see cref="Release"/>.</summary>
    public static readonly ObjPool<List<T>> listPool = new(null, l => l.Clear());

    /// <summary>An empty list.</summary>
    public static List<T> Get() => listPool.Get();

    /// <summary>Empties <paramref name="toRelease"/> and keeps it for the next <see cref="Get"/>.</summary>
    public static void Release(List<T> toRelease) => listPool.Release(toRelease);
}
