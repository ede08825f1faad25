namespace KestTienLenPoker;

/// <summary>A player's seat at a table, with its own change stamp. Only leaving a room uses it in this app.</summary>
public class ActivePlayerInfo : ValidableObjcet
{
    /// <summary>Chips taken to the seat.</summary>
    public long activeMoney;

    /// <summary>The seat deals.</summary>
    public bool isDealer { get; set; }

    /// <summary>The seat's state.</summary>
    public PlayerStatus currentStatus { get; set; }

    /// <summary>The seat's position.</summary>
    public int position;

    /// <summary>The first card, -1 for none.</summary>
    public int card1 { get; set; }

    /// <summary>The second card, -1 for none.</summary>
    public int card2 { get; set; }

    /// <summary>Chips bet this round.</summary>
    public long roundbet;

    /// <summary>The last call: -2 none, -1 folded, otherwise the caller's type.</summary>
    public int lastCallType;

    /// <summary>The player stood up.</summary>
    public bool isStandUp;

    /// <summary>The chips kept when standing up.</summary>
    public long standUpMoney;

    /// <summary>The gifts text.</summary>
    public string gifts = "";

    /// <summary>A seat with no chips, in its reset state.</summary>
    public ActivePlayerInfo()
    {
        activeMoney = 0;
        reset();
    }

    /// <summary>Back to watching, no cards, no call; stamped. The seat's chips stay.</summary>
    public void reset()
    {
        currentStatus = PlayerStatus.Watching;
        card1 = -1;
        card2 = -1;
        lastCallType = -2;
        Stamp();
    }

    /// <summary>Sets the state and stamps; nothing when it already holds that state, unless the state is InAction.</summary>
    public void changeStatus(PlayerStatus newstatus)
    {
        if (currentStatus == newstatus && newstatus != PlayerStatus.InAction) return;
        currentStatus = newstatus;
        Stamp();
    }

    /// <summary>Stores both cards and stamps.</summary>
    public void dealCard(int card1, int card2)
    {
        this.card1 = card1;
        this.card2 = card2;
        Stamp();
    }

    /// <summary>Drops the cards, marks the fold and stamps.</summary>
    public void fold()
    {
        card1 = -1;
        card2 = -1;
        lastCallType = -1;
        Stamp();
    }

    /// <summary>True after a fold.</summary>
    public bool isFolded() => lastCallType == -1;

    /// <summary>True while waiting for or taking an action.</summary>
    public bool isPlayingGame() => currentStatus is PlayerStatus.WaitForAction or PlayerStatus.InAction;

    /// <summary>Chips taken to the seat.</summary>
    public long getActiveMoney() => activeMoney;

    /// <summary>Sets the seat's chips and stamps when they changed.</summary>
    public void setActiveMoney(long money) => setActiveMoney(money, true);

    /// <summary>Sets the seat's chips; nothing when unchanged; stamps only when <paramref name="update"/>.</summary>
    public void setActiveMoney(long money, bool update)
    {
        if (activeMoney == money) return;
        activeMoney = money;
        if (update) Stamp();
    }

    /// <summary>Adds to this round's bet.</summary>
    public void addToRoundbet(long bet) => roundbet += bet;

    /// <summary>Clears this round's bet and call (a fold stays when <paramref name="keepfold"/>); stamps.</summary>
    public void clearRoundbet(bool keepfold)
    {
        roundbet = 0;
        if (!(lastCallType == -1 && keepfold)) lastCallType = -2;
        Stamp();
    }

    /// <summary>This round's bet.</summary>
    public long getRoundbet() => roundbet;

    /// <summary>Sets the last call.</summary>
    public void setCallType(int type) => lastCallType = type;

    /// <summary>The last call.</summary>
    public int getCallType() => lastCallType;

    /// <summary>Stores whether the player stood up.</summary>
    public void setStandUp(bool ison) => isStandUp = ison;

    /// <summary>Whether the player stood up.</summary>
    public bool getStandUp() => isStandUp;

    /// <summary>Keeps the seat's chips as the stand-up chips when <paramref name="stand"/>, otherwise 0.</summary>
    public void setStandUpMoney(bool stand) => standUpMoney = stand ? activeMoney : 0;

    /// <summary>The stand-up chips.</summary>
    public long getStandUpMoney() => standUpMoney;

    /// <summary>Stores the gifts text.</summary>
    public void setGifts(string gifts) => this.gifts = gifts;

    /// <summary>The gifts text.</summary>
    public string getGifts() => gifts;
}
