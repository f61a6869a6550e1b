namespace SunnysideDays.Content.World;

/// <summary>
/// Where the backdrop is seen from: the camera's place and turn, and how far its sway reaches. The
/// backdrop is never seen from anywhere else, so three kinds of face are left out of its meshes
/// before they go to the GPU: faces turned away from every place the eye reaches, faces outside
/// every view it takes, and faces that stand behind one of the solid boxes (<see cref="Occluders"/>)
/// wherever the eye is. The GPU would drop the first two anyway on every frame (by culling and
/// clipping) and hide the third under nearer pixels, but only after its vertex stage had worked on
/// them all, and on software GL that work is a good part of the frame.
/// </summary>
/// <remarks>
/// Every test leaves out only what cannot show, so the picture is the same to the pixel. The sway
/// is a glide along a line plus small turns. Facing is linear in the eye's place, so the two ends
/// of the glide decide it; the views of the whole sway fit in one wider view, which is what the
/// corners are tested against. What one box hides from one eye is a convex region (the box's
/// shadow), and so is the set of eyes from which a point is hidden: a triangle whose corners are
/// all behind the same box from both ends of the glide is hidden from every place between.
/// </remarks>
public sealed class BackdropViewpoint
{
    /// <summary>
    /// The widest window the backdrop is framed for (32:9 screens). The picture is framed for 16:9;
    /// a wider window shows more at the sides, and that must still be there.
    /// </summary>
    public const float WidestAspect = 32f / 9f;

    // Slack on the turn, for the last fraction of a degree the sway's pitch adds to a turn about
    // the world's vertical (the camera looks a little up, so its own vertical is tilted).
    private const float SlackDegrees = 1f;

    // A face seen exactly edge-on draws nothing; one a millimetre nearer to facing the eye is kept.
    private const float EdgeOn = 0.001f;

    private readonly Occluders _solids;
    private readonly Vector3 _eye, _side;
    private readonly Quaternion _toView;
    private readonly float _sideReach, _tanAcross, _tanUp;

    /// <param name="eye">The camera's place in the middle of its sway.</param>
    /// <param name="rotation">The camera's turn in the middle of its sway.</param>
    /// <param name="verticalFieldOfView">The camera's field of view from top to bottom, in degrees.</param>
    /// <param name="sideReach">How far the eye glides to either side along the camera's level right, in metres.</param>
    /// <param name="yawReach">How far the camera turns to either side, in degrees.</param>
    /// <param name="pitchReach">How far the camera tilts up or down, in degrees.</param>
    /// <param name="solids">Boxes that hide what stands behind them.</param>
    public BackdropViewpoint(Vector3 eye, Quaternion rotation, float verticalFieldOfView, float sideReach, float yawReach, float pitchReach,
        Occluders solids)
    {
        _solids = solids;
        _eye = eye;
        _toView = Quaternion.Inverse(rotation);
        var right = Vector3.Transform(Vector3.UnitX, rotation) with { Y = 0 };
        _side = right.LengthSquared() > 1e-6f ? Vector3.Normalize(right) * sideReach : Vector3.Zero;
        _sideReach = MathF.Abs(sideReach);
        float halfUp = verticalFieldOfView * 0.5f * MathUtil.Deg2Rad;
        float halfAcross = MathF.Atan(MathF.Tan(halfUp) * WidestAspect);
        // Half-angles of a view that holds every view of the sway, from the eye in the middle of
        // its glide; the glide itself widens it sideways in Outside.
        _tanAcross = MathF.Tan(MathF.Min(halfAcross + (MathF.Abs(yawReach) + SlackDegrees) * MathUtil.Deg2Rad, 1.5f));
        _tanUp = MathF.Tan(MathF.Min(halfUp + (MathF.Abs(pitchReach) + SlackDegrees) * MathUtil.Deg2Rad, 1.5f));
    }

    /// <summary>
    /// A copy of <paramref name="mesh"/> (placed in the world by <paramref name="toWorld"/>) with only
    /// the triangles that can show, and only the vertices they use; the mesh itself when all can.
    /// </summary>
    public Mesh Trim(Mesh mesh, in Matrix4x4 toWorld)
    {
        var positions = mesh.Positions;
        var indices = mesh.Indices;
        var world = new Vector3[positions.Length];
        var side = new byte[positions.Length];
        for (int i = 0; i < positions.Length; i++)
        {
            world[i] = Vector3.Transform(positions[i], toWorld);
            side[i] = Outside(world[i]);
        }
        // A mirroring placement turns every triangle's front to its other side.
        bool mirrored = toWorld.GetDeterminant() < 0;

        var kept = new List<int>(indices.Length);
        for (int t = 0; t < indices.Length; t += 3)
        {
            int a = indices[t], b = indices[t + 1], c = indices[t + 2];
            // All three corners beyond the same side of every view: never on screen.
            if ((side[a] & side[b] & side[c]) != 0) continue;
            if (!CanFace(world[a], world[b], world[c], mirrored)) continue;
            if (BehindSolid(world[a], world[b], world[c])) continue;
            kept.Add(a);
            kept.Add(b);
            kept.Add(c);
        }
        return kept.Count == indices.Length ? mesh : Compact(mesh, kept);
    }

    /// <summary>Whether the triangle's front turns towards the eye anywhere along its glide.</summary>
    private bool CanFace(Vector3 a, Vector3 b, Vector3 c, bool mirrored)
    {
        var n = Vector3.Cross(b - a, c - a);
        if (mirrored) n = -n;
        float length = n.Length();
        if (length < 1e-12f) return false;
        // The facing is linear in the eye's place, so the two ends of the glide decide it.
        float slack = EdgeOn * length;
        return Vector3.Dot(n, _eye + _side - a) > -slack || Vector3.Dot(n, _eye - _side - a) > -slack;
    }

    /// <summary>Whether one box hides all three corners from both ends of the glide.</summary>
    private bool BehindSolid(Vector3 a, Vector3 b, Vector3 c)
    {
        Vector3 left = _eye - _side, right = _eye + _side;
        for (int i = 0; i < _solids.Count; i++)
        {
            if (_solids.Blocks(i, left, a) && _solids.Blocks(i, left, b) && _solids.Blocks(i, left, c)
                && _solids.Blocks(i, right, a) && _solids.Blocks(i, right, b) && _solids.Blocks(i, right, c))
                return true;
        }
        return false;
    }

    /// <summary>Bit flags for the sides of the widest view a point lies beyond: 1 left, 2 right, 4 below, 8 above.</summary>
    private byte Outside(Vector3 point)
    {
        var v = Vector3.Transform(point - _eye, _toView);
        float across = v.Z * _tanAcross + _sideReach, up = v.Z * _tanUp;
        byte flags = 0;
        if (v.X < -across) flags |= 1;
        if (v.X > across) flags |= 2;
        if (v.Y < -up) flags |= 4;
        if (v.Y > up) flags |= 8;
        return flags;
    }

    private static Mesh Compact(Mesh mesh, List<int> kept)
    {
        var remap = new int[mesh.VertexCount];
        Array.Fill(remap, -1);
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var colors = new List<Color>();
        var uvs = mesh.Uvs != null ? new List<Vector2>() : null;
        var indices = new int[kept.Count];
        for (int i = 0; i < kept.Count; i++)
        {
            int old = kept[i];
            if (remap[old] < 0)
            {
                remap[old] = positions.Count;
                positions.Add(mesh.Positions[old]);
                normals.Add(mesh.Normals[old]);
                colors.Add(mesh.Colors[old]);
                uvs?.Add(mesh.Uvs![old]);
            }
            indices[i] = remap[old];
        }
        return new Mesh(mesh.Name, positions.ToArray(), normals.ToArray(), colors.ToArray(), uvs?.ToArray(), indices);
    }
}
