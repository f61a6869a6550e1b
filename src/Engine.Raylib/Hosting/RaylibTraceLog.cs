using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using SunnysideDays.Engine.Diagnostics;
using static Raylib_cs.Raylib;

namespace SunnysideDays.Engine.Raylib.Hosting;

/// <summary>
/// Sends raylib's own log lines into the game's log. raylib calls back from native code, sometimes
/// from its audio thread, so lines are queued and written to the log on the main thread.
/// </summary>
internal static unsafe class RaylibTraceLog
{
    private static readonly ConcurrentQueue<(TraceLogLevel Level, string Text)> Pending = new();
    private static GameLog? _log;
    private static int _mainThread;
    private static volatile bool _holding;

    public static void Install(GameLog log)
    {
        _log = log;
        _mainThread = Environment.CurrentManagedThreadId;
        SetTraceLogLevel(TraceLogLevel.Info);
        SetTraceLogCallback(&OnTraceLog);
    }

    /// <summary>
    /// Queues every line, the main thread's too, until <see cref="Release"/>: while another thread
    /// writes to the log (the host opens the preference file while the window opens), the main
    /// thread must not write to it at the same time.
    /// </summary>
    public static void Hold() => _holding = true;

    /// <summary>Ends a <see cref="Hold"/> and writes what was queued.</summary>
    public static void Release()
    {
        _holding = false;
        Flush();
    }

    /// <summary>Writes the lines that arrived from other threads; the host calls it once a frame.</summary>
    public static void Flush()
    {
        if (_holding) return;
        while (Pending.TryDequeue(out var line)) Write(line.Level, line.Text);
    }

    public static void Uninstall()
    {
        Flush();
        SetTraceLogCallback((delegate* unmanaged[Cdecl]<int, sbyte*, sbyte*, void>)null);
        _log = null;
    }

    // Fires whenever raylib writes a log line, on whichever thread raylib is running.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnTraceLog(int level, sbyte* format, sbyte* args)
    {
        string text;
        try
        {
            text = Logging.GetLogMessage((nint)format, (nint)args);
        }
        catch (Exception)
        {
            // Formatting the arguments is best effort; the format itself still says what happened.
            text = Marshal.PtrToStringUTF8((nint)format) ?? "";
        }
        if (Environment.CurrentManagedThreadId == _mainThread && !_holding) Write((TraceLogLevel)level, text);
        else Pending.Enqueue(((TraceLogLevel)level, text));
    }

    private static void Write(TraceLogLevel level, string text)
    {
        var log = _log;
        if (log == null) return;
        if (level >= TraceLogLevel.Error) log.Error("raylib: " + text);
        else if (level == TraceLogLevel.Warning) log.Info("raylib warning: " + text);
        else log.Info("raylib: " + text);
    }
}
