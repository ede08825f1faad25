/// <summary>The process-wide pool of empty hash sets of <typeparamref name="T"/>; a returned set is emptied and keeps its storage.</summary>
public static class GameSetPool<T>
{
    /// <summary>The pool behind <see cref="Get"/> and <see cref="Release"/>.</summary>
    public static readonly ObjPool<HashSet<T>> setPool = new(null, s => s.Clear());

    /// <summary>An empty hash set.</summary>
    public static HashSet<T> Get() => setPool.Get();

    /// <summary>Empties <paramref name="toRelease"/> and keeps it for the next <see cref="Get"/>.</summary>
    public static void Release(HashSet<T> toRelease) => setPool.Release(toRelease);
}
