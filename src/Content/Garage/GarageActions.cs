namespace SunnysideDays.Content.Garage;

/// <summary>What the garage's buttons do; the scene fills these in with its managers' operations.</summary>
internal sealed class GarageActions
{
    public required Action Home { get; init; }
    public required Action Previous { get; init; }
    public required Action Next { get; init; }
    public required Action Buy { get; init; }
    public required Action Levels { get; init; }
    public required Action Play { get; init; }
    public required Action TogglePaint { get; init; }
    public required Action PurchaseYes { get; init; }
    public required Action PurchaseNo { get; init; }
    public required Action NotEnoughOk { get; init; }
    public required Action BoughtOk { get; init; }
}
