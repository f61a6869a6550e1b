/*
 * Builds the estate as a painted shell with a long cabin on top, then adds rails, handles and end
 * trim at positions that follow from those shapes.
 */
using System.Numerics;

namespace SunnysideDays.Content.Garage;

/// <summary>The long family estate: a roof that runs right to the back, roof rails and room for everything.</summary>
internal static class EstateModel
{
    public const float Length = 4.6f, Width = 1.82f;

    public static void Build(VehicleModel m)
    {
        m.PaintShape(BodyShapes.Loft("Lower Body",
            new BodyRing(0.24f, 1.74f, 4.44f, 0, 0.35f),
            new BodyRing(0.58f, Width, Length, 0, 0.3f),
            new BodyRing(0.9f, 1.76f, 4.48f, -0.02f, 0.36f)));
        m.PaintBox(new Vector3(0, 0.32f, 0), new Vector3(Width + 0.02f, 0.1f, 2.9f), 0.78f);
        // At 1.66 wide on a shell top of 1.76, the cabin leaves a 0.05 shoulder on each side. Its
        // back edge moves only from z -1.995 to -1.85 as it rises, which keeps the tail steep.
        var low = new BodyRing(0.9f, 1.66f, 3.15f, -0.42f, 0.28f);
        var high = new BodyRing(1.5f, 1.34f, 2.5f, -0.6f, 0.3f);
        m.Cabin(low, high, 0.12f, 0.86f, 0.22f, -0.9f);
        for (int side = -1; side <= 1; side += 2)
        {
            m.Box(new Vector3(side * 0.56f, 1.54f, -0.62f), new Vector3(0.06f, 0.05f, 2.2f), GaragePalette.Chrome);
            // The rail's underside is at 1.515, above the roof at 1.5. These feet span 1.495 to
            // 1.545, so they bridge that gap near both ends.
            for (int end = -1; end <= 1; end += 2)
                m.Box(new Vector3(side * 0.56f, 1.52f, -0.62f + end * 1.0f), new Vector3(0.07f, 0.05f, 0.1f), GaragePalette.Rubber);
            m.Box(new Vector3(side * (Width / 2 + 0.005f), 0.8f, 0.5f), new Vector3(0.03f, 0.04f, 0.16f), GaragePalette.Chrome);
            m.Box(new Vector3(side * (Width / 2 + 0.005f), 0.8f, -0.6f), new Vector3(0.03f, 0.04f, 0.16f), GaragePalette.Chrome);
        }
        m.Ends(1.18f, Length - 0.02f, 0.34f, 0.76f, 0.28f);
        m.Box(new Vector3(0, 0.58f, Length / 2 + 0.01f), new Vector3(0.9f, 0.16f, 0.04f), GaragePalette.Grille);
        m.Mirrors(0.82f, 0.97f, 1.0f);
        m.Wheels(1.6f, 1.45f, -1.5f, 0.33f, 0.25f);
    }
}
