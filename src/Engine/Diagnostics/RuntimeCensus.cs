using SunnysideDays.Engine.Navigation;
using SunnysideDays.Engine.Packages.Painting;
using SunnysideDays.Engine.Rendering;

namespace SunnysideDays.Engine.Diagnostics;

/// <summary>
/// What a runtime holds at one moment, as its own bookkeeping counts it: the objects and components
/// alive and those reachable in the live scenes, the call lists, timed work, physics, interface and
/// sound registrations, and the meshes and pictures of the process that are still held. Taken at
/// the same place twice (the main menu after one round of levels and after the next), two censuses
/// differ only where something was left behind.
/// </summary>
public readonly record struct RuntimeCensus(
    int ObjectsAlive,
    int ObjectsInScenes,
    int ComponentsAlive,
    int Dispatched,
    int PendingStarts,
    int Sequences,
    int DelayedCalls,
    int Colliders,
    int Bodies,
    int Canvases,
    int Fades,
    int Voices,
    int NavigationSurfaces,
    int NavigationAgents,
    int ChannelCounters,
    int Meshes,
    int Textures)
{
    /// <summary>Counts what <paramref name="runtime"/> holds; with <paramref name="collect"/>, after a full collection (so meshes and pictures count only those still held).</summary>
    public static RuntimeCensus Take(GameRuntime runtime, bool collect = true)
    {
        if (collect) FullCollection();
        int inScenes = 0;
        foreach (var _ in runtime.Scenes.AllLiveObjects()) inScenes++;
        var life = runtime.Lifecycle;
        return new RuntimeCensus(
            life.ObjectsAlive, inScenes, life.ComponentsAlive, life.Dispatched, life.PendingStarts,
            runtime.Sequences.Count, runtime.DelayedCalls.Count,
            runtime.Physics.ColliderCount, runtime.Physics.BodyCount,
            runtime.Ui.CanvasCount, runtime.Ui.FadeCount, runtime.Audio.PlayingCount,
            NavigationSurface.LiveCount, NavigationAgent.LiveCount, ChannelCounter.LiveCount,
            Mesh.AliveCount, Texture.AliveCount);
    }

    /// <summary>Collects everything unreachable, finalizers included, so what is left is what something holds.</summary>
    public static void FullCollection()
    {
        for (int i = 0; i < 2; i++)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
        }
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
    }

    /// <summary>One line per count that differs from <paramref name="before"/>: "Meshes 812 -> 830".</summary>
    public IEnumerable<string> DifferencesFrom(RuntimeCensus before)
    {
        var now = Counts();
        var then = before.Counts();
        for (int i = 0; i < now.Length; i++)
            if (now[i].Value != then[i].Value) yield return $"{now[i].Name} {then[i].Value} -> {now[i].Value}";
    }

    /// <summary>Objects alive that no live scene reaches: destroyed with nothing, or kept by a scene that is gone.</summary>
    public int ObjectsOutsideScenes => ObjectsAlive - ObjectsInScenes;

    private (string Name, int Value)[] Counts() =>
    [
        (nameof(ObjectsAlive), ObjectsAlive), (nameof(ObjectsInScenes), ObjectsInScenes), (nameof(ComponentsAlive), ComponentsAlive),
        (nameof(Dispatched), Dispatched), (nameof(PendingStarts), PendingStarts), (nameof(Sequences), Sequences),
        (nameof(DelayedCalls), DelayedCalls), (nameof(Colliders), Colliders), (nameof(Bodies), Bodies),
        (nameof(Canvases), Canvases), (nameof(Fades), Fades), (nameof(Voices), Voices),
        (nameof(NavigationSurfaces), NavigationSurfaces), (nameof(NavigationAgents), NavigationAgents),
        (nameof(ChannelCounters), ChannelCounters), (nameof(Meshes), Meshes), (nameof(Textures), Textures),
    ];
}
