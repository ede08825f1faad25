using Engine;

public static partial class SoundRecipes
{
    // A card's edge: a very short hiss.
    private static readonly Envelope flickEnvelope = new(0.001f, 0.04f, 0f, 0.015f);

    // A short knock that dies within a tenth of a second.
    private static readonly Envelope knockEnvelope = new(0.002f, 0.08f, 0f, 0.02f);

    private static AudioClip Make(string name, float seconds, Action<SoundBuilder> paint, int seed = 1)
    {
        var sb = new SoundBuilder(seconds, noiseSeed: seed);
        paint(sb);
        return sb.Build(name);
    }

    /// <summary>A card sliding off the pack: a bright hiss over a soft falling thump.</summary>
    private static void CardFlick(SoundBuilder sb, float at, float brightness = 0.85f, float thumpHz = 300f, float volume = 1f)
    {
        sb.Noise(at, 0.045f, 0.5f * volume, flickEnvelope, brightness);
        sb.Chirp(at, 0.05f, thumpHz, thumpHz * 0.5f, Waveform.Sine, 0.28f * volume, knockEnvelope);
    }

    /// <summary>A card laid on the cloth: a dull slap with a low body.</summary>
    private static void CardSlap(SoundBuilder sb, float at, float volume = 1f)
    {
        sb.Noise(at, 0.07f, 0.55f * volume, new Envelope(0.001f, 0.07f, 0f, 0.02f), 0.45f);
        sb.Chirp(at, 0.07f, 190f, 85f, Waveform.Sine, 0.45f * volume, knockEnvelope);
    }

    /// <summary>A small bell: the note with two quieter overtones, ringing for <paramref name="ring"/> seconds.</summary>
    private static void Chime(SoundBuilder sb, float at, string note, float volume = 0.35f, float ring = 0.5f)
    {
        float f = Synth.NoteFrequency(note);
        sb.Tone(at, ring, f, Waveform.Sine, volume, new Envelope(0.002f, ring, 0f, 0.05f));
        sb.Tone(at, ring * 0.5f, f * 2f, Waveform.Sine, volume * 0.3f, new Envelope(0.002f, ring * 0.5f, 0f, 0.03f));
        sb.Tone(at, ring * 0.25f, f * 3f, Waveform.Sine, volume * 0.12f, new Envelope(0.002f, ring * 0.25f, 0f, 0.02f));
    }

    /// <summary>A chip or coin: a bright metallic ping with an inharmonic partial and a click.</summary>
    private static void Coin(SoundBuilder sb, float at, string note, float volume = 0.3f)
    {
        float f = Synth.NoteFrequency(note);
        sb.Tone(at, 0.28f, f, Waveform.Sine, volume, new Envelope(0.001f, 0.28f, 0f, 0.04f));
        sb.Tone(at, 0.12f, f * 2.76f, Waveform.Sine, volume * 0.45f, new Envelope(0.001f, 0.12f, 0f, 0.02f));
        sb.Noise(at, 0.01f, volume * 0.5f, new Envelope(0.0005f, 0.01f, 0f, 0.005f), 1f);
    }

    /// <summary>A soft plucked note for tunes: a triangle with a sine an octave up.</summary>
    private static void Pluck(SoundBuilder sb, float at, string note, float held, float volume = 0.3f)
    {
        float f = Synth.NoteFrequency(note);
        var env = new Envelope(0.004f, held, 0.35f, 0.12f);
        sb.Tone(at, held, f, Waveform.Triangle, volume, env);
        sb.Tone(at, held, f * 2f, Waveform.Sine, volume * 0.25f, env);
    }

    /// <summary>A short tick, as of a pointer passing a peg.</summary>
    private static void Tick(SoundBuilder sb, float at, float hz = 2200f, float volume = 0.3f)
    {
        var env = new Envelope(0.0005f, 0.012f, 0f, 0.006f);
        sb.Tone(at, 0.012f, hz, Waveform.Sine, volume, env);
        sb.Tone(at, 0.015f, hz * 0.5f, Waveform.Triangle, volume * 0.5f, env);
    }
}
