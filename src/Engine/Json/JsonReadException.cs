namespace Engine;

/// <summary>
/// Stored JSON text that cannot be read: not JSON at all, or a value of the wrong kind for the field it fills.
/// The message names where in the text the fault lies (for example <c>$.items[2].count</c>).
/// </summary>
public sealed class JsonReadException : Exception
{
    /// <summary>Makes the exception with its message.</summary>
    public JsonReadException(string message) : base(message)
    {
    }

    /// <summary>Makes the exception with its message and the error that caused it.</summary>
    public JsonReadException(string message, Exception inner) : base(message, inner)
    {
    }
}
