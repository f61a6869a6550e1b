namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>Toys left out on the floor: building blocks, a roof block, a ball, where the style scatters them round the entry.</summary>
internal sealed class ToysKit : Kit<ToysKit.Style>
{
    public override string Name => "toys";

    public enum ToyShape { Block, Roof, Ball }

    public sealed class Style : KitStyle
    {
        public List<Toy> Toys = new();
    }

    public sealed class Toy
    {
        public ToyShape Shape;

        /// <summary>The toy's middle, from the entry.</summary>
        public Vector3 At;
        public Vector3 Size = new(0.1f);
        public float Yaw;
        public Color Color = Color.Hex("#e5483f");
    }

    protected override void Build(KitContext context, Style style)
    {
        var at = context.At;
        foreach (var toy in style.Toys ?? new())
        {
            var turn = new Vector3(0, toy.Yaw, 0);
            switch (toy.Shape)
            {
                case ToyShape.Block: at.Box(toy.At, toy.Size, toy.Color, turn); break;
                case ToyShape.Roof: at.Add(Primitives.Prism, toy.At, toy.Size, toy.Color, turn); break;
                case ToyShape.Ball: at.Add(LowPolyShapes.CoarseBlob, toy.At, toy.Size, toy.Color, turn); break;
            }
        }
    }
}
