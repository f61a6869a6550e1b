/*
 * Follows a chase from the first sight of the player to a capture or to giving up. The Chase
 * helper puts a walker, its PursuitHandler and a player on open ground and collects the seen, lost
 * and caught events in _heard. No chase can begin until a test sets isToCatch, which fixes the
 * moment it starts. The tests then run the stage for set times or until a state changes, and check
 * positions, speeds, the mark and the player's body, which turns kinematic on capture.
 */
using System.Numerics;
using SunnysideDays.Engine.Animation;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Navigation;
using SunnysideDays.Engine.Physics;
using SunnysideDays.Game.Tests.Support;
using SunnysideDays.Game.World;
using Xunit;

namespace SunnysideDays.Game.Tests.World;

/// <summary>The chase after a watching walker has seen the player: the pause before it runs, the capture, and giving up out of sight.</summary>
public sealed class PursuitHandlerTests : IDisposable
{
    private readonly RelayStage _stage = new();
    private readonly List<string> _heard = new();

    /// <summary>
    /// The places lie at x = 12, 15 and 18, away from the walker at the origin, so the rounds do
    /// not interfere with the chase. Rounds speed is 1 and chase speed 2, which lets the tests tell
    /// the two states apart.
    /// </summary>
    private (NavMeshFollowTarget Walker, PursuitHandler Pursuit, NavigationAgent Agent, GameObject Mark, Rigidbody Body) Chase(float playerX)
    {
        var floor = _stage.Create("Floor", new Vector3(0, -0.5f, 0));
        floor.AddComponent(new BoxCollider { Size = new Vector3(60, 1, 60) });
        _stage.Create("Corridor", Vector3.Zero).AddComponent(new NavigationSurface { AreaMin = new Vector2(-30, -30), AreaMax = new Vector2(30, 30) });
        for (int i = 0; i < 3; i++)
        {
            var place = _stage.Create($"Place {i}", new Vector3(12 + i * 3f, 0, 10));
            place.Tag = "Round";
            place.AddComponent<TargetTransformHandler>();
        }
        var go = _stage.Create("Principal", Vector3.Zero);
        var agent = go.AddComponent(new NavigationAgent { Speed = 1f, Acceleration = 20f, AngularSpeed = 720f, StoppingDistance = 0.3f });
        var animator = go.AddComponent(new Animator());
        var controller = new AnimatorController("Walker");
        controller.AddParameter("Forward", AnimatorControllerParameterType.Float);
        animator.Controller = controller;
        var walker = go.AddComponent(new NavMeshFollowTarget { targetTransformsTag = "Round", catchingDistance = 5f });
        var mark = _stage.Create("Mark", new Vector3(0, 2, 0));
        var pursuit = go.AddComponent(new PursuitHandler { follower = walker, seenMark = mark, roundsSpeed = 1f, chaseSpeed = 2f });
        pursuit.onSeen.AddListener(() => _heard.Add("seen"));
        pursuit.onLost.AddListener(() => _heard.Add("lost"));
        pursuit.onCaught.AddListener(() => _heard.Add("caught"));

        var player = _stage.Walker("Player", x: playerX);
        player.Transform.Position = new Vector3(playerX, 0, 0);
        var body = player.AddComponent(new Rigidbody { UseGravity = false });
        _stage.Frame();
        // Assigned after the first frame, so the components have started before the walker has
        // anyone to look for.
        walker.player = player;
        return (walker, pursuit, agent, mark, body);
    }

    /// <summary>
    /// Measures distance on the ground only, so a difference in height between the two points does
    /// not count.
    /// </summary>
    private static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z));

    [Fact]
    public void Seen_he_stands_facing_her_with_his_mark_up_for_the_pause_then_runs_and_catches_her_once()
    {
        var (walker, pursuit, agent, mark, body) = Chase(playerX: -4f);
        // The mark was created active, so the handler must have hidden it during the first frame.
        Assert.False(mark.ActiveSelf);
        walker.isToCatch = true;
        _stage.Frame();
        Assert.True(walker.isFollow);
        Assert.True(pursuit.IsChasing);
        Assert.True(mark.ActiveSelf);
        // The player is towards negative x. With 0 degrees along positive z and turning towards
        // positive x, that direction is 270.
        Assert.Equal(270f, walker.Transform.EulerAngles.Y, 1f);

        // 0.7 s is still inside the 0.8 s pause, so he must not have left the origin. The next 0.3
        // s carry him past it and into the run.
        _stage.RunSeconds(0.7);
        Assert.Equal(0f, Flat(walker.Transform.Position, Vector3.Zero), 0.01f);
        Assert.False(body.IsKinematic);
        Assert.Equal(1f, walker.animator!.Speed);
        _stage.RunSeconds(0.3);
        // Running at twice his rounds pace, his steps go twice as fast.
        Assert.Equal(2f, walker.animator.Speed);

        Assert.True(_stage.Host.RunUntil(() => pursuit.IsCaught, 5));
        Assert.True(body.IsKinematic);
        Assert.Equal(1f, walker.animator.Speed);
        float apart = Flat(walker.Transform.Position, body.Transform.Position);
        // He starts 4 m away and runs about 3.1 m, which leaves roughly 0.9 m between them at the
        // capture.
        Assert.InRange(apart, 0.5f, 0.95f);
        // Running at 2 m/s after a 0.8 s pause, the 3.1 m to her take under 2.6 s.
        Assert.InRange(_stage.Time, 2.0, 2.8);
        // Another second beside the caught player must not raise the event again; the list below
        // would show a second "caught".
        _stage.RunSeconds(1);
        Assert.Equal(["seen", "caught"], _heard);
    }

    [Fact]
    public void Out_of_sight_he_walks_to_where_he_last_saw_her_catches_nobody_there_and_gives_up_after_3_seconds()
    {
        var (walker, pursuit, agent, mark, body) = Chase(playerX: -4f);
        walker.isToCatch = true;
        _stage.Frame();
        Assert.True(pursuit.IsChasing);

        // She steps round a corner: a wall between them, and gone from where he saw her.
        _stage.Create("Wall", new Vector3(-4, 1, 1.5f)).AddComponent(new BoxCollider { Size = new Vector3(6, 2, 0.2f) });
        body.Transform.Position = new Vector3(-4, 0, 3);
        double lostAt = _stage.Time;
        Assert.True(_stage.Host.RunUntil(() => !pursuit.IsChasing, 6));
        Assert.InRange(_stage.Time - lostAt, 2.95, 3.1);
        Assert.False(body.IsKinematic);
        // He gets to the last seen spot before giving up: 0.8 s of pause and 4 m at 2 m/s make 2.8
        // s, just under the 3 s.
        Assert.Equal(0f, Flat(walker.Transform.Position, new Vector3(-4, 0, 0)), 0.05f);
        Assert.False(walker.isFollow);
        Assert.False(mark.ActiveSelf);
        // From here on the checks describe a return to the rounds: the agent is on, walking is
        // allowed, and both speeds are back at 1.
        Assert.True(agent.Enabled);
        Assert.True(walker.isToStart);
        Assert.Equal(1f, agent.Speed);
        Assert.Equal(1f, walker.animator!.Speed);
        Assert.Equal(["seen", "lost"], _heard);
    }

    [Fact]
    public void A_chase_begun_while_he_waits_at_a_place_does_not_catch_her_where_she_stands()
    {
        var (walker, pursuit, agent, _, body) = Chase(playerX: -3f);
        // Arrived at a place and waiting there: nothing left to walk.
        agent.SetDestination(new Vector3(0.2f, 0, 0));
        pursuit.placeReached();
        Assert.Equal(0f, agent.RemainingDistance);
        walker.isToCatch = true;
        _stage.Frame();
        // The second frame gives the chase a chance to mistake the finished walk to the place for
        // having reached her, who is still 3 m away.
        _stage.Frame();
        Assert.True(pursuit.IsChasing);
        Assert.False(body.IsKinematic);
        Assert.False(pursuit.IsCaught);
    }

    public void Dispose() => _stage.Dispose();
}
