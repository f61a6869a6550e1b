namespace SunnysideDays.Content.Gameplay.School;

/// <summary>The toaster's gauge: the holder to switch on and the fill the toaster advances.</summary>
public sealed record ToastGaugeWidgets
{
    public required GameObject Holder { get; init; }
    public required Image Fill { get; init; }
}
