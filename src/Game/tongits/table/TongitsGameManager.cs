using Engine;

namespace Tongits;

/// <summary>
/// The table controller, one per table scene. The table completes it; the card code reads the fields below.
/// </summary>
public class TongitsGameManager : Behaviour
{
    private static readonly HostLocal<TongitsGameManager?> current = new();

    /// <summary>The controller of the current table, or none outside it (it belongs to the running host).</summary>
    public static TongitsGameManager? instance
    {
        get => current.Value;
        set => current.Value = value;
    }

    /// <summary>The table's one meld engine.</summary>
    public readonly GameGroupHelp scoreHelp = new();

    /// <summary>The table's card factory.</summary>
    public CardFactory? factory;

    /// <summary>The table's mode; the Joker mode selects the joker forms of the meld engine.</summary>
    public TongitsMode tongitsMode;

    /// <summary>The table's colour settings.</summary>
    public CardColorConfig? colorConfig;

    /// <summary>The human seat.</summary>
    public User? user;

    /// <summary>The markers that follow special melds.</summary>
    public SMeldHintManager? sMeldHintManager;

    protected override void OnCreate() => instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }
}
