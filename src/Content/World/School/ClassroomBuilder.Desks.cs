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
    }
}
