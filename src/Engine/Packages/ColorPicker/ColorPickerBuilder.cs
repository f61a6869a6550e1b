using System.Numerics;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Ui;

namespace SunnysideDays.Engine.Packages.ColorPicker;

/// <summary>
/// Makes a ready picker under an interface object: the shade square on the left, the hue strip
/// on the right, ring and bar markers, and a swatch of the picked colour under the square.
/// </summary>
public static class ColorPickerBuilder
{
    /// <summary>Share of the square's side taken by the strip, the gap beside it and the swatch below.</summary>
    public const float StripShare = 0.14f, GapShare = 0.07f, SwatchShare = 0.16f;

    /// <summary>The picker's size in canvas units for a shade square of side <paramref name="side"/>.</summary>
    public static Vector2 SizeFor(float side) =>
        new(side * (1 + GapShare + StripShare), side * (1 + GapShare + SwatchShare));

    /// <summary>
    /// Builds the picker with a square of side <paramref name="side"/> canvas units, its top-left
    /// corner at its parent's top-left; place the returned widget's rectangle as needed.
    /// </summary>
    public static ColorPickerWidget Build(GameObject parent, string name, float side, Color initial)
    {
        var scene = parent.Scene;
        var root = scene.CreateObject(name, parent);
        var rootRect = root.AddComponent<RectTransform>();
        Pin(rootRect, Vector2.Zero, SizeFor(side));

        float gap = side * GapShare;
        var shade = Picture(root, "Shade", Vector2.Zero, new Vector2(side, side), null);
        shade.RaycastTarget = true;
        Picture(shade.GameObject, "Saturation", Vector2.Zero, new Vector2(side, side), ColorPickerPictures.SaturationOverlay);
        Picture(shade.GameObject, "Brightness", Vector2.Zero, new Vector2(side, side), ColorPickerPictures.ValueOverlay);
        var frame = Picture(shade.GameObject, "Shade Frame", Vector2.Zero, new Vector2(side, side), null);
        frame.Color = Color.Clear;
        frame.BorderWidth = 3;
        frame.BorderColor = new Color(1, 1, 1, 0.9f);

        var hue = Picture(root, "Hue", new Vector2(side + gap, 0), new Vector2(side * StripShare, side), ColorPickerPictures.HueStrip);
        hue.RaycastTarget = true;

        float ring = side * 0.11f;
        var shadeMarker = Marker(shade.GameObject, "Shade Marker", new Vector2(ring, ring), ring / 2);
        var hueMarker = Marker(hue.GameObject, "Hue Marker", new Vector2(0, side * 0.045f), side * 0.02f);
        hueMarker.AnchorMin = new Vector2(0, 0);
        hueMarker.AnchorMax = new Vector2(1, 0);
        hueMarker.SizeDelta = new Vector2(side * 0.06f, side * 0.045f);

        var swatch = Picture(root, "Swatch", new Vector2(0, side + gap), new Vector2(side * (1 + GapShare + StripShare), side * SwatchShare), null);
        swatch.CornerRadius = side * 0.04f;
        swatch.BorderWidth = 3;
        swatch.BorderColor = new Color(1, 1, 1, 0.9f);

        var widget = root.AddComponent(new ColorPickerWidget
        {
            HueArea = hue,
            ShadeArea = shade,
            HueMarker = hueMarker,
            ShadeMarker = shadeMarker,
            Preview = swatch,
        });
        widget.CurrentColor = initial;
        return widget;
    }

    private static Image Picture(GameObject parent, string name, Vector2 topLeft, Vector2 size, Rendering.Texture? picture)
    {
        var go = parent.Scene.CreateObject(name, parent);
        Pin(go.AddComponent<RectTransform>(), topLeft, size);
        return go.AddComponent(new Image { Sprite = picture, RaycastTarget = false });
    }

    // A ring for the square and a bar for the strip: a clear middle in a white edge, over a dark
    // edge, so the mark shows on light and dark shades alike.
    private static RectTransform Marker(GameObject parent, string name, Vector2 size, float radius)
    {
        var go = parent.Scene.CreateObject(name, parent);
        var rect = go.AddComponent<RectTransform>();
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = size;
        go.AddComponent(new Image { Color = Color.Clear, CornerRadius = radius, BorderWidth = 5, BorderColor = new Color(0.1f, 0.1f, 0.1f, 0.75f), RaycastTarget = false });
        var inner = parent.Scene.CreateObject(name + " Edge", go);
        var innerRect = inner.AddComponent<RectTransform>();
        innerRect.Stretch(2, 2, 2, 2);
        inner.AddComponent(new Image { Color = Color.Clear, CornerRadius = Math.Max(0, radius - 2), BorderWidth = 3, BorderColor = Color.White, RaycastTarget = false });
        return rect;
    }

    private static void Pin(RectTransform rect, Vector2 topLeft, Vector2 size)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = topLeft;
        rect.SizeDelta = size;
    }
}
