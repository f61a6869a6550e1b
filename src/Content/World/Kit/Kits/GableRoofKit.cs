namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// A pitched tiled roof whose ridge runs along its local X, centred on its foot, with the eaves at
/// the foot's height on the wall lines z = ±half span: a slab on each side whose underside lies
/// exactly on the line from eave to ridge (so the gable walls below meet it without a gap), courses
/// of tiles stepped like real overlapping tiles, a ridge cap over the join, white verge and fascia
/// boards, gutters if asked, and the wall triangles filling the gable ends if the style paints them.
/// </summary>
internal sealed class GableRoofKit : Kit<GableRoofKit.Style, GableRoofKit.Params>
{
    private const float TileThickness = 0.05f;
    private const float TileLift = 0.055f;

    protected override void Build(KitContext context, Style style, Params p)
    {
        var at = context.At;
        float theta = MathF.Atan2(p.Rise, p.HalfSpan);
        float slopeLength = (p.HalfSpan + p.EaveOverhang) / MathF.Cos(theta);
        float length = p.Length + 2 * p.GableOverhang;
        float ts = p.SlabThickness;
        float eaveY = -p.EaveOverhang * MathF.Tan(theta);

        if (style.Gable.A > 0)
            at.Add(Primitives.Prism, new Vector3(0, p.Rise / 2, 0), new Vector3(2 * p.HalfSpan, p.Rise, p.Length), style.Gable, new Vector3(0, 90, 0));

        for (int side = -1; side <= 1; side += 2)
        {
            float pitch = side * theta * MathUtil.Rad2Deg;
            // Slope coordinates: u runs down from the ridge, v out of the roof plane.
            Vector3 P(float u, float v) => new(0,
                p.Rise - MathF.Sin(theta) * u + MathF.Cos(theta) * v,
                side * (MathF.Cos(theta) * u + MathF.Sin(theta) * v));

            at.Box(P(slopeLength / 2, ts / 2), new Vector3(length, ts, slopeLength), style.Under, new Vector3(pitch, 0, 0));

            // Each course rests its lower edge on the course below, so it lies a little flatter than
            // the roof and the rows read as tiles in the morning light.
            int courses = Math.Max(1, (int)MathF.Round(slopeLength / p.CourseLength));
            float course = slopeLength / courses;
            float tilt = MathF.Atan2(TileLift, course) * MathUtil.Rad2Deg;
            float courseLength = MathF.Sqrt(course * course + TileLift * TileLift);
            for (int i = 0; i < courses; i++)
            {
                float u = (i + 0.5f) * course;
                at.Box(P(u, ts + TileLift / 2 + TileThickness / 2), new Vector3(length, TileThickness, courseLength),
                    style.Courses[i % style.Courses.Length], new Vector3(pitch - side * tilt, 0, 0));
            }

            for (int end = -1; end <= 1; end += 2)
                at.Box(P(slopeLength / 2 + 0.02f, 0.09f) + new Vector3(end * (length / 2 + 0.035f), 0, 0),
                    new Vector3(0.07f, 0.36f, slopeLength + 0.04f), style.Trim, new Vector3(pitch, 0, 0));

            float edgeZ = side * (p.HalfSpan + p.EaveOverhang);
            at.Box(new Vector3(0, eaveY + 0.02f, edgeZ + side * 0.01f), new Vector3(length + 0.14f, 0.2f, 0.05f), style.Trim);
            if (p.Gutters)
                at.Add(Primitives.Cylinder, new Vector3(0, eaveY - 0.03f, edgeZ + side * 0.11f), new Vector3(0.15f, length + 0.1f, 0.15f),
                    style.Gutter, new Vector3(0, 0, 90));
        }

        float capY = p.Rise + (ts + TileThickness + TileLift * 0.5f) * MathF.Cos(theta) + 0.02f;
        at.Box(new Vector3(0, capY, 0), new Vector3(length + 0.16f, 0.26f, 0.26f), style.Ridge, new Vector3(45, 0, 0));
    }

    public sealed class Style : KitStyle
    {
        /// <summary>The courses' shades, from the ridge down, in turn.</summary>
        [Within(1, 64)] public Color[] Courses = [Color.White];

        public Color Under = Color.White, Ridge = Color.White, Trim = Color.White, Gutter = Color.White;

        /// <summary>The gable ends' wall; none when it has no opacity.</summary>
        public Color Gable = Color.Clear;
    }

    public sealed class Params
    {
        /// <summary>The length of the walls under the ridge, and half the span between the eaves.</summary>
        [Within(0.2f, 200f)] public float Length = 10f;

        [Within(0.1f, 50f)] public float HalfSpan = 3.75f;
        [Within(0.05f, 50f)] public float Rise = 3f;
        public float EaveOverhang = 0.45f;
        public float GableOverhang = 0.35f;
        [Within(0.05f, 5f)] public float CourseLength = 0.42f;
        public float SlabThickness = 0.14f;
        public bool Gutters = true;
    }
}
