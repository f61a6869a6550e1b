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
}
