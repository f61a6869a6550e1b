using SunnysideDays.Content.World.Kit;
using System.Numerics;
using SunnysideDays.Content.World.Interior;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Rendering;
using static SunnysideDays.Content.World.School.SchoolPlan;

namespace SunnysideDays.Content.World.School;

// The children's desks and chairs, the teacher's chair, and the teacher's desk with the papers on it.
internal static partial class ClassroomBuilder
{
    /// <summary>
    /// The children's chairs, front row first, each from the window side: the foot point a seated
    /// child is placed at, facing the board. The desk stands in front of each.
    /// </summary>
    public static readonly Vector3[] Seats =
    [
        new(DeskColumns[0], 0, FrontRowZ), new(DeskColumns[1], 0, FrontRowZ), new(DeskColumns[2], 0, FrontRowZ),
        new(DeskColumns[0], 0, BackRowZ), new(DeskColumns[1], 0, BackRowZ), new(DeskColumns[2], 0, BackRowZ),
    ];

    /// <summary>The children face the board.</summary>
    public const float SeatYaw = 0f;

    /// <summary>The teacher's desk faces the class; its chair stands behind it, towards the board.</summary>
    public const float TeacherDeskYaw = 180f;

    public static readonly Vector3 TeacherSeat = TeacherDeskCentre + new Vector3(0, 0, TeacherDeskDepth / 2 + TeacherChairSetBack);

    /// <summary>Where the papers lie on the desk, in the desk's own frame (its front, +Z, towards the class).</summary>
    public static readonly Vector3 PaperStackOnDesk = new(0.05f, TeacherDeskHeight, -0.14f);

    // A child's chair and desk, in an adult's measure before scaling: the seat as high and as deep
    // as the chairs the sitting clips were made on, the desk top in reach of a seated child's hands.
    private const float SeatTop = 0.455f;
    private const float DeskTopHeight = 0.76f;
    private const float DeskFrontZ = 0.725f;
    private const float ChairBackZ = -0.27f;
    private const float DeskHalfWidth = 0.4f;

    private static void AddStudentDesks(MeshBuilder b, SolidSet solids)
    {
        for (int i = 0; i < Seats.Length; i++)
        {
            var place = new Placement(b, Seats[i], SeatYaw);
            AddChildChair(place, SchoolPalette.ChairSeats[i % SchoolPalette.ChairSeats.Length]);
            AddChildDesk(place, i);
            const float s = ChildScale;
            solids.Add($"Desk {i + 1}", place, new Vector3(-DeskHalfWidth, 0, ChairBackZ) * s, new Vector3(DeskHalfWidth, DeskTopHeight, DeskFrontZ) * s);
        }
    }

    /// <summary>A school chair: a moulded seat and back in a bright colour on a steel frame.</summary>
    private static void AddChildChair(Placement p, Color seat)
    {
        const float s = ChildScale;
        void Span(Vector3 min, Vector3 max, Color color) => p.Span(min * s, max * s, color);
        var steel = SchoolPalette.SteelFrame;
        foreach (float x in (ReadOnlySpan<float>)[-0.19f, 0.19f])
        {
            Span(new Vector3(x - 0.016f, 0, 0.12f), new Vector3(x + 0.016f, SeatTop - 0.04f, 0.152f), steel);
            Span(new Vector3(x - 0.016f, 0, -0.24f), new Vector3(x + 0.016f, 0.92f, -0.208f), steel);
        }
        Span(new Vector3(-0.22f, SeatTop - 0.045f, -0.25f), new Vector3(0.22f, SeatTop, 0.16f), seat);
        Span(new Vector3(-0.21f, 0.6f, -0.265f), new Vector3(0.21f, 0.9f, -0.225f), seat);
        Span(new Vector3(-0.17f, 0.12f, -0.23f), new Vector3(0.17f, 0.14f, -0.21f), steel);
    }

    /// <summary>A child's desk: a beech top with a book tray under it on a steel frame, and the child's things on top.</summary>
    private static void AddChildDesk(Placement p, int index)
    {
        const float s = ChildScale;
        void Span(Vector3 min, Vector3 max, Color color) => p.Span(min * s, max * s, color);
        var steel = SchoolPalette.SteelFrame;
        float top = DeskTopHeight, z0 = DeskFrontZ - 0.45f, z1 = DeskFrontZ, hw = DeskHalfWidth;
        Span(new Vector3(-hw, top - 0.035f, z0), new Vector3(hw, top, z1), SchoolPalette.DeskTop);
        Span(new Vector3(-hw - 0.005f, top - 0.045f, z0 - 0.005f), new Vector3(hw + 0.005f, top - 0.035f, z1 + 0.005f), SchoolPalette.DeskEdge);
        foreach (float x in (ReadOnlySpan<float>)[-hw + 0.03f, hw - 0.03f])
        {
            foreach (float z in (ReadOnlySpan<float>)[z0 + 0.04f, z1 - 0.04f])
                Span(new Vector3(x - 0.016f, 0, z - 0.016f), new Vector3(x + 0.016f, top - 0.045f, z + 0.016f), steel);
        }
        // The tray for books sits towards the far side, clear of the child's knees.
        Span(new Vector3(-hw + 0.05f, 0.6f, z0 + 0.2f), new Vector3(hw - 0.05f, 0.62f, z1 - 0.03f), SchoolPalette.DeskEdge);
        Span(new Vector3(-hw + 0.05f, 0.3f, z1 - 0.05f), new Vector3(hw - 0.05f, 0.62f, z1 - 0.03f), steel);

        // An exercise book (open on some desks), a pencil and a pencil case.
        var cover = SchoolPalette.Cards[(index + 2) % SchoolPalette.Cards.Length];
        var deskTop = p.Then(new Vector3(0, top * s, (z0 + 0.2f) * s), index * 7f - 14f);
        if (index % 2 == 0)
        {
            deskTop.Span(new Vector3(-0.22f, 0, -0.08f) * s, new Vector3(0.0f, 0.006f, 0.1f) * s, SchoolPalette.Paper);
            deskTop.Span(new Vector3(0.0f, 0, -0.08f) * s, new Vector3(0.22f, 0.006f, 0.1f) * s, SchoolPalette.Paper);
            for (int line = 0; line < 4; line++)
                deskTop.Add(Primitives.Plane, new Vector3(-0.11f, 0.0065f, -0.05f + line * 0.04f) * s, new Vector3(0.16f, 1, 0.006f) * s,
                    SchoolPalette.Ink);
            deskTop.Span(new Vector3(-0.23f, 0, -0.085f) * s, new Vector3(0.23f, 0.004f, 0.105f) * s, cover);
        }
        else
            deskTop.Span(new Vector3(-0.16f, 0, -0.1f) * s, new Vector3(0.08f, 0.01f, 0.11f) * s, cover);
        deskTop.Box(new Vector3(0.19f, 0.007f, 0.02f) * s, new Vector3(0.15f, 0.012f, 0.012f) * s, SchoolPalette.ChalkColours[1], new Vector3(0, 25, 0));
        deskTop.Span(new Vector3(0.12f, 0, 0.12f) * s, new Vector3(0.3f, 0.045f, 0.19f) * s, SchoolPalette.ChairSeats[(index + 1) % 4]);
    }

    /// <summary>The teacher's office chair behind the desk: a swivel seat on a five-spoked base, the back leaning a little.</summary>
    private static void AddTeacherChair(MeshBuilder b, SolidSet solids)
    {
        var p = new Placement(b, TeacherSeat, TeacherDeskYaw);
        var dark = SchoolPalette.OfficeChair;
        var black = SchoolPalette.Black;
        var hub = new Vector3(0, 0, -0.04f);
        for (int i = 0; i < 5; i++)
        {
            float yaw = i * 72f + 36f;
            var dir = Vector3.Transform(Vector3.UnitZ, MathUtil.Euler(0, yaw, 0));
            // Each spoke dips to its castor at the tip.
            p.Box(hub + dir * 0.14f + new Vector3(0, 0.05f, 0), new Vector3(0.04f, 0.05f, 0.3f), black, new Vector3(-8, yaw, 0));
        }
        p.Post(hub + new Vector3(0, 0.08f, 0), 0.025f, 0.31f, SchoolPalette.SteelDark);
        p.Span(new Vector3(-0.2f, 0.37f, -0.22f), new Vector3(0.2f, 0.39f, 0.14f), black);
        p.Span(new Vector3(-0.24f, 0.39f, -0.26f), new Vector3(0.24f, 0.46f, 0.2f), dark);
        p.Span(new Vector3(-0.03f, 0.4f, -0.3f), new Vector3(0.03f, 0.62f, -0.26f), black);
        p.Box(new Vector3(0, 0.8f, -0.3f), new Vector3(0.44f, 0.46f, 0.07f), dark, new Vector3(-8, 0, 0));
        foreach (float x in (ReadOnlySpan<float>)[-0.25f, 0.25f])
        {
            p.Span(new Vector3(x - 0.015f, 0.46f, -0.1f), new Vector3(x + 0.015f, 0.62f, -0.07f), black);
            p.Span(new Vector3(x - 0.03f, 0.62f, -0.2f), new Vector3(x + 0.03f, 0.65f, 0.06f), black);
        }
        solids.Add("Teacher's Chair", p, new Vector3(-0.25f, 0, -0.3f), new Vector3(0.25f, 1.0f, 0.2f));
        solids.Add("Teacher's Desk", new Placement(b, TeacherDeskCentre, TeacherDeskYaw),
            new Vector3(-TeacherDeskLength / 2, 0, -TeacherDeskDepth / 2), new Vector3(TeacherDeskLength / 2, TeacherDeskHeight, TeacherDeskDepth / 2));
    }

    /// <summary>
    /// The teacher's desk with what is on it but the papers, around its own foot (the middle of the
    /// desk on the floor), its front (+Z) towards the class: an oak top on a pedestal of drawers, a
    /// globe, an apple, a pot of pens, a mug and a pile of books.
    /// </summary>
    public static Mesh BuildTeacherDesk()
    {
        var b = new MeshBuilder("Teacher's Desk");
        var t = new Placement(b, Vector3.Zero);
        var oak = SchoolPalette.TeacherOak;
        var light = SchoolPalette.TeacherOakLight;
        float hl = TeacherDeskLength / 2, hd = TeacherDeskDepth / 2, top = TeacherDeskHeight;
        t.Span(new Vector3(-hl, top - 0.04f, -hd), new Vector3(hl, top, hd), light);
        // Drawers on the teacher's left, a panel leg on the right, and a modesty board towards the class.
        float p0 = -hl + 0.02f, p1 = -hl + 0.46f;
        t.Span(new Vector3(p0, 0, -hd + 0.02f), new Vector3(p1, top - 0.04f, hd - 0.02f), oak);
        for (int i = 0; i < 3; i++)
        {
            float y0 = 0.06f + i * 0.215f, y1 = y0 + 0.2f;
            t.Span(new Vector3(p0 + 0.02f, y0, -hd + 0.005f), new Vector3(p1 - 0.02f, y1, -hd + 0.02f), light);
            t.Span(new Vector3((p0 + p1) / 2 - 0.06f, y1 - 0.06f, -hd - 0.01f), new Vector3((p0 + p1) / 2 + 0.06f, y1 - 0.045f, -hd + 0.005f),
                SchoolPalette.Brass);
        }
        t.Span(new Vector3(hl - 0.05f, 0, -hd + 0.02f), new Vector3(hl - 0.02f, top - 0.04f, hd - 0.02f), oak);
        t.Span(new Vector3(p1, 0.22f, hd - 0.05f), new Vector3(hl - 0.05f, top - 0.04f, hd - 0.03f), oak);

        var onTop = t.Then(new Vector3(0, top, 0));
        AddGlobe(b, onTop.Then(new Vector3(0.46f, 0, 0.14f), 20f));
        // The apple a child left for the teacher, at the front corner.
        onTop.Add(LowPolyShapes.CoarseBlob, new Vector3(-0.5f, 0.042f, 0.2f), new Vector3(0.085f, 0.08f, 0.085f), InteriorPalette.Apple);
        onTop.Add(InteriorShapes.Cylinder(5), new Vector3(-0.5f, 0.09f, 0.2f), new Vector3(0.007f, 0.03f, 0.007f), InteriorPalette.Walnut);
        onTop.Box(new Vector3(-0.485f, 0.095f, 0.2f), new Vector3(0.03f, 0.004f, 0.015f), Palette.Leaves[2], new Vector3(0, 30, 20));
        // Pens in a pot, a mug of tea, a red pen for marking beside the papers.
        onTop.Post(new Vector3(-0.46f, 0, -0.16f), 0.04f, 0.1f, SchoolPalette.Cards[2], 8);
        Color[] pens = [SchoolPalette.ChalkColours[1], Color.Hex("#e5483f"), SchoolPalette.Ocean];
        for (int i = 0; i < pens.Length; i++)
            onTop.Box(new Vector3(-0.47f + i * 0.015f, 0.12f, -0.16f + (i - 1) * 0.012f), new Vector3(0.01f, 0.13f, 0.01f), pens[i],
                new Vector3((i - 1) * 8f, 0, (i - 1) * 10f));
        onTop.Post(new Vector3(-0.27f, 0, -0.22f), 0.04f, 0.09f, SchoolPalette.Mugs[3], 8);
        onTop.Post(new Vector3(-0.27f, 0.07f, -0.22f), 0.034f, 0.021f, Color.Hex("#b07a4f"), 8);
        onTop.Box(new Vector3(-0.222f, 0.05f, -0.22f), new Vector3(0.015f, 0.05f, 0.02f), SchoolPalette.Mugs[3]);
        onTop.Box(new Vector3(0.25f, 0.006f, -0.2f), new Vector3(0.13f, 0.01f, 0.01f), Color.Hex("#e5483f"), new Vector3(0, 15, 0));
        // Books for the day's lessons, piled at the far end.
        Color[] books = [Color.Hex("#5b8fd1"), Color.Hex("#f0c04a"), Color.Hex("#6fae6a")];
        for (int i = 0; i < books.Length; i++)
            onTop.Box(new Vector3(0.5f, 0.02f + i * 0.04f, -0.14f), new Vector3(0.2f - i * 0.015f, 0.038f, 0.27f - i * 0.02f), books[i],
                new Vector3(0, i * 9f - 6f, 0));
        return b.Build();
    }

    /// <summary>A globe on a brass stand, its axis tilted, green land on a blue sea, held in a half ring.</summary>
    private static void AddGlobe(MeshBuilder b, Placement p)
    {
        p.Post(Vector3.Zero, 0.07f, 0.02f, SchoolPalette.TeacherOak, 10);
        p.Post(new Vector3(0, 0.02f, 0), 0.012f, 0.05f, SchoolPalette.Brass, 6);
        var centre = new Vector3(0, 0.21f, 0);
        var globe = p.Then(centre);
        const float d = 0.24f;
        globe.Add(LowPolyShapes.Blob, Vector3.Zero, new Vector3(d), SchoolPalette.Ocean);
        (Vector3 At, Vector3 Size)[] land =
        [
            (new(0.06f, 0.05f, 0.08f), new(0.09f, 0.08f, 0.07f)), (new(-0.07f, -0.02f, 0.075f), new(0.07f, 0.1f, 0.06f)),
            (new(0.09f, -0.06f, -0.03f), new(0.06f, 0.07f, 0.08f)), (new(-0.05f, 0.07f, -0.08f), new(0.1f, 0.07f, 0.07f)),
        ];
        foreach (var (at, size) in land)
            globe.Add(LowPolyShapes.CoarseBlob, at, size, SchoolPalette.Land);
        // The half ring round its back, from pole to pole along the tilted axis, down to the stand.
        var tilt = MathUtil.Euler(0, 0, -23f);
        const float r = 0.14f;
        var previous = Vector3.Zero;
        for (int i = 0; i <= 8; i++)
        {
            float a = (-90f + i * 22.5f) * MathUtil.Deg2Rad;
            var point = globe.Point(Vector3.Transform(new Vector3(-MathF.Cos(a) * r, MathF.Sin(a) * r, 0), tilt));
            if (i > 0) SchoolProps.Rod(b, previous, point, 0.012f, SchoolPalette.Brass);
            previous = point;
        }
        SchoolProps.Rod(b, p.Point(new Vector3(0, 0.07f, 0)), globe.Point(Vector3.Transform(new Vector3(0, -r, 0), tilt)), 0.012f, SchoolPalette.Brass);
    }

    /// <summary>A pile of the children's papers, its foot on the desk: a block of sheets with a few loose on top, the top one written on.</summary>
    public static Mesh BuildPaperStack()
    {
        var b = new MeshBuilder("Paper Stack");
        var p = new Placement(b, Vector3.Zero);
        const float w = 0.21f, l = 0.297f;
        p.Span(new Vector3(-w / 2, 0, -l / 2), new Vector3(w / 2, 0.028f, l / 2), SchoolPalette.PaperShade);
        float y = 0.028f;
        float[] turns = [-6f, 4f, -2f];
        for (int i = 0; i < turns.Length; i++)
        {
            var sheet = p.Then(new Vector3(0.004f * (i - 1), y, 0.006f * i), turns[i]);
            sheet.Span(new Vector3(-w / 2, 0, -l / 2), new Vector3(w / 2, 0.003f, l / 2), SchoolPalette.Paper);
            y += 0.003f;
        }
        // The top sheet: a name line and rows of a child's writing.
        var page = p.Then(new Vector3(-0.004f + 0.004f, y + 0.0005f, 0.012f), turns[^1]);
        page.Add(Primitives.Plane, new Vector3(-0.05f, 0, -0.11f), new Vector3(0.08f, 1, 0.008f), SchoolPalette.Ink);
        for (int row = 0; row < 7; row++)
            page.Add(Primitives.Plane, new Vector3(row % 3 == 2 ? -0.02f : 0f, 0, -0.07f + row * 0.03f), new Vector3(row % 3 == 2 ? 0.12f : 0.16f, 1, 0.005f),
                SchoolPalette.Ink);
        return b.Build();
    }
}
