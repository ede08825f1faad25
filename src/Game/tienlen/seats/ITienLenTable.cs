using Engine;

/// <summary>
/// What the seats, the hand analysis and the robots need of the Tien Len table: the seated players, the seat in
/// turn, the hand analysis of the deal, the first-lead rule, the user's raised cards, the head pictures in use, the
/// source of the table's draws and the place where accepted plays go. The table controller implements it; the rules
/// never reach the scene through it.
/// </summary>
public interface ITienLenTable
{
    /// <summary>The seated players, sorted by seat index and linked in a ring by <see cref="PlayerTL.next"/> and <see cref="PlayerTL.last"/>.</summary>
    List<PlayerTL> playerList { get; }

    /// <summary>The seat whose turn it is; none between turns.</summary>
    PlayerTL? currentPlayer { get; }

    /// <summary>The user's raised cards, in the order they were raised.</summary>
    List<Poker> pickupList { get; }

    /// <summary>The head pictures of the seated players; a new robot takes none of them.</summary>
    List<string> avatars { get; }

    /// <summary>Where the table's draws come from: the robots' identities and decisions.</summary>
    IRandomSource random { get; }

    /// <summary>The hand analysis of the current deal.</summary>
    GameInfo gameInfo { get; }

    /// <summary>While set, the leader's play must hold the 3 of spades; cleared by the first play of the hand.</summary>
    bool spade3First { get; set; }

    /// <summary>Receives every play and pass that a seat sends, the user's and the robots'.</summary>
    void SomeOneSendPoker(CardGroupData cgd);

    /// <summary>The seated players, the asking robot included, that have not passed and hold at least <paramref name="remain"/> cards.</summary>
    int activeCount(int remain)
    {
        int n = 0;
        foreach (var p in playerList)
            if (!p.pass && p.pokerList.Count >= remain) n++;
        return n;
    }
}
