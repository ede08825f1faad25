public sealed partial class CardGroupData
{
    /// <summary>The seat that made the play, set when the play is sent.</summary>
    public PlayerTL? player;
}
