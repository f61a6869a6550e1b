using SunnysideDays.Engine.Mathematics;

namespace SunnysideDays.Content.World;

/// <summary>How one window of the house is dressed.</summary>
public readonly record struct WindowStyle(Color Curtain, bool Shutters = false, bool FlowerBox = false);
