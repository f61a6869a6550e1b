/*
 * Builds the school's surroundings into a single MeshBuilder, in the coordinates of the school
 * plan, where the floor is at height 0 and the lawn at GroundLevel. Build lays the lawn and the
 * plinth itself, then hands the same builder and ground height to one method for each part of the
 * grounds. Flat surfaces are stacked a few millimetres apart so that they don't flicker where they
 * overlap. Varied shapes come from random generators with fixed seeds, so repeated builds give the
 * same trees.
 */
using SunnysideDays.Content.World.Kit;
using System.Numerics;
using SunnysideDays.Content.World.Interior;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Rendering;
using static SunnysideDays.Content.World.School.SchoolPlan;

namespace SunnysideDays.Content.World.School;

/// <summary>
/// What the school's windows look out on: the playground with its painted games outside the
/// corridor, a climbing frame on the lawn past the classroom, a garden with a bench past the staff
/// room, a green fence round it all and a belt of trees that closes the view. Everything stands on
/// the lawn at <see cref="GroundLevel"/>; only ever seen through glass, so it is kept coarse.
/// </summary>
internal static class SchoolGrounds
{
    public static void Build(MeshBuilder b)
    {
        float g = GroundLevel;
        // Twelve strips side by side in two alternating greens: the centres run from x = -55 to 55
        // in steps of 10, the same as each strip's width, so they cover the lawn without gaps.
        for (int i = 0; i < 12; i++)
        {
            float x = -60f + i * 10f;
            b.Add(Primitives.Plane, MeshBuilder.Trs(new Vector3(x + 5f, g, 5f), Vector3.Zero, new Vector3(10f, 1, 120f)),
                i % 2 == 0 ? Palette.Lawn : Palette.LawnLight);
        }
        // The building's plinth under the outer walls.
        float x0 = WestX - OuterWall - 0.05f, x1 = EastX + OuterWall + 0.05f, z0 = CorridorSouthZ - OuterWall - 0.05f;
        // The plinth is a ring of strips 0.4 m wide, from the lawn up to floor height, standing 5
        // cm proud of the outer walls.
        Block(b, new Vector3(x0, g, z0), new Vector3(x1, 0, z0 + 0.4f), SchoolPalette.Plinth);
        Block(b, new Vector3(x0, g, z0), new Vector3(x0 + 0.4f, 0, ClassroomNorthZ + OuterWall + 0.05f), SchoolPalette.Plinth);
        Block(b, new Vector3(x1 - 0.4f, g, z0), new Vector3(x1, 0, StaffNorthZ + OuterWall + 0.05f), SchoolPalette.Plinth);
        // The classroom reaches further north than the staff room, so the north side takes three
        // pieces: one behind each room and, last, a short one along the dividing wall that closes
        // the step between them.
        Block(b, new Vector3(x0, g, ClassroomNorthZ + OuterWall - 0.35f), new Vector3(DividerX + InnerWall / 2 + 0.05f, 0, ClassroomNorthZ + OuterWall + 0.05f),
            SchoolPalette.Plinth);
        Block(b, new Vector3(DividerX, g, StaffNorthZ + OuterWall - 0.35f), new Vector3(x1, 0, StaffNorthZ + OuterWall + 0.05f), SchoolPalette.Plinth);
        Block(b, new Vector3(DividerX - 0.1f, g, StaffNorthZ), new Vector3(DividerX + InnerWall / 2 + 0.05f, 0, ClassroomNorthZ + OuterWall),
            SchoolPalette.Plinth);

        AddPlayground(b, g);
        AddClimbingFrame(b, new Vector3(-15.5f, g, 6.5f));
        AddGarden(b, g);
        AddFence(b, g);
        AddTreeBelt(b, g);
    }

    /// <summary>
    /// Takes opposite corners, and min must be the smaller on each axis or the size turns negative.
    /// Corners (0, -0.4, 0) and (2, 0, 0.4) give a box centred on (1, -0.2, 0.2) of size (2, 0.4,
    /// 0.4).
    /// </summary>
    private static void Block(MeshBuilder b, Vector3 min, Vector3 max, Color color) => b.Box((min + max) * 0.5f, max - min, color);

    /// <summary>
    /// Size is the extent along X and then Z before the turn by yaw, in degrees. The plane lies
    /// exactly at the centre's height, so the caller must lift it clear of whatever is underneath.
    /// </summary>
    private static void Flat(MeshBuilder b, Vector3 centre, Vector2 size, Color color, float yaw = 0) =>
        b.Add(Primitives.Plane, MeshBuilder.Trs(centre, new Vector3(0, yaw, 0), new Vector3(size.X, 1, size.Y)), color);

    /// <summary>Tarmac outside the corridor's windows, painted with hopscotch, a snake of numbers and a court, and a basketball hoop.</summary>
    private static void AddPlayground(MeshBuilder b, float g)
    {
        // The tarmac lies 1 cm above the lawn, and the paint is layered on it: lines and squares
        // at 4 mm, discs at 5 mm, and the disc that cuts out the centre circle at 6 mm.
        float y = g + 0.01f;
        Flat(b, new Vector3(-1.5f, y, -8.5f), new Vector2(26f, 14f), SchoolPalette.Playground);
        // A path round the building from the exit doors.
        Flat(b, new Vector3(WestX - 2.0f, y, 4f), new Vector2(2.4f, 18f), Palette.Paving);
        var paint = SchoolPalette.PlaygroundPaint;
        // The court's outline and centre circle.
        float cx = 3.5f, cz = -8.5f, hx = 6f, hz = 4f;
        // hx and hz are half sizes, so the 12 by 8 m court spans x from -2.5 to 9.5 and z from
        // -12.5 to -4.5. The fifth strip is the halfway line.
        Flat(b, new Vector3(cx, y + 0.004f, cz - hz), new Vector2(2 * hx, 0.08f), paint);
        Flat(b, new Vector3(cx, y + 0.004f, cz + hz), new Vector2(2 * hx, 0.08f), paint);
        Flat(b, new Vector3(cx - hx, y + 0.004f, cz), new Vector2(0.08f, 2 * hz), paint);
        Flat(b, new Vector3(cx + hx, y + 0.004f, cz), new Vector2(0.08f, 2 * hz), paint);
        Flat(b, new Vector3(cx, y + 0.004f, cz), new Vector2(0.08f, 2 * hz), paint);
        b.Add(InteriorShapes.Disc(16), MeshBuilder.Trs(new Vector3(cx, y + 0.005f, cz), Vector3.Zero, new Vector3(2.4f, 1, 2.4f)), paint);
        // A slightly smaller disc in the tarmac's colour covers the painted one and leaves only
        // its rim as a ring. Being on top, it also hides the halfway line inside the circle.
        b.Add(InteriorShapes.Disc(16), MeshBuilder.Trs(new Vector3(cx, y + 0.006f, cz), Vector3.Zero, new Vector3(2.24f, 1, 2.24f)), SchoolPalette.Playground);
        // Hopscotch squares in three colours, near the windows.
        int[] layout = [1, 1, 2, 1, 2, 1];
        float hz0 = -3.2f;
        // Counts squares across rows, so the colours keep cycling: the eight squares take colours
        // 0, 1, 2, 0, 1, 2, 0, 1, and the two squares of a pair always differ.
        int n = 0;
        for (int row = 0; row < layout.Length; row++)
        for (int k = 0; k < layout[row]; k++)
        {
            // A single square sits on x = -5.5, a pair at -5.85 and -5.15. With squares 0.62 m
            // wide, the 0.7 m step leaves an 8 cm gap.
            float x = -5.5f + (layout[row] == 2 ? (k - 0.5f) * 0.7f : 0);
            Flat(b, new Vector3(x, y + 0.004f, hz0 - row * 0.7f), new Vector2(0.62f, 0.62f), SchoolPalette.PlaygroundColours[n++ % 3]);
        }
        // A snake of coloured spots curling across the tarmac.
        for (int i = 0; i < 14; i++)
        {
            // Dividing by 13, one less than the number of spots, makes t run from exactly 0 to 1.
            // The spots go from x = -12 to -4 along 1.2 waves, and the twelfth lands on the last
            // hopscotch square, so they must lie higher than the squares.
            float t = i / 13f;
            var at = new Vector3(-12f + t * 8f, y + 0.005f, -7f + MathF.Sin(t * MathF.Tau * 1.2f) * 2f);
            b.Add(InteriorShapes.Disc(10), MeshBuilder.Trs(at, Vector3.Zero, new Vector3(0.55f, 1, 0.55f)), SchoolPalette.PlaygroundColours[i % 3]);
        }
        // The hoop at the court's far end.
        var post = new Vector3(cx + hx + 0.6f, g, cz);
        b.Box(post + new Vector3(0, 1.6f, 0), new Vector3(0.1f, 3.2f, 0.1f), SchoolPalette.SteelDark);
        b.Box(post + new Vector3(-0.15f, 3.05f, 0), new Vector3(0.05f, 0.8f, 1.1f), Color.White);
        // The red patch is 1 cm nearer the court than the equally thick white board, so its face
        // shows in front instead of coinciding with it.
        b.Box(post + new Vector3(-0.16f, 2.95f, 0), new Vector3(0.05f, 0.3f, 0.4f), Color.Hex("#e85d5d"));
        b.Add(InteriorShapes.Cylinder(10), MeshBuilder.Trs(post + new Vector3(-0.4f, 2.75f, 0), Vector3.Zero, new Vector3(0.45f, 0.03f, 0.45f)),
            Color.Hex("#f29a4e"));
        // Benches along the building's wall, and a few bushes in tubs.
        foreach (float x in (ReadOnlySpan<float>)[-9.5f, 9.5f])
        {
            b.Box(new Vector3(x, g + 0.45f, -2.2f), new Vector3(1.6f, 0.06f, 0.4f), SchoolPalette.Bench);
            // The backrest is on the building's side, so the bench faces the playground.
            b.Box(new Vector3(x, g + 0.7f, -2.0f), new Vector3(1.6f, 0.3f, 0.05f), SchoolPalette.Bench);
            foreach (float dx in (ReadOnlySpan<float>)[-0.65f, 0.65f])
                b.Box(new Vector3(x + dx, g + 0.22f, -2.2f), new Vector3(0.06f, 0.44f, 0.35f), SchoolPalette.SteelDark);
        }
    }

    /// <summary>A climbing frame and a slide on the lawn past the classroom's windows.</summary>
    private static void AddClimbingFrame(MeshBuilder b, Vector3 foot)
    {
        var p = new Placement(b, foot, 90f);
        var red = Color.Hex("#e8584a");
        var yellow = Color.Hex("#f6d44d");
        var blue = Color.Hex("#5da0e8");
        // Goes straight to the builder, not through the placement, so the foot is added by hand
        // and the 6 by 5 patch isn't turned with the frame.
        b.Add(InteriorShapes.Disc(12), MeshBuilder.Trs(foot + new Vector3(0, 0.01f, 0), Vector3.Zero, new Vector3(6f, 1, 5f)), Color.Hex("#c9a77a"));
        foreach (float x in (ReadOnlySpan<float>)[-1f, 1f])
        foreach (float z in (ReadOnlySpan<float>)[-0.8f, 0.8f])
            p.Span(new Vector3(x - 0.06f, 0, z - 0.06f), new Vector3(x + 0.06f, 2.6f, z + 0.06f), blue);
        p.Span(new Vector3(-1.1f, 1.4f, -0.9f), new Vector3(1.1f, 1.5f, 0.9f), Palette.Wood);
        // A roof like a little house on the tower.
        p.Add(Primitives.Prism, new Vector3(0, 2.9f, 0), new Vector3(2.3f, 0.7f, 1.9f), red);
        // Rungs between the posts on one side, their tops at 0.35, 0.65, 0.95 and 1.25 m, all
        // below the platform that starts at 1.4 m.
        for (int i = 0; i < 4; i++)
            p.Span(new Vector3(-1.05f, 0.3f + i * 0.3f, 0.76f), new Vector3(1.05f, 0.35f + i * 0.3f, 0.84f), yellow);
        // The slope of a 1.45 m drop over 2.2 m, about 33 degrees. The 2.7 m slide centred at
        // (2.15, 0.75) then reaches from about (1.02, 1.49), at the platform's edge, down to about
        // (3.28, 0.01); the angle is negated so that the +X end is the low one. Changing the
        // platform's height means changing the angle, length and centre together.
        float angle = MathF.Atan2(1.45f, 2.2f) * MathUtil.Rad2Deg;
        // The slide down from the platform, with raised sides so it reads from the windows.
        p.Box(new Vector3(2.15f, 0.75f, 0), new Vector3(2.7f, 0.06f, 0.6f), yellow, new Vector3(0, 0, -angle));
        foreach (float z in (ReadOnlySpan<float>)[-0.32f, 0.32f])
            p.Box(new Vector3(2.15f, 0.86f, z), new Vector3(2.7f, 0.2f, 0.05f), red, new Vector3(0, 0, -angle));
    }

    /// <summary>The garden past the staff room: a lawn with a bench, a flower bed and bushes.</summary>
    private static void AddGarden(MeshBuilder b, float g)
    {
        var bed = new Vector3(3.2f, g, 13.5f);
        Flat(b, bed + new Vector3(0, 0.02f, 0), new Vector2(6f, 1.6f), Palette.Soil);
        for (int i = 0; i < 9; i++)
        {
            // Nine plants in a zigzag, from 2.6 m left of the bed's middle to 2.6 m right of it.
            var at = bed + new Vector3(-2.6f + i * 0.65f, 0.2f, (i % 2 == 0 ? -0.35f : 0.35f));
            b.Add(LowPolyShapes.CoarseBlob, MeshBuilder.Trs(at, Vector3.Zero, new Vector3(0.45f, 0.35f, 0.45f)), Palette.Leaves[i % 4]);
            b.Add(LowPolyShapes.Gem, MeshBuilder.Trs(at + new Vector3(0.05f, 0.2f, 0), Vector3.Zero, new Vector3(0.14f)), Palette.Flowers[i % Palette.Flowers.Length]);
        }
        var bench = new Vector3(8.5f, g, 11f);
        b.Box(bench + new Vector3(0, 0.45f, 0), new Vector3(0.4f, 0.06f, 1.6f), SchoolPalette.Bench);
        b.Box(bench + new Vector3(0.2f, 0.7f, 0), new Vector3(0.05f, 0.3f, 1.6f), SchoolPalette.Bench);
        foreach (float dz in (ReadOnlySpan<float>)[-0.65f, 0.65f])
            b.Box(bench + new Vector3(0, 0.22f, dz), new Vector3(0.35f, 0.44f, 0.06f), SchoolPalette.SteelDark);
        Bush(b, new Vector3(10.5f, g, 4.5f), 1.4f, 0);
        Bush(b, new Vector3(-3.5f, g, 15.5f), 1.6f, 1);
        Bush(b, new Vector3(9.5f, g, -1.0f), 1.1f, 2);
        Bush(b, new Vector3(-12.5f, g, -1.5f), 1.3f, 3);
        Bush(b, new Vector3(-11.0f, g, 12.5f), 1.5f, 0);
        // The numbers after the foot are height, crown spread and seed; a new seed changes the
        // tree's turn, its side clumps and their leaf colours.
        Tree(b, new Vector3(12.5f, g, 13.0f), 7.5f, 5.2f, 3);
        Tree(b, new Vector3(-13.0f, g, 17.0f), 8.2f, 5.6f, 5);
        Tree(b, new Vector3(-18.5f, g, -3.0f), 7.0f, 5.0f, 8);
        Tree(b, new Vector3(-9.0f, g, -14.5f), 6.8f, 4.8f, 11);
        Tree(b, new Vector3(13.0f, g, -12.0f), 7.8f, 5.4f, 13);
    }

    /// <summary>A green mesh fence round the grounds, a post every few metres.</summary>
    private static void AddFence(MeshBuilder b, float g)
    {
        const float minX = -22f, maxX = 18f, minZ = -17f, maxZ = 22f, height = 1.6f;
        var green = Color.Hex("#4f8a5a");
        (Vector3 A, Vector3 B)[] sides =
        [
            (new(minX, g, minZ), new(maxX, g, minZ)), (new(minX, g, maxZ), new(maxX, g, maxZ)),
            (new(minX, g, minZ), new(minX, g, maxZ)), (new(maxX, g, minZ), new(maxX, g, maxZ)),
        ];
        foreach (var (a, c) in sides)
        {
            var run = c - a;
            // Picks the axis that gets the panel's length, which works only because each side runs
            // straight along X or Z.
            bool alongX = MathF.Abs(run.X) > MathF.Abs(run.Z);
            var mid = (a + c) * 0.5f;
            var panel = alongX ? new Vector3(run.Length(), height, 0.03f) : new Vector3(0.03f, height, run.Length());
            b.Box(mid + new Vector3(0, height / 2, 0), panel, Color.Lerp(green, Palette.Lawn, 0.35f));
            // Rounds down, so posts stand 8 m apart or a little more: a 40 m side gets 5 gaps and
            // 6 posts, a 39 m side 4 gaps of 9.75 m and 5 posts. A side must be at least 8 m long,
            // or the division by posts below is 0 / 0.
            int posts = (int)(run.Length() / 8f);
            for (int i = 0; i <= posts; i++)
                b.Box(a + run * (i / (float)posts) + new Vector3(0, height / 2 + 0.05f, 0), new Vector3(0.07f, height + 0.1f, 0.07f), green);
        }
    }

    /// <summary>Trees all round past the fence, close enough together that the view ends in leaves.</summary>
    private static void AddTreeBelt(MeshBuilder b, float g)
    {
        // Each tree draws its distance first and its size second, so an extra draw or a changed
        // order alters the trees after it.
        var random = new Random(41);
        for (int i = 0; i < 20; i++)
        {
            float a = i * MathF.Tau / 20f;
            // Distances start at 29 m because the fence's farthest corners are about 28.3 m from
            // the ring's centre at (-2, 3), which keeps each trunk outside the fence.
            float r = 29f + (float)random.NextDouble() * 5f;
            var foot = new Vector3(MathF.Cos(a) * r * 1.05f - 2f, g, MathF.Sin(a) * r + 3f);
            float size = 8f + (float)random.NextDouble() * 3.5f;
            // Every fourth tree, at i = 1, 5, 9, 13 and 17, is a conifer, made a fifth taller.
            if (i % 4 == 1)
                TreeBuilder.AddDistantConifer(b, foot, size * 1.2f, Palette.Leaves[3]);
            else
                TreeBuilder.AddDistantTree(b, foot, size, Palette.Leaves[i % Palette.Leaves.Length], i * 37f);
        }
    }

    private static void Tree(MeshBuilder b, Vector3 foot, float height, float spread, int seed)
    {
        var random = new Random(seed);
        // Height sets only the trunk, while the crown's size follows from spread. With height 7.5
        // and spread 5.2 the trunk is 3.9 m tall and the crown's centre is at about 5.04 m.
        float trunk = height * 0.52f;
        b.Add(LowPolyShapes.Tapered(0.6f, 0.6f), MeshBuilder.Trs(foot + new Vector3(0, trunk / 2, 0), new Vector3(0, seed * 17, 0),
            new Vector3(spread * 0.1f, trunk, spread * 0.1f)), Palette.Bark);
        float y = trunk + spread * 0.22f;
        b.Add(LowPolyShapes.CoarseBlob, MeshBuilder.Trs(foot + new Vector3(0, y, 0), new Vector3(0, seed * 31, 0),
            new Vector3(spread, spread * 0.72f, spread)), Palette.Leaves[1]);
        for (int i = 0; i < 3; i++)
        {
            // Three clumps a third of a turn apart, each shifted by up to 40 degrees, so
            // neighbours stay at least 80 degrees apart and the crown looks uneven without opening
            // up on one side.
            float yaw = i * 120f + (float)random.NextDouble() * 40f;
            // Pushes the clump out by 0.34 of the spread and moves it between 0.06 down and 0.14
            // up, then swings it round the trunk by yaw.
            var offset = Vector3.Transform(new Vector3(0, ((float)random.NextDouble() - 0.3f) * spread * 0.2f, spread * 0.34f), MathUtil.Euler(0, yaw, 0));
            float size = spread * (0.5f + 0.15f * (float)random.NextDouble());
            b.Add(LowPolyShapes.CoarseBlob, MeshBuilder.Trs(foot + new Vector3(0, y, 0) + offset, new Vector3(0, yaw, 0),
                new Vector3(size, size * 0.8f, size)), Palette.Leaves[(i + seed) % Palette.Leaves.Length]);
        }
        b.Add(LowPolyShapes.CoarseBlob, MeshBuilder.Trs(foot + new Vector3(0, y + spread * 0.34f, 0), new Vector3(0, seed * 53, 0),
            new Vector3(spread * 0.62f, spread * 0.48f, spread * 0.62f)), Palette.Leaves[2]);
    }

    private static void Bush(MeshBuilder b, Vector3 foot, float size, int variant)
    {
        // Two overlapping blobs, the smaller one higher and always offset the same way. The
        // variant only turns them and picks two neighbouring leaf colours, wrapping at four:
        // variant 3 uses colours 0 and 1.
        b.Add(LowPolyShapes.CoarseBlob, MeshBuilder.Trs(foot + new Vector3(0, size * 0.42f, 0), new Vector3(0, variant * 40, 0),
            new Vector3(size, size * 0.85f, size)), Palette.Leaves[(variant + 1) % 4]);
        b.Add(LowPolyShapes.CoarseBlob, MeshBuilder.Trs(foot + new Vector3(size * 0.25f, size * 0.65f, -size * 0.1f), new Vector3(0, variant * 70, 0),
            new Vector3(size * 0.65f, size * 0.55f, size * 0.65f)), Palette.Leaves[(variant + 2) % 4]);
    }
}
