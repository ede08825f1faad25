namespace Engine.Raylib;

/// <summary>The window could not be opened: there is no display, or the graphics system did not start.</summary>
public sealed class WindowUnavailableException : Exception
{
    public WindowUnavailableException(string message) : base(message)
    {
    }
}
