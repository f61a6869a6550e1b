using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization;
using SunnysideDays.Engine.Resources;

namespace SunnysideDays.Content.World.Kit;

/// <summary>
/// A style book with the books it builds on folded in: colours, materials and styles by name, read
/// into each kit's own records. Problems (a missing book, an unknown colour, a field no style has)
/// go to the report given, which names the book.
/// </summary>
internal sealed class StyleSheet
{
    private readonly Dictionary<string, string> _palette = new(StringComparer.Ordinal);
    private readonly Dictionary<string, MaterialInfo> _materials = new(StringComparer.Ordinal);
    private readonly Dictionary<string, JsonElement> _styles = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Material> _builtMaterials = new(StringComparer.Ordinal);
    private readonly Dictionary<(string, Type), object> _read = new();
    private readonly JsonSerializerOptions _options;

    /// <summary>
    /// The options records are read with, one set per resource store: what they learn of each
    /// kit's records (the slow part of a first reading) serves every book and every bake after.
    /// </summary>
    private static readonly ConditionalWeakTable<JsonSerializerOptions, JsonSerializerOptions> SharedOptions = new();

    private StyleSheet(JsonSerializerOptions baseOptions)
    {
        _options = SharedOptions.GetValue(baseOptions, b =>
        {
            var options = new JsonSerializerOptions(b)
            {
                // A misspelt field would otherwise fall back to its default in silence.
                UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
            };
            options.Converters.Insert(0, new PaletteColorConverter());
            return options;
        });
    }

    public string Name { get; private set; } = "";

    /// <summary>Reads the book and its bases; null (with the problem reported) when the book cannot be found.</summary>
    public static StyleSheet? Load(ResourceStore resources, string name, Action<string> problem)
    {
        var sheet = new StyleSheet(resources.JsonOptions) { Name = name };
        var chain = new List<KitStyleBook>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var at = name; at.Length > 0; )
        {
            if (!seen.Add(at)) { problem($"style book '{at}' builds on itself"); break; }
            var book = resources.Load<KitStyleBook>(at);
            if (book == null)
            {
                problem($"style book '{at}' is missing or is not a KitStyleBook");
                if (chain.Count == 0) return null;
                break;
            }
            chain.Add(book);
            at = book.Base ?? "";
        }
        // Bases first, so a book overrides what it builds on.
        for (int i = chain.Count - 1; i >= 0; i--)
        {
            foreach (var (k, v) in chain[i].Palette ?? new()) sheet._palette[k] = v;
            foreach (var (k, v) in chain[i].Materials ?? new()) sheet._materials[k] = v;
            foreach (var (k, v) in chain[i].Styles ?? new()) sheet._styles[k] = v;
        }
        return sheet;
    }

    public IReadOnlyDictionary<string, string> Palette => _palette;

    public Color? Color(string name) => PaletteColorConverter.Parse(name, _palette);

    /// <summary>The material of this name, one object shared by every mesh that uses it; null when the book has none.</summary>
    public Material? Material(string name, Action<string> problem)
    {
        if (_builtMaterials.TryGetValue(name, out var built)) return built;
        if (!_materials.TryGetValue(name, out var info)) return null;
        var material = new Material { Name = name, Unlit = info.Unlit };
        if (!string.IsNullOrEmpty(info.Color))
        {
            if (Color(info.Color) is { } c) material.Color = c;
            else problem($"material '{name}': unknown colour '{info.Color}'");
        }
        if (!string.IsNullOrEmpty(info.Emission))
        {
            if (Color(info.Emission) is { } e) material.Emission = e;
            else problem($"material '{name}': unknown colour '{info.Emission}'");
        }
        _builtMaterials[name] = material;
        return material;
    }

    /// <summary>
    /// The style of this name read as the kit's record. An empty name gives the style named as the
    /// kit when the book has one, else the record's defaults. Null (reported) when the style is
    /// missing, belongs to another kit, or does not read.
    /// </summary>
    public KitStyle? Style(IKit kit, string name, Action<string> problem)
    {
        string key = string.IsNullOrEmpty(name) ? kit.Name : name;
        if (_read.TryGetValue((key, kit.StyleType), out var cached)) return (KitStyle)cached;
        KitStyle style;
        if (!_styles.TryGetValue(key, out var json))
        {
            if (!string.IsNullOrEmpty(name)) { problem($"style '{name}' is not in style book '{Name}'"); return null; }
            style = (KitStyle)Activator.CreateInstance(kit.StyleType)!;
            style.Kit = kit.Name;
        }
        else
        {
            try
            {
                var merged = Merged(key, json, problem);
                if (merged == null) return null;
                style = (KitStyle)Read(kit.StyleType, merged);
            }
            catch (JsonException e)
            {
                problem($"style '{key}' does not read: {e.Message}");
                return null;
            }
            if (style.Kit != kit.Name)
            {
                problem($"style '{key}' is for kit '{style.Kit}', not '{kit.Name}'");
                return null;
            }
        }
        _read[(key, kit.StyleType)] = style;
        return style;
    }

    /// <summary>
    /// A style with the style it is "like" folded in: the other style's fields first, then its own,
    /// so a style names only how it differs from its model (a neighbour's house in another paint).
    /// </summary>
    private System.Text.Json.Nodes.JsonObject? Merged(string key, JsonElement json, Action<string> problem)
    {
        var chain = new List<System.Text.Json.Nodes.JsonObject>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (string at = key; ; )
        {
            if (json.ValueKind != JsonValueKind.Object || System.Text.Json.Nodes.JsonObject.Create(json) is not { } own) { problem($"style '{at}' is not an object"); return null; }
            chain.Add(own);
            if (!own.TryGetPropertyValue("like", out var like) || like is null) break;
            string next = like.GetValueKind() == JsonValueKind.String ? like.GetValue<string>() : "";
            seen.Add(at);
            if (seen.Contains(next)) { problem($"style '{key}' is like itself"); return null; }
            if (!_styles.TryGetValue(next, out json)) { problem($"style '{at}' is like '{next}', which is not in style book '{Name}'"); return null; }
            at = next;
        }
        var merged = new System.Text.Json.Nodes.JsonObject();
        for (int i = chain.Count - 1; i >= 0; i--)
            foreach (var (name, value) in chain[i])
                if (name != "like") merged[name] = value?.DeepClone();
        return merged;
    }

    /// <summary>Each record type's fields by name, as the files write them (in any case).</summary>
    private static readonly ConcurrentDictionary<Type, Dictionary<string, FieldInfo>> RecordFields = new();

    /// <summary>
    /// Reads a kit's style or params record field by field, each field's value by the serializer,
    /// with colours read against this book's palette. The serializer could read the record whole,
    /// but learning each of the kits' many records (an accessor made and compiled for every field)
    /// was most of the time a first bake took; here a field is found by name and set, and the
    /// serializer only learns the kinds of value the fields hold, which the kits share.
    /// </summary>
    private object Read(Type type, System.Text.Json.Nodes.JsonObject json)
    {
        var fields = RecordFields.GetOrAdd(type, t =>
            t.GetFields(BindingFlags.Public | BindingFlags.Instance).ToDictionary(f => f.Name, StringComparer.OrdinalIgnoreCase));
        var record = Activator.CreateInstance(type)!;
        PaletteColorConverter.Reading(_palette, () =>
        {
            foreach (var (name, value) in json)
            {
                // A misspelt field would otherwise fall back to its default in silence.
                if (!fields.TryGetValue(name, out var field)) throw new JsonException($"'{name}' is no field of {type.Name}");
                try
                {
                    field.SetValue(record, value.Deserialize(field.FieldType, _options));
                }
                catch (JsonException e)
                {
                    throw new JsonException($"'{name}': {e.Message}", e);
                }
            }
            return record;
        });
        return record;
    }

    /// <summary>An entry's parameters read as the kit's record (its defaults when the entry gives none); null when they do not read.</summary>
    public object? Params(IKit kit, JsonElement json, Action<string> problem)
    {
        if (json.ValueKind is JsonValueKind.Undefined or JsonValueKind.Null)
            return Activator.CreateInstance(kit.ParamsType)!;
        try
        {
            return json.ValueKind == JsonValueKind.Object
                ? Read(kit.ParamsType, System.Text.Json.Nodes.JsonObject.Create(json)!)
                : throw new JsonException($"params are written as an object, not {json.ValueKind}");
        }
        catch (JsonException e)
        {
            problem($"params do not read: {e.Message}");
            return null;
        }
    }
}
