/// <summary>Reaches the record of type <typeparamref name="T"/> kept by the record manager, loading it on first use.</summary>
/// <typeparam name="T">The record type.</typeparam>
public class DataGetter<T> where T : GameDataBase, new()
{
    /// <summary>The record of type <typeparamref name="T"/>, or none while the app is quitting.</summary>
    public T? data => DataManager.instance?.GetData<T>();
}
