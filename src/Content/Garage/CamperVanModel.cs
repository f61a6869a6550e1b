/*
 * Builds the camper onto the VehicleModel it is handed, shells first and then the trim fixed to
 * them. The Paint calls take the vehicle's chosen colour, while Part and Box calls name a fixed
 * palette colour. Y is height and z runs forward, so the nose is at Length / 2 and the tail at
 * -Length / 2.
 */
using System.Numerics;
using SunnysideDays.Engine.Rendering;

namespace SunnysideDays.Content.Garage;

/// <summary>
/// A holiday camper in two tones: the paint below and on the V of its nose, cream above with a
/// band of windows all round, round headlamps and a pop-top roof.
/// </summary>
internal static class CamperVanModel
{
    public const float Length = 4.7f, Width = 1.9f;

    public static void Build(VehicleModel m)
    {
        m.PaintShape(BodyShapes.Loft("Lower Body",
            new BodyRing(0.36f, 1.82f, 4.56f, 0, 0.3f),
            new BodyRing(0.72f, Width, Length, 0, 0.32f),
            new BodyRing(1.12f, Width, Length, 0, 0.34f)));

        // Repeats the Lower Body's top ring, so cream meets paint at 1.12 without a step; change
        // the two together.
        var low = new BodyRing(1.12f, Width, Length, 0, 0.34f);
        var high = new BodyRing(1.86f, 1.76f, 4.4f, -0.1f, 0.4f);
        m.PartShape(BodyShapes.Loft("Upper Body", low, high), GaragePalette.CamperCream);
        // The shares count from 1.12 to 1.86, so the glass runs from 1.12 + 0.28 × 0.74 = 1.33 up
        // to 1.67.
        m.PartShape(BodyShapes.Band("Windows", low, high, 0.28f, 0.74f, 0.012f), GaragePalette.Glass);
        // Grown a little more than the glass, to lie over it instead of in the same surface.
        m.PartShape(BodyShapes.Band("Windows Shade", low, high, 0.28f, 0.42f, 0.016f), GaragePalette.GlassDark);
        var a = BodyRing.Lerp(low, high, 0.28f);
        var b = BodyRing.Lerp(low, high, 0.74f);
        // Each pillar is one slab right across the van, 0.05 wider than the body, so its ends show
        // on both sides. The widths and shifts of a and b make it lean with the walls.
        foreach (float z in new[] { 1.2f, 0.0f, -1.25f })
            m.PartShape(BodyShapes.Loft("Pillar",
                new BodyRing(a.Y, a.Width + 0.05f, 0.14f, z + a.Shift, 0.2f),
                new BodyRing(b.Y, b.Width + 0.05f, 0.14f, z + b.Shift, 0.2f)), GaragePalette.CamperCream);
        // Curtains drawn in the back windows.
        for (int side = -1; side <= 1; side += 2)
            m.Box(new Vector3(side * 0.93f, 1.46f, -0.62f), new Vector3(0.02f, 0.22f, 0.5f), GaragePalette.Curtain);

        // The painted V on the nose, and the pop-top roof.
        for (int side = -1; side <= 1; side += 2)
            m.PaintBox(new Vector3(side * 0.25f, 1.1f, Length / 2 + 0.01f), new Vector3(0.6f, 0.15f, 0.03f), 1f, new Vector3(0, 0, side * 24f));
        m.PaintShape(BodyShapes.Loft("Roof",
            new BodyRing(1.86f, 1.5f, 2.9f, -0.35f, 0.3f),
            new BodyRing(2.0f, 1.44f, 2.8f, -0.35f, 0.3f)));

        for (int side = -1; side <= 1; side += 2)
        {
            var lamp = new Vector3(side * 0.64f, 0.86f, Length / 2 + 0.02f);
            m.Part(Primitives.Cylinder, lamp, new Vector3(0.3f, 0.05f, 0.3f), GaragePalette.Chrome, new Vector3(90, 0, 0));
            // The lens is narrower than its chrome ring and 0.02 further forward, which leaves the
            // ring showing around it.
            m.Part(Primitives.Cylinder, lamp + new Vector3(0, 0, 0.02f), new Vector3(0.24f, 0.05f, 0.24f), GaragePalette.Headlight, new Vector3(90, 0, 0));
            m.Box(new Vector3(side * 0.78f, 0.8f, -Length / 2 - 0.01f), new Vector3(0.14f, 0.26f, 0.05f), GaragePalette.TailLight);
        }
        for (int end = -1; end <= 1; end += 2)
        {
            m.Box(new Vector3(0, 0.44f, end * (Length / 2 + 0.04f)), new Vector3(Width + 0.04f, 0.14f, 0.12f), GaragePalette.Chrome);
            m.Box(new Vector3(0, 0.6f, end * (Length / 2 + 0.015f)), new Vector3(0.46f, 0.12f, 0.05f), GaragePalette.Plate);
        }
        m.Mirrors(0.95f, 1.3f, 1.9f);
        m.Wheels(1.64f, 1.5f, -1.55f, 0.36f, 0.26f);
    }
}
