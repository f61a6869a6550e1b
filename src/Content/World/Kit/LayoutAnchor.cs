namespace SunnysideDays.Content.World.Kit;

/// <summary>
/// A named place the levels use (where people stand, markers glow, cameras look from). A place
/// faces along <see cref="Yaw"/>; a camera place names <see cref="LookAt"/> (a point, or another
/// anchor by <see cref="LookAtAnchor"/>) and faces it.
/// </summary>
public sealed class LayoutAnchor
{
    public string Name = "";
    public Vector3 At;
    public float Yaw;
    public Vector3? LookAt;
    public string LookAtAnchor = "";
}
