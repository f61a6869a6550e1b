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

    public static void Install(GameLog log)
    {
        _log = log;
        _mainThread = Environment.CurrentManagedThreadId;
        SetTraceLogLevel(TraceLogLevel.Info);
        SetTraceLogCallback(&OnTraceLog);
    }

    /// <summary>Writes the lines that arrived from other threads; the host calls it once a frame.</summary>
    public static void Flush()
    {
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
        if (Environment.CurrentManagedThreadId == _mainThread) Write((TraceLogLevel)level, text);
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
