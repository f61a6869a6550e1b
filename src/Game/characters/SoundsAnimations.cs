namespace SunnysideDays.Game.Characters;

/// <summary>A timed sequence of clips: each starts when the one before has finished.</summary>
public sealed class SoundsAnimations
{
    public bool isToAddCommonGap;
    public float commonGap;
    public Audio_Type[] audio_Types = [];
}
