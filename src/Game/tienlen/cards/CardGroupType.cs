/// <summary>The kind of a play. The names appear as they stand in the table's log texts.</summary>
public enum CardGroupType
{
    /// <summary>No cards: the seat passes.</summary>
    pass = 0,

    /// <summary>A single card.</summary>
    one = 1,

    /// <summary>A pair.</summary>
    two = 2,

    /// <summary>Three of a kind.</summary>
    three = 3,

    /// <summary>A straight: three or more consecutive single ranks below the 2.</summary>
    oneList = 4,

    /// <summary>Three consecutive pairs, four of a kind or four consecutive pairs; the class is the play's special type.</summary>
    bomb = 5,

    /// <summary>An instant win at the deal; the special type is its kind key.</summary>
    win = 6,

    /// <summary>Not yet classified, or no valid kind.</summary>
    error = 7,
}
