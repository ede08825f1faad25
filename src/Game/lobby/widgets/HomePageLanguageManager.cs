using Engine;
using Language;

/// <summary>The home page's pictures that differ by language: each image takes its picture of the current language, at its own size.</summary>
public sealed class HomePageLanguageManager : Behaviour
{
    /// <summary>The images whose picture depends on the language.</summary>
    public Image?[] images = Array.Empty<Image?>();

    /// <summary>The English pictures, in the order of <see cref="images"/>.</summary>
    public Sprite?[] english = Array.Empty<Sprite?>();

    /// <summary>The Filipino pictures, in the order of <see cref="images"/>.</summary>
    public Sprite?[] filipino = Array.Empty<Sprite?>();

    /// <inheritdoc/>
    protected override void OnStart()
    {
        var pictures = LanguageService.languageIndex != 0 ? english : filipino;
        for (int i = 0; i < images.Length && i < pictures.Length; i++)
        {
            if (images[i] is not { } image) continue;
            image.Sprite = pictures[i];
            image.SetNativeSize();
        }
    }
}
