namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// The porch before a front door, its foot on the wall's face at the door's middle, looking out
/// along +Z: a stone landing with steps down to the garden and two white posts that carry the
/// porch roof (a gable roof of its own). The landing stands 2 cm above the house's base so their
/// tops never share a plane.
/// </summary>
internal sealed class PorchKit : Kit<PorchKit.Style, PorchKit.Params>
{
    protected override void Build(KitContext context, Style style, Params p)
    {
        if (!context.InRange("eave", p.Eave, p.Height + 0.5f, 10f)) return;
        var at = context.At;
        at.Box(Front(0, (p.Height - 0.1f) / 2, p.Depth / 2), new Vector3(p.Width, p.Height + 0.1f, p.Depth), style.Landing);
        for (int i = 0; i < p.Steps; i++)
        {
            float top = p.Height * (p.Steps - i) / (p.Steps + 1);
            float outward = p.Depth + (i + 0.5f) * p.StepDepth - 0.03f;
            at.Box(Front(0, (top - 0.1f) / 2, outward), new Vector3(p.Width - 0.4f - i * 0.1f, top + 0.1f, p.StepDepth + 0.06f), style.Step);
        }
        for (int side = -1; side <= 1; side += 2)
            at.Box(Front(side * p.PostsApart / 2, (p.Height + p.Eave) / 2, p.PostsOut), new Vector3(0.12f, p.Eave - p.Height, 0.12f), style.Post);
    }

    public sealed class Style : KitStyle
    {
        public Color Landing = Color.White, Step = Color.White, Post = Color.White;
    }

    public sealed class Params
    {
        [Within(0.5f, 10f)] public float Width = 2.1f;
        [Within(0.3f, 10f)] public float Depth = 1.25f;
        [Within(0f, 3f)] public float Height = 0.57f;
        [Within(0, 20)] public int Steps = 2;
        public float StepDepth = 0.36f;

        /// <summary>Where the posts stand (half the roof's span, less their width) and how tall they are.</summary>
        public float PostsApart = 1.7f;

        public float PostsOut = 1.08f;
        public float Eave = 2.92f;
    }
}
