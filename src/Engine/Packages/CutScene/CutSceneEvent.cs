using SunnysideDays.Engine.Events;

namespace SunnysideDays.Engine.Packages.CutScene;

/// <summary>Something a cut-scene does at a moment of its playback: a sound, an animation, a switch.</summary>
public sealed class CutSceneEvent
{
    /// <summary>Seconds of scaled game time from the start of the cut-scene.</summary>
    public float Time { get; set; }

    /// <summary>Invoked once per playback (once per pass when looping) as the playback passes <see cref="Time"/>.</summary>
    public EventHook Hook { get; } = new();
}
