/*
 * Plays cleaning levels in the real window and checks that moving a tool over dirt raises the
 * cleaning gauge. Play holds the shared course: choose the level, load the gameplay scene, dismiss
 * the objective, capture, run the caller's cleaning action, capture again and compare the gauge.
 * The tests supply just that action, either walking the player with the vacuum cleaner or leading
 * a hand tool's pointer along a DirtSweep path. Play also restores the selected level and the
 * plain test scene, because the window is shared between the tests.
 */
using SunnysideDays.Content.Levels;
using SunnysideDays.Content.Scenes;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Diagnostics;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Packages.FirstPerson;
using SunnysideDays.Engine.Packages.Painting;
using SunnysideDays.Engine.Raylib.Hosting;
using SunnysideDays.Engine.Ui;
using SunnysideDays.Game.Frame;
using SunnysideDays.Game.Tasks;
using SunnysideDays.Tests.Support;
using Xunit;
using Xunit.Abstractions;

namespace SunnysideDays.Window.Tests;

/// <summary>
/// The cleaning levels in the real window: the tool out over the dirt, and the same view after
/// it has been moved over it, where the dirt it passed is gone from the picture on the screen
/// and from the gauge. Copies go to artifacts/screenshots.
/// </summary>
public sealed class CleaningLevelScreenshotTests : IClassFixture<WindowFixture>
{
    private readonly WindowFixture _window;
    private readonly ITestOutputHelper _output;

    public CleaningLevelScreenshotTests(WindowFixture window, ITestOutputHelper output)
    {
        _window = window;
        _output = output;
    }

    [SkippableFact]
    public void Tidy_Up_the_vacuum_cleaner_takes_the_dirt_off_the_floor_where_it_passes()
    {
        var host = _window.Host;
        Skip.If(host == null, WindowFixture.NoDisplay);
        Play(host, "Tidy Up", "tidy-up", () =>
        {
            var player = Find(host, "Player");
            var walker = player.GetComponent<FirstPersonController>()!;
            // How far the nozzle is from the player, measured along the floor: with the height set
            // to 0, Length gives the horizontal reach alone.
            var head = Find(host, "Vacuum Nozzle").Transform.Position - player.Transform.Position;
            head.Y = 0;
            var patch = Find(host, "Dirt By The Door").Transform.Position;
            // Across the patch by the door from its far side, looking down at the cleaner, a step a frame at walking pace.
            var look = MathUtil.Euler(38f, 0f, 0f);
            // The player starts back by the nozzle's reach plus 0.9 metres, which puts the nozzle,
            // not the player, 0.9 metres short of the patch's centre.
            var from = patch - new System.Numerics.Vector3(0, 0, 0.9f) - head.Length() * System.Numerics.Vector3.UnitZ;
            // The last step is 71 times 0.025, or 1.775 metres, so the nozzle ends about 0.875
            // metres beyond the centre. A frame runs after each step so that the cleaner works
            // along the whole stroke and not just at its ends.
            for (int i = 0; i < 72; i++)
            {
                walker.Teleport(from + System.Numerics.Vector3.UnitZ * (i * 0.025f), look);
                host.Frame();
            }
            // Back where the stroke began, to see the clean stripe through the dirt.
            walker.Teleport(from - System.Numerics.Vector3.UnitZ * 0.6f, MathUtil.Euler(30f, 0f, 0f));
        });
    }

    /// <summary>
    /// Each case names the level, the prefix of its pictures, the dirt sheet to wipe and the tool
    /// that wipes it; the names must match objects in the built scene.
    /// </summary>
    [SkippableTheory]
    [InlineData("Laundry", "laundry", "T-Shirt Stains", "Sponge")]
    [InlineData("Dusting", "dusting", "Dust On The Upper Shelf", "Feather Duster")]
    public void A_hand_tool_follows_the_pointer_and_wipes_what_it_passes(string level, string shot, string sheet, string tool)
    {
        var host = _window.Host;
        Skip.If(host == null, WindowFixture.NoDisplay);
        Play(host, level, shot, () =>
        {
            var pointer = Find(host, tool).GetComponent<SurfacePointer>()!;
            var size = new System.Numerics.Vector2(host.Runtime.Ui.ScreenWidth, host.Runtime.Ui.ScreenHeight);
            // Half the sheet, back and forth, at a hand's pace.
            var path = DirtSweep.Over(Find(host, sheet), 0.06f);
            // The path holds two points a row, so half the points is half the rows: a sheet 0.27
            // metres across gives 5 spacings, 6 rows and 12 points, of which the first 6 cover
            // three rows. Along then cuts these into steps of at most 2 centimetres, one a frame.
            foreach (var at in DirtSweep.Along(path.Take(path.Count / 2).ToList(), 0.02f))
            {
                // The pointer works in screen pixels, so the point on the sheet is projected
                // through the tool's own camera. The depth in Z is not needed and is dropped.
                var p = ScreenPoint.Of(pointer.View!, at, size.X, size.Y);
                pointer.PointAt(new System.Numerics.Vector2(p.X, p.Y));
                host.Frame();
            }
        });
    }

    private void Play(RaylibHost host, string level, string shot, Action clean)
    {
        var scenes = host.Runtime.Scenes;
        try
        {
            // Stored before the scene is loaded, since the gameplay scene is the same for all
            // levels and this preference picks the one to play. PositionOf turns the level's name
            // into that number.
            host.Runtime.Prefs.SetInt(PrefsConstants.SELECTED_LEVEL, StoryLevels.PositionOf(level));
            GameScenes.RegisterAll(scenes);
            scenes.LoadSceneNow("GamePlay");
            Assert.True(RunUntil(host, () => Active(host, "Objective Screen"), 1500), "the objective screen never opened");
            host.RunFrames(10);
            Capture($"{shot}-objective.png");
            Find(host, "Objective Ok Button").GetComponent<Button>()!.Click();
            host.RunFrames(30);
            // Looked up after the objective is dismissed and 30 frames have run, when the level's
            // gauge should be active. The pattern also passes over objects without a gauge, whose
            // component is null; if none is active, First throws.
            var gauge = host.Runtime.Scenes.AllLiveObjects().Select(g => g.GetComponent<CleaningGauge>()).First(g => g is { IsActiveAndEnabled: true })!;
            float before = gauge.gaugeImage!.FillAmount;
            var dirty = Capture($"{shot}-dirty.png");
            clean();
            host.RunFrames(5);
            var cleaner = Capture($"{shot}-cleaned.png");
            // The fill must grow by more than 0.02, a fiftieth of a full gauge if 1 is full, so a
            // tiny drift does not count as cleaning. From 0.10 it would have to pass 0.12.
            Assert.True(gauge.gaugeImage.FillAmount > before + 0.02f, $"the gauge went from {before} to {gauge.gaugeImage.FillAmount}");
            // Guards against an empty picture; the change itself is judged by the gauge, not by
            // comparing the two captures.
            Assert.True(dirty.DistinctColors() > 500 && cleaner.DistinctColors() > 500);
            Assert.DoesNotContain(host.Log.Recent, line => line.Level == LogLevel.Error);
        }
        finally
        {
            // Runs after a failed check too, so neither a changed time scale nor the chosen level
            // carries over to the next test.
            host.Runtime.Clock.TimeScale = 1f;
            host.Runtime.Prefs.SetInt(PrefsConstants.SELECTED_LEVEL, 0);
            scenes.LoadSceneNow(TestScene.Name);
            host.RunFrames(5);
        }
    }

    private static bool RunUntil(RaylibHost host, Func<bool> condition, int frames)
    {
        // Stops as soon as the condition holds, or after the given number of frames, and then asks
        // it once more for the result.
        for (int i = 0; i < frames && !condition(); i++) host.Frame();
        return condition();
    }

    private static bool Active(RaylibHost host, string name) =>
        host.Runtime.Scenes.AllLiveObjects().Any(go => go.Name == name && go.ActiveInHierarchy);

    /// <summary>
    /// Takes the first live object of that name, active or not, and throws when there is none, so a
    /// renamed object stops the test at the lookup.
    /// </summary>
    private static GameObject Find(RaylibHost host, string name) =>
        host.Runtime.Scenes.AllLiveObjects().First(go => go.Name == name);

    /// <summary>
    /// Saves the current frame in the fixture's folder, passes it to ScreenshotFolder, then reads
    /// the file back, so the checks work on what was really written.
    /// </summary>
    private PngPixels Capture(string name)
    {
        var path = Path.Combine(_window.Folder, name);
        var result = _window.Host!.CaptureFrame(path, 1);
        Assert.NotNull(result);
        Assert.True(result!.Value.Saved, result.Value.Error);
        ScreenshotFolder.Keep(path, name, _output);
        return PngPixels.Load(path);
    }
}
