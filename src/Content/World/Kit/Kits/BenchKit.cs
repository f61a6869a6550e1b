using System.Numerics;
using SunnysideDays.Engine.Mathematics;

namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// A bench, its sitter facing its front (+Z), its foot under the middle of its seat: a slatted
/// garden bench on wooden legs with arms, or a plain seat and back on two steel frames as in a
/// playground or a school corridor.
/// </summary>
internal sealed class BenchKit : Kit<BenchKit.Style>
{
    public override string Name => "bench";

    public sealed class Style : KitStyle
    {
        /// <summary>Slats, back rails, legs and arms, rather than a plain seat and back.</summary>
        public bool Slatted;

        public Color Seat = Color.White;
        public Color Frame = Color.White;
        public ShadowForm Shadow = ShadowForm.None;
        public Color Ground = Color.White;
        public Color GroundShade = Color.White;
        public bool Solid;

        /// <summary>A plain bench: its seat's top and thickness, its back's foot and top, and how far in from the ends its frames stand.</summary>
        public float SeatTop = 0.48f;
        public float SeatThickness = 0.06f;
        public Vector2 Back = new(0.55f, 0.85f);
        public float FrameInset = 0.15f;
    }

    protected override void Build(KitContext context, Style style)
    {
        var at = context.At;
        if (!style.Slatted)
        {
            float seat = style.SeatTop - style.SeatThickness, back = style.Back.Y - style.Back.X;
            at.Box(new Vector3(0, seat + style.SeatThickness / 2, 0), new Vector3(1.6f, style.SeatThickness, 0.4f), style.Seat);
            at.Box(new Vector3(0, style.Back.X + back / 2, -0.2f), new Vector3(1.6f, back, 0.05f), style.Seat);
            foreach (float x in (ReadOnlySpan<float>)[-0.8f + style.FrameInset, 0.8f - style.FrameInset])
                at.Box(new Vector3(x, seat / 2, 0), new Vector3(0.06f, seat, 0.35f), style.Frame);
            if (style.Solid) context.Solid("", new Vector3(-0.8f, 0, -0.22f), new Vector3(0.8f, MathF.Max(0.85f, style.Back.Y), 0.2f));
            return;
        }
        GroundShadow.Add(at, style.Shadow, Vector3.Zero, 1.0f, 0.5f, style.Ground, style.GroundShade);
        for (int i = 0; i < 3; i++)
            at.Box(new Vector3(0, 0.45f, 0.12f - i * 0.13f), new Vector3(1.6f, 0.05f, 0.11f), style.Seat);
        for (int i = 0; i < 2; i++)
            at.Box(new Vector3(0, 0.68f + i * 0.17f, -0.27f), new Vector3(1.6f, 0.11f, 0.04f), style.Seat);
        for (int side = -1; side <= 1; side += 2)
        {
            at.Box(new Vector3(side * 0.68f, 0.21f, 0.1f), new Vector3(0.07f, 0.44f, 0.07f), style.Frame);
            at.Box(new Vector3(side * 0.68f, 0.45f, -0.27f), new Vector3(0.07f, 0.9f, 0.07f), style.Frame);
            at.Box(new Vector3(side * 0.68f, 0.62f, -0.05f), new Vector3(0.07f, 0.05f, 0.48f), style.Frame);
        }
        if (style.Solid) context.Solid("", new Vector3(-0.72f, 0, -0.3f), new Vector3(0.72f, 0.9f, 0.2f));
    }
}
