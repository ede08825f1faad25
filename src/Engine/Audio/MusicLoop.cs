namespace Engine;

/// <summary>
/// Builds a seamless music loop from step patterns. Each part is a line of tokens, one per step, separated by blanks:
/// a note ("C4", "F#3"), a chord ("C4+E4+G4"), "-" for a rest, or "_" to hold the previous note one more step;
/// "|" marks bars and is skipped. Drum lines take one character per step: "k" kick, "s" snare, "h" hi-hat, "-" rest.
/// The loop lasts as long as its longest part; shorter parts repeat to fill it, and sound that rings past the end
/// continues at the start.
/// </summary>
public sealed class MusicLoop
{
    // A step is the notes that start on it (held for Length steps), or none for a rest or a held step.
    private readonly List<(List<(string[] Notes, int Length)?> Steps, Waveform Wave, float Volume, Envelope Envelope, float Gate)> parts = new();
    private readonly List<(string Pattern, float Volume)> drums = new();

    /// <summary>A loop at <paramref name="beatsPerMinute"/> with <paramref name="stepsPerBeat"/> steps to a beat.</summary>
    public MusicLoop(float beatsPerMinute, int stepsPerBeat = 2)
    {
        if (!(beatsPerMinute > 0f)) throw new ArgumentOutOfRangeException(nameof(beatsPerMinute));
        if (stepsPerBeat <= 0) throw new ArgumentOutOfRangeException(nameof(stepsPerBeat));
        StepSeconds = 60f / beatsPerMinute / stepsPerBeat;
    }

    /// <summary>The length of one step in seconds.</summary>
    public float StepSeconds { get; }

    /// <summary>
    /// Adds a melodic part. <paramref name="gate"/> is the share of each note's steps that it is held before its release.
    /// An unreadable token is an argument error naming it.
    /// </summary>
    public MusicLoop Part(string pattern, Waveform wave = Waveform.Triangle, float volume = 0.25f, Envelope? envelope = null, float gate = 0.85f)
    {
        var steps = new List<(string[] Notes, int Length)?>();
        int sounding = -1; // the step whose notes a "_" holds, or -1 after a rest
        foreach (var token in pattern.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|") continue;
            if (token == "-")
            {
                steps.Add(null);
                sounding = -1;
                continue;
            }
            if (token == "_")
            {
                if (sounding < 0) throw new ArgumentException("'_' must follow a note or another '_'.", nameof(pattern));
                var held = steps[sounding]!.Value;
                steps[sounding] = (held.Notes, held.Length + 1);
                steps.Add(null);
                continue;
            }
            var notes = token.Split('+');
            foreach (var n in notes)
                if (!Synth.TryNoteFrequency(n, out _)) throw new ArgumentException($"'{n}' is not a note name.", nameof(pattern));
            steps.Add((notes, 1));
            sounding = steps.Count - 1;
        }
        parts.Add((steps, wave, volume, envelope ?? Envelope.Pluck, Math.Clamp(gate, 0.05f, 1f)));
        return this;
    }

    /// <summary>Adds a drum line.</summary>
    public MusicLoop Drums(string pattern, float volume = 0.3f)
    {
        foreach (char c in pattern)
            if (c != 'k' && c != 's' && c != 'h' && c != '-' && c != '|' && c != ' ')
                throw new ArgumentException($"'{c}' is not a drum step (k, s, h or -).", nameof(pattern));
        drums.Add((pattern.Replace("|", "").Replace(" ", ""), volume));
        return this;
    }

    /// <summary>Renders the loop.</summary>
    public AudioClip Build(string name, int sampleRate = SoundBuilder.DefaultSampleRate)
    {
        int total = 0;
        foreach (var p in parts) total = Math.Max(total, p.Steps.Count);
        foreach (var d in drums) total = Math.Max(total, d.Pattern.Length);
        if (total == 0) throw new InvalidOperationException("A music loop needs at least one part.");
        var sb = new SoundBuilder(total * StepSeconds, sampleRate) { WrapAround = true };
        foreach (var p in parts)
        {
            if (p.Steps.Count == 0) continue;
            for (int i = 0; i < total; i++)
            {
                var step = p.Steps[i % p.Steps.Count];
                if (step is not { } s) continue;
                float held = s.Length * StepSeconds * p.Gate;
                float chordVolume = p.Volume / MathF.Sqrt(s.Notes.Length);
                foreach (var n in s.Notes) sb.Note(i * StepSeconds, held, n, p.Wave, chordVolume, p.Envelope);
            }
        }
        foreach (var d in drums)
        {
            if (d.Pattern.Length == 0) continue;
            for (int i = 0; i < total; i++)
            {
                float at = i * StepSeconds;
                switch (d.Pattern[i % d.Pattern.Length])
                {
                    case 'k':
                        sb.Chirp(at, 0.12f, 150f, 45f, Waveform.Sine, d.Volume * 1.6f, new Envelope(0.001f, 0.12f, 0f, 0.02f));
                        break;
                    case 's':
                        sb.Noise(at, 0.12f, d.Volume, new Envelope(0.001f, 0.12f, 0f, 0.02f), 0.6f);
                        sb.Tone(at, 0.06f, 190f, Waveform.Triangle, d.Volume * 0.5f, new Envelope(0.001f, 0.06f, 0f, 0.01f));
                        break;
                    case 'h':
                        sb.Noise(at, 0.03f, d.Volume * 0.45f, new Envelope(0.0005f, 0.03f, 0f, 0.01f), 1f);
                        break;
                }
            }
        }
        return sb.Build(name);
    }
}
