using System.Numerics;
using SunnysideDays.Engine.Core;

namespace SunnysideDays.Engine.Ui;

/// <summary>
/// A viewport that clips its content and scrolls it by dragging or the wheel. The content is a
/// child rectangle anchored to the viewport's top-left corner.
/// </summary>
public sealed class ScrollView : Component, IPointerHandler
{
    public RectTransform? Content { get; set; }
    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;

    /// <summary>Canvas units moved per unit of "Mouse ScrollWheel".</summary>
    public float WheelSpeed { get; set; } = 60f;

    /// <summary>Scroll position from 0 (start: top or left) to 1 (end) on each axis.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var (range, offset) = RangeAndOffset();
            return new Vector2(range.X > 0 ? offset.X / range.X : 0, range.Y > 0 ? offset.Y / range.Y : 0);
        }
        set
        {
            if (Content == null) return;
            var (range, _) = RangeAndOffset();
            var p = Content.AnchoredPosition;
            if (Horizontal) p.X = -Math.Clamp(value.X, 0, 1) * range.X;
            if (Vertical) p.Y = -Math.Clamp(value.Y, 0, 1) * range.Y;
            Content.AnchoredPosition = p;
        }
    }

    private (Vector2 Range, Vector2 Offset) RangeAndOffset()
    {
        var view = GameObject.GetComponent<RectTransform>();
        if (Content == null || view == null) return (Vector2.Zero, Vector2.Zero);
        var range = Vector2.Max(Vector2.Zero, Content.SizeDelta - view.RectSize);
        // Content moves left and up (negative offsets) as the view scrolls towards the end.
        return (range, -Content.AnchoredPosition);
    }

    /// <summary>Scrolls just far enough that a rectangle of the content (screen pixels) lies inside the view.</summary>
    public void ScrollIntoView(Mathematics.Rect target)
    {
        var view = GameObject.GetComponent<RectTransform>();
        if (Content == null || view == null || view.PixelsPerUnit <= 0) return;
        var box = view.ScreenRect;
        var move = Vector2.Zero;
        if (Vertical)
        {
            if (target.Y < box.Y) move.Y = box.Y - target.Y;
            else if (target.YMax > box.YMax) move.Y = box.YMax - target.YMax;
        }
        if (Horizontal)
        {
            if (target.X < box.X) move.X = box.X - target.X;
            else if (target.XMax > box.XMax) move.X = box.XMax - target.XMax;
        }
        if (move != Vector2.Zero) Move(move / view.PixelsPerUnit);
    }

    void IPointerHandler.OnDrag(Vector2 p, Vector2 delta)
    {
        var view = GameObject.GetComponent<RectTransform>();
        if (view == null || view.PixelsPerUnit <= 0) return;
        Move(delta / view.PixelsPerUnit);
    }

    void IPointerHandler.OnScroll(float amount) => Move(new Vector2(0, amount * WheelSpeed));

    private void Move(Vector2 units)
    {
        if (Content == null) return;
        var (range, _) = RangeAndOffset();
        var p = Content.AnchoredPosition;
        if (Horizontal) p.X = Math.Clamp(p.X + units.X, -range.X, 0);
        if (Vertical) p.Y = Math.Clamp(p.Y + units.Y, -range.Y, 0);
        Content.AnchoredPosition = p;
    }
}
