namespace SunnysideDays.Content.World.Kit;

/// <summary>A material of a style book: a tint (alpha for glass) and the light it gives off, as colours.</summary>
public sealed class MaterialInfo
{
    public string Color = "";
    public string Emission = "";
}
