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
    private const float CabinetFrom = 4.1f, CabinetTo = 8.5f, CabinetHeight = 0.86f, CabinetDepth = 0.45f;

    private static void AddSideCabinet(MeshBuilder b, SolidSet solids)
    {
        var w = SideWall;
        float topY = CabinetHeight + 0.03f;
        SchoolProps.Plant(b, w.Point(CabinetFrom + 0.3f, topY, 0.22f), 0.5f, 1);
        SchoolProps.Plant(b, w.Point(CabinetTo - 0.35f, topY, 0.22f), 0.42f, 2);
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
            float y = 0.04f + shelf * 0.35f;
            w.Span(b, x0 + 0.025f, x1 - 0.025f, y - 0.025f, y, 0.015f, depth, wood);
            float at = x0 + 0.04f;
            int k = shelf * 5;
            while (at < x1 - 0.12f)
            {
                float thick = 0.045f + (k * 37 % 5) * 0.01f, tall = 0.2f + (k * 53 % 4) * 0.025f;
                var centre = w.Point(at + thick / 2, y + tall / 2, depth / 2 + 0.02f);
                b.Add(InteriorShapes.OpenBox, MeshBuilder.Trs(centre, new Vector3(0, w.FacingYaw, 0), new Vector3(thick, tall, depth - 0.08f)),
                    InteriorPalette.Books[k % InteriorPalette.Books.Length]);
                at += thick + 0.004f;
                if (k % 6 == 4) at += 0.1f;
                k++;
            }
        }
        solids.Add("Bookshelf", w.Point(x0, 0, 0), w.Point(x1, height, depth));

    }

    private static void AddBackWall(MeshBuilder b)
    {
        var w = BackWall;
        float b0 = -5.6f, y0 = 1.55f;
        for (int i = 0; i < 5; i++)
        {
            float x = b0 + 0.35f + i * 0.52f, y = y0 + 0.36f + (i % 2) * 0.06f;
            PictureBuilder.Add(b, w with { Face = w.Face + w.Inward * 0.023f }, x, y, 0.4f, 0.32f, PictureKind.Drawing);
        }
    }

    private static void AddWindowThings(MeshBuilder b)
    {
        var w = WindowWall;
        for (int i = 0; i < SchoolShell.ClassroomWindows.Length; i++)
        {
            var o = SchoolShell.ClassroomWindows[i];
            SchoolProps.Radiator(b, w, o.Centre, o.Width - 0.4f);
            SchoolProps.Plant(b, w.Point(o.From + 0.3f, o.Bottom + 0.035f, 0.02f), 0.36f, i);
        }
        // A cress pot on the middle sill, the class's science project.
        var sill = SchoolShell.ClassroomWindows[1];
        for (int i = 0; i < 3; i++)
        {
            var at = w.Point(sill.To - 0.25f - i * 0.16f, sill.Bottom + 0.035f, 0.0f);
            b.Add(InteriorShapes.Standing(8, 1.15f), MeshBuilder.Trs(at + new Vector3(0, 0.04f, 0), Vector3.Zero, new Vector3(0.1f, 0.08f, 0.1f)),
                SchoolPalette.Cards[i]);
            b.Add(LowPolyShapes.CoarseBlob, MeshBuilder.Trs(at + new Vector3(0, 0.1f, 0), Vector3.Zero, new Vector3(0.09f, 0.05f, 0.09f)), Palette.Leaves[3]);
        }
    }
}
