using SunnysideDays.Engine.Audio;

namespace SunnysideDays.Game.Characters;

/// <summary>One row of a level's clip table.</summary>
public sealed class SoundsDetails
{
    public Audio_Type audio_Type;
    public AudioClip? audioClip;
}
