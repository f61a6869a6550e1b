namespace SunnysideDays.Engine.Raylib.Rendering;

/// <summary>An object to draw, by its place in the frame's list, and how far along the view it lies (for sorting).</summary>
internal struct DrawKey
{
    public int Draw;
    public float Distance;

    /// <summary>Place in scene order: breaks ties in the sorts, so equal distances never swap between frames.</summary>
    public int Order;
}
