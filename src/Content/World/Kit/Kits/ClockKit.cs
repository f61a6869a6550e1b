namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// A round wall clock at a set time: a rim, a face with marks for the hours (or only the quarters),
/// the two hands (flat on the face, or thin bars standing off it) and a pin over their middle. The
/// foot is on the wall behind its middle; hands turn clockwise as seen from the room.
/// </summary>
internal sealed class ClockKit : Kit<ClockKit.Style, ClockKit.Params>
{
    public sealed class Style : KitStyle
    {
        public Color Rim = Color.Hex("#2d2f36");
        public Color Face = Color.Hex("#fdfcf7");
        public Color Hands = Color.Hex("#2d2f36");
        public Color Pin = Color.Hex("#e5483f");

        [Within(3, 48)] public int Sides = 16;
        public float RimDepth = 0.05f;

        /// <summary>The face's width as a share of the clock's, and how far it stands out.</summary>
        public float FaceShare = 0.86f;
        public float FaceOut = 0.051f;

        /// <summary>Marks every so many hours, their middles out at this share of the diameter; the quarters' marks are the longer.</summary>
        public int MarkEvery = 1;
        public float MarkRadius = 0.36f;
        public float MarkLength = 0.035f;
        public float MinorLength = 0.018f;
        public float MarkWidth = 0.006f;
        public float MarkOut = 0.054f;

        /// <summary>The hour hand's and the minute hand's lengths as shares of the diameter, widths, how far out each lies and the tails behind the middle.</summary>
        public Vector2 HandLengths = new(0.22f, 0.34f);
        public Vector2 HandWidths = new(0.014f, 0.009f);
        public Vector2 HandOut = new(0.058f, 0.062f);
        public Vector2 HandTails = new(0.015f, 0.02f);

        /// <summary>Thin bars standing off the face instead of flat strips on it.</summary>
        public bool Bars;

        public float PinSize = 0.022f;
        public float PinOut = 0.064f;
        public float PinDepth = 0.008f;
    }

    public sealed class Params
    {
        [Within(0.05f, 3f)] public float Diameter = 0.35f;
        [Within(0, 23)] public int Hour = 9;
        [Within(0, 59)] public int Minute;
    }

    protected override void Build(KitContext context, Style style, Params p)
    {
        var at = context.At;
        float d = p.Diameter;
        at.Lying(KitShapes.Cylinder(style.Sides), new Vector3(0, 0, style.RimDepth / 2), d, style.RimDepth, style.Rim);
        at.Spot(new Vector3(0, 0, style.FaceOut), d * style.FaceShare, style.Face, style.Sides);
        float r = d * style.MarkRadius;
        for (int i = 0; i < 12; i += Math.Max(1, style.MarkEvery))
        {
            float length = i % 3 == 0 ? style.MarkLength : style.MinorLength;
            Hand(at, style, i * 30f, r - length / 2, r + length / 2, style.MarkWidth, style.MarkOut);
        }
        Hand(at, style, (p.Hour % 12) * 30f + p.Minute * 0.5f, -style.HandTails.X, d * style.HandLengths.X, style.HandWidths.X, style.HandOut.X);
        Hand(at, style, p.Minute * 6f, -style.HandTails.Y, d * style.HandLengths.Y, style.HandWidths.Y, style.HandOut.Y);
        at.Lying(KitShapes.Cylinder(8), new Vector3(0, 0, style.PinOut), style.PinSize, style.PinDepth, style.Pin);
    }

    /// <summary>A hand or a mark pointing <paramref name="degrees"/> clockwise from twelve, from one distance out from the middle to another.</summary>
    private static void Hand(Placement at, Style style, float degrees, float from, float to, float width, float z)
    {
        float a = degrees * MathUtil.Deg2Rad;
        // Clockwise as seen from the room: to the right is -X.
        var pointing = new Vector3(-MathF.Sin(a), MathF.Cos(a), 0);
        var mid = new Vector3(0, 0, z) + pointing * ((from + to) / 2);
        float length = to - from;
        if (style.Bars)
        {
            at.Box(mid, new Vector3(width, length, 0.004f), style.Hands, new Vector3(0, 0, degrees));
            return;
        }
        var normal = Vector3.UnitZ;
        var across = Vector3.Cross(pointing, normal);
        at.Add(Primitives.Plane, new Matrix4x4(
            across.X * width, across.Y * width, across.Z * width, 0,
            normal.X, normal.Y, normal.Z, 0,
            pointing.X * length, pointing.Y * length, pointing.Z * length, 0,
            mid.X, mid.Y, mid.Z, 1), style.Hands);
    }
}
