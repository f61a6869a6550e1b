using System.Numerics;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Mathematics;

namespace SunnysideDays.Engine.Ui;

/// <summary>
/// Layout of an interface element inside its parent's rectangle, in canvas units with Y growing
/// downwards: anchors (0,0 top-left to 1,1 bottom-right), a pivot, the pivot's offset from the
/// anchors and the size added to the anchor box. The object's local scale scales it about its pivot.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>Where the element was laid out on the screen, in pixels (updated every frame).</summary>
    public Rect ScreenRect { get; internal set; }

    /// <summary>Screen pixels per canvas unit at this element (canvas scale times parents' scales).</summary>
    public float PixelsPerUnit { get; internal set; } = 1f;

    /// <summary>The element's size in canvas units as last laid out.</summary>
    public Vector2 RectSize => PixelsPerUnit > 0 ? ScreenRect.Size / PixelsPerUnit : Vector2.Zero;

    public void SetAnchors(Vector2 min, Vector2 max)
    {
        AnchorMin = min;
        AnchorMax = max;
    }

    /// <summary>Fills the parent, inset by the given margins in canvas units.</summary>
    public void Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        SizeDelta = new Vector2(-(left + right), -(top + bottom));
        AnchoredPosition = new Vector2((left - right) / 2, (top - bottom) / 2);
    }

    /// <summary>Lays this element out inside a parent rectangle; returns the pixels per unit for its children.</summary>
    internal float Layout(Rect parent, float unit)
    {
        var p0 = parent.Position;
        var ps = parent.Size;
        var aMin = p0 + AnchorMin * ps;
        var aMax = p0 + AnchorMax * ps;
        var size = aMax - aMin + SizeDelta * unit;
        var pivotPos = aMin + (aMax - aMin) * Pivot + AnchoredPosition * unit;
        var scale = Transform.LocalScale;
        var scaled = new Vector2(size.X * scale.X, size.Y * scale.Y);
        var min = pivotPos - scaled * Pivot;
        ScreenRect = new Rect(min.X, min.Y, scaled.X, scaled.Y);
        PixelsPerUnit = unit * scale.X;
        return unit * scale.X;
    }
}
