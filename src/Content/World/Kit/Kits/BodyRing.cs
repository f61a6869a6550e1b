using System.Text.Json;
using System.Text.Json.Serialization;

namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// One level of a vehicle's body seen from above: a rectangle of <see cref="Width"/> by
/// <see cref="Depth"/> metres at height <see cref="Y"/>, shifted forward by <see cref="Shift"/>,
/// its corners cut by <see cref="Chamfer"/> (a share of the shorter half side) so the body reads rounded.
/// Written in data as [y, width, depth, shift, chamfer], the last two optional.
/// </summary>
[JsonConverter(typeof(BodyRingConverter))]
internal readonly record struct BodyRing(float Y, float Width, float Depth, float Shift = 0f, float Chamfer = 0.3f)
{
    public static BodyRing Lerp(BodyRing a, BodyRing b, float t) => new(
        a.Y + (b.Y - a.Y) * t,
        a.Width + (b.Width - a.Width) * t,
        a.Depth + (b.Depth - a.Depth) * t,
        a.Shift + (b.Shift - a.Shift) * t,
        a.Chamfer + (b.Chamfer - a.Chamfer) * t);

    /// <summary>The same ring made larger all round, for glass laid just over a body.</summary>
    public BodyRing Grown(float by) => this with { Width = Width + 2 * by, Depth = Depth + 2 * by };
}

/// <summary>Reads and writes a <see cref="BodyRing"/> as [y, width, depth, shift, chamfer].</summary>
internal sealed class BodyRingConverter : JsonConverter<BodyRing>
{
    public override BodyRing Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var n = JsonSerializer.Deserialize<float[]>(ref reader, options);
        if (n is not { Length: >= 3 and <= 5 }) throw new JsonException("a ring is [y, width, depth] with a shift and a chamfer if need be");
        return new BodyRing(n[0], n[1], n[2], n.Length > 3 ? n[3] : 0f, n.Length > 4 ? n[4] : 0.3f);
    }

    public override void Write(Utf8JsonWriter writer, BodyRing value, JsonSerializerOptions options) =>
        JsonSerializer.Serialize(writer, new[] { value.Y, value.Width, value.Depth, value.Shift, value.Chamfer }, options);
}
