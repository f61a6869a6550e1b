namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// Paving of slabs laid in rows from its foot towards its front (+Z): a garden path of one column
/// whose slabs are set a little off line in turn, or a driveway of two. Rows stop where the paving
/// ends, or (for a driveway) the last one is cut to fit. A slab takes the second shade of its
/// style where its row and column count to the style's rule, so the paving is not one flat colour.
/// Paving of no thickness is flat tiles laid edge to edge on a floor (the showroom's checker).
/// </summary>
internal sealed class PavingKit : Kit<PavingKit.Style, PavingKit.Params>
{
    protected override void Build(KitContext context, Style style, Params p)
    {
        if (!context.InRange("gap", p.Gap, 0f, p.Slab)) return;
        if (style.AltEvery < 1) { context.Problem("altEvery must be at least 1"); return; }
        var at = context.At;
        float column = p.Width / p.Columns;
        for (int row = 0; ; row++)
        {
            float from = row * (p.Slab + p.Gap);
            float length = p.CutLast ? MathF.Min(p.Slab, p.Length - from) : p.Slab;
            if (p.CutLast ? from >= p.Length : from + p.Slab >= p.Length) break;
            float shift = p.Stagger * (row % 2 == 0 ? -1 : 1);
            for (int c = 0; c < p.Columns; c++)
            {
                float across = -p.Width / 2 + column * (c + 0.5f) + shift;
                var shade = (row + c) % style.AltEvery == style.AltAt ? style.SlabAlt : style.Slab;
                if (p.Thickness == 0) at.Add(Primitives.Plane, Front(across, 0, from + length / 2), new Vector3(column - p.Gap, 1, length), shade);
                else at.Box(Front(across, p.Thickness / 2, from + length / 2), new Vector3(column - p.Gap, p.Thickness, length), shade);
            }
        }
    }

    public sealed class Style : KitStyle
    {
        public Color Slab = Color.White, SlabAlt = Color.White;

        /// <summary>A slab takes <see cref="SlabAlt"/> where (row + column) % <see cref="AltEvery"/> == <see cref="AltAt"/>.</summary>
        public int AltEvery = 2;

        public int AltAt = 1;
    }

    public sealed class Params
    {
        [Within(0.05f, 100f)] public float Width = 1.3f;
        [Within(0.05f, 1000f)] public float Length = 5f;
        [Within(1, 100)] public int Columns = 1;

        /// <summary>Each row's length, and the joint between slabs.</summary>
        [Within(0.05f, 100f)] public float Slab = 0.55f;

        public float Gap = 0.06f;
        [Within(0f, 2f)] public float Thickness = 0.06f;

        /// <summary>How far every other row is set off line, to either side.</summary>
        public float Stagger;

        /// <summary>Cut the last row to the paving's end rather than leave it out.</summary>
        public bool CutLast;
    }
}
