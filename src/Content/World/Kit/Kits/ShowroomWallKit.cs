namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// A wall of the garage's showroom along its local X, centred on its foot on the wall's inner face,
/// the room to its front (+Z): a thick warm wall with a lower band and an orange stripe, and tall
/// windows full of morning sky (the sky goes into the style's glow mesh), with glazing bars if asked.
/// </summary>
internal sealed class ShowroomWallKit : Kit<ShowroomWallKit.Style, ShowroomWallKit.Params>
{
    protected override void Build(KitContext context, Style style, Params p)
    {
        var at = context.At;
        var glow = context.On(style.GlowMesh);
        at.Box(new Vector3(0, p.Height / 2, -0.2f), new Vector3(p.Length, p.Height, 0.4f), style.Wall);
        at.Box(new Vector3(0, 0.5f, 0.02f), new Vector3(p.Length, 1f, 0.06f), style.Lower);
        at.Box(new Vector3(0, 1.12f, 0.03f), new Vector3(p.Length, 0.16f, 0.06f), style.Stripe);
        foreach (float across in p.Windows)
        {
            at.Box(Front(across, 3.6f, 0.03f), new Vector3(2.1f, 4.3f, 0.08f), style.Frame);
            glow.Box(Front(across, 3.6f, 0.08f), new Vector3(1.85f, 4.05f, 0.04f), style.Sky);
            if (!p.Bars) continue;
            at.Box(Front(across, 3.6f, 0.11f), new Vector3(0.07f, 4.05f, 0.04f), style.Frame);
            at.Box(Front(across, 4.3f, 0.11f), new Vector3(1.85f, 0.07f, 0.04f), style.Frame);
        }
    }

    public sealed class Style : KitStyle
    {
        public Color Wall = Color.White, Lower = Color.White, Stripe = Color.White, Frame = Color.White, Sky = Color.White;
        public string GlowMesh = "Glow";
    }

    public sealed class Params
    {
        [Within(1f, 200f)] public float Length = 20f;
        [Within(1f, 50f)] public float Height = 7.5f;

        /// <summary>Where the windows' middles stand along the wall, as seen from the room.</summary>
        public float[] Windows = [];

        public bool Bars;
    }
}
