namespace SunnysideDays.Content.World.Kit;

/// <summary>A merged mesh of an area: its object's name and the style book's material it is drawn with.</summary>
public sealed class LayoutMesh
{
    public string Name = "";
    public string Material = "";
}
