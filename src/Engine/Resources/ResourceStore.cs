using System.Text;

namespace Engine;

/// <summary>
/// Resources by path: templates and assets registered in code (pictures, sounds), and text files under the asset
/// folder. A missing resource is none, never an exception. Paths are relative to the resource root: absolute paths,
/// ".." and backslashes are refused and logged.
/// </summary>
public sealed class ResourceStore
{
    private readonly Dictionary<string, Func<GameObject>> templateBuilders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, GameObject> templates = new(StringComparer.Ordinal);
    private readonly Dictionary<(Type, string), Func<object?>> factories = new();
    private readonly Dictionary<(Type, string), object?> assets = new();
    private readonly Dictionary<string, TextAsset?> texts = new(StringComparer.Ordinal);

    /// <summary>Raised with each registered asset when it is made, at its first load (a window host paints pictures ahead this way).</summary>
    public event Action<object>? AssetMade;

    /// <summary>The folder holding text resources (the app's "assets" folder beside its assemblies by default).</summary>
    public string TextRoot { get; set; } = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>Registers the builder of a template; it runs once, at the first load.</summary>
    public void RegisterTemplate(string path, Func<GameObject> build)
    {
        templateBuilders[path] = build;
        templates.Remove(path);
    }

    /// <summary>Registers an asset of type <typeparamref name="T"/> made on first load (a picture, a sound).</summary>
    public void Register<T>(string path, Func<T?> make) where T : class
    {
        factories[(typeof(T), path)] = make;
        assets.Remove((typeof(T), path));
    }

    /// <summary>True when <paramref name="path"/> names a registered template or asset of type <typeparamref name="T"/>.</summary>
    public bool Has<T>(string path) where T : class =>
        typeof(T) == typeof(GameObject) || typeof(Component).IsAssignableFrom(typeof(T)) ? templateBuilders.ContainsKey(path) : factories.ContainsKey((typeof(T), path));

    /// <summary>
    /// Loads a resource: a template (<see cref="GameObject"/> or a component type of its root), a
    /// <see cref="TextAsset"/>, or a registered asset. None when it does not exist or the path is refused.
    /// </summary>
    public T? Load<T>(string path) where T : class
    {
        if (!IsSafePath(path)) return null;
        var t = typeof(T);
        if (t == typeof(GameObject)) return LoadTemplate(path) as T;
        if (typeof(Component).IsAssignableFrom(t)) return LoadTemplate(path)?.GetComponent<T>();
        if (t == typeof(TextAsset)) return LoadText(path) as T;
        var key = (t, path);
        if (assets.TryGetValue(key, out var a)) return a as T;
        if (!factories.TryGetValue(key, out var make)) return null;
        object? made;
        try
        {
            made = make();
        }
        catch (Exception e) when (e is not HostFaultedException)
        {
            made = null;
            Host.Report(e, $"Making the resource '{path}'");
        }
        assets[key] = made;
        if (made is not null) AssetMade?.Invoke(made);
        return made as T;
    }

    /// <summary>Loads in a later frame; the request's asset is none when the resource does not exist.</summary>
    public ResourceRequest LoadAsync<T>(string path) where T : class
    {
        var req = new ResourceRequest();
        var host = Host.RequireCurrent();
        host.NextFrame(() =>
        {
            req.Asset = Load<T>(path);
            req.Finish();
        });
        return req;
    }

    /// <summary>The text assets of a folder, ordered by name (ordinal).</summary>
    public List<TextAsset> LoadAllTexts(string folder)
    {
        var list = new List<TextAsset>();
        if (!IsSafePath(folder, allowEmpty: true)) return list;
        var dir = Path.Combine(TextRoot, folder);
        if (!Directory.Exists(dir)) return list;
        foreach (var file in Directory.GetFiles(dir).OrderBy(f => Path.GetFileName(f), StringComparer.Ordinal))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            var asset = LoadText(folder.Length == 0 ? name : folder.TrimEnd('/') + "/" + name);
            if (asset is not null) list.Add(asset);
        }
        return list;
    }

    /// <summary>
    /// Joins a folder and a bare name taken from data ("SpritePrefab/" + a saved picture name). A name holding a
    /// separator, "..", or a rooted path is refused and logged: none.
    /// </summary>
    public static string? CombineBareName(string folder, string name)
    {
        if (string.IsNullOrEmpty(name) || name.Contains('/') || name.Contains('\\') || name == "." || name == ".." || Path.IsPathRooted(name) || name.Contains('\0'))
        {
            Log.Warning($"Refused the resource name '{name}': a bare name was expected.");
            return null;
        }
        return folder + name;
    }

    /// <summary>True when <paramref name="path"/> stays inside the resource root; a refused path is logged.</summary>
    public static bool IsSafePath(string? path, bool allowEmpty = false)
    {
        bool ok = path is not null && (allowEmpty || path.Length > 0) && !path.Contains('\\') && !path.Contains('\0') && !path.StartsWith('/') && !Path.IsPathRooted(path) && !(path.Length >= 2 && path[1] == ':');
        if (ok)
            foreach (var part in path!.Split('/'))
                if (part == "..") { ok = false; break; }
        if (!ok) Log.Warning($"Refused the resource path '{path}': it would leave the resource root.");
        return ok;
    }

    private GameObject? LoadTemplate(string path)
    {
        if (templates.TryGetValue(path, out var t) && !t.destroyed) return t;
        if (!templateBuilders.TryGetValue(path, out var build)) return null;
        GameObject? built = null;
        try
        {
            built = Host.RequireCurrent().Scenes.BuildTemplate(build);
        }
        catch (Exception e) when (e is not HostFaultedException)
        {
            Host.Report(e, $"Building the template '{path}'");
        }
        if (built is not null) templates[path] = built;
        return built;
    }

    private TextAsset? LoadText(string path)
    {
        if (texts.TryGetValue(path, out var cached)) return cached;
        TextAsset? asset = null;
        var dir = Path.GetDirectoryName(Path.Combine(TextRoot, path));
        var name = Path.GetFileName(path);
        if (dir is not null && Directory.Exists(dir))
        {
            var file = Directory.GetFiles(dir)
                .Where(f => Path.GetFileNameWithoutExtension(f) == name)
                .OrderBy(f => f, StringComparer.Ordinal)
                .FirstOrDefault();
            if (file is not null)
            {
                try
                {
                    asset = new TextAsset(name, File.ReadAllText(file, Encoding.UTF8));
                }
                catch (IOException e)
                {
                    Log.Exception(e, $"Reading the text resource '{path}' failed");
                }
            }
        }
        texts[path] = asset;
        return asset;
    }
}

/// <summary>Static access to the running host's resources.</summary>
public static class Resources
{
    private static ResourceStore S => Host.RequireCurrent().Resources;

    public static T? Load<T>(string path) where T : class => S.Load<T>(path);

    public static ResourceRequest LoadAsync<T>(string path) where T : class => S.LoadAsync<T>(path);

    public static List<TextAsset> LoadAllTexts(string folder) => S.LoadAllTexts(folder);

    public static AsyncOperation UnloadUnusedAssets() => Host.RequireCurrent().Scenes.UnloadUnusedResources();
}
