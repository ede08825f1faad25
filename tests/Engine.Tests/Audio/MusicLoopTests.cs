/*
 * Checks the clips that MusicLoop renders from text patterns: how long they are, how parts repeat,
 * how notes are held or wrap over the loop's end, and which input is refused. Most tests build a
 * clip and pass time windows of it to Energy, so they assert that a span is loud or quiet and do
 * not depend on exact samples.
 */
using Engine;

namespace Engine.Tests.Audio;

public class MusicLoopTests
{
    /// <summary>
    /// Mean squared sample over from..to seconds. The end is cut to the clip, and an empty window
    /// divides by 1 and gives 0; from is not clamped, so it must not be negative.
    /// </summary>
    private static float Energy(AudioClip clip, float from, float to)
    {
        int a = (int)(from * clip.SampleRate), b = Math.Min(clip.Frames, (int)(to * clip.SampleRate));
        float e = 0;
        for (int i = a; i < b; i++) e += clip.Samples[i] * clip.Samples[i];
        return e / Math.Max(1, b - a);
    }

    [Fact]
    public void TheLoopLastsItsLongestPartAndShorterPartsRepeat()
    {
        // 120 beats a minute, 2 steps a beat: 0.25 s a step.
        var clip = new MusicLoop(120f)
            .Part("C4 - E4 - G4 - C5 -", Waveform.Triangle)
            .Part("- C3", Waveform.Sine)
            .Build("bgm");
        Assert.Equal(2f, clip.Length, 2);
        // The bass repeats on every odd step, where the melody rests, so no step is silent.
        for (int step = 0; step < 8; step++)
            Assert.True(Energy(clip, step * 0.25f, step * 0.25f + 0.1f) > 1e-4f, $"step {step} is silent");
    }

    [Fact]
    public void HeldNotesRingOnAndRestsAreQuiet()
    {
        // At 0.25 s a step, the two "_" stretch C4 to 0.75 s: 0.6 s still sounds, 1.2 s lies in
        // the rests.
        var held = new MusicLoop(120f).Part("C4 _ _ - - - - -", Waveform.Square, envelope: Envelope.Flat, gate: 1f).Build("a");
        Assert.True(Energy(held, 0.6f, 0.7f) > 0.01f);
        Assert.True(Energy(held, 1.2f, 1.9f) < 1e-6f);
    }

    [Fact]
    public void SoundPastTheEndContinuesAtTheStart()
    {
        // The last step's release rings past the loop's end; the first step is a rest.
        var clip = new MusicLoop(120f).Part("- - - C4", Waveform.Sine, envelope: new Envelope(0.002f, 0f, 1f, 0.2f), gate: 1f).Build("wrap");
        Assert.Equal(1f, clip.Length, 2);
        Assert.True(Energy(clip, 0f, 0.05f) > 1e-4f);
        // The note ends at 1 s and its 0.2 s release folds back to about 0.2 s, so this window is
        // silent again.
        Assert.True(Energy(clip, 0.4f, 0.7f) < 1e-6f);
    }

    /// <summary>
    /// An unknown note, a hold with nothing before it, and a hold after a rest. Part itself must
    /// throw, as Build is not called.
    /// </summary>
    [Theory]
    [InlineData("C4 X4")]
    [InlineData("_ C4")]
    [InlineData("C4 - _")]
    public void UnreadablePatternsAreRefused(string pattern) =>
        Assert.Throws<ArgumentException>(() => new MusicLoop(100f).Part(pattern));

    [Fact]
    public void DrumsMakeSoundOnTheirSteps()
    {
        // Eight steps make 2 s, with hits at 0, 0.5 and 1 s.
        var clip = new MusicLoop(120f).Drums("k-s-h---").Build("drums");
        Assert.True(Energy(clip, 0f, 0.1f) > 1e-3f);
        Assert.True(Energy(clip, 0.5f, 0.6f) > 1e-4f);
        Assert.True(Energy(clip, 1.5f, 2f) < 1e-6f);
        Assert.Throws<ArgumentException>(() => new MusicLoop(120f).Drums("kx"));
        Assert.Throws<InvalidOperationException>(() => new MusicLoop(120f).Build("empty"));
    }
}
