namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// A two-slice toaster on its foot, front towards +Z: a painted body over a chrome band, two dark
/// slots on top, the lever and the browning dial on its right end, a badge, the crumb tray and the
/// cord to the socket. The morning's toaster is a piece of its own, so a level can pick it out.
/// </summary>
internal sealed class ToasterKit : Kit<ToasterKit.Style>
{
    public const float Length = 0.28f;
    public const float Depth = 0.17f;
    public const float Height = 0.2f;

    public sealed class Style : KitStyle
    {
        public Color Body = Color.Hex("#e8685a"), Shade = Color.Hex("#d35a4e"), Chrome = Color.Hex("#c7ccd2"), ChromeDark = Color.Hex("#8d939b"),
            Slot = Color.Hex("#26272c"), Black = Color.Hex("#2d2f36"), Button = Color.Hex("#7cc96b");
    }

    protected override void Build(KitContext context, Style style) => Draw(context.At, style);

    /// <summary>The toaster drawn into a frame of its own: a held toaster is the same model.</summary>
    public static void Draw(Placement p, Style style)
    {
        float hl = Length / 2, hd = Depth / 2;
        foreach (float x in (ReadOnlySpan<float>)[-hl + 0.03f, hl - 0.03f])
        foreach (float z in (ReadOnlySpan<float>)[-hd + 0.03f, hd - 0.03f])
            p.Span(new Vector3(x - 0.012f, 0, z - 0.012f), new Vector3(x + 0.012f, 0.014f, z + 0.012f), style.Black);
        p.Span(new Vector3(-hl, 0.014f, -hd), new Vector3(hl, 0.04f, hd), style.Chrome);
        p.Span(new Vector3(-hl + 0.004f, 0.04f, -hd + 0.004f), new Vector3(hl - 0.004f, 0.15f, hd - 0.004f), style.Body);
        // The top rounds off towards the slots.
        p.Add(LowPolyShapes.Tapered(0.93f, 0.72f), new Vector3(0, 0.175f, 0), new Vector3(Length - 0.008f, 0.05f, Depth - 0.008f), style.Shade);
        foreach (float z in (ReadOnlySpan<float>)[-0.032f, 0.032f])
        {
            p.Span(new Vector3(-0.085f, Height - 0.004f, z - 0.019f), new Vector3(0.085f, Height + 0.002f, z + 0.019f), style.Chrome);
            p.Span(new Vector3(-0.077f, Height - 0.003f, z - 0.012f), new Vector3(0.077f, Height + 0.004f, z + 0.012f), style.Slot);
        }

        // Lever in its groove and the browning dial on the right end; a cancel button beside them.
        p.Span(new Vector3(hl - 0.006f, 0.06f, -0.012f), new Vector3(hl + 0.003f, 0.17f, 0.012f), style.Slot);
        p.Span(new Vector3(hl, 0.135f, -0.02f), new Vector3(hl + 0.035f, 0.155f, 0.02f), style.Black);
        p.Add(KitShapes.Cylinder(10), new Vector3(hl + 0.008f, 0.085f, 0.05f), new Vector3(0.036f, 0.016f, 0.036f), style.Chrome, new Vector3(0, 0, 90));
        p.Span(new Vector3(hl + 0.015f, 0.08f, 0.046f), new Vector3(hl + 0.019f, 0.1f, 0.054f), style.Black);
        p.Span(new Vector3(hl - 0.002f, 0.08f, -0.065f), new Vector3(hl + 0.01f, 0.1f, -0.045f), style.Button);

        // A chrome badge on the front, the crumb tray below it and the cord to the socket.
        p.Span(new Vector3(-0.05f, 0.09f, hd - 0.004f), new Vector3(0.05f, 0.1f, hd + 0.002f), style.Chrome);
        p.Span(new Vector3(-0.1f, 0.02f, hd), new Vector3(0.1f, 0.032f, hd + 0.01f), style.ChromeDark);
        p.Span(new Vector3(-0.09f, 0.004f, -hd - 0.12f), new Vector3(-0.08f, 0.014f, -hd), style.Black);
    }
}
