/*
 * Adds the joinery for windows and doors to meshes, using each wall's own coordinates: along it,
 * up from the floor, and out from its face, where positive depths are in the room and negative
 * ones inside the wall. The builders in the other half of the class cut the holes and then call
 * these methods with the same WallSkin and Opening, so trim and hole line up. Lining, Casing and
 * Threshold are the shared pieces; each window or door adds its own frame or leaf. Panes go to
 * separate glass or daylight builders, apart from the solid trim.
 */
using System.Numerics;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Rendering;
using static SunnysideDays.Content.World.Interior.InteriorPlan;

namespace SunnysideDays.Content.World.Interior;

// Windows, the garden doors, the front door and the cloakroom door: white linings through the
// wall, architraves on the room side, white frames with glazing bars set halfway into the wall.
internal static partial class RoomShell
{
    private static readonly Color GlassTint = Color.Hex("#d8eef8");
    private static readonly Color OutsideSill = Color.Hex("#e6ddd0");
    private static readonly Color CloakroomDoorPaint = Color.Hex("#f6f1e8");

    /// <summary>
    /// The boardDepth is how far the inner window board reaches into the room; the sink window
    /// passes 0.05 to make it shallower.
    /// </summary>
    private static void Window(MeshBuilder b, MeshBuilder glass, WallSkin s, Opening o, float boardDepth = 0.07f)
    {
        var trim = InteriorPalette.Trim;
        float t = s.Thickness, mid = -t * 0.5f;
        Lining(b, s, o, t);
        // Board on the room side and a stone sill outside, both standing above the wall they rest on.
        s.Span(b, o.From - 0.06f, o.To + 0.06f, o.Bottom, o.Bottom + 0.035f, mid, boardDepth, trim);
        // An apron under the board, 9 cm tall, closing the trim below the opening where Casing
        // starts only above the board.
        s.Flush(b, o.From - 0.03f, o.To + 0.03f, o.Bottom - 0.09f, o.Bottom, -0.005f, 0.016f, trim);
        // The outer sill and the inner board meet at mid, so together they cover the bottom of the
        // hole through the full thickness.
        s.Span(b, o.From - 0.04f, o.To + 0.04f, o.Bottom - 0.05f, o.Bottom + 0.012f, -t - 0.06f, mid, OutsideSill);
        // Raised by the board's 0.035 so the architraves stand on the board and do not run through
        // it; the frame below starts at the same height.
        Casing(b, s, o with { Bottom = o.Bottom + 0.035f });

        // The frame is 6 cm deep, centred in the wall, and fits inside the lining boards.
        float f0 = mid - 0.03f, f1 = mid + 0.03f;
        float l = o.From + LiningThickness, r = o.To - LiningThickness;
        float bottom = o.Bottom + 0.035f, top = o.Top - LiningThickness;
        const float bar = 0.06f;
        s.Span(b, l, l + bar, bottom, top, f0, f1, trim);
        s.Span(b, r - bar, r, bottom, top, f0, f1, trim);
        s.Span(b, l, r, top - bar, top, f0, f1, trim);
        s.Span(b, l, r, bottom, bottom + bar + 0.02f, f0, f1, trim);
        // Two casements meet in the middle; the small lights above are split once more.
        float centre = o.Centre, transom = bottom + (top - bottom) * 0.64f;
        s.Span(b, centre - 0.03f, centre + 0.03f, bottom, top, f0, f1, trim);
        // The transom sits 64% of the way up the frame: between 1.0 and 2.0 it would be centred on
        // 1.64.
        s.Span(b, l, r, transom - 0.025f, transom + 0.025f, f0, f1, trim);
        // One 8 mm sheet spans the whole frame; its edges and the lines behind the bars are buried
        // in the 6 cm timber, so no separate panes are needed.
        s.Span(glass, l, r, bottom, top, mid - 0.004f, mid + 0.004f, GlassTint);
    }

    /// <summary>White boards covering the sides and head of an opening, right through the wall.</summary>
    private static void Lining(MeshBuilder b, WallSkin s, Opening o, float thickness) =>
        s.Lining(b, o, thickness, LiningThickness, InteriorPalette.Trim);

    /// <summary>
    /// Raise proud when the door itself stands out from the wall, as the cloakroom door does, or
    /// the architrave would end up behind it.
    /// </summary>
    private static void Casing(MeshBuilder b, WallSkin s, Opening o, float proud = CasingProud) =>
        s.Casing(b, o, CasingWidth, proud, InteriorPalette.Trim);

    /// <summary>
    /// Runs from 2 cm beyond the outer face to 3 cm into the room, and starts below floor level to
    /// leave no gap. Its top at 0.012 is where the door leaves begin.
    /// </summary>
    private static void Threshold(MeshBuilder b, WallSkin s, Opening o) =>
        s.Span(b, o.From, o.To, -0.03f, 0.012f, -s.Thickness - 0.02f, 0.03f, InteriorPalette.Threshold);

    private static void FrenchDoors(MeshBuilder b, MeshBuilder glass, WallSkin s, Opening o)
    {
        var trim = InteriorPalette.Trim;
        Lining(b, s, o, s.Thickness);
        Casing(b, s, o);
        Threshold(b, s, o);
        float f0 = -0.17f, f1 = -0.1f;
        // The two leaves share equally what the linings leave of the width.
        float leaf = (o.Width - 2 * LiningThickness) / 2;
        for (int i = 0; i < 2; i++)
        {
            float l = o.From + LiningThickness + i * leaf, r = l + leaf;
            float bottom = 0.012f, top = o.Top - LiningThickness;
            s.Span(b, l, l + 0.07f, bottom, top, f0, f1, trim);
            s.Span(b, r - 0.07f, r, bottom, top, f0, f1, trim);
            s.Span(b, l, r, top - 0.08f, top, f0, f1, trim);
            s.Span(b, l, r, bottom, 0.24f, f0, f1, trim);
            for (int bar = 1; bar <= 2; bar++)
            {
                // Two bars split the glass into three equal heights. With top at 2.12 the glass
                // runs from 0.24 to 2.04, putting the bars at 0.84 and 1.44.
                float y = 0.24f + (top - 0.08f - 0.24f) * bar / 3f;
                // A centimetre shallower than the frame on both faces, so the bars never share a
                // plane with it where they cross.
                s.Span(b, l, r, y - 0.018f, y + 0.018f, f0 + 0.01f, f1 - 0.01f, trim);
            }
            s.Span(glass, l, r, 0.24f, top - 0.08f, -0.139f, -0.131f, GlassTint);
            // Each handle is centred on the 7 cm upright where the leaves meet: the far edge of
            // the first leaf, the near edge of the second.
            float handle = i == 0 ? r - 0.035f : l + 0.035f;
            s.Span(b, handle - 0.012f, handle + 0.012f, 0.98f, 1.12f, f1, f1 + 0.012f, Palette.Brass);
            // The long end of the lever points away from the meeting edge, so the choice of side
            // is mirrored between the leaves.
            s.Span(b, handle - (i == 0 ? 0.1f : 0.012f), handle + (i == 0 ? 0.012f : 0.1f), 1.08f, 1.105f, f1 + 0.012f, f1 + 0.04f, Palette.Brass);
        }
    }

    /// <summary>
    /// Takes its hole from FrontDoor, the same opening BuildHall cuts in the front wall, so s must
    /// be that wall's skin.
    /// </summary>
    private static void FrontDoorLeaf(MeshBuilder b, MeshBuilder daylight, WallSkin s)
    {
        var o = FrontDoor;
        Lining(b, s, o, s.Thickness);
        Casing(b, s, o);
        Threshold(b, s, o);
        float l = o.From + LiningThickness, r = o.To - LiningThickness, top = o.Top - LiningThickness;
        // All three depths lie inside the wall: the leaf is 5 cm thick and its panels stand 1.5 cm
        // proud of it.
        const float back = -0.11f, face = -0.06f, raised = -0.045f;
        s.Span(b, l, r, 0.012f, top, back, face, Palette.Door);
        float centre = o.Centre;
        // Two raised panels low down, a rail, and a frosted pane that lets the morning in.
        s.Span(b, l + 0.12f, centre - 0.05f, 0.16f, 0.98f, face, raised, Palette.DoorPanel);
        s.Span(b, centre + 0.05f, r - 0.12f, 0.16f, 0.98f, face, raised, Palette.DoorPanel);
        s.Span(b, l + 0.12f, r - 0.12f, 1.08f, 1.2f, face, raised, Palette.DoorPanel);
        s.Span(b, l + 0.13f, r - 0.13f, 1.32f, 1.95f, face, raised + 0.004f, Palette.DoorPanel);
        // The leaf behind is solid, so the pane is laid on its room side. It starts where the
        // surround ends and is 4 cm smaller all round, leaving that as a border, and the glazing
        // bar starts where the pane ends.
        s.Span(daylight, l + 0.17f, r - 0.17f, 1.36f, 1.91f, raised + 0.004f, raised + 0.012f, Color.Hex("#eaf5fb"));
        s.Span(b, centre - 0.015f, centre + 0.015f, 1.36f, 1.91f, raised + 0.012f, raised + 0.02f, Palette.DoorPanel);

        // Lever, lock and the letter flap, in the brass the outside shows.
        float handle = r - 0.11f;
        s.Span(b, handle - 0.025f, handle + 0.025f, 0.9f, 1.12f, face, face + 0.012f, Palette.Brass);
        // Reaches 6 cm out from the leaf, which brings it just level with the wall face.
        s.Span(b, handle - 0.13f, handle + 0.02f, 1.04f, 1.07f, face + 0.012f, face + 0.06f, Palette.Brass);
        s.Span(b, handle - 0.02f, handle + 0.02f, 1.22f, 1.3f, face, face + 0.018f, Palette.Brass);
        // Starts from raised, not face, because the flap is mounted on the rail between 1.08 and
        // 1.2.
        s.Span(b, centre - 0.13f, centre + 0.13f, 1.12f, 1.16f, raised, raised + 0.012f, Palette.Brass);
    }

    /// <summary>
    /// The end wall is built without an opening, so this door is only laid on its surface: the hole
    /// described here places the parts and cuts nothing.
    /// </summary>
    private static void CloakroomDoor(MeshBuilder b, WallSkin s)
    {
        var o = new Opening(0.12f, 0.92f, 0, 2.04f);
        s.Span(b, o.From, o.To, 0.004f, o.Top, -0.004f, 0.035f, CloakroomDoorPaint);
        var panel = Color.Lerp(CloakroomDoorPaint, Color.Black, 0.05f);
        for (int col = 0; col < 2; col++)
        for (int row = 0; row < 2; row++)
        {
            // The columns start at 0.22 and 0.54 and are 0.26 wide, leaving 6 cm between them; the
            // rows cover 0.18 to 0.96 and 1.12 to 1.9.
            float l = o.From + 0.1f + col * 0.32f, bottom = row == 0 ? 0.18f : 1.12f, height = row == 0 ? 0.78f : 0.78f;
            s.Span(b, l, l + 0.26f, bottom, bottom + height, 0.035f, 0.045f, panel);
        }
        var trim = InteriorPalette.Trim;
        Casing(b, s, o, 0.05f);
        b.Add(LowPolyShapes.Gem, MeshBuilder.Trs(s.Point(o.To - 0.08f, 1.0f, 0.075f), new Vector3(0, 45, 0), new(0.06f)), Palette.Brass);
        // The plate is centred on 0.84 along and 1.0 up, the same point as the knob in front of
        // it, so move the two together.
        s.Span(b, o.To - 0.1f, o.To - 0.06f, 0.94f, 1.06f, 0.035f, 0.045f, Palette.Brass);
        // A little round sign: the cloakroom is through here.
        s.Spot(b, o.Centre, 1.6f, 0.04f, 0.16f, Color.Hex("#6aa9d8"));
        s.Spot(b, o.Centre, 1.6f, 0.043f, 0.1f, Color.White);
    }
}
