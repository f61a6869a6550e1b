using System.Text.Json;
using System.Text.Json.Serialization;
using SunnysideDays.Engine.Audio;
using SunnysideDays.Engine.Diagnostics;
using SunnysideDays.Engine.Rendering;

namespace SunnysideDays.Engine.Resources;

/// <summary>
/// Assets by name. Files live in an assets folder shipped beside the game: "name.json" holds a data
/// asset whose "assetType" names its class, "name.wav" a sound, "name.png" a picture. Objects can also
/// be registered in memory. A load that finds nothing, or an asset of another type, returns null.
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

    public T? Load<T>(string name) where T : class
    {
        if (!_loaded.TryGetValue(name, out var asset))
        {
            asset = LoadFile(name, typeof(T));
            if (asset == null) return null;
            _loaded[name] = asset;
        }
        return asset as T;
    }

    private object? LoadFile(string name, Type wanted)
    {
        if (_folder == null || name.Length == 0 || name.Contains("..") || Path.IsPathRooted(name))
            return null;
        try
        {
            string basePath = Path.Combine(_folder, name);
            if (File.Exists(basePath + ".wav"))
                return WavCodec.Read(name, File.ReadAllBytes(basePath + ".wav"));
            if (File.Exists(basePath + ".png"))
                return Texture.FromEncoded(name, File.ReadAllBytes(basePath + ".png"), ".png");
            if (File.Exists(basePath + ".json"))
                return LoadJson(basePath + ".json", wanted);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            _log.Error($"Asset '{name}' could not be read: {e.Message}");
        }
        return null;
    }

    private object? LoadJson(string path, Type wanted)
    {
        using var doc = JsonDocument.Parse(File.ReadAllBytes(path), new JsonDocumentOptions
        {
            CommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
        });
        // The asset's own type decides; a request for another type finds nothing.
        if (!doc.RootElement.TryGetProperty("assetType", out var type) || type.GetString() != wanted.Name)
            return null;
        return doc.RootElement.Deserialize(wanted, _json);
    }
}
