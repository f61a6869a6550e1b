/*
 * Adds the picket fence and its gate to the caller's mesh builder, as boxes, prisms and spheres
 * along the line z = FenceZ. Add lays three runs that leave gaps for the driveway and the gate,
 * then fills the second gap with the gate. Runs and gate share AddPicket, so their pickets keep
 * one shape. The openings are worked out from HousePlan's door and driveway positions and follow
 * them if those move.
 */
using System.Numerics;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Rendering;
using static SunnysideDays.Content.World.HousePlan;

namespace SunnysideDays.Content.World;

/// <summary>
/// The low white picket fence along the pavement, open for the driveway, with a gate where the path
/// meets it. Pickets face the street; the rails sit on the garden side as on a real fence.
/// </summary>
internal static class FenceBuilder
{
    private const float Left = -19f, Right = 17f;
    private const float PicketHeight = 0.85f, Spacing = 0.17f, PostSpacing = 2.4f;
    private const float GateHalf = 0.62f;

    public static void Add(MeshBuilder garden)
    {
        AddRun(garden, Left, DrivewayLeft - 0.1f);
        // The run ends 0.08 beyond the gate's half width, exactly where AddGate stands its own
        // post, so the thinner end post disappears inside the stouter one.
        AddRun(garden, DrivewayRight + 0.1f, DoorX - GateHalf - 0.08f);
        AddRun(garden, DoorX + GateHalf + 0.08f, Right);
        AddGate(garden);
    }

    private static void AddRun(MeshBuilder garden, float from, float to)
    {
        float length = to - from;
        // Rounding the number of bays lets the posts stretch or close up to fit: a 5 m run gets 2
        // bays of 2.5 m and so 3 posts. At least one bay keeps the division below valid.
        int posts = Math.Max(1, (int)MathF.Round(length / PostSpacing));
        for (int i = 0; i <= posts; i++)
            AddPost(garden, from + length * i / posts, 0.1f, i == 0 || i == posts);
        for (int r = 0; r < 2; r++)
            garden.Box(new Vector3((from + to) / 2, 0.28f + r * 0.38f, FenceZ + 0.045f), new Vector3(length, 0.08f, 0.05f), Palette.Fence);
        int pickets = (int)MathF.Floor(length / Spacing);
        // Whole pickets only, with the leftover shared between both ends: 5 m holds 29 pickets
        // spanning 4.76 m between centres, so the first stands 0.12 m in.
        float start = from + (length - (pickets - 1) * Spacing) / 2;
        for (int i = 0; i < pickets; i++)
            AddPicket(garden, new Vector3(start + i * Spacing, 0, FenceZ), PicketHeight);
    }

    private static void AddPost(MeshBuilder garden, float x, float width, bool end)
    {
        float height = end ? 1.05f : 0.98f;
        // Centre and size together sink the post 0.1 below zero and end it exactly at height,
        // where the cap sits.
        garden.Box(new Vector3(x, height / 2 - 0.05f, FenceZ + 0.03f), new Vector3(width, height + 0.1f, width), Palette.Fence);
        garden.Box(new Vector3(x, height + 0.02f, FenceZ + 0.03f), new Vector3(width + 0.04f, 0.04f, width + 0.04f), Palette.Fence);
    }

    private static void AddPicket(MeshBuilder garden, Vector3 foot, float height)
    {
        garden.Box(foot + new Vector3(0, height / 2 - 0.05f, 0), new Vector3(0.09f, height + 0.1f, 0.03f), Palette.Fence);
        garden.Prism(foot + new Vector3(0, height + 0.04f, 0), new Vector3(0.09f, 0.08f, 0.03f), Palette.Fence);
    }

    private static void AddGate(MeshBuilder garden)
    {
        // Stout gate posts with round caps, and the gate itself standing shut between them.
        for (int side = -1; side <= 1; side += 2)
        {
            float x = DoorX + side * (GateHalf + 0.08f);
            garden.Box(new Vector3(x, 0.55f, FenceZ + 0.03f), new Vector3(0.14f, 1.2f, 0.14f), Palette.Fence);
            garden.Sphere(new Vector3(x, 1.22f, FenceZ + 0.03f), new Vector3(0.17f), Palette.Fence);
        }
        int pickets = 7;
        float spacing = 2 * GateHalf / pickets;
        for (int i = 0; i < pickets; i++)
        {
            float x = DoorX - GateHalf + (i + 0.5f) * spacing;
            // The pickets rise towards the middle of the gate in a gentle arch.
            float t = (x - DoorX) / GateHalf;
            // t runs from -1 to 1 across the gate, so the middle picket is 0.87 high and the
            // outermost (t = ±0.86) about 0.78.
            AddPicket(garden, new Vector3(x, 0.06f, FenceZ), PicketHeight - 0.1f + 0.12f * (1 - t * t));
        }
        for (int r = 0; r < 2; r++)
            garden.Box(new Vector3(DoorX, 0.32f + r * 0.36f, FenceZ + 0.045f), new Vector3(2 * GateHalf, 0.08f, 0.05f), Palette.Fence);
        // The brace climbs the 0.36 between the two rails over the gate's width, about 16 degrees;
        // the 1.04 below makes up for the slant's extra length.
        float brace = MathF.Atan2(0.36f, 2 * GateHalf) * MathUtil.Rad2Deg;
        garden.Box(new Vector3(DoorX, 0.5f, FenceZ + 0.075f), new Vector3(2 * GateHalf * 1.04f, 0.07f, 0.03f), Palette.Fence,
            new Vector3(0, 0, brace));
        garden.Box(new Vector3(DoorX + GateHalf - 0.1f, 0.55f, FenceZ - 0.03f), new Vector3(0.05f, 0.05f, 0.04f), Palette.Brass);
    }
}
