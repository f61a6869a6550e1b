using SunnysideDays.Engine.Core;

namespace Trevolk.Utilities;

/// <summary>A note for the scene's designers; the game never reads it.</summary>
public sealed class Comment : Component
{
    public string text = "";
}
