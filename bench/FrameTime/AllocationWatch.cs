using System.Collections.Concurrent;
using System.Diagnostics.Tracing;

namespace SunnysideDays.FrameTime;

/// <summary>
/// What a frame that allocated much allocated: the runtime's allocation samples (one for about
/// every 100 KB a thread allocates, naming the type of the allocation that crossed the mark),
/// kept while the harness measures with <c>--allocations</c>.
/// </summary>
internal sealed class AllocationWatch : EventListener
{
    private const int AllocationTickEvent = 10;
    private const long GcKeyword = 0x1;

    private readonly ConcurrentQueue<(string Type, long Bytes)> _samples = new();

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventId != AllocationTickEvent || e.Payload == null || e.PayloadNames == null) return;
        int type = e.PayloadNames.IndexOf("TypeName");
        int amount = e.PayloadNames.IndexOf("AllocationAmount64");
        _samples.Enqueue((type >= 0 ? e.Payload[type] as string ?? "?" : "?", amount >= 0 && e.Payload[amount] is ulong a ? (long)a : 0));
    }

    /// <summary>The samples since the last call, summed by type, largest first.</summary>
    public string Take()
    {
        // The samples arrive on the runtime's event thread a moment after the allocation.
        Thread.Sleep(50);
        var byType = new Dictionary<string, long>();
        while (_samples.TryDequeue(out var s)) byType[s.Type] = byType.GetValueOrDefault(s.Type) + s.Bytes;
        return string.Join(", ", byType.OrderByDescending(p => p.Value).Select(p => $"{p.Key} {p.Value / 1024} KB"));
    }
}
