/*
 * Adds the pickup's parts to the given VehicleModel, in metres with the nose towards +Z. The lower
 * body's top at height 1.05 is the level the rest stands on: bonnet, cab and bed walls all start
 * there, so moving it means moving them too.
 */
using System.Numerics;

namespace SunnysideDays.Content.Garage;

/// <summary>A tall working pickup: a square cab, an open bed with a tailgate, big wheels under dark flares.</summary>
internal static class PickupModel
{
    public const float Length = 5.1f, Width = 1.92f;

    public static void Build(VehicleModel m)
    {
        m.PaintShape(BodyShapes.Loft("Lower Body",
            new BodyRing(0.44f, 1.84f, 5.0f, 0, 0.2f),
            new BodyRing(0.72f, Width, Length, 0, 0.22f),
            new BodyRing(1.05f, 1.9f, 5.04f, 0, 0.24f)));
        // The bonnet stands a little proud ahead of the cab.
        m.PaintShape(BodyShapes.Loft("Bonnet",
            new BodyRing(1.05f, 1.8f, 1.3f, 1.85f, 0.25f),
            new BodyRing(1.13f, 1.64f, 1.16f, 1.82f, 0.3f)));
        // The cab's base reaches back to 0.42 - 0.9 = -0.48, where it meets the bed's front wall.
        m.Cabin(new BodyRing(1.05f, 1.82f, 1.8f, 0.42f, 0.2f), new BodyRing(1.76f, 1.62f, 1.36f, 0.3f, 0.22f),
            0.14f, 0.86f, 0.42f);

        // The bed: a dark floor between painted walls and the tailgate.
        m.Box(new Vector3(0, 1.06f, -1.5f), new Vector3(1.74f, 0.04f, 2.0f), GaragePalette.BedLiner);
        // Walls are centred at 1.24 and 0.38 tall, so they run from 1.05, flush with the body's
        // top, up to 1.43.
        for (int side = -1; side <= 1; side += 2)
            m.PaintBox(new Vector3(side * 0.91f, 1.24f, -1.46f), new Vector3(0.1f, 0.38f, 2.18f));
        m.PaintBox(new Vector3(0, 1.24f, -0.42f), new Vector3(Width, 0.38f, 0.1f));
        // The tailgate's outer face is at -2.5 - 0.05 = -2.55, the body's full half length.
        m.PaintBox(new Vector3(0, 1.24f, -2.5f), new Vector3(Width, 0.38f, 0.1f));
        m.Box(new Vector3(0, 1.3f, -2.56f), new Vector3(0.5f, 0.06f, 0.03f), GaragePalette.Chrome);

        // Giving a bumper colour makes Ends use chrome bumpers and leave out the painted ones with
        // their dark lip.
        m.Ends(1.44f, Length - 0.02f, 0.5f, 0.9f, 0.3f, GaragePalette.Chrome);
        m.Box(new Vector3(0, 0.8f, Length / 2 + 0.01f), new Vector3(1.1f, 0.26f, 0.04f), GaragePalette.Grille);
        // Its face lies 0.015 ahead of the grille's, which keeps the bar visible across it.
        m.Box(new Vector3(0, 0.8f, Length / 2 + 0.03f), new Vector3(1.14f, 0.04f, 0.03f), GaragePalette.Chrome);
        m.Mirrors(0.9f, 1.3f, 1.2f);
        for (int side = -1; side <= 1; side += 2)
        {
            m.Box(new Vector3(side * 1.0f, 0.42f, 0), new Vector3(0.14f, 0.06f, 1.7f), GaragePalette.Rubber);
            // The flares are centred on the same ±1.62 as the axles passed to Wheels below; change
            // them together.
            foreach (float z in new[] { 1.62f, -1.62f })
                m.Box(new Vector3(side * 0.97f, 0.92f, z), new Vector3(0.1f, 0.14f, 1.08f), GaragePalette.Rubber);
        }
        // A radius of 0.43 puts the tyre tops at 0.86, just reaching the flares' undersides at
        // 0.85.
        m.Wheels(1.66f, 1.62f, -1.62f, 0.43f, 0.3f);
    }
}
