/*
 * Adds the hatchback's parts to the VehicleModel it is given, in metres with the nose towards +Z;
 * the meshes become objects only when VehicleModel.Build is called. Painted parts go to the body
 * and coloured ones to the trim.
 */
using System.Numerics;
using SunnysideDays.Engine.Rendering;

namespace SunnysideDays.Content.Garage;

/// <summary>The family's own small car: short nose, tall glass house, an upright hatch at the back.</summary>
internal static class HatchbackModel
{
    public const float Length = 3.7f, Width = 1.7f;

    public static void Build(VehicleModel m)
    {
        // Rings run from bottom to top, each with height, width, length and shift along Z; the
        // middle one is the widest.
        m.PaintShape(BodyShapes.Loft("Lower Body",
            new BodyRing(0.22f, 1.62f, 3.52f, 0, 0.35f),
            new BodyRing(0.56f, Width, Length, 0, 0.3f),
            new BodyRing(0.86f, 1.64f, 3.56f, -0.03f, 0.36f)));
        m.PaintBox(new Vector3(0, 0.3f, 0), new Vector3(Width + 0.02f, 0.1f, 2.3f), 0.78f);
        // The cabin is 0.6 tall from 0.86, so glass from 0.12 to 0.86 of it spans heights 0.93 to
        // 1.38.
        m.Cabin(new BodyRing(0.86f, 1.56f, 2.3f, -0.34f, 0.3f), new BodyRing(1.46f, 1.2f, 1.32f, -0.52f, 0.35f),
            0.12f, 0.86f, -0.3f);
        m.Ends(1.16f, Length - 0.02f, 0.32f, 0.72f, 0.26f);
        m.Box(new Vector3(0, 0.55f, Length / 2 + 0.01f), new Vector3(0.7f, 0.14f, 0.04f), GaragePalette.Grille);
        m.Mirrors(0.76f, 0.93f, 0.62f);
        for (int side = -1; side <= 1; side += 2)
        {
            m.Box(new Vector3(side * (Width / 2 + 0.005f), 0.76f, 0.15f), new Vector3(0.03f, 0.04f, 0.16f), GaragePalette.Chrome);
            m.Box(new Vector3(side * (Width / 2 + 0.005f), 0.76f, -0.75f), new Vector3(0.03f, 0.04f, 0.16f), GaragePalette.Chrome);
        }
        // The outer tyre faces lie at 1.5 / 2 + 0.24 / 2 = 0.87, just outside the body's 0.85.
        m.Wheels(1.5f, 1.18f, -1.18f, 0.31f, 0.24f);
    }
}
