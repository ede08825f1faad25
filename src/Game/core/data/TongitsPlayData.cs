namespace Tongits;

/// <summary>A record of the Tongits table that holds nothing; nothing loads or saves it.</summary>
public class TongitsPlayData : GameDataBase
{
    /// <summary>Nothing to fill.</summary>
    public override void Init()
    {
    }
}
