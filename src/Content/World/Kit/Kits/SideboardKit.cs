namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// A low cabinet on short legs standing against a wall, its back at the origin and its doors
/// towards +Z: a sideboard, a television unit. Doors side by side, each with a bar handle or a
/// knob; a top that overhangs a little when the style has one. It is solid to the player.
/// </summary>
internal sealed class SideboardKit : Kit<SideboardKit.Style, SideboardKit.Params>
{
    public sealed class Style : KitStyle
    {
        public Color Body = Color.Hex("#8c5a3c");

        /// <summary>A top over the body, this thick and overhanging at the sides and the front; none when unset.</summary>
        public Color? Top;
        public float TopThickness = 0.04f, TopOverhang = 0.02f, TopFront = 0.01f;

        public float LegHeight = 0.14f;
        public float LegTaper = 1.6f;
        public Vector2 LegInset = new(0.05f, 0.05f);
        public Color Leg = Color.Hex("#8c5a3c");

        [Within(1, 12)] public int Doors = 3;

        /// <summary>The doors' colours, in turn from the left.</summary>
        public List<Color> DoorColors = new();
        /// <summary>How far the doors stand in from the body's sides (X) and its foot and top (Y).</summary>
        public Vector2 DoorInset = new(0.03f, 0.03f);
        public float DoorGap = 0.005f;
        public float DoorDepth = 0.015f;

        /// <summary>A knob by each door's edge (the last door's on its other side), or else a bar near its top.</summary>
        public bool Knobs = true;
        public Color Handle = Color.Hex("#e0b84f");
    }

    public sealed class Params
    {
        /// <summary>Width (X), height of the body's top (Y) and depth (Z).</summary>
        public Vector3 Size = new(1.3f, 0.78f, 0.45f);
    }

    protected override void Build(KitContext context, Style style, Params p)
    {
        if (!context.InRange("width", p.Size.X, 0.2f, 8f) | !context.InRange("height", p.Size.Y, style.LegHeight + 0.1f, 3f) | !context.InRange("depth", p.Size.Z, 0.1f, 2f)) return;
        var at = context.At;
        float hw = p.Size.X / 2, d = p.Size.Z, h = p.Size.Y, foot = style.LegHeight;
        at.Span(new Vector3(-hw, foot, 0), new Vector3(hw, h, d), style.Body);
        float top = h;
        if (style.Top is { } topColour)
        {
            top = h + style.TopThickness;
            at.Span(new Vector3(-hw - style.TopOverhang, h, 0), new Vector3(hw + style.TopOverhang, top, d + style.TopFront), topColour);
        }
        foreach (float x in (ReadOnlySpan<float>)[-hw + style.LegInset.X, hw - style.LegInset.X])
        foreach (float z in (ReadOnlySpan<float>)[style.LegInset.Y, d - style.LegInset.Y])
            at.Add(LowPolyShapes.Tapered(style.LegTaper, style.LegTaper), new Vector3(x, foot / 2, z), new Vector3(0.04f, foot, 0.04f), style.Leg,
                new Vector3(180, 0, 0));

        float inset = style.DoorInset.X, gap = style.DoorGap;
        float width = (2 * hw - 2 * inset - (style.Doors - 1) * gap) / style.Doors;
        float y0 = foot + style.DoorInset.Y, y1 = h - style.DoorInset.Y;
        for (int i = 0; i < style.Doors; i++)
        {
            float x0 = -hw + inset + i * (width + gap), x1 = x0 + width;
            var colour = style.DoorColors is { Count: > 0 } colours ? colours[i % colours.Count] : Color.Lerp(style.Body, Color.White, 0.1f);
            at.Span(new Vector3(x0, y0, d), new Vector3(x1, y1, d + style.DoorDepth), colour);
            float face = d + style.DoorDepth;
            if (style.Knobs)
                at.Add(LowPolyShapes.Gem, new Vector3(i == style.Doors - 1 ? x0 + 0.05f : x1 - 0.05f, (y0 + y1) / 2, face + 0.015f),
                    new Vector3(0.035f), style.Handle);
            else
                at.Span(new Vector3((x0 + x1) / 2 - 0.06f, y1 - 0.06f, face), new Vector3((x0 + x1) / 2 + 0.06f, y1 - 0.045f, face + 0.017f), style.Handle);
        }
        context.Solid("", new Vector3(-hw, 0, 0), new Vector3(hw, top, d + style.DoorDepth));
    }
}
