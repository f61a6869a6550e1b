using SunnysideDays.Engine.Core;

namespace SunnysideDays.Game.Characters;

/// <summary>A staging position of the animated player: the scene object whose place and facing it takes.</summary>
public sealed class PositionHandler
{
    public Transform? transform;
}
