/*
 * Holds the recipes of the short effect sounds: buttons, cards, chips, rounds, fights, the wheel
 * and the Tien Len table. AddEffects puts one function per sound name into the table it is given,
 * and no sound is built until such a function is called. A function then calls Make with the name,
 * a length in seconds and a callback that layers tones, sweeps, noise and the class's helper
 * sounds at given start times. Layers with overlapping times sound together, so the order of the
 * statements matters less than their start times.
 */
using Engine;

public static partial class SoundRecipes
{
    /// <summary>
    /// Each name is written twice, as the key and as Make's first argument, and the two must stay
    /// equal. The indexer overwrites silently, so a name used twice would keep only the later
    /// recipe. The entries that pass a seed all pass different ones.
    /// </summary>
    private static void AddEffects(Dictionary<string, Func<AudioClip>> t)
    {
        // Buttons.
        t["btn_click"] = () => Make("btn_click", 0.08f, sb =>
        {
            Tick(sb, 0f, 1800f, 0.35f);
            sb.Tone(0.004f, 0.02f, 900f, Waveform.Sine, 0.18f, knockEnvelope);
        });
        t["app_click"] = () => Make("app_click", 0.12f, sb =>
        {
            sb.Chirp(0f, 0.05f, 620f, 1240f, Waveform.Sine, 0.4f, new Envelope(0.002f, 0.05f, 0f, 0.02f));
            Tick(sb, 0f, 2600f, 0.08f);
        });
        t["game_click"] = () => Make("game_click", 0.12f, sb =>
        {
            sb.Chirp(0f, 0.04f, 900f, 520f, Waveform.Triangle, 0.4f, knockEnvelope);
            sb.Noise(0f, 0.02f, 0.15f, flickEnvelope, 0.5f);
        });
        t["按钮点击音效"] = () => Make("按钮点击音效", 0.12f, sb =>
        {
            sb.Tone(0f, 0.06f, 1000f, Waveform.Sine, 0.35f, new Envelope(0.002f, 0.06f, 0f, 0.02f));
            sb.Tone(0f, 0.03f, 1500f, Waveform.Sine, 0.12f, knockEnvelope);
        });
        t["dailybonus_btn"] = () => Make("dailybonus_btn", 0.6f, sb =>
        {
            sb.Chirp(0f, 0.15f, 800f, 2400f, Waveform.Sine, 0.25f, new Envelope(0.005f, 0.15f, 0.4f, 0.05f));
            // Starts 0.03 seconds before the sweep ends, so the rise runs into the chimes without
            // a gap.
            Chime(sb, 0.12f, "E7", 0.18f, 0.3f);
            Chime(sb, 0.19f, "B6", 0.16f, 0.35f);
        });

        // Cards.
        t["dealcard"] = () => Make("dealcard", 0.14f, sb => CardFlick(sb, 0f));
        t["game_dealcard"] = () => Make("game_dealcard", 0.12f, sb => CardFlick(sb, 0f, brightness: 1f, thumpHz: 420f, volume: 0.9f), seed: 2);
        // Three flicks 70 milliseconds apart, the later ones at falling volume, make one sound of
        // several cards dealt.
        t["发牌音效"] = () => Make("发牌音效", 0.3f, sb =>
        {
            CardFlick(sb, 0f);
            CardFlick(sb, 0.07f, volume: 0.85f);
            CardFlick(sb, 0.14f, volume: 0.7f);
        }, seed: 3);
        t["出牌音效"] = () => Make("出牌音效", 0.16f, sb => CardSlap(sb, 0f), seed: 4);
        t["pick_dump_drop"] = () => Make("pick_dump_drop", 0.14f, sb =>
        {
            sb.Noise(0f, 0.05f, 0.4f, flickEnvelope, 0.6f);
            sb.Chirp(0.01f, 0.06f, 250f, 120f, Waveform.Sine, 0.3f, knockEnvelope);
        }, seed: 5);
        t["card_flip"] = () => Make("card_flip", 0.12f, sb =>
        {
            sb.Noise(0f, 0.025f, 0.35f, flickEnvelope, 1f);
            // The second burst and the soft tone start together, 45 milliseconds after the first,
            // so the flip is heard as two contacts.
            sb.Noise(0.045f, 0.025f, 0.3f, flickEnvelope, 0.9f);
            sb.Tone(0.045f, 0.01f, 1200f, Waveform.Sine, 0.1f, knockEnvelope);
        }, seed: 6);
        t["洗牌"] = () => Make("洗牌", 0.95f, sb =>
        {
            // A riffle: the cards fall quickly at first and slow down as the halves run out.
            float at = 0f;
            for (int i = 0; i < 26; i++)
            {
                sb.Noise(at, 0.012f, 0.3f, new Envelope(0.0005f, 0.012f, 0f, 0.006f), 0.9f);
                // The gap grows from 0.02 to 0.04 seconds over the 26 cards. The gaps add up to
                // 0.78, so the closing slap falls at 0.83, inside the 0.95 second clip; more cards
                // or wider gaps need a longer clip.
                at += 0.02f + i * 0.0008f;
            }
            CardSlap(sb, at + 0.05f, 0.8f);
        }, seed: 7);
        // Seed 19 is the highest in use although it stands between 7 and 8, so 20 is the next free
        // one.
        t["game_chow"] = () => Make("game_chow", 0.4f, sb =>
        {
            sb.Noise(0f, 0.06f, 0.35f, new Envelope(0.02f, 0.04f, 0f, 0.02f), 0.8f);
            Pluck(sb, 0.05f, "A4", 0.06f, 0.25f);
            Pluck(sb, 0.12f, "E5", 0.1f, 0.25f);
        }, seed: 19);
        t["game_sapaw"] = () => Make("game_sapaw", 0.5f, sb =>
        {
            sb.Noise(0f, 0.08f, 0.35f, new Envelope(0.01f, 0.07f, 0f, 0.02f), 0.7f);
            Chime(sb, 0.06f, "G6", 0.22f, 0.3f);
        }, seed: 8);
        t["game_sagasa"] = () => Make("game_sagasa", 0.85f, sb =>
        {
            sb.Chirp(0f, 0.2f, 300f, 1500f, Waveform.Sine, 0.18f, new Envelope(0.02f, 0.18f, 0.3f, 0.05f));
            // The first chime overlaps the end of the sweep, and the three climb a C major chord.
            Chime(sb, 0.16f, "C6", 0.2f, 0.4f);
            Chime(sb, 0.23f, "E6", 0.2f, 0.4f);
            Chime(sb, 0.30f, "G6", 0.22f, 0.45f);
        });
        t["game_automeld"] = () => Make("game_automeld", 0.7f, sb =>
        {
            sb.Noise(0f, 0.16f, 0.3f, new Envelope(0.12f, 0.04f, 0f, 0.03f), 0.8f);
            Chime(sb, 0.15f, "C6", 0.2f, 0.3f);
            Chime(sb, 0.24f, "G6", 0.2f, 0.35f);
        }, seed: 9);

        // Chips and pots.
        t["金币收集"] = () => Make("金币收集", 0.55f, sb =>
        {
            Coin(sb, 0f, "B5");
            Coin(sb, 0.07f, "E6");
            Coin(sb, 0.13f, "B6", 0.2f);
        }, seed: 10);
        t["game_endcoin"] = () => Make("game_endcoin", 0.9f, sb =>
        {
            // Eight coins alternate between two pitches while the volume falls from 0.28 to 0.14;
            // the last starts at 0.525 seconds. With this formula a fifteenth coin would reach
            // zero volume.
            for (int i = 0; i < 8; i++) Coin(sb, i * 0.075f, i % 2 == 0 ? "E6" : "B6", 0.28f - i * 0.02f);
        }, seed: 11);
        t["hitpot_addpot"] = () => Make("hitpot_addpot", 0.5f, sb =>
        {
            Coin(sb, 0f, "G5", 0.25f);
            Coin(sb, 0.05f, "D6", 0.22f);
            Coin(sb, 0.11f, "A5", 0.2f);
            sb.Noise(0.11f, 0.05f, 0.15f, knockEnvelope, 0.5f);
        }, seed: 12);
        t["hitpot_win"] = () => Make("hitpot_win", 1.5f, sb =>
        {
            string[] run = { "C5", "E5", "G5", "C6", "E6", "G6", "C7" };
            for (int i = 0; i < run.Length; i++) Pluck(sb, i * 0.05f, run[i], 0.08f, 0.22f);
            // The run's last note starts at 0.30, and the coins follow from 0.38 to 1.10 seconds,
            // cycling through C7, G6 and E7.
            for (int i = 0; i < 10; i++) Coin(sb, 0.38f + i * 0.08f, i % 3 == 0 ? "C7" : i % 3 == 1 ? "G6" : "E7", 0.2f);
        }, seed: 13);

        // Rounds.
        t["game_start"] = () => Make("game_start", 0.7f, sb =>
        {
            Pluck(sb, 0f, "C5", 0.08f);
            Pluck(sb, 0.1f, "G5", 0.08f);
            Pluck(sb, 0.2f, "C6", 0.2f);
            Chime(sb, 0.2f, "C7", 0.1f, 0.35f);
        });
        t["game_onuser"] = () => Make("game_onuser", 0.7f, sb =>
        {
            Chime(sb, 0f, "E5", 0.3f, 0.35f);
            Chime(sb, 0.16f, "A5", 0.3f, 0.45f);
        });
        t["normalwin"] = () => Make("normalwin", 1.2f, sb =>
        {
            string[] run = { "G4", "C5", "E5", "G5" };
            for (int i = 0; i < run.Length; i++) Pluck(sb, i * 0.08f, run[i], 0.1f, 0.25f);
            // All four notes have the same start time and so form a chord; each is given a lower
            // level than the notes of the run, since they add up.
            foreach (var n in new[] { "C5", "E5", "G5", "C6" }) Pluck(sb, 0.34f, n, 0.5f, 0.14f);
        });
        t["tongits_win"] = () => Make("tongits_win", 1.9f, sb =>
        {
            string[] run = { "C5", "D5", "E5", "G5", "A5", "C6" };
            for (int i = 0; i < run.Length; i++) Pluck(sb, i * 0.07f, run[i], 0.09f, 0.24f);
            // The run's last note starts at 0.35. The chord, the high chime and the soft noise all
            // start at 0.45, so a change of that time has to be made in all three.
            foreach (var n in new[] { "C4", "G4", "C5", "E5", "G5" }) Pluck(sb, 0.45f, n, 0.8f, 0.12f);
            Chime(sb, 0.45f, "C7", 0.15f, 0.8f);
            sb.Noise(0.45f, 0.6f, 0.06f, new Envelope(0.05f, 0.55f, 0f, 0.1f), 1f);
        }, seed: 14);
        t["游戏胜利"] = () => Make("游戏胜利", 1.4f, sb =>
        {
            Pluck(sb, 0f, "C5", 0.1f);
            Pluck(sb, 0.12f, "E5", 0.1f);
            Pluck(sb, 0.24f, "G5", 0.1f);
            // Falls on the next step of the 0.12 second beat set by the three single notes.
            foreach (var n in new[] { "C5", "E5", "G5", "C6" }) Pluck(sb, 0.36f, n, 0.6f, 0.13f);
        });
        t["游戏失败"] = () => Make("游戏失败", 1.2f, sb =>
        {
            string[] fall = { "G4", "F4", "Eb4", "C4" };
            // The fourth note is held longer than the others to close the falling phrase.
            for (int i = 0; i < fall.Length; i++) Pluck(sb, i * 0.2f, fall[i], i == 3 ? 0.4f : 0.16f, 0.24f);
        });
        t["lose_or_burned"] = () => Make("lose_or_burned", 1.4f, sb =>
        {
            var env = new Envelope(0.01f, 0.1f, 0.6f, 0.08f);
            // Chirp takes frequencies, so the note names are converted first. Each slide starts on
            // the pitch where the one before ended, E4 to Eb4 to D4 to Db4, with 0.03 seconds
            // between them; the last is drawn out to 0.6.
            sb.Chirp(0f, 0.25f, Synth.NoteFrequency("E4"), Synth.NoteFrequency("Eb4"), Waveform.Triangle, 0.3f, env);
            sb.Chirp(0.28f, 0.25f, Synth.NoteFrequency("Eb4"), Synth.NoteFrequency("D4"), Waveform.Triangle, 0.3f, env);
            sb.Chirp(0.56f, 0.6f, Synth.NoteFrequency("D4"), Synth.NoteFrequency("Db4"), Waveform.Triangle, 0.3f, env);
        });
        t["game_burned"] = () => Make("game_burned", 0.85f, sb =>
        {
            sb.Noise(0f, 0.6f, 0.3f, new Envelope(0.01f, 0.6f, 0f, 0.1f), 1f);
            sb.Chirp(0f, 0.5f, 400f, 80f, Waveform.Saw, 0.15f, new Envelope(0.01f, 0.5f, 0f, 0.1f));
        }, seed: 15);

        // Fights.
        t["game_challenge"] = () => Make("game_challenge", 0.75f, sb =>
        {
            var horn = new Envelope(0.02f, 0.1f, 0.7f, 0.08f);
            sb.Note(0f, 0.18f, "A3", Waveform.Square, 0.14f, horn);
            // Doubles the square tone an octave higher; each pair must keep the same start and
            // length to be heard as one horn.
            sb.Note(0f, 0.18f, "A4", Waveform.Triangle, 0.12f, horn);
            sb.Note(0.22f, 0.38f, "D4", Waveform.Square, 0.14f, horn);
            sb.Note(0.22f, 0.38f, "D5", Waveform.Triangle, 0.12f, horn);
        });
        t["game_fight"] = () => Make("game_fight", 0.65f, sb =>
        {
            sb.Noise(0f, 0.06f, 0.5f, knockEnvelope, 0.4f);
            sb.Chirp(0f, 0.15f, 160f, 60f, Waveform.Sine, 0.55f, new Envelope(0.001f, 0.15f, 0f, 0.03f));
            var stab = new Envelope(0.005f, 0.15f, 0.5f, 0.1f);
            // The two notes, a fifth apart, enter 0.08 seconds after the blow, while its low sweep
            // is still sounding.
            sb.Note(0.08f, 0.3f, "E4", Waveform.Square, 0.1f, stab);
            sb.Note(0.08f, 0.3f, "B4", Waveform.Square, 0.08f, stab);
        }, seed: 16);
        t["game_fold"] = () => Make("game_fold", 0.5f, sb =>
            sb.Chirp(0f, 0.35f, 520f, 180f, Waveform.Triangle, 0.35f, new Envelope(0.005f, 0.35f, 0.2f, 0.08f)));

        // The bonus wheel.
        t["转盘转动"] = () => Make("转盘转动", 2.7f, sb =>
        {
            // The pointer passes the pegs quickly at first and ever more slowly as the wheel stops.
            float at = 0f;
            // Each gap is 6% longer than the last, from 0.05 up to about 0.19 seconds. That gives
            // 24 ticks, the last at about 2.35 seconds, so the 2.7 second clip leaves it room to
            // fade. The factor must stay at 1 or above, or the gaps could shrink so far that the
            // loop never reaches 2.5.
            for (float gap = 0.05f; at < 2.5f; gap *= 1.06f)
            {
                Tick(sb, at);
                at += gap;
            }
        });
        t["zhuanpan"] = () => Make("zhuanpan", 1f, sb =>
        {
            Chime(sb, 0f, "E6", 0.25f, 0.4f);
            Chime(sb, 0.09f, "G6", 0.25f, 0.4f);
            Chime(sb, 0.18f, "C7", 0.28f, 0.7f);
        });

        // The Tien Len table.
        t["出炸弹"] = () => Make("出炸弹", 1.1f, sb =>
        {
            // The falling bass carries the blast; two noise layers add a long rumble and, 0.02
            // seconds later, a shorter burst.
            sb.Chirp(0f, 0.6f, 110f, 35f, Waveform.Sine, 0.9f, new Envelope(0.002f, 0.5f, 0f, 0.2f));
            sb.Noise(0f, 0.5f, 0.6f, new Envelope(0.002f, 0.5f, 0f, 0.15f), 0.15f);
            sb.Noise(0.02f, 0.25f, 0.15f, new Envelope(0.002f, 0.25f, 0f, 0.05f), 1f);
        }, seed: 17);
        t["抖动音效"] = () => Make("抖动音效", 0.55f, sb =>
        {
            for (int i = 0; i < 6; i++)
            {
                bool up = i % 2 == 0;
                // The slides follow each other without a gap and swap direction, 90 to 70 Hz and
                // then 70 to 90, so the pitch wobbles without jumps. Six of them last 0.42
                // seconds, the length of the noise below; change both together.
                sb.Chirp(i * 0.07f, 0.07f, up ? 90f : 70f, up ? 70f : 90f, Waveform.Triangle, 0.35f, new Envelope(0.005f, 0.06f, 0.3f, 0.02f));
            }
            sb.Noise(0f, 0.42f, 0.12f, new Envelope(0.01f, 0.4f, 0f, 0.05f), 0.2f);
        }, seed: 18);
        t["inaction"] = () => Make("inaction", 0.25f, sb =>
        {
            Tick(sb, 0f, 1400f, 0.25f);
            // The second tick is lower and softer than the first, which makes the pair fall.
            Tick(sb, 0.12f, 900f, 0.2f);
        });
    }
}
