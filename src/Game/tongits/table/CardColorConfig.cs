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
        new(0.2f, 0.75f, 1f, 0.24f),
        new(1f, 0.7f, 0.1f, 0.26f),
        new(0.35f, 0.95f, 0.35f, 0.24f),
        new(1f, 0.35f, 0.8f, 0.22f),
        new(0.6f, 0.45f, 1f, 0.24f),
    };
}
