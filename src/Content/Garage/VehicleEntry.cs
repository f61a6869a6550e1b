namespace SunnysideDays.Content.Garage;

/// <summary>One vehicle of the showroom's catalogue: its name (its piece in the showroom's layout), price and factory paint.</summary>
internal sealed record VehicleEntry(string Name, int Price, Color Paint);
