using System.Numerics;
using SunnysideDays.Engine.Audio;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Diagnostics;
using SunnysideDays.Engine.Input;
using SunnysideDays.Engine.Platform;
using SunnysideDays.Engine.Resources;
using SunnysideDays.Engine.Storage;
using SunnysideDays.Engine.Ui;

namespace SunnysideDays.Engine.Hosting;

/// <summary>
/// Drives a runtime without a window: fixed frame length, scripted input, silent audio, no GPU.
/// Tests build scenes, step for so many seconds and assert; scripted clicks go through the same
/// pointer routing as a real mouse.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float DefaultFrame = 1f / 60f;

    public HeadlessHost(IPreferenceStore? prefs = null, ResourceStore? resources = null, float screenWidth = 1920, float screenHeight = 1080,
        string? assetsFolder = null)
    {
        Log = new GameLog();
        Device = new HeadlessDeviceServices();
        Runtime = new GameRuntime(new RuntimeServices(
            Log,
            prefs ?? new InMemoryPreferenceStore(),
            resources ?? new ResourceStore(assetsFolder, Log),
            new SilentAudioDevice(),
            Device));
        Runtime.Ui.SetScreenSize(screenWidth, screenHeight);
    }

    public GameRuntime Runtime { get; }
    public GameLog Log { get; }
    public HeadlessDeviceServices Device { get; }
    public InputState Input => Runtime.Input;
    public float FrameLength { get; set; } = DefaultFrame;

    /// <summary>Runs one frame with the input as it stands; edges (presses, releases) last one frame.</summary>
    public void Frame()
    {
        Runtime.Step(FrameLength);
        Input.BeginFrame();
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Frame();
    }

    /// <summary>Runs frames until this many real seconds have passed.</summary>
    public void RunSeconds(double seconds)
    {
        int frames = (int)Math.Ceiling(seconds / FrameLength - 1e-6);
        Frames(frames);
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; false if it did not within the limit.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds = 30)
    {
        double elapsed = 0;
        while (!condition())
        {
            if (elapsed >= maxSeconds) return false;
            Frame();
            elapsed += FrameLength;
        }
        return true;
    }

    /// <summary>Presses and releases a key over two frames.</summary>
    public void PressKey(Key key)
    {
        Input.SetKey(key, true);
        Frame();
        Input.SetKey(key, false);
        Frame();
    }

    /// <summary>Moves the pointer to a screen point, presses and releases there (three frames).</summary>
    public void ClickAt(Vector2 point)
    {
        Input.SetMousePosition(point);
        Frame();
        Input.SetMouseButton(MouseButton.Left, true);
        Frame();
        Input.SetMouseButton(MouseButton.Left, false);
        Frame();
    }

    /// <summary>Clicks the centre of a widget as laid out now.</summary>
    public void Click(Component widget) => ClickAt(UiSystem.CenterOf(widget));

    public void Dispose() => Runtime.Dispose();
}
