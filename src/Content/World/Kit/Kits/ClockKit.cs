using System.Numerics;
using SunnysideDays.Engine.Mathematics;

namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// A round clock on a wall at a set time: a case, the face, marks for the hours (or only the
/// quarters), the two hands and a cap over their middle. The entry stands on the wall's face at
/// the clock's middle; hands turn clockwise as one faces it.
/// </summary>
internal sealed class ClockKit : Kit<ClockKit.Style, ClockKit.Params>
{
    public override string Name => "clock";

    public sealed class Style : KitStyle
    {
        public Color Case = Color.Hex("#f7f7f4");
        public int CaseSides = 14;
        public float CaseDepth = 0.04f;
        public Color Face = Color.Hex("#fffaf0");
        public float FaceShare = 0.833f;
        public float FaceOut = 0.042f;
        public Color Ink = Color.Hex("#2d2f36");

        /// <summary>Marks every so many hours, out at this share of the diameter; the quarters' marks longer.</summary>
        public int MarkEvery = 3;
        public float MarkRadius = 0.333f;
        public float MarkLength = 0.03f;
        public float MinorLength = 0.018f;
        public float MarkWidth = 0.008f;
        public float MarkOut = 0.052f;

        /// <summary>The hands' lengths as shares of the diameter, their widths, how far out each lies, and the tails behind the middle.</summary>
        public Vector2 HandLengths = new(0.222f, 0.319f);
        public Vector2 HandWidths = new(0.012f, 0.008f);
        public Vector2 HandOut = new(0.056f, 0.06f);
        public Vector2 HandTails = new(0, 0);

        /// <summary>Flat strips on the face, or thin bars standing off it.</summary>
        public bool Flat;
        public Color Cap = Color.Hex("#e8685a");
        public float CapSize = 0.02f;
        public float CapOut = 0.062f;
        public float CapDepth = 0.01f;
    }

    public sealed class Params
    {
        public float Diameter = 0.36f;
        public int Hour = 8;
        public int Minute = 20;
    }

    protected override void Build(KitContext context, Style style, Params p)
    {
        if (!context.InRange("diameter", p.Diameter, 0.05f, 3f) | !context.InRange("hour", p.Hour, 0, 23) | !context.InRange("minute", p.Minute, 0, 59))
            return;
        var at = context.At;
        float d = p.Diameter;
        at.Lying(KitShapes.Cylinder(style.CaseSides), new Vector3(0, 0, style.CaseDepth / 2), d, style.CaseDepth, style.Case);
        at.Spot(new Vector3(0, 0, style.FaceOut), d * style.FaceShare, style.Face, style.CaseSides);
        float r = d * style.MarkRadius;
        for (int i = 0; i < 12; i += Math.Max(1, style.MarkEvery))
        {
            float length = i % 3 == 0 ? style.MarkLength : style.MinorLength;
            Hand(at, style, i * 30f, r - length / 2, r + length / 2, style.MarkWidth, style.MarkOut);
        }
        Hand(at, style, (p.Hour % 12) * 30f + p.Minute * 0.5f, -style.HandTails.X, d * style.HandLengths.X, style.HandWidths.X, style.HandOut.X);
        Hand(at, style, p.Minute * 6f, -style.HandTails.Y, d * style.HandLengths.Y, style.HandWidths.Y, style.HandOut.Y);
        at.Lying(KitShapes.Cylinder(8), new Vector3(0, 0, style.CapOut), style.CapSize, style.CapDepth, style.Cap);
    }

    /// <summary>A hand or a mark pointing at <paramref name="degrees"/> clockwise from twelve, from one distance out from the middle to another.</summary>
    private static void Hand(Placement at, Style style, float degrees, float from, float to, float width, float outward)
    {
        float a = degrees * MathUtil.Deg2Rad, mid = (from + to) / 2, length = to - from;
        // Clockwise for the one facing it is towards -X.
        var dir = new Vector3(-MathF.Sin(a), MathF.Cos(a), 0);
        var centre = dir * mid + new Vector3(0, 0, outward);
        if (style.Flat)
        {
            var half = dir * (length / 2);
            var side = new Vector3(dir.Y, -dir.X, 0) * (width / 2);
            at.Quad(centre - half - side, centre + half - side, centre + half + side, centre - half + side, centre - Vector3.UnitZ, style.Ink);
        }
        else
            at.Box(centre, new Vector3(width, length, 0.004f), style.Ink, new Vector3(0, 0, degrees));
    }
}
