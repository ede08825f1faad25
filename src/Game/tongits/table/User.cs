namespace Tongits;

/// <summary>The human seat. The table completes it.</summary>
public class User : Player
{
}
