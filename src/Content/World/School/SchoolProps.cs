using System.Numerics;
using SunnysideDays.Content.World.Interior;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Rendering;

namespace SunnysideDays.Content.World.School;

/// <summary>Small things every room of the school has: radiators under the windows, potted plants, cork boards of notices.</summary>
internal static class SchoolProps
{
    /// <summary>A white panel radiator under a window, its fins catching the light.</summary>
    public static void Radiator(MeshBuilder b, WallSkin w, float along, float width)
    {
        float a0 = along - width / 2, a1 = along + width / 2;
        w.Span(b, a0, a1, 0.16f, 0.66f, 0.04f, 0.1f, SchoolPalette.Radiator);
        for (float a = a0 + 0.05f; a < a1 - 0.03f; a += 0.1f)
            w.Panel(b, a, a + 0.012f, 0.2f, 0.62f, 0.101f, Color.Lerp(SchoolPalette.Radiator, Color.Black, 0.08f));
        foreach (float a in (ReadOnlySpan<float>)[a0 + 0.05f, a1 - 0.05f])
            w.Span(b, a - 0.015f, a + 0.015f, 0.08f, 0.18f, 0.0f, 0.05f, SchoolPalette.Radiator);
    }

    /// <summary>A potted plant standing on <paramref name="foot"/>.</summary>
    public static void Plant(MeshBuilder b, Vector3 foot, float size, int variant)
    {
        float pot = size * 0.35f;
        b.Add(InteriorShapes.Standing(8, 1.25f), MeshBuilder.Trs(foot + new Vector3(0, pot / 2, 0), Vector3.Zero, new Vector3(pot * 0.8f, pot, pot * 0.8f)),
            InteriorPalette.Pot);
        b.Add(LowPolyShapes.CoarseBlob, MeshBuilder.Trs(foot + new Vector3(0, pot + size * 0.32f, 0), new Vector3(0, variant * 50, 0),
            new Vector3(size * 0.8f, size * 0.75f, size * 0.8f)), Palette.Leaves[variant % Palette.Leaves.Length]);
    }

    /// <summary>
    /// A cork board in a dark frame between two positions along a wall and two heights, with
    /// notices pinned to it at a slant; <paramref name="seed"/> picks their sizes and colours.
    /// </summary>
    public static void NoticeBoard(MeshBuilder b, WallSkin w, float from, float to, float bottom, float top, int seed)
    {
        w.Flush(b, from, to, bottom, top, -0.003f, 0.02f, SchoolPalette.CorkFrame);
        w.Panel(b, from + 0.04f, to - 0.04f, bottom + 0.04f, top - 0.04f, 0.021f, SchoolPalette.Cork);
        var random = new Random(seed);
        float span = to - from - 0.16f;
        int count = Math.Max(2, (int)(span / 0.24f));
        for (int i = 0; i < count; i++)
        {
            float width = 0.14f + (float)random.NextDouble() * 0.08f, height = 0.16f + (float)random.NextDouble() * 0.12f;
            float along = from + 0.08f + span * (i + 0.5f) / count;
            float up = bottom + 0.1f + height / 2 + (float)random.NextDouble() * MathF.Max(0, top - bottom - height - 0.22f);
            var paper = SchoolPalette.Notes[random.Next(SchoolPalette.Notes.Length)];
            w.Panel(b, along - width / 2, along + width / 2, up - height / 2, up + height / 2, 0.023f + (i % 2) * 0.002f, paper);
            for (int line = 0; line < 3; line++)
            {
                float y = up + height / 2 - 0.05f - line * 0.035f;
                if (y < up - height / 2 + 0.03f) break;
                w.Panel(b, along - width / 2 + 0.02f, along + width / 2 - 0.02f - (line == 2 ? 0.04f : 0), y - 0.004f, y + 0.004f,
                    0.026f + (i % 2) * 0.002f, SchoolPalette.Ink);
            }
            w.Spot(b, along, up + height / 2 - 0.02f, 0.03f, 0.022f, SchoolPalette.ChairSeats[random.Next(4)], 6);
        }
    }

    /// <summary>A thin square rod from <paramref name="a"/> to <paramref name="z"/>: a wire, a bar, a piece of a ring.</summary>
    public static void Rod(MeshBuilder b, Vector3 a, Vector3 z, float thickness, Color color)
    {
        var run = z - a;
        float length = run.Length();
        if (length < 1e-5f) return;
        var along = run / length;
        var side = Vector3.Normalize(Vector3.Cross(along, MathF.Abs(along.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
        var other = Vector3.Cross(side, along);
        var centre = (a + z) * 0.5f;
        b.Add(Primitives.Cube, new Matrix4x4(
            side.X * thickness, side.Y * thickness, side.Z * thickness, 0,
            along.X * length, along.Y * length, along.Z * length, 0,
            other.X * thickness, other.Y * thickness, other.Z * thickness, 0,
            centre.X, centre.Y, centre.Z, 1), color);
    }
}
