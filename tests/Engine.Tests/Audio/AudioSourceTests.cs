/*
 * Checks AudioSource against the headless output, which records what was played and which voices
 * sound, so no sound device is needed. Setup gives each test a new host, that host's output and
 * one source on its own object; the test disposes of the host. One-shots are followed through the
 * output's Played and Sounding lists. Music is followed through the source's own state and time as
 * the host runs.
 */
using Engine;

namespace Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// At 1000 samples a second the array length is the clip's length in milliseconds. The samples
    /// stay zero, as the tests look at timing and volume only.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(seconds * 1000)], 1000);

    private static (HeadlessHost Host, HeadlessAudioOutput Output, AudioSource Source) Setup()
    {
        var host = new TestHost();
        // The cast needs a host whose audio is the headless output; another kind would make every
        // test here throw.
        var output = (HeadlessAudioOutput)host.Audio;
        var source = new GameObject("sound").AddComponent<AudioSource>();
        return (host, output, source);
    }

    [Fact]
    public void OneShotsInOneFrameAllSound()
    {
        var (host, output, source) = Setup();
        using var _ = host;
        var click = Clip("click", 0.5f);
        var coin = Clip("coin", 0.5f);
        host.RunFrame();
        source.PlayOneShot(click);
        source.PlayOneShot(click);
        source.PlayOneShot(coin, 0.5f);

        Assert.Equal(new[] { "click", "click", "coin" }, output.Played.Select(p => p.Clip));
        // No frame runs between the three calls, so they must carry the same frame number, and the
        // repeated click must not replace the first.
        Assert.All(output.Played, p => Assert.Equal(output.Played[0].Frame, p.Frame));
        Assert.Equal(3, output.Sounding.Count);
        Assert.Equal(0.5f, output.Played[2].Volume, 3);

        host.RunSeconds(0.25f);
        Assert.Equal(3, output.Sounding.Count);
        // This brings the total to 0.75 s, past the 0.5 s length of the clips.
        host.RunSeconds(0.5f);
        Assert.Empty(output.Sounding);
    }

    [Fact]
    public void OneShotsOfAMutedOrSilentSourceAreDropped()
    {
        var (host, output, source) = Setup();
        using var _ = host;
        var click = Clip("click", 0.2f);
        // A null clip, a muted source and a source at volume 0 each leave no record. Only the last
        // call does, at source volume times its own scale: 0.5 × 0.5 = 0.25.
        source.PlayOneShot(null);
        source.Mute = true;
        source.PlayOneShot(click);
        source.Mute = false;
        source.Volume = 0f;
        source.PlayOneShot(click);
        source.Volume = 0.5f;
        source.PlayOneShot(click, 0.5f);
        Assert.Single(output.Played);
        Assert.Equal(0.25f, output.Played[0].Volume, 3);
    }

    [Fact]
    public void MusicPausesContinuesAndRestartsAfterStop()
    {
        var (host, output, source) = Setup();
        using var _ = host;
        source.Clip = Clip("bgm", 10f);
        source.Loop = true;
        source.Play();
        host.RunSeconds(1f);
        Assert.True(source.IsPlaying);
        Assert.Equal(1f, source.Time, 2);

        source.Pause();
        // Time spent paused does not move the position, so it still reads 1 s and playing on for
        // 0.5 s gives 1.5 s.
        host.RunSeconds(2f);
        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        Assert.Equal(1f, source.Time, 2);

        // Playing a paused source goes on from the pause.
        source.Play();
        host.RunSeconds(0.5f);
        Assert.True(source.IsPlaying);
        Assert.Equal(1.5f, source.Time, 2);

        // After a stop it starts over.
        source.Stop();
        Assert.False(source.IsPlaying);
        host.RunSeconds(1f);
        source.Play();
        host.RunSeconds(0.25f);
        Assert.Equal(0.25f, source.Time, 2);

        // Two entries for three Play calls: going on after a pause is not a new start, but playing
        // after a stop is.
        Assert.Equal(new[] { "bgm", "bgm" }, output.Played.Select(p => p.Clip));
        Assert.All(output.Played, p => Assert.False(p.OneShot));
    }

    [Fact]
    public void LoopingWrapsAndAPlainClipRunsOut()
    {
        var (host, _, source) = Setup();
        using var __ = host;
        source.Clip = Clip("loop", 1f);
        source.Loop = true;
        source.Play();
        // 2.5 s of a 1 s loop is two full rounds and half of the third.
        host.RunSeconds(2.5f);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, 2);

        source.Loop = false;
        source.Play();
        // Longer than the whole clip, so without looping it runs out, and the time then rests at
        // the clip's length.
        host.RunSeconds(1.5f);
        Assert.False(source.IsPlaying);
        Assert.Equal(1f, source.Time, 2);
    }

    [Fact]
    public void ReplacingTheClipOrDisablingTheObjectStopsTheMusic()
    {
        var (host, _, source) = Setup();
        using var _ = host;
        source.Clip = Clip("home", 5f);
        source.Loop = true;
        source.Play();
        host.RunSeconds(0.5f);
        // Assigning another clip stops the music and does not start the new one; that takes a call
        // to Play.
        source.Clip = Clip("game", 5f);
        Assert.False(source.IsPlaying);

        source.Play();
        host.RunSeconds(0.5f);
        source.GameObject.SetActive(false);
        Assert.False(source.IsPlaying);
        // Showing the object again does not resume what hiding it stopped.
        source.GameObject.SetActive(true);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void MuteSilencesMusicWhileItsPositionGoesOn()
    {
        var (host, output, source) = Setup();
        using var _ = host;
        source.Clip = Clip("bgm", 5f);
        source.Volume = 0.8f;
        source.Play();
        var voice = Assert.Single(output.Voices);
        Assert.Equal(0.8f, voice.Volume, 3);
        source.Mute = true;
        // Muting takes the volume of the same voice to zero instead of pausing it, so the position
        // moves on and unmuting brings back 0.8.
        Assert.Equal(0f, voice.Volume);
        host.RunSeconds(1f);
        Assert.True(source.IsPlaying);
        Assert.Equal(1f, source.Time, 2);
        source.Mute = false;
        Assert.Equal(0.8f, voice.Volume, 3);
    }

    [Fact]
    public void DestroyingTheSourceReleasesItsVoice()
    {
        var (host, output, source) = Setup();
        using var _ = host;
        source.Clip = Clip("bgm", 5f);
        source.Play();
        Assert.Single(output.Voices);
        EngineObject.Destroy(source.GameObject);
        // The voice is checked after a frame has run, not straight after the Destroy call.
        host.RunFrame();
        Assert.Empty(output.Voices);
    }
}
