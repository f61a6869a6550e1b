using SunnysideDays.Content.Scenes;
using SunnysideDays.Engine.Raylib.Hosting;
using Trevolk;

namespace SunnysideDays.App;

/// <summary>Opens the game's window, registers the scenes and starts in the start-up loading scene.</summary>
public static class Program
{
    public static int Main()
    {
        try
        {
            using var host = new RaylibHost(new RaylibHostOptions { Title = "Sunnyside Days" });
            host.Run(runtime => GameScenes.RegisterAll(runtime.Scenes), GameSettings.getStartupLoadingSceneName());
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
