namespace SunnysideDays.Engine.Packages.Painting;

/// <summary>The outline of a brush's dab.</summary>
public enum PaintBrushShape
{
    Circle,
    Square,
}
