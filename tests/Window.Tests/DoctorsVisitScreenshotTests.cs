/*
 * Plays one story level from its objective screen to the scan, moving the player between named
 * places by teleport and stepping the shared host frame by frame. After each move the test either
 * runs a fixed number of frames or polls a condition with RunUntil, so a picture is taken only
 * once its moment has come. The steps build on one another: the visit has to be walked in this
 * order for the later waits to be met. The host comes from the fixture, so the test puts back the
 * state it changed.
 */
using SunnysideDays.Content.Levels;
using SunnysideDays.Content.Levels.Clinic;
using SunnysideDays.Content.Scenes;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Diagnostics;
using SunnysideDays.Engine.Packages.FirstPerson;
using SunnysideDays.Engine.Raylib.Hosting;
using SunnysideDays.Engine.Rendering;
using SunnysideDays.Engine.Ui;
using SunnysideDays.Game.Frame;
using Xunit;
using Xunit.Abstractions;

namespace SunnysideDays.Window.Tests;

/// <summary>
/// The doctor's visit in the real window at its moments: the clinic from the path, the doors
/// parted, the waiting room as the doctor calls, the examination room with the screen black, and
/// the scan on the screen. Copies go to artifacts/screenshots.
/// </summary>
public sealed class DoctorsVisitScreenshotTests : IClassFixture<WindowFixture>
{
    private readonly WindowFixture _window;
    private readonly ITestOutputHelper _output;

    public DoctorsVisitScreenshotTests(WindowFixture window, ITestOutputHelper output)
    {
        _window = window;
        _output = output;
    }

    [SkippableFact]
    public void The_clinic_the_doctor_and_the_scan_coming_up_on_the_screen()
    {
        var host = _window.Host;
        // Stands before the try, so without a display neither the steps nor the clean-up touch a
        // null host.
        Skip.If(host == null, WindowFixture.NoDisplay);
        var scenes = host.Runtime.Scenes;
        try
        {
            host.Runtime.Prefs.SetInt(PrefsConstants.SELECTED_LEVEL, StoryLevels.Names.ToList().IndexOf("Doctor's Visit"));
            GameScenes.RegisterAll(scenes);
            scenes.LoadSceneNow("GamePlay");
            Assert.True(RunUntil(host, () => Active(host, "Objective Screen"), 1500), "the objective screen never opened");
            host.RunFrames(10);
            Find(host, "Objective Ok Button").GetComponent<Button>()!.Click();
            host.RunFrames(30);
            Capture("clinic-path.png");

            // Kept for the whole visit: it moves her, and its object's active state later tells
            // when she is handed back.
            var player = Find(host, "Player").GetComponent<FirstPersonController>()!;
            void StepOnto(string place)
            {
                // The marker's rotation is used as well as its position, so she faces the way the
                // place does.
                var at = Find(host, place).Transform;
                player.Teleport(at.Position, at.Rotation);
            }
            StepOnto("EntranceOutside");
            host.RunFrames(60);
            Capture("clinic-doors-open.png");
            // A teleport skips the ground between, so she stands inside the entrance for 30 frames
            // before going on to the chair.
            StepOnto("EntranceInside");
            host.RunFrames(30);
            StepOnto("WaitingChairFront");
            Assert.True(RunUntil(host, () => Active(host, "First Person Box"), 900), "the doctor never called");
            host.RunFrames(40);
            Capture("clinic-waiting-call.png");
            Assert.True(RunUntil(host, () => player.GameObject.ActiveInHierarchy, 1500), "she was not handed back");
            host.RunFrames(50);
            Capture("clinic-exam-doors.png");
            StepOnto("ExamDoorInside");
            host.RunFrames(20);
            StepOnto("CouchFront");
            // The renderer is looked up once, but its material and texture are read afresh at each
            // check, so a swap is noticed.
            var screen = Find(host, "Ultrasound").Find("Screen")!.GetComponent<MeshRenderer>()!;
            Assert.True(RunUntil(host, () => Active(host, "First Person Box"), 900), "the doctor never spoke in the examination room");
            host.RunFrames(30);
            Assert.Equal("Screen Off", screen.Material.Texture?.Name);
            Capture("clinic-exam-black.png");
            Assert.True(RunUntil(host, () => screen.Material.Texture?.Name == "Ultrasound Scan", 1500), "the scan never came up");
            host.RunFrames(60);
            var scan = Capture("clinic-scan.png");
            Assert.True(scan.DistinctColors() > 500);
            Assert.DoesNotContain(host.Log.Recent, line => line.Level == LogLevel.Error);
        }
        finally
        {
            host.Runtime.Clock.TimeScale = 1f;
            host.Runtime.Prefs.SetInt(PrefsConstants.SELECTED_LEVEL, 0);
            scenes.LoadSceneNow(TestScene.Name);
            host.RunFrames(5);
        }
    }

    /// <summary>
    /// Tests the condition before each frame, so one already true costs no frame; the last call
    /// catches one that came true on the final frame.
    /// </summary>
    private static bool RunUntil(RaylibHost host, Func<bool> condition, int frames)
    {
        for (int i = 0; i < frames && !condition(); i++) host.Frame();
        return condition();
    }

    private static bool Active(RaylibHost host, string name) =>
        host.Runtime.Scenes.AllLiveObjects().Any(go => go.Name == name && go.ActiveInHierarchy);

    /// <summary>
    /// Inactive objects match too, and a missing name throws.
    /// </summary>
    private static GameObject Find(RaylibHost host, string name) =>
        host.Runtime.Scenes.AllLiveObjects().First(go => go.Name == name);

    /// <summary>
    /// Returns the pixels read back from the saved file, so a colour count judges the picture on
    /// disk.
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
