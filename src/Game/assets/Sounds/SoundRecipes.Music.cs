/*
 * Builds the background music loops as text patterns, one recipe per track. AddMusic only stores
 * delegates in the shared table, so no pattern is joined or rendered until a recipe is invoked. A
 * recipe then runs Song, which layers bass, harmony, melody and drums on one MusicLoop and builds
 * the clip. The harmony is passed as a function, so a track can use HeldChords or write its own
 * part.
 */
using Engine;

public static partial class SoundRecipes
{
    // Every loop is eight bars of eight steps (eighth notes): a bass, chords, a melody and soft drums.
    private static readonly Envelope bassEnvelope = new(0.005f, 0.3f, 0.35f, 0.1f);
    /// <summary>
    /// The third value is above zero, unlike in the dying effect envelopes such as the knock,
    /// because melody notes are held over several steps.
    /// </summary>
    private static readonly Envelope melodyEnvelope = new(0.006f, 0.25f, 0.4f, 0.15f);
    /// <summary>
    /// Used for the running eighth notes of game_bgm2, where each step strikes a new note.
    /// </summary>
    private static readonly Envelope arpeggioEnvelope = new(0.004f, 0.2f, 0.2f, 0.12f);

    /// <summary>
    /// Each name is written twice, as key and as clip name, and the two must stay equal. Assigning
    /// by key silently replaces an earlier entry, including an effect of the same name. Bars line
    /// up by position: the third chord sounds over the third bass bar.
    /// </summary>
    private static void AddMusic(Dictionary<string, Func<AudioClip>> t)
    {
        // The home page: C major, unhurried.
        t["home_bgm"] = () => Song("home_bgm", 84f,
            "C3 _ _ - G3 _ - - | A2 _ _ - E3 _ - - | F2 _ _ - C3 _ - - | G2 _ _ - D3 _ - - |"
            + " C3 _ _ - G3 _ - - | A2 _ _ - E3 _ - - | D3 _ _ - A3 _ - - | G2 _ _ - D3 _ - -",
            HeldChords("C4+E4+G4", "A3+C4+E4", "A3+C4+F4", "B3+D4+G4", "C4+E4+G4", "A3+C4+E4", "A3+D4+F4", "B3+D4+G4"),
            "E5 _ G5 _ A5 _ G5 _ | E5 _ _ _ C5 _ D5 _ | C5 _ A4 _ C5 _ D5 _ | D5 _ _ _ - - G4 _ |"
            + " E5 _ G5 _ C6 _ A5 _ | G5 _ E5 _ D5 _ C5 _ | D5 _ F5 _ E5 _ D5 _ | D5 _ _ _ B4 _ - -",
            "k-h-s-h-");

        // The Tongits table, first track: G major, a little livelier.
        t["game_bgm1"] = () => Song("game_bgm1", 96f,
            "G2 _ _ - D3 _ - - | E2 _ _ - B2 _ - - | C3 _ _ - G3 _ - - | D3 _ _ - A2 _ - - |"
            + " G2 _ _ - D3 _ - - | E2 _ _ - B2 _ - - | A2 _ _ - E3 _ - - | D3 _ _ - A2 _ - -",
            HeldChords("B3+D4+G4", "B3+E4+G4", "C4+E4+G4", "A3+D4+F#4", "B3+D4+G4", "B3+E4+G4", "A3+C4+E4", "A3+D4+F#4"),
            "D5 _ B4 _ D5 _ E5 _ | G5 _ E5 _ D5 _ B4 _ | C5 _ E5 _ G5 _ E5 _ | D5 _ _ _ A4 _ - - |"
            + " B4 _ D5 _ G5 _ A5 _ | B5 _ G5 _ E5 _ D5 _ | C5 _ E5 _ A5 _ G5 _ | F#5 _ _ _ D5 _ - -",
            "k-hhs-h-");

        // The Tongits table, second track: F major, slow arpeggios instead of held chords.
        t["game_bgm2"] = () => Song("game_bgm2", 76f,
            "F2 _ _ _ C3 _ _ _ | D2 _ _ _ A2 _ _ _ | Bb2 _ _ _ F2 _ _ _ | C3 _ _ _ G2 _ _ _ |"
            + " F2 _ _ _ C3 _ _ _ | D2 _ _ _ A2 _ _ _ | G2 _ _ _ D3 _ _ _ | C3 _ _ _ G2 _ _ _",
            loop => loop.Part(
                "F4 A4 C5 A4 F4 A4 C5 A4 | D4 F4 A4 F4 D4 F4 A4 F4 | D4 F4 Bb4 F4 D4 F4 Bb4 F4 | E4 G4 C5 G4 E4 G4 C5 G4 |"
                + " F4 A4 C5 A4 F4 A4 C5 A4 | D4 F4 A4 F4 D4 F4 A4 F4 | D4 G4 Bb4 G4 D4 G4 Bb4 G4 | E4 G4 C5 G4 E4 G4 C5 G4",
                Waveform.Sine, 0.12f, arpeggioEnvelope, 0.7f),
            "C5 _ _ _ A4 _ _ _ | D5 _ _ _ F5 _ E5 _ | D5 _ _ _ Bb4 _ C5 _ | C5 _ _ _ _ _ - - |"
            + " A5 _ _ _ G5 _ F5 _ | F5 _ _ _ D5 _ E5 _ | D5 _ _ _ Bb4 _ D5 _ | C5 _ _ _ _ _ - -",
            "k---h---");

        // The Tien Len page: D major.
        t["游戏页处背景音效"] = () => Song("游戏页处背景音效", 104f,
            "D3 _ _ - A2 _ - - | B2 _ _ - F#2 _ - - | G2 _ _ - D3 _ - - | A2 _ _ - E3 _ - - |"
            + " D3 _ _ - A2 _ - - | B2 _ _ - F#2 _ - - | E2 _ _ - B2 _ - - | A2 _ _ - E3 _ - -",
            HeldChords("A3+D4+F#4", "B3+D4+F#4", "B3+D4+G4", "A3+C#4+E4", "A3+D4+F#4", "B3+D4+F#4", "B3+E4+G4", "A3+C#4+E4"),
            "F#5 _ A5 _ B5 _ A5 _ | F#5 _ D5 _ E5 _ F#5 _ | D5 _ B4 _ D5 _ E5 _ | E5 _ _ _ C#5 _ - - |"
            + " A4 _ D5 _ F#5 _ A5 _ | B5 _ A5 _ F#5 _ D5 _ | E5 _ G5 _ F#5 _ E5 _ | E5 _ _ _ A4 _ - -",
            "k-h-s-h-");
    }

    /// <summary>
    /// Eight bars of eight eighth notes make 32 beats, so a tempo of 96 gives a 20 second loop.
    /// </summary>
    private static AudioClip Song(string name, float beatsPerMinute, string bass, Func<MusicLoop, MusicLoop> harmony, string melody, string drums)
    {
        var loop = new MusicLoop(beatsPerMinute).Part(bass, Waveform.Triangle, 0.22f, bassEnvelope);
        // The chain continues on what harmony returns, so that function must hand back the loop
        // with the bass still in it.
        return harmony(loop)
            .Part(melody, Waveform.Triangle, 0.14f, melodyEnvelope)
            .Drums(drums, 0.08f)
            .Build(name);
    }

    // One chord held through each bar, as soft sine pads.
    private static Func<MusicLoop, MusicLoop> HeldChords(params string[] bars)
    {
        // "C4+E4+G4" becomes "C4+E4+G4 _ _ _ _ _ _ _": one strike and seven holds fill the eight
        // steps. Pass one chord per bar, eight in all, to match the bass and melody.
        var pattern = string.Join(" | ", bars.Select(c => c + " _ _ _ _ _ _ _"));
        return loop => loop.Part(pattern, Waveform.Sine, 0.1f, Envelope.Pad, 0.95f);
    }
}
