using System.Numerics;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Rendering;

namespace SunnysideDays.Content.World;

/// <summary>
/// The family's small hatchback: a rounded body on four wheels, a cabin that narrows towards its
/// roof, a band of glass all round it broken by the door pillars, lamps, bumpers and plates. Built
/// nose towards +Z and placed by the caller. Its windows are painted, not glowing like the
/// house's, since a parked car's glass shows the dark inside.
/// </summary>
public static class CarBuilder
{
    private const float Length = 3.8f, Width = 1.72f;
    private const float BodyBottom = 0.3f, BodyTop = 0.86f;
    private const float CabinHeight = 0.62f, CabinLength = 2.25f, CabinWidth = 1.56f, CabinZ = -0.22f;
    private const float CabinTopWidth = 0.84f, CabinTopDepth = 0.6f, CabinTopShift = -0.05f;

    public static void Build(MeshBuilder car, Matrix4x4 place)
    {
        void Part(Mesh mesh, Vector3 centre, Vector3 size, Color color, Vector3 euler = default) =>
            car.Add(mesh, MeshBuilder.Trs(centre, euler, size) * place, color);

        // The driveway's slabs top out at 3.5 cm.
        var foot = Vector3.Transform(Vector3.Zero, place);
        ContactShadow.OnPaving(car, foot, Width * 0.62f, Length * 0.55f, Palette.Driveway, 0.035f);
        float bodyHeight = BodyTop - BodyBottom;
        Part(LowPolyShapes.Tapered(0.97f, 0.95f), new Vector3(0, BodyBottom + bodyHeight / 2, 0),
            new Vector3(Width, bodyHeight, Length), Palette.CarBody);
        // A darker skirt along the sills and a bonnet line keep the body from reading as one block.
        Part(Primitives.Cube, new Vector3(0, BodyBottom + 0.05f, 0), new Vector3(Width + 0.02f, 0.1f, Length - 0.5f), Palette.CarBodyShade);

        Part(LowPolyShapes.Tapered(CabinTopWidth, CabinTopDepth, CabinTopShift), new Vector3(0, BodyTop + CabinHeight / 2, CabinZ),
            new Vector3(CabinWidth, CabinHeight, CabinLength), Palette.CarBody);
        AddGlassBand(car, place);
        for (int end = -1; end <= 1; end += 2)
        {
            float z = end * (Length / 2 + 0.02f);
            Part(Primitives.Cube, new Vector3(0, BodyBottom + 0.1f, z), new Vector3(Width + 0.04f, 0.16f, 0.14f), Palette.Bumper);
            Part(Primitives.Cube, new Vector3(0, BodyBottom + 0.27f, z + end * 0.01f), new Vector3(0.42f, 0.12f, 0.12f), Color.White);
            for (int side = -1; side <= 1; side += 2)
                Part(Primitives.Cube, new Vector3(side * (Width / 2 - 0.24f), BodyTop - 0.14f, z - end * 0.05f),
                    new Vector3(0.32f, 0.13f, 0.12f), end > 0 ? Palette.Headlight : Palette.TailLight);
        }
        Part(Primitives.Cube, new Vector3(0, BodyTop - 0.16f, Length / 2 - 0.01f), new Vector3(0.5f, 0.08f, 0.08f),
            Color.Lerp(Palette.Tyre, Palette.Bumper, 0.3f));

        for (int side = -1; side <= 1; side += 2)
        {
            // Wing mirrors at the front corners of the side windows.
            Part(Primitives.Cube, new Vector3(side * (CabinWidth / 2 + 0.09f), BodyTop + 0.14f, CabinZ + CabinLength / 2 - 0.2f),
                new Vector3(0.16f, 0.11f, 0.1f), Palette.CarBody);
            Part(Primitives.Cube, new Vector3(side * (Width / 2 + 0.005f), BodyTop - 0.2f, -0.1f), new Vector3(0.02f, 0.03f, 0.18f), Palette.Bumper);
            for (int end = -1; end <= 1; end += 2)
                AddWheel(car, place, new Vector3(side * (Width / 2 - 0.08f), 0.33f, end * 1.22f), side);
        }
    }

    private static void AddWheel(MeshBuilder car, Matrix4x4 place, Vector3 centre, int side)
    {
        var axle = new Vector3(0, 0, 90);
        car.Add(Primitives.Cylinder, MeshBuilder.Trs(centre, axle, new Vector3(0.66f, 0.24f, 0.66f)) * place, Palette.Tyre);
        car.Add(Primitives.Cylinder, MeshBuilder.Trs(centre + new Vector3(side * 0.02f, 0, 0), axle, new Vector3(0.36f, 0.24f, 0.36f)) * place,
            Palette.Hub);
    }

    /// <summary>
    /// The windows: the cabin's own shape between two heights, a hair larger, so the panes lie on the
    /// cabin's sloping sides and the roof above them stays painted.
    /// </summary>
    private static void AddGlassBand(MeshBuilder car, Matrix4x4 place)
    {
        const float from = 0.1f, to = 0.86f, grow = 0.025f;
        float W(float f) => CabinWidth * (1 + (CabinTopWidth - 1) * f) + grow;
        float D(float f) => CabinLength * (1 + (CabinTopDepth - 1) * f) + grow;
        float S(float f) => CabinLength * CabinTopShift * f;
        float w0 = W(from), d0 = D(from);
        var band = LowPolyShapes.Tapered(W(to) / w0, D(to) / d0, (S(to) - S(from)) / d0);
        float height = CabinHeight * (to - from);
        var centre = new Vector3(0, BodyTop + CabinHeight * (from + to) / 2, CabinZ + S(from));
        car.Add(band, MeshBuilder.Trs(centre, Vector3.Zero, new Vector3(w0, height, d0)) * place,
            Color.Lerp(Palette.CarGlassTop, Palette.CarGlassBottom, 0.45f));

        // The door pillar between front and back windows, painted like the body and just proud of the panes.
        var pillar = LowPolyShapes.Tapered((W(to) + grow) / (w0 + grow), 1f);
        car.Add(pillar, MeshBuilder.Trs(centre + new Vector3(0, 0, S((from + to) / 2) - S(from) - 0.08f), Vector3.Zero,
            new Vector3(w0 + grow, height, 0.1f)) * place, Palette.CarBody);
    }
}
