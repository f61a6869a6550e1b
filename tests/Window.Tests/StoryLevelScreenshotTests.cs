using System.Numerics;
using SunnysideDays.Content.Levels;
using SunnysideDays.Content.Levels.Street;
using SunnysideDays.Content.Scenes;
using SunnysideDays.Content.World.Street;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Diagnostics;
using SunnysideDays.Engine.Packages.FirstPerson;
using SunnysideDays.Engine.Raylib.Hosting;
using SunnysideDays.Engine.Ui;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Game.Frame;
using Trevolk.Utilities;
using Xunit;
using Xunit.Abstractions;

namespace SunnysideDays.Window.Tests;

/// <summary>
/// Each story level in the real window at two moments: its objective screen, and mid-task after
/// the player has stepped onto the level's first place (the kitchen talk, the class standing up to
/// greet, a student answering, the first paper on the desk), and the School Run's drive. Copies go to
/// artifacts/screenshots.
/// </summary>
public sealed partial class StoryLevelScreenshotTests : IClassFixture<WindowFixture>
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
    [InlineData("Principal's Rounds", "RoundsStart", "Footprints")]
    [InlineData("Grading Papers", "Teacher Desk Marker", "Grading UI")]
    [InlineData("Doctor's Visit", "Clinic Entrance Marker", "Clinic Entrance Inside")]
    public void A_story_level_shows_its_objective_and_its_task(string level, string place, string taskSign)
    {
        var host = _window.Host;
        Skip.If(host == null, WindowFixture.NoDisplay);
        int position = StoryLevels.PositionOf(level);
        InLevel(host, level, () =>
        {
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
        });
    }

    // The School Run in the real window: the car in the driveway with the line leading out, on the
    // street with a gate ahead, and in the school's car park with the bay and the parking gauge.
    // The car is set down at each place (the whole-game tests drive it there).
    [SkippableFact]
    public void The_School_Run_shows_the_car_its_line_the_gates_and_the_bay()
    {
        var host = _window.Host;
        Skip.If(host == null, WindowFixture.NoDisplay);
        InLevel(host, "School Run", () =>
        {
            Find(host, "Objective Ok Button").GetComponent<Button>()!.Click();
            host.RunFrames(90);
            var driveway = Capture("school-run-driveway.png");
            Assert.True(driveway.DistinctColors() > 500);
            Assert.True(Yellowish(driveway) > 200, "no route line in the driveway's picture");

            // On the street, facing along it, the first ring ahead.
            var car = Find(host, FamilyCar.Name).Transform;
            var ring = Find(host, "Checkpoint 1").Transform;
            Place(host, car, ring.Position - ring.Forward * 16f + new Vector3(0, 0.05f, 0), ring.Rotation);
            host.RunFrames(90);
            Assert.True(Capture("school-run-street.png").DistinctColors() > 500);

            // Every ring covered: the car in the car park, the bay ahead, the gauge waiting.
            var rings = Find(host, SchoolRunLevel.ChainName);
            for (int i = 1; i <= 5; i++)
                rings.Find(SchoolRunLevel.RingPrefix + i)!.GetComponent<TriggerHandler>()!.callFunction();
            Assert.True(Active(host, SchoolRunLevel.BayName));
            var entrance = Find(host, "Checkpoint 5").Transform;
            Place(host, car, entrance.Position + new Vector3(0, 0.05f, 0), MathUtil.Euler(0, 150, 0));
            host.RunFrames(90);
            Assert.True(Capture("school-run-car-park.png").DistinctColors() > 500);
            Assert.DoesNotContain(host.Log.Recent, line => line.Level == LogLevel.Error);
        });
    }

    /// <summary>
    /// Opens a story level in the game scene and waits for its objective screen, then plays it;
    /// however that goes, the clock runs again and the window is back on the test scene after.
    /// </summary>
    private static void InLevel(RaylibHost host, string level, Action play)
    {
        var scenes = host.Runtime.Scenes;
        try
        {
            host.Runtime.Prefs.SetInt(PrefsConstants.SELECTED_LEVEL, StoryLevels.PositionOf(level));
            GameScenes.RegisterAll(scenes);
            scenes.LoadSceneNow("GamePlay");
            Assert.True(RunUntil(host, () => Active(host, "Objective Screen"), 1500), "the objective screen never opened");
            play();
        }
        finally
        {
            host.Runtime.Clock.TimeScale = 1f;
            host.Runtime.Prefs.SetInt(PrefsConstants.SELECTED_LEVEL, 0);
            scenes.LoadSceneNow(TestScene.Name);
            host.RunFrames(5);
        }
    }

    /// <summary>Sets the car down at a place, the chase camera straight behind it.</summary>
    private static void Place(RaylibHost host, Transform car, Vector3 at, System.Numerics.Quaternion rotation)
    {
        car.Position = at;
        car.Rotation = rotation;
        host.RunFrames(2);
        Find(host, FamilyCar.CameraName).GetComponent<SunnysideDays.Engine.Packages.Vehicle.ChaseCamera>()!.Snap();
    }

    /// <summary>Pixels of the route line's strong yellow.</summary>
    private static int Yellowish(PngPixels picture)
    {
        int count = 0;
        for (int y = 0; y < picture.Height; y += 2)
        for (int x = 0; x < picture.Width; x += 2)
        {
            var c = picture[x, y];
            if (c.R > 200 && c.G > 180 && c.B < 90) count++;
        }
        return count;
    }

    // Whatever the world pass leaves out as hidden (behind walls, under opaque panels) must not
    // show: with the game held still, the picture is the same with and without the skipping.
    private void SkippingHiddenGeometryChangesNothing(RaylibHost host, int position)
    {
        host.Runtime.Clock.TimeScale = 0f;
        host.RunFrames(3);
        int differing = DifferingWhenHiddenGeometryIsDrawn(host, $"story-{position}");
        Assert.True(differing == 0, $"{differing} pixels differ when hidden geometry is drawn too");
    }

    /// <summary>Pixels that differ between the picture as the game draws it and the picture with everything in view drawn (the first few go to the output).</summary>
    private int DifferingWhenHiddenGeometryIsDrawn(RaylibHost host, string name)
    {
        var skipping = Capture($"{name}-skipping.png", keep: false);
        host.SkipsHiddenGeometry = false;
        try
        {
            var all = Capture($"{name}-everything.png", keep: false);
            int differing = 0;
            for (int y = 0; y < all.Height; y++)
            for (int x = 0; x < all.Width; x++)
            {
                if (all[x, y].Equals(skipping[x, y])) continue;
                if (differing++ < 5) _output.WriteLine($"{name}: pixel {x},{y} is {skipping[x, y]} but {all[x, y]} with everything drawn");
            }
            return differing;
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
