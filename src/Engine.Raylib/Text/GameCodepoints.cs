namespace SunnysideDays.Engine.Raylib.Text;

/// <summary>
/// The characters the game's texts use, rasterised into every font atlas: printable ASCII, the
/// Latin-1 letters and signs, and the typographic marks the writers like (bullets, dashes, curly
/// quotes, the euro, the tick and the star).
/// </summary>
internal static class GameCodepoints
{
    public static readonly int[] All = Build();

    private static int[] Build()
    {
        var list = new List<int>();
        for (int c = 32; c <= 126; c++) list.Add(c);
        for (int c = 160; c <= 255; c++) list.Add(c);
        list.AddRange(['•', '…', '–', '—', '‘', '’', '“', '”', '€', '✓', '★']);
        return list.ToArray();
    }
}
