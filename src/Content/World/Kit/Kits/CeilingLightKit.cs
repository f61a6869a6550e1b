namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// A light on the ceiling: a flush disc, a pendant shade on its cord, or a square panel set into a
/// tile grid. Only the glowing face underneath goes into the area's glow mesh, which is drawn
/// with an emissive material so it shines without lighting the scene. The entry stands on the
/// ceiling, at its height.
/// </summary>
internal sealed class CeilingLightKit : Kit<CeilingLightKit.Style, CeilingLightKit.Params>
{
    public enum LightForm { Disc, Pendant, Panel }

    public sealed class Style : KitStyle
    {
        public LightForm Form = LightForm.Disc;
        public Color Rim = Color.White;
        public Color Glow = Color.Hex("#fff6e0");
        public string GlowMesh = "";
        public Color Shade = Color.Hex("#8fc3c6");
        public Color Cord = Color.Hex("#2d2f36");
    }

    public sealed class Params
    {
        /// <summary>Across a disc or a pendant's shade; a panel's size across X and Z.</summary>
        [Within(0.05f, 3f)] public float Diameter = 0.46f;
        public Vector2 Size = new(0.6f, 0.6f);

        /// <summary>How far below the ceiling a pendant's shade ends.</summary>
        [Within(0.1f, 5f)] public float Drop = 0.9f;
    }

    protected override void Build(KitContext context, Style style, Params p)
    {
        var at = context.At;
        var glow = style.GlowMesh.Length > 0 ? context.On(style.GlowMesh) : at;
        float d = p.Diameter;
        switch (style.Form)
        {
            case LightForm.Disc:
                at.Add(KitShapes.Cylinder(12), new Vector3(0, -0.02f, 0), new Vector3(d + 0.04f, 0.04f, d + 0.04f), style.Rim);
                // Only the face underneath glows; it is all anyone sees of a ceiling light.
                glow.Add(KitShapes.Disc(12), new Vector3(0, -0.045f, 0), new Vector3(d * 0.9f, 1, d * 0.9f), style.Glow, new Vector3(180, 0, 0));
                at.Add(KitShapes.Frustum(12, 1.12f), new Vector3(0, -0.036f, 0), new Vector3(d * 0.9f, 0.012f, d * 0.9f), style.Glow);
                break;
            case LightForm.Pendant:
            {
                const float shadeHeight = 0.24f;
                float bottom = -p.Drop;
                at.Add(KitShapes.Cylinder(10), new Vector3(0, -0.015f, 0), new Vector3(0.12f, 0.03f, 0.12f), style.Rim);
                float cordTop = -0.03f, cordBottom = bottom + shadeHeight;
                at.Box(new Vector3(0, (cordTop + cordBottom) / 2, 0), new Vector3(0.012f, cordTop - cordBottom, 0.012f), style.Cord);
                at.Add(KitShapes.Frustum(14, 0.35f), new Vector3(0, bottom + shadeHeight / 2, 0), new Vector3(d, shadeHeight, d), style.Shade);
                glow.Add(KitShapes.Disc(14), new Vector3(0, bottom - 0.004f, 0), new Vector3(d - 0.04f, 1, d - 0.04f), style.Glow, new Vector3(180, 0, 0));
                break;
            }
            case LightForm.Panel:
                at.Box(new Vector3(0, -0.012f, 0), new Vector3(p.Size.X + 0.05f, 0.024f, p.Size.Y + 0.05f), style.Rim);
                glow.Add(Primitives.Plane, new Vector3(0, -0.026f, 0), new Vector3(p.Size.X - 0.04f, 1, p.Size.Y - 0.04f), style.Glow, new Vector3(180, 0, 0));
                // A bar across the middle, as the louvre of an office light has.
                bool longX = p.Size.X > p.Size.Y;
                at.Add(Primitives.Plane, new Vector3(0, -0.03f, 0),
                    longX ? new Vector3(0.025f, 1, p.Size.Y - 0.04f) : new Vector3(p.Size.X - 0.04f, 1, 0.025f), style.Rim, new Vector3(180, 0, 0));
                break;
        }
    }
}
