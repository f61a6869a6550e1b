using SunnysideDays.Engine.Core;

namespace SunnysideDays.Engine.Ui;

/// <summary>
/// The root of an interface drawn over the screen. Canvases draw in sort order (higher on top);
/// inside one, elements draw in hierarchy order, later siblings on top.
/// </summary>
public sealed class Canvas : Component
{
    public int SortOrder { get; set; }

    /// <summary>Screen pixels per canvas unit, from the canvas scaler if there is one.</summary>
    public float ScaleFactor { get; internal set; } = 1f;

    /// <summary>Fires when the canvas starts running: it joins the interface drawn each frame.</summary>
    protected internal override void OnEnable() => Runtime.Ui.AddCanvas(this);

    /// <summary>Fires when the canvas stops running: it leaves the interface.</summary>
    protected internal override void OnDisable() => Runtime.Ui.RemoveCanvas(this);
}
