using System.Text.Json;

namespace SunnysideDays.Content.World.Kit;

/// <summary>
/// One kit standing in an area: which kit, where its foot is, which way its front (local +Z) faces,
/// which style dresses it and the parameters of this one copy (a run's length, a wall's openings).
/// A piece is built as an object of its own (something a level picks out: the toaster, a desk),
/// named by <see cref="Name"/>, optionally inside another piece.
/// </summary>
public sealed class LayoutEntry
{
    public string Kit = "";
    public string Name = "";
    public Vector3 At;
    public float Yaw;
    public string Style = "";

    /// <summary>The area mesh this entry goes into; empty for the area's first mesh.</summary>
    public string Mesh = "";

    public bool Piece;

    /// <summary>
    /// The piece this entry stands in or on (<see cref="At"/> is then in its frame). An entry that is
    /// not a piece itself and names no mesh becomes part of that piece's mesh, so it moves with it.
    /// </summary>
    public string Parent = "";

    public JsonElement Params;

    /// <summary>A piece that can be picked up, or broken, in play (see <see cref="LooseInfo"/>); none when unset.</summary>
    public LooseInfo? Loose;
}
