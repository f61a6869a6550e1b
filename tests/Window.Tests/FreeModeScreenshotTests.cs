/*
 * Takes pictures of two stretches of play: free mode from chosen viewpoints, and the end of the
 * last story level through to its result scene. Both tests write the preferences, load GamePlay,
 * wait for the objective screen and click it away before doing anything else. Stand, Click and
 * Capture then act on the host held in a field, and Until steps frames until a named moment
 * arrives or fails the test. Each test ends by resetting its preferences and loading the test
 * scene, since the window is shared through the fixture.
 */
using System.Numerics;
using SunnysideDays.Content.Scenes;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Diagnostics;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Packages.FirstPerson;
using SunnysideDays.Engine.Raylib.Hosting;
using SunnysideDays.Engine.Ui;
using SunnysideDays.Game.Frame;
using Xunit;
using Xunit.Abstractions;

namespace SunnysideDays.Window.Tests;

/// <summary>
/// Free mode in the real window, looked at where a roaming player looks: the hall she starts in,
/// the front door from the porch's foot, the house from the front garden and from the street, and
/// the back garden; and the evening that closes the day, with the result that says so. Copies go
/// to artifacts/screenshots.
/// </summary>
public sealed class FreeModeScreenshotTests : IClassFixture<WindowFixture>
{
    private readonly WindowFixture _window;
    private readonly ITestOutputHelper _output;
    /// <summary>
    /// Filled by each test after its skip check; the helpers below all need it set first.
    /// </summary>
    private RaylibHost _host = null!;

    public FreeModeScreenshotTests(WindowFixture window, ITestOutputHelper output)
    {
        _window = window;
        _output = output;
    }

    [SkippableFact]
    public void Free_mode_looked_at_in_the_window()
    {
        Skip.If(_window.Host == null, WindowFixture.NoDisplay);
        _host = _window.Host!;
        var scenes = _host.Runtime.Scenes;
        var prefs = _host.Runtime.Prefs;
        try
        {
            // Both preferences are written before GamePlay is loaded, so the scene starts with
            // them in place.
            prefs.SetInt(PrefsConstants.FREE_MODE, 1);
            prefs.SetInt(PrefsConstants.SELECTED_LEVEL, 1);
            GameScenes.RegisterAll(scenes);
            scenes.LoadSceneNow("GamePlay");
            Until(() => Active("Objective Screen"), 1500, "the objective screen");
            _host.RunFrames(5);
            Capture("free-objective.png");
            Click("Objective Ok Button");
            _host.RunFrames(30);
            Capture("free-hall.png");

            // Places in the rooms' frame (the lawn is 0.55 m below the floors), each with the way she faces.
            Stand(new Vector3(0.05f, -0.55f, -8.5f), 0, -4);
            Capture("free-front-door.png");
            Stand(new Vector3(-4.5f, -0.55f, -9.6f), 20, -6);
            Capture("free-front-garden.png");
            Stand(new Vector3(6f, -0.55f, -17.5f), -20, -4);
            Capture("free-from-street.png");
            Stand(new Vector3(7f, -0.55f, 10.5f), -140, -6);
            Capture("free-back-garden.png");
            Assert.DoesNotContain(_host.Log.Recent, line => line.Level == LogLevel.Error);
        }
        finally
        {
            // Runs after a failed assertion too, so the next test does not start in free mode or
            // at a changed time scale.
            _host.Runtime.Clock.TimeScale = 1f;
            prefs.SetInt(PrefsConstants.FREE_MODE, 0);
            prefs.SetInt(PrefsConstants.SELECTED_LEVEL, 0);
            scenes.LoadSceneNow(TestScene.Name);
            _host.RunFrames(5);
        }
    }

    [SkippableFact]
    public void The_day_end_and_its_result_looked_at_in_the_window()
    {
        Skip.If(_window.Host == null, WindowFixture.NoDisplay);
        _host = _window.Host!;
        var scenes = _host.Runtime.Scenes;
        var prefs = _host.Runtime.Prefs;
        try
        {
            // Positions count from zero, so Count - 1 is the last story level.
            prefs.SetInt(PrefsConstants.SELECTED_LEVEL, SunnysideDays.Content.Levels.StoryLevels.Count - 1);
            GameScenes.RegisterAll(scenes);
            scenes.LoadSceneNow("GamePlay");
            Until(() => Active("Objective Screen"), 1500, "the objective screen");
            Click("Objective Ok Button");
            _host.RunFrames(10);
            // Completes the level by a direct call instead of playing its tasks. The controller's
            // Instance is needed here, so this comes after the scene has loaded and the objective
            // is confirmed.
            GameController.Instance!.LevelCompleted();
            Until(() => Active(SunnysideDays.Content.Gameplay.DayEnd.CaptionName), 1500, "the evening");
            _host.RunFrames(30);
            Capture("day-end.png");
            // The test loads no scene here: it steps frames until the game itself has made
            // GameComplete the active one.
            Until(() => scenes.ActiveSceneName == "GameComplete", 1500, "the result");
            _host.RunFrames(60);
            Capture("result-day-done.png");
            Assert.DoesNotContain(_host.Log.Recent, line => line.Level == LogLevel.Error);
        }
        finally
        {
            _host.Runtime.Clock.TimeScale = 1f;
            prefs.SetInt(PrefsConstants.SELECTED_LEVEL, 0);
            scenes.LoadSceneNow(TestScene.Name);
            _host.RunFrames(5);
        }
    }

    /// <summary>
    /// Takes yaw before pitch, while Euler wants pitch first: Stand(at, 20, -6) turns her by
    /// Euler(-6, 20, 0). The 20 frames let the game run at the new place before a picture.
    /// </summary>
    private void Stand(Vector3 at, float yaw, float pitch)
    {
        var player = Find("Player");
        player.GetComponent<FirstPersonController>()!.Teleport(at, MathUtil.Euler(pitch, yaw, 0));
        _host.RunFrames(20);
    }

    /// <summary>
    /// The limit is in frames, not seconds, and the condition is read once more after the last of
    /// them, so it must have no side effects.
    /// </summary>
    private void Until(Func<bool> condition, int frames, string what)
    {
        for (int i = 0; i < frames && !condition(); i++) _host.Frame();
        Assert.True(condition(), $"{what} never came");
    }

    private bool Active(string name) => _host.Runtime.Scenes.AllLiveObjects().Any(go => go.Name == name && go.ActiveInHierarchy);

    private GameObject Find(string name) => _host.Runtime.Scenes.AllLiveObjects().First(go => go.Name == name);

    /// <summary>
    /// Calls the button's own Click, with no pointer involved, then runs three frames so the game
    /// can respond.
    /// </summary>
    private void Click(string name)
    {
        Find(name).GetComponent<Button>()!.Click();
        _host.RunFrames(3);
    }

    /// <summary>
    /// Checks only that the frame was saved; the picture's content is left for a person to look at.
    /// </summary>
    private void Capture(string name)
    {
        var path = Path.Combine(_window.Folder, name);
        var result = _host.CaptureFrame(path, 1);
        Assert.NotNull(result);
        Assert.True(result!.Value.Saved, result.Value.Error);
        ScreenshotFolder.Keep(path, name, _output);
    }
}
