using SunnysideDays.Engine.Core;

namespace SunnysideDays.Engine.Audio;

/// <summary>Plays a clip (or one-shot clips) from its object; stops when switched off or destroyed.</summary>
public sealed class AudioSource : Component
{
    private int _voice;
    private readonly List<int> _oneShots = new();
    private float _volume = 1f;
    private float _pitch = 1f;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnAwake { get; set; }

    /// <summary>
    /// Lets what is playing finish when the source stops running (its scene unloads), instead of
    /// cutting it off: a button's click that also changes the scene is still heard whole.
    /// </summary>
    public bool PlaysOut { get; set; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (_voice != 0) Runtime.Audio.SetVolume(_voice, _volume);
        }
    }

    /// <summary>
    /// How fast and high the clip plays: 1 as recorded, 2 an octave up. Meant for looping sounds
    /// (an engine that climbs with speed); the engine's timing of a clip does not follow it.
    /// </summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = Math.Clamp(value, 0.25f, 4f);
            if (_voice != 0) Runtime.Audio.SetPitch(_voice, _pitch);
        }
    }

    public bool IsPlaying => _voice != 0 && Runtime.Audio.IsPlaying(_voice);

    /// <summary>Seconds played of the current clip.</summary>
    public float Time => _voice != 0 ? (float)Runtime.Audio.Elapsed(_voice) : 0f;

    public void Play()
    {
        Stop();
        if (Clip == null || !IsActiveAndEnabled) return;
        _voice = Runtime.Audio.Play(Clip, Loop, _volume, this);
        if (_pitch != 1f) Runtime.Audio.SetPitch(_voice, _pitch);
    }

    public void Stop()
    {
        if (_voice == 0) return;
        Runtime.Audio.Stop(_voice);
        _voice = 0;
    }

    /// <summary>Plays a clip over whatever this source plays, without replacing it.</summary>
    public void PlayOneShot(AudioClip? clip)
    {
        if (clip == null || !IsActiveAndEnabled) return;
        _oneShots.RemoveAll(id => !Runtime.Audio.IsPlaying(id));
        _oneShots.Add(Runtime.Audio.Play(clip, false, _volume, this));
    }

    /// <summary>Fires when the source starts running: plays its clip if set to play on creation.</summary>
    protected internal override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    /// <summary>Fires when the source stops running: its sounds stop with it.</summary>
    protected internal override void OnDisable()
    {
        if (PlaysOut)
        {
            // The voices run on in the audio system and end with their clips.
            _voice = 0;
            _oneShots.Clear();
            return;
        }
        Stop();
        foreach (var id in _oneShots) Runtime.Audio.Stop(id);
        _oneShots.Clear();
    }
}
