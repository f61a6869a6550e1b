using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Packages.Waypoints;

namespace SunnysideDays.Game.Characters;

/// <summary>Marks a staging position with what the animated player does when placed there.</summary>
public sealed class AnimationDefiner : Component
{
    public bool isSitting;
    public bool canExit;
    public Animation_Type animation_Type;
    public PathManager? splinePath;
}
