using System.Runtime.InteropServices;

namespace SunnysideDays.Engine.Raylib.Hosting;

/// <summary>
/// Gives the memory of a scene change back: a full collection when the new scene has been built,
/// and another once its first frame is drawn, each followed by handing the C allocator's free
/// pages back to the system.
/// </summary>
/// <remarks>
/// <para>
/// Building a scene leaves its garbage (the builders' arrays, the objects of the scene before)
/// and spends most of the collector's allowance; the next collection would then come a little way
/// into play, at whatever moment a few more bytes are asked for. Collected in the frames that
/// already carry the load and the first uploads (a few milliseconds beside hundreds), play starts
/// with a full allowance and the few bytes a level asks for now and then (a new line of text, a
/// timer) do not bring a collection for a long while.
/// </para>
/// <para>
/// Two collections, because neither moment frees everything: right after the swap the
/// renderers' lists of the last frame still point at the scene before, so a level being left
/// stays alive through it; once the new scene is drawn those lists point at it instead, but by
/// then its meshes have gone up to the GPU on top of the building's garbage. The first frees the
/// garbage before the uploads, the second the scene before (in the aggressive mode, which also
/// compacts the large-object heap, where the meshes' arrays live, and returns its emptied pages).
/// </para>
/// <para>
/// The GL driver (software GL above all) keeps uploaded meshes and textures in memory of the C
/// allocator, and its threads each allocate from arenas of their own: when a scene's meshes are
/// released the freed pages stay with the process unless they are handed back.
/// </para>
/// </remarks>
internal sealed class LoadCollector
{
    private bool _afterDraw;
    private bool _first = true;
    private bool _canTrim = OperatingSystem.IsLinux();

    /// <summary>A scene has been swapped in (inside the frame that built it).</summary>
    public void SceneSwapped()
    {
        Collect(GCCollectionMode.Forced);
        // The first scene replaces nothing: its first frame, the one a player waits for, carries
        // no second collection.
        _afterDraw = !_first;
        _first = false;
    }

    /// <summary>A frame has been drawn; the first one after a swap collects again.</summary>
    public void FrameDrawn()
    {
        if (!_afterDraw) return;
        _afterDraw = false;
        Collect(GCCollectionMode.Aggressive);
    }

    private void Collect(GCCollectionMode mode)
    {
        // Aggressive once the scene before can go: it also compacts the large-object heap and
        // returns the emptied pages, at the price of committing them again as play needs them.
        GC.Collect(GC.MaxGeneration, mode, blocking: true, compacting: true);
        if (!_canTrim) return;
        try
        {
            malloc_trim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc (musl has no such call): its allocator keeps what it keeps.
            _canTrim = false;
        }
    }

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int malloc_trim(nuint pad);
}
