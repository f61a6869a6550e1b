/*
 * Checks what the real window draws by capturing frames as PNG files, counting pixels whose
 * colours fall within given limits, and asserting on those counts and positions. The tests share
 * one host through the class fixture, so its loaded scene, preferences, clock and log carry over
 * from one test to the next. Some tests read the small test scene directly; those that load a game
 * scene put the test scene back in a finally block, because the others rely on finding it. Most
 * pictures go through Capture, which saves, checks, keeps and loads them, and a test without a
 * host is skipped before it touches anything.
 */
using SunnysideDays.Content.Scenes;
using SunnysideDays.Engine.Diagnostics;
using Xunit;
using Xunit.Abstractions;
using RColor = Raylib_cs.Color;

namespace SunnysideDays.Window.Tests;

/// <summary>
/// Screenshots of the real window: the world is the right way round and right side out, the
/// interface text is really drawn, and captures come at the size asked for. A copy of each picture
/// goes to artifacts/screenshots for a person to look at.
/// </summary>
public sealed class WindowScreenshotTests : IClassFixture<WindowFixture>
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test but hands each the same fixture, so
    /// changes to the host outlive the test that made them.
    /// </summary>
    private readonly WindowFixture _window;
    private readonly ITestOutputHelper _output;

    public WindowScreenshotTests(WindowFixture window, ITestOutputHelper output)
    {
        _window = window;
        _output = output;
    }

    [SkippableFact]
    public void World_is_drawn_the_right_way_round_and_right_side_out()
    {
        // Skip.If throws when its condition holds, so the code after it can rely on Host being
        // set.
        Skip.If(_window.Host == null, WindowFixture.NoDisplay);
        var png = Capture("window-world.png", 1);
        Assert.Equal(1280, png.Width);
        Assert.Equal(720, png.Height);
        Assert.True(png.DistinctColors() > 150, $"only {png.DistinctColors()} colours: the frame looks blank");

        // The band between the panel at the top and the widgets along the bottom shows only the world.
        int top = 200, bottom = 560;
        // The limits leave room for shading: the red box's own colour is about (230, 26, 26) and
        // the blue one's (38, 64, 242). The sky, (159, 211, 240), has too much red and green to
        // pass as blue.
        var red = png.Find(0, top, png.Width, bottom, c => c.R > 120 && c.G < 70 && c.B < 70);
        var blue = png.Find(0, top, png.Width, bottom, c => c.B > 120 && c.R < 80 && c.G < 110);
        // The counts come before the means, so each average position below rests on more than 500
        // pixels.
        Assert.True(red.Count > 500 && blue.Count > 500, $"boxes missing: {red.Count} red and {blue.Count} blue pixels");
        Assert.True(red.MeanX > png.Width / 2.0, $"the box at +X is drawn on the left (mean x {red.MeanX:F0}): the world is mirrored");
        Assert.True(blue.MeanX < png.Width / 2.0, $"the box at -X is drawn on the right (mean x {blue.MeanX:F0})");

        // The cube's face towards the camera is yellow; its far face (magenta) shows only if drawn inside out.
        var facing = png.Find(0, top, png.Width, bottom, c => c.R > 200 && c.G > 200 && c.B < 60);
        // The cube's material is unlit, so its colours need little allowance for light: yellow is
        // about (255, 242, 0) and magenta (255, 0, 255). They share a strong red, and the green
        // and blue limits tell them apart.
        var far = png.Find(0, top, png.Width, bottom, c => c.R > 200 && c.G < 60 && c.B > 200);
        Assert.True(facing.Count > 500, $"the camera-facing side is missing ({facing.Count} yellow pixels)");
        Assert.True(far.Count < 20, $"{far.Count} pixels of the far side show: triangles are wound inside out");
        // The cube stands at x = 0, which the camera looks at, so its pixels should centre near
        // 640; the range allows 512 to 768.
        Assert.InRange(facing.MeanX, png.Width * 0.4, png.Width * 0.6);

        Assert.DoesNotContain(_window.Host!.Log.Recent, line => line.Level == LogLevel.Error);
    }

    [SkippableFact]
    public void Interface_text_is_drawn_on_its_panel()
    {
        Skip.If(_window.Host == null, WindowFixture.NoDisplay);
        var png = Capture("window-interface.png", 1);
        // The canvas scaler's factor at 1280x720 for a 1920x1080 reference.
        float unit = MathF.Sqrt(1280f / 1920f * (720f / 1080f));
        var r = TestScene.PanelRect;
        // Canvas units times 2/3 give pixels, so the panel's left edge at 40 lands at 26 and its
        // right edge at 860 lands at 573. Moving 10 pixels inwards gives 36 to 563, which clears
        // the border of about 3 pixels and the rounded corners.
        int x0 = (int)(r.X * unit) + 10, y0 = (int)(r.Y * unit) + 10, x1 = (int)(r.XMax * unit) - 10, y1 = (int)(r.YMax * unit) - 10;

        var paper = png.Find(x0, y0, x1, y1, c => Near(c, TestScene.Panel, 12));
        // The ink colour is (59, 42, 32); the higher limits also take in some of the blended
        // pixels at glyph edges. Ink needs green below 90 and the next search needs it above 90,
        // so no pixel counts as both.
        var ink = png.Find(x0, y0, x1, y1, c => c.R < 110 && c.G < 90 && c.B < 80);
        var green = png.Find(x0, y0, x1, y1, c => c.G > 90 && c.R < 60 && c.B < 60);
        // A third of the searched area is enough, since the letters cover part of the paper.
        Assert.True(paper.Count > (x1 - x0) * (y1 - y0) / 3, $"the panel is not where it was laid out ({paper.Count} panel pixels)");
        Assert.True(ink.Count > 1500, $"hardly any text on the panel ({ink.Count} ink pixels)");
        Assert.True(green.Count > 100, $"the rich-text colour run is missing ({green.Count} green pixels)");
        // Bold text of 40 px has glyphs of many shades at their smoothed edges, not two flat colours.
        var shades = new HashSet<int>();
        for (int y = y0; y < y1; y++)
        for (int x = x0; x < x1; x++)
            shades.Add(png[x, y].R);
        // Red alone will do: it runs from 59 in the ink to 255 in the paper, and smoothed edges
        // fill in values between them.
        Assert.True(shades.Count > 40, $"the text has only {shades.Count} shades: it is not antialiased");
    }

    [SkippableTheory]
    [InlineData(1)]
    [InlineData(2)]
    public void Capture_is_the_window_size_times_the_scale(int scale)
    {
        Skip.If(_window.Host == null, WindowFixture.NoDisplay);
        // Calls the host directly instead of Capture, so these pictures are not copied to the
        // screenshots folder. Scale 2 must give 2560 by 1440.
        var result = _window.Host!.CaptureFrame(Path.Combine(_window.Folder, $"scaled-{scale}.png"), scale);
        Assert.NotNull(result);
        Assert.True(result!.Value.Saved, result.Value.Error);
        var png = PngPixels.Load(result.Value.Path);
        Assert.Equal(1280 * scale, png.Width);
        Assert.Equal(720 * scale, png.Height);
    }

    [SkippableFact]
    public void The_real_game_starts_through_the_loading_scene_into_the_main_menu()
    {
        Skip.If(_window.Host == null, WindowFixture.NoDisplay);
        var host = _window.Host!;
        var scenes = host.Runtime.Scenes;
        try
        {
            // The fixture registers only the test scene, so each test that loads a game scene
            // registers them itself and does not depend on another having run first.
            GameScenes.RegisterAll(scenes);
            // The welcome gift would dim the menu on a first start; this picture is of the menu itself.
            host.Runtime.Prefs.SetInt(SunnysideDays.Game.Frame.PrefsConstants.WELCOME_BONUS_CLAIMED, 1);
            // Nor the ad network's consent question, asked once per install (its own test shows it).
            host.Runtime.Prefs.SetInt(SunnysideDays.Engine.Packages.AdMediation.AdMediationSdk.ConsentKey, 1);
            scenes.LoadSceneNow("StartupLoading");
            var loading = Capture("game-startup-loading.png", 1);
            Assert.True(loading.DistinctColors() > 100, "the start-up loading screen looks blank");

            // The frame limit turns a start-up that never reaches the menu into a failed assertion
            // instead of an endless loop.
            for (int i = 0; i < 600 && scenes.ActiveSceneName != "MainMenu"; i++) host.Frame();
            Assert.Equal("MainMenu", scenes.ActiveSceneName);
            host.RunFrames(20);
            var menu = Capture("game-main-menu.png", 1);

            Assert.True(menu.DistinctColors() > 1000, $"only {menu.DistinctColors()} colours: the menu looks bare");
            var sky = menu.Find(0, 0, menu.Width, 40, c => c.B > 180 && c.B > c.R + 30);
            // The strip is 40 rows high, so ten pixels per column means a quarter of it must be
            // sky.
            Assert.True(sky.Count > menu.Width * 10, $"no sky above the house ({sky.Count} sky pixels)");
            // The title is drawn in light letters across the top centre.
            var title = menu.Find(menu.Width / 4, 40, menu.Width * 3 / 4, 130, c => c.R > 235 && c.G > 225 && c.B > 200);
            Assert.True(title.Count > 1500, $"the title is missing ({title.Count} light pixels)");
            Assert.DoesNotContain(host.Log.Recent, line => line.Level == LogLevel.Error);
        }
        finally
        {
            // Runs after a failed assertion too, so the next test still starts from the test
            // scene.
            scenes.LoadSceneNow(TestScene.Name);
            AdsAndInterfaceScreenshotTests.ClearSurvivors(host);
            host.RunFrames(5);
        }
    }

    [SkippableTheory]
    [InlineData("MainMenu")]
    [InlineData("LevelSelection")]
    [InlineData("Garage")]
    [InlineData("GameComplete")]
    public void Every_menu_scene_draws_a_finished_screen(string sceneName)
    {
        Skip.If(_window.Host == null, WindowFixture.NoDisplay);
        var host = _window.Host!;
        var scenes = host.Runtime.Scenes;
        try
        {
            GameScenes.RegisterAll(scenes);
            scenes.LoadSceneNow(sceneName);
            host.RunFrames(45);
            var shot = Capture($"scene-{sceneName}.png", 1);
            Assert.True(shot.DistinctColors() > 300, $"{sceneName}: only {shot.DistinctColors()} colours");
            Assert.DoesNotContain(host.Log.Recent, line => line.Level == LogLevel.Error);
        }
        finally
        {
            scenes.LoadSceneNow(TestScene.Name);
            host.RunFrames(5);
        }
    }

    [SkippableFact]
    public void The_first_level_shows_its_objective_and_then_a_conversation()
    {
        Skip.If(_window.Host == null, WindowFixture.NoDisplay);
        var host = _window.Host!;
        var scenes = host.Runtime.Scenes;
        try
        {
            GameScenes.RegisterAll(scenes);
            scenes.LoadSceneNow("GamePlay");
            // Find also returns inactive objects, so the screen can be fetched before it opens and
            // then polled through the same reference.
            var objective = Find(host, "Objective Screen");
            for (int i = 0; i < 1200 && !objective.ActiveInHierarchy; i++) host.Frame();
            Assert.True(objective.ActiveInHierarchy, "the objective screen never opened");
            host.RunFrames(10);
            var objectiveShot = Capture("level-objective.png", 1);
            Assert.True(objectiveShot.DistinctColors() > 500);

            Find(host, "Objective Ok Button").GetComponent<SunnysideDays.Engine.Ui.Button>()!.Click();
            var player = Find(host, "Player");
            // The player is put at the kitchen entrance directly, with its position and rotation,
            // so the test needs no walking input.
            var doorway = Find(host, "KitchenEntrance").Transform;
            player.GetComponent<SunnysideDays.Engine.Packages.FirstPerson.FirstPersonController>()!
                .Teleport(doorway.Position, doorway.Rotation);
            var box = Find(host, "Second Person Box");
            for (int i = 0; i < 600 && !box.ActiveInHierarchy; i++) host.Frame();
            Assert.True(box.ActiveInHierarchy, "the conversation never started");
            host.RunFrames(40);
            var talk = Capture("level-conversation.png", 1);
            // The speech box's paper fills the lower part of the picture.
            var paper = talk.Find(0, talk.Height * 3 / 4, talk.Width, talk.Height, c => c.R > 235 && c.G > 228 && c.B > 210);
            Assert.True(paper.Count > 20000, $"no speech box on screen ({paper.Count} paper pixels)");
            Assert.DoesNotContain(host.Log.Recent, line => line.Level == LogLevel.Error);
        }
        finally
        {
            // The clock belongs to the shared host, so a time scale changed during the level would
            // otherwise carry over into later tests.
            host.Runtime.Clock.TimeScale = 1f;
            scenes.LoadSceneNow(TestScene.Name);
            host.RunFrames(5);
        }
    }

    // The line under the title when progress cannot be saved: a paper strip with ink letters,
    // drawn in the menu's own look, where the sky and the roof are otherwise.
    [SkippableFact]
    public void The_main_menu_shows_its_notice_when_progress_cannot_be_saved()
    {
        Skip.If(_window.Host == null, WindowFixture.NoDisplay);
        var host = _window.Host!;
        var scenes = host.Runtime.Scenes;
        // The cast holds because the fixture gives the host an in-memory store; the test needs
        // that type to set Problem.
        var prefs = (SunnysideDays.Engine.Storage.InMemoryPreferenceStore)host.Runtime.Prefs;
        try
        {
            GameScenes.RegisterAll(scenes);
            host.Runtime.Prefs.SetInt(SunnysideDays.Game.Frame.PrefsConstants.WELCOME_BONUS_CLAIMED, 1);
            // Set before the menu loads, so the problem is already there when the scene starts.
            prefs.Problem = SunnysideDays.Engine.Storage.StorageProblem.ReadOnlyFile;
            scenes.LoadSceneNow("MainMenu");
            host.RunFrames(20);
            var menu = Capture("main-menu-save-notice.png", 1);

            // The strip spans the middle of the screen between the subtitle and the house.
            var paper = menu.Find(300, 192, 980, 232, c => c.R > 240 && c.G > 235 && c.B > 220);
            var ink = menu.Find(300, 192, 980, 232, c => c.R < 110 && c.G < 90 && c.B < 80);
            // The searched area is 680 by 40, or 27,200 pixels, so paper must fill more than half
            // of it.
            Assert.True(paper.Count > 15000, $"no notice strip under the title ({paper.Count} paper pixels)");
            Assert.True(ink.Count > 1200, $"the notice has no words ({ink.Count} ink pixels)");
        }
        finally
        {
            prefs.Problem = SunnysideDays.Engine.Storage.StorageProblem.None;
            scenes.LoadSceneNow(TestScene.Name);
            host.RunFrames(5);
        }
    }

    private static SunnysideDays.Engine.Core.GameObject Find(SunnysideDays.Engine.Raylib.Hosting.RaylibHost host, string name)
    {
        // Takes the first object with this name, active or not, and throws with the name when
        // there is none, which says more than a later null reference would.
        foreach (var go in host.Runtime.Scenes.AllLiveObjects())
            if (go.Name == name) return go;
        throw new InvalidOperationException($"no object '{name}'");
    }


    /// <summary>
    /// Checks that the capture succeeded, reporting the host's own error text if not, and returns
    /// the decoded pixels. The copy is kept before the caller asserts anything, so a picture that
    /// fails its test can still be looked at.
    /// </summary>
    private PngPixels Capture(string name, int scale)
    {
        var path = Path.Combine(_window.Folder, name);
        var result = _window.Host!.CaptureFrame(path, scale);
        Assert.NotNull(result);
        Assert.True(result!.Value.Saved, result.Value.Error);
        Assert.True(File.Exists(path));
        Keep(path, name);
        return PngPixels.Load(path);
    }

    /// <summary>Copies a screenshot to artifacts/screenshots in the repository, for a person to look at.</summary>
    private void Keep(string path, string name) => ScreenshotFolder.Keep(path, name, _output);

    /// <summary>
    /// Engine colours run from 0 to 1 and captured ones from 0 to 255, hence the scaling. Each
    /// channel must be within the tolerance: with 12, the panel's red of 255 matches 243 and up.
    /// </summary>
    private static bool Near(RColor c, SunnysideDays.Engine.Mathematics.Color e, int tolerance) =>
        Math.Abs(c.R - e.R * 255) <= tolerance && Math.Abs(c.G - e.G * 255) <= tolerance && Math.Abs(c.B - e.B * 255) <= tolerance;
}
