using SunnysideDays.Engine.Core;

namespace SunnysideDays.Game.Tasks;

/// <summary>
/// The single instance of a level's manager when every level of the gameplay scene is built at
/// once: each copy registers when it is created, as managers do, and again whenever its level
/// comes on; when the registered copy goes off with its level, the copy that is still running
/// (the level being played) takes its place. Without this the last level built would keep the
/// place of the one being played.
/// </summary>
internal sealed class RunningInstance<T> where T : Component
{
    private readonly List<T> _running = new();

    public T? Current { get; private set; }

    /// <summary>At creation and each time the copy comes on.</summary>
    public void Register(T copy)
    {
        _running.Remove(copy);
        _running.Add(copy);
        Current = copy;
    }

    /// <summary>When the copy goes off or is destroyed.</summary>
    public void Leave(T copy, bool destroyed)
    {
        _running.Remove(copy);
        if (!ReferenceEquals(Current, copy)) return;
        Current = null;
        for (int i = _running.Count - 1; i >= 0 && Current == null; i--)
            if (_running[i].IsActiveAndEnabled && _running[i].Runtime == copy.Runtime) Current = _running[i];
        if (Current == null && !destroyed) Current = copy;
    }
}
