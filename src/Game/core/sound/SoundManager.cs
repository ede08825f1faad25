using Engine;

/// <summary>
/// The app's sound: a fixed set of clips loaded by name at creation, one-shot effects through one effect source
/// under the sound switch, and one looping background music through a second source under the music switch; it asks
/// the settings panel's saved switches (<see cref="SettingDialogHolder"/>) before it plays. It sits on the central
/// object's persistent scene object, reached as its <c>soundCenter</c>.
/// </summary>
public partial class SoundManager : Behaviour
{
    /// <summary>The clips loaded at creation, in load order.</summary>
    public static readonly IReadOnlyList<string> LoadedClips = new[]
    {
        "btn_click", "zhuanpan", "dealcard", "发牌音效", "按钮点击音效", "出牌音效", "金币收集", "洗牌", "游戏胜利", "游戏失败",
        "转盘转动", "出炸弹", "抖动音效", "home_bgm", "game_bgm1", "game_bgm2", "dailybonus_btn", "app_click", "game_automeld",
        "game_challenge", "game_chow", "game_fight", "game_fold", "game_onuser", "game_start", "hitpot_addpot", "hitpot_win",
        "lose_or_burned", "normalwin", "pick_dump_drop", "game_sapaw", "tongits_win", "game_endcoin", "game_click", "card_flip",
        "game_burned", "game_dealcard", "game_sagasa",
    };

    /// <summary>The loaded clips by name; a clip whose resource is missing is kept as none.</summary>
    public Dictionary<string, AudioClip?> _soundDictionary = new(StringComparer.Ordinal);

    /// <summary>Not used.</summary>
    public AudioSource[] audioSources = Array.Empty<AudioSource>();

    /// <summary>The background music source.</summary>
    public AudioSource? bgAudioSource;

    /// <summary>The effect source.</summary>
    public AudioSource? audioSourceEffect;

    /// <summary>
    /// Takes the object's audio source for effects (adding one when there is none), adds a source for the music,
    /// and loads the clips. The app's synthesised clips are registered with the resources first, except those that
    /// were registered before (a replacement stays).
    /// </summary>
    protected override void OnCreate()
    {
        var store = Host.Current?.Resources;
        if (store is not null) SoundRecipes.RegisterMissing(store);
        audioSourceEffect = GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
        if (bgAudioSource == null) bgAudioSource = GameObject.AddComponent<AudioSource>();
        _soundDictionary = new Dictionary<string, AudioClip?>(StringComparer.Ordinal);
        foreach (var name in LoadedClips) loadAudioClip(name);
    }

    /// <summary>Loads "audioclip/" followed by <paramref name="name"/> when the name is not loaded yet; a missing resource is kept as none.</summary>
    public void loadAudioClip(string name)
    {
        if (_soundDictionary.ContainsKey(name)) return;
        _soundDictionary[name] = Resources.Load<AudioClip>(SoundRecipes.Folder + name);
    }

    /// <summary>
    /// Plays the loaded clip <paramref name="audioEffectName"/> once on the effect source, over whatever else
    /// sounds, while the sound switch is on; <paramref name="loop"/> is not used.
    /// </summary>
    public void PlayAudioEffect(string audioEffectName, bool loop)
    {
        if (!SettingDialogHolder.isSoundOn()) return;
        if (!_soundDictionary.TryGetValue(audioEffectName, out var clip) || clip is null) return;
        audioSourceEffect?.PlayOneShot(clip);
    }

    /// <summary>
    /// Puts the loaded clip <paramref name="audioEffectName"/> on the music source, looping, and plays it while the
    /// music switch is on (otherwise it stays set and silent). A name that is not loaded leaves the music as it is.
    /// </summary>
    public void playBGM(string audioEffectName)
    {
        if (!_soundDictionary.TryGetValue(audioEffectName, out var clip) || clip is null || bgAudioSource is null) return;
        bgAudioSource.Clip = clip;
        bgAudioSource.Loop = true;
        if (SettingDialogHolder.isMusicOn()) bgAudioSource.Play();
    }

    /// <summary>Stops the music; the next <see cref="ContinueBGM"/> starts it from the beginning.</summary>
    public void stopBGM() => bgAudioSource?.Stop();

    /// <summary>Pauses the music.</summary>
    public void PauseBGM() => bgAudioSource?.Pause();

    /// <summary>Plays the music again: on from the pause, or from the start after a stop.</summary>
    public void ContinueBGM() => bgAudioSource?.Play();
}
