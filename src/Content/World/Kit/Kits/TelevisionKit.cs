namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// A flat television on its foot, switched off, with a soft reflection across the screen. The
/// entry stands where the foot's middle meets what it stands on, the screen's face at Z 0.
/// </summary>
internal sealed class TelevisionKit : Kit<TelevisionKit.Style, TelevisionKit.Params>
{
    public sealed class Style : KitStyle
    {
        public Color Body = Color.Hex("#2d2f36"), ScreenTop = Color.Hex("#3d5366"), ScreenBottom = Color.Hex("#1f2a36"),
            Reflection = Color.Hex("#4a6276");
    }

    public sealed class Params
    {
        /// <summary>The screen's width and height, and how high its foot lifts it.</summary>
        [Within("screen width, screen height", 0.1f, 6f, 0.1f, 4f)] public Vector2 Screen = new(1.2f, 0.68f);
        public float Lift = 0.1f;
    }

    protected override void Build(KitContext context, Style style, Params p)
    {
        var at = context.At;
        float hw = p.Screen.X / 2, lift = p.Lift, top = lift + p.Screen.Y;
        at.Span(new Vector3(-0.2f, 0, -0.08f), new Vector3(0.2f, 0.02f, 0.1f), style.Body);
        at.Span(new Vector3(-0.03f, 0.02f, -0.04f), new Vector3(0.03f, lift, 0), style.Body);
        at.Span(new Vector3(-hw, lift, -0.05f), new Vector3(hw, top, 0), style.Body);
        at.Add(LowPolyShapes.ShadedBox(style.ScreenTop, style.ScreenBottom), new Vector3(0, (lift + top) / 2 + 0.005f, 0),
            new Vector3(p.Screen.X - 0.06f, p.Screen.Y - 0.06f, 0.006f), Color.White);
        at.Box(new Vector3(0.2f, lift + 0.45f, 0.005f), new Vector3(0.05f, 0.5f, 0.003f), style.Reflection, new Vector3(0, 0, -35));
        at.Box(new Vector3(0.3f, lift + 0.42f, 0.005f), new Vector3(0.02f, 0.4f, 0.003f), style.Reflection, new Vector3(0, 0, -35));
    }
}
