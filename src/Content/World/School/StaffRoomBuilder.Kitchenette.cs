/*
 * Draws the kitchen run as coloured boxes and thin panels, and registers two collision boxes for
 * it. AddKitchenette works mostly in the wall's own coordinates (distance along, height, distance
 * out from the face) and switches to a Placement, a local frame standing on the worktop, for small
 * objects. AddSink and AddCoffeeMachine take the same wall plus a position along it. Nearly
 * everything is measured from the counter constants, so moving those moves the run, but the
 * appliances' positions along the wall are fixed numbers and must be kept inside it by hand.
 */
using SunnysideDays.Content.World.Kit;
using System.Numerics;
using SunnysideDays.Content.World.Interior;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Rendering;
using static SunnysideDays.Content.World.School.SchoolPlan;

namespace SunnysideDays.Content.World.School;

// The kitchenette along the side wall: cupboards under a worktop, the sink, the coffee machine,
// the kettle and the microwave, wall cupboards over a band of tiles, and the fridge at the end.
internal static partial class StaffRoomBuilder
{
    /// <summary>
    /// Distances along the wall. The worktop overhangs to 6.42, which leaves 0.03 before the fridge
    /// starts at 6.45.
    /// </summary>
    private const float CounterFrom = 3.3f, CounterTo = 6.4f, CounterHeight = 0.92f, CounterDepth = 0.62f;
    private const float FridgeFrom = 6.45f, FridgeTo = 7.15f;

    /// <summary>Where the coffee machine stands along the side wall.</summary>
    public const float CoffeeMachineZ = 4.15f;

    private static void AddKitchenette(MeshBuilder b, SolidSet solids)
    {
        var w = KitchenWall;
        // The cupboards stop 0.04 short of the worktop's edge (0.58 against 0.62), so doors
        // reaching 0.596 and handles reaching 0.616 stay under its lip.
        float carcass = CounterDepth - 0.04f;
        // The plinth is set back a further 0.05 as a toe space. Starting at -0.002 sinks the back
        // into the wall, so no gap shows.
        w.Span(b, CounterFrom, CounterTo, 0, 0.1f, -0.002f, carcass - 0.05f, Color.Lerp(SchoolPalette.Cupboard, Color.Black, 0.4f));
        w.Span(b, CounterFrom, CounterTo, 0.1f, CounterHeight - 0.04f, -0.002f, carcass, SchoolPalette.Cupboard);
        w.Span(b, CounterFrom - 0.02f, CounterTo + 0.02f, CounterHeight - 0.04f, CounterHeight, -0.002f, CounterDepth, SchoolPalette.Counter);
        int doors = 5;
        float dw = (CounterTo - CounterFrom) / doors;
        for (int i = 0; i < doors; i++)
        {
            // Each door gives up 0.006 at both ends, leaving a 0.012 gap between neighbours: door
            // 0 runs from 3.306 to 3.914.
            float a0 = CounterFrom + i * dw + 0.006f, a1 = a0 + dw - 0.012f;
            w.Flush(b, a0, a1, 0.12f, CounterHeight - 0.06f, carcass - 0.004f, carcass + 0.016f, Color.Lerp(SchoolPalette.Cupboard, Color.White, 0.15f));
            // Even doors carry the handle at their far end and odd ones at their near end, so 0
            // and 1 open as a pair, as do 2 and 3; door 4 is left single.
            float knob = i % 2 == 0 ? a1 - 0.05f : a0 + 0.05f;
            w.Span(b, knob - 0.01f, knob + 0.01f, CounterHeight - 0.3f, CounterHeight - 0.14f, carcass + 0.016f, carcass + 0.036f, SchoolPalette.SteelDark);
        }
        // Tiles between the worktop and the wall cupboards.
        w.Panel(b, CounterFrom, CounterTo, CounterHeight, 1.5f, 0.003f, InteriorPalette.Tile);
        // Joints fall at 1.02, 1.12, 1.22, 1.32 and 1.42; the limit keeps one from landing on the
        // underside of the wall cupboards at 1.5.
        for (float y = CounterHeight + 0.1f; y < 1.49f; y += 0.1f)
            w.Panel(b, CounterFrom, CounterTo, y - 0.002f, y + 0.002f, 0.005f, Color.Hex("#dcd8cf"));
        // At 0.0045 the band lies in front of the tiles (0.003) but behind the joints (0.005), so
        // the joints at 1.22 and 1.32 still show along its edges.
        w.Panel(b, CounterFrom, CounterTo, CounterHeight + 0.3f, CounterHeight + 0.4f, 0.0045f, SchoolPalette.StaffBand);

        float cupboardTo = 5.3f;
        w.Flush(b, CounterFrom, cupboardTo, 1.5f, 2.2f, -0.002f, 0.33f, SchoolPalette.Cupboard);
        for (int i = 0; i < 3; i++)
        {
            float span = (cupboardTo - CounterFrom) / 3, a0 = CounterFrom + i * span + 0.006f, a1 = a0 + span - 0.012f;
            w.Flush(b, a0, a1, 1.51f, 2.19f, 0.326f, 0.346f, Color.Lerp(SchoolPalette.Cupboard, Color.White, 0.15f));
            float knob = i % 2 == 0 ? a1 - 0.05f : a0 + 0.05f;
            w.Span(b, knob - 0.01f, knob + 0.01f, 1.55f, 1.7f, 0.346f, 0.366f, SchoolPalette.SteelDark);
        }
        // An open shelf of mugs over the sink.
        w.Span(b, cupboardTo + 0.1f, CounterTo, 1.62f, 1.65f, -0.002f, 0.25f, SchoolPalette.TeacherOakLight);
        // The extra quarter turn points the handles across the shelf's depth instead of along it.
        // Mugs needs at least four colours.
        for (int i = 0; i < 4; i++)
            Mug(new Placement(b, w.Point(cupboardTo + 0.25f + i * 0.22f, 1.65f, 0.13f), w.FacingYaw + 90), SchoolPalette.Mugs[i]);

        AddSink(b, w, 5.85f);
        AddCoffeeMachine(b, w, CoffeeMachineZ);
        // The kettle, the microwave and a jar of biscuits along the worktop.
        var kettle = new Placement(b, w.Point(4.85f, CounterHeight, 0.3f), w.FacingYaw);
        // The position is the shape's middle: 0.11 is half of the 0.22 height, which stands it on
        // the worktop.
        kettle.Add(InteriorShapes.Standing(10, 0.8f), new Vector3(0, 0.11f, 0), new Vector3(0.16f, 0.22f, 0.16f), InteriorPalette.Kettle);
        kettle.Post(new Vector3(0, 0, 0), 0.09f, 0.015f, SchoolPalette.Black, 10);
        kettle.Span(new Vector3(-0.015f, 0.12f, -0.1f), new Vector3(0.015f, 0.24f, -0.07f), SchoolPalette.Black);
        kettle.Box(new Vector3(0, 0.15f, 0.09f), new Vector3(0.03f, 0.025f, 0.05f), InteriorPalette.Kettle, new Vector3(-30, 0, 0));
        var micro = new Placement(b, w.Point(3.65f, CounterHeight, 0.28f), w.FacingYaw);
        micro.Span(new Vector3(-0.25f, 0, -0.17f), new Vector3(0.25f, 0.28f, 0.17f), Color.Hex("#f1f1ec"));
        // Door and control panel both start at the case's front, 0.17, and stand 0.005 proud of
        // it.
        micro.Span(new Vector3(-0.22f, 0.04f, 0.17f), new Vector3(0.08f, 0.24f, 0.175f), SchoolPalette.Machine);
        micro.Span(new Vector3(0.12f, 0.05f, 0.17f), new Vector3(0.22f, 0.23f, 0.175f), SchoolPalette.SteelDark);
        var jar = new Placement(b, w.Point(5.2f, CounterHeight, 0.35f));
        jar.Post(Vector3.Zero, 0.06f, 0.16f, Color.Hex("#e9f1f3"), 10);
        jar.Post(new Vector3(0, 0.16f, 0), 0.064f, 0.03f, Color.Hex("#d9534f"), 10);
        // One box from floor to worktop, overhang included. The things on top and the wall
        // cupboards add no collision of their own.
        solids.Add("Kitchenette", w.Point(CounterFrom - 0.02f, 0, 0), w.Point(CounterTo + 0.02f, CounterHeight, CounterDepth));

        // The fridge at the end of the run.
        w.Span(b, FridgeFrom, FridgeTo, 0, 1.75f, -0.002f, 0.64f, Color.Hex("#f4f1ea"));
        // The seam between the two doors, 0.001 in front of the body so that the surfaces don't
        // flicker; one handle sits below it and one above.
        w.Panel(b, FridgeFrom + 0.01f, FridgeTo - 0.01f, 1.18f, 1.185f, 0.641f, Color.Hex("#d8d4cb"));
        w.Span(b, FridgeFrom + 0.05f, FridgeFrom + 0.08f, 0.9f, 1.1f, 0.64f, 0.67f, SchoolPalette.SteelDark);
        w.Span(b, FridgeFrom + 0.05f, FridgeFrom + 0.08f, 1.3f, 1.5f, 0.64f, 0.67f, SchoolPalette.SteelDark);
        // Two by two: i % 2 picks the column and i / 2, a whole-number division, the row. Note 3
        // starts 0.42 along and at height 1.47. Colours 1 to 4 are used, so Notes needs five or
        // more.
        for (int i = 0; i < 4; i++)
            w.Panel(b, FridgeFrom + 0.2f + (i % 2) * 0.22f, FridgeFrom + 0.36f + (i % 2) * 0.22f, 1.25f + (i / 2) * 0.22f, 1.42f + (i / 2) * 0.22f,
                0.643f, SchoolPalette.Notes[i + 1]);
        solids.Add("Fridge", w.Point(FridgeFrom, 0, 0), w.Point(FridgeTo, 1.75f, 0.66f));
    }

    private static void AddSink(MeshBuilder b, WallSkin w, float along)
    {
        // No hole is cut in the worktop: the basin is a dark sheet 0.001 thick lying on a steel
        // plate, each layer starting where the one below ends.
        float y = CounterHeight + 0.002f;
        w.Span(b, along - 0.25f, along + 0.25f, y - 0.001f, y + 0.004f, 0.08f, 0.52f, SchoolPalette.Steel);
        w.Span(b, along - 0.2f, along + 0.2f, y + 0.004f, y + 0.005f, 0.12f, 0.48f, SchoolPalette.SteelDark);
        var tap = new Placement(b, w.Point(along, CounterHeight, 0.06f), w.FacingYaw);
        tap.Post(Vector3.Zero, 0.025f, 0.24f, SchoolPalette.Steel, 8);
        // The spout reaches 0.17 from the tap's post, or 0.23 from the wall, which brings it over
        // the basin that begins at 0.12.
        tap.Box(new Vector3(0, 0.25f, 0.08f), new Vector3(0.025f, 0.025f, 0.18f), SchoolPalette.Steel);
    }

    /// <summary>The bean-to-cup machine every staff room depends on: dark, with a steel front, a lit panel and a cup under the spout.</summary>
    private static void AddCoffeeMachine(MeshBuilder b, WallSkin w, float along)
    {
        // Local +Z faces the room. With the origin 0.3 out, the drip tray's front edge comes to
        // 0.6, just inside the worktop's 0.62.
        var p = new Placement(b, w.Point(along, CounterHeight, 0.3f), w.FacingYaw);
        var body = SchoolPalette.Machine;
        p.Span(new Vector3(-0.18f, 0, -0.22f), new Vector3(0.18f, 0.46f, 0.2f), body);
        p.Span(new Vector3(-0.15f, 0.2f, 0.2f), new Vector3(0.15f, 0.44f, 0.215f), SchoolPalette.Steel);
        p.Span(new Vector3(-0.1f, 0.34f, 0.215f), new Vector3(0.06f, 0.41f, 0.22f), Color.Hex("#9fd6ee"));
        // Buttons are 0.015 high at a pitch of 0.025, beside the lit panel and slightly prouder
        // than it.
        for (int i = 0; i < 3; i++)
            p.Span(new Vector3(0.08f, 0.36f + i * 0.025f, 0.215f), new Vector3(0.12f, 0.375f + i * 0.025f, 0.225f), SchoolPalette.Black);
        // The spout over the drip tray, and a mug waiting under it.
        p.Span(new Vector3(-0.06f, 0.17f, 0.1f), new Vector3(0.06f, 0.2f, 0.26f), SchoolPalette.SteelDark);
        p.Span(new Vector3(-0.02f, 0.15f, 0.18f), new Vector3(0.02f, 0.17f, 0.22f), SchoolPalette.SteelDark);
        p.Span(new Vector3(-0.14f, 0, 0.12f), new Vector3(0.14f, 0.03f, 0.3f), SchoolPalette.SteelDark);
        // Then builds on the machine's frame, so the mug turns with it. Standing on the tray at
        // 0.03 and 0.095 tall, it ends at 0.125, clear of the nozzle at 0.15.
        Mug(p.Then(new Vector3(0, 0.03f, 0.2f)), SchoolPalette.Mugs[3]);
        // The bean hopper on top.
        p.Add(InteriorShapes.Standing(8, 1.2f), new Vector3(0, 0.51f, -0.08f), new Vector3(0.16f, 0.1f, 0.16f), Color.Hex("#50392c"));
        p.Post(new Vector3(0, 0.56f, -0.08f), 0.1f, 0.02f, body, 8);
    }
}
