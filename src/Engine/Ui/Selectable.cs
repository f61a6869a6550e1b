using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Mathematics;

namespace SunnysideDays.Engine.Ui;

/// <summary>A control with an interactable switch and tints for hover, press and disabled states.</summary>
public abstract class Selectable : Component, IPointerHandler
{
    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted by the control's state (often the control's own background).</summary>
    public Graphic? TargetGraphic { get; set; }

    public Color NormalTint { get; set; } = Color.White;
    public Color HoverTint { get; set; } = new(0.93f, 0.93f, 0.93f);
    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color DisabledTint { get; set; } = new(0.72f, 0.72f, 0.72f, 0.6f);

    /// <summary>Whether the arrow keys and the d-pad can move the focus onto this control.</summary>
    public bool Navigable { get; set; } = true;

    /// <summary>
    /// Which control the focus lands on when a screen opens: the highest wins, ties go to reading
    /// order. Give the main way on of a screen 1, and controls to pass over last (an ad's close) -1.
    /// </summary>
    public int FocusPriority { get; set; }

    internal bool Hovered;
    internal bool Pressed;
    internal bool Focused;

    /// <summary>True when this control and every enclosing group accept input.</summary>
    public bool IsInteractable()
    {
        if (!Interactable || !IsActiveAndEnabled) return false;
        for (var o = GameObject; o != null; o = o.Parent)
            if (o.GetComponent<CanvasGroup>() is { Interactable: false }) return false;
        return true;
    }

    internal void ApplyTint()
    {
        var graphic = TargetGraphic ?? GameObject.GetComponent<Graphic>();
        if (graphic == null) return;
        graphic.Tint = !IsInteractable() ? DisabledTint : Pressed ? PressedTint : Hovered || Focused ? HoverTint : NormalTint;
    }
}
