using SunnysideDays.Engine.Raylib.Hosting;
using SunnysideDays.Engine.Storage;

namespace SunnysideDays.Window.Tests;

/// <summary>
/// One real window for all window tests (raylib allows one per process), showing the test scene.
/// Without a display there is no window, and every test says so and passes.
/// </summary>
public sealed class WindowFixture : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "sunnyside-window-" + Guid.NewGuid().ToString("N"));

    public WindowFixture()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) &&
            string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")) &&
            OperatingSystem.IsLinux())
            return;
        Directory.CreateDirectory(_folder);
        Host = new RaylibHost(new RaylibHostOptions
        {
            Title = "Sunnyside Days window test",
            DataFolder = _folder,
            Preferences = new InMemoryPreferenceStore(),
            LogToConsole = false,
        });
        Host.Start(runtime => runtime.Scenes.Register(TestScene.Name, TestScene.Build), TestScene.Name);
        // Let fonts, meshes and the first frames settle before anything is captured.
        Host.RunFrames(30);
    }

    public RaylibHost? Host { get; }

    public string Folder => _folder;

    public const string NoDisplay = "No display (DISPLAY is not set): the window test did not run. Run it under xvfb-run to see the window.";

    public void Dispose()
    {
        Host?.Dispose();
        try
        {
            if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
            // A temp folder left behind is harmless.
        }
    }
}
