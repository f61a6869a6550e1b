using System.Globalization;
using SunnysideDays.Engine.Diagnostics;
using SunnysideDays.Engine.Storage;

namespace SunnysideDays.StoreProbe;

/// <summary>
/// A child process for the store's crash and start-up tests. Verbs:
/// <list type="bullet">
/// <item><c>write &lt;path&gt; (int|text &lt;key&gt; &lt;value&gt;)...</c>: writes the values in order, prints
/// "written" once every write has returned, then waits to be killed (holding the store open).</item>
/// <item><c>batches &lt;path&gt; &lt;keys&gt;</c>: commits batch after batch, each setting the integer keys
/// "k0".."k&lt;keys-1&gt;" and the text key "t" to the batch's number, and prints "committed N" after
/// each; it goes on from the number already stored, until killed.</item>
/// <item><c>report &lt;path&gt; &lt;key&gt;...</c>: opens the store, prints its problem, whether it is
/// durable and the integer under each key ("none" when absent), sets "probe" to 1, and closes it.</item>
/// <item><c>startup</c>: opens the log and the store in the per-user data folder as the game does,
/// prints the folder and the store's problem, writes a value, and closes both.</item>
/// </list>
/// Killed stores are never disposed: whatever survives must have been on disk already.
/// </summary>
public static class Program
{
    public const string WrittenSignal = "written";
    public const string CommittedPrefix = "committed ";
    public const string BatchKeyPrefix = "k";
    public const string BatchTextKey = "t";

    public static int Main(string[] args)
    {
        if (args.Length == 0)
            return Usage();
        try
        {
            return args[0] switch
            {
                "write" when args.Length >= 2 && (args.Length - 2) % 3 == 0 => Write(args[1], args.AsSpan(2)),
                "batches" when args.Length == 3 => Batches(args[1], int.Parse(args[2], CultureInfo.InvariantCulture)),
                "report" when args.Length >= 2 => Report(args[1], args.AsSpan(2)),
                "startup" when args.Length == 1 => Startup(),
                _ => Usage(),
            };
        }
        catch (Exception e)
        {
            // Nothing of the store may throw at its user: if something does, the test must see it.
            Console.Error.WriteLine($"probe failed: {e}");
            return 3;
        }
    }

    private static int Usage()
    {
        Console.Error.WriteLine("usage: StoreProbe write <path> (int|text <key> <value>)... | batches <path> <keys> | report <path> <key>... | startup");
        return 2;
    }

    private static int Write(string path, ReadOnlySpan<string> pairs)
    {
        var store = new SqlitePreferenceStore(path, new GameLog(toConsole: true));
        for (int i = 0; i < pairs.Length; i += 3)
        {
            string key = pairs[i + 1];
            string value = pairs[i + 2];
            switch (pairs[i])
            {
                case "int":
                    store.SetInt(key, int.Parse(value, CultureInfo.InvariantCulture));
                    break;
                case "text":
                    store.SetString(key, value);
                    break;
                default:
                    Console.Error.WriteLine($"unknown kind {pairs[i]}");
                    return 2;
            }
        }

        Console.Out.WriteLine(WrittenSignal);
        Console.Out.Flush();
        WaitForTheEnd();
        GC.KeepAlive(store);
        return 0;
    }

    private static int Batches(string path, int keys)
    {
        var store = new SqlitePreferenceStore(path, new GameLog(toConsole: true));
        if (!store.IsDurable)
        {
            Console.Error.WriteLine($"the store is not durable: {store.Problem}");
            return 4;
        }
        for (int n = store.GetInt(BatchKeyPrefix + "0") + 1; ; n++)
        {
            using (store.BeginBatch())
            {
                for (int k = 0; k < keys; k++)
                    store.SetInt(BatchKeyPrefix + k.ToString(CultureInfo.InvariantCulture), n);
                store.SetString(BatchTextKey, "batch " + n.ToString(CultureInfo.InvariantCulture));
            }
            if (!store.IsDurable)
            {
                Console.Error.WriteLine($"batch {n} did not reach the disk: {store.Problem}");
                return 4;
            }
            Console.Out.WriteLine(CommittedPrefix + n.ToString(CultureInfo.InvariantCulture));
            Console.Out.Flush();
        }
    }

    private static int Report(string path, ReadOnlySpan<string> keys)
    {
        var log = new GameLog(toConsole: true);
        using (var store = new SqlitePreferenceStore(path, log))
        {
            PrintState(store);
            foreach (string key in keys)
                Console.Out.WriteLine($"value {key} {(store.HasKey(key) ? store.GetInt(key).ToString(CultureInfo.InvariantCulture) : "none")}");
            store.SetInt("probe", 1);
            Console.Out.WriteLine($"durable after a write {store.IsDurable}");
        }
        return 0;
    }

    private static int Startup()
    {
        string folder = PreferenceStoreLocation.DataFolder();
        Console.Out.WriteLine($"folder {folder}");
        // As the window host opens them: the log first, with the console, then the store beside it.
        using var log = new GameLog(toConsole: false, Path.Combine(folder, "sunnyside.log"));
        using (var store = new SqlitePreferenceStore(Path.Combine(folder, PreferenceStoreLocation.FileName), log))
        {
            PrintState(store);
            store.SetInt("probe", 1);
            Console.Out.WriteLine($"probe reads {store.GetInt("probe")}");
        }
        Console.Out.WriteLine($"log file {log.HasFile}");
        return 0;
    }

    private static void PrintState(SqlitePreferenceStore store)
    {
        Console.Out.WriteLine($"problem {store.Problem}");
        Console.Out.WriteLine($"durable {store.IsDurable}");
    }

    // Waiting on standard input rather than sleeping: if the test dies before it kills us, the
    // pipe closes and the probe ends instead of lingering on the machine.
    private static void WaitForTheEnd() => Console.In.ReadToEnd();
}
