namespace Engine;

/// <summary>Saves what the window shows: the host with pixels writes the next finished frame as a PNG file.</summary>
public interface IScreenCapture
{
    /// <summary>
    /// Asks for the next drawn frame to be written to <paramref name="path"/> as PNG; the file appears after that
    /// frame's end. False when this host has no pixels to save.
    /// </summary>
    bool RequestScreenshot(string path);
}
