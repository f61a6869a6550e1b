namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// Kitchen units in a row against a wall, their backs at Z 0 and their fronts towards +Z, running
/// along +X from the entry: base units on a recessed plinth under a worktop (with a hole for a sink
/// and gaps for a cooker), a row of wall cupboards with a pelmet and a cornice, or an island
/// standing free (its foot at its middle, its fronts on the +Z side). Fronts are shaker doors
/// with knobs at alternate corners, or drawers with a bar, or (as the style has them) plain flat
/// doors with a short upright handle and no drawers; the edges between fronts are the copy's.
/// </summary>
internal sealed class CabinetRunKit : Kit<CabinetRunKit.Style, CabinetRunKit.Params>
{
    public enum RunKind { Base, Wall, Island }

    public enum FrontKind { Shaker, Flat }

    public sealed class Style : KitStyle
    {
        public Color Cabinet = Color.Hex("#9fbf9c"), Panel = Color.Hex("#afcbab"), Plinth = Color.Hex("#677c65"), Worktop = Color.Hex("#d6a36f"),
            Edge = Color.Hex("#bc8f62"), Handle = Color.Hex("#e0b84f");

        /// <summary>Shaker doors and drawers, or flat doors in the panel's colour (no drawers, no pelmet or cornice on wall cupboards).</summary>
        public FrontKind Fronts = FrontKind.Shaker;

        /// <summary>Base units: the worktop's height and thickness and depth, the carcass's depth, the plinth's height.</summary>
        public float Height = 0.92f, WorktopThickness = 0.04f, WorktopDepth = 0.62f, Depth = 0.58f, PlinthHeight = 0.1f;

        /// <summary>Base units: where the drawers end and the doors below them begin.</summary>
        public float DrawerBottom = 0.72f;
        public float DrawerTop = 0.86f;

        /// <summary>Wall cupboards: their foot, top and depth, and roughly how wide a door is.</summary>
        public float WallBottom = 1.5f, WallTop = 2.25f, WallDepth = 0.34f, DoorWidth = 0.5f;
    }

    public sealed class Params
    {
        public RunKind Kind = RunKind.Base;

        /// <summary>The carcass along the wall; an island's width (X) and depth (Y).</summary>
        public Vector2 Carcass = new(0, 1);
        public Vector2 Size = new(1.3f, 0.7f);

        /// <summary>Base units: the recessed plinth along the wall, and the worktop with its darker front edge.</summary>
        public Vector2? Plinth;
        public Vector2? Worktop;
        public Vector2? Edge;

        /// <summary>Base units: a panel closing one end of the run, between two points along it.</summary>
        public Vector2? EndPanel;

        /// <summary>Base units: where fronts meet, along the run; the gaps between them left for appliances, by number.</summary>
        public List<float> Edges = new();
        public List<int> Gaps = new();

        /// <summary>Which end of the first front its knob is at (-1 towards -X, +1 towards +X); the next front has it at the other end.</summary>
        public int FirstKnob = -1;

        /// <summary>Base units: a sink's hole in the worktop, along the run (X) and out from the wall (Y), with the carcass lowered round it.</summary>
        public Vector2? SinkAlong;
        public Vector2 SinkOut = new(0.1f, 0.5f);

        /// <summary>Wall cupboards: a different foot or top (a shallow cupboard over the fridge), a plain box without trims, drawers for doors.</summary>
        public float? Bottom;
        public float? Top;
        public bool Plain;
        public bool Drawers;

        public bool Solid = true;
    }

    protected override void Build(KitContext context, Style style, Params p)
    {
        switch (p.Kind)
        {
            case RunKind.Base: Base(context, style, p); break;
            case RunKind.Wall: Wall(context, style, p); break;
            case RunKind.Island: Island(context, style, p); break;
        }
    }

    private static void Base(KitContext context, Style style, Params p)
    {
        var at = context.At;
        float top = style.Height, under = top - style.WorktopThickness, plinth = style.PlinthHeight, depth = style.Depth;
        var (c0, c1) = (p.Carcass.X, p.Carcass.Y);
        if (!context.InRange("carcass length", c1 - c0, 0.1f, 30f)) return;
        // The carcass, with a lower top under the sink so the bowl has room.
        if (p.SinkAlong is { } sink)
        {
            float s0 = sink.X - 0.1f, s1 = sink.Y + 0.1f;
            at.Span(new Vector3(c0, plinth, -0.001f), new Vector3(s0, under, depth), style.Cabinet);
            at.Span(new Vector3(s0, plinth, -0.001f), new Vector3(s1, 0.68f, depth), style.Cabinet);
            at.Span(new Vector3(s1, plinth, -0.001f), new Vector3(c1, under, depth), style.Cabinet);
        }
        else at.Span(new Vector3(c0, plinth, -0.001f), new Vector3(c1, under, depth), style.Cabinet);
        if (p.Plinth is { } pl) at.Span(new Vector3(pl.X, 0, -0.001f), new Vector3(pl.Y, plinth, depth - 0.05f), style.Plinth);
        if (p.EndPanel is { } end) at.Span(new Vector3(end.X, 0, -0.001f), new Vector3(end.Y, under, depth + 0.022f), style.Panel);

        var edges = p.Edges ?? new();
        for (int i = 0; i < edges.Count - 1; i++)
        {
            if (p.Gaps != null && p.Gaps.Contains(i)) continue;
            int knob = i % 2 == 0 ? p.FirstKnob : -p.FirstKnob;
            if (style.Fronts == FrontKind.Flat)
            {
                Front(at, style, edges[i], edges[i + 1], plinth + 0.02f, under - 0.02f, depth, drawer: false, knob, false);
                continue;
            }
            Front(at, style, edges[i], edges[i + 1], style.DrawerBottom, style.DrawerTop, depth, drawer: true, 0, false);
            Front(at, style, edges[i], edges[i + 1], plinth, style.DrawerBottom, depth, drawer: false, knob, false);
        }

        if (p.Worktop is { } w)
        {
            float wd = style.WorktopDepth;
            if (p.SinkAlong is { } hole)
            {
                var o = p.SinkOut;
                at.Span(new Vector3(w.X, under, -0.001f), new Vector3(hole.X, top, wd), style.Worktop);
                at.Span(new Vector3(hole.Y, under, -0.001f), new Vector3(w.Y, top, wd), style.Worktop);
                at.Span(new Vector3(hole.X, under, -0.001f), new Vector3(hole.Y, top, o.X), style.Worktop);
                at.Span(new Vector3(hole.X, under, o.Y), new Vector3(hole.Y, top, wd), style.Worktop);
            }
            else at.Span(new Vector3(w.X, under, -0.001f), new Vector3(w.Y, top, wd), style.Worktop);
            if (p.Solid) context.Solid("", new Vector3(w.X, 0, 0), new Vector3(w.Y, top, wd));
        }
        // A darker strip along the front, so the worktop reads as a thick slab.
        if (p.Edge is { } e)
            at.Span(new Vector3(e.X, under - 0.004f, style.WorktopDepth - 0.004f), new Vector3(e.Y, under + 0.012f, style.WorktopDepth + 0.003f), style.Edge);
    }

    private static void Wall(KitContext context, Style style, Params p)
    {
        var at = context.At;
        var (from, to) = (p.Carcass.X, p.Carcass.Y);
        float bottom = p.Bottom ?? style.WallBottom, top = p.Top ?? style.WallTop, depth = style.WallDepth;
        if (!context.InRange("length", to - from, 0.1f, 30f) | !context.InRange("height", top - bottom, 0.1f, 3f)) return;
        if (p.Plain)
        {
            at.Span(new Vector3(from, bottom, -0.001f), new Vector3(to, top, depth), style.Cabinet);
            Front(at, style, from, to, bottom, top, depth, p.Drawers, p.FirstKnob, true);
            return;
        }
        at.Flush(new Vector3(from, bottom, -0.001f), new Vector3(to, top, depth), style.Cabinet);
        if (style.Fronts == FrontKind.Shaker)
        {
            // A pelmet under the cupboards and a cornice on top, a shade lighter.
            at.Flush(new Vector3(from, bottom - 0.012f, -0.001f), new Vector3(to, bottom + 0.01f, depth + 0.02f), style.Panel);
            at.Flush(new Vector3(from, top - 0.01f, -0.001f), new Vector3(to, top + 0.03f, depth + 0.025f), style.Panel);
        }
        int doors = Math.Max(1, (int)MathF.Round((to - from) / style.DoorWidth));
        float width = (to - from) / doors;
        for (int i = 0; i < doors; i++)
            Front(at, style, from + i * width, from + (i + 1) * width, bottom + 0.01f, top - 0.01f, depth, p.Drawers,
                i % 2 == 0 ? p.FirstKnob : -p.FirstKnob, true);
    }

    private static void Island(KitContext context, Style style, Params p)
    {
        var at = context.At;
        float w = p.Size.X, d = p.Size.Y, top = style.Height, t = style.WorktopThickness, plinth = style.PlinthHeight;
        if (!context.InRange("width", w, 0.3f, 10f) | !context.InRange("depth", d, 0.3f, 5f)) return;
        at.Box(new Vector3(0, plinth / 2, 0.03f), new Vector3(w - 0.08f, plinth, d - 0.14f), style.Plinth);
        at.Box(new Vector3(0, (plinth + top - t) / 2, 0.06f), new Vector3(w - 0.04f, top - t - plinth, d - 0.12f), style.Cabinet);
        // The top overhangs on the far side, where stools tuck under.
        at.Box(new Vector3(0, top - t / 2, 0.015f), new Vector3(w, t, d + 0.03f), style.Worktop);
        int units = Math.Max(1, p.Edges is { Count: > 1 } ? p.Edges.Count - 1 : 2);
        float unit = (w - 0.04f) / units;
        for (int i = 0; i < units; i++)
        {
            float from = -w / 2 + 0.02f + i * unit, to = from + unit;
            Front(at, style, from, to, style.DrawerBottom, style.DrawerTop, d / 2, drawer: true, 0, false);
            Front(at, style, from, to, plinth, style.DrawerBottom, d / 2, drawer: false, i % 2 == 0 ? p.FirstKnob : -p.FirstKnob, false);
        }
        if (p.Solid) context.Solid("", new Vector3(-w / 2, 0, -d / 2), new Vector3(w / 2, top, d / 2));
    }

    /// <summary>
    /// A shaker door or drawer on a unit whose front is <paramref name="face"/> out from the wall:
    /// drawers get a bar in the middle, doors a knob at the corner away from their hinge.
    /// </summary>
    private static void Front(Placement at, Style style, float from, float to, float bottom, float top, float face, bool drawer, int knob, bool knobLow)
    {
        if (style.Fronts == FrontKind.Flat)
        {
            // A plain door a shade lighter than the carcass, with a short bar handle away from its hinge.
            at.Flush(new Vector3(from + 0.006f, bottom, face - 0.004f), new Vector3(to - 0.006f, top, face + 0.016f), style.Panel);
            float bar = knob < 0 ? from + 0.056f : to - 0.056f;
            float y0 = knobLow ? bottom + 0.04f : top - 0.24f;
            at.Span(new Vector3(bar - 0.01f, y0, face + 0.016f), new Vector3(bar + 0.01f, y0 + 0.15f, face + 0.036f), style.Handle);
            return;
        }
        const float gap = 0.004f;
        at.Flush(new Vector3(from + gap, bottom + gap, face - 0.004f), new Vector3(to - gap, top - gap, face + 0.018f), style.Panel);
        float inset = MathF.Min(0.055f, (top - bottom) * 0.25f);
        at.Panel(from + inset, to - inset, bottom + inset, top - inset, face + 0.021f, style.Cabinet);
        if (drawer)
        {
            float mid = (from + to) / 2, y = (bottom + top) / 2;
            at.Span(new Vector3(mid - 0.07f, y - 0.008f, face + 0.022f), new Vector3(mid + 0.07f, y + 0.008f, face + 0.045f), style.Handle);
            return;
        }
        float x = knob < 0 ? from + 0.05f : to - 0.05f;
        at.Add(LowPolyShapes.Gem, new Vector3(x, knobLow ? bottom + 0.07f : top - 0.07f, face + 0.04f), new Vector3(0.04f), style.Handle,
            new Vector3(0, 45, 0));
    }
}
