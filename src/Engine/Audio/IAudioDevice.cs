namespace SunnysideDays.Engine.Audio;

/// <summary>
/// The sound output. The engine keeps all timing itself (what plays and for how long); a device
/// only makes it audible, so a missing device changes nothing but the silence.
/// </summary>
public interface IAudioDevice
{
    bool IsAudible { get; }
    void Play(int voice, AudioClip clip, bool loop, float volume);
    void Stop(int voice);
    void SetVolume(int voice, float volume);
    void SetMasterVolume(float volume);

    /// <summary>Plays a voice faster and higher (above 1) or slower and lower; a device that cannot leaves it as it is.</summary>
    void SetPitch(int voice, float pitch) { }
}
