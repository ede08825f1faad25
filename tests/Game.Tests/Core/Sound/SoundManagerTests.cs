/*
 * Exercises SoundManager on an in-memory host whose audio output records what is played, so the
 * checks can read a history instead of listening. Most tests begin with Start, call operations of
 * the manager, move time on through the host, and then look at that history or at the manager's
 * two audio sources. Effects go out as one-shots and fall silent when GameData.Sound is off. Music
 * has a source of its own, and playBGM holds it back when GameData.Music is off.
 */
using Engine;

namespace Game.Tests.Core.Sound;

public class SoundManagerTests
{
    /// <summary>
    /// The host has to exist before the component is added, because the manager loads its clips on
    /// creation. The caller owns the returned host and must dispose it.
    /// </summary>
    private static (HeadlessHost Host, SoundManager Sound, HeadlessAudioOutput Output) Start()
    {
        var host = CoreHost.InMemory();
        var sound = new GameObject("sound").AddComponent<SoundManager>();
        return (host, sound, (HeadlessAudioOutput)host.Audio);
    }

    /// <summary>
    /// Pairs each effect operation with the one clip it must play. The names go through nameof, so
    /// renaming an operation updates or breaks this table at compile time, although the test calls
    /// it by reflection.
    /// </summary>
    public static TheoryData<string, string> Effects() => new()
    {
        { nameof(SoundManager.playButtonHitSound), "app_click" },
        { nameof(SoundManager.playGameClick), "game_click" },
        { nameof(SoundManager.playDealCard), "game_dealcard" },
        { nameof(SoundManager.playPickOrDumpOrDrop), "pick_dump_drop" },
        { nameof(SoundManager.playChow), "game_chow" },
        { nameof(SoundManager.playSapaw), "game_sapaw" },
        { nameof(SoundManager.playSagasa), "game_sagasa" },
        { nameof(SoundManager.playAutoMeld), "game_automeld" },
        { nameof(SoundManager.playCardFlip), "card_flip" },
        { nameof(SoundManager.playChallenge), "game_challenge" },
        { nameof(SoundManager.playFight), "game_fight" },
        { nameof(SoundManager.playFold), "game_fold" },
        { nameof(SoundManager.playBurned), "game_burned" },
        { nameof(SoundManager.playOnUser), "game_onuser" },
        { nameof(SoundManager.playGameStart), "game_start" },
        { nameof(SoundManager.playHitpotAddPot), "hitpot_addpot" },
        { nameof(SoundManager.playHitpotWin), "hitpot_win" },
        { nameof(SoundManager.playLoseOrBurned), "lose_or_burned" },
        { nameof(SoundManager.playNormalWin), "normalwin" },
        { nameof(SoundManager.playTongitsWin), "tongits_win" },
        { nameof(SoundManager.playEndCoin), "game_endcoin" },
        { nameof(SoundManager.coinCollection), "金币收集" },
        { nameof(SoundManager.playRotation), "转盘转动" },
        { nameof(SoundManager.playZhuanPanSound), "zhuanpan" },
        { nameof(SoundManager.playDailybonusBtn), "dailybonus_btn" },
        { nameof(SoundManager.dealcard), "dealcard" },
        { nameof(SoundManager.playShuffle), "洗牌" },
        { nameof(SoundManager.playWin), "游戏胜利" },
        { nameof(SoundManager.playLose), "游戏失败" },
        { nameof(SoundManager.bomb), "出炸弹" },
        { nameof(SoundManager.shake), "抖动音效" },
        { nameof(SoundManager.play_Card), "出牌音效" },
        { nameof(SoundManager.playDealSound), "发牌音效" },
    };

    [Fact]
    public void CreationLoadsTheThirtyEightClipsInOrderWithAnEffectSourceAndAMusicSource()
    {
        var (host, sound, _) = Start();
        using var _host = host;
        // Compares the sequence of keys, so the order of loading counts here as well as the names.
        Assert.Equal(SoundManager.LoadedClips, sound._soundDictionary.Keys);
        Assert.Equal(38, sound._soundDictionary.Count);
        // A null value fails here too, so each listed clip must really have loaded, and under its
        // own name.
        Assert.All(sound._soundDictionary, kv => Assert.Equal(kv.Key, kv.Value!.Name));
        var sources = sound.GameObject.GetComponents<AudioSource>();
        Assert.Equal(2, sources.Count);
        // The effect source must come first on the object and the music source second.
        Assert.Same(sources[0], sound.audioSourceEffect);
        Assert.Same(sources[1], sound.bgAudioSource);
    }

    [Fact]
    public void AnAudioSourceAlreadyOnTheObjectBecomesTheEffectSource()
    {
        using var host = CoreHost.InMemory();
        var go = new GameObject("sound");
        var own = go.AddComponent<AudioSource>();
        var sound = go.AddComponent<SoundManager>();
        Assert.Same(own, sound.audioSourceEffect);
        Assert.NotSame(own, sound.bgAudioSource);
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void EachEffectOperationPlaysItsClipOnceAsAOneShot(string operation, string clip)
    {
        var (host, sound, output) = Start();
        using var _host = host;
        // GetMethod finds public methods only and Invoke passes no arguments, so an operation
        // listed in the table has to be public and take no parameters.
        typeof(SoundManager).GetMethod(operation)!.Invoke(sound, null);
        var play = Assert.Single(output.Played);
        Assert.Equal(clip, play.Clip);
        Assert.True(play.OneShot);
    }

    [Fact]
    public void TwoEffectsInOneFrameBothSound()
    {
        var (host, sound, output) = Start();
        using var _host = host;
        host.RunFrame();
        sound.playPickOrDumpOrDrop();
        // The same clip is asked for twice within the frame on purpose: the two requests must not
        // be merged into one.
        sound.coinCollection();
        sound.coinCollection();
        Assert.Equal(new[] { "pick_dump_drop", "金币收集", "金币收集" }, output.Played.Select(p => p.Clip));
        Assert.Single(output.Played.Select(p => p.Frame).Distinct());
        // One-shots overlap: a later effect does not cut off an earlier one, so three are sounding
        // together.
        Assert.Equal(3, output.Sounding.Count);
    }

    [Fact]
    public void WithTheSoundSwitchOffEffectsAreSilentWhileTheMusicPlaysOn()
    {
        var (host, sound, output) = Start();
        using var _host = host;
        sound.playBGM("home_bgm");
        GameData.Sound = false;
        // Setting the property also writes the stored setting. The fallback of 1 makes the check
        // fail if nothing was saved.
        Assert.Equal(0, Settings.GetInt("g_s_sound", 1));
        sound.playButtonHitSound();
        sound.PlayAudioEffect("game_fight", false);
        // A second passes so that an effect that was merely delayed would show up as well.
        host.RunSeconds(1f);
        // The history also holds the start of the music, so the check looks for one-shots instead
        // of expecting an empty list.
        Assert.DoesNotContain(output.Played, p => p.OneShot);
        Assert.True(sound.bgAudioSource!.IsPlaying);

        GameData.Sound = true;
        sound.playButtonHitSound();
        Assert.Contains(output.Played, p => p.Clip == "app_click");
    }

    [Fact]
    public void MusicSetWhileItsSwitchIsOffStaysSilentUntilContinued()
    {
        var (host, sound, output) = Start();
        using var _host = host;
        GameData.Music = false;
        sound.playBGM("game_bgm1");
        var music = sound.bgAudioSource!;
        // With the switch off, playBGM still sets the clip and the loop flag and holds back only
        // the start. That is what lets ContinueBGM begin this piece later without being given a
        // name.
        Assert.Equal("game_bgm1", music.Clip!.Name);
        Assert.True(music.Loop);
        Assert.False(music.IsPlaying);
        Assert.Empty(output.Played);

        // GameData.Music is still false here: ContinueBGM starts the music without regard to the
        // switch.
        sound.ContinueBGM();
        Assert.True(music.IsPlaying);
        Assert.Equal("game_bgm1", Assert.Single(output.Played).Clip);
    }

    [Fact]
    public void PauseHoldsTheMusicWhereItIsAndStopSendsItBackToTheStart()
    {
        var (host, sound, _) = Start();
        using var _host = host;
        sound.playBGM("game_bgm2");
        var music = sound.bgAudioSource!;
        host.RunSeconds(2f);
        sound.PauseBGM();
        float held = music.Time;
        // The margin of a tenth of a second allows for time moving in whole frames.
        Assert.InRange(held, 1.9f, 2.1f);
        host.RunSeconds(1f);
        // Host time went on for a second, but the paused position must be exactly the one held.
        Assert.Equal(held, music.Time);
        sound.ContinueBGM();
        host.RunSeconds(1f);
        // Continuing picks up at the held position: about 2 s plus 1 s gives about 3 s, where a
        // restart would give about 1 s.
        Assert.InRange(music.Time, held + 0.9f, held + 1.1f);

        sound.stopBGM();
        Assert.False(music.IsPlaying);
        // After a stop the same call starts from the beginning, so the position is close to 0 and
        // not near 3 s.
        sound.ContinueBGM();
        Assert.InRange(music.Time, 0f, 0.05f);
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void MusicLoopsPastItsEnd()
    {
        var (host, sound, _) = Start();
        using var _host = host;
        sound.playBGM("home_bgm");
        var music = sound.bgAudioSource!;
        // Runs one second past the end, so the looping position must have wrapped to about 1 s
        // whatever the length of the clip.
        host.RunSeconds(music.Clip!.Length + 1f);
        Assert.True(music.IsPlaying);
        Assert.InRange(music.Time, 0.5f, 1.5f);
    }

    [Fact]
    public void NamesOutsideTheLoadedSetPlayNothingAndLeaveTheMusicAsItIs()
    {
        var (host, sound, output) = Start();
        using var _host = host;
        sound.playBGM("home_bgm");
        // Drops the start of home_bgm from the history, so that any entry found below must come
        // from one of the refused names.
        output.ClearHistory();

        sound.playInActionSound();
        sound.tianhu();
        sound.PlayAudioEffect("no_such_clip", false);
        // A recipe exists for this name, but it is not among the clips the manager loads, so it is
        // refused like an unknown one.
        sound.playBGM("游戏页处背景音效");
        sound.playBGM("no_such_music");

        Assert.Empty(output.Played);
        // A refused name must be turned away before the music source is touched, or the current
        // piece would be lost.
        Assert.Equal("home_bgm", sound.bgAudioSource!.Clip!.Name);
        Assert.True(sound.bgAudioSource.IsPlaying);
    }

    [Fact]
    public void AClipLoadedLaterJoinsTheSetAndAMissingResourceIsKeptAsNone()
    {
        var (host, sound, output) = Start();
        using var _host = host;
        sound.loadAudioClip("inaction");
        sound.loadAudioClip("no_such_clip");
        Assert.NotNull(sound._soundDictionary["inaction"]);
        Assert.True(sound._soundDictionary.ContainsKey("no_such_clip"));
        // A failed load leaves the key with a null value, so finding the key does not mean there
        // is a clip to play. Playing such a name must stay silent, as the single entry at the end
        // shows.
        Assert.Null(sound._soundDictionary["no_such_clip"]);

        sound.playInActionSound();
        sound.PlayAudioEffect("no_such_clip", false);
        Assert.Equal("inaction", Assert.Single(output.Played).Clip);
    }

    [Fact]
    public void AClipRegisteredBeforeTheManagerIsCreatedIsKept()
    {
        using var host = CoreHost.InMemory();
        var replacement = Synth.Tone("app_click", 440f, 0.1f);
        // Has to come before the component is added, since creation loads the clips. The factory
        // returns one fixed instance, which is what allows the identity check below.
        host.Resources.Register<AudioClip>("audioclip/app_click", () => replacement);
        var sound = new GameObject("sound").AddComponent<SoundManager>();
        Assert.Same(replacement, sound._soundDictionary["app_click"]);
        // One clip registered by hand must not keep the remaining ones from being loaded.
        Assert.NotNull(sound._soundDictionary["game_click"]);
    }
}
