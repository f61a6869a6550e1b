using SunnysideDays.Content.World.Kit;
using System.Numerics;
using SunnysideDays.Content.World.Interior;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Rendering;
using static SunnysideDays.Content.World.School.SchoolPlan;

namespace SunnysideDays.Content.World.School;

/// <summary>
/// The classroom: a green board with the morning's chalk across the front wall under an alphabet
/// strip, the teacher's desk and chair at the front by the door side, six child-sized desks in two
/// rows facing the board, tall windows on the children's left, a reading corner, coat pegs and the
/// children's drawings at the back, shelves of trays along the side wall. The teacher's desk and
/// the papers on it are objects of their own (<see cref="BuildTeacherDesk"/>, <see cref="BuildPaperStack"/>).
/// </summary>
internal static partial class ClassroomBuilder
{
    private static readonly WallSkin FrontWall = SchoolShell.ClassroomNorth;
    private static readonly WallSkin BackWall = SchoolShell.ClassroomSouth;
    private static readonly WallSkin WindowWall = SchoolShell.ClassroomWest;
    private static readonly WallSkin SideWall = SchoolShell.ClassroomEast;

    /// <summary>Where the board's middle is along the front wall.</summary>
    public const float BoardCentreX = ClassroomCentreX;

    public static void Build(MeshBuilder b, MeshBuilder glass, SolidSet solids)
    {
        AddBoard(b);
        AddChalkWriting(b);
        AddAlphabet(b);
        AddFrontWallThings(b);
        AddStudentDesks(b, solids);
        AddTeacherChair(b, solids);
        AddSideCabinet(b, solids);
        AddReadingCorner(b, solids);
        AddBackWall(b);
        AddWindowThings(b);
        // The door stands open into the room, flat against the back wall beside its frame.
        var hinge = new Vector3(SchoolShell.ClassroomDoorway.From + LiningThickness + 0.005f, 0, RoomsSouthZ + 0.03f);
        SchoolShell.OpenDoor(b, glass, hinge, 185f, SchoolPalette.ClassroomDoor);
        solids.Add("Classroom Door", hinge + new Vector3(-DoorWidth, 0, -0.02f), hinge + new Vector3(0, DoorHeight, 0.13f));
        solids.Add("Board", FrontWall.Point(BoardCentreX - BoardWidth / 2 - 0.06f, 0, 0), FrontWall.Point(BoardCentreX + BoardWidth / 2 + 0.06f, BoardTop + 0.06f, 0.1f));
    }

    private static void AddBoard(MeshBuilder b)
    {
        var w = FrontWall;
        float x0 = BoardCentreX - BoardWidth / 2, x1 = BoardCentreX + BoardWidth / 2;
        const float rim = 0.05f;
        w.Flush(b, x0 - rim, x1 + rim, BoardBottom - rim, BoardTop + rim, -0.003f, 0.03f, SchoolPalette.BoardFrame);
        w.Panel(b, x0, x1, BoardBottom, BoardTop, 0.031f, SchoolPalette.Board);
        // The chalk tray along the foot, with its sticks and the board rubber.
        w.Span(b, x0 - rim, x1 + rim, BoardBottom - rim - 0.025f, BoardBottom - rim, -0.003f, 0.1f, SchoolPalette.BoardFrame);
        w.Span(b, x0 - rim, x1 + rim, BoardBottom - rim, BoardBottom - rim + 0.025f, 0.085f, 0.1f, SchoolPalette.BoardFrame);
        float tray = BoardBottom - rim;
        Color[] sticks = [SchoolPalette.Chalk, SchoolPalette.ChalkColours[0], SchoolPalette.Chalk, SchoolPalette.ChalkColours[1], SchoolPalette.ChalkColours[2]];
        for (int i = 0; i < sticks.Length; i++)
        {
            float x = x0 + 0.5f + i * 0.11f;
            b.Box(w.Point(x, tray + 0.006f, 0.055f), new Vector3(0.075f, 0.012f, 0.012f), sticks[i], new Vector3(0, i * 9f - 12f, 0));
        }
        float e = x1 - 0.55f;
        w.Span(b, e - 0.08f, e + 0.08f, tray, tray + 0.035f, 0.035f, 0.085f, SchoolPalette.TeacherOakLight);
        w.Span(b, e - 0.08f, e + 0.08f, tray + 0.035f, tray + 0.045f, 0.035f, 0.085f, SchoolPalette.Black);
    }

    /// <summary>The morning's board: a greeting, two sums, and a sun over a house in coloured chalk.</summary>
    private static void AddChalkWriting(MeshBuilder b)
    {
        var w = FrontWall;
        const float on = 0.034f, stroke = 0.014f;
        var chalk = SchoolPalette.Chalk;
        float x0 = BoardCentreX - BoardWidth / 2;
        StrokeLettering.WriteCentred(b, w, "GOOD MORNING!", BoardCentreX, 1.82f, 0.22f, 0.018f, on, chalk);
        float lineWidth = StrokeLettering.Width("GOOD MORNING!", 0.22f);
        StrokeLettering.Strip(b, w.Point(BoardCentreX - lineWidth / 2, 1.74f, on), w.Point(BoardCentreX + lineWidth / 2, 1.745f, on),
            SchoolShell.Normal(w), 0.012f, SchoolPalette.ChalkColours[1]);
        StrokeLettering.Write(b, w, "2 + 3 = 5", x0 + 0.3f, 1.46f, 0.15f, stroke, on, chalk);
        StrokeLettering.Write(b, w, "7 - 4 = 3", x0 + 0.3f, 1.23f, 0.15f, stroke, on, chalk);
        StrokeLettering.Write(b, w, "10 + 1 = ?", x0 + 0.3f, 1.0f, 0.15f, stroke, on, SchoolPalette.ChalkColours[2]);

        // The drawing: a house under a sun, in yellow, pink and blue chalk.
        var normal = SchoolShell.Normal(w);
        Vector3 P(float x, float y) => w.Point(x, y, on);
        float hx = x0 + 2.85f, hy = 1.0f;
        var blue = SchoolPalette.ChalkColours[2];
        var pink = SchoolPalette.ChalkColours[0];
        var yellow = SchoolPalette.ChalkColours[1];
        Vector2[] house = [new(-0.2f, 0), new(0.2f, 0), new(0.2f, 0.3f), new(-0.2f, 0.3f), new(-0.2f, 0)];
        for (int i = 0; i + 1 < house.Length; i++)
            StrokeLettering.Strip(b, P(hx + house[i].X, hy + house[i].Y), P(hx + house[i + 1].X, hy + house[i + 1].Y), normal, stroke, blue);
        StrokeLettering.Strip(b, P(hx - 0.26f, hy + 0.28f), P(hx, hy + 0.52f), normal, stroke, pink);
        StrokeLettering.Strip(b, P(hx, hy + 0.52f), P(hx + 0.26f, hy + 0.28f), normal, stroke, pink);
        StrokeLettering.Strip(b, P(hx - 0.05f, hy), P(hx - 0.05f, hy + 0.16f), normal, stroke, blue);
        StrokeLettering.Strip(b, P(hx + 0.05f, hy), P(hx + 0.05f, hy + 0.16f), normal, stroke, blue);
        StrokeLettering.Strip(b, P(hx - 0.05f, hy + 0.16f), P(hx + 0.05f, hy + 0.16f), normal, stroke, blue);
        float sx = hx + 0.5f, sy = 1.5f, r = 0.085f;
        for (int i = 0; i < 8; i++)
        {
            float a0 = i * MathF.Tau / 8, a1 = (i + 1) * MathF.Tau / 8;
            StrokeLettering.Strip(b, P(sx + MathF.Cos(a0) * r, sy + MathF.Sin(a0) * r), P(sx + MathF.Cos(a1) * r, sy + MathF.Sin(a1) * r), normal, stroke, yellow);
            float ar = a0 + MathF.Tau / 16;
            StrokeLettering.Strip(b, P(sx + MathF.Cos(ar) * r * 1.45f, sy + MathF.Sin(ar) * r * 1.45f),
                P(sx + MathF.Cos(ar) * r * 2.0f, sy + MathF.Sin(ar) * r * 2.0f), normal, stroke, yellow);
        }
        // Ground under the house.
        StrokeLettering.Strip(b, P(hx - 0.45f, hy - 0.02f), P(hx + 0.45f, hy - 0.02f), normal, stroke, SchoolPalette.Land);
    }

    /// <summary>The alphabet on coloured cards right across the top of the front wall.</summary>
    private static void AddAlphabet(MeshBuilder b)
    {
        var w = FrontWall;
        const string letters = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";
        float from = WestX + 0.3f, to = ClassroomEastX - 0.3f;
        float pitch = (to - from) / letters.Length, card = pitch - 0.02f;
        const float bottom = 2.42f, top = 2.78f;
        for (int i = 0; i < letters.Length; i++)
        {
            float centre = from + pitch * (i + 0.5f);
            w.Panel(b, centre - card / 2, centre + card / 2, bottom, top, 0.004f, SchoolPalette.Cards[i % SchoolPalette.Cards.Length]);
            StrokeLettering.WriteCentred(b, w, letters[i].ToString(), centre, bottom + 0.08f, 0.2f, 0.02f, 0.007f, SchoolPalette.Lettering);
        }
    }

    /// <summary>The clock over the teacher's desk, at five to nine, and a chart of the week's weather left of the board.</summary>
    private static void AddFrontWallThings(MeshBuilder b)
    {
        var w = FrontWall;
        WallClock.Add(b, w, TeacherDeskCentre.X + 0.25f, 1.98f, 0.38f, 8, 55);

        // The weather chart: a sun, a cloud and rain, with the days under them.
        float cx = WestX + 0.95f, cy = 1.55f;
        w.Flush(b, cx - 0.5f, cx + 0.5f, cy - 0.62f, cy + 0.62f, -0.003f, 0.012f, SchoolPalette.Paper);
        w.Panel(b, cx - 0.46f, cx + 0.46f, cy + 0.38f, cy + 0.58f, 0.014f, SchoolPalette.Cards[2]);
        StrokeLettering.WriteCentred(b, w, "WEATHER", cx, cy + 0.42f, 0.12f, 0.014f, 0.017f, SchoolPalette.Lettering);
        w.Spot(b, cx - 0.28f, cy + 0.12f, 0.016f, 0.2f, Color.Hex("#f7cf4f"));
        w.Spot(b, cx, cy + 0.12f, 0.016f, 0.16f, Color.Hex("#e8eef3"));
        w.Spot(b, cx + 0.07f, cy + 0.16f, 0.018f, 0.13f, Color.Hex("#e8eef3"));
        w.Spot(b, cx + 0.28f, cy + 0.15f, 0.016f, 0.16f, Color.Hex("#b9c6d2"));
        for (int i = 0; i < 3; i++)
            w.Panel(b, cx + 0.22f + i * 0.05f, cx + 0.235f + i * 0.05f, cy - 0.02f, cy + 0.06f, 0.017f, SchoolPalette.Ocean);
        for (int row = 0; row < 4; row++)
        {
            float y = cy - 0.16f - row * 0.11f;
            w.Panel(b, cx - 0.42f, cx + 0.42f, y - 0.002f, y + 0.002f, 0.015f, SchoolPalette.PaperShade);
            w.Spot(b, cx - 0.34f, y + 0.05f, 0.017f, 0.06f, SchoolPalette.Cards[row]);
        }
    }
}
