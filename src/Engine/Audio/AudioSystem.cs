namespace SunnysideDays.Engine.Audio;

/// <summary>
/// Tracks every playing voice in real time (sound is not slowed by the game time scale) and
/// forwards it to the device. The listener volume scales everything.
/// </summary>
public sealed class AudioSystem
{
    private readonly IAudioDevice _device;
    private readonly List<Voice> _voices = new();
    private int _nextVoice;
    private float _listenerVolume = 1f;
    private float _masterVolume = 1f;

    private sealed class Voice
    {
        public int Id;
        public required AudioClip Clip;
        public bool Loop;
        public double Elapsed;
        public AudioSource? Source;
    }

    internal AudioSystem(IAudioDevice device) => _device = device;

    public IAudioDevice Device => _device;

    /// <summary>Global volume from 0 to 1 (0 silences the game, as while paused).</summary>
    public float ListenerVolume
    {
        get => _listenerVolume;
        set
        {
            _listenerVolume = Math.Clamp(value, 0f, 1f);
            _device.SetMasterVolume(OutputVolume);
        }
    }

    /// <summary>
    /// The player's own volume setting from 0 to 1. It multiplies the listener volume, so the game
    /// silencing itself for a pause and the player turning it down do not overwrite each other.
    /// </summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set
        {
            _masterVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
            _device.SetMasterVolume(OutputVolume);
        }
    }

    /// <summary>What the device plays at: the listener volume times the player's volume.</summary>
    public float OutputVolume => _listenerVolume * _masterVolume;

    /// <summary>Clips started, in order, for tests and the developer log.</summary>
    public event Action<AudioClip>? ClipStarted;

    public int PlayingCount => _voices.Count;

    internal int Play(AudioClip clip, bool loop, float volume, AudioSource? source)
    {
        var voice = new Voice { Id = ++_nextVoice, Clip = clip, Loop = loop, Source = source };
        _voices.Add(voice);
        _device.Play(voice.Id, clip, loop, volume);
        ClipStarted?.Invoke(clip);
        return voice.Id;
    }

    internal void Stop(int id)
    {
        for (int i = 0; i < _voices.Count; i++)
        {
            if (_voices[i].Id != id) continue;
            _voices.RemoveAt(i);
            _device.Stop(id);
            return;
        }
    }

    internal void SetVolume(int id, float volume) => _device.SetVolume(id, volume);

    internal void SetPitch(int id, float pitch) => _device.SetPitch(id, pitch);

    internal bool IsPlaying(int id)
    {
        foreach (var v in _voices)
            if (v.Id == id) return true;
        return false;
    }

    internal double Elapsed(int id)
    {
        foreach (var v in _voices)
            if (v.Id == id) return v.Elapsed;
        return 0;
    }

    /// <summary>Advances the voices by a frame of real time; voices that reached their end stop.</summary>
    internal void Tick(float realSeconds)
    {
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            var v = _voices[i];
            v.Elapsed += realSeconds;
            if (v.Loop || v.Elapsed < v.Clip.Length) continue;
            _voices.RemoveAt(i);
            _device.Stop(v.Id);
        }
    }

    public void StopAll()
    {
        foreach (var v in _voices) _device.Stop(v.Id);
        _voices.Clear();
    }
}
