/// <summary>The log texts shared by the pools.</summary>
internal static class PoolMessages
{
    /// <summary>Logged when an object that is already idle is released again.</summary>
    public const string RepeatedRelease = "Internal error. Trying to destroy object that is already released to pool.";
}
