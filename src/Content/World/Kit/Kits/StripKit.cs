namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// A strip of street along its local X, its foot in the middle of its surface: a road with dashes
/// down its middle, a pavement with joints between its flags. A thick strip is a slab drawn whole
/// below its surface, so whatever lies under it is hidden; a flat one (seen only through a window)
/// is a sheet with flat marks.
/// </summary>
internal sealed class StripKit : Kit<StripKit.Style, StripKit.Params>
{
    protected override void Build(KitContext context, Style style, Params p)
    {
        var m = p.Marks;
        var at = context.At;
        if (p.Thickness > 0)
        {
            at.Box(new Vector3(0, -p.Thickness / 2, 0), new Vector3(p.Length, p.Thickness, p.Width), style.Surface);
            context.Opaque(new Vector3(-p.Length / 2, -p.Thickness, -p.Width / 2), new Vector3(p.Length / 2, 0, p.Width / 2));
        }
        else
            at.Add(Primitives.Plane, Vector3.Zero, new Vector3(p.Length, 1, p.Width), style.Surface);
        for (int i = 0; i < m.Count; i++)
        {
            var middle = new Vector3(m.From + i * m.Every, m.Lift, 0);
            if (p.Thickness > 0) at.Box(middle, m.Size, style.Mark);
            else at.Add(Primitives.Plane, middle, m.Size with { Y = 1 }, style.Mark);
        }
    }

    public sealed class Style : KitStyle
    {
        public Color Surface = Color.White, Mark = Color.White;
    }

    /// <summary>Marks evenly along the strip: the first one's middle, how many, how far apart, their size and how far they stand proud.</summary>
    public sealed class Marks
    {
        public float From;
        [Within(0, 5000)] public int Count;
        public float Every = 1f;
        public Vector3 Size = new(1, 0.02f, 0.1f);
        public float Lift;
    }

    public sealed class Params
    {
        [Within(0.5f, 5000f)] public float Length = 80f;
        [Within(0.2f, 200f)] public float Width = 2f;

        /// <summary>The slab's thickness below the surface; 0 for a flat sheet.</summary>
        [Within(0f, 10f)] public float Thickness;

        public Marks Marks = new();
    }
}
