using System.Text.Json;
using System.Text.Json.Serialization;

namespace SunnysideDays.Engine.Resources;

/// <summary>
/// Reads an asset field written as the asset's name; an empty name gives null, and a name that
/// finds nothing gives null with one error line (the data names a file that should be there).
/// </summary>
internal sealed class AssetReferenceConverter<T>(ResourceStore store) : JsonConverter<T> where T : class
{
    public override T? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.String) { reader.Skip(); return null; }
        var name = reader.GetString();
        return string.IsNullOrEmpty(name) ? null : store.Require<T>(name, typeof(T) == typeof(SunnysideDays.Engine.Audio.AudioClip) ? "Sound" : "Asset");
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.ToString());
}
