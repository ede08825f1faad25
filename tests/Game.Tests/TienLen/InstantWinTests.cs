namespace Game.Tests.TienLen;

public class InstantWinTests
{
    /// <summary>A 13-card hand, whether its seat leads, and the instant win found (-1: none) with its cards.</summary>
    public static TheoryData<string, bool, int, string> Hands => new()
    {
        // Four 2s, whatever else: here a run of pairs and a near dragon too.
        { "2s 2c 2d 2h 3s 3c 4s 4c 5s 5c 6s 6c Ah", false, 1, "2s 2c 2d 2h" },
        // The dragon: every rank 3 to ace, the lowest suit of each.
        { "3h 4s 5s 6s 7s 8s 9s 10s Js Qs Ks Ad 2h", false, 7, "3h 4s 5s 6s 7s 8s 9s 10s Js Qs Ks Ad" },
        { "3h 3s 5s 6s 7s 8s 9s 10s Js Qs Ks Ad 2h", false, -1, "" },
        // Five and six consecutive pairs.
        { "5s 5c 6d 6h 7s 7c 8s 8h 9d 9h 3c Jd 2s", false, 4, "5s 5c 6d 6h 7s 7c 8s 8h 9d 9h" },
        { "4s 4h 5s 5c 6d 6h 7s 7c 8s 8h 9d 9h Kd", false, 6, "4s 4h 5s 5c 6d 6h 7s 7c 8s 8h 9d 9h" },
        // Six pairs of any ranks: the 12 lowest-suited pair cards, found from the 2 down.
        { "3c 3d 5s 5h 8c 8h Jd Jh As Ah 2c 2h Kd", false, 0, "2c 2h As Ah Jd Jh 8c 8h 5s 5h 3c 3d" },
        { "3c 3d 3h 5s 5h 8c 8h Jd Jh As Ah 2c 2h", false, 0, "2c 2h As Ah Jd Jh 8c 8h 5s 5h 3c 3d" },
        // Five pairs, not in a run, are nothing.
        { "3c 3d 5s 5h 8c 8h Jd Jh As Ah 2c Kd Qs", false, -1, "" },
        // The leader's kinds: three or four consecutive pairs from 3 with the 3 of spades, four 3s.
        { "3s 3h 4c 4d 5s 5c 7d 9h Js Kd Ah 2c 10h", true, 8, "3s 3h 4c 4d 5s 5c" },
        { "3s 3h 4c 4d 5s 5c 7d 9h Js Kd Ah 2c 10h", false, -1, "" },
        { "3c 3h 4c 4d 5s 5c 7d 9h Js Kd Ah 2c 10h", true, -1, "" },
        { "3s 3h 4c 4d 5s 5c 6d 6h Js Kd Ah 2c 10h", true, 10, "3s 3h 4c 4d 5s 5c 6d 6h" },
        { "3s 3h 4c 4d 5s 5c 6d 6h Js Kd Ah 2c 10h", false, -1, "" },
        { "3s 3c 3d 3h 5s 7c 8d 9h Js Kd Ah 2c 10h", true, 9, "3s 3c 3d 3h" },
        { "3s 3c 3d 3h 5s 7c 8d 9h Js Kd Ah 2c 10h", false, -1, "" },
        // Three 2s and a dragon short of the ace.
        { "2s 2c 2d 3s 4s 5s 6s 7s 8s 9s 10s Js Qs", false, -1, "" },
    };

    [Theory, MemberData(nameof(Hands))]
    public void InstantWinsAreFoundByKind(string hand, bool first, int key, string cards)
    {
        Assert.Equal(13, Cards.Of(hand).Distinct().Count());
        var analyser = new LordCards(Cards.Of(hand));
        analyser.ScanToTable(true, first);
        if (key < 0)
        {
            Assert.Empty(analyser.winList);
            return;
        }
        var win = Assert.Single(analyser.winList);
        Assert.Equal(key, win.Key);
        Assert.Equal(cards, Cards.Text(win.Value));
    }

    [Fact]
    public void ANewScanForgetsTheLastResult()
    {
        var analyser = new LordCards(Cards.Of("2s 2c 2d 2h 3s"));
        analyser.ScanToTable(true, false);
        Assert.Single(analyser.winList);
        analyser.theCards.RemoveAt(analyser.theCards.Count - 1);
        analyser.ScanToTable(true, false);
        Assert.Empty(analyser.winList);
    }
}
