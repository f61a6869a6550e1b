namespace SunnysideDays.Engine.Packages.AdMediation;

/// <summary>An error the network reports: a code and what it means.</summary>
public sealed record AdError(int Code, string Description)
{
    public const int NoSettings = 501;
    public const int MissingAppKey = 505;
    public const int InvalidAppKey = 506;
    public const int NotInitialised = 508;
    public const int NoFill = 509;
    public const int AlreadyShowing = 520;

    /// <summary>The error as the network writes it: code and description.</summary>
    public override string ToString() => $"{Description} (code {Code})";
}
