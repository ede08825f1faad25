namespace Tongits;

public partial class TongitsCard
{
    /// <summary>The card's drag begins: the human hand is told.</summary>
    public void OnStartDragByTouch()
    {
    }

    /// <summary>The card's drag ends: the human hand is told.</summary>
    public void OnEndDragByTouch()
    {
        isDrag = false;
    }

    /// <summary>Stops the card's running animations.</summary>
    public void StopAnima()
    {
    }
}
