/*
 * Runs character animation in the real window and checks single frames of it by counting the
 * pixels of the mother's pink top. One test shows the showcase scene at two moments; the other
 * builds a gameplay scene of its own, starts the living-room staging directly and waits for the
 * animator to reach the drinking state. Both are skipped without a display, hand a copy of the
 * picture to ScreenshotFolder, look for errors in the recent log and go back to the plain test
 * scene, as the window is shared.
 */
using SunnysideDays.Content.Characters;
using SunnysideDays.Content.Gameplay;
using SunnysideDays.Content.Levels;
using SunnysideDays.Content.Levels.Home;
using SunnysideDays.Content.World.Interior;
using SunnysideDays.Engine.Scenes;
using SunnysideDays.Game.Characters;
using SunnysideDays.Game.Frame;
using SunnysideDays.Engine.Diagnostics;
using Xunit;
using Xunit.Abstractions;

namespace SunnysideDays.Window.Tests;

/// <summary>
/// The cast in the real window, mid-clip: sitting with a glass, walking, bowing, talking, waving,
/// at school desks. A copy goes to artifacts/screenshots for a person to judge the clips by.
/// </summary>
public sealed class CharacterScreenshotTests : IClassFixture<WindowFixture>
{
    private readonly WindowFixture _window;
    private readonly ITestOutputHelper _output;

    public CharacterScreenshotTests(WindowFixture window, ITestOutputHelper output)
    {
        _window = window;
        _output = output;
    }

    /// <summary>
    /// The two times give pictures at different points of the clips, each under its own file name
    /// because the seconds are part of it.
    /// </summary>
    [SkippableTheory]
    [InlineData(0.9)]
    [InlineData(1.6)]
    public void The_cast_is_drawn_mid_clip(double seconds)
    {
        var host = _window.Host;
        Skip.If(host == null, WindowFixture.NoDisplay);
        var scenes = host.Runtime.Scenes;
        try
        {
            scenes.Register(CharacterShowcase.Name, CharacterShowcase.Build);
            scenes.LoadSceneNow(CharacterShowcase.Name);
            // Seconds become frames at 60 a second: 0.9 gives 54 frames and 1.6 gives 96.
            host.RunFrames((int)(seconds * 60));
            string name = $"characters-mid-clip-{seconds:0.0}.png";
            var path = Path.Combine(_window.Folder, name);
            var result = host.CaptureFrame(path, 1);
            Assert.NotNull(result);
            Assert.True(result!.Value.Saved, result.Value.Error);
            Keep(path, name);
            var png = PngPixels.Load(path);
            // A blank or barely drawn picture has few colours, so this fails early with a clearer
            // message than the search for the pink top.
            Assert.True(png.DistinctColors() > 400, $"only {png.DistinctColors()} colours");
            // The mother's pink top and the students' clothes are on screen.
            var pink = png.Find(0, 0, png.Width, png.Height, c => c.R > 190 && c.G < 140 && c.B > 110 && c.B < 180);
            Assert.True(pink.Count > 300, $"the mother's top is missing ({pink.Count} pixels)");
            Assert.DoesNotContain(host.Log.Recent, line => line.Level == LogLevel.Error);
        }
        finally
        {
            scenes.LoadSceneNow(TestScene.Name);
            host.RunFrames(5);
        }
    }

    [SkippableFact]
    public void The_living_room_staging_shows_mom_drinking_in_her_chair_while_the_friends_stand()
    {
        var host = _window.Host;
        Skip.If(host == null, WindowFixture.NoDisplay);
        var scenes = host.Runtime.Scenes;
        try
        {
            // Registered under a name of its own, so the regular gameplay scene is not replaced
            // for other tests in this window.
            scenes.Register("StagedGamePlay", BuildWithStaging);
            scenes.LoadSceneNow("StagedGamePlay");
            // These frames let the new scene start before its handler is fetched through the
            // static Instance.
            host.RunFrames(5);
            var handler = PlayerAnimationAndPositionHandler.Instance!;
            // Straight to the staging, as the living-room trigger would start it.
            handler.startAnimation(handler.playerAnimations.Length - 1);
            var mom = handler.player!.GetComponent<SunnysideDays.Engine.Animation.Animator>()!;
            // Waits on the animator's state instead of a fixed time, for at most 900 frames, or 15
            // seconds at 60 a second. The assertion after it tells a timeout from success.
            for (int i = 0; i < 900 && !mom.GetCurrentAnimatorStateInfo(0).IsName("Sit_Drinking"); i++) host.Frame();
            Assert.True(mom.GetCurrentAnimatorStateInfo(0).IsName("Sit_Drinking"), "Mom never sat down to drink");
            // The state has just been entered, so 50 more frames carry the clip on into the
            // drinking before the capture.
            host.RunFrames(50);
            const string name = "staging-living-room.png";
            var path = Path.Combine(_window.Folder, name);
            var result = host.CaptureFrame(path, 1);
            Assert.True(result!.Value.Saved, result.Value.Error);
            Keep(path, name);
            var png = PngPixels.Load(path);
            var pink = png.Find(0, 0, png.Width, png.Height, c => c.R > 190 && c.G < 140 && c.B > 110 && c.B < 180);
            Assert.True(pink.Count > 300, $"Mom's top is not in view ({pink.Count} pixels)");
            Assert.DoesNotContain(host.Log.Recent, line => line.Level == LogLevel.Error);
        }
        finally
        {
            host.Runtime.Clock.TimeScale = 1f;
            scenes.LoadSceneNow(TestScene.Name);
            host.RunFrames(5);
        }
    }

    // The gameplay scene with the staging added to its first level, and no objective screen in the way.
    private static void BuildWithStaging(Scene scene)
    {
        // The order follows the dependencies: the rig needs the frame, the wiring needs both, and
        // the staging hangs under the level object that GoodMorningLevel returns.
        var house = FamilyHouseInterior.Build(scene);
        var frame = GameplayFrame.Build(scene);
        var rig = GameplayRig.Build(scene, frame);
        var wiring = new SceneWiring(scene, rig, frame);
        PauseScreen.Build(frame, rig);
        AnimatedMother.Build(scene, rig);
        var training = GoodMorningLevel.Build(wiring, house);
        CharacterStaging.Add(wiring, training.parentLevelObject!);
        // The controller gets a single level, so the order list holds just index 0; another index
        // would point past the end of levelInfo.
        rig.Controller.levelInfo = [training];
        rig.Controller.levelsOrder = [0];
        rig.Controller.showObjectiveScreen = false;
        rig.Controller.playStartingAnimation = false;
        // Free mode still gets a position and a parent object, but the parent is inactive, so it
        // adds nothing to the picture.
        var free = scene.CreateObject("Free Mode");
        free.SetActive(false);
        rig.Controller.freeMode = new FreeModeInfo { vehiclePosition = house.LivingRoomCenter, parentLevelObject = free };
    }

    private void Keep(string path, string name) => ScreenshotFolder.Keep(path, name, _output);
}
