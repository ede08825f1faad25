namespace Engine;

/// <summary>Shortcuts for one-part sounds, and note names.</summary>
public static class Synth
{
    private static readonly int[] semitones = { 9, 11, 0, 2, 4, 5, 7 }; // A B C D E F G

    /// <summary>
    /// The frequency in Hz of a note name: a letter A–G, an optional "#" or "b", and an octave number ("A4" is
    /// 440 Hz, "C4" middle C). An unreadable name is an argument error.
    /// </summary>
    public static float NoteFrequency(string note)
    {
        if (!TryNoteFrequency(note, out var f)) throw new ArgumentException($"'{note}' is not a note name such as A4, C#5 or Bb3.", nameof(note));
        return f;
    }

    /// <summary>Reads a note name; false when it is not one.</summary>
    public static bool TryNoteFrequency(string? note, out float frequency)
    {
        frequency = 0f;
        if (string.IsNullOrEmpty(note) || note.Length < 2) return false;
        char letter = char.ToUpperInvariant(note[0]);
        if (letter < 'A' || letter > 'G') return false;
        int semitone = semitones[letter - 'A'];
        int i = 1;
        if (note[i] == '#') { semitone++; i++; }
        else if (note[i] == 'b') { semitone--; i++; }
        if (!int.TryParse(note.AsSpan(i), System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out int octave)) return false;
        if (octave < -1 || octave > 9) return false;
        int midi = 12 * (octave + 1) + semitone;
        frequency = 440f * MathF.Pow(2f, (midi - 69) / 12f);
        return true;
    }

    /// <summary>A single tone.</summary>
    public static AudioClip Tone(string name, float frequency, float duration, Waveform wave = Waveform.Sine, float volume = 0.5f, Envelope? envelope = null)
    {
        var env = envelope ?? Envelope.Flat;
        return new SoundBuilder(env.Span(duration)).Tone(0f, duration, frequency, wave, volume, env).Build(name);
    }

    /// <summary>A single frequency sweep.</summary>
    public static AudioClip Chirp(string name, float fromHz, float toHz, float duration, Waveform wave = Waveform.Sine, float volume = 0.5f, Envelope? envelope = null)
    {
        var env = envelope ?? Envelope.Flat;
        return new SoundBuilder(env.Span(duration)).Chirp(0f, duration, fromHz, toHz, wave, volume, env).Build(name);
    }

    /// <summary>A single noise burst.</summary>
    public static AudioClip Noise(string name, float duration, float volume = 0.4f, float brightness = 1f, Envelope? envelope = null, int seed = 1)
    {
        var env = envelope ?? Envelope.Flat;
        return new SoundBuilder(env.Span(duration), noiseSeed: seed).Noise(0f, duration, volume, env, brightness).Build(name);
    }
}
