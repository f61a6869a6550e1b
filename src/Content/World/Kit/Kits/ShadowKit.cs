namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>A patch of shade on the ground under something whose own kit brings none, such as a parked car.</summary>
internal sealed class ShadowKit : Kit<ShadowKit.Style, ShadowKit.Params>
{
    protected override void Build(KitContext context, Style style, Params p)
    {
        GroundShadow.Add(context.At, style.Form, Vector3.Zero, p.Radius.X, p.Radius.Y, style.Ground, style.Shade, p.Top, style.Turned);
    }

    public sealed class Style : KitStyle
    {
        public ShadowForm Form = ShadowForm.Soft;

        /// <summary>Lie along the entry's turn and under its foot, as a parked car's patch does, rather than square with the area.</summary>
        public bool Turned;
        public Color Ground = Color.White, Shade = Color.White;
    }

    public sealed class Params
    {
        /// <summary>The patch's radii along the area's X and Z.</summary>
        [Within(0.05f, 50f)] public Vector2 Radius = new(1, 1);

        /// <summary>The height of the ground it lies on, above the foot.</summary>
        public float Top = 0.012f;
    }
}
