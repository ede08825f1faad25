namespace KestTienLenPoker;

public partial class PlayerData
{
    /// <summary>
    /// Adds <paramref name="addmoney"/> (negative to take chips) to the balance, which never goes below 0 and stops
    /// at the largest 64-bit number; the saved balance is written at once; the record is stamped when <paramref name="refresh"/>.
    /// </summary>
    public void updateMoney(long addmoney, bool refresh)
    {
        SetBalance(ChipMath.Add(basicInfo.money, addmoney));
        if (refresh) Stamp();
    }

    /// <summary>Sets the balance to <paramref name="money"/> (0 when negative), writes the saved balance and stamps the record.</summary>
    public void reFreshMoney(long money)
    {
        SetBalance(money);
        Stamp();
    }

    private void SetBalance(long money)
    {
        basicInfo.money = money < 0 ? 0 : money;
        GameData.instance.Money = basicInfo.money;
    }
}
