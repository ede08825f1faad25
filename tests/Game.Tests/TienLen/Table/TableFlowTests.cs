extern alias GameApp;
using TienLenGame = GameApp::Game;
namespace Game.Tests.TienLen;

/// <summary>The table's flow from the page's opening to the first hand and between hands.</summary>
public class TableFlowTests
{
    [Fact]
    public void The_page_seats_the_user_deals_thirteen_cards_each_and_starts_the_turns()
    {
        using var t = new TienLenTable();
        Assert.Equal(TienLenGame.Ready, t.Game.stage);
        Assert.Equal(4, t.Game.playerCount);
        Assert.Contains(t.User, t.Game.playerList);
        t.UntilPlay();
        Assert.Equal(t.Game.playerCount, t.Game.playerList.Count);
        Assert.All(t.Game.playerList, p => Assert.Equal(13, p.pokerList.Count));
        Assert.Equal(52, t.Game.playerList.SelectMany(p => p.pokerList).Distinct().Count());
    }
}
