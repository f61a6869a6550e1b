using System.Numerics;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Rendering;

namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// A wooden deck outside a door, its foot at the middle of its back edge against the house, its
/// front (+Z) to the garden: boards of two shades on a base, and a paved step down to the lawn.
/// </summary>
internal sealed class DeckKit : Kit<DeckKit.Style, DeckKit.Params>
{
    public override string Name => "deck";

    public sealed class Style : KitStyle
    {
        public Color Board = Color.White;
        public Color BoardAlt = Color.White;
        public Color Step = Color.White;
    }

    public sealed class Params
    {
        public float Width = 2.8f;
        public float Depth = 1.7f;
        public float Height = 0.43f;
        public int Boards = 10;
    }

    protected override void Build(KitContext context, Style style, Params p)
    {
        if (!context.InRange("width", p.Width, 0.5f, 20f) | !context.InRange("depth", p.Depth, 0.3f, 20f) |
            !context.InRange("height", p.Height, 0.1f, 3f) | !context.InRange("boards", p.Boards, 1, 200))
            return;
        var at = context.At;
        float board = p.Depth / p.Boards, top = p.Height;
        for (int i = 0; i < p.Boards; i++)
            at.Add(Primitives.Plane, new Vector3(0, top, i * board + board / 2), new Vector3(p.Width, 1, board), i % 2 == 0 ? style.Board : style.BoardAlt);
        at.Box(new Vector3(0, (top - 0.04f) / 2, p.Depth / 2), new Vector3(p.Width - 0.1f, top - 0.04f, p.Depth - 0.05f), style.BoardAlt);
        at.Box(new Vector3(0, top * 0.25f, p.Depth + 0.2f), new Vector3(1.2f, top * 0.5f, 0.4f), style.Step);
    }
}
