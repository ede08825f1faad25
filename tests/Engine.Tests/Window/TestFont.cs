/*
 * Finds and loads the font on the first read of Face; later reads get the same face, or the same
 * exception if that failed.
 */
using Engine.Raylib;

namespace Engine.Tests.Window;

/// <summary>The system's TrueType font, loaded once for the tests.</summary>
internal static class TestFont
{
    private static readonly Lazy<FontFace> face = new(() =>
    {
        var path = FontLocator.Find() ?? throw new InvalidOperationException("No TrueType font is installed.");
        return TrueTypeLoader.Load(path) ?? throw new InvalidOperationException($"The font {path} could not be loaded.");
    });

    public static FontFace Face => face.Value;
}
