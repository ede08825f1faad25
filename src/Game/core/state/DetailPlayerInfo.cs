namespace KestTienLenPoker;

/// <summary>A player's statistics from a user-info refill; filled, never read.</summary>
public class DetailPlayerInfo
{
    /// <summary>Hands played.</summary>
    public int handPlayed { get; set; }

    /// <summary>Tournament wins.</summary>
    public int sngWin { get; set; }

    /// <summary>Wins divided by hands played, 0 without hands.</summary>
    public float winRatio { get; set; }

    /// <summary>The best pot won.</summary>
    public long bestPotWin { get; set; }

    /// <summary>The name of the best hand.</summary>
    public string bestHandName { get; set; } = "";

    /// <summary>The best hand's five cards, -1 each when made.</summary>
    public int[] bestHandCard { get; set; } = { -1, -1, -1, -1, -1 };

    /// <summary>Hands won.</summary>
    public int win { get; set; }

    /// <summary>Hands won outright.</summary>
    public int directlywin { get; set; }

    /// <summary>The achievements text.</summary>
    public string achievement { get; set; } = "";

    /// <summary>Empty statistics.</summary>
    public DetailPlayerInfo()
    {
    }

    /// <summary>Statistics from a refill; the card text is not read and the cards stay -1.</summary>
    public DetailPlayerInfo(int handPlayed, int win, int sngWin, long bestpot, string besthandname, string besthandcard, string achievement)
    {
        this.handPlayed = handPlayed;
        this.win = win;
        this.sngWin = sngWin;
        bestPotWin = bestpot;
        bestHandName = besthandname ?? "";
        this.achievement = achievement ?? "";
        winRatio = handPlayed > 0 ? win / (float)handPlayed : 0f;
    }
}
