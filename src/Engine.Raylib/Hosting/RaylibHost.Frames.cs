using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using SunnysideDays.Engine.Raylib.Audio;
using SunnysideDays.Engine.Raylib.Platform;
using static Raylib_cs.Raylib;

namespace SunnysideDays.Engine.Raylib.Hosting;

// The frame loop, and the measured runs the frame-time harness and the window tests use.
public sealed partial class RaylibHost
{
    private const float ResumeFrame = 1f / 60f;
    private bool _resuming;
    private bool _afterUndrawn;

    /// <summary>How the last frame's time was spent.</summary>
    public FrameTiming LastFrame { get; private set; }

    /// <summary>
    /// Runs one frame: input, the runtime's step, drawing (and a queued screenshot). False once the
    /// window was closed or the game asked to quit; the caller then disposes the host.
    /// </summary>
    public bool Frame()
    {
        if (_disposed || WindowShouldClose() || Runtime.QuitRequested) return false;
        RaylibTraceLog.Flush();

        // A minimised game is paused and silent: nothing steps, nothing draws, and the loop sleeps
        // instead of spinning. (raylib would block inside its event poll instead, with the music
        // still playing.) A game merely behind another window keeps running: the player may be
        // watching it on a second screen.
        if (IsWindowMinimized())
        {
            (_audio as RaylibAudioDevice)?.SetMuted(true);
            _resuming = true;
            PollInputEvents();
            WaitTime(0.05);
            return true;
        }
        long start = Stopwatch.GetTimestamp();
        // The first frame after a pause would otherwise carry the whole pause (the engine caps it,
        // but a third of a second still jumps); it counts as one ordinary frame instead.
        float dt = _resuming || _afterUndrawn ? ResumeFrame : GetFrameTime();
        _afterUndrawn = false;
        if (_resuming)
        {
            (_audio as RaylibAudioDevice)?.SetMuted(false);
            _resuming = false;
        }

        if (IsKeyPressed(KeyboardKey.F11)) _windowMode.Toggle();
        int width = Math.Max(1, GetRenderWidth()), height = Math.Max(1, GetRenderHeight());
        var pointerScale = new Vector2((float)width / Math.Max(1, GetScreenWidth()), (float)height / Math.Max(1, GetScreenHeight()));
        if (!_options.ScriptedInput) _input.Read(Runtime.Input, pointerScale);
        Runtime.Ui.SetScreenSize(width, height);
        Runtime.Step(dt);
        if (_options.ScriptedInput) Runtime.Input.BeginFrame();
        (_audio as RaylibAudioDevice)?.Update();
        long updated = Stopwatch.GetTimestamp();

        BeginDrawing();
        var capture = Device.TakePending();
        CaptureResult? captured = capture is { } request ? ScreenCapture.Take(request, _painter, Runtime, width, height) : null;
        _painter.Paint(Runtime, width, height, 1f);
        long drawn = Stopwatch.GetTimestamp();
        EndDrawing();
        _collector.FrameDrawn();
        long end = Stopwatch.GetTimestamp();

        LastFrame = new FrameTiming(Ms(start, updated), Ms(updated, drawn), Ms(start, end), _painter.MeshesDrawn, _painter.TrianglesDrawn);
        if (captured is { } result) Device.Report(result);
        return true;
    }

    /// <summary>
    /// Runs one frame of the game of <paramref name="seconds"/> without drawing it: a script plays
    /// ahead to the moment it wants to see at the speed of the headless host. The next drawn frame
    /// counts as one ordinary frame, not as the time spent here.
    /// </summary>
    public void StepUndrawn(float seconds)
    {
        if (_disposed) return;
        RaylibTraceLog.Flush();
        Runtime.Ui.SetScreenSize(Math.Max(1, GetRenderWidth()), Math.Max(1, GetRenderHeight()));
        Runtime.Step(seconds);
        Runtime.Input.BeginFrame();
        (_audio as RaylibAudioDevice)?.Update();
        _afterUndrawn = true;
    }

    /// <summary>
    /// Draws the game as it stands without stepping it: a script that plays ahead undrawn shows
    /// each new scene once, as the game would, so its meshes go up and the renderer lets go of the
    /// scene before. The next drawn frame still counts as one ordinary frame.
    /// </summary>
    public void DrawUnstepped()
    {
        if (_disposed) return;
        int width = Math.Max(1, GetRenderWidth()), height = Math.Max(1, GetRenderHeight());
        BeginDrawing();
        _painter.Paint(Runtime, width, height, 1f);
        EndDrawing();
        _collector.FrameDrawn();
    }

    /// <summary>Runs up to <paramref name="count"/> frames and returns how long each took (fewer if the window closed).</summary>
    public FrameTiming[] RunFrames(int count)
    {
        var timings = new FrameTiming[Math.Max(0, count)];
        int n = 0;
        while (n < timings.Length && Frame()) timings[n++] = LastFrame;
        return n == timings.Length ? timings : timings[..n];
    }

    /// <summary>
    /// Runs frames that only clear the window, in the same window and with the same pacing: the
    /// baseline that a scene's frame time is compared with.
    /// </summary>
    public FrameTiming[] RunEmptyFrames(int count)
    {
        var timings = new FrameTiming[Math.Max(0, count)];
        for (int i = 0; i < timings.Length; i++)
        {
            if (WindowShouldClose()) return timings[..i];
            timings[i] = EmptyFrame();
        }
        return timings;
    }

    /// <summary>One frame that only clears the window; the game does not step.</summary>
    public FrameTiming EmptyFrame()
    {
        long start = Stopwatch.GetTimestamp();
        BeginDrawing();
        ClearBackground(Color.Black);
        long drawn = Stopwatch.GetTimestamp();
        EndDrawing();
        return new FrameTiming(0, Ms(start, drawn), Ms(start, Stopwatch.GetTimestamp()), 0);
    }

    /// <summary>Queues a screenshot of the next frame at <paramref name="scale"/> times the window size, then draws that frame.</summary>
    public CaptureResult? CaptureFrame(string path, int scale = 1)
    {
        if (!Device.CaptureScreen(path, scale)) return null;
        Frame();
        return Device.LastCapture;
    }

    private static double Ms(long from, long to) => (to - from) * 1000.0 / Stopwatch.Frequency;
}
