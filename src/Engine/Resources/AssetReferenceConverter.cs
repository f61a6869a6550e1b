using System.Text.Json;
using System.Text.Json.Serialization;

namespace SunnysideDays.Engine.Resources;

/// <summary>Reads an asset field written as the asset's name; an empty or unknown name gives null.</summary>
internal sealed class AssetReferenceConverter<T>(ResourceStore store) : JsonConverter<T> where T : class
{
    public override T? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.String) { reader.Skip(); return null; }
        var name = reader.GetString();
        return string.IsNullOrEmpty(name) ? null : store.Load<T>(name);
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.ToString());
}
