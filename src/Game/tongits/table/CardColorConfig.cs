using Engine;

namespace Tongits;

/// <summary>The table's colour settings, set in the scene.</summary>
public class CardColorConfig : Behaviour
{
    /// <summary>The dark mask on cards that cannot be used with the discard.</summary>
    public Color cardBlackMask = new(0f, 0f, 0f, 0.5f);

    /// <summary>The mask on a card laid off this turn.</summary>
    public Color sapawHintMask = new(0.35f, 0.75f, 1f, 0.45f);

    /// <summary>The mask on an ace.</summary>
    public Color aceHintMask = new(1f, 0.85f, 0.2f, 0.45f);

    /// <summary>The tints of the human hand's groups.</summary>
    public Color[] meldColors =
    {
        new(1f, 0.55f, 0.55f, 0.35f),
        new(0.55f, 1f, 0.55f, 0.35f),
        new(0.55f, 0.7f, 1f, 0.35f),
        new(1f, 0.9f, 0.45f, 0.35f),
        new(0.9f, 0.55f, 1f, 0.35f),
    };
}
