using System.Numerics;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Rendering;

namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>A round wall clock: a rim, a white face with the hour marks, and its hands at a set time. The foot is on the wall behind its middle.</summary>
internal sealed class ClockKit : Kit<ClockKit.Style, ClockKit.Params>
{
    public override string Name => "clock";

    public sealed class Style : KitStyle
    {
        public Color Rim = Color.Hex("#2d2f36");
        public Color Face = Color.Hex("#fdfcf7");
        public Color Hands = Color.Hex("#2d2f36");
        public Color Pin = Color.Hex("#e5483f");
    }

    public sealed class Params
    {
        public float Diameter = 0.35f;
        public int Hour = 9;
        public int Minute;
    }

    protected override void Build(KitContext context, Style style, Params p)
    {
        if (!context.InRange("diameter", p.Diameter, 0.05f, 3f) | !context.InRange("hour", p.Hour, 0, 23) | !context.InRange("minute", p.Minute, 0, 59))
            return;
        var at = context.At;
        float d = p.Diameter;
        at.Add(KitShapes.Cylinder(16), new Vector3(0, 0, 0.025f), new Vector3(d, 0.05f, d), style.Rim, new Vector3(90, 0, 0));
        at.Spot(new Vector3(0, 0, 0.051f), d * 0.86f, style.Face, 16);
        float r = d * 0.36f;
        for (int i = 0; i < 12; i++)
        {
            float length = i % 3 == 0 ? 0.035f : 0.018f;
            Hand(at, i * 30f, r - length / 2, r + length / 2, 0.006f, 0.054f, style.Hands);
        }
        Hand(at, (p.Hour % 12) * 30f + p.Minute * 0.5f, -0.015f, d * 0.22f, 0.014f, 0.058f, style.Hands);
        Hand(at, p.Minute * 6f, -0.02f, d * 0.34f, 0.009f, 0.062f, style.Hands);
        at.Add(KitShapes.Cylinder(8), new Vector3(0, 0, 0.064f), new Vector3(0.022f, 0.008f, 0.022f), style.Pin, new Vector3(90, 0, 0));
    }

    /// <summary>A thin bar flat on the face pointing <paramref name="degrees"/> clockwise from twelve, from one distance out from the middle to another.</summary>
    private static void Hand(Placement at, float degrees, float from, float to, float width, float z, Color color)
    {
        float a = degrees * MathUtil.Deg2Rad;
        // Clockwise as seen from the room: to the right is -X.
        var pointing = new Vector3(-MathF.Sin(a), MathF.Cos(a), 0);
        var normal = Vector3.UnitZ;
        var across = Vector3.Cross(pointing, normal);
        var mid = new Vector3(0, 0, z) + pointing * ((from + to) / 2);
        float length = to - from;
        at.Add(Primitives.Plane, new Matrix4x4(
            across.X * width, across.Y * width, across.Z * width, 0,
            normal.X, normal.Y, normal.Z, 0,
            pointing.X * length, pointing.Y * length, pointing.Z * length, 0,
            mid.X, mid.Y, mid.Z, 1), color);
    }
}
