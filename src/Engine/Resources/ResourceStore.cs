using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using SunnysideDays.Engine.Audio;
using SunnysideDays.Engine.Diagnostics;
using SunnysideDays.Engine.Rendering;

namespace SunnysideDays.Engine.Resources;

/// <summary>
/// Assets by name. Files live in an assets folder shipped beside the game: "name.json" holds a data
/// asset whose "assetType" names its class, "name.wav" a sound, "name.png" a picture. Objects can also
/// be registered in memory. A load that finds nothing, or an asset of another type, returns null;
/// a file that cannot be read is logged. <see cref="Require{T}"/> is for the assets the game ships
/// with and relies on: one that is missing is logged too. A data asset with a field of the wrong
/// kind loads with that field at its default, and one error line names it.
/// </summary>
public sealed class ResourceStore
{
    private readonly string? _folder;
    private readonly GameLog _log;
    private readonly Dictionary<string, object> _loaded = new();
    private readonly JsonSerializerOptions _json;

    public ResourceStore(string? folder, GameLog log)
    {
        _folder = folder;
        _log = log;
        _json = new JsonSerializerOptions
        {
            IncludeFields = true,
            PropertyNameCaseInsensitive = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            Converters =
            {
                new JsonStringEnumConverter(),
                new Vector3ArrayConverter(),
                new Vector2ArrayConverter(),
                // Data assets name the sounds and pictures they use; those load from this store.
                new AssetReferenceConverter<AudioClip>(this),
                new AssetReferenceConverter<Texture>(this),
            },
        };
    }

    /// <summary>The assets folder that ships with the game, found from the program's own folder.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "Assets");

    public string? Folder => _folder;

    /// <summary>The options data assets are read with, for content that reads parts of an asset itself.</summary>
    public JsonSerializerOptions JsonOptions => _json;

    /// <summary>Whether a data asset of this name ships with the game (without loading it).</summary>
    public bool HasFile(string name) =>
        _folder != null && name.Length > 0 && !name.Contains("..") && !Path.IsPathRooted(name) &&
        File.Exists(Path.Combine(_folder, name) + ".json");

    /// <summary>Makes an object loadable under a name (code-made assets, tests).</summary>
    public void Register(string name, object asset) => _loaded[name] = asset;

    public T? Load<T>(string name) where T : class => Load<T>(name, out _);

    /// <summary>
    /// Loads an asset the game ships with: one that is not there, or is of another type, is logged
    /// as an error once per load (one that cannot be read is logged by the load itself). A store
    /// without a folder (tests that make their assets in code) has nothing to miss.
    /// </summary>
    public T? Require<T>(string name, string what) where T : class
    {
        var asset = Load<T>(name, out bool unreadable);
        if (asset == null && !unreadable && _folder != null)
            _log.Error($"{what} '{name}' is missing from {_folder} (or is not a {typeof(T).Name}); the game goes on without it.");
        return asset;
    }

    private T? Load<T>(string name, out bool unreadable) where T : class
    {
        unreadable = false;
        if (!_loaded.TryGetValue(name, out var asset))
        {
            asset = LoadFile(name, typeof(T), out unreadable);
            if (asset == null) return null;
            _loaded[name] = asset;
        }
        return asset as T;
    }

    private object? LoadFile(string name, Type wanted, out bool unreadable)
    {
        unreadable = false;
        if (_folder == null || name.Length == 0 || name.Contains("..") || Path.IsPathRooted(name))
            return null;
        string basePath = Path.Combine(_folder, name);
        try
        {
            if (File.Exists(basePath + ".wav"))
            {
                var clip = WavCodec.Read(name, File.ReadAllBytes(basePath + ".wav"));
                if (clip == null)
                {
                    unreadable = true;
                    _log.Error($"Sound '{name}' could not be read: {basePath}.wav is not a 16-bit PCM WAV file.");
                }
                return clip;
            }
            if (File.Exists(basePath + ".png"))
                return Texture.FromEncoded(name, File.ReadAllBytes(basePath + ".png"), ".png");
            if (File.Exists(basePath + ".json"))
                return LoadJson(name, basePath + ".json", wanted);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            unreadable = true;
            _log.Error($"Asset '{name}' could not be read: {e.Message}");
        }
        return null;
    }

    private object? LoadJson(string name, string path, Type wanted)
    {
        using var doc = JsonDocument.Parse(File.ReadAllBytes(path), new JsonDocumentOptions
        {
            CommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
        });
        // The asset's own type decides; a request for another type finds nothing.
        if (!doc.RootElement.TryGetProperty("assetType", out var type) || type.GetString() != wanted.Name)
            return null;
        try
        {
            return doc.RootElement.Deserialize(wanted, _json);
        }
        catch (JsonException)
        {
            return LoadFieldByField(name, doc.RootElement, wanted);
        }
    }

    // One field of the wrong kind (a text where a number belongs) costs that field, not the asset:
    // the others load, it keeps the default its class gives it, and the log names it.
    private object? LoadFieldByField(string name, JsonElement root, Type wanted)
    {
        if (wanted.GetConstructor(Type.EmptyTypes) == null)
            throw new JsonException($"a field of {wanted.Name} does not fit its type");
        object asset = Activator.CreateInstance(wanted)!;
        foreach (var property in root.EnumerateObject())
        {
            if (property.NameEquals("assetType")) continue;
            var member = FindMember(wanted, property.Name);
            if (member == null) continue;
            Type memberType = member is FieldInfo field ? field.FieldType : ((PropertyInfo)member).PropertyType;
            object? value;
            try
            {
                value = property.Value.Deserialize(memberType, _json);
            }
            catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
            {
                _log.Error($"Asset '{name}': field '{property.Name}' could not be read ({e.Message}); it keeps its default.");
                continue;
            }
            if (member is FieldInfo f) f.SetValue(asset, value);
            else ((PropertyInfo)member).SetValue(asset, value);
        }
        return asset;
    }

    private static MemberInfo? FindMember(Type type, string jsonName)
    {
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            if (!field.IsInitOnly && string.Equals(field.Name, jsonName, StringComparison.OrdinalIgnoreCase))
                return field;
        foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
            if (property.CanWrite && string.Equals(property.Name, jsonName, StringComparison.OrdinalIgnoreCase))
                return property;
        return null;
    }
}
