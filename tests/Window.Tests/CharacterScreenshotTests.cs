using SunnysideDays.Content.Characters;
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

    [Theory]
    [InlineData(0.9)]
    [InlineData(1.6)]
    public void The_cast_is_drawn_mid_clip(double seconds)
    {
        var host = _window.Host;
        if (host == null)
        {
            _output.WriteLine(WindowFixture.NoDisplay);
            return;
        }
        var scenes = host.Runtime.Scenes;
        try
        {
            scenes.Register(CharacterShowcase.Name, CharacterShowcase.Build);
            scenes.LoadSceneNow(CharacterShowcase.Name);
            host.RunFrames((int)(seconds * 60));
            string name = $"characters-mid-clip-{seconds:0.0}.png";
            var path = Path.Combine(_window.Folder, name);
            var result = host.CaptureFrame(path, 1);
            Assert.NotNull(result);
            Assert.True(result!.Value.Saved, result.Value.Error);
            Keep(path, name);
            var png = PngPixels.Load(path);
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

    private void Keep(string path, string name)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (!File.Exists(Path.Combine(dir.FullName, "SunnysideDays.slnx"))) continue;
            var folder = Path.Combine(dir.FullName, "artifacts", "screenshots");
            Directory.CreateDirectory(folder);
            File.Copy(path, Path.Combine(folder, name), overwrite: true);
            _output.WriteLine($"Screenshot: {Path.Combine(folder, name)}");
            return;
        }
    }
}
