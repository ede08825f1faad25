using Engine;

/// <summary>Writes the chip amount of its scene text with commas: every "." of the text becomes "," when enabled.</summary>
public class LanguageCoinStrCtrl : Behaviour
{
    /// <summary>Replaces the dots of the text component on the same scene object.</summary>
    protected override void OnEnable()
    {
        var label = GetComponent<Text>();
        if (label is null) return;
        label.Content = label.Content.Replace(".", ",", StringComparison.Ordinal);
    }
}
