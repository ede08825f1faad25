using Tongits;

namespace Game.Tests.Tongits;

/// <summary>A human hand that records what its cards tell it.</summary>
public sealed class RecordingHand : UserCardList
{
    public List<string> Calls { get; } = new();

    public override void OnClick(TongitsCard card) => Calls.Add($"click {HandText.Name(card.info.id)}");
    public override void OnStartDrag(TongitsCard card) => Calls.Add($"start {HandText.Name(card.info.id)}");
    public override void OnEndDrag(TongitsCard card) => Calls.Add($"end {HandText.Name(card.info.id)}");
    public override void UpdatePosByDrag(TongitsCard card, TongitsCard target) => Calls.Add($"over {HandText.Name(card.info.id)} {HandText.Name(target.info.id)}");
}

/// <summary>Special-meld hints that record which card's marker was cleared.</summary>
public sealed class RecordingHints : SMeldHintManager
{
    public List<TongitsCard?> Cleared { get; } = new();

    public override void Clear(TongitsCard? card) => Cleared.Add(card);
}

/// <summary>A tap receiver or drop target that is not the human hand.</summary>
public sealed class OtherContainer : ICanTouchCardContainer, ICanPlaceCard
{
    public bool Accepts { get; set; }
    public List<string> Calls { get; } = new();

    public void OnClick(TongitsCard card) => Calls.Add("click");
    public void OnCardEnter() => Calls.Add("enter");
    public void OnCardExit() => Calls.Add("exit");
    public bool TriggerEvent(TongitsCard card) => Accepts;

    public bool TriggerEvent(TongitsCard self, TongitsCard other)
    {
        Calls.Add($"drop {HandText.Name(other.info.id)} on {HandText.Name(self.info.id)}");
        return Accepts;
    }
}
