/// <summary>Something the record manager writes and then tells that it was saved.</summary>
public interface IDataSaveable
{
    /// <summary>Called right after the record was written.</summary>
    void OnSave();
}
