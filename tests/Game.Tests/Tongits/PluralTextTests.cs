/*
 * Checks the jumping text built by TableWidgets.JumpingText, stepping it frame by frame on a test
 * host. The text controller splits a string into one label per character and keeps spare labels
 * for reuse, while the animation lifts those labels in a wave. Both depend on the horizontal
 * layout: it places the letters at rest, is off while a wave runs and is on again once the wave
 * stops. The wave tests therefore read the resting positions before StartAnima and compare later
 * frames against them.
 */
using System.Numerics;
using Engine;
using Tongits;

namespace Game.Tests.Tongits;

/// <summary>The per-character text: its labels, their order and reuse; and its wave: timing, looping, stopping, hiding.</summary>
public class PluralTextTests
{
    /// <summary>
    /// Frames in one second of the host's time, so S / 8 frames are an eighth of a second and f /
    /// (float)S turns a frame number into seconds.
    /// </summary>
    private const int S = WidgetHost.PerSecond;

    /// <summary>Twenty characters, as the Part's timing example has.</summary>
    private const string Twenty = "Waiting for players.";

    private static PluralTextJumpAnima Text(TestHost host, string content = "") =>
        WidgetHost.Build(host, canvas => TableWidgets.JumpingText("wait", canvas, Place.Centre(Vector2.Zero, new Vector2(900f, 90f)), content));

    /// <summary>
    /// Enumerating the controller yields the labels in use in reading order, so joining their
    /// contents gives back the string; a spare label among them would show up as an extra
    /// character.
    /// </summary>
    private static string Shown(PluralTextCtrl ctrl) => string.Concat(ctrl.Select(l => l.Content));

    // Every label object under the text, the template too.
    private static int LabelObjects(PluralTextCtrl ctrl) => ctrl.Transform.ChildCount;

    [Fact]
    public void ATextGivenAtCreationIsSplitIntoOneLabelPerCharacterAndTheWholeStringIsNotDrawn()
    {
        using var host = WidgetHost.Make();
        var ctrl = Text(host, "Naghihintay…").textsCtrl!;
        Assert.Equal("Naghihintay…", ctrl.text);
        Assert.Equal(12, ctrl.textCount);
        Assert.Equal("Naghihintay…", Shown(ctrl));
        Assert.False(ctrl.selfText!.Enabled);
        Assert.False(ctrl.templateItemText!.GameObject.ActiveSelf);
        Assert.All(ctrl, l => Assert.True(l.GameObject.ActiveInHierarchy));
    }

    /// <summary>
    /// The number is the length of the longest string in the row, since labels are made only when
    /// the spare ones run out: "Waiting" makes 7, "Hi" keeps 2 and puts 5 aside, "Waiting for"
    /// takes those back and makes 4 more, 11 in all.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Waiting", "Hi", "Waiting for" }, 11)]
    [InlineData(new[] { "Hi", "Hey you", "Hey", "Hey you there" }, 13)]
    [InlineData(new[] { "ab", "", "abc" }, 3)]
    public void LabelsAreReusedAndAlwaysLaidOutLeftToRightInTheTextsOrder(string[] texts, int labelsMade)
    {
        using var host = WidgetHost.Make();
        var ctrl = Text(host).textsCtrl!;
        foreach (var value in texts)
        {
            ctrl.text = value;
            Assert.Equal(value, Shown(ctrl));
            Assert.Equal(value.Length, ctrl.textCount);
            // Positions are read before the frame at the end of the loop runs, so setting the text
            // has to lay the labels out at once.
            var xs = ctrl.Select(l => l.Transform.Position.X).ToList();
            for (int i = 1; i < xs.Count; i++) Assert.True(xs[i] > xs[i - 1], $"letter {i} of \"{value}\" is not right of the one before");
            Assert.All(ctrl.notactiveItems, l => Assert.False(l.GameObject.ActiveSelf));
            host.RunFrame();
        }
        Assert.Equal(labelsMade + 1, LabelObjects(ctrl));
    }

    [Fact]
    public void AnEmptyTextHidesEveryLabelAndItsWaveDoesNotStart()
    {
        using var host = WidgetHost.Make();
        var anima = Text(host, "Wait");
        var ctrl = anima.textsCtrl!;
        ctrl.SetText("");
        Assert.Equal(0, ctrl.textCount);
        Assert.All(ctrl.notactiveItems, l => Assert.False(l.GameObject.ActiveSelf));
        // With no letters there is nothing to move, so StartAnima has to leave Wave null and the
        // layout on.
        anima.StartAnima();
        Assert.Null(anima.Wave);
        Assert.True(ctrl.horizontal!.Enabled);
    }

    [Fact]
    public void EachLetterHopsInTurnAndTheWaveRepeatsAfterItsLoopLength()
    {
        using var host = WidgetHost.Make();
        var anima = Text(host, Twenty);
        var ctrl = anima.textsCtrl!;
        var letters = ctrl.ToList();
        var rest = letters.Select(l => l.RectTransform.AnchoredPosition.Y).ToArray();
        Assert.Equal(2.15f, anima.LoopLength(20), 4);
        anima.StartAnima();
        Assert.False(ctrl.horizontal!.Enabled);

        // For two waves: the frame at which each letter was highest, and how high.
        int frames = (int)MathF.Floor(2 * 2.15f * S);
        var peakFrame = new int[2, 20];
        var peak = new float[2, 20];
        for (int f = 1; f <= frames; f++)
        {
            host.RunFrame();
            float t = f / (float)S;
            int wave = t < 2.15f ? 0 : 1;
            for (int i = 0; i < 20; i++)
            {
                float up = letters[i].RectTransform.AnchoredPosition.Y - rest[i];
                Assert.InRange(up, -0.01f, anima.jumpHeight + 0.01f);
                float local = t - 2.15f * wave;
                // Letter i may be off its place only from jumpOffest * i until 0.45 s later,
                // counted from the start of its wave; one frame is allowed on both sides because
                // positions are sampled once per frame.
                if (local < anima.jumpOffest * i - 1f / S || local > anima.jumpOffest * i + 0.45f + 1f / S) Assert.True(MathF.Abs(up) < 0.01f, $"letter {i} is up {up} at {t}");
                if (up > peak[wave, i])
                {
                    peak[wave, i] = up;
                    peakFrame[wave, i] = f;
                }
            }
        }
        for (int w = 0; w < 2; w++)
            for (int i = 0; i < 20; i++)
            {
                // Precision 0 compares whole units, because the sampled frames may fall just
                // beside the exact top of the hop.
                Assert.Equal(anima.jumpHeight, peak[w, i], 0);
                float at = 2.15f * w + anima.jumpOffest * i + anima.jumpDura1;
                Assert.InRange(peakFrame[w, i] / (float)S, at - 1.5f / S, at + 1.5f / S);
            }
    }

    [Fact]
    public void StoppingMidJumpPutsTheLettersBackAndGivesThemBackToTheLayout()
    {
        using var host = WidgetHost.Make();
        var anima = Text(host, Twenty);
        var ctrl = anima.textsCtrl!;
        var rest = ctrl.Select(l => l.RectTransform.AnchoredPosition).ToArray();
        anima.StartAnima();
        host.RunFrames(20);
        Assert.Contains(ctrl, l => l.RectTransform.AnchoredPosition.Y > rest[0].Y + 1f);
        anima.StopAnima();
        Assert.Null(anima.Wave);
        Assert.True(ctrl.horizontal!.Enabled);
        Assert.Equal(rest, ctrl.Select(l => l.RectTransform.AnchoredPosition).ToArray());
        // And a wave started again rises from the letters' places.
        anima.StartAnima();
        host.RunFrames(20);
        anima.StartAnima();
        host.RunFrames(2 * S);
        // The wave may still be running here, so letters in the air are allowed: taking the lower
        // of a letter's height and its rest height leaves a difference only where a letter has
        // sunk below its place.
        Assert.Equal(rest.Select(r => r.Y), ctrl.Select(l => l.RectTransform.AnchoredPosition.Y).Zip(rest, (y, r) => MathF.Min(y, r.Y)));
    }

    [Fact]
    public void PausingHoldsTheLettersWhereTheyAre()
    {
        using var host = WidgetHost.Make();
        var anima = Text(host, Twenty);
        anima.StartAnima();
        host.RunFrames(25);
        anima.PauseAnima();
        var held = anima.textsCtrl!.Select(l => l.RectTransform.AnchoredPosition.Y).ToArray();
        host.RunFrames(S);
        Assert.Equal(held, anima.textsCtrl!.Select(l => l.RectTransform.AnchoredPosition.Y).ToArray());
        anima.ContinueAnima();
        host.RunFrames(5);
        Assert.NotEqual(held, anima.textsCtrl!.Select(l => l.RectTransform.AnchoredPosition.Y).ToArray());
    }

    [Fact]
    public void HidingFadesTheTextOutThenStopsTheWaveAndCallsBackAndWithoutAGroupDoesSoAtOnce()
    {
        using var host = WidgetHost.Make();
        var anima = Text(host, Twenty);
        var group = anima.textsCanvasGroup!;
        int calls = 0;
        anima.StartAnima();
        host.RunFrames(10);
        anima.HideAnima(() => calls++);
        // An eighth of a second falls inside the fade: the text is partly transparent, the wave
        // goes on and the callback waits. The next quarter second takes it past the end, where all
        // three change.
        host.RunFrames(S / 8);
        Assert.InRange(group.Alpha, 0.01f, 0.99f);
        Assert.NotNull(anima.Wave);
        Assert.Equal(0, calls);
        host.RunFrames(S / 4);
        Assert.Equal(0f, group.Alpha);
        Assert.Null(anima.Wave);
        Assert.Equal(1, calls);

        anima.StartAnima();
        Assert.Equal(1f, group.Alpha);
        anima.textsCanvasGroup = null;
        anima.HideAnima(() => calls++);
        // No frame is run before this check, so without a group the callback has to come from
        // inside HideAnima itself.
        Assert.Equal(2, calls);
        Assert.Null(anima.Wave);
    }

    [Fact]
    public void AWaveStartedWhileTheTextFadesOutIsKept()
    {
        using var host = WidgetHost.Make();
        var anima = Text(host, Twenty);
        int calls = 0;
        anima.StartAnima();
        anima.HideAnima(() => calls++);
        host.RunFrames(S / 8);
        // Starting during the fade has to cancel the whole hide: a second later the text is
        // opaque, the wave is still there and the callback was not made.
        anima.StartAnima();
        host.RunFrames(S);
        Assert.Equal(1f, anima.textsCanvasGroup!.Alpha);
        Assert.NotNull(anima.Wave);
        Assert.Equal(0, calls);
    }
}
