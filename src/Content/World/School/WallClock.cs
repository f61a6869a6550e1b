using System.Numerics;
using SunnysideDays.Content.World.Interior;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Rendering;

namespace SunnysideDays.Content.World.School;

/// <summary>A round school clock on a wall: a rim, a white face with the hour marks, and its hands at a set time.</summary>
internal static class WallClock
{
    public static void Add(MeshBuilder b, WallSkin wall, float along, float up, float diameter, int hour, int minute)
    {
        b.Add(InteriorShapes.Cylinder(16), wall.Disc(along, up, 0.025f, diameter, 0.05f), SchoolPalette.Black);
        wall.Spot(b, along, up, 0.051f, diameter * 0.86f, Color.Hex("#fdfcf7"), 16);
        float r = diameter * 0.36f;
        for (int i = 0; i < 12; i++)
        {
            float length = i % 3 == 0 ? 0.035f : 0.018f;
            Bar(b, wall, along, up, i * 30f, r - length / 2, r + length / 2, 0.006f, 0.054f);
        }
        Bar(b, wall, along, up, (hour % 12) * 30f + minute * 0.5f, -0.015f, diameter * 0.22f, 0.014f, 0.058f);
        Bar(b, wall, along, up, minute * 6f, -0.02f, diameter * 0.34f, 0.009f, 0.062f);
        b.Add(InteriorShapes.Cylinder(8), wall.Disc(along, up, 0.064f, 0.022f, 0.008f), Color.Hex("#e5483f"));
    }

    /// <summary>A thin dark bar on the face pointing at <paramref name="degrees"/> clockwise from twelve, from one distance out from the middle to another.</summary>
    private static void Bar(MeshBuilder b, WallSkin wall, float along, float up, float degrees, float from, float to, float width, float outward)
    {
        float a = degrees * MathUtil.Deg2Rad;
        var centre = wall.Point(along, up, outward);
        var pointing = wall.Point(along + MathF.Sin(a) * wall.RightSign, up + MathF.Cos(a), outward) - centre;
        var normal = SchoolShell.Normal(wall);
        var across = Vector3.Cross(pointing, normal);
        var mid = centre + pointing * ((from + to) / 2);
        float length = to - from;
        // Flat on the face: a strip facing the room is all anyone sees of a hand.
        b.Add(Primitives.Plane, new Matrix4x4(
            across.X * width, across.Y * width, across.Z * width, 0,
            normal.X, normal.Y, normal.Z, 0,
            pointing.X * length, pointing.Y * length, pointing.Z * length, 0,
            mid.X, mid.Y, mid.Z, 1), SchoolPalette.Black);
    }
}
