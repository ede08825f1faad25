using Engine;
using KestTienLenPoker;

/// <summary>The gift box on a leaderboard row of places 1 to 3: the place's chip stack and its prize ("x35,000").</summary>
public sealed class LeaderBoardGiftBox : Behaviour
{
    /// <summary>The chip stack.</summary>
    public Image? coinImage;

    /// <summary>The prize.</summary>
    public Text? coinText;

    /// <summary>
    /// For place index <paramref name="num"/> 0 to 2: shows the box with <paramref name="picture"/> at its natural size
    /// and "x" followed by the full chip text of <paramref name="coin"/>; any other place changes nothing.
    /// </summary>
    public void SetNum(int num, Sprite? picture, long coin)
    {
        if ((uint)num > 2) return;
        GameObject.SetActive(true);
        if (coinImage is not null)
        {
            coinImage.Sprite = picture;
            coinImage.SetNativeSize();
        }
        if (coinText is not null) coinText.Content = "x" + KestTienLenPokeGame.getTotalStrForChips(coin);
    }
}
