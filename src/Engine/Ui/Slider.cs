using System.Numerics;
using SunnysideDays.Engine.Events;

namespace SunnysideDays.Engine.Ui;

/// <summary>
/// A value between a minimum and a maximum, shown by a fill rectangle and an optional handle; the
/// pointer drags it when interactable.
/// </summary>
public sealed class Slider : Selectable, IPointerHandler
{
    private float _value;

    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1f;
    public bool WholeNumbers { get; set; }

    /// <summary>Stretched from the left edge to the value.</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>Placed at the value.</summary>
    public RectTransform? HandleRect { get; set; }

    /// <summary>Fires with the new value when it changes.</summary>
    public EventHook<float> OnValueChanged { get; } = new();

    public float Value
    {
        get => _value;
        set
        {
            float v = Math.Clamp(value, Math.Min(MinValue, MaxValue), Math.Max(MinValue, MaxValue));
            if (WholeNumbers) v = MathF.Round(v);
            if (v == _value) { UpdateVisuals(); return; }
            _value = v;
            UpdateVisuals();
            OnValueChanged.Invoke(v);
        }
    }

    public float NormalizedValue => MaxValue == MinValue ? 0 : (_value - MinValue) / (MaxValue - MinValue);

    /// <summary>Fires when the slider starts running: its fill shows the current value.</summary>
    protected internal override void OnEnable() => UpdateVisuals();

    private void UpdateVisuals()
    {
        float t = NormalizedValue;
        if (FillRect != null)
        {
            FillRect.AnchorMin = new Vector2(0, FillRect.AnchorMin.Y);
            FillRect.AnchorMax = new Vector2(t, FillRect.AnchorMax.Y);
        }
        if (HandleRect != null)
        {
            HandleRect.AnchorMin = new Vector2(t, HandleRect.AnchorMin.Y);
            HandleRect.AnchorMax = new Vector2(t, HandleRect.AnchorMax.Y);
        }
    }

    void IPointerHandler.OnPointerDown(Vector2 p) => DragTo(p);

    void IPointerHandler.OnDrag(Vector2 p, Vector2 delta) => DragTo(p);

    private void DragTo(Vector2 p)
    {
        if (!IsInteractable()) return;
        var rect = GameObject.GetComponent<RectTransform>()!.ScreenRect;
        if (rect.Width <= 0) return;
        float t = Math.Clamp((p.X - rect.X) / rect.Width, 0f, 1f);
        Value = MinValue + t * (MaxValue - MinValue);
    }
}
