namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// A front door on the outside of a solid wall, its foot at the middle of the threshold on the
/// wall's face, looking out along +Z: a painted door with two panels and a little window, a white
/// casing, a brass knob and letter plate, and beside it the house number and a lantern. The glass
/// and the lantern's light go into the style's glass mesh.
/// </summary>
internal sealed class FrontDoorKit : Kit<FrontDoorKit.Style, FrontDoorKit.Params>
{
    protected override void Build(KitContext context, Style style, Params p)
    {
        float width = p.Width, height = p.Height;
        var at = context.At;
        var glass = context.On(style.GlassMesh);
        at.Box(Front(0, height / 2, 0.02f), new Vector3(width, height, 0.04f), style.Door);
        for (int side = -1; side <= 1; side += 2)
        {
            at.Box(Front(side * 0.24f, 0.5f, 0.055f), new Vector3(0.36f, 0.72f, 0.03f), style.Panel);
            at.Box(Front(side * (width / 2 + 0.06f), (height + 0.12f) / 2, 0.06f), new Vector3(0.12f, height + 0.12f, 0.12f), style.Trim);
        }
        at.Box(Front(0, height + 0.06f, 0.06f), new Vector3(width + 0.24f, 0.12f, 0.12f), style.Trim);

        glass.Add(LowPolyShapes.ShadedBox(style.GlassTop, style.GlassBottom), Front(0, 1.62f, 0.05f), new Vector3(0.7f, 0.55f, 0.02f), Color.White);
        at.Box(Front(0, 1.62f, 0.07f), new Vector3(0.05f, 0.55f, 0.02f), style.Door);
        at.Box(Front(0, 1.62f, 0.07f), new Vector3(0.7f, 0.05f, 0.02f), style.Door);

        at.Add(Primitives.Sphere, Front(0.38f, 1.02f, 0.09f), new Vector3(0.09f), style.Brass);
        at.Box(Front(0, 1.12f, 0.05f), new Vector3(0.3f, 0.06f, 0.03f), style.Brass);
        // The house number, a small brass plate beside the door, and the lantern above it.
        float beside = -width / 2 - 0.42f;
        at.Box(Front(beside, 1.4f, 0.015f), new Vector3(0.26f, 0.2f, 0.03f), style.Brass);
        at.Box(Front(beside, 1.95f, 0.06f), new Vector3(0.05f, 0.05f, 0.12f), style.Lantern);
        at.Box(Front(beside, 1.9f, 0.16f), new Vector3(0.2f, 0.04f, 0.2f), style.Lantern);
        glass.Box(Front(beside, 2.04f, 0.16f), new Vector3(0.15f, 0.24f, 0.15f), style.LanternLight);
        at.Add(LowPolyShapes.Tapered(0.2f, 0.2f), Front(beside, 2.22f, 0.16f), new Vector3(0.24f, 0.12f, 0.24f), style.Lantern);
    }

    public sealed class Style : KitStyle
    {
        public Color Door = Color.White, Panel = Color.White, Trim = Color.White, Brass = Color.White, Lantern = Color.White;
        public Color LanternLight = Color.White, GlassTop = Color.White, GlassBottom = Color.White;
        public string GlassMesh = "Glass";
    }

    public sealed class Params
    {
        [Within(0.6f, 3f)] public float Width = 1.05f;
        [Within(1.6f, 4f)] public float Height = 2.2f;
    }
}
