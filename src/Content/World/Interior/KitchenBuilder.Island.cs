/*
 * Adds the island with its stools, and the calendar with a picture on the same wall, to the
 * MeshBuilder that Build passes in. AddIsland sizes the cabinet from IslandMin and IslandMax and
 * gives those same corners to the SolidSet, so the drawn block and the registered one move
 * together. AddStool works in the stool's own coordinates through a Placement, while AddCalendar
 * places things along, up and outward on SideWall. The doors and drawers come from Front, which
 * the wall units use as well.
 */
using SunnysideDays.Content.World.Kit;
using System.Numerics;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Rendering;
using static SunnysideDays.Content.World.Interior.InteriorPlan;

namespace SunnysideDays.Content.World.Interior;

// The island in the middle of the kitchen with two stools, and the calendar by the side window.
internal static partial class KitchenBuilder
{
    /// <summary>The island's footprint, clear of the path from the doorway to the toaster and of the cooker.</summary>
    public static readonly Vector3 IslandMin = new(3.2f, 0, 0.8f);
    public static readonly Vector3 IslandMax = new(4.5f, WorktopHeight, 1.5f);

    private static void AddIsland(MeshBuilder b, SolidSet solids)
    {
        float x0 = IslandMin.X, x1 = IslandMax.X, z0 = IslandMin.Z, z1 = IslandMax.Z;
        var dark = Color.Lerp(InteriorPalette.Cabinet, Color.Black, 0.35f);
        b.Box(new Vector3((x0 + x1) / 2, Plinth / 2, (z0 + z1) / 2 + 0.03f), new Vector3(x1 - x0 - 0.08f, Plinth, z1 - z0 - 0.14f), dark);
        // The cabinet runs from z 0.92 to 1.50, so its face lies exactly on z1. The fronts below
        // are laid on that plane, and shifting this box alone would bury them or leave them
        // hanging.
        b.Box(new Vector3((x0 + x1) / 2, (Plinth + WorktopHeight - WorktopThickness) / 2, (z0 + z1) / 2 + 0.06f),
            new Vector3(x1 - x0 - 0.04f, WorktopHeight - WorktopThickness - Plinth, z1 - z0 - 0.12f), InteriorPalette.Cabinet);
        // The oak top overhangs on the stools' side, towards the table.
        b.Box(new Vector3((x0 + x1) / 2, WorktopHeight - WorktopThickness / 2, (z0 + z1) / 2 + 0.015f),
            new Vector3(x1 - x0, WorktopThickness, z1 - z0 + 0.03f), InteriorPalette.Worktop);
        // Drawers and cupboards face the cooker; the stools tuck under the other side.
        var back = new WallSkin(true, z1, 1, Carcass, x0, x1);
        // Two equal bays fill the width less 0.02 at each end: 0.63 each, from 3.22 to 3.85 and
        // from 3.85 to 4.48.
        float w = (x1 - x0 - 0.04f) / 2;
        for (int i = 0; i < 2; i++)
        {
            float from = x0 + 0.02f + i * w, to = from + w;
            // The face distance is 0 because the skin already lies on the cabinet's front; units
            // on a room wall pass Carcass instead.
            Front(b, back, from, to, 0.72f, 0.86f, 0, drawer: true);
            // The knobs meet in the middle, at x 3.80 for the first door and 3.90 for the second.
            Front(b, back, from, to, Plinth, 0.72f, 0, drawer: false, knobLeft: i == 1);
        }
        // The stools stand at x 3.58 and 4.12. They follow the footprint, but get no solid of
        // their own here.
        foreach (float x in (ReadOnlySpan<float>)[x0 + 0.38f, x1 - 0.38f])
            AddStool(new Placement(b, new Vector3(x, 0, z0 - 0.16f)));

        // A cookbook open on its stand, and a pot of basil.
        var book = new Placement(b, new Vector3(3.62f, WorktopHeight, (z0 + z1) / 2), 180f);
        // The half turn points local +z at the stools, so the pages, at a larger z than the stand,
        // face whoever sits there.
        book.Box(new Vector3(0, 0.1f, 0.02f), new Vector3(0.3f, 0.2f, 0.02f), InteriorPalette.Walnut, new Vector3(-20, 0, 0));
        book.Box(new Vector3(-0.072f, 0.11f, 0.03f), new Vector3(0.14f, 0.19f, 0.012f), Color.Hex("#fffaf0"), new Vector3(-20, -8, 0));
        book.Box(new Vector3(0.072f, 0.11f, 0.03f), new Vector3(0.14f, 0.19f, 0.012f), Color.Hex("#fffaf0"), new Vector3(-20, 8, 0));
        book.Box(new Vector3(0.07f, 0.14f, 0.04f), new Vector3(0.08f, 0.06f, 0.004f), Color.Hex("#e8796a"), new Vector3(-20, 8, 0));
        // Like the book's, this x is a fixed number while z follows the footprint, so moving the
        // island along x means changing both by hand.
        var basil = new Placement(b, new Vector3(4.2f, WorktopHeight, (z0 + z1) / 2 + 0.05f));
        basil.Add(InteriorShapes.Standing(8, 1.2f), new Vector3(0, 0.06f, 0), new Vector3(0.12f, 0.12f, 0.12f), InteriorPalette.Pot);
        basil.Add(LowPolyShapes.CoarseBlob, new Vector3(0, 0.17f, 0), new Vector3(0.18f, 0.14f, 0.16f), Palette.Leaves[2]);

        solids.Add("Island", IslandMin, IslandMax);
    }

    private static void AddStool(Placement p)
    {
        var wood = InteriorPalette.Oak;
        // Each leg's tilt comes from its own corner: 0.13 * 30 gives 3.9 degrees, signed so that
        // the tops lean inwards and the feet spread.
        foreach (float x in (ReadOnlySpan<float>)[-0.13f, 0.13f])
        foreach (float z in (ReadOnlySpan<float>)[-0.13f, 0.13f])
            p.Box(new Vector3(x * 0.92f, 0.31f, z * 0.92f), new Vector3(0.03f, 0.64f, 0.03f), InteriorPalette.Walnut,
                new Vector3(z * -30, 0, x * 30));
        p.Box(new Vector3(0, 0.24f, 0.115f), new Vector3(0.25f, 0.025f, 0.025f), InteriorPalette.Walnut);
        p.Box(new Vector3(0, 0.24f, -0.115f), new Vector3(0.25f, 0.025f, 0.025f), InteriorPalette.Walnut);
        p.Add(InteriorShapes.Cylinder(10), new Vector3(0, 0.66f, 0), new Vector3(0.34f, 0.04f, 0.34f), wood);
        p.Add(InteriorShapes.Standing(10), new Vector3(0, 0.69f, 0), new Vector3(0.3f, 0.03f, 0.3f), Color.Hex("#e8796a"));
    }

    private static void AddCalendar(MeshBuilder b)
    {
        var wall = SideWall;
        float z = -0.7f, y = 1.45f;
        wall.Flush(b, z - 0.17f, z + 0.17f, y - 0.26f, y + 0.26f, -0.004f, 0.006f, Color.Hex("#fffdf7"));
        // Each layer sits 0.001 or 0.002 further out than the one it covers, so surfaces at one
        // depth don't flicker.
        wall.Panel(b, z - 0.15f, z + 0.15f, y + 0.04f, y + 0.24f, 0.008f, Color.Hex("#9fd3ef"));
        wall.Panel(b, z - 0.15f, z + 0.15f, y + 0.04f, y + 0.11f, 0.009f, Color.Hex("#8cc266"));
        wall.Spot(b, z + 0.07f * wall.RightSign, y + 0.19f, 0.010f, 0.05f, Color.Hex("#f7cf4f"), 8);
        for (int i = 0; i < 4; i++)
            wall.Panel(b, z - 0.15f, z + 0.15f, y - 0.22f + i * 0.075f, y - 0.216f + i * 0.075f, 0.008f, Color.Hex("#c9c4ba"));
        // Today is ringed in red.
        wall.Spot(b, z - 0.05f * wall.RightSign, y - 0.14f, 0.009f, 0.06f, Color.Hex("#e5483f"), 8);
        // This smaller disc, 0.001 in front, hides the middle of the red one and leaves only the
        // ring.
        wall.Spot(b, z - 0.05f * wall.RightSign, y - 0.14f, 0.010f, 0.045f, Color.Hex("#fffdf7"), 8);
        wall.Span(b, z - 0.01f, z + 0.01f, y + 0.27f, y + 0.29f, -0.004f, 0.02f, Palette.Brass);
        PictureBuilder.Add(b, wall, 0.05f, 1.62f, 0.42f, 0.52f, PictureKind.Flowers);
    }
}
