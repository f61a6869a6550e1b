namespace SunnysideDays.Engine.Packages.AdMediation;

/// <summary>What the game hands the network before it starts: whether to ask for the player's consent, and its look.</summary>
public sealed record AdBuildConfiguration
{
    /// <summary>Ask the player once, before the first ad, whether ads may be personalised.</summary>
    public bool ConsentDialog { get; init; }

    public AdLook Look { get; init; } = new();
}
