using System.Text;

namespace SunnysideDays.Engine.Input;

/// <summary>
/// Plays a recorded run again on a runtime of its own: the recorded store, the seed and the first
/// scene, then every frame with its recorded length and input, as the backend gave them.
/// </summary>
public static class InputPlayback
{
    /// <summary>Prepares <paramref name="runtime"/> (fresh, with nothing loaded yet) as the recording started and loads its first scene.</summary>
    public static void Start(GameRuntime runtime, InputRecording recording)
    {
        recording.RestorePrefs(runtime.Prefs);
        runtime.Reseed(recording.Seed);
        runtime.Ui.SetScreenSize(recording.ScreenWidth, recording.ScreenHeight);
        runtime.Scenes.LoadSceneNow(recording.StartScene);
    }

    /// <summary>Runs recorded frame <paramref name="index"/> (frames run in order, each once).</summary>
    /// <exception cref="FormatException">The frame's line is not one a recorder writes.</exception>
    public static void Step(GameRuntime runtime, InputRecording recording, int index, ref float frameLength)
    {
        var input = new StringBuilder();
        foreach (var token in recording.Frames[index].Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            switch (token[0])
            {
                case 't':
                    frameLength = InputState.P(token[1..]);
                    break;
                case 'w':
                    int comma = token.IndexOf(',');
                    runtime.Ui.SetScreenSize(InputState.P(token[1..comma]), InputState.P(token[(comma + 1)..]));
                    break;
                default:
                    if (input.Length > 0) input.Append(' ');
                    input.Append(token);
                    break;
            }
        }
        runtime.Input.Decode(input.ToString());
        runtime.Step(frameLength);
        runtime.Input.BeginFrame();
    }

    /// <summary>Starts and runs the whole recording; <paramref name="afterFrame"/> sees the game after each frame.</summary>
    public static void Play(GameRuntime runtime, InputRecording recording, Action? afterFrame = null)
    {
        Start(runtime, recording);
        float frameLength = 0;
        for (int i = 0; i < recording.Frames.Count; i++)
        {
            Step(runtime, recording, i, ref frameLength);
            afterFrame?.Invoke();
        }
    }
}
