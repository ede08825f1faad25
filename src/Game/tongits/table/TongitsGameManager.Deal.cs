using System.Globalization;
using Engine;

namespace Tongits;

public partial class TongitsGameManager
{
    /// <summary>The new-player help stops once the human has finished more games than this.</summary>
    public const int NewPlayerGames = 30;

    /// <summary>The deal order becomes 0..53.</summary>
    public void ResetCardIDs()
    {
        if (cardIDs.Length != 54) cardIDs = new int[54];
        for (int i = 0; i < cardIDs.Length; i++) cardIDs[i] = i;
    }

    /// <summary>The shuffle without jokers: reset, then each of the first 52 positions swapped with one drawn from all 52.</summary>
    public void RandomSortIDs_Normal()
    {
        ResetCardIDs();
        SwapShuffle(52);
    }

    /// <summary>The shuffle with jokers: reset, then each of the 54 positions swapped with one drawn from all 54.</summary>
    public void RandomSortIDs_Joker()
    {
        ResetCardIDs();
        SwapShuffle(54);
    }

    // Each step draws its partner from the whole range (a position may swap with itself); not every order is equally
    // likely, which a play-money deal accepts.
    private void SwapShuffle(int count)
    {
        for (int i = 0; i < count; i++)
        {
            int j = UniformRandom.Range(0, count);
            (cardIDs[i], cardIDs[j]) = (cardIDs[j], cardIDs[i]);
        }
    }

    /// <summary>
    /// The new-player help: while the human has finished 30 games or fewer, his 12-card block of the deal is swapped
    /// with a block of the lowest deadwood (all three scored with the banker's 13th card when he is the banker).
    /// </summary>
    public void TryInterveneDealCard(Player curBanker)
    {
        var saved = GameData.instance;
        if (saved.WinTimes + saved.LoseTimes > NewPlayerGames) return;
        if (factory is null) return;
        Log.Info("ReDeal");
        interveneBuf1.Clear();
        interveneBuf2.Clear();
        interveneBuf3.Clear();
        for (int i = 0; i < 12; i++)
        {
            interveneBuf1.Add(factory.Get(cardIDs[i]));
            interveneBuf2.Add(factory.Get(cardIDs[13 + i]));
            interveneBuf3.Add(factory.Get(cardIDs[25 + i]));
        }
        interveneBankerCard = factory.Get(cardIDs[12]);
        var extra = ReferenceEquals(curBanker, user) ? interveneBankerCard : null;
        int s1 = scoreHelp.GetCardsBestScore(tongitsMode, interveneBuf1, extra);
        int s2 = scoreHelp.GetCardsBestScore(tongitsMode, interveneBuf2, extra);
        int s3 = scoreHelp.GetCardsBestScore(tongitsMode, interveneBuf3, extra);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "{0},{1},{2}", s1, s2, s3));
        int m = Math.Min(s1, Math.Min(s2, s3));
        if (ReferenceEquals(curBanker, user))
        {
            if (s2 == m) SwapIDs_1_2();
            else if (s3 == m) SwapIDs_1_3();
        }
        else if (ReferenceEquals(curBanker, robots[0]))
        {
            if (s1 == m) SwapIDs_1_3();
            else if (s2 == m) SwapIDs_2_3();
        }
        else if (ReferenceEquals(curBanker, robots[1]))
        {
            if (s1 == m) SwapIDs_1_2();
            else if (s3 == m) SwapIDs_2_3();
        }
        ClearIDsItemRoot();
    }

    /// <summary>Swaps <paramref name="count"/> positions of the deal order pairwise: idx1 + i with idx2 + i.</summary>
    public void SwapIDs(int idx1, int idx2, int count)
    {
        for (int i = 0; i < count; i++) (cardIDs[idx1 + i], cardIDs[idx2 + i]) = (cardIDs[idx2 + i], cardIDs[idx1 + i]);
    }

    /// <summary>The banker's block and the next seat's block change places.</summary>
    public void SwapIDs_1_2()
    {
        Log.Info("Swap(1,2)");
        SwapIDs(0, 13, 12);
    }

    /// <summary>The banker's block and the third seat's block change places.</summary>
    public void SwapIDs_1_3()
    {
        Log.Info("Swap(1,3)");
        SwapIDs(0, 25, 12);
    }

    /// <summary>The next seat's block and the third seat's block change places.</summary>
    public void SwapIDs_2_3()
    {
        Log.Info("Swap(2,3)");
        SwapIDs(13, 25, 12);
    }

    /// <summary>The scoring linked the scored cards to scratch groups; the links go before the cards are dealt.</summary>
    public void ClearIDsItemRoot()
    {
        foreach (var buf in new[] { interveneBuf1, interveneBuf2, interveneBuf3 })
            foreach (var card in buf) card.itemRoot = null;
        if (interveneBankerCard != null) interveneBankerCard.itemRoot = null;
    }
}
