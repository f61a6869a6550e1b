using SunnysideDays.Content.Levels;
using SunnysideDays.Content.Scenes;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Diagnostics;
using SunnysideDays.Engine.Packages.FirstPerson;
using SunnysideDays.Engine.Raylib.Hosting;
using SunnysideDays.Engine.Ui;
using SunnysideDays.Game.Frame;
using Xunit;
using Xunit.Abstractions;

namespace SunnysideDays.Window.Tests;

/// <summary>
/// Each story level in the real window at two moments: its objective screen, and mid-task after
/// the player has stepped onto the level's first place (the kitchen talk, the class standing up to
/// greet, a student answering, the first paper on the desk). Copies go to artifacts/screenshots.
/// </summary>
public sealed class StoryLevelScreenshotTests : IClassFixture<WindowFixture>
{
    private readonly WindowFixture _window;
    private readonly ITestOutputHelper _output;

    public StoryLevelScreenshotTests(WindowFixture window, ITestOutputHelper output)
    {
        _window = window;
        _output = output;
    }

    [SkippableTheory]
    [InlineData("Good Morning", "KitchenEntrance", "Second Person Box")]
    [InlineData("Good Morning, Class", "ClassroomDoorway", "Sit Down Button")]
    [InlineData("Oral Quiz", "Quiz Place 1", "Second Person Box")]
    [InlineData("Grading Papers", "Teacher Desk Marker", "Grading UI")]
    [InlineData("Doctor's Visit", "Clinic Entrance Marker", "Clinic Entrance Inside")]
    public void A_story_level_shows_its_objective_and_its_task(string level, string place, string taskSign)
    {
        var host = _window.Host;
        Skip.If(host == null, WindowFixture.NoDisplay);
        var scenes = host.Runtime.Scenes;
        int position = StoryLevels.Names.ToList().IndexOf(level);
        try
        {
            host.Runtime.Prefs.SetInt(PrefsConstants.SELECTED_LEVEL, position);
            GameScenes.RegisterAll(scenes);
            scenes.LoadSceneNow("GamePlay");
            Assert.True(RunUntil(host, () => Active(host, "Objective Screen"), 1500), "the objective screen never opened");
            host.RunFrames(10);
            Assert.True(Capture($"story-{position}-objective.png").DistinctColors() > 500);

            Find(host, "Objective Ok Button").GetComponent<Button>()!.Click();
            host.RunFrames(20);
            var player = Find(host, "Player");
            var at = Find(host, place).Transform;
            player.GetComponent<FirstPersonController>()!.Teleport(at.Position, at.Rotation);
            Assert.True(RunUntil(host, () => Active(host, taskSign), 600), $"{taskSign} never showed");
            host.RunFrames(90);
            Assert.True(Capture($"story-{position}-task.png").DistinctColors() > 500);
            Assert.DoesNotContain(host.Log.Recent, line => line.Level == LogLevel.Error);
            SkippingHiddenGeometryChangesNothing(host, position);
        }
        finally
        {
            host.Runtime.Clock.TimeScale = 1f;
            host.Runtime.Prefs.SetInt(PrefsConstants.SELECTED_LEVEL, 0);
            scenes.LoadSceneNow(TestScene.Name);
            host.RunFrames(5);
        }
    }

    // Whatever the world pass leaves out as hidden (behind walls, under opaque panels) must not
    // show: with the game held still, the picture is the same with and without the skipping.
    private void SkippingHiddenGeometryChangesNothing(RaylibHost host, int position)
    {
        host.Runtime.Clock.TimeScale = 0f;
        host.RunFrames(3);
        var skipping = Capture($"story-{position}-skipping.png", keep: false);
        host.SkipsHiddenGeometry = false;
        try
        {
            var all = Capture($"story-{position}-everything.png", keep: false);
            int differing = 0;
            for (int y = 0; y < all.Height; y++)
            for (int x = 0; x < all.Width; x++)
                if (!all[x, y].Equals(skipping[x, y])) differing++;
            Assert.True(differing == 0, $"{differing} pixels differ when hidden geometry is drawn too");
        }
        finally
        {
            host.SkipsHiddenGeometry = true;
        }
    }

    private static bool RunUntil(RaylibHost host, Func<bool> condition, int frames)
    {
        for (int i = 0; i < frames && !condition(); i++) host.Frame();
        return condition();
    }

    private static bool Active(RaylibHost host, string name) =>
        host.Runtime.Scenes.AllLiveObjects().Any(go => go.Name == name && go.ActiveInHierarchy);

    private static GameObject Find(RaylibHost host, string name) =>
        host.Runtime.Scenes.AllLiveObjects().First(go => go.Name == name);

    private PngPixels Capture(string name, bool keep = true)
    {
        var path = Path.Combine(_window.Folder, name);
        var result = _window.Host!.CaptureFrame(path, 1);
        Assert.NotNull(result);
        Assert.True(result!.Value.Saved, result.Value.Error);
        if (keep) ScreenshotFolder.Keep(path, name, _output);
        return PngPixels.Load(path);
    }
}
