/*
 * Pins down the sound synthesis: note names to frequencies, tones, chirps, noise, mixing in
 * SoundBuilder and the Envelope curve. Pitch is measured on the finished samples by counting sign
 * changes with ZeroCrossings, which gives two per cycle, so the ranges allow for edges and
 * rounding. The envelope is checked as a pure function of time and note length, without rendering
 * a sound.
 */
using Engine;

namespace Engine.Tests.Audio;

public class SynthTests
{
    /// <summary>
    /// C#4 and Db4 are two spellings of one pitch and must agree, while B-1 shows that the minus
    /// sign belongs to the octave.
    /// </summary>
    public static TheoryData<string, float> Notes => new()
    {
        { "A4", 440f },
        { "A5", 880f },
        { "A3", 220f },
        { "C4", 261.6256f },
        { "C#4", 277.1826f },
        { "Db4", 277.1826f },
        { "Bb3", 233.0819f },
        { "B-1", 15.43385f },
    };

    [Theory]
    [MemberData(nameof(Notes))]
    public void NoteNamesGiveTheirFrequencies(string note, float hz) => Assert.Equal(hz, Synth.NoteFrequency(note), 2);

    /// <summary>
    /// In order: no text, a letter outside A to G, no octave, no octave after a sharp, an unknown
    /// accidental, and an octave of 10. The Try form reports false where the other throws.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("H4")]
    [InlineData("A")]
    [InlineData("A#")]
    [InlineData("Ax4")]
    [InlineData("A10")]
    public void UnreadableNoteNamesAreRefused(string note)
    {
        Assert.False(Synth.TryNoteFrequency(note, out _));
        Assert.Throws<ArgumentException>(() => Synth.NoteFrequency(note));
    }

    /// <summary>
    /// Zero counts as positive, so silence adds no crossings. The loop starts at 1 or later because
    /// each sample is compared with the one before it.
    /// </summary>
    private static int ZeroCrossings(ReadOnlySpan<float> s, int from, int to)
    {
        int n = 0;
        for (int i = Math.Max(1, from); i < to; i++)
            if ((s[i - 1] < 0) != (s[i] < 0)) n++;
        return n;
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Saw)]
    public void ATonePlaysAtItsPitch(Waveform wave)
    {
        var clip = Synth.Tone("beep", 440f, 1f, wave, 0.5f);
        Assert.Equal(SoundBuilder.DefaultSampleRate, clip.SampleRate);
        Assert.InRange(clip.Length, 1f, 1.02f);
        // Two crossings per cycle.
        Assert.InRange(ZeroCrossings(clip.Samples, 0, clip.SampleRate), 870, 890);
        Assert.InRange(clip.Samples.ToArray().Max(), 0.4f, 0.51f);
    }

    [Fact]
    public void AChirpRisesFromItsFirstToItsLastPitch()
    {
        // Crossings in a window are 2 x Hz x seconds: 210 Hz over 0.1 s gives 42 and 770 Hz gives
        // 154, each near the middle of its range.
        var clip = Synth.Chirp("rise", 200f, 800f, 1f);
        int rate = clip.SampleRate;
        int early = ZeroCrossings(clip.Samples, 0, rate / 10);
        int late = ZeroCrossings(clip.Samples, rate * 9 / 10, rate);
        Assert.InRange(early, 38, 48);   // about 210 Hz over 0.1 s
        Assert.InRange(late, 146, 162);  // about 770 Hz over 0.1 s
    }

    [Fact]
    public void NoiseIsRepeatableAndLeavesTheGameRandomSequenceAlone()
    {
        using var host = new TestHost(new HostOptions { Seed = 7 });
        // A second generator with the host's seed predicts the game's draws. The first draw shows
        // that the two are in step; if Noise took a number from the game's sequence, the last
        // comparison would no longer match.
        var expected = new SeededRandom(7);
        int first = UniformRandom.Range(0, 1000);
        Assert.Equal(expected.Range(0, 1000), first);
        var a = Synth.Noise("hiss", 0.2f, seed: 3);
        var b = Synth.Noise("hiss", 0.2f, seed: 3);
        var c = Synth.Noise("hiss", 0.2f, seed: 4);
        Assert.True(a.Samples.SequenceEqual(b.Samples));
        Assert.False(a.Samples.SequenceEqual(c.Samples));
        Assert.Equal(expected.Range(0, 1000), UniformRandom.Range(0, 1000));
    }

    [Fact]
    public void ALoudMixIsScaledToFit()
    {
        var sb = new SoundBuilder(0.5f);
        // Six equal square waves lie on top of each other and would peak near 6 x 0.9 = 5.4, so
        // Build has to scale the mix down.
        for (int i = 0; i < 6; i++) sb.Tone(0f, 0.5f, 300f, Waveform.Square, 0.9f);
        var clip = sb.Build("loud");
        float peak = clip.Samples.ToArray().Max(Math.Abs);
        Assert.InRange(peak, 0.9f, 0.95f);
    }

    [Fact]
    public void ABuilderHandsItsBufferToTheClipItMakes()
    {
        var sb = new SoundBuilder(0.5f);
        var clip = sb.Tone(0f, 0.5f, 300f).Build("once");
        Assert.Equal((int)MathF.Round(0.5f * SoundBuilder.DefaultSampleRate), clip.Frames);
        // Remembered so that the last assertion can show the refused calls left the clip's samples
        // alone.
        float before = clip.Samples[100];
        Assert.Throws<InvalidOperationException>(() => sb.Tone(0f, 0.5f, 300f));
        Assert.Throws<InvalidOperationException>(() => sb.Build("twice"));
        Assert.Equal(before, clip.Samples[100]);
    }

    [Fact]
    public void EnvelopeRisesHoldsAndReleases()
    {
        // Attack 0.1 s, decay 0.1 s to level 0.5, release 0.2 s; the second argument of LevelAt is
        // how long the note is held. At 0.15 s the decay is halfway from 1 to 0.5, giving 0.75. A
        // note let go at 0.05 s has reached 0.5, and 0.05 s later a quarter of the release is
        // gone: 0.5 x 0.75 = 0.375.
        var env = new Envelope(0.1f, 0.1f, 0.5f, 0.2f);
        Assert.Equal(0f, env.LevelAt(-0.01f, 1f));
        Assert.Equal(0.5f, env.LevelAt(0.05f, 1f), 3);
        Assert.Equal(1f, env.LevelAt(0.1f, 1f), 3);
        Assert.Equal(0.75f, env.LevelAt(0.15f, 1f), 3);
        Assert.Equal(0.5f, env.LevelAt(0.8f, 1f), 3);
        Assert.Equal(0.25f, env.LevelAt(1.1f, 1f), 3);
        Assert.Equal(0f, env.LevelAt(1.2f, 1f), 3);
        // A note released during its attack fades from where it got to.
        Assert.Equal(0.375f, env.LevelAt(0.1f, 0.05f), 3);
    }
}
