namespace SunnysideDays.Content.World.Kit;

/// <summary>
/// A piece of furniture's own frame: positions in metres from its foot, its front towards local +Z.
/// A sofa is written once facing forward and turned to face the television wherever it stands.
/// </summary>
internal readonly struct Placement
{
    private readonly MeshBuilder _builder;
    private readonly Matrix4x4 _toWorld;

    public Placement(MeshBuilder builder, Vector3 foot, float yawDegrees = 0f)
        : this(builder, MeshBuilder.Trs(foot, new Vector3(0, yawDegrees, 0), Vector3.One))
    {
    }

    public Placement(MeshBuilder builder, Matrix4x4 toWorld)
    {
        _builder = builder;
        _toWorld = toWorld;
    }

    public Vector3 Point(Vector3 local) => Vector3.Transform(local, _toWorld);

    /// <summary>
    /// A point of a copy as someone facing its front sees it: <paramref name="across"/> to their
    /// right, up from its foot, and <paramref name="outward"/> towards them. Things laid out along
    /// a front (the windows of a wall, the plants of a bed) are written left to right this way.
    /// </summary>
    public static Vector3 Front(float across, float up, float outward) => new(-across, up, outward);

    /// <summary>The frame as a matrix, for pieces placed by hand inside it.</summary>
    public Matrix4x4 ToWorld => _toWorld;

    /// <summary>A turn in the frame about its foot's upright axis, e.g. a door leaf on its hinge.</summary>
    public Placement Turned(Vector3 pivot, float yawDegrees) =>
        new(_builder, Matrix4x4.CreateTranslation(-pivot) * MeshBuilder.Trs(pivot, new Vector3(0, yawDegrees, 0), Vector3.One) * _toWorld);

    /// <summary>A flat quad in the frame, facing away from <paramref name="inside"/>.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 inside, Color color) =>
        _builder.Quad(Point(a), Point(b), Point(c), Point(d), Point(inside), color);

    /// <summary>A flat triangle in the frame, facing away from <paramref name="inside"/>.</summary>
    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 inside, Color color) =>
        _builder.Triangle(Point(a), Point(b), Point(c), Point(inside), color);

    /// <summary>The same frame mirrored across its upright middle (X to -X): a door hung from its other side.</summary>
    public Placement Mirrored() => new(_builder, Matrix4x4.CreateScale(-1, 1, 1) * _toWorld);

    /// <summary>A frame inside this one, for a part that is itself turned (a chair at a table).</summary>
    public Placement Then(Vector3 foot, float yawDegrees = 0f) =>
        new(_builder, MeshBuilder.Trs(foot, new Vector3(0, yawDegrees, 0), Vector3.One) * _toWorld);

    public void Add(Mesh mesh, Vector3 center, Vector3 size, Color color, Vector3 eulerDegrees = default) =>
        _builder.Add(mesh, MeshBuilder.Trs(center, eulerDegrees, size) * _toWorld, color);

    /// <summary>A shape placed by a matrix of the frame's own (a rod or a stroke laid between two points).</summary>
    public void Add(Mesh mesh, Matrix4x4 local, Color color) => _builder.Add(mesh, local * _toWorld, color);

    public void Box(Vector3 center, Vector3 size, Color color, Vector3 eulerDegrees = default) =>
        Add(Primitives.Cube, center, size, color, eulerDegrees);

    /// <summary>A box given by two opposite corners.</summary>
    public void Span(Vector3 min, Vector3 max, Color color) => Box((min + max) * 0.5f, max - min, color);

    /// <summary>A thin square rod from <paramref name="a"/> to <paramref name="z"/>: a wire, a bar, a piece of a ring.</summary>
    public void Rod(Vector3 a, Vector3 z, float thickness, Color color)
    {
        var run = z - a;
        float length = run.Length();
        if (length < 1e-5f) return;
        var along = run / length;
        var side = Vector3.Normalize(Vector3.Cross(along, MathF.Abs(along.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
        var other = Vector3.Cross(side, along);
        var centre = (a + z) * 0.5f;
        Add(Primitives.Cube, new Matrix4x4(
            side.X * thickness, side.Y * thickness, side.Z * thickness, 0,
            along.X * length, along.Y * length, along.Z * length, 0,
            other.X * thickness, other.Y * thickness, other.Z * thickness, 0,
            centre.X, centre.Y, centre.Z, 1), color);
    }

    /// <summary>
    /// A flat strip from <paramref name="a"/> to <paramref name="z"/> facing <paramref name="normal"/>,
    /// lengthened by its width so strips meeting at a corner close it: a stroke of chalk or paint.
    /// </summary>
    public void Strip(Vector3 a, Vector3 z, Vector3 normal, float width, Color color)
    {
        var run = z - a;
        float length = run.Length();
        if (length < 1e-5f) return;
        var along = run / length;
        var across = Vector3.Normalize(Vector3.Cross(along, normal));
        var centre = (a + z) * 0.5f;
        float l = length + width;
        Add(Primitives.Plane, new Matrix4x4(
            along.X * l, along.Y * l, along.Z * l, 0,
            normal.X, normal.Y, normal.Z, 0,
            across.X * width, across.Y * width, across.Z * width, 0,
            centre.X, centre.Y, centre.Z, 1), color);
    }

    /// <summary>An upright cylinder of few sides standing on <paramref name="foot"/>.</summary>
    public void Post(Vector3 foot, float radius, float height, Color color, int sides = 8) =>
        Add(KitShapes.Standing(sides), foot + new Vector3(0, height / 2, 0), new Vector3(radius * 2, height, radius * 2), color);

    // Things on a wall: the frame's foot is on the wall's face and its front (+Z) looks into the
    // room, so "right" as seen from the room runs along -X.

    /// <summary>
    /// Like <see cref="Span"/> for something fixed flat against a wall behind it (at -Z): the face
    /// against the wall is never seen, so it is left out.
    /// </summary>
    public void Flush(Vector3 min, Vector3 max, Color color)
    {
        if (max.X - min.X < 1e-4f || max.Y - min.Y < 1e-4f) return;
        Add(KitShapes.BacklessBox, (min + max) * 0.5f, max - min, color);
    }

    /// <summary>A flat rectangle facing +Z at depth <paramref name="z"/>: paint, paper, tiles on a wall.</summary>
    public void Panel(float x0, float x1, float y0, float y1, float z, Color color)
    {
        if (MathF.Abs(x1 - x0) < 1e-4f || MathF.Abs(y1 - y0) < 1e-4f) return;
        Add(Primitives.Plane, new Vector3((x0 + x1) / 2, (y0 + y1) / 2, z), new Vector3(MathF.Abs(x1 - x0), 1, MathF.Abs(y1 - y0)), color,
            new Vector3(90, 0, 0));
    }

    /// <summary>A flat round spot facing +Z.</summary>
    public void Spot(Vector3 centre, float diameter, Color color, int sides = 12) =>
        Add(KitShapes.Disc(sides), centre, new Vector3(diameter, 1, diameter), color, new Vector3(90, 0, 0));

    /// <summary>A round shape lying with its axis along Z (a clock's case, a mirror's ring), <paramref name="depth"/> deep.</summary>
    public void Lying(Mesh mesh, Vector3 centre, float diameter, float depth, Color color) =>
        Add(mesh, centre, new Vector3(diameter, depth, diameter), color, new Vector3(90, 0, 0));

    /// <summary>A flat rectangle lying on the floor or a top, facing up, turned by <paramref name="yawDegrees"/>.</summary>
    public void Flat(Vector3 centre, float width, float length, Color color, float yawDegrees = 0f) =>
        Add(Primitives.Plane, centre, new Vector3(width, 1, length), color, new Vector3(0, yawDegrees, 0));
}
