using System.Numerics;
using SunnysideDays.Engine.Rendering;

namespace SunnysideDays.Content.World.Kit;

/// <summary>
/// What a kit writes one copy into: its frame in the entry's mesh (and the area's other meshes by
/// name, for glass and glowing parts), the area's solids and anchors, and a way to report a problem
/// that names the layout and the entry.
/// </summary>
internal sealed class KitContext
{
    private readonly Func<string, MeshBuilder?> _mesh;
    private readonly Matrix4x4 _drawFrame;
    private readonly Matrix4x4 _areaFrame;
    private readonly SolidSet _solids;
    private readonly Action<string, Vector3, float> _anchor;
    private readonly Action<string> _problem;

    public KitContext(string entryName, MeshBuilder target, Func<string, MeshBuilder?> mesh, Matrix4x4 drawFrame, Matrix4x4 areaFrame,
        SolidSet solids, Action<string, Vector3, float> anchor, Action<string> problem)
    {
        EntryName = entryName;
        _mesh = mesh;
        _drawFrame = drawFrame;
        _areaFrame = areaFrame;
        _solids = solids;
        _anchor = anchor;
        _problem = problem;
        At = new Placement(target, drawFrame);
    }

    /// <summary>The entry's name in the layout (or its kit's name where it has none).</summary>
    public string EntryName { get; }

    /// <summary>The copy's own frame in the mesh the layout puts it in.</summary>
    public Placement At { get; }

    public int ProblemCount { get; private set; }

    /// <summary>The same frame in another of the area's meshes (glass, glowing parts); a missing mesh is reported and drawn nowhere.</summary>
    public Placement On(string mesh)
    {
        var builder = _mesh(mesh);
        if (builder != null) return new Placement(builder, _drawFrame);
        Problem($"the area has no mesh '{mesh}'");
        return new Placement(new MeshBuilder(mesh), _drawFrame);
    }

    /// <summary>A solid round part of the copy, given in its own frame; widened to stay square with the area.</summary>
    public void Solid(string name, Vector3 localMin, Vector3 localMax) =>
        _solids.Add($"{EntryName} {name}".Trim(), new Placement(null!, _areaFrame), localMin, localMax);

    /// <summary>A named place the copy offers (a seat, the front of a desk), in its own frame: anchor "entry/name".</summary>
    public void Anchor(string name, Vector3 local, float yawDegrees) =>
        _anchor($"{EntryName}/{name}", Vector3.Transform(local, _areaFrame), yawDegrees);

    /// <summary>Reports a bad parameter or style value: one error line naming the layout and the entry.</summary>
    public void Problem(string message)
    {
        ProblemCount++;
        _problem(message);
    }

    /// <summary>Checks that a number lies in a range, reporting it when it does not.</summary>
    public bool InRange(string what, float value, float min, float max)
    {
        if (float.IsFinite(value) && value >= min && value <= max) return true;
        Problem($"{what} {value} is outside {min} to {max}");
        return false;
    }
}
