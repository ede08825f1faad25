using Engine;

public static partial class SoundRecipes
{
    // Every loop is eight bars of eight steps (eighth notes): a bass, held chords, a melody and soft drums.
    private static readonly Envelope bassEnvelope = new(0.005f, 0.3f, 0.35f, 0.1f);
    private static readonly Envelope melodyEnvelope = new(0.006f, 0.25f, 0.4f, 0.15f);
    private static readonly Envelope arpeggioEnvelope = new(0.004f, 0.2f, 0.2f, 0.12f);

    private static void AddMusic(Dictionary<string, Func<AudioClip>> t)
    {
        // The home page: C major, unhurried.
        t["home_bgm"] = () => new MusicLoop(84f)
            .Part("C3 _ _ - G3 _ - - | A2 _ _ - E3 _ - - | F2 _ _ - C3 _ - - | G2 _ _ - D3 _ - - |"
                + " C3 _ _ - G3 _ - - | A2 _ _ - E3 _ - - | D3 _ _ - A3 _ - - | G2 _ _ - D3 _ - -",
                Waveform.Triangle, 0.22f, bassEnvelope)
            .Part(Chords("C4+E4+G4", "A3+C4+E4", "A3+C4+F4", "B3+D4+G4", "C4+E4+G4", "A3+C4+E4", "A3+D4+F4", "B3+D4+G4"),
                Waveform.Sine, 0.11f, Envelope.Pad, 0.95f)
            .Part("E5 _ G5 _ A5 _ G5 _ | E5 _ _ _ C5 _ D5 _ | C5 _ A4 _ C5 _ D5 _ | D5 _ _ _ - - G4 _ |"
                + " E5 _ G5 _ C6 _ A5 _ | G5 _ E5 _ D5 _ C5 _ | D5 _ F5 _ E5 _ D5 _ | D5 _ _ _ B4 _ - -",
                Waveform.Triangle, 0.15f, melodyEnvelope)
            .Drums("k-h-s-h-", 0.08f)
            .Build("home_bgm");

        // The Tongits table, first track: G major, a little livelier.
        t["game_bgm1"] = () => new MusicLoop(96f)
            .Part("G2 _ _ - D3 _ - - | E2 _ _ - B2 _ - - | C3 _ _ - G3 _ - - | D3 _ _ - A2 _ - - |"
                + " G2 _ _ - D3 _ - - | E2 _ _ - B2 _ - - | A2 _ _ - E3 _ - - | D3 _ _ - A2 _ - -",
                Waveform.Triangle, 0.22f, bassEnvelope)
            .Part(Chords("B3+D4+G4", "B3+E4+G4", "C4+E4+G4", "A3+D4+F#4", "B3+D4+G4", "B3+E4+G4", "A3+C4+E4", "A3+D4+F#4"),
                Waveform.Sine, 0.1f, Envelope.Pad, 0.95f)
            .Part("D5 _ B4 _ D5 _ E5 _ | G5 _ E5 _ D5 _ B4 _ | C5 _ E5 _ G5 _ E5 _ | D5 _ _ _ A4 _ - - |"
                + " B4 _ D5 _ G5 _ A5 _ | B5 _ G5 _ E5 _ D5 _ | C5 _ E5 _ A5 _ G5 _ | F#5 _ _ _ D5 _ - -",
                Waveform.Triangle, 0.14f, melodyEnvelope)
            .Drums("k-hhs-h-", 0.08f)
            .Build("game_bgm1");

        // The Tongits table, second track: F major, slow arpeggios.
        t["game_bgm2"] = () => new MusicLoop(76f)
            .Part("F2 _ _ _ C3 _ _ _ | D2 _ _ _ A2 _ _ _ | Bb2 _ _ _ F2 _ _ _ | C3 _ _ _ G2 _ _ _ |"
                + " F2 _ _ _ C3 _ _ _ | D2 _ _ _ A2 _ _ _ | G2 _ _ _ D3 _ _ _ | C3 _ _ _ G2 _ _ _",
                Waveform.Triangle, 0.2f, bassEnvelope)
            .Part("F4 A4 C5 A4 F4 A4 C5 A4 | D4 F4 A4 F4 D4 F4 A4 F4 | D4 F4 Bb4 F4 D4 F4 Bb4 F4 | E4 G4 C5 G4 E4 G4 C5 G4 |"
                + " F4 A4 C5 A4 F4 A4 C5 A4 | D4 F4 A4 F4 D4 F4 A4 F4 | D4 G4 Bb4 G4 D4 G4 Bb4 G4 | E4 G4 C5 G4 E4 G4 C5 G4",
                Waveform.Sine, 0.12f, arpeggioEnvelope, 0.7f)
            .Part("C5 _ _ _ A4 _ _ _ | D5 _ _ _ F5 _ E5 _ | D5 _ _ _ Bb4 _ C5 _ | C5 _ _ _ _ _ - - |"
                + " A5 _ _ _ G5 _ F5 _ | F5 _ _ _ D5 _ E5 _ | D5 _ _ _ Bb4 _ D5 _ | C5 _ _ _ _ _ - -",
                Waveform.Triangle, 0.14f, melodyEnvelope)
            .Drums("k---h---", 0.07f)
            .Build("game_bgm2");

        // The Tien Len page: D major.
        t["游戏页处背景音效"] = () => new MusicLoop(104f)
            .Part("D3 _ _ - A2 _ - - | B2 _ _ - F#2 _ - - | G2 _ _ - D3 _ - - | A2 _ _ - E3 _ - - |"
                + " D3 _ _ - A2 _ - - | B2 _ _ - F#2 _ - - | E2 _ _ - B2 _ - - | A2 _ _ - E3 _ - -",
                Waveform.Triangle, 0.22f, bassEnvelope)
            .Part(Chords("A3+D4+F#4", "B3+D4+F#4", "B3+D4+G4", "A3+C#4+E4", "A3+D4+F#4", "B3+D4+F#4", "B3+E4+G4", "A3+C#4+E4"),
                Waveform.Sine, 0.1f, Envelope.Pad, 0.95f)
            .Part("F#5 _ A5 _ B5 _ A5 _ | F#5 _ D5 _ E5 _ F#5 _ | D5 _ B4 _ D5 _ E5 _ | E5 _ _ _ C#5 _ - - |"
                + " A4 _ D5 _ F#5 _ A5 _ | B5 _ A5 _ F#5 _ D5 _ | E5 _ G5 _ F#5 _ E5 _ | E5 _ _ _ A4 _ - -",
                Waveform.Triangle, 0.14f, melodyEnvelope)
            .Drums("k-h-s-h-", 0.08f)
            .Build("游戏页处背景音效");
    }

    // One chord held through each bar.
    private static string Chords(params string[] bars) => string.Join(" | ", bars.Select(c => c + " _ _ _ _ _ _ _"));
}
