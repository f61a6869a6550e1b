namespace SunnysideDays.Content.World.Kit;

/// <summary>
/// Capital letters, digits and a few signs drawn as straight strokes: chalk on a board, the cards
/// of an alphabet, the signs on doors and lockers. Each stroke is one flat strip, so a word costs a
/// few dozen vertices and reads as hand-drawn in the low-poly look, with no font texture. Text lies
/// on a plane of the frame facing its front (+Z) and reads left to right as seen from the front,
/// which runs along the frame's -X.
/// </summary>
internal static class StrokeLettering
{
    /// <summary>Glyph grid: four units wide, six high; a letter's height is six units.</summary>
    private const float GridHeight = 6f;
    private const float Advance = 5.6f;
    private const float SpaceAdvance = 4f;

    // Each glyph is a list of strokes through grid points written as digit pairs (x then y, y up).
    private static readonly Dictionary<char, string[]> Glyphs = new()
    {
        ['A'] = ["002640", "1333"],
        ['B'] = ["00063645443303", "3342413000"],
        ['C'] = ["4536160501103041"],
        ['D'] = ["00062644422000"],
        ['E'] = ["40000646", "0333"],
        ['F'] = ["000646", "0333"],
        ['G'] = ["45361605011030414323"],
        ['H'] = ["0006", "4046", "0343"],
        ['I'] = ["1636", "1030", "2026"],
        ['J'] = ["1646", "3631201001"],
        ['K'] = ["0006", "4602", "1340"],
        ['L'] = ["060040"],
        ['M'] = ["0006234640"],
        ['N'] = ["00064046"],
        ['O'] = ["100105163645413010"],
        ['P'] = ["00063645443303"],
        ['Q'] = ["100105163645413010", "2341"],
        ['R'] = ["00063645443303", "2340"],
        ['S'] = ["453616050413334241301001"],
        ['T'] = ["0646", "2026"],
        ['U'] = ["060110304146"],
        ['V'] = ["062046"],
        ['W'] = ["0610233046"],
        ['X'] = ["0640", "0046"],
        ['Y'] = ["0623", "4623", "2320"],
        ['Z'] = ["06460040"],
        ['0'] = ["100105163645413010"],
        ['1'] = ["152620", "1030"],
        ['2'] = ["05163645440040"],
        ['3'] = ["05163645443313", "334241301001"],
        ['4'] = ["30360242"],
        ['5'] = ["460603334241301001"],
        ['6'] = ["453616050110304142331302"],
        ['7'] = ["064610"],
        ['8'] = ["13040516364544331302011030414233"],
        ['9'] = ["433313040516364541301001"],
        ['+'] = ["0343", "2125"],
        ['-'] = ["0343"],
        ['='] = ["0242", "0444"],
        ['!'] = ["2622", "2021"],
        ['.'] = ["2021"],
        ['?'] = ["0516364544332322", "2021"],
        [':'] = ["2122", "2425"],
    };

    /// <summary>Whether every character of <paramref name="text"/> has strokes (or is a space).</summary>
    public static bool CanWrite(string text)
    {
        foreach (char c in text)
            if (c != ' ' && !Glyphs.ContainsKey(char.ToUpperInvariant(c))) return false;
        return true;
    }

    /// <summary>How wide <paramref name="text"/> runs at the given letter height.</summary>
    public static float Width(string text, float height)
    {
        float unit = height / GridHeight, width = 0;
        foreach (char c in text) width += (c == ' ' ? SpaceAdvance : Advance) * unit;
        // The last letter needs no gap after it.
        return text.Length > 0 && text[^1] != ' ' ? width - (Advance - 4f) * unit : width;
    }

    /// <summary>
    /// Writes <paramref name="text"/> from <paramref name="left"/> (its left end as seen from the
    /// front) with its foot at <paramref name="up"/>, the strokes <paramref name="z"/> in front of the frame.
    /// </summary>
    public static void Write(Placement p, string text, float left, float up, float height, float stroke, float z, Color color)
    {
        float unit = height / GridHeight, x = 0;
        foreach (char c in text)
        {
            if (Glyphs.TryGetValue(char.ToUpperInvariant(c), out var strokes))
            {
                foreach (var line in strokes)
                {
                    for (int i = 0; i + 3 < line.Length; i += 2)
                    {
                        var a = new Vector3(left - (x + (line[i] - '0')) * unit, up + (line[i + 1] - '0') * unit, z);
                        var b = new Vector3(left - (x + (line[i + 2] - '0')) * unit, up + (line[i + 3] - '0') * unit, z);
                        p.Strip(a, b, Vector3.UnitZ, stroke, color);
                    }
                }
            }
            x += c == ' ' ? SpaceAdvance : Advance;
        }
    }

    /// <summary>Writes <paramref name="text"/> centred on <paramref name="centre"/>.</summary>
    public static void WriteCentred(Placement p, string text, float centre, float up, float height, float stroke, float z, Color color) =>
        Write(p, text, centre + Width(text, height) / 2, up, height, stroke, z, color);
}
