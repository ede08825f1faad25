namespace Tongits;

/// <summary>A card laid off into a meld area and the owner's turn counter at that moment.</summary>
public readonly record struct SapawCardPara(TongitsCard card, int sapawRoundCount);
