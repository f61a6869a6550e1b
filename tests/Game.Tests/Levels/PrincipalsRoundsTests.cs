/*
 * Each test starts its own StoryGame, hangs a Rounds recorder on it, and then runs the headless
 * host until a condition holds or a limit in game seconds passes. The recorder listens to the
 * principal's arrival and sighting events and fills its list and counter while the host runs, so
 * it has to be made before the events a test counts. Tests then compare that record with
 * positions, active objects and the level's result. Mom is moved either by walking her to points
 * in school coordinates or by the level's shared play script.
 */
using System.Numerics;
using SunnysideDays.Content.Levels;
using SunnysideDays.Content.Levels.School;
using SunnysideDays.Content.World.School;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Navigation;
using SunnysideDays.Game.Frame;
using SunnysideDays.Game.World;
using SunnysideDays.Game.Tests.Support;
using SunnysideDays.Game.Play;
using Xunit;

namespace SunnysideDays.Game.Tests.Levels;

/// <summary>
/// "Principal's Rounds" played headless from the level selection: his rounds of the corridor, the
/// places that hide Mom and the open corridor that does not, the chase and the capture, the sneak
/// to the staff room, and the clock running out.
/// </summary>
public sealed class PrincipalsRoundsTests
{
    private static int Position => StoryGame.PositionOf("Principal's Rounds");

    /// <summary>A point on the school's floor, in metres from the building's origin.</summary>
    private static Vector3 School(float x, float z) => SchoolBuilding.Origin + new Vector3(x, 0, z);

    /// <summary>
    /// Subscribes once and only collects what happens from then on; arrivals before its
    /// construction are missing from the list and would shift the indexes the tests use.
    /// </summary>
    private sealed class Rounds
    {
        public Rounds(StoryGame run)
        {
            Run = run;
            Follower = NavMeshFollowTarget.Instance!;
            Pursuit = Follower.GetComponent<PursuitHandler>()!;
            Pursuit.onSeen.AddListener(() => Seen++);
            // Stops are found by number from 1 up, and the first number without an object ends the
            // loop, so a gap in the numbering would leave the later stops unrecorded.
            for (int i = 1; run.Game.Find($"{PrincipalsRoundsLevel.StopName} {i}") is { } place; i++)
            {
                // The handler needs its own copy: a for loop's variable is shared by the lambdas
                // made in it, so with four places every arrival would be recorded as place 5.
                int n = i;
                place.GetComponent<TargetTransformHandler>()!.onReachTargetEvent.AddListener(() => Arrivals.Add((n, run.Game.Host.Runtime.Clock.Time)));
            }
        }

        public StoryGame Run { get; }
        public NavMeshFollowTarget Follower { get; }
        public PursuitHandler Pursuit { get; }
        public List<(int Place, double At)> Arrivals { get; } = new();
        public int Seen { get; private set; }

        /// <summary>
        /// Measured on the ground plane, so a difference in height between the two does not count.
        /// </summary>
        public float Apart => Vector2.Distance(Flat(Follower.Transform.Position), Flat(Run.Player.Transform.Position));

        public int ArrivalsAt(int place) => Arrivals.Count(a => a.Place == place);

        private static Vector2 Flat(Vector3 p) => new(p.X, p.Z);
    }

    [Fact]
    public void The_principal_walks_his_four_places_back_and_forth_waiting_at_each_for_its_time()
    {
        using var run = new StoryGame(Position);
        var rounds = new Rounds(run);
        // Mom stays by the exit doors, out of his sight.
        Assert.True(run.Game.Host.RunUntil(() => rounds.Arrivals.Count >= 8, 120), string.Join(" ", rounds.Arrivals.Select(a => a.Place)));
        // The first pass goes from 1 straight to 3; after turning at 4 he takes in 2 on the way
        // back, and again on the next way out.
        Assert.Equal("1 3 4 3 2 1 2 3", string.Join(" ", rounds.Arrivals.Take(8).Select(a => a.Place)));
        // The line to the staff room shows only while he is at the far end.
        Assert.False(run.Active(PrincipalsRoundsLevel.WayName));
        Assert.Equal(0, rounds.Seen);

        // He stands at his classroom door for 3 s, then walks on.
        Assert.True(run.Game.Host.RunUntil(() => rounds.Arrivals.Count >= 9, 30));
        // Index 7 is the eighth arrival, at place 3 in the order above. The time to index 8 spans
        // both his stand there and the walk to the next place.
        var arrivedAtDoor = rounds.Arrivals[7].At;
        // Read after the ninth arrival, so the wait below shows him setting off again from that
        // place too.
        var there = rounds.Follower.Transform.Position;
        var agent = rounds.Follower.GetComponent<NavigationAgent>()!;
        Assert.True(run.Game.Host.RunUntil(() => Vector3.Distance(rounds.Follower.Transform.Position, there) > 0.05f, 10));
        Assert.True(rounds.Arrivals[8].At - arrivedAtDoor > 3.0);
        Assert.True(agent.Enabled);
    }

    [Fact]
    public void He_walks_to_every_place_of_the_corridor_and_finds_no_way_out_through_the_shut_exit_doors()
    {
        using var run = new StoryGame(Position);
        var rounds = new Rounds(run);
        // Takes him off his rounds and the chase, so that the destinations set below are the ones
        // he walks to.
        rounds.Follower.isToCatch = false;
        rounds.Follower.stopMovingToTargets();
        rounds.Follower.isToStart = false;
        var agent = rounds.Follower.GetComponent<NavigationAgent>()!;
        agent.Enabled = true;
        // A larger stopping distance could halt him short of the 0.3 m that counts as reached.
        agent.StoppingDistance = 0f;

        var places = new List<Transform>();
        foreach (var area in new[] { "Corridor", PrincipalsRoundsLevel.AreaName })
            places.AddRange(run.Game.Find(area)!.Find("Anchors")!.Children.Select(c => c.Transform));
        var unreached = new List<string>();
        foreach (var place in places)
        {
            // The place outside is left out here because it is expected to be unreachable, which
            // is checked at the end.
            if (place.GameObject.Name.StartsWith("Walk Area", StringComparison.Ordinal) || place.GameObject.Name == "Outside The Exit") continue;
            // A refused destination counts as unreached at once; otherwise he has 20 s, starting
            // from wherever the previous walk ended. Names are collected so that one failure lists
            // them all.
            if (!agent.SetDestination(place.Position) ||
                !run.Game.Host.RunUntil(() => Vector2.Distance(new(agent.Transform.Position.X, agent.Transform.Position.Z), new(place.Position.X, place.Position.Z)) < 0.3f, 20))
                unreached.Add(place.GameObject.Name);
        }
        // Without this, an empty list of places would pass the next check with nothing walked.
        Assert.True(places.Count > 25);
        Assert.True(unreached.Count == 0, "not reached: " + string.Join(", ", unreached));

        var outside = run.Anchor("Outside The Exit").Position;
        var path = new NavigationPath();
        Assert.False(NavigationSurface.CalculatePath(run.Game.Host.Runtime, agent.Transform.Position, outside, path));
        Assert.Empty(path.Corners);
        Assert.False(agent.SetDestination(outside));
        Assert.Equal(0f, agent.RemainingDistance);
    }

    [Fact]
    public void Lockers_standing_out_from_the_windows_hide_her_from_him_at_three_metres()
    {
        using var run = new StoryGame(Position);
        var rounds = new Rounds(run);
        run.Walk(School(-5.0f, 1.9f), School(-5.0f, 0.6f));
        float nearest = float.MaxValue;
        // The condition also samples the distance each time it is evaluated. Running the full 40 s
        // without a chase is the success here, hence Assert.False.
        Assert.False(run.Game.Host.RunUntil(() =>
        {
            nearest = MathF.Min(nearest, rounds.Apart);
            return rounds.Follower.isFollow;
        }, 40), "he saw her behind the lockers");
        // Shows that he really came past her; had he stayed far off, being unseen would prove
        // nothing about the lockers.
        Assert.InRange(nearest, 2.5f, 3.5f);
        Assert.Equal(0, rounds.Seen);
    }

    [Fact]
    public void Walking_out_in_front_of_him_he_turns_calls_out_with_his_mark_up_chases_and_catches_her_and_the_level_fails()
    {
        using var run = new StoryGame(Position);
        var rounds = new Rounds(run);
        // Listening starts before she walks, so the call at the sighting and the later capture
        // lines land in one list in playing order.
        var clips = new List<string>();
        run.Game.Host.Runtime.Audio.ClipStarted += clip => clips.Add(clip.Name);
        var mark = run.Game.Find("Seen Mark")!;
        Assert.False(mark.ActiveInHierarchy);

        // Straight down the corridor towards him.
        PlayerDriver.WalkTo(run.Game.Host, run.Player, School(1.0f, 2.0f), 10);
        Assert.True(run.Game.Host.RunUntil(() => rounds.Follower.isFollow, 20), "he never saw her");
        Assert.True(rounds.Apart <= 3.5f);
        Assert.True(mark.ActiveInHierarchy, "no mark over his head");
        Assert.Contains("Sounds/Principal_Hey", clips);
        var toHer = run.Player.Transform.Position - rounds.Follower.Transform.Position;
        var facing = rounds.Follower.Transform.Forward;
        // Both directions are flattened and normalised, so the dot product is the cosine of the
        // angle between them: above 0.95 means he faces within about 18 degrees of her.
        Assert.True(Vector2.Dot(Vector2.Normalize(new Vector2(toHer.X, toHer.Z)), Vector2.Normalize(new Vector2(facing.X, facing.Z))) > 0.95f, "he did not turn to her");

        // She stands still: he comes, and the capture scene plays.
        Assert.True(run.Game.Host.RunUntil(() => rounds.Pursuit.IsCaught, 20), "he never caught her");
        Assert.True(rounds.Apart <= 1.0f);
        Assert.True(run.Active("Cut Scene Camera"));
        Assert.True(run.Active("Cut Scene Caught"));
        Assert.Same(run.Game.Find("Cut Scene Caught"), SunnysideDays.Game.Presentation.CameraPositionController.Instance!
            .transformsWithTypes[NavMeshFollowTarget.CapturedCutSceneEntry].camTransform!.GameObject);
        var lines = run.SitThroughTalk();
        Assert.Equal(3, lines.Count);
        // The prefix filter drops his call and other sounds, leaving the three spoken lines, which
        // must match in order and number.
        Assert.Equal(["Sounds/Rounds_Caught_1", "Sounds/Rounds_Caught_2", "Sounds/Rounds_Caught_3"], clips.Where(c => c.StartsWith("Sounds/Rounds_", StringComparison.Ordinal)));
        run.ExpectResult(LevelCompleteStatus.Fail, coins: 0, unlocked: Position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Hidden_in_her_classroom_till_he_reads_the_school_news_she_reaches_the_staff_room_unseen_and_completes_the_level(bool reading)
    {
        using var run = new StoryGame(Position, reading);
        var rounds = new Rounds(run);
        var level = new PrincipalsRoundsScript(run.Run);
        level.Hide();
        // Beside the door inside, he passes twice, a stride or two away, and never sees her.
        float nearest = float.MaxValue;
        // The second arrival at place 1 is the sixth of the order 1 3 4 3 2 1, so he has walked a
        // whole round past her door by then.
        Assert.True(run.Game.Host.RunUntil(() =>
        {
            nearest = MathF.Min(nearest, rounds.Apart);
            return rounds.ArrivalsAt(1) >= 2;
        }, 60), "he never came back to the far end");
        Assert.InRange(nearest, 1f, 3.5f);
        Assert.True(run.Active("Footprints"));
        Assert.True(run.Active(PrincipalsRoundsLevel.WayName), "no line to the staff room while he reads the news");
        level.SlipIntoTheStaffRoom();
        // The goal object going inactive is the sign that her arrival was taken.
        Assert.True(run.Game.Host.RunUntil(() => !run.Active(PrincipalsRoundsLevel.GoalName), 2), "the staff room did not take her");
        run.ExpectResult(LevelCompleteStatus.Successful, coins: 1000, unlocked: Position + 1);
        Assert.Equal(0, rounds.Seen);
        // Half of 2.5 minutes is 75 s. The time left is stored by ExpectResult, so this has to
        // follow it.
        if (reading) run.ExpectHalfTheTimeSpare(2.5f);
    }

    [Fact]
    public void Waiting_by_the_exit_doors_till_the_clock_runs_out_fails_the_level()
    {
        using var run = new StoryGame(Position);
        var rounds = new Rounds(run);
        // The wait is 155 s: the 150 s on the clock and 5 s over for the failure dialog to appear.
        run.ExpectResult(LevelCompleteStatus.Fail, coins: 0, unlocked: Position, seconds: 2.5f * 60 + 5);
        Assert.Equal(0, rounds.Seen);
    }
}
