/*
 * Gives tests a concrete card list, so that what CardList itself implements can run without a real
 * player's hand. Nearly every override throws NotSupportedException, so a test that strays into a
 * turn operation stops at that call instead of going on with an invented result. Only StopAnima
 * and the two list properties can be called, and they need no setup.
 */
using Tongits;

namespace Game.Tests.Tongits;

/// <summary>A hand with only the shared model of <see cref="CardList"/>; its turn operations are not used by these tests.</summary>
public sealed class TestHand : CardList
{
    /// <summary>
    /// Created once per hand and handed out by the property itself, so an entry a caller adds is
    /// still there at the next read. Both lists start empty and are never null.
    /// </summary>
    private readonly List<SapawData> sapaw = new();
    private readonly List<SapawData> sagasa = new();

    public override void InitCards(IEnumerable<TongitsCard> cards) => throw new NotSupportedException();
    public override void DealCardAnima(float delay) => throw new NotSupportedException();
    public override void UpdateCardPosition() => throw new NotSupportedException();
    public override void UpdateCardPosition(float dura, Action? callback, Action? onkill, Action? onupdate) => throw new NotSupportedException();
    public override void OnPick(Player player, TongitsCard card) => throw new NotSupportedException();
    public override CardGroup? GetDropGroup() => throw new NotSupportedException();
    public override void OnDrop() => throw new NotSupportedException();
    public override bool CheckCribCanPick(Player player) => throw new NotSupportedException();
    public override bool PickCrib(Player player) => throw new NotSupportedException();
    public override bool CheckCanSapaw(Player player) => throw new NotSupportedException();
    public override void Sapaw(float dura, Player player, TongitsCard card, CardGroup group, bool isSagasa, bool isDrag, Action? callback) => throw new NotSupportedException();
    public override bool DropAllMeld_AnimaOnly(Player player) => throw new NotSupportedException();
    public override bool ShowAllNotMeldCard(Player player, bool flipCard) => throw new NotSupportedException();
    public override bool ShowAllCard(Player player, bool flipCard) => throw new NotSupportedException();
    /// <summary>
    /// Does nothing instead of throwing: the overrides here that would move cards all throw, so
    /// this class starts no animation to stop.
    /// </summary>
    public override void StopAnima() { }
    public override List<SapawData> sapawCards => sapaw;
    public override List<SapawData> sagasaCards => sagasa;
    public override IEnumerable<TongitsCard> GetNotMeldCards() => throw new NotSupportedException();
    public override bool HaveMelds() => throw new NotSupportedException();
    public override IEnumerable<CardGroup> GetMelds() => throw new NotSupportedException();
    public override int GetCurCardScoreSum() => throw new NotSupportedException();
    public override int GetNotMeldCardCount() => throw new NotSupportedException();
}
