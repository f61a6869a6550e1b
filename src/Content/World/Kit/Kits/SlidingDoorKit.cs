namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// A pair of glass doors that slide apart (a clinic's entrance, the door of a consulting room): a
/// frame round the opening with a glazed panel over it, and two framed glass leaves that part
/// sideways over the wall's face when the animator's <see cref="OpenParameter"/> is true. The
/// entry stands on the wall's face at the floor under the middle of the opening, facing into the
/// room. Each leaf is its own part ("Left Leaf", "Right Leaf", left as seen from the room) with a
/// solid of its own, so a shut door stops whoever walks into it.
/// </summary>
internal sealed class SlidingDoorKit : Kit<SlidingDoorKit.Style, SlidingDoorKit.Params>
{
    /// <summary>The animator's boolean that slides the leaves apart (true) or together (false).</summary>
    public const string OpenParameter = "Open";

    public const string LeftLeaf = "Left Leaf";
    public const string RightLeaf = "Right Leaf";

    public sealed class Style : KitStyle
    {
        public Color Frame = Color.Hex("#c7ccd2");
        public Color Glass = Color.Hex("#d8eef8");

        /// <summary>The area's glass mesh, which the panel over the doors goes into; the leaves' glass takes its material.</summary>
        public string GlassMesh = "";

        [Within(0.01f, 0.3f)] public float FrameWidth = 0.06f;
        [Within(0.005f, 0.2f)] public float LeafStile = 0.04f;

        /// <summary>Seconds the leaves take to part or close.</summary>
        [Within(0.05f, 5f)] public float Slide = 0.7f;

        /// <summary>A band across the glass at eye height, so nobody walks into a shut door; none when unset.</summary>
        public Color? Band;
    }

    public sealed class Params
    {
        [Within(0.6f, 4f)] public float Width = 1.6f;
        [Within(1.5f, 3f)] public float Height = 2.1f;

        /// <summary>The height of the glazed panel over the doors, up to the ceiling; none when 0.</summary>
        [Within(0f, 2f)] public float Transom = 0.4f;
    }

    protected override void Build(KitContext context, Style style, Params p)
    {
        var at = context.At;
        float half = p.Width / 2, top = p.Height, fw = style.FrameWidth;
        // The frame: two posts, the head, and the panel over it.
        at.Span(new Vector3(-half - fw, 0, 0), new Vector3(-half, top + fw, 0.08f), style.Frame);
        at.Span(new Vector3(half, 0, 0), new Vector3(half + fw, top + fw, 0.08f), style.Frame);
        at.Span(new Vector3(-half, top, 0), new Vector3(half, top + fw, 0.12f), style.Frame);
        var glass = style.GlassMesh.Length > 0 ? context.On(style.GlassMesh) : at;
        if (p.Transom > 0)
        {
            at.Span(new Vector3(-half - fw, top + fw + p.Transom, 0), new Vector3(half + fw, top + 2 * fw + p.Transom, 0.08f), style.Frame);
            at.Span(new Vector3(-half - fw, top + fw, 0), new Vector3(-half, top + fw + p.Transom, 0.08f), style.Frame);
            at.Span(new Vector3(half, top + fw, 0), new Vector3(half + fw, top + fw + p.Transom, 0.08f), style.Frame);
            glass.Span(new Vector3(-half, top + fw, 0.036f), new Vector3(half, top + fw + p.Transom, 0.044f), style.Glass);
        }

        // Each leaf is drawn in its own frame, its middle at the origin, and built once the piece exists.
        float leafWidth = half + 0.02f;
        var paint = new MeshBuilder("Leaf");
        var pane = new MeshBuilder("Leaf Glass");
        var leaf = new Placement(paint, Vector3.Zero);
        var leafGlass = new Placement(pane, Vector3.Zero);
        float s = style.LeafStile, l = -leafWidth / 2, r = leafWidth / 2, h = top - 0.01f;
        leaf.Span(new Vector3(l, 0.01f, -0.02f), new Vector3(l + s, h, 0.02f), style.Frame);
        leaf.Span(new Vector3(r - s, 0.01f, -0.02f), new Vector3(r, h, 0.02f), style.Frame);
        leaf.Span(new Vector3(l, 0.01f, -0.02f), new Vector3(r, 0.1f, 0.02f), style.Frame);
        leaf.Span(new Vector3(l, h - s, -0.02f), new Vector3(r, h, 0.02f), style.Frame);
        if (style.Band is { } band) leaf.Span(new Vector3(l + s, 1.4f, -0.012f), new Vector3(r - s, 1.5f, 0.012f), band);
        leafGlass.Span(new Vector3(l + s, 0.1f, -0.004f), new Vector3(r - s, h - s, 0.004f), style.Glass);

        // Shut, the leaves meet in the middle in front of the wall; open, each has slid its own width aside.
        float z = 0.15f, travel = leafWidth - 0.04f;
        var leaves = new[] { (Name: LeftLeaf, X: leafWidth / 2 - 0.01f, Away: travel), (Name: RightLeaf, X: -leafWidth / 2 + 0.01f, Away: -travel) };
        context.Alive(piece =>
        {
            var frameMaterial = piece.GetComponent<MeshRenderer>()?.Material;
            var glassMaterial = piece.Find(style.GlassMesh)?.GetComponent<MeshRenderer>()?.Material;
            var paintMesh = paint.Build();
            var paneMesh = pane.Build();
            var controller = new AnimatorController(context.EntryName);
            controller.AddParameter(OpenParameter, AnimatorControllerParameterType.Bool);
            var layer = controller.AddLayer("Doors");
            var shut = new AnimationClip("Shut", 1f, loop: true);
            var open = new AnimationClip("Open", 1f, loop: true);
            foreach (var (name, x, away) in leaves)
            {
                var go = piece.Scene.CreateObject(name, piece);
                go.Transform.LocalPosition = new Vector3(x, 0, z);
                go.AddComponent(new MeshRenderer { Mesh = paintMesh, Material = frameMaterial?.Clone() ?? new Material() });
                var glassPart = piece.Scene.CreateObject(name + " Glass", go);
                glassPart.AddComponent(new MeshRenderer { Mesh = paneMesh, Material = glassMaterial?.Clone() ?? new Material() });
                go.AddComponent(new BoxCollider { Size = new Vector3(leafWidth, h, 0.05f), Center = new Vector3(0, h / 2, 0) });
                shut.Offset(name, AnimationClip.Key(0, 0));
                open.Offset(name, AnimationClip.Key(0, away));
            }
            var closed = layer.AddState("Shut", shut);
            var parted = layer.AddState("Open", open);
            closed.AddTransition(parted).WhenTrue(OpenParameter).Blend(style.Slide);
            parted.AddTransition(closed).WhenFalse(OpenParameter).Blend(style.Slide);
            piece.AddComponent(new Animator()).Controller = controller;
        });
    }
}
