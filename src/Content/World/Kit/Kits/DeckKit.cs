namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// A wooden deck outside a door, its foot at the middle of its back edge against the house, its
/// front (+Z) to the garden: boards of two shades on a base, and a paved step down to the lawn.
/// </summary>
internal sealed class DeckKit : Kit<DeckKit.Style, DeckKit.Params>
{
    protected override void Build(KitContext context, Style style, Params p)
    {
        var at = context.At;
        float board = p.Depth / p.Boards, top = p.Height;
        for (int i = 0; i < p.Boards; i++)
            at.Add(Primitives.Plane, new Vector3(0, top, i * board + board / 2), new Vector3(p.Width, 1, board), i % 2 == 0 ? style.Board : style.BoardAlt);
        at.Box(new Vector3(0, (top - 0.04f) / 2, p.Depth / 2), new Vector3(p.Width - 0.1f, top - 0.04f, p.Depth - 0.05f), style.BoardAlt);
        at.Box(new Vector3(0, top * 0.25f, p.Depth + 0.2f), new Vector3(1.2f, top * 0.5f, 0.4f), style.Step);
    }

    public sealed class Style : KitStyle
    {
        public Color Board = Color.White, BoardAlt = Color.White, Step = Color.White;
    }

    public sealed class Params
    {
        [Within(0.5f, 20f)] public float Width = 2.8f;
        [Within(0.3f, 20f)] public float Depth = 1.7f;
        [Within(0.1f, 3f)] public float Height = 0.43f;
        [Within(1, 200)] public int Boards = 10;
    }
}
