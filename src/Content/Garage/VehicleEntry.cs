using SunnysideDays.Engine.Mathematics;

namespace SunnysideDays.Content.Garage;

/// <summary>One vehicle of the showroom's catalogue: its name, price, factory paint and model.</summary>
internal sealed record VehicleEntry(string Name, int Price, Color Paint, Action<VehicleModel> Build);
