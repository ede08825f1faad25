/// <summary>
/// Base of the whole records that the record manager keeps, one per type, and writes as JSON under the type's short
/// name followed by ".json" while they are marked changed. The changed flag is a property, so it is never stored.
/// </summary>
public abstract partial class GameDataBase : IDataSaveable
{
    /// <summary>True when the record changed since it was last written.</summary>
    public bool isDirty { get; private set; }

    /// <summary>Clears the changed flag; the record manager calls it right after writing the record.</summary>
    public virtual void OnSave() => isDirty = false;

    /// <summary>Fills defaults after the record has been read or made.</summary>
    public abstract void Init();

    /// <summary>Marks the record changed, so the record manager writes it at its next pass.</summary>
    public void SetDirty() => isDirty = true;
}
