namespace SunnysideDays.Content.World.Kit;

/// <summary>
/// A box the player cannot walk through, between two opposite corners in the area's frame; or,
/// marked <see cref="Trigger"/>, a box she walks into that tells what it is on (a passage, a zone).
/// </summary>
public sealed class LayoutSolid
{
    public string Name = "";
    public Vector3 Min;
    public Vector3 Max;
    public bool Trigger;
}
