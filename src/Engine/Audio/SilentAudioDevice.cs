namespace SunnysideDays.Engine.Audio;

/// <summary>The device of headless runs and of machines without sound output.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    public bool IsAudible => false;
    public void Play(int voice, AudioClip clip, bool loop, float volume) { }
    public void Stop(int voice) { }
    public void SetVolume(int voice, float volume) { }
    public void SetMasterVolume(float volume) { }
}
