using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Mathematics;

namespace SunnysideDays.Engine.Ui;

/// <summary>
/// Something drawn in an interface rectangle. A disabled graphic is neither drawn nor touched;
/// <see cref="RaycastTarget"/> decides whether an enabled one catches the pointer.
/// </summary>
public abstract class Graphic : Component
{
    private RectTransform? _rect;

    public Color Color { get; set; } = Color.White;

    public bool RaycastTarget { get; set; } = true;

    /// <summary>Tint applied on top of <see cref="Color"/> by a button's state.</summary>
    public Color Tint { get; internal set; } = Color.White;

    public RectTransform RectTransform => _rect ??= GameObject.GetComponent<RectTransform>()
        ?? throw new InvalidOperationException($"'{GameObject.Name}' has a graphic but no RectTransform.");

    /// <summary>The colour drawn: colour times tint times the opacity of enclosing groups.</summary>
    public Color DrawColor(float groupAlpha)
    {
        var c = Color * Tint;
        return c with { A = c.A * groupAlpha };
    }
}
