namespace SunnysideDays.Content.World.Kit;

/// <summary>
/// What a kit writes one copy into: its frame in the entry's mesh (and the area's other meshes by
/// name, for glass and glowing parts), the area's solids and anchors, and a way to report a problem
/// that names the layout and the entry.
/// </summary>
internal sealed class KitContext(string entryName, MeshBuilder target, Func<string, MeshBuilder?> meshNamed, Matrix4x4 drawFrame,
    Matrix4x4 areaFrame, SolidSet solids, List<(Vector3 Min, Vector3 Max)> opaque, Action<string, Vector3, float> anchor,
    Action<string> problem)
{
    /// <summary>The entry's name in the layout (or its kit's name where it has none).</summary>
    public string EntryName { get; } = entryName;

    /// <summary>Whether the entry has a name of its own; only a named copy offers its places (<see cref="Anchor"/>).</summary>
    public bool Named { get; init; }

    /// <summary>The copy's own frame in the mesh the layout puts it in.</summary>
    public Placement At { get; } = new(target, drawFrame);

    public int ProblemCount { get; private set; }

    private List<Action<GameObject>>? _alive;

    /// <summary>What the kit asked to do to the copy's own object once it exists (see <see cref="Alive"/>).</summary>
    public IReadOnlyList<Action<GameObject>> Attachments => _alive ?? (IReadOnlyList<Action<GameObject>>)Array.Empty<Action<GameObject>>();

    /// <summary>Whether the copy is a piece, an object of its own with its own meshes (it can move, switch or go alone).</summary>
    public bool IsPiece { get; init; }

    /// <summary>
    /// Something the copy does in play (a door that swings, a switch that works the lights, a screen
    /// that shows a picture): <paramref name="attach"/> runs on the copy's own object once the area is
    /// built, after its meshes. A piece is that object; any other copy is given a bare object at its
    /// place, its looks staying in the area's merged meshes.
    /// </summary>
    public void Alive(Action<GameObject> attach) => (_alive ??= new()).Add(attach);

    /// <summary>The same frame in another of the area's meshes (glass, glowing parts); a missing mesh is reported and drawn nowhere.</summary>
    public Placement On(string mesh)
    {
        var builder = meshNamed(mesh);
        if (builder != null) return new Placement(builder, drawFrame);
        Problem($"the area has no mesh '{mesh}'");
        return new Placement(new MeshBuilder(mesh), drawFrame);
    }

    /// <summary>A solid round part of the copy, given in its own frame; widened to stay square with the area.</summary>
    public void Solid(string name, Vector3 localMin, Vector3 localMax) =>
        solids.Add($"{EntryName} {name}".Trim(), new Placement(null!, areaFrame), localMin, localMax);

    /// <summary>
    /// A box of the copy that is drawn whole and opaque on every side (a house's walls, a hedge's
    /// body, a road), given in its own frame: whatever only shows through it can be left out of a
    /// view that never moves round it.
    /// </summary>
    public void Opaque(Vector3 localMin, Vector3 localMax)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? localMin.X : localMax.X, (i & 2) == 0 ? localMin.Y : localMax.Y,
                (i & 4) == 0 ? localMin.Z : localMax.Z);
            var area = Vector3.Transform(corner, areaFrame);
            min = Vector3.Min(min, area);
            max = Vector3.Max(max, area);
        }
        opaque.Add((min, max));
    }

    /// <summary>
    /// A named place the copy offers (a seat, the front of a desk), in its own frame and turned with
    /// it: anchor "entry/name". An entry without a name of its own offers none, so a row of unnamed
    /// chairs does not name the same place twice.
    /// </summary>
    public void Anchor(string name, Vector3 local, float yawDegrees)
    {
        if (!Named) return;
        var forward = Vector3.TransformNormal(Vector3.UnitZ, areaFrame);
        float turn = MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
        anchor($"{EntryName}/{name}", Vector3.Transform(local, areaFrame), yawDegrees + turn);
    }

    /// <summary>Where the area keeps the rooms its kits lay out (see <see cref="Room"/>); none, and rooms are not kept.</summary>
    public List<LaidRoom>? Rooms { get; init; }

    /// <summary>
    /// The copy is a room closed but for its openings (doorways, windows, a stairwell), all given in
    /// its own frame: from inside it, the world pass draws only what shows through them.
    /// </summary>
    public void Room(BoundingBox inside, BoundingBox shell, IReadOnlyList<RoomOpening> openings) =>
        Rooms?.Add(new LaidRoom(EntryName, areaFrame, inside, shell, openings));

    /// <summary>Reports a bad parameter or style value: one error line naming the layout and the entry.</summary>
    public void Problem(string message)
    {
        ProblemCount++;
        problem(message);
    }

    /// <summary>Checks that a number lies in a range, reporting it when it does not.</summary>
    public bool InRange(string what, float value, float min, float max)
    {
        if (float.IsFinite(value) && value >= min && value <= max) return true;
        Problem($"{what} {value} is outside {min} to {max}");
        return false;
    }
}

/// <summary>A room a kit laid out, in its own frame, which lies in the area at <paramref name="Frame"/>.</summary>
internal sealed record LaidRoom(string Name, Matrix4x4 Frame, BoundingBox Inside, BoundingBox Shell, IReadOnlyList<RoomOpening> Openings);
