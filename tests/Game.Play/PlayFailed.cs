namespace SunnysideDays.Game.Play;

/// <summary>A scripted player could not do what the script asked (a button missing, a place not reached in time).</summary>
public sealed class PlayFailed : Exception
{
    public PlayFailed(string message) : base(message) { }
}
