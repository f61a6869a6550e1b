namespace SunnysideDays.Content.World.Kit;

/// <summary>A box of a kit's style between two opposite corners in the copy's frame: a seat, a rail, a bracket.</summary>
internal sealed class KitBox
{
    public Vector3 Min;
    public Vector3 Max;
}
