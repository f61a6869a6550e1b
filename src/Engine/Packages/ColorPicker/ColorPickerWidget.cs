using System.Numerics;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Events;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Ui;

namespace SunnysideDays.Engine.Packages.ColorPicker;

/// <summary>
/// A colour picker: a hue strip and a shade square (saturation left to right, brightness top to
/// bottom), both dragged with the pointer. <see cref="CurrentColor"/> is the picked colour;
/// <see cref="OnValueChanged"/> fires with it whenever it changes, by the pointer or by code, and
/// never when a change leaves it as it was. The widget sits on the root of its parts, so presses
/// anywhere on them reach it.
/// </summary>
public sealed class ColorPickerWidget : Component, ISubmitHandler, IAdjustable
{
    private Color _color = Color.White;
    private float _hue, _saturation, _value = 1f;

    /// <summary>The hue strip; a press on it picks the hue at its height.</summary>
    public Graphic? HueArea { get; set; }

    /// <summary>The shade square, coloured with the pure hue under its two overlays.</summary>
    public Image? ShadeArea { get; set; }

    /// <summary>Marks the hue on the strip; anchored inside it.</summary>
    public RectTransform? HueMarker { get; set; }

    /// <summary>Marks the shade on the square; anchored inside it.</summary>
    public RectTransform? ShadeMarker { get; set; }

    /// <summary>An optional swatch that shows the picked colour.</summary>
    public Graphic? Preview { get; set; }

    /// <summary>Fires with the new colour each time the picked colour changes.</summary>
    public EventHook<Color> OnValueChanged { get; } = new();

    /// <summary>The part that the held press began on.</summary>
    public ColorPickerPart Dragging { get; private set; }

    /// <summary>Which part the arrow keys change while the picker has the focus; Enter switches between the two.</summary>
    public ColorPickerPart KeyboardPart { get; private set; } = ColorPickerPart.Shade;

    /// <summary>How far one press of an arrow key moves a marker, as a share of its area.</summary>
    public const float KeyStep = 0.05f;

    public float Hue => _hue;
    public float Saturation => _saturation;
    public float Value => _value;

    /// <summary>The picked colour. Setting it moves the markers; listeners hear of it only if it differs.</summary>
    public Color CurrentColor
    {
        get => _color;
        set
        {
            value.ToHsv(out float h, out float s, out float v);
            // Greys and black have no hue of their own: the strip keeps the one it had.
            if (s > 0 && v > 0) _hue = h;
            if (v > 0) _saturation = s;
            _value = v;
            Apply(value);
        }
    }

    /// <summary>Picks by hue, saturation and brightness, each from 0 to 1.</summary>
    public void SetHsv(float hue, float saturation, float value)
    {
        _hue = Math.Clamp(hue, 0f, 1f);
        _saturation = Math.Clamp(saturation, 0f, 1f);
        _value = Math.Clamp(value, 0f, 1f);
        Apply(Color.FromHsv(_hue, _saturation, _value, _color.A));
    }

    /// <summary>Fires when the picker starts running: its square and markers show the current colour.</summary>
    protected internal override void OnEnable() => UpdateVisuals();

    /// <summary>Fires when the picker stops running: a drag in progress ends with it.</summary>
    protected internal override void OnDisable() => Dragging = ColorPickerPart.None;

    /// <summary>Fires when a press lands on the picker: the part under it takes the pointer.</summary>
    void IPointerHandler.OnPointerDown(Vector2 screenPosition)
    {
        Dragging = PartAt(screenPosition);
        PickAt(screenPosition);
    }

    /// <summary>Fires each frame the held pointer moves after a press on the picker, even outside it.</summary>
    void IPointerHandler.OnDrag(Vector2 screenPosition, Vector2 delta) => PickAt(screenPosition);

    /// <summary>Fires when that press is released, wherever the pointer is.</summary>
    void IPointerHandler.OnPointerUp(Vector2 screenPosition) => Dragging = ColorPickerPart.None;

    /// <summary>Fires when Enter or a pad's south button presses the focused picker: the arrows go over to the other part.</summary>
    public void OnSubmit() =>
        KeyboardPart = KeyboardPart == ColorPickerPart.Shade && HueArea != null ? ColorPickerPart.Hue : ColorPickerPart.Shade;

    /// <summary>
    /// An arrow key on the focused picker: in the square, left and right change the saturation and
    /// up and down the brightness; on the strip, up and down change the hue. At an edge, or sideways
    /// on the strip, the focus moves on instead.
    /// </summary>
    public bool Adjust(Vector2 direction)
    {
        if (KeyboardPart == ColorPickerPart.Hue)
        {
            if (direction.Y == 0) return false;
            float hue = Math.Clamp(_hue + direction.Y * KeyStep, 0f, 1f);
            if (hue == _hue) return false;
            SetHsv(hue, _saturation, _value);
            return true;
        }
        float saturation = Math.Clamp(_saturation + direction.X * KeyStep, 0f, 1f);
        float value = Math.Clamp(_value - direction.Y * KeyStep, 0f, 1f);
        if (saturation == _saturation && value == _value) return false;
        SetHsv(_hue, saturation, value);
        return true;
    }

    /// <summary>Which part of the picker lies under a screen point.</summary>
    public ColorPickerPart PartAt(Vector2 screenPosition)
    {
        if (ShadeArea != null && ShadeArea.RectTransform.ScreenRect.Contains(screenPosition)) return ColorPickerPart.Shade;
        if (HueArea != null && HueArea.RectTransform.ScreenRect.Contains(screenPosition)) return ColorPickerPart.Hue;
        return ColorPickerPart.None;
    }

    private void PickAt(Vector2 p)
    {
        switch (Dragging)
        {
            case ColorPickerPart.Hue when HueArea != null:
            {
                var r = HueArea.RectTransform.ScreenRect;
                SetHsv(Share(p.Y, r.Y, r.Height), _saturation, _value);
                break;
            }
            case ColorPickerPart.Shade when ShadeArea != null:
            {
                var r = ShadeArea.RectTransform.ScreenRect;
                SetHsv(_hue, Share(p.X, r.X, r.Width), 1f - Share(p.Y, r.Y, r.Height));
                break;
            }
        }
    }

    private static float Share(float at, float start, float length) =>
        length > 0 ? Math.Clamp((at - start) / length, 0f, 1f) : 0f;

    private void Apply(Color color)
    {
        // A trip through hue, saturation and brightness can come back a rounding error away from
        // where it started; that is the same colour, and listeners must not hear of it.
        bool changed = !Same(color, _color);
        if (changed) _color = color;
        UpdateVisuals();
        if (changed) OnValueChanged.Invoke(color);
    }

    private const float SameColor = 1e-4f;

    private static bool Same(Color a, Color b) =>
        MathF.Abs(a.R - b.R) < SameColor && MathF.Abs(a.G - b.G) < SameColor &&
        MathF.Abs(a.B - b.B) < SameColor && MathF.Abs(a.A - b.A) < SameColor;

    private void UpdateVisuals()
    {
        if (ShadeArea != null) ShadeArea.Color = Color.FromHsv(_hue, 1f, 1f);
        if (HueMarker != null) Anchor(HueMarker, new Vector2(0.5f, _hue));
        if (ShadeMarker != null) Anchor(ShadeMarker, new Vector2(_saturation, 1f - _value));
        if (Preview != null) Preview.Color = _color;
    }

    private static void Anchor(RectTransform marker, Vector2 at)
    {
        var min = marker.AnchorMin;
        var max = marker.AnchorMax;
        // A marker that spans its area on one axis (the hue bar spans the strip's width) keeps that span.
        float x0 = min.X == max.X ? at.X : min.X, x1 = min.X == max.X ? at.X : max.X;
        marker.AnchorMin = new Vector2(x0, at.Y);
        marker.AnchorMax = new Vector2(x1, at.Y);
    }
}
