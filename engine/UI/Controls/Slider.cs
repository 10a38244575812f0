/*
 * Maps pointer positions to a number in a range, and that number back to the anchors of the fill
 * and handle. A press or drag goes through MoveTo, NormalizedValue and Value to Set, which clamps,
 * stores, redraws and then notifies. Changes of either limit end in Set as well. Direction,
 * WholeNumbers and the two rectangles are only stored when assigned, and show their effect the
 * next time Set runs or at Awake.
 */
using System.Numerics;

namespace Quorvex.Engine.UI;

/// <summary>A value between a minimum and a maximum, set by pressing or dragging along the slider; moves its fill and handle.</summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float minValue;
    private float maxValue = 1f;
    private float value;

    public float MinValue
    {
        get => minValue;
        set
        {
            minValue = value;
            // Clamps the current value to the new limit: a value of 0.2 becomes 0.5 when the
            // minimum rises to 0.5, and listeners are told.
            Set(this.value, notify: true);
        }
    }

    public float MaxValue
    {
        get => maxValue;
        set
        {
            maxValue = value;
            Set(this.value, notify: true);
        }
    }

    public bool WholeNumbers { get; set; }

    public SliderDirection Direction { get; set; }

    /// <summary>Stretched from the start of the slider to the value.</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>Placed at the value.</summary>
    public RectTransform? HandleRect { get; set; }

    public UiEvent<float> OnValueChanged { get; } = new();

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public float NormalizedValue
    {
        // Equal limits would divide by zero, so they count as the start of the range.
        get => maxValue == minValue ? 0f : (value - minValue) / (maxValue - minValue);
        set => Value = minValue + (maxValue - minValue) * Math.Clamp(value, 0f, 1f);
    }

    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    public override void OnPointerDown(PointerEventData pointer)
    {
        base.OnPointerDown(pointer);
        if (IsPressed)
        {
            MoveTo(pointer.Position);
        }
    }

    public void OnDrag(PointerEventData pointer)
    {
        if (IsInteractable())
        {
            MoveTo(pointer.Position);
        }
    }

    protected internal override void Awake()
    {
        base.Awake();
        UpdateVisuals();
    }

    private void MoveTo(Vector2 screenPoint)
    {
        // The parent of the handle or fill is measured because their anchors are fractions of that
        // same rectangle.
        var area = HandleRect?.ParentRectTransform ?? FillRect?.ParentRectTransform ?? GameObject.GetOrAddComponent<RectTransform>();
        if (!area.ScreenPointToLocal(screenPoint, out var local))
        {
            return;
        }
        var rect = area.Rect;
        var horizontal = Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        var t = horizontal
            ? (rect.Width > 0 ? (local.X - rect.X) / rect.Width : 0f)
            : (rect.Height > 0 ? (local.Y - rect.Y) / rect.Height : 0f);
        t = Math.Clamp(t, 0f, 1f);
        // Local y grows upwards, so top to bottom is a reversed direction like right to left: a
        // press at a quarter of the width gives 0.75 there.
        NormalizedValue = Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom ? 1f - t : t;
    }

    private void Set(float newValue, bool notify)
    {
        // The limits may be set in either order, and Math.Clamp throws when its minimum exceeds
        // its maximum.
        var low = MathF.Min(minValue, maxValue);
        var high = MathF.Max(minValue, maxValue);
        var clamped = Math.Clamp(newValue, low, high);
        if (WholeNumbers)
        {
            // Halves go to the even number, so 2.5 becomes 2.
            clamped = MathF.Round(clamped);
        }
        var changed = clamped != value;
        // Stored and drawn before the event, so a listener that reads the slider finds the new
        // state.
        value = clamped;
        UpdateVisuals();
        if (changed && notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void UpdateVisuals()
    {
        var n = Math.Clamp(NormalizedValue, 0f, 1f);
        var reversed = Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        var horizontal = Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        if (FillRect is { } fill)
        {
            // At 0.25 the fill spans 0 to 0.25, or 0.75 to 1 when reversed.
            var from = reversed ? 1f - n : 0f;
            var to = reversed ? 1f : n;
            fill.AnchorMin = horizontal ? new Vector2(from, 0) : new Vector2(0, from);
            fill.AnchorMax = horizontal ? new Vector2(to, 1) : new Vector2(1, to);
        }
        if (HandleRect is { } handle)
        {
            var at = reversed ? 1f - n : n;
            // Both anchors share one point along the slider and stretch across it.
            handle.AnchorMin = horizontal ? new Vector2(at, 0) : new Vector2(0, at);
            handle.AnchorMax = horizontal ? new Vector2(at, 1) : new Vector2(1, at);
        }
    }
}
