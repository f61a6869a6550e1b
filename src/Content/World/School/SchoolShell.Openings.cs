using SunnysideDays.Content.World.Kit;
using System.Numerics;
using SunnysideDays.Content.World.Interior;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Rendering;
using static SunnysideDays.Content.World.School.SchoolPlan;

namespace SunnysideDays.Content.World.School;

// Windows, doorways, the open doors into the rooms and the shut exit doors: white linings through
// the wall, architraves on the room side, white frames with glazing bars set halfway into the wall.
internal static partial class SchoolShell
{
    private static readonly Color GlassTint = Color.Hex("#d8eef8");
    private static readonly Color OutsideSill = Color.Hex("#e6ddd0");
    private const float DoorThickness = 0.045f;

    /// <summary>A big window of <paramref name="panes"/> lights across, with a row of small top-hung lights above.</summary>
    private static void Window(MeshBuilder b, MeshBuilder glass, WallSkin s, Opening o, int panes)
    {
        var trim = SchoolPalette.Trim;
        float t = s.Thickness, mid = -t * 0.5f;
        Lining(b, s, o, t);
        // A deep board inside, where plants and the children's models stand, and a stone sill outside.
        s.Span(b, o.From - 0.07f, o.To + 0.07f, o.Bottom, o.Bottom + 0.035f, mid, 0.09f, trim);
        s.Flush(b, o.From - 0.03f, o.To + 0.03f, o.Bottom - 0.09f, o.Bottom, -0.005f, 0.016f, trim);
        s.Span(b, o.From - 0.04f, o.To + 0.04f, o.Bottom - 0.05f, o.Bottom + 0.012f, -t - 0.06f, mid, OutsideSill);
        Casing(b, s, o with { Bottom = o.Bottom + 0.035f });

        float f0 = mid - 0.03f, f1 = mid + 0.03f;
        float l = o.From + LiningThickness, r = o.To - LiningThickness;
        float bottom = o.Bottom + 0.035f, top = o.Top - LiningThickness;
        const float bar = 0.055f;
        // The frame is only ever seen from inside, so its bars leave out their outer faces.
        s.Flush(b, l, l + bar, bottom, top, f0, f1, trim);
        s.Flush(b, r - bar, r, bottom, top, f0, f1, trim);
        s.Flush(b, l, r, top - bar, top, f0, f1, trim);
        s.Flush(b, l, r, bottom, bottom + bar + 0.02f, f0, f1, trim);
        float transom = bottom + (top - bottom) * 0.74f;
        s.Flush(b, l, r, transom - 0.03f, transom + 0.03f, f0, f1, trim);
        for (int i = 1; i < panes; i++)
        {
            float x = l + (r - l) * i / panes;
            s.Flush(b, x - 0.03f, x + 0.03f, bottom, top, f0, f1, trim);
        }
        s.Span(glass, l, r, bottom, top, mid - 0.004f, mid + 0.004f, GlassTint);
    }

    /// <summary>White boards covering the sides and head of an opening, right through the wall.</summary>
    private static void Lining(MeshBuilder b, WallSkin s, Opening o, float thickness) =>
        s.Lining(b, o, thickness, LiningThickness, SchoolPalette.Trim);

    private static void Casing(MeshBuilder b, WallSkin s, Opening o) =>
        s.Casing(b, o, CasingWidth, CasingProud, SchoolPalette.Trim);

    /// <summary>Lining boards through the partition and architraves on both of its faces.</summary>
    private static void Doorway(MeshBuilder b, WallSkin skin, Opening o)
    {
        Lining(b, skin, o, InnerWall);
        Casing(b, skin, o);
        Casing(b, skin with { Face = skin.Face - skin.Inward * InnerWall, Inward = -skin.Inward }, o);
    }

    /// <summary>
    /// A door standing open against the wall: <paramref name="hinge"/> at its hinge edge on the
    /// floor, turned by <paramref name="yaw"/> (the leaf runs along its local +X). A narrow glass
    /// panel lets a teacher look in; a steel plate guards the foot, a lever on each face.
    /// </summary>
    public static void OpenDoor(MeshBuilder b, MeshBuilder glass, Vector3 hinge, float yaw, Color paint)
    {
        var p = new Placement(b, hinge, yaw);
        float w = DoorWidth - 2 * LiningThickness - 0.01f, h = DoorHeight - LiningThickness - 0.01f, d = DoorThickness / 2;
        float g0 = w * 0.58f, g1 = w * 0.78f, gBottom = 1.05f, gTop = 1.85f;
        p.Span(new Vector3(0, 0.01f, -d), new Vector3(g0, h, d), paint);
        p.Span(new Vector3(g1, 0.01f, -d), new Vector3(w, h, d), paint);
        p.Span(new Vector3(g0, 0.01f, -d), new Vector3(g1, gBottom, d), paint);
        p.Span(new Vector3(g0, gTop, -d), new Vector3(g1, h, d), paint);
        var frame = Color.Lerp(paint, Color.Black, 0.15f);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            float z0 = side * d, z1 = side * (d + 0.006f);
            p.Span(new Vector3(g0 - 0.025f, gBottom - 0.025f, MathF.Min(z0, z1)), new Vector3(g1 + 0.025f, gBottom, MathF.Max(z0, z1)), frame);
            p.Span(new Vector3(g0 - 0.025f, gTop, MathF.Min(z0, z1)), new Vector3(g1 + 0.025f, gTop + 0.025f, MathF.Max(z0, z1)), frame);
            p.Span(new Vector3(0.03f, 0.02f, MathF.Min(z0, z1)), new Vector3(w - 0.03f, 0.24f, MathF.Max(z0, z1)), SchoolPalette.KickPlate);
            // The lever: a rose and a handle pointing back towards the hinge.
            float z2 = side * (d + 0.05f);
            p.Span(new Vector3(w - 0.1f, 0.98f, MathF.Min(z0, z1)), new Vector3(w - 0.05f, 1.08f, MathF.Max(z0, z1)), SchoolPalette.Steel);
            p.Span(new Vector3(w - 0.2f, 1.02f, MathF.Min(z0, z2)), new Vector3(w - 0.065f, 1.045f, MathF.Max(z0, z2)), SchoolPalette.Steel);
        }
        glass.Add(Primitives.Cube, MeshBuilder.Trs(p.Point(new Vector3((g0 + g1) / 2, (gBottom + gTop) / 2, 0)), new Vector3(0, yaw, 0),
            new Vector3(g1 - g0, gTop - gBottom, 0.008f)), GlassTint);
    }

    /// <summary>The shut double doors out to the playground: glazed, with push bars, under a green exit sign.</summary>
    private static void ExitDoorPair(MeshBuilder b, MeshBuilder glass, WallSkin s, Opening o)
    {
        Lining(b, s, o, s.Thickness);
        Casing(b, s, o);
        var paint = SchoolPalette.ExitDoor;
        float f0 = -0.15f, f1 = -0.1f;
        float leaf = (o.Width - 2 * LiningThickness) / 2;
        float top = o.Top - LiningThickness;
        for (int i = 0; i < 2; i++)
        {
            float l = o.From + LiningThickness + i * leaf, r = l + leaf;
            s.Span(b, l, l + 0.09f, 0.01f, top, f0, f1, paint);
            s.Span(b, r - 0.09f, r, 0.01f, top, f0, f1, paint);
            s.Span(b, l, r, top - 0.1f, top, f0, f1, paint);
            s.Span(b, l, r, 0.01f, 0.32f, f0, f1, paint);
            s.Span(glass, l + 0.09f, r - 0.09f, 0.32f, top - 0.1f, -0.129f, -0.121f, GlassTint);
            s.Span(b, l + 0.04f, r - 0.04f, 0.03f, 0.28f, f1, f1 + 0.004f, SchoolPalette.KickPlate);
            // The push bar across each leaf, on two brackets.
            s.Span(b, l + 0.1f, r - 0.1f, 0.98f, 1.03f, f1 + 0.05f, f1 + 0.09f, SchoolPalette.SteelDark);
            foreach (float x in (ReadOnlySpan<float>)[l + 0.12f, r - 0.12f])
                s.Span(b, x - 0.02f, x + 0.02f, 0.96f, 1.05f, f1, f1 + 0.06f, SchoolPalette.SteelDark);
        }
        s.Span(b, o.From, o.To, -0.03f, 0.012f, -s.Thickness - 0.02f, 0.03f, SchoolPalette.Threshold);
        // The green sign over the doors, a running figure's arrow and the word.
        float y = o.Top + CasingWidth + 0.12f;
        s.Flush(b, o.Centre - 0.34f, o.Centre + 0.34f, y, y + 0.2f, 0, 0.05f, SchoolPalette.ExitGreen);
        StrokeLettering.WriteCentred(b, s, "EXIT", o.Centre + 0.06f * s.RightSign, y + 0.05f, 0.1f, 0.016f, 0.053f, Color.White);
        StrokeLettering.Strip(b, s.Point(o.Centre - 0.28f * s.RightSign, y + 0.1f, 0.053f), s.Point(o.Centre - 0.16f * s.RightSign, y + 0.1f, 0.053f),
            Normal(s), 0.025f, Color.White);
    }

    /// <summary>The way a wall's face looks into its room.</summary>
    public static Vector3 Normal(WallSkin s) => s.AlongX ? new Vector3(0, 0, s.Inward) : new Vector3(s.Inward, 0, 0);
}
