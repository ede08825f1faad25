namespace Engine;

/// <summary>A text resource: its name (without folder or extension) and its text.</summary>
public sealed class TextAsset
{
    public TextAsset(string name, string text)
    {
        Name = name;
        Text = text;
    }

    public string Name { get; }

    public string Text { get; }

    public override string ToString() => Name;
}

/// <summary>A resource request that finishes in a later frame.</summary>
public sealed class ResourceRequest : AsyncOperation
{
    public object? Asset { get; internal set; }
}
