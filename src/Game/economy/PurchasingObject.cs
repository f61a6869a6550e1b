namespace SunnysideDays.Game.Economy;

/// <summary>What the open purchase question is about; the garage only ever sells vehicles.</summary>
public enum PurchasingObject
{
    Vehicle = 0,
    Color = 1,
}
