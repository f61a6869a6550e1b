using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace SunnysideDays.Content.World.Kit;

/// <summary>
/// Reads a colour written as "#rrggbb", "#rrggbbaa" or the name of a colour of the palette of the
/// style book that is reading (<see cref="Reading{T}"/>). The palette is the reader's, not the
/// converter's, so one set of options serves every book and learns each kit's records only once.
/// </summary>
internal sealed class PaletteColorConverter : JsonConverter<Color>
{
    private static readonly Dictionary<string, string> NoPalette = new();

    [ThreadStatic] private static IReadOnlyDictionary<string, string>? t_palette;

    /// <summary>Runs <paramref name="read"/> with colour names read against <paramref name="palette"/>.</summary>
    public static T Reading<T>(IReadOnlyDictionary<string, string> palette, Func<T> read)
    {
        var outer = t_palette;
        t_palette = palette;
        try
        {
            return read();
        }
        finally
        {
            t_palette = outer;
        }
    }

    public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.String) throw new JsonException("a colour is written as \"#rrggbb\" or a palette name");
        return Parse(reader.GetString()!, t_palette ?? NoPalette) ?? throw new JsonException($"unknown colour '{reader.GetString()}'");
    }

    public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) =>
        writer.WriteStringValue(string.Create(CultureInfo.InvariantCulture,
            $"#{(int)MathF.Round(value.R * 255):x2}{(int)MathF.Round(value.G * 255):x2}{(int)MathF.Round(value.B * 255):x2}{(int)MathF.Round(value.A * 255):x2}"));

    /// <summary>A hex colour or a palette name (palette entries may name each other, a few deep); null when neither.</summary>
    public static Color? Parse(string text, IReadOnlyDictionary<string, string> palette)
    {
        for (int depth = 0; depth < 8; depth++)
        {
            if (text.StartsWith('#')) return IsHex(text) ? Color.Hex(text) : null;
            if (!palette.TryGetValue(text, out var next)) return null;
            text = next;
        }
        return null;
    }

    private static bool IsHex(string text) =>
        text.Length is 7 or 9 && text.AsSpan(1).IndexOfAnyExcept("0123456789abcdefABCDEF") < 0;
}
