namespace Tongits;

/// <summary>
/// The saved record of the tutorial: the keys of the tips already shown, in the order they were first shown. It is
/// stored as "TongitsGuideData.json", its set written as <c>{"set":{"sSet":[...]}}</c>; a missing record is an
/// empty set, so a fresh installation starts with every tip still to show.
/// </summary>
public class TongitsGuideData : GameDataBase
{
    /// <summary>The keys of the tips shown so far.</summary>
    public SerializableSet<string> set = new();

    /// <summary>Nothing to fill: a record read from the store already holds its set.</summary>
    public override void Init()
    {
    }

    /// <summary>Whether the tip <paramref name="key"/> was shown before.</summary>
    public bool HasGuide(string key) => set.Contains(key);

    /// <summary>Records the tip <paramref name="key"/> as shown and marks the record changed, so that it is saved.</summary>
    public void OnGuide(string key)
    {
        set.Add(key);
        SetDirty();
    }
}
