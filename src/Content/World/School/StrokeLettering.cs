using System.Numerics;
using SunnysideDays.Content.World.Interior;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Rendering;

namespace SunnysideDays.Content.World.School;

/// <summary>
/// Capital letters, digits and a few signs drawn as straight strokes: the chalk on the board, the
/// alphabet cards and the signs on the doors. Each stroke is one flat strip on the wall, so a word
/// costs a few dozen vertices and reads as hand-drawn in the low-poly look, with no font texture.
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

    /// <summary>How wide <paramref name="text"/> runs at the given letter height.</summary>
    public static float Width(string text, float height)
    {
        float unit = height / GridHeight, width = 0;
        foreach (char c in text) width += (c == ' ' ? SpaceAdvance : Advance) * unit;
        // The last letter needs no gap after it.
        return text.Length > 0 && text[^1] != ' ' ? width - (Advance - 4f) * unit : width;
    }

    /// <summary>
    /// Writes <paramref name="text"/> on the wall, reading left to right as seen from the room, from
    /// <paramref name="along"/> (its left end) with its foot at <paramref name="up"/>, the strokes
    /// <paramref name="outward"/> from the face.
    /// </summary>
    public static void Write(MeshBuilder b, WallSkin wall, string text, float along, float up, float height, float stroke, float outward,
        Color color)
    {
        float unit = height / GridHeight, x = 0;
        var normal = wall.AlongX ? new Vector3(0, 0, wall.Inward) : new Vector3(wall.Inward, 0, 0);
        foreach (char c in text)
        {
            if (Glyphs.TryGetValue(char.ToUpperInvariant(c), out var strokes))
            {
                foreach (var line in strokes)
                {
                    for (int i = 0; i + 3 < line.Length; i += 2)
                    {
                        var a = Corner(wall, along, up, outward, unit, x, line[i], line[i + 1]);
                        var z = Corner(wall, along, up, outward, unit, x, line[i + 2], line[i + 3]);
                        Strip(b, a, z, normal, stroke, color);
                    }
                }
            }
            x += c == ' ' ? SpaceAdvance : Advance;
        }
    }

    /// <summary>Writes <paramref name="text"/> centred on <paramref name="along"/>.</summary>
    public static void WriteCentred(MeshBuilder b, WallSkin wall, string text, float along, float up, float height, float stroke,
        float outward, Color color) =>
        Write(b, wall, text, along - wall.RightSign * Width(text, height) / 2, up, height, stroke, outward, color);

    private static Vector3 Corner(WallSkin wall, float along, float up, float outward, float unit, float x, char gx, char gy) =>
        wall.Point(along + wall.RightSign * (x + (gx - '0')) * unit, up + (gy - '0') * unit, outward);

    /// <summary>
    /// A flat strip from <paramref name="a"/> to <paramref name="z"/> facing <paramref name="normal"/>,
    /// lengthened by its width so strokes meeting at a corner close it.
    /// </summary>
    public static void Strip(MeshBuilder b, Vector3 a, Vector3 z, Vector3 normal, float width, Color color)
    {
        var run = z - a;
        float length = run.Length();
        if (length < 1e-5f) return;
        var along = run / length;
        var across = Vector3.Normalize(Vector3.Cross(along, normal));
        var centre = (a + z) * 0.5f;
        float l = length + width;
        var transform = new Matrix4x4(
            along.X * l, along.Y * l, along.Z * l, 0,
            normal.X, normal.Y, normal.Z, 0,
            across.X * width, across.Y * width, across.Z * width, 0,
            centre.X, centre.Y, centre.Z, 1);
        b.Add(Primitives.Plane, transform, color);
    }
}
