using System.Collections;
using Engine;

namespace Tongits;

/// <summary>
/// A text shown as one label per character (UTF-16 unit), placed side by side by a horizontal layout group, so
/// that each letter can move on its own (<see cref="PluralTextJumpAnima"/>). The component's own text holds the
/// whole string and is never drawn. Labels are copies of a hidden template, made when first needed and reused.
/// </summary>
public class PluralTextCtrl : Behaviour, IEnumerable<Text>
{
    /// <summary>The hidden label the letters are copied from, under the parent they are made under.</summary>
    public Text? templateItemText;

    /// <summary>The labels in use, in the order of the text.</summary>
    public readonly Queue<Text> activeItems = new();

    /// <summary>The idle labels.</summary>
    public readonly Queue<Text> notactiveItems = new();

    /// <summary>The component's own text: the whole string, kept disabled.</summary>
    public Text? selfText;

    /// <summary>The layout group that places the labels.</summary>
    public HorizontalLayoutGroup? horizontal;

    /// <summary>The whole string; setting it splits it into labels.</summary>
    public string text
    {
        get => EngineObject.IsAlive(selfText) ? selfText!.Content : "";
        set => SetText(value);
    }

    /// <summary>The number of labels in use.</summary>
    public int textCount => activeItems.Count;

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        if (EngineObject.IsAlive(selfText)) selfText!.Enabled = false;
        if (EngineObject.IsAlive(templateItemText)) templateItemText!.GameObject.SetActive(false);
        if (!string.IsNullOrEmpty(text)) SetText(text);
    }

    /// <summary>Shows <paramref name="value"/> one label per character, laid out at once.</summary>
    public void SetText(string? value)
    {
        value ??= "";
        if (EngineObject.IsAlive(selfText)) selfText!.Content = value;
        ReturnAll();
        if (EngineObject.IsAlive(templateItemText))
            foreach (char c in value)
            {
                var label = Take();
                label.Content = c.ToString();
                activeItems.Enqueue(label);
            }
        if (EngineObject.IsAlive(horizontal))
        {
            horizontal!.Enabled = true;
            ForceUpdateDispaly();
        }
    }

    /// <summary>Hides every label and disables the own text.</summary>
    public void Clear()
    {
        ReturnAll();
        if (EngineObject.IsAlive(selfText)) selfText!.Enabled = false;
    }

    /// <summary>An animation of the labels begins: the layout lets go of them.</summary>
    public void OnAnimaStart()
    {
        if (EngineObject.IsAlive(horizontal)) horizontal!.Enabled = false;
    }

    /// <summary>An animation of the labels has ended: the layout takes them back to their places at once.</summary>
    public void OnAnimaEnd()
    {
        if (!EngineObject.IsAlive(horizontal)) return;
        horizontal!.Enabled = true;
        // An animation killed mid-way leaves letters off their places; the layout would only move them once the
        // places change, so lay them out now.
        ForceUpdateDispaly();
    }

    /// <summary>Lays the labels out now instead of at the next layout pass.</summary>
    public void ForceUpdateDispaly()
    {
        if (EngineObject.IsAlive(horizontal)) HelpsFunction.ForceUpdateAligment(horizontal!);
    }

    /// <summary>The labels in use, in order.</summary>
    public IEnumerator<Text> GetEnumerator() => activeItems.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private void ReturnAll()
    {
        while (activeItems.Count > 0)
        {
            var label = activeItems.Dequeue();
            if (!EngineObject.IsAlive(label)) continue;
            label.Content = "";
            label.GameObject.SetActive(false);
            label.Transform.SetAsLastSibling();
            notactiveItems.Enqueue(label);
        }
    }

    private Text Take()
    {
        while (notactiveItems.Count > 0)
        {
            var idle = notactiveItems.Dequeue();
            if (!EngineObject.IsAlive(idle)) continue;
            idle.GameObject.SetActive(true);
            return idle;
        }
        var copy = EngineObject.Instantiate(templateItemText!, templateItemText!.Transform.Parent);
        copy.GameObject.SetActive(true);
        copy.Transform.SetAsLastSibling();
        return copy;
    }
}
