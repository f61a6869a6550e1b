/*
 * Drives a NavMeshFollowTarget over a flat navigation surface, with a NavigationAgent to move it
 * and an Animator to show its pace. The Walker helper lays out tagged places in a row, records
 * each arrival with its time in _reached, and runs one frame before handing over the parts. Tests
 * then start the rounds or a chase, advance the stage until enough arrivals or a state change is
 * seen, and compare order, timing and flags. The test framework makes a new instance for each
 * test, so the stage and the arrival list are not shared between them.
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

/// <summary>A walker's rounds between marked places, its waits there, and the chase once it sees the player.</summary>
public sealed class NavMeshFollowTargetTests : IDisposable
{
    private readonly RelayStage _stage = new();
    private readonly List<(string What, double At)> _reached = new();

    /// <summary>
    /// Places stand 3 m apart along x at z = 10, so four of them have x = 0, 3, 6 and 9. By default
    /// the walker starts 2 m short of place 0. The delay goes to place 1 alone, and only when it is
    /// above 0.
    /// </summary>
    private (NavMeshFollowTarget Walker, NavigationAgent Agent, Animator Animator) Walker(int places, float delayAt1 = 0f, Vector3? at = null)
    {
        var floor = _stage.Create("Floor", new Vector3(0, -0.5f, 0));
        // The box is 1 m thick and centred at -0.5, which puts its top at y = 0, the height of the
        // places and the walker.
        floor.AddComponent(new BoxCollider { Size = new Vector3(60, 1, 60) });
        _stage.Create("Corridor", Vector3.Zero).AddComponent(new NavigationSurface { AreaMin = new Vector2(-30, -30), AreaMax = new Vector2(30, 30) });
        for (int i = 0; i < places; i++)
        {
            var place = _stage.Create($"Place {i}", new Vector3(i * 3f, 0, 10));
            place.Tag = "Round";
            var handler = place.AddComponent(new TargetTransformHandler { isDelayInChangingTarget = i == 1 && delayAt1 > 0, delay = delayAt1 });
            // A for loop has one variable shared by its lambdas. Without this copy, each listener
            // would report the final value of i instead of its own place.
            int index = i;
            handler.onReachTargetEvent.AddListener(() => _reached.Add(($"{index}", _stage.Time)));
        }
        var go = _stage.Create("Principal", at ?? new Vector3(0, 0, 8));
        var agent = go.AddComponent(new NavigationAgent { Speed = 6f, Acceleration = 40f, StoppingDistance = 0.2f });
        var animator = go.AddComponent(new Animator());
        var controller = new AnimatorController("Walker");
        // The tests read "Forward" back from the animator to tell walking from standing, so the
        // controller has to declare it.
        controller.AddParameter("Forward", AnimatorControllerParameterType.Float);
        animator.Controller = controller;
        var walker = go.AddComponent(new NavMeshFollowTarget { targetTransformsTag = "Round" });
        _stage.Frame();
        return (walker, agent, animator);
    }

    private string Order => string.Join(" ", _reached.Select(r => r.What));

    [Theory]
    [InlineData(4, "0 2 3 2 1 0 1 2 3 2 1 0")]
    [InlineData(3, "0 2 1 0 1 2 1 0")]
    public void The_rounds_go_back_and_forth_from_place_0_skipping_place_1_on_the_way_out(int places, string order)
    {
        var (walker, _, _) = Walker(places);
        walker.startMovingToTargets();
        int wanted = order.Split(' ').Length;
        // Arguments are evaluated from left to right, so the message is built after the run and
        // shows the arrivals reached by then.
        Assert.True(_stage.Host.RunUntil(() => _reached.Count >= wanted, 120), $"only reached {Order}");
        Assert.Equal(order, string.Join(" ", _reached.Take(wanted).Select(r => r.What)));
    }

    [Fact]
    public void Walking_logs_where_the_walker_heads_every_frame_and_the_walk_allocates_nothing_per_frame()
    {
        var (walker, _, _) = Walker(4);
        walker.startMovingToTargets();
        var log = _stage.Host.Log;
        // Past the first place, so the walk, the log and the animator have made what they keep.
        Assert.True(_stage.Host.RunUntil(() => _reached.Count >= 1, 30), Order);
        _stage.RunSeconds(0.2);
        // Counted before the allocation reading, because the query and its lambda may allocate
        // themselves. For the same reason the second reading is taken before any assertion.
        int linesBefore = log.Recent.Count(l => l.Message == "<6, 0, 10>");
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 30; i++) _stage.Frame();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Heading for place 2 (6, 0, 10), a line each of the 30 frames.
        Assert.Equal(30, log.Recent.Count(l => l.Message == "<6, 0, 10>") - linesBefore);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_place_with_a_delay_holds_the_walker_there_after_its_event_and_others_are_left_at_once()
    {
        // The walker starts right on place 1, yet its first recorded arrival is place 0, so
        // standing on a place does not count as reaching it.
        var (walker, agent, animator) = Walker(3, delayAt1: 3f, at: new Vector3(3, 0, 10));
        walker.startMovingToTargets();
        Assert.True(_stage.Host.RunUntil(() => _reached.Count >= 3, 60), Order);
        // Place 0, place 2, then place 1 where it waits 3 s with its agent off and standing.
        Assert.Equal("0 2 1", Order);
        double arrived = _reached[2].At;
        // One second into the 3 s wait, well before the walker may leave.
        _stage.RunSeconds(1);
        Assert.False(agent.Enabled);
        Assert.False(walker.isToStart);
        Assert.Equal(0f, animator.GetFloat("Forward"));
        Assert.True(_stage.Host.RunUntil(() => agent.Enabled, 5));
        Assert.InRange(_stage.Time - arrived, 2.95, 3.1);

        // Stopping during a wait leaves the walker at that place for good.
        Assert.True(_stage.Host.RunUntil(() => _reached.Count >= 5, 60), Order);
        Assert.Equal("0 2 1 0 1", Order);
        walker.stopMovingToTargets();
        var where = walker.Transform.Position;
        // 8 s is well over the 3 s delay, so a wait that still ran out after the stop would show
        // as movement or a sixth arrival.
        _stage.RunSeconds(8);
        Assert.Equal(5, _reached.Count);
        Assert.Equal(where, walker.Transform.Position);
        Assert.Equal(0f, animator.GetFloat("Forward"));
    }

    [Theory]
    [InlineData(4f, false, true)]   // within sight, nothing between
    [InlineData(4f, true, false)]   // within reach but behind a wall
    [InlineData(6f, false, false)]  // beyond the catching distance of 5
    public void The_player_is_chased_only_when_seen_within_the_catching_distance(float distance, bool wall, bool chased)
    {
        var (walker, _, _) = Walker(3, at: new Vector3(-10, 0, -10));
        walker.isToCatch = true;
        var player = _stage.Walker("Player", x: -10 + distance);
        // Puts the player on the walker's own z, so the line between them runs along x and the
        // wall, placed halfway, crosses it.
        player.Transform.Position = new Vector3(-10 + distance, 0, -10);
        if (wall) _stage.Create("Wall", new Vector3(-10 + distance / 2, 1, -10)).AddComponent(new BoxCollider { Size = new Vector3(0.2f, 3, 4) });
        walker.player = player;
        _stage.Frame();
        _stage.Frame();
        Assert.Equal(chased, walker.isFollow);
    }

    [Fact]
    public void Reaching_the_player_in_a_chase_makes_the_players_body_kinematic_but_an_arrival_at_exactly_0_does_not()
    {
        var (walker, agent, animator) = Walker(3, at: new Vector3(-10, 0, -10));
        var player = _stage.Create("Player", new Vector3(-4, 0, -10));
        player.Tag = "Player";
        var body = player.AddComponent(new Rigidbody { UseGravity = false });
        walker.player = player;
        // Starts the chase directly, without sight: the player is 6 m away and isToCatch is not
        // set here.
        walker.followTarget();
        Assert.True(walker.isFollow);

        // Standing exactly where it was sent: nothing left to walk, so no capture.
        agent.SetDestination(walker.Transform.Position);
        _stage.Frame();
        Assert.Equal(0f, agent.RemainingDistance);
        Assert.False(body.IsKinematic);
        Assert.True(animator.GetFloat("Forward") > 0f);

        // With a stopping distance of 1 m and a goal 0.5 m short of the player, the agent can
        // arrive with some distance left, unlike the case above where exactly 0 remained.
        agent.StoppingDistance = 1f;
        agent.SetDestination(new Vector3(-4.5f, 0, -10));
        Assert.True(_stage.Host.RunUntil(() => body.IsKinematic, 10));
        Assert.Contains(_stage.Host.Log.Recent, l => l.Message.StartsWith("Reached Target  ", StringComparison.Ordinal));
        walker.notToFollowTarget();
        Assert.False(walker.isFollow);
        Assert.False(agent.Enabled);
    }

    public void Dispose() => _stage.Dispose();
}
