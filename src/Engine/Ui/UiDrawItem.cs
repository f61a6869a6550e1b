using SunnysideDays.Engine.Mathematics;

namespace SunnysideDays.Engine.Ui;

/// <summary>One graphic to draw this frame, in draw order, with its clip and the opacity of its groups.</summary>
public readonly record struct UiDrawItem(Graphic Graphic, Rect Rect, Rect Clip, float Alpha);
