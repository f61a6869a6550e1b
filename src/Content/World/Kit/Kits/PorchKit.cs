namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// The landing outside a door, its foot on the wall's face at the landing's middle, looking out
/// along +Z, with steps down to the garden: before the front door a stone landing and two white
/// posts that carry the porch roof (a gable roof of its own); outside the garden doors a wooden
/// deck, boards of two shades on a base, and a paved step down to the lawn. A stone landing stands
/// 2 cm above the house's base so their tops never share a plane.
/// </summary>
internal sealed class PorchKit : Kit<PorchKit.Style, PorchKit.Params>
{
    protected override void Build(KitContext context, Style style, Params p)
    {
        if (p.Posts && !context.InRange("eave", p.Eave, p.Height + 0.5f, 10f)) return;
        var at = context.At;
        if (p.Boards == 0)
            at.Box(Front(0, (p.Height - 0.1f) / 2, p.Depth / 2), new Vector3(p.Width, p.Height + 0.1f, p.Depth), style.Landing);
        else
        {
            float board = p.Depth / p.Boards;
            for (int i = 0; i < p.Boards; i++)
                at.Add(Primitives.Plane, new Vector3(0, p.Height, i * board + board / 2), new Vector3(p.Width, 1, board), i % 2 == 0 ? style.Board : style.BoardAlt);
            at.Box(new Vector3(0, (p.Height - 0.04f) / 2, p.Depth / 2), new Vector3(p.Width - 0.1f, p.Height - 0.04f, p.Depth - 0.05f), style.Landing);
        }
        for (int i = 0; i < p.Steps; i++)
        {
            float top = p.Height * (p.Steps - i) / (p.Steps + 1);
            float outward = p.Depth + (i + 0.5f) * p.StepDepth - 0.03f;
            at.Box(Front(0, (top - 0.1f) / 2, outward), new Vector3(p.Width - p.StepInset - i * 0.1f, top + 0.1f, p.StepDepth + 0.06f), style.Step);
        }
        if (!p.Posts) return;
        for (int side = -1; side <= 1; side += 2)
            at.Box(Front(side * p.PostsApart / 2, (p.Height + p.Eave) / 2, p.PostsOut), new Vector3(0.12f, p.Eave - p.Height, 0.12f), style.Post);
    }

    public sealed class Style : KitStyle
    {
        /// <summary>The landing, or a deck's base under its boards.</summary>
        public Color Landing = Color.White, Step = Color.White, Post = Color.White;

        public Color Board = Color.White, BoardAlt = Color.White;
    }

    public sealed class Params
    {
        [Within(0.5f, 20f)] public float Width = 2.1f;
        [Within(0.3f, 20f)] public float Depth = 1.25f;
        [Within(0f, 3f)] public float Height = 0.57f;

        /// <summary>Deck boards laid across the landing, front to back, on a base a little smaller; none for a stone landing.</summary>
        [Within(0, 200)] public int Boards;

        [Within(0, 20)] public int Steps = 2;
        public float StepDepth = 0.36f;

        /// <summary>How much narrower than the landing the top step is; each one down is 10 cm narrower again.</summary>
        public float StepInset = 0.4f;

        /// <summary>Whether posts carry a roof, where they stand (half the roof's span, less their width) and how tall they are.</summary>
        public bool Posts = true;

        public float PostsApart = 1.7f;
        public float PostsOut = 1.08f;
        public float Eave = 2.92f;
    }
}
