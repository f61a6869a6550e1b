namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>A hopscotch painted on tarmac, from its foot out to the front (+Z): rows of one or two squares, their colours in turn.</summary>
internal sealed class HopscotchKit : Kit<HopscotchKit.Style, HopscotchKit.Params>
{
    protected override void Build(KitContext context, Style style, Params p)
    {
        if (!context.InRange("step", p.Step, p.Square, 5f)) return;
        var at = context.At;
        int n = 0;
        for (int row = 0; row < p.Rows.Length; row++)
        {
            int squares = p.Rows[row];
            if (!context.InRange("squares in a row", squares, 1, 4)) return;
            for (int k = 0; k < squares; k++)
            {
                float across = (k - (squares - 1) / 2f) * p.Step;
                at.Add(Primitives.Plane, Front(across, 0, row * p.Step), new Vector3(p.Square, 1, p.Square), style.Colors[n++ % style.Colors.Length]);
            }
        }
    }

    public sealed class Style : KitStyle
    {
        [Within(1, 64)] public Color[] Colors = [Color.White];
    }

    public sealed class Params
    {
        /// <summary>How many squares each row has, from the first.</summary>
        public int[] Rows = [1, 1, 2, 1, 2, 1];

        [Within(0.1f, 3f)] public float Square = 0.62f;
        public float Step = 0.7f;
    }
}
