/// <summary>Small general helpers.</summary>
public static partial class GameUtils
{
    /// <summary>Exchanges the values of two variables.</summary>
    public static void Swap<T>(ref T t1, ref T t2) => (t1, t2) = (t2, t1);
}
