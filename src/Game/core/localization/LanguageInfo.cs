namespace Language;

/// <summary>A language: its name, which is also the name of its folder of text files.</summary>
public class LanguageInfo : IEquatable<LanguageInfo>
{
    /// <summary>The English language, the one chosen when nothing else is.</summary>
    public static readonly LanguageInfo English = new("English");

    /// <summary>The language's name.</summary>
    public string Name = "";

    /// <summary>A language without a name.</summary>
    public LanguageInfo()
    {
    }

    /// <summary>A language named <paramref name="name"/>.</summary>
    public LanguageInfo(string name) => Name = name ?? "";

    /// <summary>Two languages are equal when their names are.</summary>
    public bool Equals(LanguageInfo? other) => other is not null && string.Equals(Name, other.Name, StringComparison.Ordinal);

    /// <inheritdoc/>
    public override bool Equals(object? obj) => obj is LanguageInfo other && Equals(other);

    /// <inheritdoc/>
    public override int GetHashCode() => StringComparer.Ordinal.GetHashCode(Name);

    /// <summary>The language's name.</summary>
    public override string ToString() => Name;
}
