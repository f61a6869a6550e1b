namespace SunnysideDays.Game.Frame;

/// <summary>One help line of a level (it carries no event, whatever its name says).</summary>
public sealed class dialogeTextWithEvent
{
    public string description = "";
    public string shortText = "";
}
