using Engine;

namespace Tongits;

/// <summary>A card face without logic, for dialogs and the round-end strip.</summary>
public class ShowOnlyTongitsCard : Behaviour
{
    /// <summary>The face picture.</summary>
    public Image icon = null!;

    private CardInfo _info;

    /// <summary>The card shown.</summary>
    public CardInfo info => _info;

    /// <summary>Shows the face of <paramref name="value"/> (the joker faces for jokers) and names the object after it.</summary>
    public void Init(CardInfo value)
    {
        _info = value;
        GameObject.Name = TongitsCard.ObjectName(value);
        icon.Sprite = TongitsCard.FaceOf(value, TongitsGameManager.instance!.factory!, second: false);
    }
}
