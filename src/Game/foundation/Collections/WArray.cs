/// <summary>One array wrapped in a serialisable class.</summary>
[Serializable]
public class WArray<T>
{
    /// <summary>The wrapped array.</summary>
    public T[] _array;

    /// <summary>Holds a new array of <paramref name="length"/> default elements.</summary>
    public WArray(int length) => _array = new T[length];

    /// <summary>Holds <paramref name="array"/> itself, without copying it.</summary>
    public WArray(T[] array) => _array = array;

    /// <summary>The wrapped array.</summary>
    public T[] array => _array;
}
