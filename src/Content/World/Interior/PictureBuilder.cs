/*
 * Builds wall pictures out of thin coloured shapes added to a mesh. Add lays down a frame and
 * canvas, or bare paper with tape, then hands Paint a smaller Art surface set one step further
 * out. Paint describes each design in fractions of that surface, so it stretches to the size asked
 * for, and Art turns the fractions into positions on the given wall. The layer number, not the
 * order of calls, decides which shape covers which, so shapes that overlap need different layers.
 */
using System.Numerics;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Rendering;

namespace SunnysideDays.Content.World.Interior;

/// <summary>
/// Framed pictures for the walls, painted from a few flat shapes: hills under a sun, a sailing
/// boat, a vase of flowers, colour blocks, and the children's drawings stuck to the fridge. Each
/// layer of paint stands a few millimetres proud of the one below, so none fight for depth.
/// </summary>
internal static class PictureBuilder
{
    /// <summary>
    /// Metres between one layer and the next, and also the thickness of a Triangle, which must fill
    /// exactly one step.
    /// </summary>
    private const float Layer = 0.006f;

    /// <summary>
    /// The point (along, up) is the picture's centre and width and height are its outer size, frame
    /// included.
    /// </summary>
    public static void Add(MeshBuilder b, WallSkin wall, float along, float up, float width, float height, PictureKind kind)
    {
        // The frame takes 9% of the shorter side: a 0.5 by 0.62 picture gets 0.045 all round,
        // leaving a canvas of 0.41 by 0.53.
        float frame = kind == PictureKind.Drawing ? 0f : MathF.Min(width, height) * 0.09f;
        float depth = kind == PictureKind.Drawing ? 0.004f : 0.028f;
        if (kind != PictureKind.Drawing)
        {
            // Starts 4 mm inside the wall so the back of the frame does not share a plane with the
            // wall face.
            wall.Flush(b, along - width / 2, along + width / 2, up - height / 2, up + height / 2, -0.004f, depth, InteriorPalette.Frame);
            var canvas = new Art(b, wall, along, up, width - 2 * frame, height - 2 * frame, depth);
            canvas.Rect(-0.5f, 0.5f, -0.5f, 0.5f, InteriorPalette.Canvas, 0);
            // Taking off another 0.06 leaves a 3 cm margin of bare canvas on each side. The extra
            // Layer is needed because the canvas already sits at depth + Layer; without it the
            // paint's layer 0 would lie in the same plane.
            Paint(new Art(b, wall, along, up, width - 2 * frame - 0.06f, height - 2 * frame - 0.06f, depth + Layer), kind);
        }
        else
        {
            var paper = new Art(b, wall, along, up, width, height, 0);
            paper.Rect(-0.5f, 0.5f, -0.5f, 0.5f, Color.Hex("#fffdf7"), 0);
            // Paint here reaches layer 1, which is 0.018 from the wall, so the tape on the paper's
            // layer 3, at 0.024, stays in front.
            Paint(new Art(b, wall, along, up, width * 0.9f, height * 0.9f, Layer), kind);
            // A strip of tape across the top.
            paper.Rect(-0.12f, 0.12f, 0.44f, 0.56f, Color.Hex("#f7e9a8"), 3);
        }
    }

    /// <summary>
    /// Coordinates run from -0.5 to 0.5 on both axes. Shapes may share a layer only where they do
    /// not overlap, or merely meet along an edge.
    /// </summary>
    private static void Paint(Art a, PictureKind kind)
    {
        switch (kind)
        {
            case PictureKind.Landscape:
                a.Rect(-0.5f, 0.5f, -0.1f, 0.5f, Color.Hex("#9fd3ef"), 0);
                a.Rect(-0.5f, 0.5f, -0.5f, -0.1f, Color.Hex("#8cc266"), 0);
                a.Triangle(-0.15f, -0.1f, 0.7f, 0.45f, Color.Hex("#6fae58"), 1);
                // The two hills overlap between -0.06 and 0.2 across, so the nearer one takes
                // layer 2 and the cottage goes above both on layer 3.
                a.Triangle(0.22f, -0.1f, 0.56f, 0.32f, Color.Hex("#5c9c4c"), 2);
                a.Disc(0.28f, 0.3f, 0.16f, Color.Hex("#f7cf4f"), 1);
                a.Rect(-0.42f, -0.3f, -0.36f, -0.2f, Color.Hex("#f3f0e6"), 3);
                a.Triangle(-0.36f, -0.2f, 0.18f, 0.08f, Palette.Tile, 3);
                break;
            case PictureKind.Sailboat:
                a.Rect(-0.5f, 0.5f, -0.05f, 0.5f, Color.Hex("#cfeaf7"), 0);
                a.Rect(-0.5f, 0.5f, -0.5f, -0.05f, Color.Hex("#4f9cc9"), 0);
                a.Rect(-0.5f, 0.5f, -0.2f, -0.13f, Color.Hex("#7fbfe0"), 1);
                a.Triangle(0.02f, 0.0f, 0.3f, 0.55f, Color.White, 1);
                // This sail crosses the white one, hence the higher layer; it can share layer 2
                // with the hull because they only touch at height 0.
                a.Triangle(-0.13f, 0.0f, 0.2f, 0.4f, Color.Hex("#f2b9a0"), 2);
                a.Rect(-0.22f, 0.2f, -0.1f, 0.0f, Color.Hex("#c9643f"), 2);
                a.Disc(-0.3f, 0.32f, 0.1f, Color.Hex("#ffe08a"), 1);
                break;
            case PictureKind.Flowers:
                a.Rect(-0.5f, 0.5f, -0.5f, 0.5f, Color.Hex("#f6e3d5"), 0);
                a.Rect(-0.5f, 0.5f, -0.5f, -0.32f, Color.Hex("#d8b79a"), 1);
                a.Rect(-0.13f, 0.13f, -0.38f, -0.05f, Color.Hex("#5b8fd1"), 2);
                a.Rect(-0.015f, 0.015f, -0.05f, 0.22f, Color.Hex("#5c9c4c"), 1);
                a.Rect(-0.18f, -0.15f, -0.05f, 0.12f, Color.Hex("#5c9c4c"), 1);
                a.Rect(0.15f, 0.18f, -0.05f, 0.08f, Color.Hex("#5c9c4c"), 1);
                // Blossoms sit one layer above the stems and reach below their tips, hiding the
                // cut ends.
                a.Disc(0, 0.27f, 0.14f, Color.Hex("#f2667a"), 2);
                a.Disc(-0.17f, 0.15f, 0.13f, Color.Hex("#ffd34f"), 2);
                a.Disc(0.17f, 0.1f, 0.12f, Color.Hex("#f59ac0"), 2);
                break;
            case PictureKind.Blocks:
                a.Rect(-0.5f, 0.5f, -0.5f, 0.5f, Color.Hex("#f4efe6"), 0);
                a.Rect(-0.42f, 0.02f, 0.05f, 0.42f, Color.Hex("#e8796a"), 1);
                a.Rect(0.1f, 0.42f, 0.12f, 0.42f, Color.Hex("#f6d37a"), 1);
                a.Rect(-0.42f, -0.1f, -0.42f, -0.04f, Color.Hex("#4f8fa3"), 1);
                a.Rect(-0.02f, 0.42f, -0.42f, 0.04f, Color.Hex("#9fbf9c"), 1);
                break;
            case PictureKind.Drawing:
                // No background is painted, so the paper itself serves as the sky.
                a.Rect(-0.5f, 0.5f, -0.5f, -0.36f, Color.Hex("#7ccf5a"), 0);
                a.Rect(-0.3f, 0.12f, -0.36f, 0.02f, Color.Hex("#f7d98a"), 0);
                a.Triangle(-0.09f, 0.02f, 0.52f, 0.26f, Color.Hex("#e5483f"), 1);
                a.Rect(-0.14f, -0.04f, -0.36f, -0.16f, Color.Hex("#4c6c9a"), 1);
                a.Disc(0.32f, 0.3f, 0.2f, Color.Hex("#ffc928"), 0);
                a.Rect(0.26f, 0.3f, -0.36f, -0.12f, Color.Hex("#e8796a"), 0);
                a.Disc(0.28f, -0.08f, 0.09f, Color.Hex("#f2c6a0"), 1);
                break;
        }
    }

    /// <summary>A painting surface: shapes are placed from -0.5 to 0.5 across (to the viewer's right) and up.</summary>
    private readonly struct Art(MeshBuilder b, WallSkin wall, float along, float up, float width, float height, float surface)
    {
        /// <summary>
        /// The + 1 keeps even layer 0 one step clear of the surface: on a surface at 0.034, layer 0
        /// lies at 0.040 and layer 3 at 0.058.
        /// </summary>
        private Vector3 Point(float u, float v, int layer) =>
            wall.Point(along + u * width * wall.RightSign, up + v * height, surface + (layer + 1) * Layer);

        public void Rect(float u0, float u1, float v0, float v1, Color color, int layer)
        {
            // A negative RightSign swaps the two ends, so they are put back in ascending order
            // before Panel gets them.
            float a0 = along + u0 * width * wall.RightSign, a1 = along + u1 * width * wall.RightSign;
            wall.Panel(b, MathF.Min(a0, a1), MathF.Max(a0, a1), up + v0 * height, up + v1 * height, surface + (layer + 1) * Layer, color);
        }

        /// <summary>
        /// The diameter scales with the shorter side alone, which keeps the disc round on an oblong
        /// picture, while its centre still follows width and height.
        /// </summary>
        public void Disc(float u, float v, float diameter, Color color, int layer) =>
            wall.Spot(b, along + u * width * wall.RightSign, up + v * height, surface + (layer + 1) * Layer,
                diameter * MathF.Min(width, height), color);

        /// <summary>A triangle standing on its base, centred at <paramref name="u"/>, from <paramref name="v"/> up by <paramref name="tall"/>.</summary>
        public void Triangle(float u, float v, float wide, float tall, Color color, int layer)
        {
            // The base is at v, so the centre lies half the height above it.
            var centre = Point(u, v + tall / 2, layer);
            var size = new Vector3(wide * width, tall * height, Layer);
            var euler = wall.AlongX ? Vector3.Zero : new Vector3(0, 90, 0);
            // The triangle is centred on its own depth; move it back half a layer so it sits on the layer below.
            centre -= (wall.Point(0, 0, 1) - wall.Point(0, 0, 0)) * (Layer * 0.5f);
            // After the shift the prism fills the step from the layer below up to its own, so its
            // front face lines up with a Rect of the same layer.
            b.Add(Primitives.Prism, MeshBuilder.Trs(centre, euler, size), color);
        }
    }
}
