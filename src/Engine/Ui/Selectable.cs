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

    internal bool Hovered;
    internal bool Pressed;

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
        graphic.Tint = !IsInteractable() ? DisabledTint : Pressed ? PressedTint : Hovered ? HoverTint : NormalTint;
    }
}
