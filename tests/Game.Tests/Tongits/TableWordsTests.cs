/*
 * Compares the words of the two languages, first as data, then in a built table, then in the
 * painted pictures. Index 0 is Filipino and 1 is English throughout, and the picture name arrays
 * are indexed the same way. The scene test collects every text component, hidden ones too, and
 * looks for words that belong to the other language alone; it then checks named controls one by
 * one, so a missing or misplaced word is caught as well. Words that both languages share are
 * listed in Kept and never count as foreign.
 */
using System.Reflection;
using Engine;
using Language;
using Tongits;

namespace Game.Tests.Tongits;

/// <summary>
/// The table's words in both languages: the table scene and its end dialogs built under each language index hold
/// only that language's words, and the painted ribbons and banner words are the pictures of that language.
/// </summary>
public class TableWordsTests
{
    // The words said the same at a Filipino table: action names and badges players use as they are.
    private static readonly string[] Kept = { "Sapaw", "Tongits", "Sagasa!", "Joker" };

    /// <summary>Every text of a words record: its strings and the items of its string arrays.</summary>
    private static IEnumerable<string> Words(object record) =>
        record.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance).SelectMany(p => p.GetValue(record) switch
        {
            string s => new[] { s },
            string[] items => items,
            _ => Array.Empty<string>(),
        });

    /// <summary>The words of one language that the other language says differently.</summary>
    private static HashSet<string> OnlyIn(int language)
    {
        // 1 - language is the other index. Both sides join two sources, TableWords and TableTexts,
        // so a word counts as shared even if the two languages use it in different places.
        var own = Words(TableWords.Of(language)).Concat(Words(language == 0 ? TableTexts.Filipino : TableTexts.English));
        var other = Words(TableWords.Of(1 - language)).Concat(Words(language == 0 ? TableTexts.English : TableTexts.Filipino));
        // Shared words fall out here: Sapaw, for one, would otherwise be reported as foreign in
        // either language.
        return own.Except(other).ToHashSet();
    }

    [Fact]
    public void EveryWordDiffersBetweenTheLanguagesButTheKeptOnes()
    {
        var props = typeof(TableWords).GetProperties(BindingFlags.Public | BindingFlags.Instance);
        // Without a property the loop below would not run and the test would pass without checking
        // anything.
        Assert.NotEmpty(props);
        var same = new List<string>();
        foreach (var p in props)
        {
            var (fil, eng) = (p.GetValue(TableWords.Filipino), p.GetValue(TableWords.English));
            // A string array gives one pair per item, a plain string a single pair. A property of
            // another type would fail the cast, so a new kind of entry needs its own case here.
            var pairs = fil is string[] a ? a.Zip((string[])eng!) : new[] { ((string)fil!, (string)eng!) };
            // Zip stops at the shorter array, so a missing translation at the end would go
            // unnoticed without this check.
            if (fil is string[] arr) Assert.Equal(arr.Length, ((string[])eng!).Length);
            foreach (var (f, e) in pairs)
            {
                Assert.False(string.IsNullOrWhiteSpace(f) || string.IsNullOrWhiteSpace(e), p.Name + " is empty");
                if (f == e) same.Add(f);
            }
        }
        // Words are matched by value, not by property: a kept word may be the same in both
        // languages wherever it appears.
        Assert.All(same, word => Assert.Contains(word, Kept));
    }

    /// <summary>The table of the human's view, with the end dialog, its breakdown and the game-start banner open over it.</summary>
    private sealed class Built : IDisposable
    {
        public Built(int language)
        {
            // The language is set before the table is entered because the controls take their
            // words while being built; a later change would leave them in the earlier language.
            Table = TableFixture.Visit(beforeEnter: () => LanguageService.languageIndex = language);
            var dialogs = DialogManager.instance!;
            End = dialogs.Open<EndDialog>(DialogOpenType.Overlay);
            Details = dialogs.Open<EndDetailsDialog>(DialogOpenType.Overlay);
            Start = dialogs.Open<GameStartDialog>(DialogOpenType.Overlay);
            Table.Host.RunFrame();
        }

        public TableFixture Table { get; }
        public EndDialog End { get; }
        public EndDetailsDialog Details { get; }
        public GameStartDialog Start { get; }

        /// <summary>Every text component of the scene, hidden ones included.</summary>
        public List<Text> Texts()
        {
            // Climbs from the manager to the topmost parent, so that the search covers the whole
            // scene and not just the manager's own branch.
            var root = Table.Manager.Transform;
            while (root.Parent != null) root = root.Parent;
            var texts = root.GameObject.GetComponentsInChildren<Text>(includeInactive: true);
            // The dialogs may hang outside that root. Except leaves out those texts already found,
            // so none is listed twice.
            foreach (var d in new Component[] { End, Details, Start })
                texts.AddRange(d.GameObject.GetComponentsInChildren<Text>(includeInactive: true).Except(texts));
            return texts;
        }

        /// <summary>
        /// The fixture is the one thing disposed here; the dialogs are not closed separately.
        /// </summary>
        public void Dispose() => Table.Dispose();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void TheTableAndItsEndDialogsHoldOnlyTheWordsOfTheLanguage(int language)
    {
        using var built = new Built(language);
        var words = TableWords.Of(language);
        var ctrl = built.Table.Manager;
        var texts = built.Texts();
        // Matching is by the whole text: a foreign word inside a longer sentence is not found this
        // way, which is why the stake line gets its own check below.
        var foreign = OnlyIn(1 - language);
        var wrong = texts.Where(t => foreign.Contains(t.Content)).Select(t => $"{t.GameObject.Name}: {t.Content}").ToList();
        Assert.True(wrong.Count == 0, "words of the other language: " + string.Join(", ", wrong));

        // A missing button or label gives null, so the comparison fails with the control's name
        // instead of a null reference error.
        string? Label(Button? b) => b is null ? null : UiKit.LabelOf(b)?.Content;
        // The badges are read from the first and third entries of FightBadges, fight and fold, and
        // their texts are searched with hidden ones included, as no fight is under way.
        var expected = new (string What, string? Shown, string Want)[]
        {
            ("sort", Label(ctrl.sortBtn), words.Sort), ("chow", Label(ctrl.chowBtn), words.Chow), ("drop", Label(ctrl.dropBtn), words.Drop),
            ("sapaw", Label(ctrl.sapawBtn), words.Sapaw), ("dump", Label(ctrl.dumpBtn), words.Dump), ("tongits", Label(ctrl.tongitsBtn), words.Tongits),
            ("fight", Label(ctrl.fightBtn), words.Fight), ("challenge", Label(ctrl.challengeBtn), words.Challenge),
            ("fold", Label(ctrl.foldBtn), words.Fold), ("burned", Label(ctrl.burnedBtn), words.Burned),
            ("discards", Label(ctrl.cribCardPlace!.btn), TableTexts.Of(language).Discards),
            ("details", Label(built.End.detailsBtn), words.Details), ("leave", Label(built.End.exitBtn), words.Leave),
            ("next", Label(built.End.continueBtn), words.NextGame),
            ("fight badge", ctrl.user!.fightFlag!.fightItem!.text!.GetComponentInChildren<Text>(true)?.Content, words.FightBadges[0]),
            ("fold badge", ctrl.robots[0].fightFlag!.foldItem!.text!.GetComponentInChildren<Text>(true)?.Content, words.FightBadges[2]),
        };
        foreach (var (what, shown, want) in expected) Assert.True(shown == want, $"{what}: \"{shown}\", not \"{want}\"");
        // Compares the whole sequence, so a line that is missing or out of order fails too.
        Assert.Equal(words.DetailLines, built.Details.lineLabels.Select(t => t.Content));
        foreach (var title in new[] { words.GameOver, words.GameDetails }) Assert.Contains(texts, t => t.Content == title);
        foreach (var label in new[] { words.Deadwood, words.Waiting, words.Drawing, words.YourDraw, words.Sagasa })
            Assert.Contains(texts, t => t.Content == label);

        // The stake text is refreshed first and then searched for its word, since the line can
        // hold more than the word.
        ctrl.ShowStake();
        Assert.Contains(language == 0 ? "Taya" : "Bet", ctrl.stakeText!.Content);

        // Each picture is paired with its two names. Assert.Same asks for the very same object, so
        // the check relies on Resources.Load handing out one shared sprite per name.
        var pictures = new (Image? Image, string[] Names)[]
        {
            (built.End.winBanner, EndSprites.WinBanner), (built.End.loseBanner, EndSprites.LoseBanner), (built.End.burnedBanner, EndSprites.BurnedBanner),
            (built.Start.image2, EndSprites.StartGame), (built.Start.image3, EndSprites.StartStart),
        };
        foreach (var (image, names) in pictures) Assert.Same(Resources.Load<Sprite>(names[language]), image!.Sprite);
    }

    [Fact]
    public void EachLanguagesPaintedWordsAreItsOwnAndStayInsideTheirPicture()
    {
        using var table = TableFixture.Visit();
        foreach (var names in new[] { EndSprites.WinBanner, EndSprites.LoseBanner, EndSprites.BurnedBanner, EndSprites.StartGame, EndSprites.StartStart })
        {
            // One slot per language: the width of the widest words painted in that language's
            // picture, compared after both are filled.
            var widths = new float[2];
            for (int language = 0; language < 2; language++)
            {
                var sprite = Resources.Load<Sprite>(names[language]);
                Assert.NotNull(sprite);
                // Records the painting steps of the sprite and keeps those that draw text, which
                // gives the bounds of the words without reading pixels.
                var words = RecordingPainter.Record(sprite!).Operations.Where(o => o.Name == "Text").ToList();
                Assert.NotEmpty(words);
                // Checks the sideways extent alone: from 0 to the sprite's width, for each piece
                // of text by itself.
                foreach (var w in words)
                    Assert.True(w.Bounds.X >= 0f && w.Bounds.X + w.Bounds.Width <= sprite!.Width, $"{names[language]}: words at {w.Bounds} run past {sprite!.Width}");
                widths[language] = words.Max(w => w.Bounds.Width);
            }
            // The same words in both pictures would measure the same.
            Assert.NotEqual(widths[0], widths[1]);
        }
    }
}
