using System.Numerics;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Hosting;
using SunnysideDays.Game.Play;

namespace SunnysideDays.Game.Tests.Support;

/// <summary>
/// The shared play script's walking (see <see cref="Walking"/>) over the headless host: holds the
/// right mouse button and moves the mouse to turn towards the next point, and holds W while facing
/// it. A walk ends early where the game takes the controls away (a talk or a scene begins).
/// </summary>
public static class PlayerDriver
{
    /// <summary>Walks through the points in order; false if a point was not reached in time.</summary>
    public static bool WalkThrough(HeadlessHost host, GameObject player, double maxSecondsEach, params Vector3[] points) =>
        Walking.WalkThrough(new GamePlayer(new HeadlessLoop(host)), player, maxSecondsEach, points);

    /// <summary>Whether the game has taken the controls from the player (she no longer steers).</summary>
    public static bool TakenOver(GameObject player) => Walking.TakenOver(player);

    public static bool WalkTo(HeadlessHost host, GameObject player, Vector3 target, double maxSeconds, float within = 0.35f) =>
        Walking.WalkTo(new GamePlayer(new HeadlessLoop(host)), player, target, maxSeconds, within);
}
