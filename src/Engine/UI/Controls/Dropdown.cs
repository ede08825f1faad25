using System.Numerics;

namespace Engine;

/// <summary>
/// A choice among text options. The caption text shows the chosen option; a click opens a list of the options
/// under the dropdown, on top of everything, and choosing one sets <see cref="Value"/> (raising
/// <see cref="OnValueChanged"/> when it changes); a tap beside the list closes it. Setting the value from code
/// raises the event too when it changes (use <see cref="SetValueWithoutNotify"/> to set it silently).
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    /// <summary>One option: its text.</summary>
    public sealed record OptionData(string Text);

    private int value;
    private GameObject? list;

    /// <summary>The options, in order.</summary>
    public List<OptionData> Options { get; private set; } = new();

    /// <summary>The text that shows the chosen option.</summary>
    public Text? CaptionText { get; set; }

    /// <summary>The height of one row of the open list, in layout units.</summary>
    public float ItemHeight { get; set; } = 80f;

    /// <summary>Raised with the new index when the value changes.</summary>
    public UiEvent<int> OnValueChanged { get; private set; } = new();

    /// <summary>True while the list is open.</summary>
    public bool IsExpanded => EngineObject.IsAlive(list);

    /// <summary>The index of the chosen option (kept within the options).</summary>
    public int Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>Sets the value without raising the value-changed event.</summary>
    public void SetValueWithoutNotify(int input) => Set(input, notify: false);

    /// <summary>Adds options with the given texts.</summary>
    public void AddOptions(IEnumerable<string> texts)
    {
        foreach (var t in texts) Options.Add(new OptionData(t));
        RefreshShownValue();
    }

    /// <summary>Removes every option.</summary>
    public void ClearOptions()
    {
        Options.Clear();
        value = 0;
        RefreshShownValue();
    }

    /// <summary>Shows the chosen option's text in the caption.</summary>
    public void RefreshShownValue()
    {
        if (!EngineObject.IsAlive(CaptionText)) return;
        CaptionText!.Content = value >= 0 && value < Options.Count ? Options[value].Text : "";
    }

    private void Set(int input, bool notify)
    {
        int v = Options.Count == 0 ? 0 : Math.Clamp(input, 0, Options.Count - 1);
        if (v == value) return;
        value = v;
        RefreshShownValue();
        if (notify) OnValueChanged.Invoke(v);
    }

    /// <inheritdoc/>
    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        if (IsExpanded) Hide();
        else Show();
    }

    /// <summary>Opens the list of options.</summary>
    public void Show()
    {
        if (IsExpanded || Options.Count == 0) return;
        var canvas = UiSystem.FindCanvas(Transform)?.RootCanvas;
        if (canvas is null) return;
        var root = canvas.RectTransform;
        var self = UiSystem.RequireRect(this);

        list = new GameObject("Dropdown List", typeof(RectTransform), typeof(Canvas), typeof(GraphicRaycaster));
        var listRect = (RectTransform)list.Transform;
        listRect.SetParent(root, false);
        var listCanvas = list.GetComponent<Canvas>()!;
        listCanvas.OverrideSorting = true;
        listCanvas.SortingOrder = 30000;
        listRect.AnchorMin = Vector2.Zero;
        listRect.AnchorMax = Vector2.One;
        listRect.SizeDelta = Vector2.Zero;
        listRect.AnchoredPosition = Vector2.Zero;

        // A see-through cover over the whole canvas closes the list when tapped beside it.
        var blocker = new GameObject("Blocker", typeof(RectTransform), typeof(Image), typeof(Button));
        var blockerRect = (RectTransform)blocker.Transform;
        blockerRect.SetParent(listRect, false);
        blockerRect.AnchorMin = Vector2.Zero;
        blockerRect.AnchorMax = Vector2.One;
        blockerRect.SizeDelta = Vector2.Zero;
        blocker.GetComponent<Image>()!.Color = Color.Clear;
        var blockerButton = blocker.GetComponent<Button>()!;
        blockerButton.Colors = null;
        blockerButton.OnClick.AddListener(this, static d => d.Hide());

        // The rows start under the dropdown's bottom edge, as wide as the dropdown.
        Span<Vector3> corners = stackalloc Vector3[4];
        self.GetWorldCorners(corners);
        var bottomLeft = root.InverseTransformPoint(corners[0]);
        var bottomRight = root.InverseTransformPoint(corners[3]);
        float width = bottomRight.X - bottomLeft.X;
        var panel = new GameObject("Options", typeof(RectTransform), typeof(Image));
        var panelRect = (RectTransform)panel.Transform;
        panelRect.SetParent(listRect, false);
        panelRect.Pivot = new Vector2(0f, 1f);
        panelRect.SizeDelta = new Vector2(width, ItemHeight * Options.Count);
        panelRect.LocalPosition = new Vector3(bottomLeft.X, bottomLeft.Y, 0f);
        panel.GetComponent<Image>()!.Color = new Color(0.95f, 0.95f, 0.95f);

        int fontSize = EngineObject.IsAlive(CaptionText) ? CaptionText!.FontSize : (int)(ItemHeight * 0.5f);
        for (int i = 0; i < Options.Count; i++)
        {
            var item = new GameObject($"Item {i}: {Options[i].Text}", typeof(RectTransform), typeof(Image), typeof(Button));
            var itemRect = (RectTransform)item.Transform;
            itemRect.SetParent(panelRect, false);
            itemRect.AnchorMin = new Vector2(0f, 1f);
            itemRect.AnchorMax = new Vector2(1f, 1f);
            itemRect.Pivot = new Vector2(0.5f, 1f);
            itemRect.SizeDelta = new Vector2(0f, ItemHeight);
            itemRect.AnchoredPosition = new Vector2(0f, -i * ItemHeight);
            item.GetComponent<Image>()!.Color = i == value ? new Color(0.8f, 0.87f, 1f) : Color.White;
            var label = new GameObject("Text", typeof(RectTransform), typeof(Text));
            var labelRect = (RectTransform)label.Transform;
            labelRect.SetParent(itemRect, false);
            labelRect.AnchorMin = Vector2.Zero;
            labelRect.AnchorMax = Vector2.One;
            labelRect.SizeDelta = new Vector2(-20f, 0f);
            var text = label.GetComponent<Text>()!;
            text.Content = Options[i].Text;
            text.FontSize = fontSize;
            text.Color = Color.Black;
            text.Alignment = TextAnchor.MiddleLeft;
            int index = i;
            item.GetComponent<Button>()!.OnClick.AddListener(() =>
            {
                Value = index;
                Hide();
            });
        }
    }

    /// <summary>Closes the list.</summary>
    public void Hide()
    {
        if (list is null) return;
        var l = list;
        list = null;
        if (EngineObject.IsAlive(l)) EngineObject.Destroy(l);
    }

    /// <inheritdoc/>
    protected internal override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }

    /// <inheritdoc/>
    protected internal override void OnCopied(Component original) => list = null;
}
