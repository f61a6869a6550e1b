/*
 * Fills the side, back and window walls of the classroom with fittings, written as geometry into
 * the shared mesh b. Build calls AddSideCabinet, AddReadingCorner, AddBackWall and AddWindowThings
 * once each, and AddSideCabinet calls AddWorldMap. Each method takes a wall skin and places things
 * on it by distance along the wall, height, and distance out into the room; flat layers sit a few
 * millimetres apart so that they do not share a plane. Only the cabinet, the bookshelf and the
 * bean bags are also added to solids. The methods keep no state of their own and read nothing back
 * from b, so what they share is the wall skins, the plan and the palettes.
 */
using SunnysideDays.Content.World.Kit;
using System.Numerics;
using SunnysideDays.Content.World.Interior;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Rendering;
using static SunnysideDays.Content.World.School.SchoolPlan;

namespace SunnysideDays.Content.World.School;

// Round the walls: the shelves of trays on the side wall under the map and the numbers, the
// reading corner, the coat pegs and the children's drawings at the back, the radiators and plants
// at the windows.
internal static partial class ClassroomBuilder
{
    /// <summary>
    /// From and To are places along the side wall. The trays, end plants and solid follow them, but
    /// the things at 5.1, 6.0 and 7.0, the map and the number cards have fixed places and must be
    /// moved by hand.
    /// </summary>
    private const float CabinetFrom = 4.1f, CabinetTo = 8.5f, CabinetHeight = 0.86f, CabinetDepth = 0.45f;

    private static void AddSideCabinet(MeshBuilder b, SolidSet solids)
    {
        var w = SideWall;
        // Starting 0.002 behind the wall's face leaves no slit of light between cabinet and wall.
        w.Span(b, CabinetFrom, CabinetTo, 0, CabinetHeight, -0.002f, CabinetDepth, SchoolPalette.Counter);
        w.Span(b, CabinetFrom - 0.01f, CabinetTo + 0.01f, CabinetHeight, CabinetHeight + 0.03f, -0.002f, CabinetDepth + 0.02f, SchoolPalette.TeacherOakLight);
        // Rows of the children's trays in bright plastic.
        const int columns = 9, rows = 3;
        // 4.4 of length over 9 columns gives a pitch of about 0.489, so each tray is about 0.449
        // wide with a gap of 0.04 to the next.
        float pitch = (CabinetTo - CabinetFrom) / columns;
        for (int c = 0; c < columns; c++)
        for (int r = 0; r < rows; r++)
        {
            // The rows start at 0.1, 0.34 and 0.58, so the top row ends at 0.78, under the body's
            // height of 0.86. A fourth row would start at 0.82 and run past it.
            float a0 = CabinetFrom + c * pitch + 0.02f, a1 = a0 + pitch - 0.04f, y0 = 0.1f + r * 0.24f, y1 = y0 + 0.2f;
            // Each row shifts the colours by two, so that a column does not repeat one colour
            // straight above itself.
            w.Panel(b, a0, a1, y0, y1, CabinetDepth + 0.002f, SchoolPalette.Cards[(c + r * 2) % SchoolPalette.Cards.Length]);
            w.Panel(b, (a0 + a1) / 2 - 0.05f, (a0 + a1) / 2 + 0.05f, y1 - 0.06f, y1 - 0.03f, CabinetDepth + 0.004f, SchoolPalette.Paper);
        }
        // On top: two plants, a box of crayons and a pile of drawing paper.
        float topY = CabinetHeight + 0.03f;
        SchoolProps.Plant(b, w.Point(CabinetFrom + 0.3f, topY, 0.22f), 0.5f, 1);
        SchoolProps.Plant(b, w.Point(CabinetTo - 0.35f, topY, 0.22f), 0.42f, 2);
        b.Box(w.Point(6.0f, topY + 0.05f, 0.22f), new Vector3(0.26f, 0.1f, 0.16f), SchoolPalette.ChalkColours[1]);
        for (int i = 0; i < 6; i++)
            b.Box(w.Point(6.0f - 0.1f + i * 0.04f, topY + 0.12f, 0.22f), new Vector3(0.015f, 0.06f, 0.015f), SchoolPalette.Cards[i % 5]);
        // Box is not told about the wall, so its size is along the world's axes and the last
        // vector is a turn in degrees, here a slight one to make the pile look put down by hand.
        b.Box(w.Point(7.0f, topY + 0.02f, 0.2f), new Vector3(0.3f, 0.04f, 0.42f), SchoolPalette.Paper, new Vector3(0, 4, 0));
        b.Box(w.Point(5.1f, topY + 0.09f, 0.2f), new Vector3(0.16f, 0.18f, 0.3f), SchoolPalette.Cards[2]);
        // The solid stops at the body's height, so the top board and the things standing on it are
        // left out.
        solids.Add("Side Cabinet", w.Point(CabinetFrom, 0, 0), w.Point(CabinetTo, CabinetHeight, CabinetDepth + 0.02f));

        AddWorldMap(b, w, 6.3f, 1.75f);
        // The numbers one to ten on cards along the top of the side wall.
        float from = 3.6f, to = 8.3f, step = (to - from) / 10;
        for (int i = 0; i < 10; i++)
        {
            // Cards are laid from the high end down: with a step of 0.47, the 1 is centred at
            // 8.065 and the 10 at 3.835. Counting up from the low end would reverse the row.
            float centre = to - step * (i + 0.5f);
            w.Panel(b, centre - step / 2 + 0.02f, centre + step / 2 - 0.02f, 2.42f, 2.78f, 0.004f, SchoolPalette.Cards[(i + 3) % 5]);
            StrokeLettering.WriteCentred(b, w, (i + 1).ToString(), centre, 2.5f, 0.2f, 0.02f, 0.007f, SchoolPalette.Lettering);
        }
    }

    /// <summary>A framed map of the world: blue seas with green and sandy lands.</summary>
    private static void AddWorldMap(MeshBuilder b, WallSkin w, float along, float up)
    {
        const float width = 1.7f, height = 0.95f;
        w.Flush(b, along - width / 2, along + width / 2, up - height / 2, up + height / 2, -0.003f, 0.02f, SchoolPalette.CorkFrame);
        // The sea sits 0.001 in front of the frame's face and 0.04 inside its edge, which leaves
        // the frame showing as a border; the lands go 0.002 further out.
        w.Panel(b, along - width / 2 + 0.04f, along + width / 2 - 0.04f, up - height / 2 + 0.04f, up + height / 2 - 0.04f, 0.021f, SchoolPalette.Ocean);
        var sand = Color.Hex("#e7cf8c");
        (float U, float V, float D, Color C)[] lands =
        [
            (-0.33f, 0.18f, 0.32f, SchoolPalette.Land), (-0.26f, -0.02f, 0.18f, SchoolPalette.Land), (-0.2f, -0.24f, 0.2f, SchoolPalette.Land),
            (-0.02f, 0.22f, 0.2f, SchoolPalette.Land), (0.0f, -0.06f, 0.26f, sand), (0.02f, 0.04f, 0.16f, SchoolPalette.Land),
            (0.22f, 0.2f, 0.36f, SchoolPalette.Land), (0.3f, 0.05f, 0.2f, sand), (0.34f, -0.27f, 0.16f, sand), (0.1f, -0.4f, 0.1f, Color.White),
        ];
        // U and V are shares of the map's width and height from its middle, and D is a share of
        // the height. RightSign turns U into the wall's own direction, so that the map is not
        // mirrored on a wall whose distance runs the other way.
        foreach (var (u, v, d, c) in lands)
            w.Spot(b, along + u * width * w.RightSign, up + v * height, 0.023f, d * height, c, 10);
    }

    private static void AddReadingCorner(MeshBuilder b, SolidSet solids)
    {
        var w = BackWall;
        float x0 = WestX + 0.15f, x1 = WestX + 1.65f;
        const float depth = 0.32f, height = 1.1f;
        var wood = SchoolPalette.TeacherOakLight;
        // An open case: a darker back, two sides, a top and the shelves, with the books standing on them.
        w.Flush(b, x0, x1, 0, height, -0.002f, 0.015f, Color.Lerp(SchoolPalette.TeacherOak, Color.Black, 0.2f));
        w.Span(b, x0, x0 + 0.025f, 0, height, 0.015f, depth, wood);
        w.Span(b, x1 - 0.025f, x1, 0, height, 0.015f, depth, wood);
        w.Span(b, x0, x1, height - 0.025f, height, 0.015f, depth, wood);
        for (int shelf = 0; shelf < 3; shelf++)
        {
            // y is the upper face of the shelf, where the books stand: 0.04, 0.39 and 0.74. The
            // tallest book is 0.275 and the clear height between shelves is 0.325.
            float y = 0.04f + shelf * 0.35f;
            w.Span(b, x0 + 0.025f, x1 - 0.025f, y - 0.025f, y, 0.015f, depth, wood);
            float at = x0 + 0.04f;
            int k = shelf * 5;
            // A book is at most 0.085 thick, so one begun just before this limit ends at least
            // 0.035 short of x1, clear of the side board that takes the last 0.025.
            while (at < x1 - 0.12f)
            {
                // The remainders give a mixed but repeatable row: thickness runs from 0.045 to
                // 0.085 and height from 0.2 to 0.275. Book 1, for instance, has 37 % 5 = 2 and 53
                // % 4 = 1, so it is 0.065 thick and 0.225 tall.
                float thick = 0.045f + (k * 37 % 5) * 0.01f, tall = 0.2f + (k * 53 % 4) * 0.025f;
                var centre = w.Point(at + thick / 2, y + tall / 2, depth / 2 + 0.02f);
                // Unlike Span and Flush, Add knows nothing of the wall, so the book is turned by
                // FacingYaw to keep its thickness along the shelf.
                b.Add(InteriorShapes.OpenBox, MeshBuilder.Trs(centre, new Vector3(0, w.FacingYaw, 0), new Vector3(thick, tall, depth - 0.08f)),
                    InteriorPalette.Books[k % InteriorPalette.Books.Length]);
                at += thick + 0.004f;
                // Leaves a gap after books 4, 10, 16 and so on; as each shelf starts k five
                // further on, the gaps do not line up.
                if (k % 6 == 4) at += 0.1f;
                k++;
            }
        }
        solids.Add("Bookshelf", w.Point(x0, 0, 0), w.Point(x1, height, depth));

        // A round rug and two bean bags for story time.
        var rug = new Vector3(WestX + 1.05f, 0, 4.35f);
        b.Add(InteriorShapes.Cylinder(16), MeshBuilder.Trs(rug + new Vector3(0, 0.005f, 0), Vector3.Zero, new Vector3(1.9f, 0.01f, 1.9f)),
            SchoolPalette.Cards[2]);
        // The two discs lie at 0.012 and 0.014, just above the rug's top at 0.01, so the rings do
        // not flicker through each other.
        b.Add(InteriorShapes.Disc(16), MeshBuilder.Trs(rug + new Vector3(0, 0.012f, 0), Vector3.Zero, new Vector3(1.3f, 1, 1.3f)), SchoolPalette.Cards[4]);
        b.Add(InteriorShapes.Disc(16), MeshBuilder.Trs(rug + new Vector3(0, 0.014f, 0), Vector3.Zero, new Vector3(0.6f, 1, 0.6f)), SchoolPalette.Cards[1]);
        (Vector3 At, Color C)[] bags = [(rug + new Vector3(-0.35f, 0, 0.55f), SchoolPalette.ChairSeats[0]), (rug + new Vector3(0.5f, 0, 0.3f), SchoolPalette.ChairSeats[2])];
        foreach (var (at, c) in bags)
        {
            // The turn comes from the bag's own place: the two are 0.85 apart in X, so they differ
            // by 34 degrees without any random number.
            b.Add(LowPolyShapes.CoarseBlob, MeshBuilder.Trs(at + new Vector3(0, 0.2f, 0), new Vector3(0, at.X * 40, 0), new Vector3(0.62f, 0.42f, 0.62f)), c);
            solids.Add("Bean Bag", at - new Vector3(0.3f, 0, 0.3f), at + new Vector3(0.3f, 0.42f, 0.3f));
        }
    }

    private static void AddBackWall(MeshBuilder b)
    {
        var w = BackWall;
        // Coat pegs with the children's coats and bags.
        float from = -5.5f, to = -2.9f;
        w.Flush(b, from, to, 1.3f, 1.4f, -0.003f, 0.02f, SchoolPalette.TeacherOakLight);
        Color[] coats = [SchoolPalette.ChairSeats[2], InteriorPalette.CoatYellow, SchoolPalette.ChairSeats[0], SchoolPalette.ChairSeats[3], InteriorPalette.CoatBlue, SchoolPalette.Cards[0]];
        for (int i = 0; i < 8; i++)
        {
            // Eight pegs have seven gaps of about 0.326, which puts the first and last 0.16 inside
            // the ends of the rail.
            float x = from + 0.16f + i * (to - from - 0.32f) / 7;
            b.Box(w.Point(x, 1.36f, 0.05f), new Vector3(0.02f, 0.02f, 0.07f), SchoolPalette.Steel);
            // Pegs 3 and 7 stay bare. Of the rest, 0, 2, 4 and 6 get coats and 1 and 5 get bags.
            if (i % 4 == 3) continue;
            var c = coats[i % coats.Length];
            if (i % 2 == 0)
            {
                // A coat hanging from its peg, a little wider at the hem.
                b.Add(LowPolyShapes.Tapered(0.7f, 0.8f), MeshBuilder.Trs(w.Point(x, 1.0f, 0.09f), new Vector3(180, 0, 0), new Vector3(0.3f, 0.62f, 0.1f)), c);
                b.Box(w.Point(x, 1.3f, 0.08f), new Vector3(0.16f, 0.08f, 0.08f), Color.Lerp(c, Color.Black, 0.15f));
            }
            else
            {
                // A school bag with a flap and a strap over the peg.
                b.Box(w.Point(x, 1.03f, 0.1f), new Vector3(0.26f, 0.3f, 0.13f), c);
                b.Box(w.Point(x, 1.13f, 0.17f), new Vector3(0.27f, 0.12f, 0.02f), Color.Lerp(c, Color.Black, 0.18f));
                // The strap runs from 1.18, the top of the bag, to 1.38, just over the peg at
                // 1.36.
                b.Box(w.Point(x, 1.28f, 0.06f), new Vector3(0.04f, 0.2f, 0.02f), Color.Lerp(c, Color.Black, 0.3f));
            }
        }

        // The children's drawings on a board over the pegs, under the words "OUR ART".
        float b0 = -5.6f, b1 = -2.8f, y0 = 1.55f, y1 = 2.45f;
        w.Flush(b, b0, b1, y0, y1, -0.003f, 0.02f, SchoolPalette.CorkFrame);
        w.Panel(b, b0 + 0.04f, b1 - 0.04f, y0 + 0.04f, y1 - 0.04f, 0.021f, SchoolPalette.Cork);
        for (int i = 0; i < 5; i++)
        {
            float x = b0 + 0.35f + i * 0.52f, y = y0 + 0.36f + (i % 2) * 0.06f;
            // The copied skin has its face 0.023 further into the room, which brings the drawings
            // in front of the cork at 0.021. BackWall itself is unchanged.
            PictureBuilder.Add(b, w with { Face = w.Face + w.Inward * 0.023f }, x, y, 0.4f, 0.32f, PictureKind.Drawing);
        }
        StrokeLettering.WriteCentred(b, w, "OUR ART", (b0 + b1) / 2, y1 + 0.08f, 0.16f, 0.02f, 0.004f, SchoolPalette.ChairSeats[2]);
        // The class's sign over the door, seen on the way out.
        float d = SchoolShell.ClassroomDoorway.Centre;
        StrokeLettering.WriteCentred(b, w, "SEE YOU TOMORROW", d - 0.2f, 2.42f, 0.11f, 0.016f, 0.004f, SchoolPalette.ChairSeats[0]);
    }

    private static void AddWindowThings(MeshBuilder b)
    {
        var w = WindowWall;
        for (int i = 0; i < SchoolShell.ClassroomWindows.Length; i++)
        {
            var o = SchoolShell.ClassroomWindows[i];
            SchoolProps.Radiator(b, w, o.Centre, o.Width - 0.4f);
            // The plant stands near the From end of the sill; the cress pots below are counted
            // back from the To end, to keep clear of it.
            SchoolProps.Plant(b, w.Point(o.From + 0.3f, o.Bottom + 0.035f, 0.02f), 0.36f, i);
        }
        // A cress pot on the middle sill, the class's science project.
        var sill = SchoolShell.ClassroomWindows[1];
        for (int i = 0; i < 3; i++)
        {
            var at = w.Point(sill.To - 0.25f - i * 0.16f, sill.Bottom + 0.035f, 0.0f);
            b.Add(InteriorShapes.Standing(8, 1.15f), MeshBuilder.Trs(at + new Vector3(0, 0.04f, 0), Vector3.Zero, new Vector3(0.1f, 0.08f, 0.1f)),
                SchoolPalette.Cards[i]);
            // The leaves are centred at 0.1 above the sill and 0.05 high, so they dip slightly
            // into the pot, whose rim is at 0.08.
            b.Add(LowPolyShapes.CoarseBlob, MeshBuilder.Trs(at + new Vector3(0, 0.1f, 0), Vector3.Zero, new Vector3(0.09f, 0.05f, 0.09f)), Palette.Leaves[3]);
        }
    }
}
