using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using SunnysideDays.Engine.Mathematics;

namespace SunnysideDays.Content.World.Kit;

/// <summary>Reads a colour written as "#rrggbb", "#rrggbbaa" or the name of a colour of the style book's palette.</summary>
internal sealed class PaletteColorConverter(IReadOnlyDictionary<string, string> palette) : JsonConverter<Color>
{
    public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.String) throw new JsonException("a colour is written as \"#rrggbb\" or a palette name");
        return Parse(reader.GetString()!, palette) ?? throw new JsonException($"unknown colour '{reader.GetString()}'");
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
