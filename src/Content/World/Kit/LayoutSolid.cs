using System.Numerics;

namespace SunnysideDays.Content.World.Kit;

/// <summary>A box the player cannot walk through, between two opposite corners in the area's frame.</summary>
public sealed class LayoutSolid
{
    public string Name = "";
    public Vector3 Min;
    public Vector3 Max;
}
