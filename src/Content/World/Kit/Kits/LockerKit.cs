namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// A bank of full-height lockers against a wall, their doors in turn in the style's colours, each
/// with its vents, a lever handle and a numbered plate. The foot is on the wall under the bank's
/// middle; lockers are numbered from the left as seen from the corridor.
/// </summary>
internal sealed class LockerKit : Kit<LockerKit.Style, LockerKit.Params>
{
    public sealed class Style : KitStyle
    {
        public Color Body;
        public Color[] Doors = [];
        public Color Vent, Handle, Plate, Ink;

        /// <summary>One locker's width, and the bank's height and depth.</summary>
        [Within(0.1f, 2f)] public float Width = 0.38f;
        [Within(0.3f, 3f)] public float Height = 1.85f;
        [Within(0.1f, 2f)] public float Depth = 0.45f;
    }

    public sealed class Params
    {
        [Within(1, 100)] public int Count = 6;

        /// <summary>The number on the first locker; the door colours follow the numbers.</summary>
        public int FirstNumber = 1;
    }

    protected override void Build(KitContext context, Style style, Params p)
    {
        var doors = style.Doors ?? [];
        if (!context.InRange("first number", p.FirstNumber, 0, 9999)) return;
        if (doors.Length == 0) { context.Problem("the style has no door colours"); return; }
        var at = context.At;
        float W = style.Width, H = style.Height, D = style.Depth, half = p.Count * W / 2;
        at.Span(new Vector3(-half, 0, -0.002f), new Vector3(half, 0.1f, D - 0.03f), Color.Lerp(style.Body, Color.Black, 0.4f));
        at.Span(new Vector3(-half, 0.1f, -0.002f), new Vector3(half, H, D), style.Body);
        at.Span(new Vector3(-half - 0.01f, H, -0.002f), new Vector3(half + 0.01f, H + 0.03f, D + 0.02f), Color.Lerp(style.Body, Color.White, 0.25f));
        for (int i = 0; i < p.Count; i++)
        {
            // Left to right as seen from the front, which runs along -X.
            float left = half - i * W - 0.012f, right = left - W + 0.024f, mid = (left + right) / 2;
            int number = p.FirstNumber + i;
            at.Flush(new Vector3(right, 0.12f, D - 0.005f), new Vector3(left, H - 0.02f, D + 0.015f), doors[number % doors.Length]);
            for (int v = 0; v < 3; v++)
            {
                float y = H - 0.2f - v * 0.05f;
                at.Panel(left - 0.08f, right + 0.08f, y - 0.012f, y + 0.012f, D + 0.017f, style.Vent);
            }
            // A lever handle on the side away from the hinge, which alternates.
            float handle = i % 2 == 0 ? right + 0.05f : left - 0.05f;
            at.Span(new Vector3(handle - 0.015f, 0.9f, D + 0.015f), new Vector3(handle + 0.015f, 1.08f, D + 0.04f), style.Handle);
            at.Panel(mid + 0.06f, mid - 0.06f, 1.38f, 1.46f, D + 0.017f, style.Plate);
            StrokeLettering.WriteCentred(at, number.ToString(), mid, 1.395f, 0.05f, 0.008f, D + 0.019f, style.Ink);
        }
        context.Solid("", new Vector3(-half, 0, 0), new Vector3(half, H, D + 0.03f));
    }
}
