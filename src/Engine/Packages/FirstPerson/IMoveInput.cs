using System.Numerics;

namespace SunnysideDays.Engine.Packages.FirstPerson;

/// <summary>A source of walking input: x to the right, y forward, length at most 1.</summary>
public interface IMoveInput
{
    Vector2 Move { get; }
}
