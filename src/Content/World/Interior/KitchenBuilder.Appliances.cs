/*
 * Builds the kitchen's larger appliances and worktop clutter by appending coloured boxes and
 * low-poly shapes to the MeshBuilder each method is handed. The methods return nothing and don't
 * read back what another has added; they agree only through shared measurements such as BackZ,
 * WorktopHeight and the cooker's extent. The fridge is laid out in room coordinates, the cooker in
 * those of the side wall (along, height, outward), and small objects in a Placement's local
 * coordinates, so that one origin and yaw move all their pieces together.
 */
using SunnysideDays.Content.World.Kit;
using System.Numerics;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Rendering;
using static SunnysideDays.Content.World.Interior.InteriorPlan;

namespace SunnysideDays.Content.World.Interior;

// The fridge, the cooker with its hood, and what stands on the worktop: bread, the kettle, jars.
internal static partial class KitchenBuilder
{
    /// <summary>Where the cooker stands along the right-hand wall.</summary>
    private const float CookerFrom = 1.9f, CookerTo = 2.5f;

    /// <summary>
    /// Depths are taken from the cabinet's front plane, 0.68 m before the back wall. The room lies
    /// towards -Z, so subtracting from that plane brings a piece nearer the player.
    /// </summary>
    private static void AddFridge(MeshBuilder b)
    {
        var body = InteriorPalette.Fridge;
        var shade = Color.Lerp(body, Color.Black, 0.1f);
        float front = BackZ - 0.68f;
        float cx = (FridgeMinX + FridgeMaxX) / 2, w = FridgeMaxX - FridgeMinX;
        // Spans Z from front to BackZ - 0.02, which leaves 2 cm behind the cabinet.
        b.Box(new Vector3(cx, 0.93f, BackZ - 0.34f - 0.01f), new Vector3(w, 1.82f, 0.66f), shade);
        b.Box(new Vector3(cx, 0.03f, front + 0.1f), new Vector3(w - 0.04f, 0.06f, 0.2f), InteriorPalette.Black);
        // Freezer below, fridge above, with a dark seam between the doors.
        b.Box(new Vector3(cx, 0.36f, front - 0.02f), new Vector3(w - 0.01f, 0.6f, 0.05f), body);
        // Both doors reach from 5 mm inside the cabinet to 4.5 cm before it. The freezer door ends
        // at height 0.66 and this one starts at 0.68, leaving 2 cm for the seam.
        b.Box(new Vector3(cx, 1.26f, front - 0.02f), new Vector3(w - 0.01f, 1.16f, 0.05f), body);
        // Fills the gap between the doors but stops 2.5 cm behind their faces, so it reads as a
        // groove.
        b.Box(new Vector3(cx, 0.67f, front - 0.005f), new Vector3(w - 0.02f, 0.02f, 0.03f), Color.Lerp(body, Color.Black, 0.3f));
        float handleX = FridgeMaxX - 0.07f;
        b.Box(new Vector3(handleX, 0.5f, front - 0.07f), new Vector3(0.03f, 0.3f, 0.03f), InteriorPalette.Steel);
        b.Box(new Vector3(handleX, 0.9f, front - 0.07f), new Vector3(0.03f, 0.45f, 0.03f), InteriorPalette.Steel);
        // Two mounts per handle, at 0.38 and 0.63 for the freezer and 0.7 and 1.1 for the fridge.
        // They bridge the 1 cm between bar and door, so move them along with the bars.
        foreach (float y in (ReadOnlySpan<float>)[0.38f, 0.63f, 0.7f, 1.1f])
            b.Box(new Vector3(handleX, y, front - 0.055f), new Vector3(0.03f, 0.025f, 0.04f), InteriorPalette.Steel);
        // A little chrome badge and the children's drawings under magnets.
        b.Box(new Vector3(cx, 1.78f, front - 0.048f), new Vector3(0.12f, 0.025f, 0.01f), InteriorPalette.Steel);
        // Treats the door's face as a small wall looking towards -Z, so pictures and magnets can
        // be placed by the wall helpers. The 0.045 must match the front of the door boxes, or the
        // drawings sink in or float.
        var door = new WallSkin(true, front - 0.045f, -1, 0.01f, FridgeMinX, FridgeMaxX);
        PictureBuilder.Add(b, door, cx - 0.08f, 1.38f, 0.3f, 0.24f, PictureKind.Drawing);
        PictureBuilder.Add(b, door, cx + 0.06f, 1.08f, 0.24f, 0.3f, PictureKind.Drawing);
        Color[] magnets = [Color.Hex("#e5483f"), Color.Hex("#5b8fd1"), Color.Hex("#f6d44d"), Color.Hex("#7cc96b")];
        // Steps 14 cm across while the height alternates between 1.62 and 1.55, giving a zigzag
        // above the drawings.
        for (int i = 0; i < magnets.Length; i++)
            b.Add(InteriorShapes.Frustum(6, 0.8f), door.Disc(cx - 0.22f + i * 0.14f, 1.62f - (i % 2) * 0.07f, 0.012f, 0.045f, 0.018f), magnets[i]);
        // A basket on top.
        b.Box(new Vector3(cx, 1.9f, BackZ - 0.35f), new Vector3(0.4f, 0.1f, 0.3f), InteriorPalette.OakLight);
    }

    private static void AddCooker(MeshBuilder b)
    {
        var wall = SideWall;
        // The oven front stands 0.6 m out from the wall, 2 cm short of the worktop's depth. Later
        // outward distances build on it in layers: door glass, window, then handle.
        float face = WorktopDepth - 0.02f;
        // The oven front between the units, glass door, handle and a row of knobs.
        wall.Span(b, CookerFrom, CookerTo, 0, WorktopHeight - 0.01f, -0.001f, face, InteriorPalette.Fridge);
        wall.Span(b, CookerFrom + 0.04f, CookerTo - 0.04f, 0.12f, 0.64f, face, face + 0.015f, InteriorPalette.Black);
        wall.Span(b, CookerFrom + 0.1f, CookerTo - 0.1f, 0.22f, 0.52f, face + 0.015f, face + 0.018f, Color.Hex("#3a3f4a"));
        // The bar floats 2.5 cm clear of the door glass; the two short pieces after it fill that
        // distance near its ends.
        wall.Span(b, CookerFrom + 0.06f, CookerTo - 0.06f, 0.6f, 0.625f, face + 0.04f, face + 0.065f, InteriorPalette.Steel);
        wall.Span(b, CookerFrom + 0.08f, CookerFrom + 0.1f, 0.6f, 0.625f, face + 0.015f, face + 0.04f, InteriorPalette.Steel);
        wall.Span(b, CookerTo - 0.1f, CookerTo - 0.08f, 0.6f, 0.625f, face + 0.015f, face + 0.04f, InteriorPalette.Steel);
        wall.Span(b, CookerFrom + 0.03f, CookerTo - 0.03f, 0.7f, 0.86f, face, face + 0.01f, Color.Lerp(InteriorPalette.Fridge, Color.Black, 0.06f));
        for (int i = 0; i < 4; i++)
        {
            // Knobs fall at 2.02, 2.14, 2.26 and 2.38, centred on the cooker's middle at 2.2.
            // Widening the cooker needs a new step to keep them centred.
            float along = CookerFrom + 0.12f + i * 0.12f;
            b.Add(InteriorShapes.Standing(6), wall.Disc(along, 0.78f, face + 0.025f, 0.045f, 0.03f), InteriorPalette.Black);
        }

        // The hob: black glass with four rings.
        float mid = (CookerFrom + CookerTo) / 2;
        // Starts at the height where the oven body ends and rises 8 mm above the worktop, the
        // level the ring discs must clear.
        wall.Span(b, CookerFrom + 0.02f, CookerTo - 0.02f, WorktopHeight - 0.01f, WorktopHeight + 0.008f, 0.04f, face, InteriorPalette.HobGlass);
        for (int i = 0; i < 4; i++)
        {
            // Even indices go to one side of the middle and odd to the other; the first two are
            // the back pair, nearer the wall.
            float along = mid + (i % 2 == 0 ? -0.13f : 0.13f), outward = i < 2 ? 0.2f : 0.42f;
            // Indices 1 and 2 sit diagonally opposite, so the large rings alternate with the small
            // ones.
            float size = i == 1 || i == 2 ? 0.2f : 0.16f;
            b.Add(InteriorShapes.Disc(12), MeshBuilder.Trs(wall.Point(along, WorktopHeight + 0.011f, outward), Vector3.Zero,
                new Vector3(size, 1, size)), InteriorPalette.HobRing);
            // A smaller disc in the glass colour covers the middle, leaving a band: a 0.2 m ring
            // keeps a 0.14 m centre. The 3 mm steps between glass, ring and centre stop the flat
            // surfaces flickering against each other.
            b.Add(InteriorShapes.Disc(12), MeshBuilder.Trs(wall.Point(along, WorktopHeight + 0.014f, outward), Vector3.Zero,
                new Vector3(size * 0.7f, 1, size * 0.7f)), InteriorPalette.HobGlass);
        }
        // A pan waiting on the back ring.
        var pan = new Placement(b, wall.Point(mid + 0.13f, WorktopHeight + 0.012f, 0.2f));
        // The pan's position repeats that of ring 1, a large one, so moving the rings means moving
        // the pan too.
        pan.Post(Vector3.Zero, 0.1f, 0.09f, Color.Hex("#e8796a"), 10);
        pan.Post(new Vector3(0, 0.09f, 0), 0.102f, 0.012f, Color.Lerp(Color.Hex("#e8796a"), Color.Black, 0.15f), 10);
        pan.Span(new Vector3(-0.02f, 0.1f, -0.02f), new Vector3(0.02f, 0.12f, 0.02f), InteriorPalette.Black);

        // The chimney hood above it.
        float hoodBottom = 1.62f, hoodTop = 1.82f;
        var steel = InteriorPalette.Steel;
        // The origin is at floor level, so heights inside the hood are heights above the floor.
        // The yaw turns local Z outward from the wall.
        var hood = new Placement(b, wall.Point(mid, 0, 0), wall.FacingYaw);
        hood.Add(LowPolyShapes.Tapered(0.45f, 0.5f, -0.22f), new Vector3(0, (hoodBottom + hoodTop) / 2, 0.26f),
            new Vector3(0.66f, hoodTop - hoodBottom, 0.52f), steel);
        hood.Span(new Vector3(-0.33f, hoodBottom - 0.03f, 0), new Vector3(0.33f, hoodBottom, 0.52f), InteriorPalette.SteelDark);
        // The flue starts 2 cm below the hood's top to hide the join, and follows CeilingHeight if
        // that changes.
        hood.Span(new Vector3(-0.13f, hoodTop - 0.02f, 0), new Vector3(0.13f, CeilingHeight, 0.24f), steel);
    }

    private static void AddCountertopThings(MeshBuilder b)
    {
        // A loaf on its board, waiting beside the toaster.
        var bread = new Placement(b, new Vector3(2.3f, WorktopHeight, BackZ - 0.27f), 8f);
        bread.Span(new Vector3(-0.17f, 0, -0.13f), new Vector3(0.17f, 0.022f, 0.13f), InteriorPalette.OakLight);
        bread.Add(LowPolyShapes.Tapered(0.82f, 0.7f), new Vector3(-0.02f, 0.07f, 0), new Vector3(0.26f, 0.1f, 0.14f), Color.Hex("#c98a4b"));
        bread.Add(LowPolyShapes.CoarseBlob, new Vector3(-0.02f, 0.12f, 0), new Vector3(0.24f, 0.07f, 0.12f), Color.Hex("#b87738"));
        // A pale slab set against the loaf's end at x = 0.11 shows as the cut face.
        bread.Span(new Vector3(0.11f, 0.022f, -0.06f), new Vector3(0.125f, 0.1f, 0.06f), Color.Hex("#f3e2c0"));

        // The kettle on its base by the sink.
        var kettle = new Placement(b, new Vector3(3.22f, WorktopHeight, BackZ - 0.3f), -25f);
        kettle.Post(Vector3.Zero, 0.085f, 0.02f, InteriorPalette.Black, 10);
        // The pieces stack without gaps: base to 0.02, body to 0.22, lid to 0.25, then the knob.
        // Changing one height means shifting those above it.
        kettle.Add(InteriorShapes.Standing(10, 0.72f), new Vector3(0, 0.12f, 0), new Vector3(0.17f, 0.2f, 0.17f), InteriorPalette.Kettle);
        kettle.Add(InteriorShapes.Standing(10, 0.5f), new Vector3(0, 0.235f, 0), new Vector3(0.125f, 0.03f, 0.125f), InteriorPalette.Kettle);
        kettle.Post(new Vector3(0, 0.25f, 0), 0.018f, 0.02f, InteriorPalette.Black, 8);
        kettle.Box(new Vector3(0, 0.25f, -0.06f), new Vector3(0.035f, 0.025f, 0.1f), InteriorPalette.Black);
        // The upright's top overlaps the arm reaching back from the lid, closing the handle on the
        // side opposite the spout.
        kettle.Box(new Vector3(0, 0.15f, -0.1f), new Vector3(0.035f, 0.18f, 0.025f), InteriorPalette.Black);
        kettle.Add(InteriorShapes.Frustum(8, 0.5f), new Vector3(0, 0.2f, 0.1f), new Vector3(0.04f, 0.08f, 0.04f), InteriorPalette.Kettle,
            new Vector3(50, 0, 0));

        // Storage jars and a crock of wooden spoons in the corner.
        for (int i = 0; i < 2; i++)
        {
            var jar = new Placement(b, new Vector3(5.0f + i * 0.15f, WorktopHeight, BackZ - 0.14f));
            // The second jar is 3 cm shorter, and its lid follows because it is placed at h.
            float h = 0.2f - i * 0.03f;
            jar.Post(Vector3.Zero, 0.055f, h, Color.Hex("#eef2ec"), 8);
            jar.Post(new Vector3(0, h, 0), 0.058f, 0.03f, InteriorPalette.Oak, 8);
        }
        var crock = new Placement(b, new Vector3(RightX - 0.2f, WorktopHeight, BackZ - 0.42f));
        crock.Post(Vector3.Zero, 0.07f, 0.16f, Color.Hex("#f3f0e6"), 8);
        // Spoons lean at -12, 0 and 12 degrees with differing yaws so that they fan out. Their
        // lower ends, at about 0.12, stay below the crock's 0.16 rim.
        for (int i = 0; i < 3; i++)
            crock.Box(new Vector3(-0.02f + i * 0.02f, 0.22f, 0), new Vector3(0.02f, 0.2f, 0.01f), InteriorPalette.OakLight,
                new Vector3(0, i * 40, -12 + i * 12));
        // A chopping board leaning on the tiles.
        SideWall.Span(b, 3.25f, 3.6f, WorktopHeight, WorktopHeight + 0.42f, 0.01f, 0.03f, InteriorPalette.OakLight);
        // Herbs on the sill of the window over the sink.
        var herbs = new Placement(b, new Vector3(4.38f, RoomShell.SinkWindow.Bottom + 0.035f, BackZ + 0.04f));
        herbs.Add(InteriorShapes.Standing(8, 1.25f), new Vector3(0, 0.05f, 0), new Vector3(0.1f, 0.1f, 0.1f), InteriorPalette.Pot);
        // The foliage starts at about 0.08, below the pot's top at 0.1, so no gap shows; the
        // taller plant in the second pot keeps the same overlap.
        herbs.Add(LowPolyShapes.CoarseBlob, new Vector3(0, 0.14f, 0), new Vector3(0.15f, 0.12f, 0.13f), Palette.Leaves[0]);
        var herbs2 = new Placement(b, new Vector3(3.62f, RoomShell.SinkWindow.Bottom + 0.035f, BackZ + 0.04f));
        herbs2.Add(InteriorShapes.Standing(8, 1.25f), new Vector3(0, 0.05f, 0), new Vector3(0.1f, 0.1f, 0.1f), Color.Hex("#8fc3c6"));
        herbs2.Add(LowPolyShapes.CoarseBlob, new Vector3(0, 0.15f, 0), new Vector3(0.13f, 0.14f, 0.12f), Palette.Leaves[2]);
    }
}
