namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// A picture on a wall, painted from a few flat shapes the style lists (and pins, for a board of notes) (hills under a sun, a
/// sailing boat, a vase of flowers, a child's drawing, a calendar's page): in a frame with a
/// canvas, or on plain paper with a strip of tape. Each layer of paint stands a little proud of the
/// one below, so none fight for depth. Shapes are placed from -0.5 to 0.5 across the painted area
/// (to the viewer's right) and up it. The entry stands on the wall's face at the picture's middle.
/// </summary>
internal sealed class PictureKit : Kit<PictureKit.Style, PictureKit.Params>
{
    public enum ShapeKind { Rect, Disc, Triangle, Pin }

    public sealed class Style : KitStyle
    {
        /// <summary>The frame, as a share of the picture's shorter side; unframed paper when unset.</summary>
        public Color? Frame;
        public float FrameWidth = 0.09f;

        /// <summary>How far the frame (or the paper) stands out from the wall.</summary>
        public float Depth = 0.028f;
        public Color Canvas = Color.Hex("#fbf5e8");

        /// <summary>How far in from the canvas's edge (or the paper's, as a share of its size) the painting stops.</summary>
        public float Margin = 0.03f;
        public float PaperMargin = 0.05f;

        public Color Paper = Color.Hex("#fffdf7");

        /// <summary>A strip of tape across the top of unframed paper; none when unset.</summary>
        public Color? Tape;

        /// <summary>A small peg it hangs from, over its top; none when unset.</summary>
        public Color? Hanger;

        /// <summary>How far each layer of paint stands proud of the one below.</summary>
        public float Layer = 0.006f;
        public List<Shape> Shapes = new();
    }

    public sealed class Shape
    {
        public ShapeKind Kind;

        /// <summary>A rectangle's corners.</summary>
        public Vector2 Min;
        public Vector2 Max;

        /// <summary>
        /// A disc's or a pin's middle, or the middle of a triangle's base; a triangle's width and
        /// height (a disc's or a pin's size is X, as a share of the shorter side).
        /// </summary>
        public Vector2 At;
        public Vector2 Size;
        public int Sides = 12;
        public Color Color = Color.White;
        public int Layer;
    }

    public sealed class Params
    {
        [Within(0.02f, 10f)] public float Width = 0.5f;
        [Within(0.02f, 10f)] public float Height = 0.6f;
    }

    protected override void Build(KitContext context, Style style, Params p)
    {
        var at = context.At;
        float w = p.Width, h = p.Height;
        if (style.Frame is { } frameColour)
        {
            float frame = MathF.Min(w, h) * style.FrameWidth;
            at.Flush(new Vector3(-w / 2, -h / 2, -0.004f), new Vector3(w / 2, h / 2, style.Depth), frameColour);
            float cw = w - 2 * frame, ch = h - 2 * frame;
            if (style.FrameWidth > 0)
                at.Panel(-cw / 2, cw / 2, -ch / 2, ch / 2, style.Depth + style.Layer, style.Canvas);
            Paint(at, style, cw - 2 * style.Margin, ch - 2 * style.Margin, style.Depth + (style.FrameWidth > 0 ? style.Layer : 0));
        }
        else
        {
            at.Panel(-w / 2, w / 2, -h / 2, h / 2, style.Layer, style.Paper);
            Paint(at, style, w * (1 - 2 * style.PaperMargin), h * (1 - 2 * style.PaperMargin), style.Layer);
            if (style.Tape is { } tape)
                at.Panel(-0.12f * w, 0.12f * w, 0.44f * h, 0.56f * h, 4 * style.Layer, tape);
        }
        if (style.Hanger is { } hanger)
            at.Span(new Vector3(-0.01f, h / 2 + 0.01f, -0.004f), new Vector3(0.01f, h / 2 + 0.03f, 0.02f), hanger);
    }

    /// <summary>The shapes over an area <paramref name="width"/> by <paramref name="height"/> whose surface is <paramref name="surface"/> out from the wall.</summary>
    private static void Paint(Placement at, Style style, float width, float height, float surface)
    {
        // Across is to the viewer's right, which is -X for something facing +Z.
        foreach (var s in style.Shapes ?? new())
        {
            float z = surface + (s.Layer + 1) * style.Layer;
            switch (s.Kind)
            {
                case ShapeKind.Rect:
                    at.Panel(-s.Min.X * width, -s.Max.X * width, s.Min.Y * height, s.Max.Y * height, z, s.Color);
                    break;
                case ShapeKind.Disc:
                    at.Spot(new Vector3(-s.At.X * width, s.At.Y * height, z), s.Size.X * MathF.Min(width, height), s.Color, s.Sides);
                    break;
                case ShapeKind.Pin:
                    at.Add(LowPolyShapes.Gem, new Vector3(-s.At.X * width, s.At.Y * height, z), new Vector3(s.Size.X * MathF.Min(width, height)), s.Color);
                    break;
                case ShapeKind.Triangle:
                    // A triangle is centred on its own depth: it sits half a layer back, on the layer below.
                    at.Add(Primitives.Prism, new Vector3(-s.At.X * width, (s.At.Y + s.Size.Y / 2) * height, z - style.Layer / 2),
                        new Vector3(s.Size.X * width, s.Size.Y * height, style.Layer), s.Color);
                    break;
            }
        }
    }
}
