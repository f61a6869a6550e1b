using System.Numerics;
using SunnysideDays.Engine.Mathematics;

namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>A red fire extinguisher hung on its bracket on a wall; the foot is on the wall under it, on the floor.</summary>
internal sealed class FireExtinguisherKit : Kit<FireExtinguisherKit.Style, FireExtinguisherKit.Params>
{
    public override string Name => "fire-extinguisher";

    public sealed class Style : KitStyle
    {
        public Color Body = Color.Hex("#d83a32");
        public Color Top = Color.Hex("#2d2f36");
        public Color Bracket = Color.Hex("#8d939b");
    }

    public sealed class Params
    {
        /// <summary>How high its foot hangs.</summary>
        public float Height = 0.6f;
    }

    protected override void Build(KitContext context, Style style, Params p)
    {
        if (!context.InRange("height", p.Height, 0f, 2.5f)) return;
        var at = context.At;
        float y = p.Height;
        at.Add(KitShapes.Standing(10), new Vector3(0, y + 0.22f, 0.1f), new Vector3(0.14f, 0.44f, 0.14f), style.Body);
        at.Add(KitShapes.Standing(8, 0.6f), new Vector3(0, y + 0.47f, 0.1f), new Vector3(0.1f, 0.06f, 0.1f), style.Top);
        at.Span(new Vector3(-0.04f, y - 0.05f, 0), new Vector3(0.04f, y + 0.05f, 0.04f), style.Bracket);
    }
}
