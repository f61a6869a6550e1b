/*
 * Opens scenes by name, each in its own GameHost, and inspects the objects they build. One test
 * applies the rules common to the listed scenes; the other looks into the LoadingManager of the
 * two loading scenes, before running any further frames itself.
 */
using SunnysideDays.Engine.Diagnostics;
using SunnysideDays.Engine.Rendering;
using SunnysideDays.Engine.Ui;
using SunnysideDays.Game.Frame;
using SunnysideDays.Tests.Support;
using Xunit;

namespace SunnysideDays.Content.Tests;

/// <summary>What every scene's data must hold for the game to run it.</summary>
public sealed class SceneContentTests
{
    public static TheoryData<string> AllScenes => new()
    {
        "StartupLoading", "Loading", "MainMenu", "LevelSelection", "Garage", "GamePlay", "GameComplete",
    };

    [Theory]
    [MemberData(nameof(AllScenes))]
    public void Every_scene_builds_cleanly_with_a_camera_and_an_interface(string sceneName)
    {
        using var game = new GameHost();
        game.Open(sceneName);
        // Running frames before reading the log also catches errors raised once the scene is
        // updating, not just while it is built.
        game.Host.Frames(2);

        Assert.DoesNotContain(game.Host.Log.Recent, l => l.Level == LogLevel.Error);
        Assert.NotNull(game.Host.Runtime.ActiveCamera());
        Assert.NotEmpty(game.Host.Runtime.FindObjectsOfType<Canvas>());
        // Inactive buttons are included, so those on hidden panels need a click handler too.
        Assert.All(game.Host.Runtime.FindObjectsOfType<Button>(true), b => Assert.True(b.OnClick.Count > 0, $"{b.Name} does nothing"));
    }

    [Theory]
    [InlineData("StartupLoading")]
    [InlineData("Loading")]
    public void Loading_scenes_wire_every_field_of_their_loading_manager(string sceneName)
    {
        using var game = new GameHost();
        game.Open(sceneName);
        var manager = Assert.Single(game.Host.Runtime.FindObjectsOfType<LoadingManager>());
        Assert.NotNull(manager.loadingScreen);
        Assert.NotNull(manager.slider);
        Assert.NotNull(manager.loadingPercentage);
        Assert.NotNull(manager.loadingText);
        Assert.True(manager.showLoadingText);
        // ActiveSelf is the object's own flag, so each must itself start switched off; a hidden
        // parent would not be enough.
        Assert.False(manager.loadingScreen!.ActiveSelf);
        Assert.False(manager.loadingText!.ActiveSelf);
    }
}
