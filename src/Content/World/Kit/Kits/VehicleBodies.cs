/*
 * Assembles five fixed car shapes, in metres, by handing rings and boxes to a VehicleParts, which
 * holds the meshes while the methods here keep no state. A common path runs through them: lower
 * body, cabin, ends, mirrors, wheels, though the camper builds its upper body, lamps and bumpers
 * itself. Paint calls give shades of white that the body's material tints; the other parts carry
 * colours of their own. Positions are absolute, with the nose at +Z and the ground at y = 0, so
 * parts that touch repeat each other's heights and must be changed together.
 */
using System.Numerics;
using SunnysideDays.Engine.Rendering;

namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>The shapes of the vehicles: each a body lofted through rings, a cabin, lamps, bumpers, mirrors and wheels, and what sets it apart.</summary>
internal static class VehicleBodies
{
    /// <summary>The family's own small car: short nose, tall glass house, an upright hatch at the back.</summary>
    public static void Hatchback(VehicleParts m)
    {
        // These two numbers feed the widest ring and the parts fixed to the sides and nose. The
        // other rings are literals, so resizing the car means changing them as well.
        const float length = 3.7f, width = 1.7f;
        // A ring gives its height, width, length and shift along Z. The top one is 3.56 long and
        // shifted by -0.03, so it spans -1.81 to 1.75: the nose slopes back 10 cm from the middle
        // ring's 1.85, the tail only 4 cm.
        m.PaintShape(BodyShapes.Loft("Lower Body",
            new BodyRing(0.22f, 1.62f, 3.52f, 0, 0.35f),
            new BodyRing(0.56f, width, length, 0, 0.3f),
            new BodyRing(0.86f, 1.64f, 3.56f, -0.03f, 0.36f)));
        m.PaintBox(new Vector3(0, 0.3f, 0), new Vector3(width + 0.02f, 0.1f, 2.3f), 0.78f);
        // The low ring repeats the lower body's top height, 0.86, so the cabin stands on it
        // without a gap.
        m.Cabin(new BodyRing(0.86f, 1.56f, 2.3f, -0.34f, 0.3f), new BodyRing(1.46f, 1.2f, 1.32f, -0.52f, 0.35f),
            0.12f, 0.86f, -0.3f);
        m.Ends(1.16f, length - 0.02f, 0.32f, 0.72f, 0.26f);
        m.Box(new Vector3(0, 0.55f, length / 2 + 0.01f), new Vector3(0.7f, 0.14f, 0.04f), m.Colors.Grille);
        // 0.76 is the cabin's half width at this height: 0.07 up a rise of 0.6 narrows 1.56 to
        // about 1.52. The mirrors' inner edges therefore meet the side windows.
        m.Mirrors(0.76f, 0.93f, 0.62f);
        for (int side = -1; side <= 1; side += 2)
        {
            m.Box(new Vector3(side * (width / 2 + 0.005f), 0.76f, 0.15f), new Vector3(0.03f, 0.04f, 0.16f), m.Colors.Chrome);
            m.Box(new Vector3(side * (width / 2 + 0.005f), 0.76f, -0.75f), new Vector3(0.03f, 0.04f, 0.16f), m.Colors.Chrome);
        }
        // The radius also serves as the axle height, so the tyres touch y = 0 whatever their size.
        m.Wheels(1.5f, 1.18f, -1.18f, 0.31f, 0.24f);
    }

    /// <summary>The long family estate: a roof that runs right to the back, roof rails and room for everything.</summary>
    public static void Estate(VehicleParts m)
    {
        const float length = 4.6f, width = 1.82f;
        m.PaintShape(BodyShapes.Loft("Lower Body",
            new BodyRing(0.24f, 1.74f, 4.44f, 0, 0.35f),
            new BodyRing(0.58f, width, length, 0, 0.3f),
            new BodyRing(0.9f, 1.76f, 4.48f, -0.02f, 0.36f)));
        m.PaintBox(new Vector3(0, 0.32f, 0), new Vector3(width + 0.02f, 0.1f, 2.9f), 0.78f);
        // The rear edge moves from -1.995 to -1.85 between the rings while the front moves from
        // 1.155 to 0.65, which keeps the tail upright and rakes the windscreen.
        var low = new BodyRing(0.9f, 1.66f, 3.15f, -0.42f, 0.28f);
        var high = new BodyRing(1.5f, 1.34f, 2.5f, -0.6f, 0.3f);
        m.Cabin(low, high, 0.12f, 0.86f, 0.22f, -0.9f);
        for (int side = -1; side <= 1; side += 2)
        {
            // The rail's underside is at 1.515, clear of the roof at 1.5. The feet below span
            // 1.495 to 1.545 and bridge that gap, so a change of roof height must move both.
            m.Box(new Vector3(side * 0.56f, 1.54f, -0.62f), new Vector3(0.06f, 0.05f, 2.2f), m.Colors.Chrome);
            for (int end = -1; end <= 1; end += 2)
                m.Box(new Vector3(side * 0.56f, 1.52f, -0.62f + end * 1.0f), new Vector3(0.07f, 0.05f, 0.1f), m.Colors.Rubber);
            m.Box(new Vector3(side * (width / 2 + 0.005f), 0.8f, 0.5f), new Vector3(0.03f, 0.04f, 0.16f), m.Colors.Chrome);
            m.Box(new Vector3(side * (width / 2 + 0.005f), 0.8f, -0.6f), new Vector3(0.03f, 0.04f, 0.16f), m.Colors.Chrome);
        }
        m.Ends(1.18f, length - 0.02f, 0.34f, 0.76f, 0.28f);
        m.Box(new Vector3(0, 0.58f, length / 2 + 0.01f), new Vector3(0.9f, 0.16f, 0.04f), m.Colors.Grille);
        m.Mirrors(0.82f, 0.97f, 1.0f);
        m.Wheels(1.6f, 1.45f, -1.5f, 0.33f, 0.25f);
    }

    /// <summary>A tall working pickup: a square cab, an open bed with a tailgate, big wheels under dark flares.</summary>
    public static void Pickup(VehicleParts m)
    {
        const float length = 5.1f, width = 1.92f;
        m.PaintShape(BodyShapes.Loft("Lower Body",
            new BodyRing(0.44f, 1.84f, 5.0f, 0, 0.2f),
            new BodyRing(0.72f, width, length, 0, 0.22f),
            new BodyRing(1.05f, 1.9f, 5.04f, 0, 0.24f)));
        // The bonnet stands a little proud ahead of the cab.
        m.PaintShape(BodyShapes.Loft("Bonnet",
            new BodyRing(1.05f, 1.8f, 1.3f, 1.85f, 0.25f),
            new BodyRing(1.13f, 1.64f, 1.16f, 1.82f, 0.3f)));
        // The cabin's foot reaches forward to 1.32 and the bonnet starts at 1.2, so the 12 cm
        // overlap hides the joint.
        m.Cabin(new BodyRing(1.05f, 1.82f, 1.8f, 0.42f, 0.2f), new BodyRing(1.76f, 1.62f, 1.36f, 0.3f, 0.22f),
            0.14f, 0.86f, 0.42f);

        // The bed: a dark floor between painted walls and the tailgate.
        m.Box(new Vector3(0, 1.06f, -1.5f), new Vector3(1.74f, 0.04f, 2.0f), m.Colors.BedLiner);
        // The walls stand on the body's top at 1.05, and their outer faces at 0.96 are flush with
        // its widest ring. They run from -2.55 to -0.37, matching the outer faces of the tailgate
        // and the front wall.
        for (int side = -1; side <= 1; side += 2)
            m.PaintBox(new Vector3(side * 0.91f, 1.24f, -1.46f), new Vector3(0.1f, 0.38f, 2.18f));
        m.PaintBox(new Vector3(0, 1.24f, -0.42f), new Vector3(width, 0.38f, 0.1f));
        m.PaintBox(new Vector3(0, 1.24f, -2.5f), new Vector3(width, 0.38f, 0.1f));
        m.Box(new Vector3(0, 1.3f, -2.56f), new Vector3(0.5f, 0.06f, 0.03f), m.Colors.Chrome);

        // Giving a bumper colour makes Ends leave out the painted bumper and its rubber lip.
        m.Ends(1.44f, length - 0.02f, 0.5f, 0.9f, 0.3f, m.Colors.Chrome);
        m.Box(new Vector3(0, 0.8f, length / 2 + 0.01f), new Vector3(1.1f, 0.26f, 0.04f), m.Colors.Grille);
        m.Box(new Vector3(0, 0.8f, length / 2 + 0.03f), new Vector3(1.14f, 0.04f, 0.03f), m.Colors.Chrome);
        m.Mirrors(0.9f, 1.3f, 1.2f);
        for (int side = -1; side <= 1; side += 2)
        {
            m.Box(new Vector3(side * 1.0f, 0.42f, 0), new Vector3(0.14f, 0.06f, 1.7f), m.Colors.Rubber);
            // The flares repeat the axle positions given to Wheels below and must move with them.
            // Each is 1.08 long over a tyre 0.86 across, and reaches 1.02 outwards where the tyre
            // stops at 0.98.
            foreach (float z in new[] { 1.62f, -1.62f })
                m.Box(new Vector3(side * 0.97f, 0.92f, z), new Vector3(0.1f, 0.14f, 1.08f), m.Colors.Rubber);
        }
        m.Wheels(1.66f, 1.62f, -1.62f, 0.43f, 0.3f);
    }

    /// <summary>A holiday camper in two tones: the paint below and on the V of its nose, cream above with a band of windows all round, round headlamps and a pop-top roof. </summary>
    public static void Camper(VehicleParts m)
    {
        const float length = 4.7f, width = 1.9f;
        m.PaintShape(BodyShapes.Loft("Lower Body",
            new BodyRing(0.36f, 1.82f, 4.56f, 0, 0.3f),
            new BodyRing(0.72f, width, length, 0, 0.32f),
            new BodyRing(1.12f, width, length, 0, 0.34f)));

        // The same ring as the lower body's top, so the two colours meet in one line with no step.
        var low = new BodyRing(1.12f, width, length, 0, 0.34f);
        var high = new BodyRing(1.86f, 1.76f, 4.4f, -0.1f, 0.4f);
        m.PartShape(BodyShapes.Loft("Upper Body", low, high), m.Colors.Cream);
        m.PartShape(BodyShapes.Band("Windows", low, high, 0.28f, 0.74f, 0.012f), m.Colors.Glass);
        m.PartShape(BodyShapes.Band("Windows Shade", low, high, 0.28f, 0.42f, 0.016f), m.Colors.GlassDark);
        // The pillars take their height, width and lean from the walls at the window band's own
        // shares, 0.28 and 0.74, so they cover just the glass, from about 1.33 to 1.67. Change the
        // shares in both places.
        var a = BodyRing.Lerp(low, high, 0.28f);
        var b = BodyRing.Lerp(low, high, 0.74f);
        // Each pillar is one slab right through the body, 2.5 cm proud on both sides, so one loft
        // serves the left and right windows.
        foreach (float z in new[] { 1.2f, 0.0f, -1.25f })
            m.PartShape(BodyShapes.Loft("Pillar",
                new BodyRing(a.Y, a.Width + 0.05f, 0.14f, z + a.Shift, 0.2f),
                new BodyRing(b.Y, b.Width + 0.05f, 0.14f, z + b.Shift, 0.2f)), m.Colors.Cream);
        // Curtains drawn in the back windows.
        for (int side = -1; side <= 1; side += 2)
            m.Box(new Vector3(side * 0.93f, 1.46f, -0.62f), new Vector3(0.02f, 0.22f, 0.5f), m.Colors.Curtain);

        // The painted V on the nose, and the pop-top roof.
        for (int side = -1; side <= 1; side += 2)
            m.PaintBox(new Vector3(side * 0.25f, 1.1f, length / 2 + 0.01f), new Vector3(0.6f, 0.15f, 0.03f), 1f, new Vector3(0, 0, side * 24f));
        m.PaintShape(BodyShapes.Loft("Roof",
            new BodyRing(1.86f, 1.5f, 2.9f, -0.35f, 0.3f),
            new BodyRing(2.0f, 1.44f, 2.8f, -0.35f, 0.3f)));

        for (int side = -1; side <= 1; side += 2)
        {
            var lamp = new Vector3(side * 0.64f, 0.86f, length / 2 + 0.02f);
            // The quarter turn about X points the disc along Z, making 0.05 its depth. The lens is
            // smaller and 2 cm further forward, which leaves a 3 cm chrome rim showing.
            m.Part(Primitives.Cylinder, lamp, new Vector3(0.3f, 0.05f, 0.3f), m.Colors.Chrome, new Vector3(90, 0, 0));
            m.Part(Primitives.Cylinder, lamp + new Vector3(0, 0, 0.02f), new Vector3(0.24f, 0.05f, 0.24f), m.Colors.Headlight, new Vector3(90, 0, 0));
            m.Box(new Vector3(side * 0.78f, 0.8f, -length / 2 - 0.01f), new Vector3(0.14f, 0.26f, 0.05f), m.Colors.TailLight);
        }
        for (int end = -1; end <= 1; end += 2)
        {
            m.Box(new Vector3(0, 0.44f, end * (length / 2 + 0.04f)), new Vector3(width + 0.04f, 0.14f, 0.12f), m.Colors.Chrome);
            m.Box(new Vector3(0, 0.6f, end * (length / 2 + 0.015f)), new Vector3(0.46f, 0.12f, 0.05f), m.Colors.Plate);
        }
        m.Mirrors(0.95f, 1.3f, 1.9f);
        m.Wheels(1.64f, 1.5f, -1.55f, 0.36f, 0.26f);
    }

    /// <summary>The dream car: long and low, a small fastback cabin, racing stripes, a spoiler and twin exhausts.</summary>
    public static void Coupe(VehicleParts m)
    {
        const float length = 4.3f, width = 1.86f;
        m.PaintShape(BodyShapes.Loft("Lower Body",
            new BodyRing(0.18f, 1.76f, 4.12f, 0, 0.4f),
            new BodyRing(0.48f, width, length, 0, 0.32f),
            new BodyRing(0.72f, 1.76f, 4.1f, -0.05f, 0.38f)));
        m.PaintBox(new Vector3(0, 0.24f, 0), new Vector3(width + 0.02f, 0.08f, 2.3f), 0.72f);
        // The roof ring spans only -0.99 to -0.01 above a foot from -1.42 to 0.78, which gives the
        // long slopes front and rear.
        m.Cabin(new BodyRing(0.72f, 1.6f, 2.2f, -0.32f, 0.32f), new BodyRing(1.14f, 1.12f, 0.98f, -0.5f, 0.4f), 0.1f, 0.9f);

        // White stripes over the bonnet, roof and boot stay white whatever the paint.
        for (int side = -1; side <= 1; side += 2)
        {
            // Stripe heights follow the rings: 0.725 lies on the body's top at 0.72 and 1.145 on
            // the roof at 1.14, each sunk 1 mm so no gap shows. The bonnet stripe runs back to
            // 0.45, under the windscreen's foot at 0.78.
            m.Box(new Vector3(side * 0.14f, 0.725f, 1.25f), new Vector3(0.13f, 0.012f, 1.6f), m.Colors.Cream);
            m.Box(new Vector3(side * 0.14f, 1.145f, -0.5f), new Vector3(0.13f, 0.012f, 0.96f), m.Colors.Cream);
            m.Box(new Vector3(side * 0.14f, 0.725f, -1.7f), new Vector3(0.13f, 0.012f, 0.6f), m.Colors.Cream);
            m.Box(new Vector3(side * (width / 2 + 0.005f), 0.5f, 0.75f), new Vector3(0.02f, 0.1f, 0.4f), m.Colors.Grille);
            m.Part(Primitives.Cylinder, new Vector3(side * 0.35f, 0.26f, -length / 2 - 0.04f), new Vector3(0.12f, 0.16f, 0.12f),
                m.Colors.Chrome, new Vector3(90, 0, 0));
            m.Box(new Vector3(side * 0.55f, 0.86f, -1.88f), new Vector3(0.05f, 0.2f, 0.08f), m.Colors.Rubber);
        }
        // The wing is painted, so it follows the car's colour, while its rubber struts do not. Its
        // underside at 0.955 takes in the strut tops at 0.96.
        m.PaintBox(new Vector3(0, 0.98f, -1.92f), new Vector3(1.56f, 0.05f, 0.32f));
        m.Ends(1.2f, length - 0.02f, 0.26f, 0.58f, 0.3f);
        m.Box(new Vector3(0, 0.4f, length / 2 + 0.01f), new Vector3(1.0f, 0.14f, 0.04f), m.Colors.Grille);
        m.Mirrors(0.8f, 0.86f, 0.55f);
        m.Wheels(1.62f, 1.35f, -1.3f, 0.33f, 0.28f);
    }
}
