namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// An ultrasound scanner on its cart: a wheeled base, the console with its keys and trackball, the
/// probe in its holder, and the monitor on a post turned towards the couch. The monitor's face is
/// a part of its own, <see cref="ScreenName"/>, a picture-mapped panel that shows whatever picture
/// its material is given (black until then); it lights itself, as a screen does.
/// </summary>
internal sealed class UltrasoundKit : Kit<UltrasoundKit.Style, UltrasoundKit.Params>
{
    public const string ScreenName = "Screen";

    public sealed class Style : KitStyle
    {
        public Color Body = Color.Hex("#f2f4f6");
        public Color Trim = Color.Hex("#8d939b");
        public Color Keys = Color.Hex("#2d2f36");
        public Color Accent = Color.Hex("#6fb6c9");
        public Color Bezel = Color.Hex("#2d2f36");

        /// <summary>The picture area of the monitor, across and up, in metres.</summary>
        public Vector2 Screen = new(0.48f, 0.36f);
    }

    public sealed class Params
    {
        /// <summary>Which way the monitor turns from the cart's front, in degrees (towards the couch).</summary>
        [Within(-90f, 90f)] public float MonitorTurn;
    }

    protected override void Build(KitContext context, Style style, Params p)
    {
        var at = context.At;
        // The base on four castors, the column and the console.
        at.Span(new Vector3(-0.28f, 0.06f, -0.3f), new Vector3(0.28f, 0.14f, 0.3f), style.Trim);
        foreach (var (x, z) in new[] { (-0.24f, -0.26f), (0.24f, -0.26f), (-0.24f, 0.26f), (0.24f, 0.26f) })
            at.Add(KitShapes.Cylinder(8), new Vector3(x, 0.03f, z), new Vector3(0.06f, 0.06f, 0.06f), style.Keys, new Vector3(0, 0, 90));
        at.Span(new Vector3(-0.2f, 0.14f, -0.22f), new Vector3(0.2f, 0.78f, 0.18f), style.Body);
        at.Span(new Vector3(-0.3f, 0.78f, -0.24f), new Vector3(0.3f, 0.86f, 0.3f), style.Body);
        at.Span(new Vector3(-0.26f, 0.86f, 0.02f), new Vector3(0.2f, 0.875f, 0.26f), style.Keys);
        at.Add(KitShapes.Cylinder(10), new Vector3(0.24f, 0.88f, 0.14f), new Vector3(0.05f, 0.02f, 0.05f), style.Accent);
        // The probe hanging in its holder on the side, its cable looping down.
        at.Span(new Vector3(0.3f, 0.72f, -0.05f), new Vector3(0.36f, 0.84f, 0.05f), style.Trim);
        at.Box(new Vector3(0.33f, 0.86f, 0), new Vector3(0.04f, 0.1f, 0.05f), style.Accent);
        at.Rod(new Vector3(0.33f, 0.72f, 0), new Vector3(0.3f, 0.4f, 0.1f), 0.012f, style.Keys);
        at.Rod(new Vector3(0.3f, 0.4f, 0.1f), new Vector3(0.2f, 0.5f, 0.18f), 0.012f, style.Keys);
        context.Solid("Cart", new Vector3(-0.3f, 0, -0.3f), new Vector3(0.36f, 0.9f, 0.3f));

        // The post and the monitor, turned towards the couch.
        at.Span(new Vector3(-0.03f, 0.86f, -0.2f), new Vector3(0.03f, 1.2f, -0.14f), style.Trim);
        var monitor = at.Then(new Vector3(0, 1.2f, -0.17f), p.MonitorTurn);
        var size = style.Screen;
        monitor.Span(new Vector3(-size.X / 2 - 0.04f, 0, -0.05f), new Vector3(size.X / 2 + 0.04f, size.Y + 0.08f, 0.01f), style.Bezel);
        monitor.Span(new Vector3(-size.X / 2 - 0.04f, -0.02f, -0.06f), new Vector3(size.X / 2 + 0.04f, 0.02f, 0.02f), style.Body);

        var face = monitor.ToWorld;
        context.Alive(piece =>
        {
            var screen = piece.Scene.CreateObject(ScreenName, piece);
            var local = MeshBuilder.Trs(new Vector3(0, 0.04f + size.Y / 2, 0.012f), Vector3.Zero, Vector3.One) * face;
            Matrix4x4.Decompose(local, out _, out var turn, out var position);
            screen.Transform.LocalPosition = position;
            screen.Transform.LocalRotation = turn;
            screen.AddComponent(new MeshRenderer
            {
                Mesh = PictureQuad(size.X, size.Y),
                Material = new Material(Color.White) { Name = context.EntryName + " Screen", Unlit = true },
            });
        });
    }

    /// <summary>
    /// A flat panel facing +Z, centred on its origin, whose picture reads the right way round from
    /// the front: the picture's top-left corner at the viewer's top-left (which is +X).
    /// </summary>
    public static Mesh PictureQuad(float width, float height)
    {
        float x = width / 2, y = height / 2;
        return new Mesh("Picture Panel",
            [new Vector3(x, y, 0), new Vector3(-x, y, 0), new Vector3(-x, -y, 0), new Vector3(x, -y, 0)],
            [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ],
            [Color.White, Color.White, Color.White, Color.White],
            [new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, 1), new Vector2(0, 1)],
            // Wound to face along cross(b - a, c - a) = +Z.
            [0, 1, 2, 0, 2, 3]);
    }
}
