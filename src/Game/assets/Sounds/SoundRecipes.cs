using Engine;

/// <summary>
/// The app's sounds, synthesised in code: short effects (card flicks and slaps, chips, chimes, fanfares, the wheel's
/// ticks, a bomb) and calm music loops. Each is registered as an audio resource "audioclip/" followed by its name.
/// </summary>
public static partial class SoundRecipes
{
    /// <summary>The folder of the audio resources.</summary>
    public const string Folder = "audioclip/";

    /// <summary>
    /// Every clip, by name. A clip's synthesis starts on a worker thread at its first request and the same clip is
    /// handed out from then on: clips are fixed sound data that never change, the same for every host, so one process makes each once
    /// (the music loops take a noticeable fraction of a second to render).
    /// </summary>
    public static IReadOnlyDictionary<string, Func<AudioClip>> Recipes { get; } = BuildTable();

    /// <summary>Registers every clip with <paramref name="store"/>; each is made at its first load.</summary>
    public static void Register(ResourceStore store)
    {
        foreach (var (name, make) in Recipes) store.Register<AudioClip>(Folder + name, make);
    }

    /// <summary>Registers the clips that <paramref name="store"/> does not have yet, leaving any registered before (replacements) as they are.</summary>
    public static void RegisterMissing(ResourceStore store)
    {
        foreach (var (name, make) in Recipes)
            if (!store.Has<AudioClip>(Folder + name)) store.Register<AudioClip>(Folder + name, make);
    }

    /// <summary>True when <paramref name="store"/> has every clip registered.</summary>
    public static bool IsRegistered(ResourceStore store) => Recipes.Keys.All(name => store.Has<AudioClip>(Folder + name));

    private static Dictionary<string, Func<AudioClip>> BuildTable()
    {
        var table = new Dictionary<string, Func<AudioClip>>(StringComparer.Ordinal);
        AddEffects(table);
        AddMusic(table);
        var once = new Dictionary<string, Func<AudioClip>>(StringComparer.Ordinal);
        foreach (var (name, make) in table)
        {
            // Synthesising every clip takes a good part of a second: the first load starts it on a worker thread,
            // and a clip is waited for only when it is first played.
            var clip = new Lazy<AudioClip>(() => AudioClip.InBackground(name, make), LazyThreadSafetyMode.ExecutionAndPublication);
            once[name] = () => clip.Value;
        }
        return once;
    }
}
