using System.Numerics;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Rendering;

namespace SunnysideDays.Content.World.Interior;

/// <summary>
/// One room's side of a wall: a straight run along X or Z whose face the room sees, painted in the
/// room's colour and as thick as the room's share of the wall. Two rooms share a partition by each
/// building its own half, so each side takes its own paint. Positions along the run and out from
/// the face let one set of methods serve all four walls of a room.
/// </summary>
internal readonly record struct WallSkin(bool AlongX, float Face, float Inward, float Thickness, float From, float To)
{
    /// <summary>A point given along the wall, up from the floor and out from the face into the room.</summary>
    public Vector3 Point(float along, float up, float outward)
    {
        float across = Face + Inward * outward;
        return AlongX ? new Vector3(along, up, across) : new Vector3(across, up, along);
    }

    /// <summary>The heading of something that stands against this wall and faces into the room.</summary>
    public float FacingYaw => AlongX ? (Inward > 0 ? 0f : 180f) : (Inward > 0 ? 90f : -90f);

    /// <summary>+1 when "along" runs to the right of someone facing the wall from the room, else -1.</summary>
    public float RightSign => AlongX ? -Inward : Inward;

    /// <summary>
    /// Where a unit shape facing up (+Y) lands when laid flat on the wall facing the room, centred
    /// <paramref name="outward"/> from the face, <paramref name="width"/> along the wall and
    /// <paramref name="height"/> up it.
    /// </summary>
    public Matrix4x4 FaceOn(float along, float up, float outward, float width, float height) => AlongX
        ? MeshBuilder.Trs(Point(along, up, outward), new Vector3(90 * Inward, 0, 0), new Vector3(width, 1, height))
        : MeshBuilder.Trs(Point(along, up, outward), new Vector3(0, 0, -90 * Inward), new Vector3(height, 1, width));

    /// <summary>A flat rectangle on the wall, one face towards the room: paint, paper, tiles.</summary>
    public void Panel(MeshBuilder builder, float along0, float along1, float up0, float up1, float outward, Color color)
    {
        if (along1 - along0 < 1e-4f || up1 - up0 < 1e-4f) return;
        builder.Add(Primitives.Plane, FaceOn((along0 + along1) / 2, (up0 + up1) / 2, outward, along1 - along0, up1 - up0), color);
    }

    /// <summary>A flat round spot on the wall, facing the room.</summary>
    public void Spot(MeshBuilder builder, float along, float up, float outward, float diameter, Color color, int sides = 12) =>
        builder.Add(InteriorShapes.Disc(sides), FaceOn(along, up, outward, diameter, diameter), color);

    /// <summary>A flat round shape lying on the wall, its centre <paramref name="outward"/> from the face.</summary>
    public Matrix4x4 Disc(float along, float up, float outward, float diameter, float depth) =>
        MeshBuilder.Trs(Point(along, up, outward), AlongX ? new Vector3(90, 0, 0) : new Vector3(0, 0, 90),
            new Vector3(diameter, depth, diameter));

    /// <summary>A box between two positions along the wall, two heights and two distances out from the face (negative is inside the wall).</summary>
    public void Span(MeshBuilder builder, float along0, float along1, float up0, float up1, float out0, float out1, Color color)
    {
        if (along1 - along0 < 1e-4f || up1 - up0 < 1e-4f) return;
        var a = Point(along0, up0, out0);
        var b = Point(along1, up1, out1);
        var min = Vector3.Min(a, b);
        var max = Vector3.Max(a, b);
        builder.Box((min + max) * 0.5f, max - min, color);
    }

    /// <summary>
    /// Like <see cref="Span"/> for something fixed flat against the wall: the face against the
    /// wall is never seen, so it is left out.
    /// </summary>
    public void Flush(MeshBuilder builder, float along0, float along1, float up0, float up1, float out0, float out1, Color color)
    {
        if (along1 - along0 < 1e-4f || up1 - up0 < 1e-4f) return;
        var centre = Point((along0 + along1) / 2, (up0 + up1) / 2, (out0 + out1) / 2);
        builder.Add(InteriorShapes.BacklessBox, MeshBuilder.Trs(centre, new Vector3(0, FacingYaw, 0),
            new Vector3(along1 - along0, up1 - up0, out1 - out0)), color);
    }

    /// <summary>The wall itself from floor to ceiling, with holes where the openings are.</summary>
    public void Build(MeshBuilder builder, Color paint, float height, ReadOnlySpan<Opening> openings)
    {
        float at = From;
        foreach (var o in openings)
        {
            Span(builder, at, o.From, 0, height, -Thickness, 0, paint);
            Span(builder, o.From, o.To, 0, o.Bottom, -Thickness, 0, paint);
            Span(builder, o.From, o.To, o.Top, height, -Thickness, 0, paint);
            at = o.To;
        }
        Span(builder, at, To, 0, height, -Thickness, 0, paint);
    }

    /// <summary>A white board along the foot of the wall, broken where a doorway reaches the floor.</summary>
    public void Skirting(MeshBuilder builder, Color color, ReadOnlySpan<Opening> openings, float casing)
    {
        const float height = 0.11f, proud = 0.018f;
        float at = From;
        foreach (var o in openings)
        {
            if (!o.ReachesFloor) continue;
            Flush(builder, at, o.From - casing, 0, height, -0.01f, proud, color);
            at = o.To + casing;
        }
        Flush(builder, at, To, 0, height, -0.01f, proud, color);
    }

    /// <summary>A small moulding where the wall meets the ceiling, so the corner reads as finished.</summary>
    public void Cornice(MeshBuilder builder, Color color, float ceiling)
    {
        Flush(builder, From, To, ceiling - 0.07f, ceiling, -0.01f, 0.03f, color);
    }

    /// <summary>
    /// Boards <paramref name="board"/> thick covering the sides and head of an opening, right
    /// through <paramref name="through"/> of wall.
    /// </summary>
    public void Lining(MeshBuilder b, Opening o, float through, float board, Color trim)
    {
        Span(b, o.From, o.From + board, o.Bottom, o.Top, -through - 0.004f, 0.006f, trim);
        Span(b, o.To - board, o.To, o.Bottom, o.Top, -through - 0.004f, 0.006f, trim);
        Span(b, o.From, o.To, o.Top - board, o.Top, -through - 0.004f, 0.006f, trim);
    }

    /// <summary>Architraves <paramref name="width"/> wide round the sides and head of an opening, standing <paramref name="proud"/> of the face.</summary>
    public void Casing(MeshBuilder b, Opening o, float width, float proud, Color trim)
    {
        Flush(b, o.From - width, o.From, o.Bottom, o.Top + width, 0, proud, trim);
        Flush(b, o.To, o.To + width, o.Bottom, o.Top + width, 0, proud, trim);
        Flush(b, o.From - width, o.To + width, o.Top, o.Top + width, 0, proud, trim);
    }
}
