namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// A green board on a classroom wall in its frame, with a chalk tray, sticks of chalk and the
/// board rubber, and the day's writing on it: lines of chalk and, if asked, a child's drawing of a
/// house under the sun. The foot is on the wall under the board's middle, on the floor. Positions
/// on the board are across (to the right, as seen from the room) from its middle and up from the floor.
/// </summary>
internal sealed class ChalkBoardKit : Kit<ChalkBoardKit.Style, ChalkBoardKit.Params>
{
    public sealed class Style : KitStyle
    {
        public Color Board, Frame, Chalk;

        /// <summary>The coloured chalks: pink, yellow, blue; the drawing uses them in that order, and <see cref="Green"/> for the ground.</summary>
        public Color[] Colours = [];
        public Color Green, Rubber, Felt;
    }

    public sealed class Line
    {
        public string Text = "";

        /// <summary>Across from the board's middle (to the right) and up from the floor: the words' middle, or their left end when not centred.</summary>
        public Vector2 At;
        public float Height = 0.15f;
        public float Stroke = 0.014f;
        public bool Centred;

        /// <summary>A colour of the style book for this line; the white chalk when empty.</summary>
        public Color? Color;

        /// <summary>A chalk line under the words, in this colour.</summary>
        public Color? Underline;
    }

    public sealed class Params
    {
        [Within(0.3f, 10f)] public float Width = 3.6f;
        [Within(0f, 3f)] public float Bottom = 0.92f;
        public float Top = 2.17f;
        public List<Line> Lines = new();

        /// <summary>Where the drawing's house stands (across from the middle, up from the floor); no drawing when unset.</summary>
        public Vector2? Drawing;
    }

    private const float Rim = 0.05f;
    private const float OnBoard = 0.034f;

    protected override void Build(KitContext context, Style style, Params p)
    {
        if (!context.InRange("top", p.Top, p.Bottom + 0.2f, 5f)) return;
        var at = context.At;
        float hw = p.Width / 2;
        at.Flush(new Vector3(-hw - Rim, p.Bottom - Rim, -0.003f), new Vector3(hw + Rim, p.Top + Rim, 0.03f), style.Frame);
        at.Panel(-hw, hw, p.Bottom, p.Top, 0.031f, style.Board);
        // The chalk tray along the foot, with its sticks and the board rubber.
        float tray = p.Bottom - Rim;
        at.Span(new Vector3(-hw - Rim, tray - 0.025f, -0.003f), new Vector3(hw + Rim, tray, 0.1f), style.Frame);
        at.Span(new Vector3(-hw - Rim, tray, 0.085f), new Vector3(hw + Rim, tray + 0.025f, 0.1f), style.Frame);
        var colours = style.Colours is { Length: >= 3 } c ? c : [style.Chalk, style.Chalk, style.Chalk];
        Color[] sticks = [style.Chalk, colours[0], style.Chalk, colours[1], colours[2]];
        for (int i = 0; i < sticks.Length; i++)
            at.Box(new Vector3(hw - 0.5f - i * 0.11f, tray + 0.006f, 0.055f), new Vector3(0.075f, 0.012f, 0.012f), sticks[i], new Vector3(0, i * 9f - 12f, 0));
        float e = -hw + 0.55f;
        at.Span(new Vector3(e - 0.08f, tray, 0.035f), new Vector3(e + 0.08f, tray + 0.035f, 0.085f), style.Rubber);
        at.Span(new Vector3(e - 0.08f, tray + 0.035f, 0.035f), new Vector3(e + 0.08f, tray + 0.045f, 0.085f), style.Felt);

        foreach (var line in p.Lines ?? new())
        {
            if (!StrokeLettering.CanWrite(line.Text ?? "") || !context.InRange("line height", line.Height, 0.02f, 1f) ||
                !context.InRange("stroke", line.Stroke, 0.002f, line.Height))
            {
                context.Problem($"line '{line.Text}' cannot be written");
                continue;
            }
            float x = -line.At.X;
            var colour = line.Color ?? style.Chalk;
            if (line.Centred) StrokeLettering.WriteCentred(at, line.Text!, x, line.At.Y, line.Height, line.Stroke, OnBoard, colour);
            else StrokeLettering.Write(at, line.Text!, x, line.At.Y, line.Height, line.Stroke, OnBoard, colour);
            if (line.Underline is { } under)
            {
                float width = StrokeLettering.Width(line.Text!, line.Height);
                float left = line.Centred ? x + width / 2 : x;
                at.Strip(new Vector3(left, line.At.Y - 0.08f, OnBoard), new Vector3(left - width, line.At.Y - 0.075f, OnBoard), Vector3.UnitZ, 0.012f, under);
            }
        }
        if (p.Drawing is { } house) Drawing(at, -house.X, house.Y, colours, style.Green);

        context.Solid("", new Vector3(-hw - 0.06f, 0, 0), new Vector3(hw + 0.06f, p.Top + 0.06f, 0.1f));
    }

    /// <summary>A house under a sun in coloured chalk, the house's foot at (<paramref name="hx"/>, <paramref name="hy"/>).</summary>
    private static void Drawing(Placement at, float hx, float hy, Color[] colours, Color green)
    {
        const float stroke = 0.014f;
        var pink = colours[0];
        var yellow = colours[1];
        var blue = colours[2];
        void Line(float x0, float y0, float x1, float y1, Color colour) =>
            at.Strip(new Vector3(x0, y0, OnBoard), new Vector3(x1, y1, OnBoard), Vector3.UnitZ, stroke, colour);
        // Across the board to the right is -X in the frame.
        Vector2[] house = [new(-0.2f, 0), new(0.2f, 0), new(0.2f, 0.3f), new(-0.2f, 0.3f), new(-0.2f, 0)];
        for (int i = 0; i + 1 < house.Length; i++)
            Line(hx - house[i].X, hy + house[i].Y, hx - house[i + 1].X, hy + house[i + 1].Y, blue);
        Line(hx + 0.26f, hy + 0.28f, hx, hy + 0.52f, pink);
        Line(hx, hy + 0.52f, hx - 0.26f, hy + 0.28f, pink);
        Line(hx + 0.05f, hy, hx + 0.05f, hy + 0.16f, blue);
        Line(hx - 0.05f, hy, hx - 0.05f, hy + 0.16f, blue);
        Line(hx + 0.05f, hy + 0.16f, hx - 0.05f, hy + 0.16f, blue);
        float sx = hx - 0.5f, sy = hy + 0.5f, r = 0.085f;
        for (int i = 0; i < 8; i++)
        {
            float a0 = i * MathF.Tau / 8, a1 = (i + 1) * MathF.Tau / 8;
            Line(sx - MathF.Cos(a0) * r, sy + MathF.Sin(a0) * r, sx - MathF.Cos(a1) * r, sy + MathF.Sin(a1) * r, yellow);
            float ar = a0 + MathF.Tau / 16;
            Line(sx - MathF.Cos(ar) * r * 1.45f, sy + MathF.Sin(ar) * r * 1.45f, sx - MathF.Cos(ar) * r * 2.0f, sy + MathF.Sin(ar) * r * 2.0f, yellow);
        }
        // Ground under the house.
        Line(hx + 0.45f, hy - 0.02f, hx - 0.45f, hy - 0.02f, green);
    }
}
