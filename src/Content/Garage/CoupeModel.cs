/*
 * Builds the coupe from a low painted shell, a cabin set on top of it, and trim placed by hand
 * against both. The trim positions are plain numbers worked out from the ring heights and lengths,
 * so a changed ring means moving the stripes and spoiler too.
 */
using System.Numerics;
using SunnysideDays.Engine.Rendering;

namespace SunnysideDays.Content.Garage;

/// <summary>The dream car: long and low, a small fastback cabin, racing stripes, a spoiler and twin exhausts.</summary>
internal static class CoupeModel
{
    public const float Length = 4.3f, Width = 1.86f;

    public static void Build(VehicleModel m)
    {
        m.PaintShape(BodyShapes.Loft("Lower Body",
            new BodyRing(0.18f, 1.76f, 4.12f, 0, 0.4f),
            new BodyRing(0.48f, Width, Length, 0, 0.32f),
            new BodyRing(0.72f, 1.76f, 4.1f, -0.05f, 0.38f)));
        m.PaintBox(new Vector3(0, 0.24f, 0), new Vector3(Width + 0.02f, 0.08f, 2.3f), 0.72f);
        // The cabin stands on the shell's top at 0.72. Its front edge goes from z 0.78 at the foot
        // to -0.01 at the roof, which gives the long raked windscreen.
        m.Cabin(new BodyRing(0.72f, 1.6f, 2.2f, -0.32f, 0.32f), new BodyRing(1.14f, 1.12f, 0.98f, -0.5f, 0.4f), 0.1f, 0.9f);

        // White stripes over the bonnet, roof and boot stay white whatever the paint.
        for (int side = -1; side <= 1; side += 2)
        {
            // Centred at 0.725 and 0.012 thick, the stripe spans 0.719 to 0.731: just sunk into
            // the bonnet at 0.72, with its top clear of the paint.
            m.Box(new Vector3(side * 0.14f, 0.725f, 1.25f), new Vector3(0.13f, 0.012f, 1.6f), GaragePalette.CamperCream);
            m.Box(new Vector3(side * 0.14f, 1.145f, -0.5f), new Vector3(0.13f, 0.012f, 0.96f), GaragePalette.CamperCream);
            m.Box(new Vector3(side * 0.14f, 0.725f, -1.7f), new Vector3(0.13f, 0.012f, 0.6f), GaragePalette.CamperCream);
            m.Box(new Vector3(side * (Width / 2 + 0.005f), 0.5f, 0.75f), new Vector3(0.02f, 0.1f, 0.4f), GaragePalette.Grille);
            m.Part(Primitives.Cylinder, new Vector3(side * 0.35f, 0.26f, -Length / 2 - 0.04f), new Vector3(0.12f, 0.16f, 0.12f),
                GaragePalette.Chrome, new Vector3(90, 0, 0));
            m.Box(new Vector3(side * 0.55f, 0.86f, -1.88f), new Vector3(0.05f, 0.2f, 0.08f), GaragePalette.Rubber);
        }
        // The wing's underside, at 0.955, overlaps the post tops at 0.96.
        m.PaintBox(new Vector3(0, 0.98f, -1.92f), new Vector3(1.56f, 0.05f, 0.32f));
        m.Ends(1.2f, Length - 0.02f, 0.26f, 0.58f, 0.3f);
        m.Box(new Vector3(0, 0.4f, Length / 2 + 0.01f), new Vector3(1.0f, 0.14f, 0.04f), GaragePalette.Grille);
        m.Mirrors(0.8f, 0.86f, 0.55f);
        m.Wheels(1.62f, 1.35f, -1.3f, 0.33f, 0.28f);
    }
}
