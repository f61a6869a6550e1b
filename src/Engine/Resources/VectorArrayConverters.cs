/*
 * Maps vectors to and from fixed-length JSON number arrays, so a vector with a missing, extra or
 * non-numeric component is rejected rather than partly filled. Each converter supplies a stack
 * buffer whose length sets the required count, and the shared helper fills it or throws. The
 * converters take effect once added to a serializer's options.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace SunnysideDays.Engine.Resources;

/// <summary>Reads and writes a <see cref="Vector3"/> as [x, y, z], the way data assets write positions.</summary>
public sealed class Vector3ArrayConverter : JsonConverter<Vector3>
{
    public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // The helper returns only after filling all three slots, so no component is left unset.
        Span<float> v = stackalloc float[3];
        VectorArrays.Read(ref reader, v, "[x, y, z]");
        return new Vector3(v[0], v[1], v[2]);
    }

    public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options) =>
        VectorArrays.Write(writer, [value.X, value.Y, value.Z]);
}

/// <summary>Reads and writes a <see cref="Vector2"/> as [x, y].</summary>
public sealed class Vector2ArrayConverter : JsonConverter<Vector2>
{
    public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        Span<float> v = stackalloc float[2];
        VectorArrays.Read(ref reader, v, "[x, y]");
        return new Vector2(v[0], v[1]);
    }

    public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options) =>
        VectorArrays.Write(writer, [value.X, value.Y]);
}

internal static class VectorArrays
{
    /// <summary>Exactly <paramref name="into"/>'s length of finite numbers, or a <see cref="JsonException"/> saying what was wanted.</summary>
    public static void Read(ref Utf8JsonReader reader, scoped Span<float> into, string shape)
    {
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException($"expected {shape}");
        int n = 0;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            // The count is tested before storing, so a fourth number for a three-slot buffer
            // throws here instead of overrunning it.
            if (reader.TokenType != JsonTokenType.Number || n >= into.Length) throw new JsonException($"expected {shape}");
            float f = reader.GetSingle();
            // A number too large for a float, such as 1e39, parses as infinity and is stopped
            // here.
            if (!float.IsFinite(f)) throw new JsonException($"expected finite numbers in {shape}");
            into[n++] = f;
        }
        // Catches short arrays: [1, 2] read into three slots ends the loop with n at 2.
        if (n != into.Length) throw new JsonException($"expected {shape}");
    }

    public static void Write(Utf8JsonWriter writer, ReadOnlySpan<float> values)
    {
        // Writes the same flat array that Read accepts; the writer itself throws on NaN or
        // infinity.
        writer.WriteStartArray();
        foreach (var v in values) writer.WriteNumberValue(v);
        writer.WriteEndArray();
    }
}
