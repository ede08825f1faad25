namespace Tongits;

/// <summary>The arrow over the stock that tells the player to draw: it bobs while enabled (see <see cref="BobbingImage"/>).</summary>
public class CardCenterArrowAnima : BobbingImage
{
}
