/*
 * Runs a real window host frame by frame and checks what AudioSource reports against the audio
 * device. RunUntil polls until an expected change shows, while RunFor lets time pass to show that
 * nothing changes. The two device tests each open and dispose their own host, and the collection
 * keeps them from running beside other window tests. The slot theory calls PickSlot directly and
 * needs no device.
 */
using Engine.Raylib;

namespace Engine.Tests.Window;

/// <summary>Sound through the window host's audio device (a silent device on the CI machine).</summary>
[Collection(WindowCollection.Name)]
public class AudioDeviceTests
{
    // The device plays in real time on its own thread: the tests wait for what they check, resting between frames.
    private static bool RunUntil(RaylibHost host, Func<bool> condition) => Waits.TryRunUntil(host, condition, TimeSpan.FromMilliseconds(5));

    /// <summary>Runs frames for at least <paramref name="seconds"/> of real time (to see that something does not change).</summary>
    private static void RunFor(RaylibHost host, float seconds)
    {
        // The clock decides when to stop, not the sum of the 1/60 steps, because the device plays
        // in real time whatever step a frame is given.
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (watch.Elapsed.TotalSeconds < seconds)
        {
            host.RunFrame(1f / 60f);
            Thread.Sleep(5);
        }
    }

    [AudioDeviceFact]
    public void EffectsOverlapAndMusicStreamsPausesAndStops()
    {
        using var host = new RaylibHost(new HostOptions { WriteLogFile = false, Seed = 1 });
        Assert.True(host.Audio.HasDevice, "the audio device did not open");
        var source = new GameObject("sound").AddComponent<AudioSource>();
        var click = Synth.Tone("click", 880f, 0.3f);
        // Twelve plays of a 0.3 s tone with no frame between them would all overlap, so the pool
        // has to stop growing at MaxOverlap.
        for (int i = 0; i < 12; i++) source.PlayOneShot(click);
        Assert.InRange(((RaylibAudioOutput)host.Audio).PoolSize(click), 1, RaylibAudioOutput.MaxOverlap);

        source.Clip = new MusicLoop(120f).Part("C4 E4 G4 C5").Build("bgm");
        source.Loop = true;
        source.Play();
        Assert.True(RunUntil(host, () => source.Time > 0.1f), $"the music stream did not advance ({source.Time} s)");
        Assert.True(source.IsPlaying);

        source.Pause();
        float held = source.Time;
        // Paused, the position holds however long the frames run.
        RunFor(host, 0.3f);
        Assert.Equal(held, source.Time);
        Assert.False(source.IsPlaying);

        source.Play();
        // The clip loops, so the position may have wrapped to before the held one; any change
        // counts as playing on.
        Assert.True(RunUntil(host, () => source.Time != held), "the music did not play on after the pause");
        Assert.True(source.IsPlaying);

        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    /// <summary>
    /// The expected number is an index into the copies. An idle copy wins: in {true, false, true}
    /// it is 1. With all busy and fewer than three, the index equals the length, 2, meaning a new
    /// copy. With three busy, the smallest start stamp wins: 5 among 7, 5, 9 gives 1.
    /// </summary>
    public static TheoryData<bool[], long[], int> Slots => new()
    {
        { new[] { false, false }, new long[] { 1, 2 }, 0 },
        { new[] { true, false, true }, new long[] { 1, 2, 3 }, 1 },
        { new[] { true, true }, new long[] { 1, 2 }, 2 },
        { new[] { true, true, true }, new long[] { 7, 5, 9 }, 1 },
        { Array.Empty<bool>(), Array.Empty<long>(), 0 },
    };

    [Theory]
    [MemberData(nameof(Slots))]
    public void ARepeatedEffectTakesAFreeCopyANewOneOrTheOldest(bool[] playing, long[] started, int expected) =>
        Assert.Equal(expected, RaylibAudioOutput.PickSlot(playing, started, max: 3));

    [AudioDeviceFact]
    public void AClipThatDoesNotLoopRunsOut()
    {
        using var host = new RaylibHost(new HostOptions { WriteLogFile = false, Seed = 1 });
        var source = new GameObject("sound").AddComponent<AudioSource>();
        source.Clip = Synth.Tone("short", 440f, 0.2f);
        source.Play();
        Assert.True(source.IsPlaying);
        Assert.True(RunUntil(host, () => !source.IsPlaying), "the clip did not run out");
    }
}
