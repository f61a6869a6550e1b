using Raylib_cs;
using SunnysideDays.Content.Scenes;
using SunnysideDays.Engine.Raylib.Hosting;
using static Raylib_cs.Raylib;

namespace SunnysideDays.FrameTime;

/// <summary>
/// A launch measured from the process's start to its first frame on screen: the game as a player
/// starts it (the game's own window settings, its preference file, its start-up loading scene), or
/// an empty raylib window with the same window settings. Each prints one line,
/// "start &lt;game|empty&gt; &lt;first frame ms&gt; &lt;peak MiB&gt;", the peak taken once the first
/// screen has settled (the main menu, for the game).
/// </summary>
internal static class StartUp
{
    private const int SettleFrames = 60;

    public static int Game()
    {
        var data = Directory.CreateTempSubdirectory("sunnyside-start-").FullName;
        try
        {
            // What the game's own entry point opens, but with its files in a folder of its own.
            using var host = new RaylibHost(new RaylibHostOptions { Title = "Sunnyside Days", DataFolder = data, LogToConsole = false });
            host.Start(runtime => GameScenes.RegisterAll(runtime.Scenes), "StartupLoading");
            host.Frame();
            double first = ThisProcess.SinceLaunchMs();
            for (int i = 0; i < 1200 && host.Runtime.Scenes.ActiveSceneName != "MainMenu"; i++) host.Frame();
            double menu = ThisProcess.SinceLaunchMs();
            host.RunFrames(SettleFrames);
            Console.WriteLine(MemoryProbe.Take().Line("start-game"));
            Console.WriteLine($"start game {first:F0} {ThisProcess.PeakMiB()} main-menu {menu:F0}");
            return 0;
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine($"the game could not start: {e.Message}");
            return 1;
        }
        finally
        {
            try { Directory.Delete(data, recursive: true); } catch (IOException) { }
        }
    }

    public static int Empty()
    {
        var defaults = new RaylibHostOptions();
        var flags = ConfigFlags.AlwaysRunWindow | ConfigFlags.ResizableWindow;
        if (defaults.Msaa) flags |= ConfigFlags.Msaa4xHint;
        if (defaults.VSync) flags |= ConfigFlags.VSyncHint;
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(flags);
        InitWindow(defaults.Width, defaults.Height, "Sunnyside Days - empty window");
        if (!IsWindowReady())
        {
            Console.Error.WriteLine("the empty window could not be opened");
            return 1;
        }
        SetTargetFPS(defaults.TargetFps);
        BeginDrawing();
        ClearBackground(Color.Black);
        EndDrawing();
        double first = ThisProcess.SinceLaunchMs();
        for (int i = 0; i < SettleFrames; i++)
        {
            BeginDrawing();
            ClearBackground(Color.Black);
            EndDrawing();
        }
        Console.WriteLine(MemoryProbe.Take().Line("start-empty"));
        Console.WriteLine($"start empty {first:F0} {ThisProcess.PeakMiB()}");
        CloseWindow();
        return 0;
    }
}
