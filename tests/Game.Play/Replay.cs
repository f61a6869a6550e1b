using SunnysideDays.Engine.Input;
using SunnysideDays.Game.Frame;
using SunnysideDays.Tests.Support;

namespace SunnysideDays.Game.Play;

/// <summary>
/// A recorded run played back headless on a new game: the same store, seed and first scene, then
/// every recorded frame. It should end where the recorded run ended (<see cref="RunEnding"/>).
/// </summary>
public static class Replay
{
    /// <summary>The command that replays a saved record, for failure messages and the README.</summary>
    public static string Command(string path) => $"dotnet run --project tests/Soak -- replay \"{path}\"";

    /// <summary>Plays the recording back; gives what the playback ended in and what went wrong on the way.</summary>
    public static (SortedDictionary<string, string> End, List<string> Faults) Play(InputRecording recording)
    {
        using var game = new GameHost();
        using var watch = new PlayWatch(game.Host.Runtime);
        GameController.levelCompleteStatus = LevelCompleteStatus.Successful;
        InputPlayback.Play(game.Host.Runtime, recording, watch.AfterFrame);
        return (RunEnding.Of(game.Host.Runtime, watch), watch.Faults);
    }

    /// <summary>Plays the recording back and gives every way its ending differs from the recorded one (none: it replays).</summary>
    public static List<string> Differences(InputRecording recording) => RunEnding.Differences(recording.End, Play(recording).End);
}
