namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// The land a neighbourhood stands on, faceted like the rest of the world: flat lawns round the
/// foot, rising into rolling hills behind (+Z) and far to the sides, and reaching far past where the
/// fog swallows everything so no edge ever shows. Far facets vary a little in shade, like fields.
/// </summary>
internal sealed class TerrainKit : Kit<TerrainKit.Style, TerrainKit.Params>
{
    protected override void Build(KitContext context, Style style, Params p)
    {
        if (!context.InRange("width", p.To.X - p.From.X, p.Cell, 5000f) ||
            !context.InRange("depth", p.To.Y - p.From.Y, p.Cell, 5000f))
            return;
        var at = context.At;
        int columns = (int)((p.To.X - p.From.X) / p.Cell), rows = (int)((p.To.Y - p.From.Y) / p.Cell);
        float d = p.Cell;
        var random = new Random(p.Seed);
        Vector3 Corner(float x, float z) => new(x, Height(p, x, z), z);
        void Facet(Vector3 a, Vector3 b, Vector3 c) =>
            at.Triangle(a, b, c, (a + b + c) / 3f - Vector3.UnitY, Shade(style, a, b, c, random));
        for (int i = 0; i < columns; i++)
        for (int j = 0; j < rows; j++)
        {
            float x0 = p.From.X + i * d, z0 = p.From.Y + j * d;
            var a = Corner(x0, z0);
            var b = Corner(x0 + d, z0);
            var c = Corner(x0 + d, z0 + d);
            var e = Corner(x0, z0 + d);
            // Alternate the diagonal so the facets do not all lean one way.
            if (((i + j) & 1) == 0)
            {
                Facet(a, b, c);
                Facet(a, c, e);
            }
            else
            {
                Facet(a, b, e);
                Facet(b, c, e);
            }
        }
    }

    /// <summary>Ground height at a point: zero across the neighbourhood, hills beyond.</summary>
    private static float Height(Params p, float x, float z)
    {
        float behind = Smooth(p.HillsBehind.X, p.HillsBehind.Y, z);
        float sides = Smooth(p.HillsBeside.X, p.HillsBeside.Y, MathF.Abs(x)) * Smooth(5f, 45f, z);
        float mask = MathF.Max(behind, sides);
        if (mask <= 0f) return 0f;
        float n = 0.55f * MathF.Sin(x * 0.018f + 0.7f) * MathF.Cos(z * 0.011f)
                  + 0.3f * MathF.Sin(x * 0.041f + z * 0.027f + 1.9f)
                  + 0.15f * MathF.Sin(x * 0.093f - z * 0.061f);
        return mask * (p.HillHeight + p.HillRoll * n);
    }

    private static Color Shade(Style style, Vector3 a, Vector3 b, Vector3 c, Random random)
    {
        var centre = (a + b + c) / 3f;
        float height = centre.Y;
        float distance = new Vector2(centre.X, centre.Z - 5f).Length();
        var field = Color.Lerp(style.Lawn, style.Field, Smooth(30f, 90f, distance));
        var color = Color.Lerp(field, style.Hill, Smooth(1f, 8f, height));
        color = Color.Lerp(color, style.HillFar, Smooth(14f, 26f, height));
        float jitter = ((float)random.NextDouble() - 0.5f) * 0.08f * Smooth(40f, 80f, distance);
        return new Color(color.R * (1 + jitter), color.G * (1 + jitter), color.B * (1 + jitter));
    }

    private static float Smooth(float from, float to, float value)
    {
        float t = Math.Clamp((value - from) / (to - from), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    public sealed class Style : KitStyle
    {
        public Color Lawn = Color.White, Field = Color.White, Hill = Color.White, HillFar = Color.White;
    }

    public sealed class Params
    {
        /// <summary>The land's corners (X, Z) about the foot.</summary>
        public Vector2 From = new(-320, -40);

        public Vector2 To = new(320, 480);
        [Within(1f, 200f)] public float Cell = 10f;
        public int Seed = 11;

        /// <summary>Where the hills begin and reach their height behind, and to the sides.</summary>
        public Vector2 HillsBehind = new(45, 130);

        public Vector2 HillsBeside = new(75, 170);
        public float HillHeight = 13f;
        public float HillRoll = 11f;
    }
}
