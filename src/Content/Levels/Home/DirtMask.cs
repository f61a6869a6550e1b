namespace SunnysideDays.Content.Levels.Home;

/// <summary>What a dirty surface has on it, each drawn in its own way.</summary>
public enum DirtKind
{
    /// <summary>Crumbs, fluff and tracked-in mud in patches on a floor.</summary>
    Floor,

    /// <summary>A few round stains with darker rims, as spills leave on cloth.</summary>
    Stain,

    /// <summary>A thin, even film of dust.</summary>
    Dust,
}

/// <summary>
/// Draws the dirt on a surface at load: a white picture whose alpha is the dirt (the surface's
/// own colour tints it), different for every seed. However the dirt lies, it covers exactly the
/// share of the picture that the cleaning gauge counts as all of it, so a dirty surface reads an
/// empty gauge and a clean one a full gauge.
/// </summary>
public static class DirtMask
{
    public static Texture Draw(string name, DirtKind kind, int width, int height, int seed)
    {
        int n = width * height;
        var field = new float[n];
        var shade = new byte[n];
        var noise = new ValueNoise(seed);
        var blobs = Blobs(kind, width, height, new Random(seed));
        float minSide = Math.Min(width, height);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                int i = y * width + x;
                float coarse = noise.Octaves(x / (minSide * 0.28f), y / (minSide * 0.28f), 4);
                float fine = noise.Octaves(x / 3.1f + 57f, y / 3.1f + 91f, 2);
                float edge = EdgeFade(x, y, width, height, minSide * 0.12f);
                field[i] = kind switch
                {
                    DirtKind.Floor => (coarse * 0.8f + fine * 0.35f) * edge,
                    DirtKind.Stain => (Blob(blobs, x, y) + fine * 0.05f) * edge,
                    _ => 0.55f + coarse * 0.35f + fine * 0.3f,
                };
                shade[i] = (byte)Math.Clamp(200 + (int)(fine * 70f), 0, 255);
            }
        }
        float sharpness = kind switch { DirtKind.Floor => 9f, DirtKind.Stain => 7f, _ => 1.6f };
        var alpha = Alphas(field, sharpness, CleaningGauge.FullGaugeShare);
        var pixels = new byte[n * 4];
        for (int i = 0; i < n; i++)
        {
            // A stain's rim is darker than its middle, where the spill dried first.
            byte s = kind == DirtKind.Stain && alpha[i] is > 40 and < 200 ? (byte)(shade[i] * 3 / 4) : shade[i];
            pixels[i * 4] = s;
            pixels[i * 4 + 1] = s;
            pixels[i * 4 + 2] = s;
            pixels[i * 4 + 3] = alpha[i];
        }
        return Texture.FromPixels(name, width, height, pixels);
    }

    /// <summary>
    /// Alphas from the field (a step up where it passes a threshold, this steep), with the
    /// threshold found so that their sum is <paramref name="share"/> of full; the last few units
    /// are then given or taken one at a time so the sum is exactly that.
    /// </summary>
    private static byte[] Alphas(float[] field, float sharpness, float share)
    {
        long target = (long)Math.Round(share * field.Length * 255.0);
        float lo = -4f, hi = 4f;
        for (int step = 0; step < 40; step++)
        {
            float mid = (lo + hi) / 2f;
            if (Sum(field, mid, sharpness) > target) lo = mid;
            else hi = mid;
        }
        var alpha = new byte[field.Length];
        long sum = 0;
        for (int i = 0; i < field.Length; i++)
        {
            alpha[i] = Step(field[i], hi, sharpness);
            sum += alpha[i];
        }
        long left = target - sum;
        // A stride that visits every pixel once spreads the correction over the picture.
        int stride = 7919 % field.Length == 0 ? 1 : 7919;
        for (int pass = 0; pass < 255 && left != 0; pass++)
            for (int k = 0, i = 0; k < field.Length && left != 0; k++, i = (i + stride) % field.Length)
            {
                if (left > 0 && alpha[i] < 255) { alpha[i]++; left--; }
                else if (left < 0 && alpha[i] > 0) { alpha[i]--; left++; }
            }
        return alpha;
    }

    private static long Sum(float[] field, float threshold, float sharpness)
    {
        long sum = 0;
        foreach (float v in field) sum += Step(v, threshold, sharpness);
        return sum;
    }

    private static byte Step(float v, float threshold, float sharpness) =>
        (byte)Math.Clamp((int)MathF.Round((v - threshold) * sharpness * 255f), 0, 255);

    private static float EdgeFade(int x, int y, int width, int height, float band)
    {
        float d = MathF.Min(MathF.Min(x, width - 1 - x), MathF.Min(y, height - 1 - y));
        return Math.Clamp(d / MathF.Max(band, 1f), 0f, 1f);
    }

    private static (float X, float Y, float R)[] Blobs(DirtKind kind, int width, int height, Random random)
    {
        if (kind != DirtKind.Stain) return [];
        int count = 3 + random.Next(3);
        var blobs = new (float, float, float)[count];
        float minSide = Math.Min(width, height);
        for (int i = 0; i < count; i++)
            blobs[i] = (width * (0.25f + 0.5f * random.NextSingle()), height * (0.25f + 0.5f * random.NextSingle()),
                minSide * (0.3f + 0.15f * random.NextSingle()));
        return blobs;
    }

    private static float Blob((float X, float Y, float R)[] blobs, int x, int y)
    {
        float best = 0f;
        foreach (var (bx, by, r) in blobs)
        {
            float dx = x - bx, dy = y - by;
            float v = 1f - MathF.Sqrt(dx * dx + dy * dy) / r;
            if (v > best) best = v;
        }
        return best;
    }

    /// <summary>Smooth noise on a grid of seeded random values, in octaves.</summary>
    private sealed class ValueNoise(int seed)
    {
        public float Octaves(float x, float y, int octaves)
        {
            float sum = 0f, amplitude = 0.5f, scale = 1f;
            for (int o = 0; o < octaves; o++)
            {
                sum += amplitude * At(x * scale + o * 17.3f, y * scale + o * 31.7f);
                amplitude *= 0.5f;
                scale *= 2f;
            }
            return sum;
        }

        private float At(float x, float y)
        {
            int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
            float fx = x - x0, fy = y - y0;
            fx = fx * fx * (3 - 2 * fx);
            fy = fy * fy * (3 - 2 * fy);
            float a = Hash(x0, y0), b = Hash(x0 + 1, y0), c = Hash(x0, y0 + 1), d = Hash(x0 + 1, y0 + 1);
            return a + (b - a) * fx + (c - a) * fy + (a - b - c + d) * fx * fy;
        }

        private float Hash(int x, int y)
        {
            uint h = (uint)(x * 374761393 + y * 668265263 + seed * 1442695041);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xffffff) / (float)0xffffff;
        }
    }
}
