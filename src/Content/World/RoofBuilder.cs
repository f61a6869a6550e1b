using System.Numerics;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Rendering;

namespace SunnysideDays.Content.World;

/// <summary>
/// Pitched tiled roofs: a slab on each side whose underside lies exactly on the line from eave to
/// ridge (so the gable walls below meet it without a gap), courses of tiles stepped like real
/// overlapping tiles, a ridge cap over the join, white verge and fascia boards and gutters.
/// </summary>
public static class RoofBuilder
{
    private const float TileThickness = 0.05f;
    private const float TileLift = 0.055f;

    private static readonly Color[] CourseShades = [Palette.Tile, Palette.TileLight, Palette.Tile, Palette.TileDark];

    /// <summary>Adds a roof of <paramref name="shape"/> placed by <paramref name="place"/> (local to world).</summary>
    public static void AddGableRoof(MeshBuilder roof, RoofShape shape, Matrix4x4 place)
    {
        float theta = MathF.Atan2(shape.Rise, shape.HalfSpan);
        float slopeLength = (shape.HalfSpan + shape.EaveOverhang) / MathF.Cos(theta);
        float length = shape.Length + 2 * shape.GableOverhang;
        float ts = shape.SlabThickness;
        float eaveY = -shape.EaveOverhang * MathF.Tan(theta);

        if (shape.GableColor is { } gable)
            roof.Add(Primitives.Prism,
                MeshBuilder.Trs(new Vector3(0, shape.Rise / 2, 0), new Vector3(0, 90, 0),
                    new Vector3(2 * shape.HalfSpan, shape.Rise, shape.Length)) * place, gable);

        for (int side = -1; side <= 1; side += 2)
        {
            float pitch = side * theta * MathUtil.Rad2Deg;
            // Slope coordinates: u runs down from the ridge, v out of the roof plane.
            Vector3 P(float u, float v) => new(0,
                shape.Rise - MathF.Sin(theta) * u + MathF.Cos(theta) * v,
                side * (MathF.Cos(theta) * u + MathF.Sin(theta) * v));

            roof.Add(Primitives.Cube,
                MeshBuilder.Trs(P(slopeLength / 2, ts / 2), new Vector3(pitch, 0, 0), new Vector3(length, ts, slopeLength)) * place,
                Palette.RoofUnder);

            // Each course rests its lower edge on the course below, so it lies a little flatter than
            // the roof and the rows read as tiles in the morning light.
            int courses = Math.Max(1, (int)MathF.Round(slopeLength / shape.CourseLength));
            float course = slopeLength / courses;
            float tilt = MathF.Atan2(TileLift, course) * MathUtil.Rad2Deg;
            float courseLength = MathF.Sqrt(course * course + TileLift * TileLift);
            for (int i = 0; i < courses; i++)
            {
                float u = (i + 0.5f) * course;
                roof.Add(Primitives.Cube,
                    MeshBuilder.Trs(P(u, ts + TileLift / 2 + TileThickness / 2), new Vector3(pitch - side * tilt, 0, 0),
                        new Vector3(length, TileThickness, courseLength)) * place,
                    CourseShades[i % CourseShades.Length]);
            }

            for (int end = -1; end <= 1; end += 2)
                roof.Add(Primitives.Cube,
                    MeshBuilder.Trs(P(slopeLength / 2 + 0.02f, 0.09f) + new Vector3(end * (length / 2 + 0.035f), 0, 0),
                        new Vector3(pitch, 0, 0), new Vector3(0.07f, 0.36f, slopeLength + 0.04f)) * place,
                    Palette.Trim);

            float edgeZ = side * (shape.HalfSpan + shape.EaveOverhang);
            roof.Add(Primitives.Cube,
                MeshBuilder.Trs(new Vector3(0, eaveY + 0.02f, edgeZ + side * 0.01f), Vector3.Zero,
                    new Vector3(length + 0.14f, 0.2f, 0.05f)) * place, Palette.Trim);
            if (shape.Gutters)
                roof.Add(Primitives.Cylinder,
                    MeshBuilder.Trs(new Vector3(0, eaveY - 0.03f, edgeZ + side * 0.11f), new Vector3(0, 0, 90),
                        new Vector3(0.15f, length + 0.1f, 0.15f)) * place, Palette.Gutter);
        }

        float capY = shape.Rise + (ts + TileThickness + TileLift * 0.5f) * MathF.Cos(theta) + 0.02f;
        roof.Add(Primitives.Cube,
            MeshBuilder.Trs(new Vector3(0, capY, 0), new Vector3(45, 0, 0), new Vector3(length + 0.16f, 0.26f, 0.26f)) * place,
            Palette.TileDark);
    }
}
