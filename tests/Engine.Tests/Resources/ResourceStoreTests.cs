/*
 * Pins down how a ResourceStore turns files in a folder into objects: JSON into data assets, .wav
 * into AudioClip, .png into Texture. xUnit makes a new instance of the class for each test case,
 * so each case starts with its own scratch folder, an Assets folder inside it and a log of its
 * own. A test writes its files with WriteAsset, makes a store with Store(), then checks the loaded
 * object, the lines in _log, or both. Assets are asked for by file name without extension.
 */
using System.Text.Json;
using SunnysideDays.Engine.Audio;
using SunnysideDays.Engine.Diagnostics;
using SunnysideDays.Engine.Rendering;
using SunnysideDays.Engine.Resources;
using SunnysideDays.Engine.Tests.Support;
using Xunit;

namespace SunnysideDays.Engine.Tests.Resources;

public sealed class ResourceStoreTests : IDisposable
{
    /// <summary>A data asset shaped like the game's settings: numbers, texts, lists, an enum, a sound by name.</summary>
    public sealed class KitchenSettings
    {
        public int StartCoins;
        public string Title = "";
        public List<string> Levels = new();
        public DayPart Part;
        /// <summary>
        /// In the JSON this is only the name of a sound; loading has to replace that name with the
        /// clip itself.
        /// </summary>
        public AudioClip? Ding;
        /// <summary>
        /// A property among fields, so the round trip covers both kinds of member.
        /// </summary>
        public float Volume { get; set; }
    }

    public enum DayPart { Morning, Evening }

    /// <summary>Another data asset type, to ask for the wrong one.</summary>
    public sealed class GarageSettings
    {
        public int CarPrice;
    }

    private readonly ScratchFolder _folder = new();
    private readonly GameLog _log = new();

    /// <summary>
    /// Assets must exist before a test calls WriteAsset, since File.WriteAllText does not create
    /// missing folders.
    /// </summary>
    public ResourceStoreTests() => Directory.CreateDirectory(AssetsFolder);

    public void Dispose() => _folder.Dispose();

    private string AssetsFolder => _folder.PathOf("Assets");

    /// <summary>
    /// Every call makes a new store over the same folder and log, so a test about what one store
    /// remembers has to keep it in a variable.
    /// </summary>
    private ResourceStore Store() => new(AssetsFolder, _log);

    private void WriteAsset(string fileName, string text) => File.WriteAllText(Path.Combine(AssetsFolder, fileName), text);

    private void WriteAsset(string fileName, byte[] bytes) => File.WriteAllBytes(Path.Combine(AssetsFolder, fileName), bytes);

    [Fact]
    public void A_data_asset_written_as_json_loads_back_with_every_field()
    {
        var written = new KitchenSettings
        {
            StartCoins = 150,
            Title = "Sunny \"morning\" — toast",
            Levels = ["Toast", "Vacuum", "Laundry"],
            Part = DayPart.Evening,
            Volume = 0.75f,
        };
        // System.Text.Json skips fields unless told otherwise, so without IncludeFields only
        // Volume would be written. The converter writes the enum as "Evening" instead of 1.
        var json = JsonSerializer.SerializeToNode(written, new JsonSerializerOptions
        {
            IncludeFields = true,
            Converters = { new System.Text.Json.Serialization.JsonStringEnumConverter() },
        })!.AsObject();
        // Ding was serialized as null under "Ding". JsonObject keys are case-sensitive here, so
        // setting "ding" below without this removal would leave both keys in the file.
        json.Remove(nameof(KitchenSettings.Ding));
        json["assetType"] = nameof(KitchenSettings);
        json["ding"] = "ding";
        WriteAsset("Kitchen Settings.json", json.ToJsonString());
        WriteAsset("ding.wav", WavCodec.Write(AudioClip.Silence("ding", 0.25f)));

        var loaded = Store().Load<KitchenSettings>("Kitchen Settings");

        Assert.NotNull(loaded);
        Assert.Equal(150, loaded.StartCoins);
        Assert.Equal(written.Title, loaded.Title);
        Assert.Equal(written.Levels, loaded.Levels);
        Assert.Equal(DayPart.Evening, loaded.Part);
        Assert.Equal(0.75f, loaded.Volume);
        Assert.NotNull(loaded.Ding);
        // Compared to three decimals, so a tiny rounding difference in the length does not fail
        // the test.
        Assert.Equal(0.25f, loaded.Ding.Length, 3);
        Assert.Empty(_log.Recent);
    }

    [Fact]
    public void A_loaded_asset_is_the_same_object_every_time()
    {
        WriteAsset("Garage.json", """{ "assetType": "GarageSettings", "carPrice": 900 }""");
        var store = Store();

        Assert.Same(store.Load<GarageSettings>("Garage"), store.Load<GarageSettings>("Garage"));
    }

    [Theory]
    [InlineData("Missing")]
    [InlineData("")]
    [InlineData("../outside")]
    [InlineData("/etc/passwd")]
    public void A_name_that_finds_no_asset_loads_nothing(string name)
    {
        // Without this file "../outside" would give null merely because nothing was there. With
        // it, null shows that the store does not climb out of its folder.
        _folder.Write("outside.json", """{ "assetType": "GarageSettings" }"""); // beside the assets folder, not in it

        Assert.Null(Store().Load<GarageSettings>(name));
    }

    [Fact]
    public void Asking_for_an_asset_as_another_type_loads_nothing_and_leaves_it_loadable_as_its_own()
    {
        WriteAsset("Garage.json", """{ "assetType": "GarageSettings", "carPrice": 900 }""");
        WriteAsset("ding.wav", WavCodec.Write(AudioClip.Silence("ding", 0.1f)));
        var store = Store();
        store.Register("made in code", new GarageSettings { CarPrice = 5 });

        // The wrong type is asked for first, for a JSON file, a sound file and a registered
        // object. The right type asked for afterwards then shows that a failed request neither
        // remembers a null nor drops the asset.
        Assert.Null(store.Load<KitchenSettings>("Garage"));
        Assert.Null(store.Load<Texture>("ding"));
        Assert.Null(store.Load<KitchenSettings>("made in code"));
        Assert.Equal(900, store.Load<GarageSettings>("Garage")!.CarPrice);
        Assert.NotNull(store.Load<AudioClip>("ding"));
        Assert.Equal(5, store.Load<GarageSettings>("made in code")!.CarPrice);
    }

    [Fact]
    public void A_json_file_without_its_asset_type_is_not_an_asset()
    {
        // The JSON is valid and its field fits GarageSettings, so null here means the type is not
        // guessed from what the caller asks for.
        WriteAsset("Garage.json", """{ "carPrice": 900 }""");

        Assert.Null(Store().Load<GarageSettings>("Garage"));
    }

    [Fact]
    public void A_damaged_asset_file_is_logged_and_loads_nothing()
    {
        // Cut off in the middle of the object, so the parser meets the end of the text before the
        // closing brace.
        WriteAsset("Garage.json", """{ "assetType": "GarageSettings", "carPrice": 9""");

        Assert.Null(Store().Load<GarageSettings>("Garage"));
        Assert.Contains(_log.Recent, l => l.Level == LogLevel.Error && l.Message.Contains("Garage"));
    }

    // One field of the wrong kind costs that field only.
    [Fact]
    public void A_field_of_the_wrong_kind_keeps_its_default_and_the_others_load()
    {
        // A text where an int belongs and a list where a float belongs; both members stay at 0
        // while title and part still load.
        WriteAsset("Kitchen Settings.json", """
            { "assetType": "KitchenSettings", "startCoins": "a lot", "title": "Breakfast", "volume": [1], "part": "Evening" }
            """);

        var loaded = Store().Load<KitchenSettings>("Kitchen Settings");

        Assert.NotNull(loaded);
        Assert.Equal(0, loaded!.StartCoins);
        Assert.Equal(0f, loaded.Volume);
        Assert.Equal("Breakfast", loaded.Title);
        Assert.Equal(DayPart.Evening, loaded.Part);
        // One error for each bad field, naming the key as the file spells it: 'startCoins', not
        // StartCoins.
        var errors = _log.Recent.Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToList();
        Assert.Equal(2, errors.Count);
        Assert.Contains(errors, m => m.Contains("'startCoins'"));
        Assert.Contains(errors, m => m.Contains("'volume'"));
    }

    // Load stays quiet about what is not there; Require is for what the game ships and relies on.
    [Fact]
    public void Requiring_a_missing_asset_logs_one_line_and_a_store_without_files_misses_nothing()
    {
        // Load goes first and must leave the log empty, so the single line found after Require can
        // only come from Require.
        Assert.Null(Store().Load<AudioClip>("Sounds/Nope"));
        Assert.Empty(_log.Recent);

        Assert.Null(Store().Require<AudioClip>("Sounds/Nope", "Sound"));
        Assert.Contains("Sounds/Nope", Assert.Single(_log.Recent).Message);

        // The log is shared with the stores above and already holds one line. It still holds just
        // one afterwards, so a store with a null folder added nothing.
        Assert.Null(new ResourceStore(null, _log).Require<AudioClip>("Sounds/Nope", "Sound"));
        Assert.Single(_log.Recent);
    }

    [Fact]
    public void A_sound_file_that_is_not_a_wav_is_one_error_line()
    {
        // "RIFF" and "WAVE" sit at offsets 0 and 8 as in a real wav, so a check of those two marks
        // alone would accept the file. What follows is plain text, not chunks.
        WriteAsset("ding.wav", "RIFF....WAVE but nothing after it"u8.ToArray());

        Assert.Null(Store().Require<AudioClip>("ding", "Sound"));
        // The unreadable file and the failed Require together may produce only one line at error
        // level.
        Assert.Contains("ding", Assert.Single(_log.Recent, l => l.Level == LogLevel.Error).Message);
    }

    [Fact]
    public void Comments_and_trailing_commas_are_allowed_in_hand_written_assets()
    {
        // "CarPrice" is capitalised here and "carPrice" elsewhere, so this also shows that both
        // spellings reach the field.
        WriteAsset("Garage.json", """
            {
              // the price the garage asks for the family car
              "assetType": "GarageSettings",
              "CarPrice": 900,
            }
            """);

        Assert.Equal(900, Store().Load<GarageSettings>("Garage")!.CarPrice);
    }

    [Fact]
    public void A_picture_file_loads_as_an_encoded_texture()
    {
        // The eight-byte PNG signature followed by three bytes that form no image. Loading
        // succeeds only because the bytes are kept as they are and not decoded.
        byte[] png = [0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10, 1, 2, 3];
        WriteAsset("toast.png", png);

        var texture = Store().Load<Texture>("toast");

        Assert.NotNull(texture);
        Assert.Equal(png, texture.Encoded);
        Assert.Equal(".png", texture.EncodedExtension);
    }

    [Fact]
    public void A_store_without_a_folder_knows_only_what_was_registered()
    {
        var store = new ResourceStore(null, _log);
        var clip = AudioClip.Silence("beep", 0.1f);
        store.Register("beep", clip);

        // A registered object comes back as the same instance, not as a copy.
        Assert.Same(clip, store.Load<AudioClip>("beep"));
        Assert.Null(store.Load<AudioClip>("boop"));
    }
}
