using System.Numerics;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Rendering;

namespace SunnysideDays.Content.World;

/// <summary>
/// A sash window on a wall: glass set just proud of the wall (the walls are solid, so the room
/// behind is suggested by the curtains drawn to either side), a white frame with glazing bars, a
/// sill and a header, and if asked painted shutters and a flower box. Layers stand at least a
/// centimetre apart so no two faces fight for the same depth.
/// </summary>
internal static class WindowBuilder
{
    private const float FrameWidth = 0.09f;
    private const float FrameDepth = 0.1f;

    public static void Add(MeshBuilder house, MeshBuilder glass, WallFace wall, float across, float bottom,
        float width, float height, WindowStyle style)
    {
        float middle = bottom + height / 2;
        float top = bottom + height;

        glass.Add(LowPolyShapes.ShadedBox(Palette.GlassTop, Palette.GlassBottom),
            wall.Box(across, middle, 0.012f, width, height, 0.02f), Color.White);

        // Curtains drawn back to each side, with a gathered pelmet across the top.
        float curtain = width * 0.26f;
        var shade = Color.Lerp(style.Curtain, Color.Black, 0.12f);
        for (int side = -1; side <= 1; side += 2)
        {
            wall.AddBox(house, across + side * (width / 2 - curtain / 2), middle - height * 0.04f, 0.03f,
                curtain, height * 0.92f, 0.012f, style.Curtain);
            wall.AddBox(house, across + side * (width / 2 - curtain * 0.62f), bottom + height * 0.42f, 0.04f,
                curtain * 0.5f, 0.05f, 0.01f, shade);
        }
        wall.AddBox(house, across, top - 0.07f, 0.042f, width, 0.14f, 0.012f, shade);

        // Glazing bars: one upright, one rail where the sashes meet.
        wall.AddBox(house, across, middle, 0.07f, 0.05f, height, 0.04f, Palette.Trim);
        wall.AddBox(house, across, bottom + height * 0.55f, 0.07f, width, 0.05f, 0.04f, Palette.Trim);

        // Frame, sill below and header above.
        float half = width / 2 + FrameWidth / 2;
        wall.AddBox(house, across - half, middle, FrameDepth / 2, FrameWidth, height, FrameDepth, Palette.Trim);
        wall.AddBox(house, across + half, middle, FrameDepth / 2, FrameWidth, height, FrameDepth, Palette.Trim);
        wall.AddBox(house, across, top + FrameWidth / 2, FrameDepth / 2, width + 2 * FrameWidth, FrameWidth, FrameDepth, Palette.Trim);
        wall.AddBox(house, across, top + FrameWidth + 0.05f, 0.045f, width + 0.34f, 0.1f, 0.09f, Palette.Trim);
        wall.AddBox(house, across, bottom - 0.035f, 0.1f, width + 0.3f, 0.07f, 0.2f, Palette.Trim);

        if (style.Shutters) AddShutters(house, wall, across, middle, width, height);
        if (style.FlowerBox) AddFlowerBox(house, wall, across, bottom - 0.07f, width);
    }

    private static void AddShutters(MeshBuilder house, WallFace wall, float across, float middle, float width, float height)
    {
        float shutter = width * 0.42f;
        var slat = Color.Lerp(Palette.Shutter, Color.Black, 0.14f);
        for (int side = -1; side <= 1; side += 2)
        {
            float x = across + side * (width / 2 + FrameWidth + 0.03f + shutter / 2);
            wall.AddBox(house, x, middle, 0.025f, shutter, height + 0.1f, 0.05f, Palette.Shutter);
            for (int i = 0; i < 6; i++)
            {
                float y = middle - height / 2 + (i + 0.75f) * (height / 6.3f);
                wall.AddBox(house, x, y, 0.057f, shutter * 0.78f, 0.04f, 0.014f, slat);
            }
        }
    }

    private static void AddFlowerBox(MeshBuilder house, WallFace wall, float across, float top, float width)
    {
        float boxWidth = width + 0.06f;
        wall.AddBox(house, across, top - 0.12f, 0.14f, boxWidth, 0.22f, 0.22f, Palette.Brick);
        int count = (int)(boxWidth / 0.16f);
        for (int i = 0; i < count; i++)
        {
            float x = across - boxWidth / 2 + (i + 0.5f) * boxWidth / count;
            var leaf = Palette.Leaves[i % Palette.Leaves.Length];
            house.Add(LowPolyShapes.CoarseBlob, MeshBuilder.Trs(wall.Point(x, top + 0.03f, 0.14f), new Vector3(0, i * 47, 0),
                new Vector3(0.2f, 0.16f, 0.18f)), leaf);
            if (i % 2 == 0)
                house.Add(LowPolyShapes.Gem, MeshBuilder.Trs(wall.Point(x + 0.02f, top + 0.13f, 0.17f), new Vector3(0, 45, 0),
                    new Vector3(0.1f, 0.1f, 0.1f)), Palette.Flowers[(i / 2 + (int)(across * 3)) & 3]);
        }
    }
}
