namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// A cork board in a dark frame with notices pinned to it at a slant; the seed picks their sizes,
/// places and colours (none: a bare board for drawings pinned up as pictures). The foot is on the
/// wall under the board's middle, on the floor.
/// </summary>
internal sealed class NoticeBoardKit : Kit<NoticeBoardKit.Style, NoticeBoardKit.Params>
{
    public sealed class Style : KitStyle
    {
        public Color Frame, Cork;
        public Color[] Notes = [];
        public Color Ink;
        public Color[] Pins = [];
    }

    public sealed class Params
    {
        [Within(0.2f, 20f)] public float Width = 1.6f;
        [Within(0f, 5f)] public float Bottom = 1.0f;
        public float Top = 2.0f;

        /// <summary>Picks the notices; 0 leaves the cork bare.</summary>
        public int Seed;
    }

    protected override void Build(KitContext context, Style style, Params p)
    {
        if (!context.InRange("top", p.Top, p.Bottom + 0.1f, 6f)) return;
        var at = context.At;
        float hw = p.Width / 2;
        at.Flush(new Vector3(-hw, p.Bottom, -0.003f), new Vector3(hw, p.Top, 0.02f), style.Frame);
        at.Panel(-hw + 0.04f, hw - 0.04f, p.Bottom + 0.04f, p.Top - 0.04f, 0.021f, style.Cork);
        var notes = style.Notes ?? [];
        var pins = style.Pins ?? [];
        if (p.Seed == 0 || notes.Length == 0 || pins.Length == 0) return;

        var random = new Random(p.Seed);
        float span = p.Width - 0.16f;
        int count = Math.Max(2, (int)(span / 0.24f));
        for (int i = 0; i < count; i++)
        {
            float width = 0.14f + (float)random.NextDouble() * 0.08f, height = 0.16f + (float)random.NextDouble() * 0.12f;
            // From the left as seen from the room, which is +X.
            float x = hw - 0.08f - span * (i + 0.5f) / count;
            float up = p.Bottom + 0.1f + height / 2 + (float)random.NextDouble() * MathF.Max(0, p.Top - p.Bottom - height - 0.22f);
            var paper = notes[random.Next(notes.Length)];
            float z = 0.023f + (i % 2) * 0.002f;
            at.Panel(x - width / 2, x + width / 2, up - height / 2, up + height / 2, z, paper);
            for (int line = 0; line < 3; line++)
            {
                float y = up + height / 2 - 0.05f - line * 0.035f;
                if (y < up - height / 2 + 0.03f) break;
                // Lines start at the note's left edge and the last one is shorter.
                at.Panel(x + width / 2 - 0.02f, x - width / 2 + 0.02f + (line == 2 ? 0.04f : 0), y - 0.004f, y + 0.004f, z + 0.003f, style.Ink);
            }
            at.Spot(new Vector3(x, up + height / 2 - 0.02f, 0.03f), 0.022f, pins[random.Next(pins.Length)], 6);
        }
    }
}
