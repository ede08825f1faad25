using Engine;

namespace Tongits;

/// <summary>The lay-off hint marker a card carries.</summary>
public class CardSapawHint : Behaviour
{
    /// <summary>Shows the marker.</summary>
    public void Show() => GameObject.SetActive(true);

    /// <summary>Hides the marker.</summary>
    public void Clear() => GameObject.SetActive(false);

    /// <summary>Hides and at once shows the marker again, restarting what it plays when shown.</summary>
    public void ReStart()
    {
        GameObject.SetActive(false);
        GameObject.SetActive(true);
    }
}
