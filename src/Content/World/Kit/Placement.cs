using System.Numerics;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Content.World.Interior;
using SunnysideDays.Engine.Rendering;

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

    /// <summary>A frame inside this one, for a part that is itself turned (a chair at a table).</summary>
    public Placement Then(Vector3 foot, float yawDegrees = 0f) =>
        new(_builder, MeshBuilder.Trs(foot, new Vector3(0, yawDegrees, 0), Vector3.One) * _toWorld);

    public void Add(Mesh mesh, Vector3 center, Vector3 size, Color color, Vector3 eulerDegrees = default) =>
        _builder.Add(mesh, MeshBuilder.Trs(center, eulerDegrees, size) * _toWorld, color);

    public void Box(Vector3 center, Vector3 size, Color color, Vector3 eulerDegrees = default) =>
        Add(Primitives.Cube, center, size, color, eulerDegrees);

    /// <summary>A box given by two opposite corners.</summary>
    public void Span(Vector3 min, Vector3 max, Color color) => Box((min + max) * 0.5f, max - min, color);

    /// <summary>An upright cylinder of few sides standing on <paramref name="foot"/>.</summary>
    public void Post(Vector3 foot, float radius, float height, Color color, int sides = 8) =>
        Add(InteriorShapes.Standing(sides), foot + new Vector3(0, height / 2, 0), new Vector3(radius * 2, height, radius * 2), color);
}
