namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// A steel sink dropped into a worktop, the entry on the worktop's top against the wall behind:
/// the bowl with its drain, a swan-neck tap rising from the back with a handle each side, and
/// drainer grooves on the right of the bowl. The worktop's hole is the cabinet run's.
/// </summary>
internal sealed class SinkKit : Kit<SinkKit.Style, SinkKit.Params>
{
    public sealed class Style : KitStyle
    {
        public Color Steel = Color.Hex("#c7ccd2"), Dark = Color.Hex("#8d939b"), Drain = Color.Hex("#2d2f36");
    }

    public sealed class Params
    {
        /// <summary>The bowl's width and depth, where it starts out from the wall, and how deep it is.</summary>
        [Within("bowl width, bowl depth", 0.2f, 2f, 0.2f, 1f)] public Vector2 Bowl = new(0.76f, 0.4f);
        public float From = 0.1f;
        [Within(0.05f, 0.6f)] public float Deep = 0.22f;
        public int Grooves = 6;
    }

    protected override void Build(KitContext context, Style style, Params p)
    {
        var at = context.At;
        var steel = style.Steel;
        float top = 0.004f, bottom = -p.Deep, w = p.Bowl.X, d = p.Bowl.Y, cz = p.From + d / 2;
        float zf = p.From + d, zb = p.From;
        at.Box(new Vector3(0, bottom, cz), new Vector3(w, 0.02f, d), style.Dark);
        at.Box(new Vector3(0, (bottom + top) / 2, zf - 0.01f), new Vector3(w, top - bottom, 0.02f), steel);
        at.Box(new Vector3(0, (bottom + top) / 2, zb + 0.01f), new Vector3(w, top - bottom, 0.02f), steel);
        at.Box(new Vector3(w / 2 - 0.01f, (bottom + top) / 2, cz), new Vector3(0.02f, top - bottom, d), steel);
        at.Box(new Vector3(-w / 2 + 0.01f, (bottom + top) / 2, cz), new Vector3(0.02f, top - bottom, d), steel);
        at.Add(KitShapes.Disc(8), new Vector3(0, bottom + 0.012f, cz), new Vector3(0.06f, 1, 0.06f), style.Drain);

        // The tap: a swan neck rising from the back, with a handle each side.
        var tap = at.Then(new Vector3(0, 0, 0.085f));
        tap.Post(Vector3.Zero, 0.03f, 0.04f, steel, 8);
        tap.Post(new Vector3(0, 0.04f, 0), 0.016f, 0.26f, steel, 8);
        tap.Box(new Vector3(0, 0.3f, 0.09f), new Vector3(0.03f, 0.03f, 0.2f), steel);
        tap.Post(new Vector3(0, 0.25f, 0.18f), 0.014f, 0.05f, steel, 8);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            tap.Post(new Vector3(side * 0.1f, 0, 0), 0.02f, 0.06f, steel, 8);
            tap.Box(new Vector3(side * 0.1f, 0.07f, 0), new Vector3(0.07f, 0.018f, 0.018f), steel);
        }
        // Grooves of the drainer, on the right of the bowl as one faces it.
        for (int i = 0; i < p.Grooves; i++)
            at.Flat(new Vector3(-(w / 2 + 0.06f + i * 0.06f), 0.003f, cz), 0.03f, d - 0.04f, style.Dark);
    }
}
