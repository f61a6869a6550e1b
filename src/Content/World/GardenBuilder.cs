/*
 * Fills the caller's mesh builder with the front garden, piece by piece, in world coordinates
 * taken mostly from HousePlan. Build calls one helper for each feature and leaves the fence to
 * FenceBuilder; the helpers share no state, so their order does not affect the shapes. Flat
 * surfaces are thin boxes whose tops differ by millimetres or centimetres, and those heights
 * decide which one shows where they overlap. The planting looks irregular but comes out the same
 * on each build, because each bed has its own fixed seed.
 */
using System.Numerics;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Rendering;
using static SunnysideDays.Content.World.HousePlan;

namespace SunnysideDays.Content.World;

/// <summary>
/// The front garden: a striped lawn, the paved path from the gate to the steps, the driveway, flower
/// beds along the house, round bushes, the picket fence with its gate, the mailbox by the pavement,
/// a swing on the big tree and a bench. Everything lies a few centimetres above the ground so the
/// lawn never flickers through.
/// </summary>
public static class GardenBuilder
{
    /// <summary>Where the big front tree stands; the swing hangs from its branch towards the house.</summary>
    public static readonly Vector3 SwingTree = new(-17.2f, 0, -5.4f);

    public static void Build(MeshBuilder garden)
    {
        AddLawnStripes(garden);
        AddPath(garden);
        AddDriveway(garden);
        AddFlowerBeds(garden);
        AddBushes(garden);
        FenceBuilder.Add(garden);
        AddMailbox(garden, new Vector3(DoorX - 1.2f, 0.1f, FenceZ - 0.45f));
        AddSwing(garden);
        AddBench(garden, new Vector3(6.6f, 0, -8.4f), -35f);
    }

    private static void AddLawnStripes(MeshBuilder garden)
    {
        // Mown stripes running from the fence to the house, every other one a little lighter.
        const float stripe = 1.6f, left = DrivewayRight + 0.05f, right = 16.8f;
        // Only the lighter stripes are laid, two widths apart, and the ground between them serves
        // as the darker ones. The last is cut to end at the right edge.
        for (float x = left; x < right; x += 2 * stripe)
        {
            float w = MathF.Min(stripe, right - x);
            // The top lies at 0.01, just under the patches ContactShadow.OnLawn puts at about
            // 0.015; raising the stripes would bury those shadows.
            garden.Box(new Vector3(x + w / 2, -0.015f, (FenceZ + FrontZ) / 2 - 0.2f), new Vector3(w, 0.05f, FrontZ - FenceZ - 0.2f),
                Palette.LawnLight);
        }
    }

    private static void AddPath(MeshBuilder garden)
    {
        const float slab = 0.55f, gap = 0.06f;
        int i = 0;
        // z is the slab's edge nearest the house and moves towards the street. A slab that would
        // not fit whole before the fence is left out, not cut.
        for (float z = PathStartZ - gap; z - slab > FenceZ + 0.05f; z -= slab + gap, i++)
        {
            // Slabs sit 4 cm left and right of the door's axis by turns, while the other paving
            // colour comes every third slab, so the pattern repeats only after six.
            float shift = (i % 2 == 0 ? -0.04f : 0.04f);
            garden.Box(new Vector3(DoorX + shift, 0.01f, z - slab / 2), new Vector3(1.3f, 0.06f, slab),
                i % 3 == 1 ? Palette.PavingAlt : Palette.Paving);
        }
    }

    private static void AddDriveway(MeshBuilder garden)
    {
        const float slab = 2.9f, gap = 0.06f, back = 4.5f;
        float half = (DrivewayRight - DrivewayLeft) / 2;
        int i = 0;
        for (float z = back; z > FenceZ; z -= slab + gap, i++)
        {
            // Unlike the path, the last row is cut so that the driveway ends exactly at the fence
            // line.
            float length = MathF.Min(slab, z - FenceZ);
            for (int column = 0; column < 2; column++)
            {
                float x = DrivewayLeft + half * (column + 0.5f);
                // The top comes to 0.035, the height CarBuilder passes for the car's shadow, so
                // change both together. Taking the gap off each slab's width leaves a 6 cm joint
                // down the middle.
                garden.Box(new Vector3(x, 0.0f, z - length / 2), new Vector3(half - gap, 0.07f, length),
                    (i + column) % 2 == 0 ? Palette.Driveway : Palette.DrivewayAlt);
            }
        }
    }

    private static void AddFlowerBeds(MeshBuilder garden)
    {
        // The beds stop 1.17 either side of the door's centre, leaving the way to it open. Their
        // outer ends use LeftX and -LeftX, which takes the house to be centred on x = 0.
        float landingLeft = DoorX - 1.05f - 0.12f, landingRight = DoorX + 1.05f + 0.12f;
        AddBed(garden, LeftX + 0.1f, landingLeft, 1);
        AddBed(garden, landingRight, -LeftX - 0.1f, 4);
    }

    private static void AddBed(MeshBuilder garden, float left, float right, int seed)
    {
        // The soil starts 5 mm clear of the plinth, so their faces never coincide and flicker.
        float back = FrontZ - PlinthProud - 0.005f, front = FrontZ - 1.1f;
        float width = right - left;
        garden.Box(new Vector3((left + right) / 2, 0.03f, (back + front) / 2), new Vector3(width, 0.12f, back - front), Palette.Soil);
        // A border of little stones along the lawn side.
        int stones = (int)(width / 0.3f);
        // The stones are stretched to fill the bed: a 4 m bed takes 13 at a pitch of 0.308, each 3
        // cm shorter than that. A bed under 0.3 m gets none, and the division by stones is then
        // never reached.
        for (int i = 0; i < stones; i++)
            garden.Box(new Vector3(left + (i + 0.5f) * width / stones, 0.05f, front - 0.06f),
                new Vector3(width / stones - 0.03f, 0.12f, 0.14f), i % 2 == 0 ? Palette.Edging : Palette.Step);

        // One generator serves the whole bed in a fixed order, so adding or removing a single draw
        // changes every plant that follows it.
        var random = new Random(seed);
        // Tall leafy perennials against the wall, then lower clumps towards the lawn, each in bloom.
        for (float x = left + 0.28f; x < right - 0.2f; x += 0.46f)
        {
            // The 0.09 is the top of the soil box (0.03 plus half of 0.12); raise the soil and the
            // plants' feet must follow.
            var foot = new Vector3(x + ((float)random.NextDouble() - 0.5f) * 0.1f, 0.09f, back - 0.24f);
            float size = 0.46f + (float)random.NextDouble() * 0.14f;
            // The turn comes from x, not from the generator, so neighbours 0.46 apart differ by
            // about 18 degrees. The leaf colour is entry 0 or 3.
            garden.Add(LowPolyShapes.CoarseBlob, MeshBuilder.Trs(foot + new Vector3(0, size * 0.45f, 0), new Vector3(0, x * 40, 0),
                new Vector3(size, size * 1.05f, size * 0.85f)), Palette.Leaves[random.Next(2) * 3]);
            AddBlooms(garden, random, foot, size, 4, 0.86f);
        }
        for (int row = 0; row < 2; row++)
        {
            float z = back - 0.55f - row * 0.3f;
            // The second row starts 0.17 further along, half the plant spacing, so its clumps
            // stand in the gaps of the first.
            for (float x = left + 0.2f + row * 0.17f; x < right - 0.15f; x += 0.34f)
            {
                var foot = new Vector3(x, 0.09f, z + ((float)random.NextDouble() - 0.5f) * 0.08f);
                float size = 0.3f + (float)random.NextDouble() * 0.08f;
                // The first row picks leaf colour 0 or 1 and the second 2 or 3, so the rows stay
                // distinct.
                garden.Add(LowPolyShapes.CoarseBlob, MeshBuilder.Trs(foot + new Vector3(0, size * 0.35f, 0), new Vector3(0, x * 57, 0),
                    new Vector3(size * 1.2f, size * 0.8f, size)), Palette.Leaves[(row * 2 + random.Next(2)) & 3]);
                AddBlooms(garden, random, foot, size, 3, 0.62f);
            }
        }
    }

    /// <summary>A few flower heads of one colour scattered over the top of a leafy clump.</summary>
    private static void AddBlooms(MeshBuilder garden, Random random, Vector3 foot, float size, int count, float height)
    {
        var bloom = Palette.Flowers[random.Next(Palette.Flowers.Length)];
        // Almost a full turn in radians, so that the rings of neighbouring clumps do not line up.
        float turn = (float)random.NextDouble() * 6f;
        for (int k = 0; k < count; k++)
        {
            float a = turn + k * MathF.Tau / count;
            // The first head sits near the middle and a little higher; the rest form a ring. For a
            // clump of size 0.5 with height 0.86 they lie 0.15 out and 0.43 up, the first 0.49 up.
            float r = size * (k == 0 ? 0.05f : 0.3f);
            var at = foot + new Vector3(MathF.Cos(a) * r, size * (height + (k == 0 ? 0.12f : 0f)), MathF.Sin(a) * r * 0.8f);
            garden.Add(LowPolyShapes.Gem, MeshBuilder.Trs(at, new Vector3(0, a * 20, 0), new Vector3(0.14f, 0.12f, 0.14f)), bloom);
        }
    }

    private static void AddBushes(MeshBuilder garden)
    {
        AddBush(garden, new Vector3(LeftX - 0.55f, 0, FrontZ - 0.55f), 1.25f, 0);
        AddBush(garden, new Vector3(-LeftX + 0.7f, 0, FrontZ - 0.5f), 1.4f, 1);
        AddBush(garden, new Vector3(-LeftX + 0.9f, 0, 1.2f), 1.5f, 2);
        AddBush(garden, new Vector3(DrivewayRight + 0.7f, 0, FenceZ + 0.8f), 0.95f, 3);
        AddBush(garden, new Vector3(13.5f, 0, FenceZ + 0.9f), 1.3f, 1);
        AddBush(garden, new Vector3(15.6f, 0, FenceZ + 1.0f), 1.1f, 2);
    }

    /// <summary>A round bush of a few overlapping lumps, lighter on top where the sun falls.</summary>
    public static void AddBush(MeshBuilder builder, Vector3 foot, float size, int variant)
    {
        // The shadow takes only X and Z from foot and lies at a fixed lawn height, so a bush on
        // raised ground would leave its shadow below.
        ContactShadow.OnLawn(builder, foot, size * 0.62f, size * 0.55f);
        // Two neighbouring entries of the four leaf colours, wrapping round: variant 3 gives 0 and
        // 1. Variants count from zero; the remainder of a negative number can be negative and
        // would miss the array.
        var dark = Palette.Leaves[(variant + 1) % 4];
        var light = Palette.Leaves[(variant + 2) % 4];
        builder.Add(LowPolyShapes.Blob, MeshBuilder.Trs(foot + new Vector3(0, size * 0.42f, 0), new Vector3(0, variant * 40, 0),
            new Vector3(size, size * 0.85f, size)), dark);
        builder.Add(LowPolyShapes.BlobAlt, MeshBuilder.Trs(foot + new Vector3(size * 0.3f, size * 0.32f, -size * 0.15f),
            new Vector3(0, variant * 70, 0), new Vector3(size * 0.7f, size * 0.6f, size * 0.7f)), light);
        builder.Add(LowPolyShapes.BlobAlt, MeshBuilder.Trs(foot + new Vector3(-size * 0.1f, size * 0.72f, -size * 0.05f),
            new Vector3(0, variant * 25, 0), new Vector3(size * 0.62f, size * 0.5f, size * 0.62f)), light);
    }

    private static void AddMailbox(MeshBuilder garden, Vector3 foot)
    {
        garden.Box(foot + new Vector3(0, 0.5f, 0), new Vector3(0.09f, 1.0f, 0.09f), Palette.Wood);
        var box = foot + new Vector3(0, 1.1f, -0.06f);
        garden.Box(box, new Vector3(0.3f, 0.22f, 0.52f), Palette.Mailbox);
        // Laid along Z and centred on the box's top face, the cylinder shows only its upper half,
        // which makes the rounded roof. Its length is the Y size because scaling comes before the
        // turn.
        garden.Add(Primitives.Cylinder, MeshBuilder.Trs(box + new Vector3(0, 0.11f, 0), new Vector3(90, 0, 0),
            new Vector3(0.3f, 0.52f, 0.3f)), Palette.Mailbox);
        garden.Box(box + new Vector3(0, 0.04f, -0.265f), new Vector3(0.2f, 0.2f, 0.02f), Color.Lerp(Palette.Mailbox, Color.Black, 0.2f));
        // The red flag is up: there is post today.
        garden.Box(box + new Vector3(-0.17f, 0.16f, 0.12f), new Vector3(0.02f, 0.42f, 0.03f), Palette.MailboxFlag);
        garden.Box(box + new Vector3(-0.17f, 0.31f, 0.03f), new Vector3(0.02f, 0.12f, 0.16f), Palette.MailboxFlag);
    }

    private static void AddSwing(MeshBuilder garden)
    {
        // A stout branch reaches out of the tree towards the house; the swing hangs from its end.
        var start = SwingTree + new Vector3(0.2f, 3.3f, 0);
        var end = SwingTree + new Vector3(2.6f, 3.6f, 0.1f);
        var run = end - start;
        // The cylinder stands along Y, so this is the turn about Z that tips it onto the branch's
        // line, here about -83 degrees. The slight drift in Z is left out of the angle.
        float roll = MathF.Atan2(-run.X, run.Y) * MathUtil.Rad2Deg;
        garden.Add(Primitives.Cylinder, MeshBuilder.Trs((start + end) / 2, new Vector3(0, 0, roll),
            new Vector3(0.22f, run.Length(), 0.22f)), Palette.Bark);

        // The seat hangs 1.9 along the branch's 2.4 run in X, so it takes the same share of the
        // branch's 0.1 drift in Z.
        var seat = SwingTree + new Vector3(2.1f, 0.72f, 0.1f * 1.9f / 2.4f);
        for (int side = -1; side <= 1; side += 2)
        {
            float x = seat.X + side * 0.26f;
            // The branch climbs outwards, so each rope gets its own length: about 2.73 on the tree
            // side and 2.79 on the far side. The 0.06 ends them inside the wood rather than on its
            // axis.
            float top = start.Y + (x - start.X) / run.X * run.Y - 0.06f;
            float ropeHeight = top - seat.Y;
            garden.Box(new Vector3(x, seat.Y + ropeHeight / 2, seat.Z), new Vector3(0.03f, ropeHeight, 0.03f), Palette.Rope);
        }
        garden.Box(seat, new Vector3(0.66f, 0.05f, 0.32f), Palette.WoodLight);
        // The grass under the swing is worn from little feet.
        garden.Add(Primitives.Cylinder, MeshBuilder.Trs(new Vector3(seat.X, -0.02f, seat.Z), Vector3.Zero,
            new Vector3(1.3f, 0.05f, 0.9f)), Color.Lerp(Palette.Lawn, Palette.Soil, 0.35f));
    }

    private static void AddBench(MeshBuilder garden, Vector3 foot, float yaw)
    {
        ContactShadow.OnLawn(garden, foot, 1.0f, 0.5f);
        // Parts are laid out in the bench's own space, with the backrest towards +Z, and then
        // turned and moved as one. With row vectors the local matrix must come first in the
        // product.
        var place = MeshBuilder.Trs(foot, new Vector3(0, yaw, 0), Vector3.One);
        void Part(Vector3 c, Vector3 s, Color color) => garden.Add(Primitives.Cube, MeshBuilder.Trs(c, Vector3.Zero, s) * place, color);
        for (int i = 0; i < 3; i++)
            Part(new Vector3(0, 0.45f, -0.12f + i * 0.13f), new Vector3(1.6f, 0.05f, 0.11f), Palette.WoodLight);
        for (int i = 0; i < 2; i++)
            Part(new Vector3(0, 0.68f + i * 0.17f, 0.27f), new Vector3(1.6f, 0.11f, 0.04f), Palette.WoodLight);
        for (int side = -1; side <= 1; side += 2)
        {
            Part(new Vector3(side * 0.68f, 0.21f, -0.1f), new Vector3(0.07f, 0.44f, 0.07f), Palette.Wood);
            // The rear legs run up to 0.9, past the seat, and so carry the two slats of the
            // backrest.
            Part(new Vector3(side * 0.68f, 0.45f, 0.27f), new Vector3(0.07f, 0.9f, 0.07f), Palette.Wood);
            Part(new Vector3(side * 0.68f, 0.62f, 0.05f), new Vector3(0.07f, 0.05f, 0.48f), Palette.Wood);
        }
    }
}
