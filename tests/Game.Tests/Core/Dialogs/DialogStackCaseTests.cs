using Engine;

namespace Game.Tests.Core.Dialogs;

/// <summary>
/// The dialog stack as a table of scripts. A script is a list of steps: "B" or "B+HideTop" opens dialog B (Overlay
/// when no mode is given), "-B" closes B as its close button would, "~B" closes it as a replacement, "esc" presses
/// the back key, "close" is the manager's close of the top, "closeAll" and "closeAllStop" the manager's close-all
/// operations. After the script the stack reads "name:order:visibility" bottom first, then the two wait queues.
/// Every step is played to the end of its animations, and after every step each open dialog is drawn exactly while
/// its counter is above 0, every closed dialog is inactive, and no counter is above 1. Finally the stack is unwound
/// by closing the top dialog normally until none is open: each new top must be shown, and every dialog then opens
/// again at visibility 1.
/// </summary>
public class DialogStackCaseTests
{
    public static TheoryData<string, string, string> Cases => new()
    {
        // Overlay leaves the dialogs below as they are.
        { "A B C", "A:1000:1 B:1100:1 C:1200:1", "" },
        // The top closes as a replacement; the new dialog takes its place.
        { "A B C+ReplaceTop", "A:1000:1 C:1100:1", "" },
        // ...and takes over the dialogs the top had hidden, which show again when it closes.
        { "A B+HideTop C+ReplaceTop", "A:1000:0 C:1100:1", "" },
        { "A B+HideTop C+ReplaceTop -C", "A:1000:1", "" },
        // All three close as replacements, the new one opens at the bottom order.
        { "A B C D+ReplaceAll", "D:1000:1", "" },
        // Replacement closes start no waiting dialog.
        { "A B C+WaitForTop D+ReplaceAll", "D:1000:1", "top: C" },
        { "A B C+WaitForTop D+ReplaceAll -D", "C:1000:1", "" },
        // Hide the top, or every dialog; closing the hider shows them again.
        { "A B+HideTop", "A:1000:0 B:1100:1", "" },
        { "A B+HideTop -B", "A:1000:1", "" },
        { "A B C+HideAll", "A:1000:0 B:1100:0 C:1200:1", "" },
        { "A B C+HideAll -C", "A:1000:1 B:1100:1", "" },
        // A counter lowered twice shows again only after it was raised twice.
        { "A B+HideAll C+HideAll", "A:1000:-1 B:1100:0 C:1200:1", "" },
        { "A B+HideAll C+HideAll -C", "A:1000:0 B:1100:1", "" },
        { "A B+HideAll C+HideAll -C -B", "A:1000:1", "" },
        // Waiting for the top: it opens (as an overlay, at 1100) when the top closes normally...
        { "A B C+WaitForTop", "A:1000:1 B:1100:1", "top: C" },
        { "A B C+WaitForTop -B", "A:1000:1 C:1100:1", "" },
        // ...not when it closes as a replacement.
        { "A B C+WaitForTop ~B", "A:1000:1", "top: C" },
        // It takes over the closed dialog's hidden dialogs.
        { "A B+HideTop C+WaitForTop -B", "A:1000:0 C:1100:1", "" },
        { "A B+HideTop C+WaitForTop -B -C", "A:1000:1", "" },
        // Waiting for all: it opens only when the last dialog closes normally.
        { "A B C+WaitForAll", "A:1000:1 B:1100:1", "all: C" },
        { "A B C+WaitForAll -B", "A:1000:1", "all: C" },
        { "A B C+WaitForAll -B -A", "C:1000:1", "" },
        { "A C+WaitForAll ~A", "", "all: C" },
        // Closing in the middle closes the orders up and hands its hidden dialogs to the dialog above; nothing waiting opens.
        { "A B+HideTop C D+WaitForTop -B", "A:1000:0 C:1100:1", "top: D" },
        { "A B+HideTop C D+WaitForTop -B -C", "A:1000:0 D:1100:1", "" },
        { "A B C -A", "B:1000:1 C:1100:1", "" },
        // The back key closes the top dialog only; a dialog that ignores it keeps it from the ones below.
        { "A B esc", "A:1000:1", "" },
        { "A B esc esc", "", "" },
        { "A StickyDialog esc", "A:1000:1 StickyDialog:1100:1", "" },
        // The manager's close of the top, with and without a dialog open.
        { "close", "", "" },
        { "A B close", "A:1000:1", "" },
        // Close all: the replacements start nothing, the last (normal) close opens the dialog waiting for it or for all.
        { "A B C D+WaitForAll closeAll", "D:1000:1", "" },
        { "A B C+WaitForTop closeAll", "C:1000:1", "" },
        { "A B+HideTop C+WaitForTop D+WaitForAll closeAllStop", "", "" },
        // Opening a dialog that is open changes nothing; closing one that is not open does nothing.
        { "A B A", "A:1000:1 B:1100:1", "" },
        { "A B -B -B", "A:1000:1", "" },
        { "A -A -A", "", "" },
        // A dialog last drawn at the bottom, reopened to hide the dialog now at the bottom, hides it.
        { "B -B A B+HideTop", "A:1000:0 B:1100:1", "" },
        { "B -B A B+HideTop -B", "A:1000:1", "" },
        // A hider closed by a close-all forgets what it hid: its next normal close raises nothing.
        { "A B+HideTop closeAllStop A B -B", "A:1000:1", "" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void EveryOpenModeAndClosePath(string script, string stack, string waiting)
    {
        using var stage = new DialogStage();
        var made = new Dictionary<string, Dialog>();
        foreach (var step in script.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            Play(stage, made, step);
            stage.Settle();
            CheckDrawn(stage, made, step);
        }
        Assert.Equal(stack, DescribeStack(stage.Manager));
        Assert.Equal(waiting, DescribeWaiting(stage.Manager));

        // Unwind: every top left after a normal close is shown.
        stage.Manager.StopWaiting();
        while (stage.Manager.CurrentDialog is { } top)
        {
            top.Close(false);
            stage.Settle();
            CheckDrawn(stage, made, "unwind");
            if (stage.Manager.CurrentDialog is { } next) Assert.True(next.dialogVisibility > 0, $"{next.GetType().Name} stays hidden on top");
        }
        foreach (var (name, dialog) in made)
        {
            stage.Manager.Open(dialog, DialogOpenType.Overlay);
            stage.Settle();
            Assert.Equal(1, dialog.dialogVisibility);
            Assert.Equal(1f, dialog.canvasGroup.Alpha, 3);
            dialog.Close(false);
            stage.Settle();
        }
    }

    private static readonly Dictionary<string, Type> Types = new()
    {
        ["A"] = typeof(DialogA),
        ["B"] = typeof(DialogB),
        ["C"] = typeof(DialogC),
        ["D"] = typeof(DialogD),
        ["StickyDialog"] = typeof(StickyDialog),
    };

    private static void Play(DialogStage stage, Dictionary<string, Dialog> made, string step)
    {
        var m = stage.Manager;
        switch (step)
        {
            case "esc": stage.Host.PressBack(); return;
            case "close": m.Close(); return;
            case "closeAll": m.CloseAllOpening(); return;
            case "closeAllStop": m.CloseAllAndStopWaiting(); return;
        }
        if (step[0] is '-' or '~')
        {
            var d = made[step[1..]];
            d.Close(isReplace: step[0] == '~');
            return;
        }
        var parts = step.Split('+');
        var mode = parts.Length > 1 ? Enum.Parse<DialogOpenType>(parts[1]) : DialogOpenType.Overlay;
        var opened = m.Open(Types[parts[0]], mode);
        if (made.TryGetValue(parts[0], out var before)) Assert.Same(before, opened);
        made[parts[0]] = opened;
    }

    /// <summary>Open dialogs are drawn exactly while their counter is above 0; closed ones are inactive; no counter passes 1.</summary>
    private static void CheckDrawn(DialogStage stage, Dictionary<string, Dialog> made, string step)
    {
        var open = stage.Manager.openDialogs;
        foreach (var (name, d) in made)
        {
            Assert.True(d.dialogVisibility <= 1, $"after '{step}' {name} counts {d.dialogVisibility}");
            if (open.Contains(d))
            {
                Assert.True(d.GameObject.ActiveSelf, $"after '{step}' the open {name} is inactive");
                Assert.Equal(d.dialogVisibility > 0 ? 1f : 0f, d.canvasGroup.Alpha, 3);
            }
            else Assert.False(d.GameObject.ActiveSelf, $"after '{step}' the closed {name} is still active");
        }
    }

    private static string Short(Dialog d) => d.GetType().Name.StartsWith("Dialog", StringComparison.Ordinal) ? d.GetType().Name["Dialog".Length..] : d.GetType().Name;

    private static string DescribeStack(DialogManager m) =>
        string.Join(" ", m.openDialogs.Select(d => $"{Short(d)}:{d.GetCanvasOrder()}:{d.dialogVisibility}"));

    private static string DescribeWaiting(DialogManager m)
    {
        var parts = new List<string>();
        if (m.WaitCurDialogQueue.Count > 0) parts.Add("top: " + string.Join(",", m.WaitCurDialogQueue.Select(Short)));
        if (m.WaitAllDialogQueue.Count > 0) parts.Add("all: " + string.Join(",", m.WaitAllDialogQueue.Select(Short)));
        return string.Join(" | ", parts);
    }
}
