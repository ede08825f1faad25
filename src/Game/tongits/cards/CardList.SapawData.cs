namespace Tongits;

public abstract partial class CardList
{
    /// <summary>One lay-off option: a hand card, the seat whose meld area receives it, the target meld and its frame.</summary>
    public class SapawData
    {
        /// <summary>The hand card to lay off.</summary>
        public TongitsCard card;

        /// <summary>The seat whose meld area receives it.</summary>
        public Player target;

        /// <summary>The target meld.</summary>
        public CardGroup group;

        /// <summary>The lay-off frame shown for this option, or none.</summary>
        public GroupSapawHint? hint;

        /// <summary>Makes an option; the arguments come in the order target seat, card, meld, frame.</summary>
        public SapawData(Player target, TongitsCard card, CardGroup group, GroupSapawHint? hint)
        {
            this.target = target;
            this.card = card;
            this.group = group;
            this.hint = hint;
        }
    }

    /// <summary>A sagasa option as a card and a meld; sagasa options are kept as <see cref="SapawData"/> instead.</summary>
    public class SagasaData
    {
        /// <summary>The hand card.</summary>
        public TongitsCard card;

        /// <summary>The target set.</summary>
        public CardGroup group;

        /// <summary>Makes the option.</summary>
        public SagasaData(TongitsCard card, CardGroup group)
        {
            this.card = card;
            this.group = group;
        }
    }
}
