using SunnysideDays.Engine.Audio;
using SunnysideDays.Engine.Core;

namespace Trevolk;

/// <summary>
/// The interface sounds of a scene: the click of every button, on a source of its own so a new
/// click cuts off the last one, and short event sounds (success, failure, a finished task) on a
/// second source where they overlap freely. Every other component reaches it through
/// <see cref="Instance"/>; the next scene's manager takes that place.
/// </summary>
public sealed class SoundManager : Component
{
    public static SoundManager? Instance { get; private set; }

    public AudioSource? buttonClickSource;
    public AudioSource? eventSource;

    /// <summary>Fires when the scene's manager is created: it becomes the single instance.</summary>
    protected override void Awake() => Instance = this;

    /// <summary>Fires when the manager is destroyed with its scene.</summary>
    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Fires on the manager's first frame: the two sources are made on its own object.</summary>
    protected override void Start() => EnsureSources();

    public void playButtonClickSound()
    {
        EnsureSources();
        // Play restarts the clip, so a second press in quick succession is heard from its start.
        if (buttonClickSource!.IsPlaying) buttonClickSource.Stop();
        buttonClickSource.Play();
    }

    /// <summary>Plays a clip once on the event source, over whatever already sounds there.</summary>
    public void PlayClip(AudioClip? clip)
    {
        EnsureSources();
        eventSource!.PlayOneShot(clip);
    }

    // A button pressed by a component that took its first frame before this one still clicks.
    private void EnsureSources()
    {
        if (buttonClickSource == null)
        {
            buttonClickSource = GameObject.AddComponent(new AudioSource { Loop = false, PlayOnAwake = false, PlaysOut = true });
            buttonClickSource.Clip = GameSettings.getButtonClickSound();
        }
        eventSource ??= GameObject.AddComponent(new AudioSource { Loop = false, PlayOnAwake = false, PlaysOut = true });
    }
}
