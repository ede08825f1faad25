/*
 * Plays a Filipino table from the play buttons through a fight to the end dialog, checking at each
 * stage that the words are the right ones and fit their controls. The language index is set before
 * the table is built, because the controls take their words at that point. The helpers of
 * FightWindowTests and ArrangedTable set up the position, and real clicks and waits then carry the
 * game on. Some controls are switched on or off by hand to get states into a screenshot that the
 * played game would not show together.
 */
using Engine;
using Engine.Tests.Window;
using Game.Tests.Window;
using Language;
using Tongits;

namespace Game.Tests.Tongits;

/// <summary>
/// The table in Filipino in the real window: the play buttons, the fight's answer buttons and badges, the end dialog
/// with its painted ribbon and its breakdown, each with its words inside its control. Screenshots of each.
/// </summary>
[Collection(WindowCollection.Name)]
public class TableWordsWindowTests
{
    // A one-line control's words: one line, no wider than the control, at the kit's smallest size or more.
    private static void AssertFits(Text? text, string what)
    {
        // Comes first so that a missing label fails here, before its lines are read.
        Assert.NotNull(text);
        var lines = text!.Lines;
        // The room is the width of the text's own rectangle, with half a unit allowed for
        // rounding. The size limit of 24 matters as well: words could stay on one line by
        // shrinking until they are hard to read.
        float room = text.RectTransform.Rect.Width;
        Assert.True(lines.Count == 1 && lines[0].Width <= room + 0.5f && text.DrawnFontSize >= 24,
            $"{what} \"{text.Content}\": {lines.Count} lines, {string.Join("/", lines.Select(l => l.Width))} wide in {room}, size {text.DrawnFontSize}");
    }

    /// <summary>
    /// Finds hidden texts too, and gives null when the item or its text is missing, which
    /// AssertFits then reports.
    /// </summary>
    private static Text? Word(FightItemCtrl? item) => item?.text?.GetComponentInChildren<Text>(true);

    [WindowFact]
    public void TheFilipinoTableFightAndEndDialogShowTheirWordsInsideTheirControls()
    {
        using var window = new GameWindow("filipino");
        // Must stay ahead of the call that sets up the table, which builds the labels.
        LanguageService.languageIndex = 0;
        var words = TableWords.Filipino;
        var ctrl = FightWindowTests.Position(window, TongitsMode.Normal, "2c 3d Ah", "Qs Qh Qc", true);
        // An open guide would lie over the controls in the screenshots; the null check covers a
        // table without a guide manager.
        TongitsGameGuideManager.instance?.HideAllGuide();

        // The play buttons that can show together, the seats' labels and the points badge.
        var play = new[] { ctrl.sortBtn, ctrl.chowBtn, ctrl.dropBtn, ctrl.sapawBtn, ctrl.dumpBtn };
        // Shown by force, whatever the game's state allows, so their labels can be seen side by
        // side.
        foreach (var b in play) b!.GameObject.SetActive(true);
        ctrl.robots[0].pickText!.SetActive(true);
        ctrl.robots[1].dumpText!.SetActive(true);
        ctrl.user!.dumpText!.SetActive(true);
        window.Frames(30);
        window.SaveShot("filipino-table");
        // Also holds buttons that are not switched on above, such as tongits and fold; their
        // labels are measured while hidden.
        var expected = new (Button? Button, string Word)[]
        {
            (ctrl.sortBtn, words.Sort), (ctrl.chowBtn, words.Chow), (ctrl.dropBtn, words.Drop), (ctrl.sapawBtn, words.Sapaw),
            (ctrl.dumpBtn, words.Dump), (ctrl.tongitsBtn, words.Tongits), (ctrl.fightBtn, words.Fight), (ctrl.challengeBtn, words.Challenge),
            (ctrl.foldBtn, words.Fold), (ctrl.burnedBtn, words.Burned), (ctrl.cribCardPlace!.btn, TableTexts.Filipino.Discards),
        };
        foreach (var (button, word) in expected)
        {
            var label = UiKit.LabelOf(button!);
            Assert.Equal(word, label?.Content);
            AssertFits(label, button!.GameObject.Name);
        }
        // The pick and dump labels of all three seats are measured, though three of the six were
        // switched on for the shot.
        foreach (var seat in new Player[] { ctrl.robots[0], ctrl.robots[1], ctrl.user })
            foreach (var pill in new[] { seat.pickText!, seat.dumpText! })
                AssertFits(pill.GetComponentInChildren<Text>(true), seat.GameObject.Name + " " + pill.Name);
        // Undoes the forced buttons before the fight begins, so the next shot shows what the game
        // itself puts up.
        foreach (var b in play) b!.GameObject.SetActive(false);

        FightWindowTests.FirstRobotCalls(ctrl);
        // Waits for the state and not for a fixed number of frames, as the call takes its time to
        // reach the human's answer.
        window.RunUntil(() => ctrl.challengeBtn!.GameObject.ActiveInHierarchy, "the answer buttons");
        window.Frames(40);
        window.SaveShot("filipino-fight");
        Assert.Equal(words.FightBadges[0], Word(ctrl.robots[0].fightFlag!.fightItem)?.Content);
        // Three seats with four badges each make twelve checks, most of them on badges that this
        // fight does not show.
        foreach (var seat in new Player[] { ctrl.robots[0], ctrl.robots[1], ctrl.user })
        {
            var flag = seat.fightFlag!;
            foreach (var item in new[] { flag.fightItem, flag.challengeItem, flag.foldItem, flag.burnedItem })
                AssertFits(Word(item), seat.GameObject.Name + " badge");
        }

        // The click counts as done once the user is among the fight's recipients, so the wait for
        // the end cannot begin before the answer has registered.
        window.Click(ctrl.challengeBtn!.GameObject, () => ctrl.fightHelp.recipient.Contains(ctrl.user), "the challenge");
        window.RunUntil(() => ctrl.isOver, "the fight's end");
        // Declared outside the lambda because the wait assigns it and the checks below go on using
        // the dialog.
        EndDialog? end = null;
        window.RunUntil(() => DialogManager.instance!.TryGetOpenDialog(out end), "the end dialog");
        window.Frames(60);
        window.SaveShot("filipino-end-dialog");
        Assert.Same(Resources.Load<Sprite>(EndSprites.WinBanner[0]), end!.winBanner!.Sprite);
        foreach (var (button, word) in new[] { (end.detailsBtn, words.Details), (end.exitBtn, words.Leave), (end.continueBtn, words.NextGame) })
        {
            var label = UiKit.LabelOf(button!);
            Assert.Equal(word, label?.Content);
            AssertFits(label, button!.GameObject.Name);
        }

        // Here the out value is dropped; the dialog is fetched again after the frames have run.
        window.Click(end.detailsBtn!.GameObject, () => DialogManager.instance!.TryGetOpenDialog<EndDetailsDialog>(out _), "the details");
        window.Frames(40);
        window.SaveShot("filipino-end-details");
        Assert.True(DialogManager.instance!.TryGetOpenDialog<EndDetailsDialog>(out var details));
        Assert.Equal(words.DetailLines, details!.lineLabels.Select(t => t.Content));
        foreach (var line in details.lineLabels) AssertFits(line, "details line");
        // Closed before the ribbons are swapped, as it would cover the end dialog in the next two
        // shots.
        details.Close(false);

        // The other ribbons of the result in place of the win, for a look at their painted words.
        end.winItem!.SetActive(false);
        end.burnedItem!.SetActive(true);
        // Selects one of the burned item's two looks: the background object on and the boom object
        // off.
        end.burnedItem.GetComponent<EndDialogBurnedItemCtrl>()!.chBgObj!.SetActive(true);
        end.burnedItem.GetComponent<EndDialogBurnedItemCtrl>()!.boomObj!.SetActive(false);
        window.Frames(30);
        window.SaveShot("filipino-end-burned");
        // Hidden before the losing ribbon is shown, so each shot holds one result.
        end.burnedItem.SetActive(false);
        end.loseItem!.SetActive(true);
        window.Frames(30);
        window.SaveShot("filipino-end-lose");
    }

    [WindowFact]
    public void TheFilipinoGameStartBannerPaintsItsOwnWords()
    {
        using var window = new GameWindow("filipino-start");
        // Set before the table opens, so that the banner dialog, opened later, picks the pictures
        // at index 0.
        LanguageService.languageIndex = 0;
        ArrangedTable.Open(window, TongitsMode.Normal);
        TongitsGameGuideManager.instance?.HideAllGuide();
        var start = DialogManager.instance!.Open<GameStartDialog>(DialogOpenType.Overlay);
        Assert.Same(Resources.Load<Sprite>(EndSprites.StartGame[0]), start.image2!.Sprite);
        Assert.Same(Resources.Load<Sprite>(EndSprites.StartStart[0]), start.image3!.Sprite);
        // Lets the banner's opening run before the shot; the sprites were already checked above,
        // right after it opened.
        window.Frames(50);
        window.SaveShot("filipino-game-start");
    }
}
