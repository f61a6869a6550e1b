using SunnysideDays.Engine.Storage;

namespace SunnysideDays.Engine.Input;

/// <summary>
/// Records a run at the seam between the backend and the game: each frame, as the runtime begins
/// to step it, its real length, the screen size when it changed and the input the backend wrote
/// (the window's reader or a script), so the window's runs and the scripted ones record alike.
/// </summary>
/// <example>
/// <code>
/// var recorder = InputRecorder.Begin(runtime, "StartupLoading", seed: 7);
/// runtime.Scenes.LoadSceneNow("StartupLoading");
/// ... frames ...
/// recorder.Stop().Save("run.replay");
/// </code>
/// </example>
public sealed class InputRecorder
{
    private readonly GameRuntime _runtime;
    // The first frame is written against a new runtime's input (nothing held, the pointer in the
    // corner), which is what a playback starts from.
    private readonly InputState.Baseline _before = new();
    private float _frameLength = float.NaN;
    private float _width, _height;
    private readonly StreamWriter? _stream;
    private int _frames;
    private bool _stopped;
    private const int FlushEvery = 60;
    // A frame's line, built afresh in the same buffer each frame.
    private readonly System.Text.StringBuilder _line = new(128);

    private InputRecorder(GameRuntime runtime, InputRecording recording, string? streamTo)
    {
        _runtime = runtime;
        Recording = recording;
        StreamPath = streamTo;
        if (streamTo != null)
        {
            _stream = InputRecording.Create(streamTo);
            recording.WriteStart(_stream);
        }
        _width = recording.ScreenWidth;
        _height = recording.ScreenHeight;
    }

    public InputRecording Recording { get; }

    /// <summary>Frames recorded so far.</summary>
    public int FrameCount => _frames;

    /// <summary>The file the frames are written to as they come (a long run is not kept in memory), or null.</summary>
    public string? StreamPath { get; }

    /// <summary>
    /// Starts recording a run that is about to load <paramref name="startScene"/>: copies the store,
    /// seeds the runtime's random numbers, and records every frame from now on. The caller then loads the scene.
    /// With <paramref name="streamTo"/> the frames go to that file as they come instead of into
    /// <see cref="Recording"/>; <see cref="Stop"/> writes the ending and closes it.
    /// </summary>
    /// <exception cref="InvalidOperationException">The store cannot list its values.</exception>
    public static InputRecorder Begin(GameRuntime runtime, string startScene, int seed, string title = "", string? streamTo = null)
    {
        if (runtime.Prefs is not IPreferenceListing listing)
            throw new InvalidOperationException($"A {runtime.Prefs.GetType().Name} cannot list its values to start a recording from.");
        var recording = new InputRecording
        {
            Title = title, Seed = seed, StartScene = startScene, ScreenWidth = runtime.Ui.ScreenWidth, ScreenHeight = runtime.Ui.ScreenHeight,
        };
        foreach (var (key, value) in listing.Ints) recording.StartInts[key] = value;
        foreach (var (key, value) in listing.Texts) recording.StartTexts[key] = value;
        runtime.Reseed(seed);
        var recorder = new InputRecorder(runtime, recording, streamTo);
        runtime.Recorder = recorder;
        return recorder;
    }

    /// <summary>Stops recording and gives the recording (a streamed one gets its <see cref="InputRecording.End"/> written and is closed).</summary>
    public InputRecording Stop()
    {
        if (_runtime.Recorder == this) _runtime.Recorder = null;
        if (_stream != null && !_stopped)
        {
            InputRecording.WriteEnd(_stream, Recording.End);
            _stream.Dispose();
        }
        _stopped = true;
        return Recording;
    }

    /// <summary>Called by the runtime as a frame begins, with the input the backend wrote for it.</summary>
    internal void Capture(float realSeconds)
    {
        var line = _line.Clear();
        if (BitConverter.SingleToInt32Bits(realSeconds) != BitConverter.SingleToInt32Bits(_frameLength))
        {
            line.Append('t').Append(InputState.F(realSeconds));
            _frameLength = realSeconds;
        }
        var ui = _runtime.Ui;
        if (ui.ScreenWidth != _width || ui.ScreenHeight != _height)
        {
            if (line.Length > 0) line.Append(' ');
            line.Append('w').Append(InputState.F(ui.ScreenWidth)).Append(',').Append(InputState.F(ui.ScreenHeight));
            _width = ui.ScreenWidth;
            _height = ui.ScreenHeight;
        }
        _runtime.Input.Encode(_before, line);
        _frames++;
        if (_stream != null)
        {
            InputRecording.WriteFrame(_stream, line);
            // About a second at a time reaches the file, so a run that crashes leaves nearly all of itself.
            if (_frames % FlushEvery == 0) _stream.Flush();
        }
        else Recording.Frames.Add(line.ToString());
    }
}
