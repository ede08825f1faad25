using Engine;

namespace KestTienLenPoker;

public partial class PlayerData
{
    /// <summary>Sets the seat's state; see <see cref="ActivePlayerInfo.changeStatus"/>.</summary>
    public void changeStatus(PlayerStatus newstatus) => activeInfo.changeStatus(newstatus);

    /// <summary>The seat's state.</summary>
    public PlayerStatus getCurrentStatus() => activeInfo.currentStatus;

    /// <summary>True while the seat waits for or takes an action.</summary>
    public bool isPlayingGame() => activeInfo.isPlayingGame();

    /// <summary>Stores the seat's two cards and stamps the seat.</summary>
    public void dealCard(int card1, int card2) => activeInfo.dealCard(card1, card2);

    /// <summary>The first card.</summary>
    public int getCard1() => activeInfo.card1;

    /// <summary>The second card.</summary>
    public int getCard2() => activeInfo.card2;

    /// <summary>The seat deals.</summary>
    public bool isDealer() => activeInfo.isDealer;

    /// <summary>Sets whether the seat deals.</summary>
    public void setDealer(bool value) => activeInfo.isDealer = value;

    /// <summary>Resets the seat for a new game.</summary>
    public void resetForNewGame() => activeInfo.reset();

    /// <summary>Returns the seat's chips, then takes <paramref name="buyin"/> from the balance to the seat (no floor, not saved).</summary>
    public void buyin(long buyin)
    {
        returnActiveMoney();
        activeInfo.setActiveMoney(buyin);
        basicInfo.money -= buyin;
    }

    /// <summary>Puts the seat's chips back into the balance (not saved).</summary>
    public void returnActiveMoney()
    {
        basicInfo.money += activeInfo.activeMoney;
        activeInfo.setActiveMoney(0);
    }

    /// <summary>Takes a tournament fee from the balance (no floor, not saved).</summary>
    public void buySNGTicket(long buyin) => basicInfo.money -= buyin;

    /// <summary>The seat's chips.</summary>
    public long getActiveMoney() => activeInfo.getActiveMoney();

    /// <summary>Sets the seat's chips, stamping the seat when they changed.</summary>
    public void setActiveMoney(long money) => activeInfo.setActiveMoney(money);

    /// <summary>Records a call of <paramref name="bet"/> chips of the caller's <paramref name="type"/>.</summary>
    public void call(long bet, int type)
    {
        activeInfo.setCallType(type);
        activeInfo.addToRoundbet(bet);
    }

    /// <summary>This round's bet.</summary>
    public long getRoundBet() => activeInfo.getRoundbet();

    /// <summary>The last call.</summary>
    public int getCallType() => activeInfo.getCallType();

    /// <summary>Clears this round's bet and call; a fold stays when <paramref name="keepfold"/>.</summary>
    public void resetRoundCount(bool keepfold) => activeInfo.clearRoundbet(keepfold);

    /// <summary>Folds the seat.</summary>
    public void fold() => activeInfo.fold();

    /// <summary>True after a fold.</summary>
    public bool isFolded() => activeInfo.isFolded();

    /// <summary>Stores whether the player stood up.</summary>
    public void setStandUp(bool ison)
    {
        Log.Info("设置standup: " + ison);
        activeInfo.setStandUp(ison);
    }

    /// <summary>Whether the player stood up.</summary>
    public bool getStandUp()
    {
        var value = activeInfo.getStandUp();
        Log.Info("获取standup: " + value);
        return value;
    }

    /// <summary>Keeps the seat's chips as the stand-up chips when <paramref name="stand"/>, otherwise 0.</summary>
    public void setStandUpMoney(bool stand) => activeInfo.setStandUpMoney(stand);

    /// <summary>The stand-up chips.</summary>
    public long getStandUpMoney() => activeInfo.getStandUpMoney();

    /// <summary>Stores the gifts text.</summary>
    public void setGifts(string gifts) => activeInfo.setGifts(gifts);

    /// <summary>The gifts text.</summary>
    public string getGifts() => activeInfo.getGifts();

    /// <summary>Leaves the table: the seat's chips go back to the balance, the seat is reset and the record stamped.</summary>
    public void leaveRoom()
    {
        returnActiveMoney();
        activeInfo.reset();
        Stamp();
    }
}
