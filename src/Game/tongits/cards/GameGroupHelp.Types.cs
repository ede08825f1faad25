namespace Tongits;

public partial class GameGroupHelp
{
    /// <summary>How the card of a grid cell may be used by the partition search.</summary>
    public enum MeldHelpType
    {
        /// <summary>In a set or in a run.</summary>
        All = 0,

        /// <summary>Only in a run.</summary>
        Run = 1,

        /// <summary>Only in a set.</summary>
        Kind = 2,
    }

    /// <summary>The kind of a meld.</summary>
    public enum MeldType
    {
        None = 0,
        Run = 1,
        Kind = 2,
    }

    /// <summary>How a joker in display order may attach to a set.</summary>
    public enum JokerMeldType
    {
        /// <summary>To the set before it or the set after it.</summary>
        All = 0,

        /// <summary>Only to the set that lies before it.</summary>
        Front = 1,

        /// <summary>Only as the start of the set that lies after it.</summary>
        Back = 2,
    }

    /// <summary>
    /// Ranks two partitions of a hand, the best so far and a candidate: negative when the candidate is better,
    /// positive when it is worse, 0 when they are equally good.
    /// </summary>
    public delegate int GroupsCompare(IEnumerable<CardGroup> best, IEnumerable<CardGroup> candidate);

    /// <summary>A cell of the card grid: row = suit, column = rank.</summary>
    public class BufData
    {
        /// <summary>The card in the cell, or none.</summary>
        public TongitsCard? card;

        /// <summary>How the partition search may use the card.</summary>
        public MeldHelpType meldType;

        /// <summary>Lets the card serve either kind of meld again; the card stays.</summary>
        public virtual void Clear() => meldType = MeldHelpType.All;

        /// <summary>Whether the card may go into a run.</summary>
        public bool canRun => meldType is MeldHelpType.All or MeldHelpType.Run;

        /// <summary>Whether the card may go into a set.</summary>
        public bool canKind => meldType is MeldHelpType.All or MeldHelpType.Kind;
    }

    /// <summary>A cell of a hand in display order.</summary>
    public class BufData2 : BufData
    {
        /// <summary>For a joker: which neighbouring set it may join.</summary>
        public JokerMeldType jokerMeld;

        /// <summary>The card was already found able to be in a set where it lies.</summary>
        public bool kind;

        /// <summary>The card was already found able to be in a run where it lies.</summary>
        public bool run;

        public override void Clear()
        {
            kind = false;
            run = false;
            meldType = MeldHelpType.All;
            jokerMeld = JokerMeldType.All;
        }

        /// <summary>Whether a joker here may join the set before it.</summary>
        public bool canFront => jokerMeld is JokerMeldType.All or JokerMeldType.Front;

        /// <summary>Whether a joker here may start the set after it.</summary>
        public bool canback => jokerMeld is JokerMeldType.All or JokerMeldType.Back;

        private bool holdsJoker => card != null && card.info.decor == CardDecor.Joker;

        /// <summary>First choice of the display-order search: a joker joins only the set before it, a card only a run.</summary>
        public void SetMeldType_1()
        {
            if (holdsJoker) jokerMeld = JokerMeldType.Front;
            else meldType = MeldHelpType.Run;
        }

        /// <summary>Second choice: a joker only starts the set after it, a card only goes into a set.</summary>
        public void SetMeldType_2()
        {
            if (holdsJoker) jokerMeld = JokerMeldType.Back;
            else meldType = MeldHelpType.Kind;
        }

        /// <summary>Frees the choice again.</summary>
        public void SetMeldType_All()
        {
            if (holdsJoker) jokerMeld = JokerMeldType.All;
            else meldType = MeldHelpType.All;
        }
    }

    /// <summary>A meld of a hand in display order with the positions of its first and last card (both inclusive).</summary>
    public readonly struct GroupAndRange
    {
        /// <summary>The meld, its cards in display order.</summary>
        public readonly CardGroup group;

        /// <summary>The display position of its first card.</summary>
        public readonly int start;

        /// <summary>The display position of its last card.</summary>
        public readonly int end;

        /// <summary>Makes the record.</summary>
        public GroupAndRange(CardGroup group, int start, int end)
        {
            this.group = group;
            this.start = start;
            this.end = end;
        }

        public override string ToString() => $"[{start}..{end}] {group}";
    }
}
