namespace SunnysideDays.Content.World.Kit;

/// <summary>
/// A material of a style book: a tint (alpha for glass) and the light it gives off, as colours, and
/// whether it ignores the scene's lights (clouds, a window full of sky).
/// </summary>
public sealed class MaterialInfo
{
    public string Color = "";
    public string Emission = "";
    public bool Unlit;
}
