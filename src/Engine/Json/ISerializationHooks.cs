namespace Engine;

/// <summary>
/// A record that takes part in its own writing and reading by <see cref="JsonRecord"/>: it is told just before it is
/// written and just after it has been filled, so it can keep a stored form (a list, say) apart from its live state.
/// On writing, a record's hook runs before its fields are read, so before the hooks of the records it holds;
/// on reading, it runs once all its fields are filled, so after theirs.
/// </summary>
public interface ISerializationHooks
{
    /// <summary>Called just before the record's fields are written.</summary>
    void OnBeforeSerialize();

    /// <summary>Called just after the record's fields have been filled from stored text.</summary>
    void OnAfterDeserialize();
}
