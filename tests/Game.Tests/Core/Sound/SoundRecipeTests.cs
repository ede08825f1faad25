/*
 * Holds the generated clips to what the game needs of them. The tests walk SoundRecipes.Recipes, a
 * map from clip name to a function that makes the clip, and check its names, the samples of each
 * result and that no two results match. The last test goes through the host's resources instead,
 * where a clip is found by path once the recipes are registered.
 */
using Engine;

namespace Game.Tests.Core.Sound;

public class SoundRecipeTests
{
    /// <summary>
    /// Names checked against the length range for music. A new piece of music must be added here,
    /// or it is judged as an effect and fails above 3 seconds.
    /// </summary>
    private static readonly string[] music = { "home_bgm", "game_bgm1", "game_bgm2", "游戏页处背景音效" };

    public static TheoryData<string> AllClips()
    {
        var data = new TheoryData<string>();
        foreach (var name in SoundRecipes.Recipes.Keys) data.Add(name);
        return data;
    }

    [Fact]
    public void EveryClipTheSoundManagerLoadsHasARecipeAndSoDoTheTwoNamedOutsideTheLoadedSet()
    {
        var names = SoundRecipes.Recipes.Keys.ToHashSet();
        Assert.All(SoundManager.LoadedClips, n => Assert.Contains(n, names));
        Assert.Contains("inaction", names);
        Assert.Contains("游戏页处背景音效", names);
        // With the membership checks above, this count shows that no recipe exists beyond the
        // loaded clips and the two extra names.
        Assert.Equal(SoundManager.LoadedClips.Count + 2, names.Count);
    }

    [Theory]
    [MemberData(nameof(AllClips))]
    public void AClipIsAudibleCleanAndOfItsKindsLength(string name)
    {
        var clip = SoundRecipes.Recipes[name]();
        Assert.Equal(name, clip.Name);
        float peak = 0f;
        foreach (var s in clip.Samples)
        {
            Assert.True(float.IsFinite(s));
            peak = Math.Max(peak, Math.Abs(s));
        }
        // The lower bound rejects a silent clip, the upper one keeps the loudest sample below full
        // scale.
        Assert.InRange(peak, 0.05f, 0.951f);
        if (music.Contains(name)) Assert.InRange(clip.Length, 15f, 40f);
        else
        {
            Assert.InRange(clip.Length, 0.05f, 3f);
            // An effect dies away within its clip: its last hundredth of a second is near silence, so it never
            // ends in a click.
            int tail = clip.SampleRate / 100;
            var end = clip.Samples[^tail..];
            foreach (var s in end) Assert.True(Math.Abs(s) < 0.02f, $"{name} ends loud ({s})");
        }
    }

    [Fact]
    public void NoTwoClipsSoundTheSame()
    {
        var seen = new Dictionary<string, string>();
        foreach (var (name, make) in SoundRecipes.Recipes)
        {
            var clip = make();
            // A coarse fingerprint: the clip's length and its energy in eight slices.
            int slice = Math.Max(1, clip.Frames / 8);
            var parts = new List<string> { clip.Frames.ToString() };
            for (int i = 0; i < 8; i++)
            {
                double energy = 0;
                // The limits matter for clips under eight frames, where slice is 1: with 5 frames,
                // slices 5 to 7 start at the end and are empty instead of out of range.
                var span = clip.Samples.Slice(Math.Min(i * slice, clip.Frames), Math.Min(slice, Math.Max(0, clip.Frames - i * slice)));
                foreach (var s in span) energy += s * s;
                parts.Add(energy.ToString("0.000"));
            }
            var print = string.Join(",", parts);
            Assert.False(seen.TryGetValue(print, out var other), $"{name} sounds like {other}");
            seen[print] = name;
        }
    }

    [Fact]
    public void RegisteringMakesEveryClipLoadableByItsResourcePath()
    {
        using var host = CoreHost.InMemory();
        // A fresh in-memory host has no recipes yet.
        Assert.False(SoundRecipes.IsRegistered(host.Resources));
        SoundRecipes.Register(host.Resources);
        Assert.True(SoundRecipes.IsRegistered(host.Resources));
        var clip = Resources.Load<AudioClip>("audioclip/金币收集");
        Assert.NotNull(clip);
        // A second load must return the same instance, not a newly made clip.
        Assert.Same(clip, Resources.Load<AudioClip>("audioclip/金币收集"));
        Assert.Null(Resources.Load<AudioClip>("audioclip/no_such_clip"));
    }
}
