/*
 * Holds the table's measurements and the chairs' places, and builds the table, the chairs and the
 * wall decorations. BuildTable returns a separate mesh modelled around the origin, whereas
 * AddChair and AddWallThings draw into the room's builder when Build calls them. The Chairs array
 * ties the two together: Build stands a chair at each entry, and BuildTable lays a place setting
 * for the same entry. Build also makes the table's solid from TableCentre and the size constants,
 * so a change to those reaches both the mesh and the solid.
 */
using SunnysideDays.Content.World.Kit;
using System.Numerics;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Rendering;
using static SunnysideDays.Content.World.Interior.InteriorPlan;

namespace SunnysideDays.Content.World.Interior;

// The family table by the front window, its chairs, the fruit bowl, and what hangs on the walls.
internal static partial class KitchenBuilder
{
    // Kept in this part, above the chairs, since static fields start in the order written here.
    public static readonly Vector3 TableCentre = new(3.65f, 0, -2.3f);
    /// <summary>
    /// The chairs' offsets are plain numbers and do not follow these sizes. At present a chair's
    /// seat front reaches 0.37 from the table's middle, 0.08 under the edge at 0.45.
    /// </summary>
    public const float TableLength = 1.6f, TableWidth = 0.9f, TableHeight = 0.76f;

    /// <summary>The four chairs: where each stands and the way its sitter faces (towards the table).</summary>
    public static readonly (Vector3 Foot, float Yaw)[] Chairs =
    [
        (TableCentre + new Vector3(-0.4f, 0, 0.58f), 180f),
        (TableCentre + new Vector3(0.4f, 0, 0.58f), 180f),
        (TableCentre + new Vector3(-0.4f, 0, -0.58f), 0f),
        (TableCentre + new Vector3(0.4f, 0, -0.58f), 0f),
    ];

    private static readonly Color ChairPaint = Color.Hex("#f4efe4");

    /// <summary>The table with what is on it, around its own foot (the middle of the table on the floor).</summary>
    public static Mesh BuildTable()
    {
        var b = new MeshBuilder("Kitchen Table");
        var t = new Placement(b, Vector3.Zero);
        var oak = InteriorPalette.Oak;
        float hl = TableLength / 2, hw = TableWidth / 2;
        t.Span(new Vector3(-hl, TableHeight - 0.04f, -hw), new Vector3(hl, TableHeight, hw), oak);
        // Four rails, 0.08 deep and 0.025 thick, hang under the top and are set 0.07 in from its
        // edges. They overlap at the corners, where the legs stand.
        t.Span(new Vector3(-hl + 0.07f, TableHeight - 0.12f, -hw + 0.07f), new Vector3(hl - 0.07f, TableHeight - 0.04f, -hw + 0.095f), oak);
        t.Span(new Vector3(-hl + 0.07f, TableHeight - 0.12f, hw - 0.095f), new Vector3(hl - 0.07f, TableHeight - 0.04f, hw - 0.07f), oak);
        t.Span(new Vector3(-hl + 0.07f, TableHeight - 0.12f, -hw + 0.07f), new Vector3(-hl + 0.095f, TableHeight - 0.04f, hw - 0.07f), oak);
        t.Span(new Vector3(hl - 0.095f, TableHeight - 0.12f, -hw + 0.07f), new Vector3(hl - 0.07f, TableHeight - 0.04f, hw - 0.07f), oak);
        foreach (float x in (ReadOnlySpan<float>)[-hl + 0.1f, hl - 0.1f])
        foreach (float z in (ReadOnlySpan<float>)[-hw + 0.1f, hw - 0.1f])
            t.Add(LowPolyShapes.Tapered(1.5f, 1.5f), new Vector3(x, (TableHeight - 0.04f) / 2, z), new Vector3(0.05f, TableHeight - 0.04f, 0.05f),
                Color.Lerp(oak, Color.Black, 0.08f));

        // A striped runner down the middle, place mats, plates and a mug.
        float top = TableHeight;
        // The flat pieces are stacked by height: runner 0.003, stripes 0.006, mats 0.009. Equal
        // heights would make overlapping ones flicker.
        t.Add(Primitives.Plane, new Vector3(0, top + 0.003f, 0), new Vector3(TableLength - 0.24f, 1, 0.3f), InteriorPalette.RugBand);
        foreach (float z in (ReadOnlySpan<float>)[-0.1f, 0.1f])
            t.Add(Primitives.Plane, new Vector3(0, top + 0.006f, z), new Vector3(TableLength - 0.24f, 1, 0.03f), InteriorPalette.Rug);
        for (int i = 0; i < Chairs.Length; i++)
        {
            // Chairs holds room positions, so the table's centre is taken off to get back to the
            // mesh's own coordinates.
            var local = Chairs[i].Foot - TableCentre;
            // Only the side matters here: a chair at 0.58 gives 0.3 and one at -0.58 gives -0.3.
            // The mat then covers 0.17 to 0.43, between the runner's edge at 0.15 and the table's
            // at 0.45. A chair at the table's end, with z 0, would get its plate on the runner.
            float z = MathF.Sign(local.Z) * 0.3f;
            // Even and odd entries differ in x, so settings that face each other across the table
            // share a mat colour.
            t.Add(Primitives.Plane, new Vector3(local.X, top + 0.009f, z), new Vector3(0.38f, 1, 0.26f),
                i % 2 == 0 ? Color.Hex("#9fd3c7") : Color.Hex("#f6d37a"));
            t.Add(InteriorShapes.Standing(10, 1.25f), new Vector3(local.X, top + 0.011f, z), new Vector3(0.19f, 0.012f, 0.19f), Color.Hex("#fbfaf6"));
            // The plate is 0.012 high around 0.011, so its top is at 0.017 and this disc lies just
            // above it.
            t.Add(InteriorShapes.Disc(10), new Vector3(local.X, top + 0.0175f, z), new Vector3(0.15f, 1, 0.15f), Color.Hex("#eef0f0"));
        }
        var mug = t.Then(new Vector3(0.62f, top + 0.005f, 0.32f));
        mug.Post(Vector3.Zero, 0.04f, 0.09f, Color.Hex("#5b8fd1"), 8);
        mug.Box(new Vector3(0.05f, 0.05f, 0), new Vector3(0.02f, 0.05f, 0.015f), Color.Hex("#5b8fd1"));
        // The mug is a solid post, so the drink has to end at 0.091, a hair above the 0.09 rim, to
        // be seen at all.
        mug.Post(new Vector3(0, 0.07f, 0), 0.034f, 0.021f, Color.Hex("#6b4530"), 8);

        // Bowl and jug start at 0.007, just clear of the runner's stripes at 0.006.
        AddFruitBowl(t.Then(new Vector3(0.1f, top + 0.007f, 0)));
        AddFlowerJug(t.Then(new Vector3(-0.52f, top + 0.007f, 0)));
        return b.Build();
    }

    private static void AddFruitBowl(Placement p)
    {
        p.Add(InteriorShapes.Standing(10, 1.7f), new Vector3(0, 0.045f, 0), new Vector3(0.17f, 0.09f, 0.17f), InteriorPalette.Bowl);
        p.Add(InteriorShapes.Standing(10, 1.05f), new Vector3(0, 0.075f, 0), new Vector3(0.275f, 0.022f, 0.275f), Color.Hex("#5b8fd1"));
        (Vector3 At, float Size, Color Color)[] fruit =
        [
            (new(-0.05f, 0.1f, -0.04f), 0.085f, InteriorPalette.Apple),
            (new(0.055f, 0.1f, -0.035f), 0.09f, InteriorPalette.Orange),
            (new(0.0f, 0.1f, 0.06f), 0.085f, InteriorPalette.Pear),
            (new(-0.01f, 0.165f, -0.005f), 0.085f, InteriorPalette.Apple),
            (new(0.065f, 0.115f, 0.06f), 0.08f, InteriorPalette.Orange),
        ];
        foreach (var (at, size, color) in fruit)
            p.Add(LowPolyShapes.CoarseBlob, at, new Vector3(size), color);
        // The stalk shares its x and z with the fourth fruit, the apple on top of the pile; move
        // them together.
        p.Add(InteriorShapes.Cylinder(6), new Vector3(-0.01f, 0.215f, -0.005f), new Vector3(0.008f, 0.025f, 0.008f), InteriorPalette.Walnut);
        // Two bananas curving over the rim.
        for (int i = 0; i < 2; i++)
        {
            // Each banana is two boxes with the same yaw but opposite pitch, 18 and -15 degrees,
            // which makes the bend. The second banana is shifted by 0.03 and turned 12 degrees
            // more.
            p.Box(new Vector3(-0.07f + i * 0.03f, 0.14f, 0.02f), new Vector3(0.035f, 0.03f, 0.12f), InteriorPalette.Banana,
                new Vector3(18, 30 + i * 12, 25));
            p.Box(new Vector3(-0.1f + i * 0.03f, 0.12f, 0.11f), new Vector3(0.033f, 0.028f, 0.08f), InteriorPalette.Banana,
                new Vector3(-15, 30 + i * 12, 25));
        }
    }

    private static void AddFlowerJug(Placement p)
    {
        p.Add(InteriorShapes.Standing(8, 0.75f), new Vector3(0, 0.075f, 0), new Vector3(0.11f, 0.15f, 0.11f), Color.Hex("#fbf4e6"));
        // The neck spans 0.15 to 0.18, so the stems, which start at 0.16, come out from inside it.
        p.Add(InteriorShapes.Standing(8, 1.3f), new Vector3(0, 0.165f, 0), new Vector3(0.083f, 0.03f, 0.083f), Color.Hex("#fbf4e6"));
        for (int i = 0; i < 5; i++)
        {
            // The five stems are spread 72 degrees apart and lean 14, 22, 14, 22 and 14 degrees.
            float yaw = i * 72f, lean = 14f + (i % 2) * 8f;
            // This is the up vector tipped by the lean and then turned by the yaw. The stem's box
            // below is rotated by the same two angles, and must stay so for the flower to sit on
            // its end.
            var dir = Vector3.Transform(new Vector3(0, 1, 0), Quaternion.CreateFromYawPitchRoll(yaw * MathUtil.Deg2Rad, lean * MathUtil.Deg2Rad, 0));
            var stemTop = new Vector3(0, 0.16f, 0) + dir * (0.13f + (i % 3) * 0.025f);
            // Dividing the rise by dir.Y gives back the stem's slanted length, for instance 0.155
            // for the second one. The lean stays far below 90 degrees, so dir.Y is well above
            // zero.
            p.Box((new Vector3(0, 0.16f, 0) + stemTop) / 2, new Vector3(0.008f, (stemTop.Y - 0.16f) / dir.Y, 0.008f), Palette.Leaves[3],
                new Vector3(lean, yaw, 0));
            p.Add(LowPolyShapes.Gem, stemTop, new Vector3(0.05f, 0.04f, 0.05f), Palette.Flowers[i % Palette.Flowers.Length]);
        }
    }

    /// <summary>
    /// The chair is modelled with its back at negative z and its sitter facing positive z. The yaws
    /// in Chairs rely on this: 180 for the pair at z 0.58, 0 for the pair at -0.58, so both look at
    /// the table.
    /// </summary>
    private static void AddChair(Placement p)
    {
        var paint = ChairPaint;
        // Legs, the front pair plain, the back pair rising into the back posts.
        foreach (float x in (ReadOnlySpan<float>)[-0.19f, 0.19f])
        {
            p.Span(new Vector3(x - 0.018f, 0, 0.16f), new Vector3(x + 0.018f, 0.4f, 0.196f), paint);
            p.Span(new Vector3(x - 0.018f, 0, -0.2f), new Vector3(x + 0.018f, 0.96f, -0.164f), paint);
        }
        // The cushion's top at 0.455 m, the height a seated figure's pelvis rests at.
        p.Span(new Vector3(-0.21f, 0.395f, -0.2f), new Vector3(0.21f, 0.43f, 0.21f), InteriorPalette.OakLight);
        p.Span(new Vector3(-0.19f, 0.43f, -0.15f), new Vector3(0.19f, 0.455f, 0.19f), Color.Hex("#e8796a"));
        p.Span(new Vector3(-0.2f, 0.86f, -0.2f), new Vector3(0.2f, 0.94f, -0.17f), paint);
        p.Span(new Vector3(-0.2f, 0.62f, -0.195f), new Vector3(0.2f, 0.66f, -0.172f), paint);
        // The slats fill the gap between the two back rails exactly, from 0.66 to 0.86, so they
        // change with the rails.
        foreach (float x in (ReadOnlySpan<float>)[-0.08f, 0.0f, 0.08f])
            p.Span(new Vector3(x - 0.012f, 0.66f, -0.19f), new Vector3(x + 0.012f, 0.86f, -0.176f), paint);
        p.Span(new Vector3(-0.17f, 0.14f, -0.17f), new Vector3(0.17f, 0.165f, -0.15f), paint);
        p.Span(new Vector3(-0.17f, 0.14f, 0.165f), new Vector3(0.17f, 0.165f, 0.185f), paint);
    }

    private static void AddWallThings(MeshBuilder b)
    {
        var wall = HallSide;
        // The kitchen clock, at twenty past eight.
        float cz = 2.3f, cy = 2.05f;
        b.Add(InteriorShapes.Cylinder(14), wall.Disc(cz, cy, 0.02f, 0.36f, 0.04f), Color.Hex("#f7f7f4"));
        wall.Spot(b, cz, cy, 0.042f, 0.3f, Color.Hex("#fffaf0"), 14);
        // Steps of three mark only twelve, three, six and nine.
        for (int i = 0; i < 12; i += 3)
        {
            float a = i * 30f * MathUtil.Deg2Rad;
            float len = 0.03f;
            // RightSign turns an offset to the viewer's right into the wall's own direction;
            // without it the dial could come out mirrored.
            var at = wall.Point(cz + MathF.Sin(a) * 0.12f * wall.RightSign, cy + MathF.Cos(a) * 0.12f, 0.052f);
            b.Box(at, new Vector3(0.004f, len, 0.008f), InteriorPalette.Black, new Vector3(i * 30f * wall.RightSign, 0, 0));
        }
        // The hour hand is at 250 degrees: 240 for eight o'clock and 10 more for the twenty
        // minutes, a third of an hour's 30. The minute hand below is at 20 * 6 = 120. Each has its
        // own distance from the wall, so they pass over one another cleanly.
        Hand(b, wall, cz, cy, 0.08f, 0.012f, 8 * 30f + 10f, 0.056f);
        Hand(b, wall, cz, cy, 0.115f, 0.008f, 20 * 6f, 0.06f);
        b.Add(InteriorShapes.Cylinder(8), wall.Disc(cz, cy, 0.062f, 0.02f, 0.01f), InteriorPalette.Toaster);

        // The pin board of notes and drawings, and a picture by the table.
        float pz = 0.45f, py = 1.5f;
        wall.Span(b, pz - 0.4f, pz + 0.4f, py - 0.28f, py + 0.28f, -0.004f, 0.025f, InteriorPalette.Walnut);
        wall.Span(b, pz - 0.36f, pz + 0.36f, py - 0.24f, py + 0.24f, 0.025f, 0.03f, Color.Hex("#c9a27a"));
        (float A, float U, float W, float H, Color C)[] notes =
        [
            (-0.22f, 0.08f, 0.18f, 0.22f, Color.Hex("#fff6b0")),
            (0.0f, 0.1f, 0.16f, 0.14f, Color.Hex("#bfe3f2")),
            (0.2f, -0.02f, 0.2f, 0.28f, Color.Hex("#fffdf7")),
            (-0.1f, -0.12f, 0.2f, 0.12f, Color.Hex("#f9c9d4")),
        ];
        foreach (var (a, u, w, h, c) in notes)
        {
            float along = pz + a * wall.RightSign;
            // All the notes lie at one depth, 0.033, so a new one must not overlap its neighbours
            // or they would flicker.
            wall.Panel(b, along - w / 2, along + w / 2, py + u - h / 2, py + u + h / 2, 0.033f, c);
            // The pin's colour is picked from the note's offset: -0.22 gives (0.78 * 5) = 3.9, cut
            // to 3, then wrapped to the palette's length. Offsets from -1 upwards keep the index
            // from going negative.
            b.Add(LowPolyShapes.Gem, MeshBuilder.Trs(wall.Point(along, py + u + h / 2 - 0.025f, 0.04f), Vector3.Zero, new Vector3(0.02f)),
                Palette.Flowers[(int)((a + 1) * 5) % Palette.Flowers.Length]);
        }
        PictureBuilder.Add(b, wall, -3.2f, 1.55f, 0.6f, 0.5f, PictureKind.Landscape);

        // Short coral curtains at the window by the table, and a valance over the sink.
        var front = new WallSkin(true, FrontZ, 1, OuterWall, KitchenMinX, RightX);
        // BackWall, SideWall and HallSide are shared fields, but the front wall's skin is made
        // here, facing +1 where BackWall faces -1.
        CurtainBuilder.Drawn(b, front, RoomShell.KitchenFrontWindow, InteriorPalette.CurtainKitchen, WindowSill - 0.12f, 0.3f);
        CurtainBuilder.Valance(b, BackWall, RoomShell.SinkWindow, InteriorPalette.CurtainKitchen);
    }

    /// <summary>
    /// Draws a clock hand as a box whose inner end sits on the pivot, with degrees counted
    /// clockwise from twelve. The box is thin along x and turns about x, so it suits walls that run
    /// along z, as HallSide does.
    /// </summary>
    private static void Hand(MeshBuilder b, WallSkin wall, float along, float up, float length, float width, float degrees, float outward)
    {
        float a = degrees * MathUtil.Deg2Rad;
        // The box is placed by its middle, hence half the length: the minute hand, 0.115 at 120
        // degrees, is centred about 0.050 to the right of the pivot and 0.029 below it.
        var centre = wall.Point(along + MathF.Sin(a) * length / 2 * wall.RightSign, up + MathF.Cos(a) * length / 2, outward);
        b.Box(centre, new Vector3(0.004f, length, width), InteriorPalette.Black, new Vector3(degrees * wall.RightSign, 0, 0));
    }
}
