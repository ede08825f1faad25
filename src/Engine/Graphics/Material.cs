namespace Engine;

/// <summary>How a drawn picture is coloured beyond its tint.</summary>
public enum DrawEffect : byte
{
    /// <summary>The picture as painted, times the tint.</summary>
    None,

    /// <summary>The picture turned to shades of grey (luminance), then times the tint.</summary>
    Greyscale,
}

/// <summary>
/// A drawing material that images can swap (a claimed reward shown grey). Materials are shared values: the two
/// built-in ones cover every look the app needs.
/// </summary>
public sealed class Material
{
    private Material(string name, DrawEffect effect)
    {
        Name = name;
        Effect = effect;
    }

    /// <summary>The material of every picture that sets none.</summary>
    public static Material Default { get; } = new("Default", DrawEffect.None);

    /// <summary>Draws pictures in shades of grey.</summary>
    public static Material Greyscale { get; } = new("Greyscale", DrawEffect.Greyscale);

    /// <summary>The material's name.</summary>
    public string Name { get; }

    /// <summary>What the material does to a picture.</summary>
    public DrawEffect Effect { get; }

    public override string ToString() => Name;
}
