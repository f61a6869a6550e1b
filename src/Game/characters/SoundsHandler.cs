using SunnysideDays.Engine.Audio;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Timing;

namespace SunnysideDays.Game.Characters;

/// <summary>
/// The level's voice lines and sounds by type: one clip at a time through one source, and timed
/// sequences of clips in which each starts when the previous one has finished.
/// </summary>
public sealed class SoundsHandler : Component
{
    public static SoundsHandler? Instance { get; private set; }

    public AudioSource? audioSource;
    public SoundsDetails[] soundsDetails = [];
    public SoundsAnimations[] soundsAnimations = [];
    public bool isInAnim;

    /// <summary>Fires when the scene is created: this becomes the single sound handler.</summary>
    protected override void Awake() => Instance = this;

    /// <summary>Fires when the handler is destroyed with its scene.</summary>
    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>The clip of the first row of this type, or null.</summary>
    public AudioClip? getAudioClipOfType(Audio_Type audio_Type)
    {
        foreach (var row in soundsDetails)
            if (row.audio_Type == audio_Type) return row.audioClip;
        return null;
    }

    public void playAudio(Audio_Type audio_Type) => playClip(getAudioClipOfType(audio_Type));

    public void playAudio(int index) => playClip(soundsDetails[index].audioClip);

    public void playAnimationOfSounds(int index)
    {
        if (isInAnim) StopAllSequences();
        StartSequence(PlaySequence(soundsAnimations[index]));
    }

    private void playClip(AudioClip? toPlayClip)
    {
        if (audioSource == null) return;
        if (audioSource.IsPlaying) audioSource.Stop();
        audioSource.Clip = toPlayClip;
        audioSource.Play();
    }

    private IEnumerator<Wait> PlaySequence(SoundsAnimations sequence)
    {
        isInAnim = true;
        foreach (var type in sequence.audio_Types)
        {
            var clip = getAudioClipOfType(type);
            playClip(clip);
            float wait = (clip?.Length ?? 0f) + (sequence.isToAddCommonGap ? sequence.commonGap : 0f);
            yield return Wait.ForSeconds(wait);
        }
        isInAnim = false;
    }
}
