namespace SunnysideDays.Content.World.Kit;

/// <summary>
/// One room's side of a wall, in the frame of the kit that draws it: a straight run along X or Z
/// whose face the room sees, as thick as the room's share of the wall. Two rooms share a partition
/// by each building its own half, so each side takes its own paint. Positions along the run and
/// out from the face let one set of methods serve all four walls of a room.
/// </summary>
internal readonly record struct WallRun(bool AlongX, float Face, float Inward, float Thickness, float From, float To)
{
    /// <summary>A point given along the wall, up from the floor and out from the face into the room.</summary>
    public Vector3 Point(float along, float up, float outward)
    {
        float across = Face + Inward * outward;
        return AlongX ? new Vector3(along, up, across) : new Vector3(across, up, along);
    }

    /// <summary>The heading of something that stands against this wall and faces into the room.</summary>
    public float FacingYaw => AlongX ? (Inward > 0 ? 0f : 180f) : (Inward > 0 ? 90f : -90f);

    /// <summary>A box between two positions along the wall, two heights and two distances out from the face (negative is inside the wall).</summary>
    public void Span(Placement at, float along0, float along1, float up0, float up1, float out0, float out1, Color color)
    {
        if (along1 - along0 < 1e-4f || up1 - up0 < 1e-4f) return;
        var a = Point(along0, up0, out0);
        var b = Point(along1, up1, out1);
        at.Span(Vector3.Min(a, b), Vector3.Max(a, b), color);
    }

    /// <summary>Like <see cref="Span"/> for something fixed flat against the wall: the face against the wall is left out.</summary>
    public void Flush(Placement at, float along0, float along1, float up0, float up1, float out0, float out1, Color color)
    {
        if (along1 - along0 < 1e-4f || up1 - up0 < 1e-4f) return;
        var centre = Point((along0 + along1) / 2, (up0 + up1) / 2, (out0 + out1) / 2);
        at.Add(KitShapes.BacklessBox, centre, new Vector3(along1 - along0, up1 - up0, out1 - out0), color, new Vector3(0, FacingYaw, 0));
    }

    /// <summary>A flat rectangle on the wall, one face towards the room: paint, a band, tiles.</summary>
    public void Panel(Placement at, float along0, float along1, float up0, float up1, float outward, Color color)
    {
        if (along1 - along0 < 1e-4f || up1 - up0 < 1e-4f) return;
        var centre = Point((along0 + along1) / 2, (up0 + up1) / 2, outward);
        at.Add(Primitives.Plane, centre, new Vector3(along1 - along0, 1, up1 - up0), color, new Vector3(90, FacingYaw, 0));
    }

    /// <summary>The wall itself from floor to <paramref name="height"/>, with holes where the openings are (in order along it).</summary>
    public void Build(Placement at, Color paint, float height, IReadOnlyList<WallOpening> openings)
    {
        float from = From;
        foreach (var o in openings)
        {
            Span(at, from, o.From, 0, height, -Thickness, 0, paint);
            Span(at, o.From, o.To, 0, o.Bottom, -Thickness, 0, paint);
            Span(at, o.From, o.To, o.Top, height, -Thickness, 0, paint);
            from = o.To;
        }
        Span(at, from, To, 0, height, -Thickness, 0, paint);
    }

    /// <summary>Runs of the wall between <paramref name="from"/> and <paramref name="to"/> left clear by the openings that reach below <paramref name="below"/>, each widened by <paramref name="margin"/>.</summary>
    public IEnumerable<(float From, float To)> Clear(float from, float to, IReadOnlyList<WallOpening> openings, float below, float margin)
    {
        float at = from;
        foreach (var o in openings)
        {
            if (o.Bottom >= below) continue;
            if (o.From - margin > at) yield return (at, MathF.Min(o.From - margin, to));
            at = MathF.Max(at, o.To + margin);
        }
        if (to > at) yield return (at, to);
    }
}

/// <summary>
/// A hole in a wall between two points along it and two heights: a window, a doorway, a door
/// (<see cref="Shut"/> when it stays closed, so the wall stays solid across it).
/// </summary>
internal readonly record struct WallOpening(float From, float To, float Bottom, float Top, bool Shut = false)
{
    public static WallOpening Centred(float centre, float width, float bottom, float top, bool shut = false) =>
        new(centre - width / 2, centre + width / 2, bottom, top, shut);

    public float Centre => (From + To) / 2;
    public float Width => To - From;
}
