using Raylib_cs;
using SunnysideDays.Engine.Audio;
using SunnysideDays.Engine.Diagnostics;
using static Raylib_cs.Raylib;

namespace SunnysideDays.Engine.Raylib.Audio;

/// <summary>
/// Sound through raylib. Each clip becomes one sound the first time it plays; every voice plays an
/// alias of it, so the same clip can overlap itself. The engine keeps the timing (it stops a voice
/// when its clip has played out), the device only restarts looping voices that reached their end.
/// </summary>
public sealed unsafe class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private readonly GameLog _log;
    private readonly Dictionary<AudioClip, Sound> _sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Voice> _voices = new();
    private float _master = 1f;
    private bool _muted;

    private sealed class Voice
    {
        public Sound Alias;
        public bool Loop;
    }

    private RaylibAudioDevice(GameLog log) => _log = log;

    /// <summary>
    /// Opens the default sound output. Without one (a server, Xvfb in CI) the game gets the silent
    /// device, which keeps the same timing.
    /// </summary>
    public static IAudioDevice Open(GameLog log)
    {
        InitAudioDevice();
        if (IsAudioDeviceReady())
        {
            log.Info("Sound output opened.");
            return new RaylibAudioDevice(log);
        }
        log.Info("No sound output could be opened; the game runs silently.");
        return new SilentAudioDevice();
    }

    public bool IsAudible => true;

    public int VoiceCount => _voices.Count;

    public void Play(int voice, AudioClip clip, bool loop, float volume)
    {
        Stop(voice);
        if (!_sounds.TryGetValue(clip, out var sound))
        {
            sound = Load(clip);
            _sounds[clip] = sound;
        }
        if (sound.FrameCount == 0) return;
        var alias = LoadSoundAlias(sound);
        SetSoundVolume(alias, Math.Clamp(volume, 0f, 1f));
        PlaySound(alias);
        _voices[voice] = new Voice { Alias = alias, Loop = loop };
    }

    public void Stop(int voice)
    {
        if (!_voices.Remove(voice, out var v)) return;
        StopSound(v.Alias);
        UnloadSoundAlias(v.Alias);
    }

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v)) SetSoundVolume(v.Alias, Math.Clamp(volume, 0f, 1f));
    }

    public void SetPitch(int voice, float pitch)
    {
        if (_voices.TryGetValue(voice, out var v)) SetSoundPitch(v.Alias, Math.Clamp(pitch, 0.25f, 4f));
    }

    public void SetMasterVolume(float volume)
    {
        _master = Math.Clamp(volume, 0f, 1f);
        if (!_muted) Raylib_cs.Raylib.SetMasterVolume(_master);
    }

    /// <summary>Silences everything without forgetting the game's own volume (while the window is minimised).</summary>
    public void SetMuted(bool muted)
    {
        if (_muted == muted) return;
        _muted = muted;
        Raylib_cs.Raylib.SetMasterVolume(muted ? 0f : _master);
    }

    /// <summary>Restarts looping voices that reached their end; the host calls it once per frame.</summary>
    public void Update()
    {
        foreach (var (_, v) in _voices)
            if (v.Loop && !IsSoundPlaying(v.Alias))
                PlaySound(v.Alias);
    }

    private Sound Load(AudioClip clip)
    {
        var pcm = clip.Pcm;
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.FrameCount,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = (uint)clip.Channels,
                Data = data,
            };
            // raylib copies the samples into its own buffer, so the pinned array may go after this.
            var sound = LoadSoundFromWave(wave);
            if (sound.FrameCount == 0) _log.Error($"The sound '{clip.Name}' could not be loaded.");
            return sound;
        }
    }

    public void Dispose()
    {
        foreach (var (_, v) in _voices)
        {
            StopSound(v.Alias);
            UnloadSoundAlias(v.Alias);
        }
        _voices.Clear();
        foreach (var sound in _sounds.Values) UnloadSound(sound);
        _sounds.Clear();
        CloseAudioDevice();
    }
}
