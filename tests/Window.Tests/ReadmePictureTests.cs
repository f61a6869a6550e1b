using SunnysideDays.Content.Scenes;
using SunnysideDays.Engine;
using SunnysideDays.Engine.Diagnostics;
using SunnysideDays.Engine.Raylib.Hosting;
using SunnysideDays.Game.Frame;
using SunnysideDays.Game.Play;
using Xunit;
using Xunit.Abstractions;

namespace SunnysideDays.Window.Tests;

/// <summary>
/// The pictures the README shows, taken in the real window at 640 x 360: each menu scene, and
/// each story level at the first moment of its task, reached by the level's own play script from
/// the start of the game. A normal run checks them and throws them away; with SUNNYSIDE_PICTURES=1
/// they are written to docs/pictures (to be committed when the game's look has changed).
/// </summary>
public sealed class ReadmePictureTests : IClassFixture<WindowFixture>
{
    private const int Width = 640, Height = 360;

    private readonly WindowFixture _window;
    private readonly ITestOutputHelper _output;

    public ReadmePictureTests(WindowFixture window, ITestOutputHelper output)
    {
        _window = window;
        _output = output;
    }

    // "LevelSelection Story" is the selection after Story is chosen: the day's levels, the first few played.
    public static TheoryData<string> MenuScenes => new() { "MainMenu", "LevelSelection", "LevelSelection Story", "Garage", "GameComplete" };

    public static TheoryData<string> Levels => new(StoryLevelScripts.All.Select(l => l.Name));

    private static bool Writing => Environment.GetEnvironmentVariable("SUNNYSIDE_PICTURES") == "1";

    [SkippableTheory]
    [MemberData(nameof(MenuScenes))]
    public void A_picture_of_each_menu_scene(string scene)
    {
        var host = _window.Host;
        Skip.If(host == null, WindowFixture.NoDisplay);
        InSmallWindow(host!, () =>
        {
            ReturningPlayer.Prepare(host!.Runtime.Prefs);
            host.Runtime.Prefs.SetInt(PrefsConstants.UNLOCKED_LEVELS_COUNT, 3);
            host.Runtime.Scenes.LoadSceneNow(scene.Split(' ')[0]);
            host.RunFrames(45);
            if (scene.EndsWith(" Story"))
            {
                Find(host, "Story Button").GetComponent<SunnysideDays.Engine.Ui.Button>()!.Click();
                host.RunFrames(45);
            }
            // The result screen opens with a promotion of the makers' other games; the picture is
            // of the screen behind it, as a player sees it after "Not now".
            if (host.Runtime.Scenes.AllLiveObjects().FirstOrDefault(go => go.Name == "Promotion Close Button" && go.ActiveInHierarchy) is { } close)
            {
                close.GetComponent<SunnysideDays.Engine.Ui.Button>()!.Click();
                host.RunFrames(30);
            }
            Picture(host, $"menu-{Slug(scene)}.png");
        });
    }

    [SkippableTheory]
    [MemberData(nameof(Levels))]
    public void A_picture_of_each_story_level_at_its_task(string level)
    {
        var host = _window.Host;
        Skip.If(host == null, WindowFixture.NoDisplay);
        var entry = StoryLevelScripts.All.Single(l => l.Name == level);
        InSmallWindow(host!, () =>
        {
            var run = new StoryRun(new GamePlayer(new Loop(host!)), entry.Position);
            run.WaitForObjective();
            run.ConfirmObjective();
            entry.Create(run).PlayToTask();
            host.RunFrames(40);
            Picture(host, $"level-{entry.Position + 1:00}-{Slug(entry.Name)}.png");
        });
    }

    private void InSmallWindow(RaylibHost host, Action take)
    {
        var scenes = host.Runtime.Scenes;
        try
        {
            GameScenes.RegisterAll(scenes);
            host.Resize(Width, Height);
            for (int i = 0; i < 120 && host.RenderSize != (Width, Height); i++) host.Frame();
            Assert.Equal((Width, Height), host.RenderSize);
            take();
            Assert.DoesNotContain(host.Log.Recent, line => line.Level == LogLevel.Error);
        }
        finally
        {
            host.Runtime.Clock.TimeScale = 1f;
            host.Runtime.Prefs.SetInt(PrefsConstants.SELECTED_LEVEL, 0);
            host.Runtime.Prefs.SetInt(PrefsConstants.UNLOCKED_LEVELS_COUNT, 0);
            scenes.LoadSceneNow(TestScene.Name);
            AdsAndInterfaceScreenshotTests.ClearSurvivors(host);
            host.Resize(1280, 720);
            for (int i = 0; i < 120 && host.RenderSize != (1280, 720); i++) host.Frame();
        }
    }

    private void Picture(RaylibHost host, string name)
    {
        var path = Path.Combine(_window.Folder, name);
        var result = host.CaptureFrame(path, 1);
        Assert.NotNull(result);
        Assert.True(result!.Value.Saved, result.Value.Error);
        var png = PngPixels.Load(path);
        Assert.Equal((Width, Height), (png.Width, png.Height));
        Assert.True(png.DistinctColors() > 300, $"{name}: only {png.DistinctColors()} colours");
        if (!Writing)
        {
            ScreenshotFolder.Keep(path, name, _output);
            return;
        }
        var folder = Path.Combine(Checkout(), "docs", "pictures");
        Directory.CreateDirectory(folder);
        File.Copy(path, Path.Combine(folder, name), overwrite: true);
        _output.WriteLine($"README picture: {Path.Combine(folder, name)}");
    }

    private static SunnysideDays.Engine.Core.GameObject Find(RaylibHost host, string name) =>
        host.Runtime.Scenes.AllLiveObjects().First(go => go.Name == name && go.ActiveInHierarchy);

    private static string Checkout()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "SunnysideDays.slnx"))) return dir.FullName;
        throw new InvalidOperationException("The checkout with SunnysideDays.slnx was not found above the test's folder.");
    }

    private static string Slug(string text) =>
        string.Concat(text.Replace(" ", "").Select(c => char.IsUpper(c) ? "-" + char.ToLowerInvariant(c) : c.ToString())).Trim('-');

    // The script's frames step the window's game without drawing, at the headless frame length.
    private sealed class Loop(RaylibHost host) : IPlayLoop
    {
        public GameRuntime Runtime => host.Runtime;

        public float FrameLength => 1f / 60f;

        public void Frame() => host.StepUndrawn(FrameLength);
    }
}
