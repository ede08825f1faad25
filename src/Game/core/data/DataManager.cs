using Engine;

/// <summary>
/// Keeps the whole saved records in memory, one per record type, and writes every record that was marked changed as
/// JSON under its type's short name followed by ".json": ten times a second, when the app loses focus and when it
/// quits. A record is read on first use and kept for the rest of the run.
/// </summary>
public sealed class DataManager : MonoSingleton<DataManager>
{
    /// <summary>Seconds between two passes that write the changed records.</summary>
    public const float saveCD = 0.1f;

    /// <summary>Seconds left until the next pass.</summary>
    public float timer = saveCD;

    /// <summary>The kept records by type.</summary>
    public readonly Dictionary<Type, GameDataBase> dataDic = new();

    /// <summary>The kept record of type <typeparamref name="T"/>, loaded when none is kept.</summary>
    public T GetData<T>() where T : GameDataBase, new() =>
        dataDic.TryGetValue(typeof(T), out var kept) ? (T)kept : LoadData<T>();

    /// <summary>
    /// Reads the record of type <typeparamref name="T"/> from the store (a new one when there is none, or when the
    /// stored text cannot be read, which is logged), runs its <see cref="GameDataBase.Init"/>, keeps and returns it.
    /// </summary>
    public T LoadData<T>() where T : GameDataBase, new()
    {
        var key = TypePath<T>();
        T data = SaveTool.HasKey(key) ? ReadStored<T>(key) : new T();
        data.Init();
        dataDic[typeof(T)] = data;
        return data;
    }

    /// <summary>When the store holds a record of type <typeparamref name="T"/>, replaces it and the kept one by a new record.</summary>
    public void ClearData<T>() where T : GameDataBase, new()
    {
        if (!SaveTool.HasKey(TypePath<T>())) return;
        var data = new T();
        data.Init();
        dataDic[typeof(T)] = data;
        ForceSaveData(data);
    }

    /// <summary>Marks the kept record of type <typeparamref name="T"/> changed; nothing when none is kept.</summary>
    public void SetDirty<T>() where T : GameDataBase
    {
        if (dataDic.TryGetValue(typeof(T), out var kept)) kept.SetDirty();
    }

    /// <summary>Writes the record of type <typeparamref name="T"/> when it is marked changed.</summary>
    public void SaveData<T>() where T : GameDataBase, new() => SaveData(GetData<T>());

    /// <summary>Writes the record of type <typeparamref name="T"/>.</summary>
    public void ForceSaveData<T>() where T : GameDataBase, new() => ForceSaveData(GetData<T>());

    /// <summary>Writes <paramref name="data"/> when it is marked changed.</summary>
    public void SaveData(GameDataBase data)
    {
        if (data.isDirty) ForceSaveData(data);
    }

    /// <summary>Writes <paramref name="data"/> under its key and clears its changed flag.</summary>
    public void ForceSaveData(GameDataBase data)
    {
        SaveTool.SetString(TypePath(data), JsonRecord.ToJson((object)data));
        data.OnSave();
    }

    /// <summary>The settings key of records of type <typeparamref name="T"/>.</summary>
    public static string TypePath<T>() where T : GameDataBase => typeof(T).Name + ".json";

    /// <summary>The settings key of <paramref name="data"/>.</summary>
    public static string TypePath(GameDataBase data) => data.GetType().Name + ".json";

    /// <summary>Writes every kept record that is marked changed.</summary>
    public void AllSave()
    {
        foreach (var data in dataDic.Values) SaveData(data);
    }

    /// <summary>Writes every kept record.</summary>
    public void ForceAllSave()
    {
        foreach (var data in dataDic.Values) ForceSaveData(data);
    }

    /// <summary>Every 0.1 seconds of real time, writes the changed records.</summary>
    protected override void OnUpdate()
    {
        // Real time, so that records are still written while the game's time is paused.
        timer -= Time.UnscaledDeltaTime;
        if (timer >= 0f) return;
        timer = saveCD;
        AllSave();
    }

    /// <summary>Writes the changed records when the app loses focus.</summary>
    protected override void OnFocus(bool hasFocus)
    {
        if (!hasFocus) AllSave();
    }

    /// <summary>Writes the changed records as the app quits.</summary>
    protected override void OnQuit()
    {
        AllSave();
        base.OnQuit();
    }

    /// <summary>Writes the changed records when the manager ends, so that no change is left behind.</summary>
    protected override void OnDestroy()
    {
        if (Host.Current is not null) AllSave();
    }

    private static T ReadStored<T>(string key) where T : GameDataBase, new()
    {
        var text = SaveTool.GetString(key);
        try
        {
            return JsonRecord.FromJson<T>(text);
        }
        catch (JsonReadException e)
        {
            // An unreadable record is treated as absent, so a damaged store never stops the start-up path; the
            // stored text is left as it is until the new record is first written.
            Log.Warning($"DataManager: the record \"{key}\" cannot be read ({e.Message}); a new one is used.");
            return new T();
        }
    }
}
