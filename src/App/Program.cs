using SunnysideDays.Content.Scenes;
using SunnysideDays.Engine.Input;
using SunnysideDays.Engine.Raylib.Hosting;
using SunnysideDays.Engine.Storage;
using Trevolk;

namespace SunnysideDays.App;

/// <summary>
/// Opens the game's window, registers the scenes and starts in the start-up loading scene. A test
/// build ("isTestBuild" in the settings) records the run as it goes to last-run.replay beside the
/// log, so a fault a tester meets can be played again headless (see the README).
/// </summary>
public static class Program
{
    public const string RecordFileName = "last-run.replay";

    public static int Main()
    {
        try
        {
            using var host = new RaylibHost(new RaylibHostOptions { Title = "Sunnyside Days" });
            InputRecorder? recorder = null;
            string first = GameSettings.getStartupLoadingSceneName();
            host.Start(runtime =>
            {
                GameScenes.RegisterAll(runtime.Scenes);
                if (GameSettings.getIsTestBuild())
                    recorder = InputRecorder.Begin(runtime, first, Environment.TickCount, "a run in the window",
                        Path.Combine(PreferenceStoreLocation.DataFolder(), RecordFileName));
            }, first);
            try
            {
                host.Run();
            }
            finally
            {
                recorder?.Stop();
            }
            return 0;
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine($"Sunnyside Days could not start: {e.Message}");
            return 1;
        }
        catch (Exception e)
        {
            // Whatever got this far is a fault of ours: said plainly, with the trace for a report,
            // rather than the runtime's abort.
            Console.Error.WriteLine($"Sunnyside Days stopped on an unexpected error: {e}");
            return 2;
        }
    }
}
