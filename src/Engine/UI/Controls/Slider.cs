using System.Numerics;

namespace Engine;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> that the pointer sets by pressing and
/// dragging along the slider (no drag threshold). The fill rectangle's anchors and the handle's place follow the
/// value. Setting the value raises <see cref="OnValueChanged"/> when it changes (use
/// <see cref="SetValueWithoutNotify"/> to set it silently). With whole numbers the value rounds half to even.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    /// <summary>Which way the value grows.</summary>
    public enum SliderDirection
    {
        LeftToRight,
        RightToLeft,
        BottomToTop,
        TopToBottom,
    }

    private float value;
    private float minValue;
    private float maxValue = 1f;
    private bool wholeNumbers;
    private Vector2 offset;

    /// <summary>The rectangle stretched from the start to the value.</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>The handle placed at the value; its parent is the area the pointer works in.</summary>
    public RectTransform? HandleRect { get; set; }

    /// <summary>Which way the value grows.</summary>
    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    /// <summary>Raised with the new value whenever it changes (not by <see cref="SetValueWithoutNotify"/>).</summary>
    public UiEvent<float> OnValueChanged { get; private set; } = new();

    /// <summary>The smallest value.</summary>
    public float MinValue
    {
        get => minValue;
        set
        {
            minValue = value;
            Set(this.value, notify: true);
            UpdateVisuals();
        }
    }

    /// <summary>The largest value.</summary>
    public float MaxValue
    {
        get => maxValue;
        set
        {
            maxValue = value;
            Set(this.value, notify: true);
            UpdateVisuals();
        }
    }

    /// <summary>Only whole values (rounded half to even).</summary>
    public bool WholeNumbers
    {
        get => wholeNumbers;
        set
        {
            wholeNumbers = value;
            Set(this.value, notify: true);
            UpdateVisuals();
        }
    }

    /// <summary>The value, kept in range.</summary>
    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range (0 when the range is empty).</summary>
    public float NormalizedValue
    {
        get => minValue == maxValue ? 0f : Math.Clamp((value - minValue) / (maxValue - minValue), 0f, 1f);
        set => Value = float.Lerp(minValue, maxValue, value);
    }

    /// <summary>Sets the value without raising the value-changed event.</summary>
    public void SetValueWithoutNotify(float input) => Set(input, notify: false);

    private float ClampValue(float v)
    {
        float lo = MathF.Min(minValue, maxValue), hi = MathF.Max(minValue, maxValue);
        v = Math.Clamp(v, lo, hi);
        if (wholeNumbers) v = MathF.Round(v, MidpointRounding.ToEven);
        return v;
    }

    private void Set(float input, bool notify)
    {
        float v = ClampValue(input);
        if (v == value) return;
        value = v;
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke(v);
    }

    private int AxisIndex => Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

    private bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private void UpdateVisuals()
    {
        float nv = NormalizedValue;
        int axis = AxisIndex;
        if (EngineObject.IsAlive(FillRect))
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            if (Reversed) SetAxis(ref min, axis, 1f - nv);
            else SetAxis(ref max, axis, nv);
            FillRect!.AnchorMin = min;
            FillRect.AnchorMax = max;
        }
        if (EngineObject.IsAlive(HandleRect))
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            float at = Reversed ? 1f - nv : nv;
            SetAxis(ref min, axis, at);
            SetAxis(ref max, axis, at);
            HandleRect!.AnchorMin = min;
            HandleRect.AnchorMax = max;
        }
    }

    private static void SetAxis(ref Vector2 v, int axis, float x)
    {
        if (axis == 0) v.X = x;
        else v.Y = x;
    }

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    /// <inheritdoc/>
    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (!IsInteractable()) return;
        offset = Vector2.Zero;
        if (EngineObject.IsAlive(HandleRect) && RectTransformUtility.RectangleContainsScreenPoint(HandleRect!, eventData.Position)
            && RectTransformUtility.ScreenPointToLocalPoint(HandleRect!, eventData.Position, out var local))
            offset = local;
        else UpdateDrag(eventData);
    }

    /// <inheritdoc/>
    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    /// <inheritdoc/>
    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable()) UpdateDrag(eventData);
    }

    private void UpdateDrag(PointerEventData eventData)
    {
        var area = (HandleRect?.Parent ?? FillRect?.Parent) as RectTransform;
        if (!EngineObject.IsAlive(area)) return;
        var size = area!.Size;
        int axis = AxisIndex;
        float length = axis == 0 ? size.X : size.Y;
        if (length <= 0) return;
        if (!RectTransformUtility.ScreenPointToLocalPoint(area, eventData.Position, out var local)) return;
        local -= area.Rect.Min + offset;
        float t = Math.Clamp((axis == 0 ? local.X : local.Y) / length, 0f, 1f);
        NormalizedValue = Reversed ? 1f - t : t;
    }
}
