using SunnysideDays.Engine.Diagnostics;
using SunnysideDays.Engine.Storage;

namespace SunnysideDays.StoreProbe;

/// <summary>
/// Usage: StoreProbe &lt;database path&gt; (int|text &lt;key&gt; &lt;value&gt;)...
/// Writes the values in order, prints "written" once every write has returned, then waits to be
/// killed. The store is never disposed: whatever survives must have been on disk already.
/// </summary>
public static class Program
{
    public const string WrittenSignal = "written";

    public static int Main(string[] args)
    {
        if (args.Length < 1 || (args.Length - 1) % 3 != 0)
        {
            Console.Error.WriteLine("usage: StoreProbe <database path> (int|text <key> <value>)...");
            return 2;
        }

        var log = new GameLog(toConsole: true);
        var store = new SqlitePreferenceStore(args[0], log);
        for (int i = 1; i < args.Length; i += 3)
        {
            string key = args[i + 1];
            string value = args[i + 2];
            switch (args[i])
            {
                case "int":
                    store.SetInt(key, int.Parse(value, System.Globalization.CultureInfo.InvariantCulture));
                    break;
                case "text":
                    store.SetString(key, value);
                    break;
                default:
                    Console.Error.WriteLine($"unknown kind {args[i]}");
                    return 2;
            }
        }

        Console.Out.WriteLine(WrittenSignal);
        Console.Out.Flush();

        // Waiting on standard input rather than sleeping: if the test dies before it kills us, the
        // pipe closes and the probe ends instead of lingering on the machine.
        Console.In.ReadToEnd();
        GC.KeepAlive(store);
        return 0;
    }
}
