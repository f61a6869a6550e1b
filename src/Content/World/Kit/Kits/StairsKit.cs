namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// A straight flight against a wall: treads with nosings over white risers, a closed string and a
/// banister with spindles along the open side (+X), a newel post at the foot, and optionally a
/// child gate across the foot, a cupboard door under the flight and the well it climbs into above
/// the ceiling. The entry stands at the foot of the first riser, in the middle of the flight's
/// width; the flight climbs towards +Z up to the wall at <see cref="Params.Run"/>.
/// </summary>
internal sealed class StairsKit : Kit<StairsKit.Style, StairsKit.Params>
{
    public sealed class Style : KitStyle
    {
        public Color Riser = Color.White, Side = Color.White, Tread = Color.Hex("#c48a57"), Banister = Color.White, Rail = Color.Hex("#c48a57"),
            CupboardDoor = Color.White, Knob = Color.Hex("#d9b24c"), Gate = Color.White, Latch = Color.Hex("#7cbf8e");

        /// <summary>The well's walls above the ceiling, and the ceiling's own colour where its thickness shows round the hole.</summary>
        public Color WellPaint = Color.White, Skirting = Color.White, Ceiling = Color.White;
        public string CeilingMesh = "";
    }

    public sealed class Params
    {
        [Within(0.4f, 5f)] public float Width = 1f;
        [Within(2, 40)] public int Risers = 14;

        /// <summary>The height the flight climbs: the floor above.</summary>
        [Within(0.3f, 8f)] public float Rise = 2.82f;
        [Within(0.1f, 0.5f)] public float Going = 0.235f;

        /// <summary>From the foot of the first riser to the wall at the top (the last tread runs to it).</summary>
        public float Run = 3.3f;

        /// <summary>The ceiling of the room the flight stands in (the solid reaches it).</summary>
        public float Ceiling = 2.7f;

        public bool Gate;

        /// <summary>Where along the flight a cupboard door opens under it on the open side; none when unset.</summary>
        public float? Cupboard;

        /// <summary>The well round the top of the flight, from <see cref="WellFrom"/> along it up to <see cref="WellTop"/>; none when unset.</summary>
        public float? WellFrom;
        public float WellTop = 5.3f;

        /// <summary>The thickness of the well's walls on the wall side and at the top, and on the open side and the front.</summary>
        public float WellWall = 0.06f;
        public float WellOpenWall = 0.1f;

        /// <summary>Where the skirting of the landing above starts along the open side.</summary>
        public float LandingFrom = 3f;
    }

    protected override void Build(KitContext context, Style style, Params p)
    {
        if (!context.InRange("run", p.Run, p.Going * (p.Risers - 1) + 0.05f, 20f)) return;
        var at = context.At;
        float rise = p.Rise / p.Risers;
        Flight(at, style, p, rise);
        Banister(at, style, p, rise);
        if (p.Gate) Gate(at, style, p);
        if (p.WellFrom is { } wellFrom) Well(context, style, p, wellFrom);
        float hw = p.Width / 2;
        context.Solid("", new Vector3(-hw, 0, -0.24f), new Vector3(hw + 0.05f, p.Ceiling, p.Run));
    }

    /// <summary>Height of the line along the nosings at a point of the flight.</summary>
    private static float Nosing(float z, float rise, float going) => rise + z * (rise / going);

    private static void Flight(Placement at, Style style, Params p, float rise)
    {
        float hw = p.Width / 2;
        for (int i = 1; i <= p.Risers; i++)
        {
            float z0 = (i - 1) * p.Going;
            float z1 = i == p.Risers ? p.Run : z0 + p.Going;
            float top = i * rise;
            at.Box(new Vector3(0, (top - 0.03f) / 2, (z0 + z1) / 2), new Vector3(p.Width, top - 0.03f, z1 - z0), i == 1 ? style.Riser : style.Side);
            // Treads with a nosing over the riser below.
            at.Box(new Vector3(0.01f, top - 0.016f, (z0 + z1) / 2 - 0.012f), new Vector3(p.Width + 0.02f, 0.032f, z1 - z0 + 0.025f), style.Tread);
            // The riser face in clean white, a hair in front of the block behind it.
            at.Add(Primitives.Plane, new Vector3(0, top - rise / 2 - 0.016f, z0 - 0.003f), new Vector3(p.Width, 1, rise - 0.032f), style.Riser,
                new Vector3(-90, 0, 0));
        }

        // The closed string along the open side, following the slope.
        float angle = MathF.Atan2(rise, p.Going) * MathUtil.Rad2Deg;
        float zStart = -0.05f, zEnd = p.Run;
        float length = (zEnd - zStart) / MathF.Cos(angle * MathUtil.Deg2Rad);
        float mid = (zStart + zEnd) / 2;
        at.Box(new Vector3(hw + 0.012f, Nosing(mid, rise, p.Going) - 0.08f, mid), new Vector3(0.028f, 0.3f, length), style.Banister,
            new Vector3(-angle, 0, 0));

        if (p.Cupboard is not { } door) return;
        // A little cupboard under the flight.
        float x = hw + 0.012f;
        at.Box(new Vector3(x, 0.72f, door), new Vector3(0.024f, 1.34f, 0.72f), style.CupboardDoor);
        at.Box(new Vector3(x + 0.014f, 0.72f, door), new Vector3(0.01f, 1.2f, 0.58f), Color.Lerp(style.CupboardDoor, Color.Black, 0.04f));
        at.Add(LowPolyShapes.Gem, new Vector3(x + 0.035f, 0.8f, door - 0.27f), new Vector3(0.045f), style.Knob);
    }

    private static void Banister(Placement at, Style style, Params p, float rise)
    {
        float railX = p.Width / 2 - 0.045f;
        float angle = MathF.Atan2(rise, p.Going) * MathUtil.Rad2Deg;

        // The newel post at the foot, with a cap.
        const float newelZ = 0.05f;
        at.Box(new Vector3(railX, 0.6f, newelZ), new Vector3(0.09f, 1.2f, 0.09f), style.Banister);
        at.Box(new Vector3(railX, 1.22f, newelZ), new Vector3(0.12f, 0.05f, 0.12f), style.Rail);
        at.Add(LowPolyShapes.Gem, new Vector3(railX, 1.29f, newelZ), new Vector3(0.09f, 0.1f, 0.09f), style.Rail);

        // The handrail from the newel up into the well, and two spindles to a tread.
        float railStart = newelZ + 0.05f, railEnd = p.Run - 0.05f;
        float mid = (railStart + railEnd) / 2;
        float length = (railEnd - railStart) / MathF.Cos(angle * MathUtil.Deg2Rad);
        at.Box(new Vector3(railX, Nosing(mid, rise, p.Going) + 0.9f, mid), new Vector3(0.06f, 0.05f, length), style.Rail, new Vector3(-angle, 0, 0));
        for (int i = 1; i < p.Risers; i++)
        {
            float z0 = (i - 1) * p.Going;
            for (int k = 0; k < 2; k++)
            {
                float z = z0 + 0.06f + k * p.Going * 0.5f;
                if (z < newelZ + 0.08f) continue;
                float bottom = i * rise, top = Nosing(z, rise, p.Going) + 0.88f;
                at.Box(new Vector3(railX, (bottom + top) / 2, z), new Vector3(0.03f, top - bottom, 0.03f), style.Banister);
            }
        }
    }

    /// <summary>The child gate that keeps little ones (and the player) off the stairs.</summary>
    private static void Gate(Placement at, Style style, Params p)
    {
        var white = style.Gate;
        const float z = -0.07f;
        float x0 = -p.Width / 2 + 0.02f, x1 = p.Width / 2 - 0.03f;
        at.Box(new Vector3(x0 + 0.02f, 0.42f, z), new Vector3(0.04f, 0.84f, 0.04f), white);
        at.Box(new Vector3(x1 - 0.02f, 0.42f, z), new Vector3(0.04f, 0.84f, 0.04f), white);
        at.Box(new Vector3((x0 + x1) / 2, 0.8f, z), new Vector3(x1 - x0, 0.035f, 0.035f), white);
        at.Box(new Vector3((x0 + x1) / 2, 0.06f, z), new Vector3(x1 - x0, 0.035f, 0.035f), white);
        const int bars = 9;
        for (int i = 1; i < bars; i++)
        {
            float x = x0 + (x1 - x0) * i / bars;
            at.Box(new Vector3(x, 0.43f, z), new Vector3(0.016f, 0.72f, 0.016f), white);
        }
        at.Box(new Vector3(x1 - 0.07f, 0.76f, z - 0.01f), new Vector3(0.08f, 0.08f, 0.05f), style.Latch);
        // Fixed to the wall with a pair of cups.
        float wall = -p.Width / 2 + 0.01f;
        at.Box(new Vector3(wall, 0.7f, z), new Vector3(0.02f, 0.06f, 0.06f), white);
        at.Box(new Vector3(wall, 0.15f, z), new Vector3(0.02f, 0.06f, 0.06f), white);
    }

    /// <summary>The well the flight climbs into: its walls above the ceiling, the ceiling over it and the landing's skirting.</summary>
    private static void Well(KitContext context, Style style, Params p, float from)
    {
        var at = context.At;
        var ceilings = style.CeilingMesh.Length > 0 ? context.On(style.CeilingMesh) : at;
        float hw = p.Width / 2, bottom = p.Ceiling, edge = p.Rise, top = p.WellTop;
        float x0 = -hw - p.WellWall, x1 = hw + p.WellOpenWall;
        // The front and top walls run across the ends of the side walls, closing the corners.
        var walls = new[]
        {
            new WallRun(false, -hw, 1, p.WellWall, from, p.Run),
            new WallRun(false, hw, -1, p.WellOpenWall, from, p.Run),
            new WallRun(true, from, 1, p.WellOpenWall, x0, x1),
            new WallRun(true, p.Run, -1, p.WellWall, x0, x1),
        };
        foreach (var wall in walls)
        {
            // The ceiling's own thickness shows round the hole, in the ceiling's colour.
            wall.Span(ceilings, wall.From, wall.To, bottom, edge, -wall.Thickness, 0, style.Ceiling);
            wall.Span(at, wall.From, wall.To, edge, top, -wall.Thickness, 0, style.WellPaint);
        }
        ceilings.Box(new Vector3(0, top + 0.06f, (from + p.Run) / 2), new Vector3(p.Width + 0.2f, 0.12f, p.Run - from + 0.2f), style.Ceiling);
        // The landing's skirting, at the height the flight arrives.
        walls[3].Span(at, -hw, hw, edge, edge + 0.11f, -0.01f, 0.018f, style.Skirting);
        walls[1].Span(at, p.LandingFrom, p.Run, edge, edge + 0.11f, -0.01f, 0.018f, style.Skirting);
    }
}
