using System.Globalization;
using System.Numerics;
using Engine;

namespace Tongits;

/// <summary>The human seat's deadwood badge beside the hand.</summary>
public class UserScoreShow : Behaviour
{
    /// <summary>The number shown.</summary>
    public Text? text;

    /// <summary>Shows the badge with <paramref name="score"/> in decimal.</summary>
    public void Show(int score)
    {
        GameObject.SetActive(true);
        if (text != null) text.Content = score.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Moves the badge back to its default x and hides it.</summary>
    public void Hide()
    {
        if (Transform is RectTransform rect) rect.AnchoredPosition = new Vector2(0f, rect.AnchoredPosition.Y);
        GameObject.SetActive(false);
    }
}
