/*
 * Checks how the game settings are read from a JSON asset, and what the getters give when the
 * asset, or one field of it, cannot be used. Most tests write "Game Settings.json" into a
 * temporary folder, start a headless host on that folder and then call the static getters, which
 * read through the running host. The file has to be in place before the first getter, because the
 * asset is read once per run. The host's log is the second result: a fault must give a default and
 * an error line. The slide-in switch is different, as it lives in the preferences and not in the
 * asset.
 */
using SunnysideDays.Engine.Audio;
using SunnysideDays.Engine.Hosting;
using SunnysideDays.Engine.Resources;
using SunnysideDays.Game.Frame;
using Trevolk;
using Xunit;

namespace SunnysideDays.Game.Tests.Frame;

public sealed class GameSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no case sees the files of
    /// another.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("settings-").FullName;

    /// <summary>
    /// Runs after the test method has ended and its host has been disposed, so the host is gone
    /// before its folder is deleted.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Copies a tree by its files, keeping relative paths: "from/a/b.json" becomes "to/a/b.json".
    /// Empty folders are not carried over, and a file already at the target makes File.Copy throw.
    /// </summary>
    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    /// <summary>
    /// Key for Read, then the value expected with no asset. The values are boxed, so a literal
    /// keeps the type its getter returns: 300 is an int, 0.2f a float.
    /// </summary>
    public static TheoryData<string, object> Defaults => new()
    {
        { "mainMenu", "MainMenu" },
        { "loading", "Loading" },
        { "levelSelection", "LevelSelection" },
        { "garage", "Garage" },
        { "gamePlay", "GamePlay" },
        { "startupLoading", "StartupLoading" },
        { "gameComplete", "GameComplete" },
        { "paused", 0.01f },
        { "resumed", 1f },
        { "testBuild", false },
        { "distance", 300 },
        { "duration", 0.2f },
    };

    /// <summary>
    /// Lets test data name a getter by a string. A new key belongs both here and in the data; one
    /// that is not listed throws, so a misspelt row fails instead of passing unnoticed.
    /// </summary>
    private static object Read(string which) => which switch
    {
        "mainMenu" => GameSettings.getMainMenuSceneName(),
        "loading" => GameSettings.getLoadingSceneName(),
        "levelSelection" => GameSettings.getLevelSelectionSceneName(),
        "garage" => GameSettings.getGarageSceneName(),
        "gamePlay" => GameSettings.getGamePlaySceneName(),
        "startupLoading" => GameSettings.getStartupLoadingSceneName(),
        "gameComplete" => GameSettings.getGameCompleteSceneName(),
        "paused" => GameSettings.getPausedTimeScale(),
        "resumed" => GameSettings.getResumedTimeScale(),
        "testBuild" => GameSettings.getIsTestBuild(),
        "distance" => GameSettings.getUiAnimationDistance(),
        "duration" => GameSettings.getUIAnimationDuration(),
        _ => throw new ArgumentException(which),
    };

    // The game ships the asset: running without it is a fault worth one line in the log.
    [Theory]
    [MemberData(nameof(Defaults))]
    public void Without_an_asset_every_getter_gives_the_default_and_one_line_says_so(string which, object expected)
    {
        // The folder is still empty. Five getters are called on this host, yet one log line is
        // expected, so the failed load must be remembered and not reported per call. Sounds have
        // no default and come back null.
        using var host = new HeadlessHost(assetsFolder: _folder);
        Assert.Equal(expected, Read(which));
        Assert.Null(GameSettings.getButtonClickSound());
        Assert.Null(GameSettings.getCoinsCountingSound());
        Assert.Null(GameSettings.getSuccessfulEventSound());
        Assert.Null(GameSettings.getUnSuccessfulEventSound());
        var line = Assert.Single(host.Log.Recent);
        Assert.Equal(SunnysideDays.Engine.Diagnostics.LogLevel.Error, line.Level);
        Assert.Contains("Game Settings", line.Message);
    }

    // A field the game cannot run on falls back to its own default, the rest of the asset stands,
    // and one error line names the field.
    [Theory]
    [InlineData("\"mainMenuSceneName\": null", "mainMenuSceneName", "mainMenu", "MainMenu")]
    [InlineData("\"startupLoadingSceneName\": \"  \"", "startupLoadingSceneName", "startupLoading", "StartupLoading")]
    [InlineData("\"gamePlaySceneName\": 12", "gamePlaySceneName", "gamePlay", "GamePlay")]
    [InlineData("\"resumedTimeScale\": 1e30", "resumedTimeScale", "resumed", 1f)]
    [InlineData("\"pausedTimeScale\": -1", "pausedTimeScale", "paused", 0.01f)]
    [InlineData("\"pausedTimeScale\": \"slow\"", "pausedTimeScale", "paused", 0.01f)]
    [InlineData("\"uiAnimationDurationValue\": -0.5", "uiAnimationDurationValue", "duration", 0.2f)]
    [InlineData("\"uiAnimationDistanceValue\": \"far\"", "uiAnimationDistanceValue", "distance", 300)]
    public void A_bad_field_falls_back_to_its_default_with_one_line_naming_it(string field, string name, string which, object expected)
    {
        // The doubled dollar sign makes {{field}} the inserted text and leaves single braces as
        // JSON. The rows cover null, blank, wrong type and out of range. isTestBuild is set to
        // true because its default is false: only a surviving asset can give true.
        File.WriteAllText(Path.Combine(_folder, "Game Settings.json"),
            $$"""{ "assetType": "GameSettings", "isTestBuild": true, {{field}} }""");
        using var host = new HeadlessHost(assetsFolder: _folder);

        Assert.Equal(expected, Read(which));
        Assert.True(GameSettings.getIsTestBuild(), "the rest of the asset was lost with the bad field");
        var line = Assert.Single(host.Log.Recent);
        Assert.Equal(SunnysideDays.Engine.Diagnostics.LogLevel.Error, line.Level);
        Assert.Contains(name, line.Message);
    }

    /// <summary>
    /// One link is bad per row: a script address, a null, and a market link without its two
    /// slashes. The other two are absent from the asset, so all three getters must give their
    /// defaults, while the single log line names just the bad field.
    /// </summary>
    [Theory]
    [InlineData("\"storeWebAddress\": \"javascript:alert(1)//\"", "storeWebAddress")]
    [InlineData("\"privacyPolicyUrl\": null", "privacyPolicyUrl")]
    [InlineData("\"moreGamesUrl\": \"market:details?id=x\"", "moreGamesUrl")]
    public void A_link_the_game_would_refuse_falls_back_to_the_default(string field, string name)
    {
        File.WriteAllText(Path.Combine(_folder, "Game Settings.json"), $$"""{ "assetType": "GameSettings", {{field}} }""");
        using var host = new HeadlessHost(assetsFolder: _folder);

        Assert.Equal("https://play.google.com/store/apps/details?id=com.sunnysidedays.game", GameSettings.getStoreListingUrl());
        Assert.Equal("https://www.sunnysidedaysstudio.com/privacy-policy", GameSettings.getPrivacyPolicyUrl());
        Assert.Equal("https://play.google.com/store/apps/developer?id=Sunnyside+Days+Studio", GameSettings.getMoreGamesUrl());
        Assert.Contains(name, Assert.Single(host.Log.Recent).Message);
    }

    // One form for the game's page: the rating link, opened on a desktop, is the listing.
    [Fact]
    public void The_rating_link_on_a_desktop_opens_the_games_own_listing()
    {
        // Uses the game's own asset folder, not the temporary one, because the link under test is
        // the one the game ships with.
        using var host = new HeadlessHost(assetsFolder: ResourceStore.DefaultFolder);
        Assert.Equal("market://details?id=com.sunnysidedays.game", GameSettings.getRateUsUrl());
        Assert.Equal("https://play.google.com/store/apps/details?id=com.sunnysidedays.game", GameSettings.getStoreListingUrl());
        // ForDesktop has to turn the market link into the web page with the same id, character for
        // character equal to the listing address.
        Assert.Equal(GameSettings.getStoreListingUrl(), SunnysideDays.Engine.Platform.UrlPolicy.ForDesktop(GameSettings.getRateUsUrl()));
    }

    /// <summary>
    /// Two ways to lose a sound: "missing" writes no file at all, and "not a sound" writes 14 bytes
    /// that do not begin with a WAV file's RIFF header. Both must give null and one error line with
    /// the clip's name, not an exception.
    /// </summary>
    [Theory]
    [InlineData("missing")]
    [InlineData("not a sound")]
    public void A_sound_the_asset_names_that_cannot_be_had_is_one_error_line(string kind)
    {
        if (kind == "not a sound")
            File.WriteAllBytes(Path.Combine(_folder, "Click.wav"), [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14]);
        File.WriteAllText(Path.Combine(_folder, "Game Settings.json"),
            """{ "assetType": "GameSettings", "buttonClickSound": "Click" }""");
        using var host = new HeadlessHost(assetsFolder: _folder);

        Assert.Null(GameSettings.getButtonClickSound());
        var line = Assert.Single(host.Log.Recent);
        Assert.Equal(SunnysideDays.Engine.Diagnostics.LogLevel.Error, line.Level);
        Assert.Contains("Click", line.Message);
    }

    // The start reads the first scene's name from the asset: a null there once stopped the game.
    [Fact]
    public void The_game_starts_to_the_main_menu_with_a_null_scene_name_and_a_huge_time_scale()
    {
        // Four bad fields in one asset: three null scene names and a time scale of 1e30. Each
        // costs one error line, which is the 4 counted at the end; an error from the scenes
        // themselves would raise that count and fail the test.
        File.WriteAllText(Path.Combine(_folder, "Game Settings.json"), """
            { "assetType": "GameSettings", "startupLoadingSceneName": null, "mainMenuSceneName": null,
              "loadingSceneName": null, "resumedTimeScale": 1e30 }
            """);
        // The menu's backdrop is baked from the game's own layouts.
        CopyFolder(Path.Combine(ResourceStore.DefaultFolder, "Layouts"), Path.Combine(_folder, "Layouts"));
        using var host = new HeadlessHost(assetsFolder: _folder);
        // The scenes must be registered before the first is loaded by name. The start-up scene's
        // name is itself one of the defaults being tested.
        SunnysideDays.Content.Scenes.GameScenes.RegisterAll(host.Runtime.Scenes);
        host.Runtime.Prefs.SetInt(PrefsConstants.WELCOME_BONUS_CLAIMED, 1);

        host.Runtime.Scenes.LoadSceneNow(GameSettings.getStartupLoadingSceneName());

        Assert.True(host.RunUntil(() => host.Runtime.Scenes.ActiveSceneName == "MainMenu", 10));
        Assert.Equal(1f, GameSettings.getResumedTimeScale());
        Assert.Equal(4, host.Log.Recent.Count(l => l.Level == SunnysideDays.Engine.Diagnostics.LogLevel.Error));
    }

    /// <summary>
    /// The assetType decides, not the file name: "Elsewhere" would be returned if the type were not
    /// checked.
    /// </summary>
    [Fact]
    public void An_asset_of_another_type_under_the_name_counts_as_none()
    {
        File.WriteAllText(Path.Combine(_folder, "Game Settings.json"),
            """{ "assetType": "LevelInfo", "mainMenuSceneName": "Elsewhere" }""");
        using var host = new HeadlessHost(assetsFolder: _folder);
        Assert.Equal("MainMenu", GameSettings.getMainMenuSceneName());
    }

    [Fact]
    public void The_authored_asset_is_read_once_per_run_with_its_sounds()
    {
        // A tenth of a second of silence, encoded as a real WAV file so that the clip can be
        // loaded by name.
        File.WriteAllBytes(Path.Combine(_folder, "Click.wav"), WavCodec.Write(AudioClip.Silence("Click", 0.1f)));
        var path = Path.Combine(_folder, "Game Settings.json");
        File.WriteAllText(path, """
            { "assetType": "GameSettings", "pausedTimeScale": 0.05, "isTestBuild": true,
              "buttonClickSound": "Click", "uiAnimationDistanceValue": 120 }
            """);
        using var host = new HeadlessHost(assetsFolder: _folder);

        Assert.Equal(0.05f, GameSettings.getPausedTimeScale());
        // Rewrites the file while the host runs. A second read would give 0.5, turn the test-build
        // flag off and lose the sound; the values of the first read must stand.
        File.WriteAllText(path, """{ "assetType": "GameSettings", "pausedTimeScale": 0.5 }""");
        Assert.Equal(0.05f, GameSettings.getPausedTimeScale());
        Assert.True(GameSettings.getIsTestBuild());
        Assert.Equal(120, GameSettings.getUiAnimationDistance());
        Assert.Equal("Click", GameSettings.getButtonClickSound()?.Name);
        Assert.Equal("MainMenu", GameSettings.getMainMenuSceneName());
    }

    /// <summary>
    /// A null row stores nothing and so tests the missing key. The switch compares with exactly 1,
    /// so 2 reads as off rather than as any non-zero value would.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void Only_the_stored_value_1_turns_slide_ins_on(int? stored, bool expected)
    {
        using var host = new HeadlessHost(assetsFolder: _folder);
        if (stored is { } v) host.Runtime.Prefs.SetInt(GameSettings.ShowUiAnimationKey, v);
        Assert.Equal(expected, GameSettings.getIsShowUiAnimation());
    }

    /// <summary>
    /// The setter compares with what the switch reads as now, not with the raw number. Off on a
    /// missing key therefore creates no key, and on writes 1.
    /// </summary>
    [Fact]
    public void Writing_the_slide_in_switch_stores_1_or_0_only_on_a_change()
    {
        using var host = new HeadlessHost(assetsFolder: _folder);
        GameSettings.SetIsShowUiAnimation(false);
        Assert.False(host.Runtime.Prefs.HasKey(GameSettings.ShowUiAnimationKey));
        GameSettings.SetIsShowUiAnimation(true);
        Assert.Equal(1, host.Runtime.Prefs.GetInt(GameSettings.ShowUiAnimationKey, -1));
        host.Runtime.Prefs.SetInt(GameSettings.ShowUiAnimationKey, 2);
        GameSettings.SetIsShowUiAnimation(false); // 2 already reads as off: nothing to write
        Assert.Equal(2, host.Runtime.Prefs.GetInt(GameSettings.ShowUiAnimationKey, -1));
    }

    /// <summary>
    /// The constant takes the setting's value when it is first used and keeps it for the rest of
    /// the process. It is therefore read before the rename and compared with that reading, while
    /// the getter follows the new name at once.
    /// </summary>
    [Fact]
    public void Scene_name_constants_keep_the_names_of_their_first_use()
    {
        using var host = new HeadlessHost(assetsFolder: _folder);
        var first = PrefsConstants.MAIN_MENU_SCENE_NAME;
        GameSettings.SetMainMenuSceneName("RenamedMenu");
        Assert.Equal("RenamedMenu", GameSettings.getMainMenuSceneName());
        Assert.Equal(first, PrefsConstants.MAIN_MENU_SCENE_NAME);
    }
}
