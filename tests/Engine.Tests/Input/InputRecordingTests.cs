using System.Numerics;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Hosting;
using SunnysideDays.Engine.Input;
using SunnysideDays.Engine.Storage;
using SunnysideDays.Engine.Tests.Support;
using Xunit;

namespace SunnysideDays.Engine.Tests.Input;

/// <summary>
/// A run recorded at the seam where the backend hands each frame's input to the game, and played
/// back on a new runtime: the game must see every frame exactly as it saw it the first time
/// (presses, releases, taps inside one frame, the pointer, a captured mouse's movement, the wheel,
/// the pad, the frame's length and the screen), draw the same random numbers and start from the
/// same store.
/// </summary>
public sealed class InputRecordingTests
{
    // What the game read in each frame: every hook of the input a component reads, the frame's
    // real length, the screen, a random draw and a stored value.
    private sealed class Reader : Component
    {
        public readonly List<string> Seen = new();

        protected internal override void Update()
        {
            var input = Runtime.Input;
            Seen.Add(string.Join(" ",
                $"dt={Runtime.Clock.UnscaledDeltaTime:R}",
                $"W={input.GetKey(Key.W)}/{input.GetKeyDown(Key.W)}/{input.GetKeyUp(Key.W)}",
                $"Space={input.GetKey(Key.Space)}/{input.GetKeyDown(Key.Space)}/{input.GetKeyUp(Key.Space)}",
                $"L={input.GetMouseButton(MouseButton.Left)}/{input.GetMouseButtonDown(MouseButton.Left)}/{input.GetMouseButtonUp(MouseButton.Left)}",
                $"R={input.GetMouseButton(MouseButton.Right)}",
                $"at={input.MousePosition}", $"moved={input.MouseDelta}", $"wheel={input.ScrollWheel:R}",
                $"pad={input.GamepadConnected}/{input.GetPadButtonDown(GamepadButton.South)}/{input.GetPadAxis(GamepadAxis.LeftX):R}",
                $"screen={Runtime.Ui.ScreenWidth}x{Runtime.Ui.ScreenHeight}",
                $"draw={Runtime.Random.Next(1000)}",
                $"coins={Runtime.Prefs.GetInt("TotalCoins", -1)}"));
        }
    }

    private static HeadlessHost NewHost(out Func<Reader> reader)
    {
        var host = new HeadlessHost(new InMemoryPreferenceStore());
        Reader? found = null;
        host.Runtime.Scenes.Register("Probe", scene => found = scene.CreateObject("Reader").AddComponent<Reader>());
        reader = () => found!;
        return host;
    }

    // Each frame: what the backend writes before the frame runs (as the window's reader and the scripts do).
    private static readonly Action<InputState, HeadlessHost>[] Script =
    [
        (i, h) => i.SetKey(Key.W, true),
        (i, h) => i.SetMousePosition(new Vector2(100.25f, 40)),
        (i, h) => { i.SetKey(Key.Space, true); i.SetKey(Key.Space, false); }, // a tap between two frames
        (i, h) => { i.SetMouseButton(MouseButton.Left, true); h.FrameLength = 0.05f; },
        (i, h) => { i.SetMouseButton(MouseButton.Left, false); i.SetKey(Key.W, false); },
        (i, h) => { i.SetMouseButton(MouseButton.Right, true); i.AddMouseDelta(new Vector2(-7.5f, 3)); }, // a captured cursor turns the view
        (i, h) => { i.AddScroll(-1); h.Runtime.Ui.SetScreenSize(1280, 720); },
        (i, h) => { i.SetGamepadConnected(true); i.SetPadButton(GamepadButton.South, true); i.SetPadAxis(GamepadAxis.LeftX, 0.731f); },
        (i, h) => { i.SetPadButton(GamepadButton.South, false); i.SetMousePosition(new Vector2(3, 4)); i.AddMouseDelta(new Vector2(1, 1)); },
        (i, h) => { h.FrameLength = 1f / 60f; },
    ];

    private static (InputRecording Recording, List<string> Seen) Record(string? streamTo = null)
    {
        using var host = NewHost(out var reader);
        host.Runtime.Prefs.SetInt("TotalCoins", 1500);
        var recorder = InputRecorder.Begin(host.Runtime, "Probe", seed: 42, title: "probe", streamTo);
        host.Runtime.Scenes.LoadSceneNow("Probe");
        foreach (var step in Script)
        {
            step(host.Input, host);
            host.Frame();
        }
        host.Frame();
        recorder.Recording.End["last"] = reader().Seen[^1];
        return (recorder.Stop(), reader().Seen);
    }

    private static List<string> Play(InputRecording recording)
    {
        using var host = NewHost(out var reader);
        host.Runtime.Prefs.SetInt("TotalCoins", 7); // the recording's store replaces whatever is there
        InputPlayback.Play(host.Runtime, recording);
        return reader().Seen;
    }

    [Fact]
    public void A_recorded_run_played_back_sees_every_frame_as_it_was()
    {
        var (recording, seen) = Record();
        Assert.Equal(Script.Length + 1, recording.Frames.Count);
        Assert.Contains("coins=1500", seen[0]);
        Assert.Contains(seen, s => s.Contains("Space=False/True/True")); // the tap is in the record
        Assert.Contains(seen, s => s.Contains("screen=1280x720"));
        Assert.Equal(seen, Play(recording));
    }

    [Fact]
    public void A_recording_saved_and_loaded_plays_the_same_and_a_streamed_one_is_the_same_file()
    {
        using var folder = new ScratchFolder();
        var (recording, seen) = Record();
        recording.Title = "a \"quoted\" title";
        recording.StartTexts["Scene To \"Load\""] = "Main Menu";
        recording.Save(folder.PathOf("run.replay"));
        var loaded = InputRecording.Load(folder.PathOf("run.replay"));
        Assert.Equal(recording.Frames, loaded.Frames);
        Assert.Equal(recording.StartInts, loaded.StartInts);
        Assert.Equal("Main Menu", loaded.StartTexts["Scene To \"Load\""]);
        Assert.Equal(recording.End, loaded.End);
        Assert.Equal("a \"quoted\" title", loaded.Title);
        loaded.StartTexts.Remove("Scene To \"Load\"");
        Assert.Equal(seen, Play(loaded));

        var (streamed, _) = Record(folder.PathOf("streamed.replay"));
        Assert.Empty(streamed.Frames); // written to the file, not kept
        Assert.Equal(recording.Frames, InputRecording.Load(folder.PathOf("streamed.replay")).Frames);
    }

    [Fact]
    public void Another_seed_or_a_changed_frame_plays_differently()
    {
        var (recording, seen) = Record();
        recording.Seed = 43;
        Assert.NotEqual(seen, Play(recording));
        recording.Seed = 42;
        recording.Frames[2] = "";
        Assert.NotEqual(seen, Play(recording));
    }

    [Theory]
    [InlineData("not a recording\n")]
    [InlineData(InputRecording.Header + "\nseed many\n")]
    [InlineData(InputRecording.Header + "\nint Coins 5\n")]
    [InlineData(InputRecording.Header + "\nseed 1\n")]
    [InlineData(InputRecording.Header + "\nwhat \"x\"\n")]
    public void A_file_that_is_no_recording_is_refused_with_the_place_it_goes_wrong(string text)
    {
        using var folder = new ScratchFolder();
        folder.Write("bad.replay", text);
        var e = Assert.Throws<InvalidDataException>(() => InputRecording.Load(folder.PathOf("bad.replay")));
        Assert.Contains("bad.replay", e.Message);
    }

    [Fact]
    public void A_frame_with_a_token_the_recorder_never_writes_is_refused()
    {
        var (recording, _) = Record();
        recording.Frames[1] = "k3.1 z9";
        Assert.Throws<FormatException>(() => Play(recording));
    }
}
