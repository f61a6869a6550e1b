using SunnysideDays.Engine.Audio;
using SunnysideDays.Engine.Hosting;
using SunnysideDays.Engine.Resources;
using SunnysideDays.Game.Frame;
using Trevolk;
using Xunit;

namespace SunnysideDays.Game.Tests.Frame;

public sealed class GameSettingsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("settings-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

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

    [Theory]
    [MemberData(nameof(Defaults))]
    public void Without_an_asset_every_getter_gives_the_default(string which, object expected)
    {
        using var host = new HeadlessHost(assetsFolder: _folder);
        Assert.Equal(expected, Read(which));
        Assert.Null(GameSettings.getButtonClickSound());
        Assert.Null(GameSettings.getCoinsCountingSound());
        Assert.Null(GameSettings.getSuccessfulEventSound());
        Assert.Null(GameSettings.getUnSuccessfulEventSound());
        Assert.Empty(host.Log.Recent);
    }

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
        File.WriteAllBytes(Path.Combine(_folder, "Click.wav"), WavCodec.Write(AudioClip.Silence("Click", 0.1f)));
        var path = Path.Combine(_folder, "Game Settings.json");
        File.WriteAllText(path, """
            { "assetType": "GameSettings", "pausedTimeScale": 0.05, "isTestBuild": true,
              "buttonClickSound": "Click", "uiAnimationDistanceValue": 120 }
            """);
        using var host = new HeadlessHost(assetsFolder: _folder);

        Assert.Equal(0.05f, GameSettings.getPausedTimeScale());
        File.WriteAllText(path, """{ "assetType": "GameSettings", "pausedTimeScale": 0.5 }""");
        Assert.Equal(0.05f, GameSettings.getPausedTimeScale());
        Assert.True(GameSettings.getIsTestBuild());
        Assert.Equal(120, GameSettings.getUiAnimationDistance());
        Assert.Equal("Click", GameSettings.getButtonClickSound()?.Name);
        Assert.Equal("MainMenu", GameSettings.getMainMenuSceneName());
    }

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
