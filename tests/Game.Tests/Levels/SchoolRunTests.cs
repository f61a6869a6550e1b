using System.Numerics;
using SunnysideDays.Content.Levels.Street;
using SunnysideDays.Content.World.Street;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Input;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Physics;
using SunnysideDays.Engine.Rendering;
using SunnysideDays.Engine.Ui;
using SunnysideDays.Game.Economy;
using SunnysideDays.Game.Frame;
using SunnysideDays.Game.Play;
using Xunit;

namespace SunnysideDays.Game.Tests.Levels;

/// <summary>
/// The School Run played headless from the main menu: the family car driven with the keys along
/// the yellow line through the five rings to the school's bay, at 60 and at 30 frames a second,
/// never touching a kerb, a tree or a house; the clock running out; the garage's choice at the
/// wheel; the reset button; and the bay keeping its fill when the car drives out.
/// </summary>
public sealed class SchoolRunTests
{
    private const string Level = "School Run";

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 30f)]
    public void Driven_along_the_line_the_car_covers_every_ring_in_turn_without_touching_a_solid_and_parks_to_complete(float frame)
    {
        using var run = new StoryGame(Level);
        run.Game.Host.FrameLength = frame;
        var level = new SchoolRunScript(run.Run);
        var chain = level.Chain;
        var counter = chain.checkPointCountText!;
        var line = run.Game.Find(SchoolRunLevel.GuideName)!.GetComponent<LineRenderer>()!;
        var car = run.Game.Find(FamilyCar.Name)!;
        var solids = StreetSolids(run);
        Assert.True(solids.Count > 50, $"only {solids.Count} solids along the street");

        // The counter starts at nought of five, the first ring alone shows, and no line is drawn
        // before the way has first been worked out a second in.
        Assert.Equal("0 / 5", counter.Value);
        Assert.Equal([true, false, false, false, false], chain.checkpoints.Select(c => c!.ActiveSelf));
        Assert.Equal(0, line.PositionCount);
        run.Game.Host.RunSeconds(1.2);
        Assert.True(line.PositionCount >= 2, "no route line after a second");
        Assert.True(Flat(line.GetPosition(0) - car.Transform.Position).Length() < 0.8f, "the line does not start at the car");
        Assert.True(Flat(line.GetPosition(line.PositionCount - 1) - run.Anchor("Checkpoint 1").Position).Length() < 0.5f,
            "the line does not lead to the first ring");

        string[] after = ["1 / 5", "2 / 5", "3 / 5", "4 / 5", "4 / 5"];
        for (int ring = 0; ring < 5; ring++)
        {
            int covering = ring;
            var place = run.Anchor("Checkpoint " + (ring + 1)).Position;
            bool reached = level.Driver.Until(() =>
            {
                ExpectClear(car, solids);
                return chain.currentCheckPoint != covering || run.Active(SchoolRunLevel.BayName);
            }, 60);
            Assert.True(reached, $"ring {ring + 1} not reached; the car is at {car.Transform.Position}");
            Assert.True(Flat(car.Transform.Position - place).Length() < 6f, $"ring {ring + 1} covered away from it, at {car.Transform.Position}");
            Assert.Equal(after[ring], counter.Value);
            // Exactly one ring shows until the last is covered; then none, and the bay is the goal.
            Assert.Equal(ring < 4 ? 1 : 0, chain.checkpoints.Count(c => c!.ActiveSelf));
            Assert.Equal(ring == 4, run.Active(SchoolRunLevel.BayName));
        }
        Assert.True(run.Active("Parking Gauge"));

        var bay = level.Bay;
        bool parked = level.Driver.Until(() =>
        {
            ExpectClear(car, solids);
            return bay.isTrigger && run.Active("Parking Fill") && MathF.Abs(level.Driver.Speed) < 0.05f;
        }, 60, stopAtTheEnd: true);
        Assert.True(parked, $"the car never stood in the bay; it is at {car.Transform.Position}");
        var fill = bay.parkingImage!;
        level.Driver.Hold(2);
        Assert.InRange(fill.FillAmount, 0.3f, 0.9f); // 0.004 of the gauge every physics step
        Assert.True(run.Game.Host.RunUntil(() => bay.isFillingComplete, 5), $"the gauge stopped at {fill.FillAmount}");
        Assert.False(run.Active("Parking Fill"));
        Assert.False(run.Active("Parking Gauge"));
        // Parked: Lily says goodbye, and then the level is done.
        var lines = run.SitThroughTalk();
        Assert.Equal("We made it before the bell! Thanks, Mom.", lines[0]);
        Assert.Equal("I won't. Bye, Mom! See you after school!", lines[^1]);
        run.ExpectResult(LevelCompleteStatus.Successful, coins: 1000, unlocked: run.UnlockedAfterCompleting);
    }

    [Fact]
    public void Left_standing_in_the_driveway_the_car_fails_the_level_when_the_clock_runs_out()
    {
        using var run = new StoryGame(Level);
        run.Game.Host.FrameLength = 0.1f;
        run.ExpectResult(LevelCompleteStatus.Fail, coins: 0, unlocked: run.Position, seconds: 2.5f * 60 + 5);
        Assert.True(run.Game.Host.Log.Contains("Time's Up . . . . .. . . . .  ."));
    }

    [Fact]
    public void The_vehicle_chosen_in_the_garage_drives_in_the_paint_it_was_given_and_mom_stays_out_of_the_way()
    {
        var paint = Color.Hex("#2f7fd0");
        using var run = new StoryGame(Level, before: prefs =>
        {
            prefs.SetInt(PrefsConstants.UnlockedVehicleKey(2), 1);
            prefs.SetInt(PrefsConstants.SELECTED_VEHICLE, 2);
            VehicleColors.Store(prefs, 2, paint);
        });
        run.Game.Host.RunSeconds(0.5);
        var car = run.Game.Find(FamilyCar.Name)!;
        var shown = car.Children.Where(c => c.GetComponentInChildren<MeshRenderer>() != null && c.ActiveSelf && c.Name != SchoolRunStreet.DrivewayShadeName).Select(c => c.Name).ToList();
        Assert.Equal(["Ranch Pickup"], shown);
        var body = car.Find("Ranch Pickup/Body")!.GetComponent<MeshRenderer>()!.Material;
        Assert.Equal(paint, body.Color);
        Assert.False(run.Player.ActiveInHierarchy, "Mom on foot is about while she drives");
        Assert.Same(car, GameController.Instance!.PlayerInUse);
        // She sets off in it, nose to the street.
        var start = car.Transform.Position;
        run.Game.Host.Input.SetKey(Key.W, true);
        run.Game.Host.RunSeconds(1.5);
        run.Game.Host.Input.SetKey(Key.W, false);
        Assert.True(start.Z - car.Transform.Position.Z > 2f, $"the car went from {start} to {car.Transform.Position}");
    }

    [Fact]
    public void The_reset_button_stands_a_car_lying_on_its_side_upright_three_metres_higher_and_it_drives_on()
    {
        using var run = new StoryGame(Level);
        run.Game.Host.RunSeconds(0.5);
        var car = run.Game.Find(FamilyCar.Name)!.Transform;
        car.EulerAngles = new Vector3(0, 120, 88); // on its side
        var lying = car.Position;
        run.Game.ClickButton(SchoolRunLevel.ResetButtonName);
        Assert.True(car.Up.Y > 0.999f);
        Assert.True(Vector3.Dot(car.Forward, Vector3.UnitZ) > 0.999f, $"facing {car.Forward}");
        Assert.InRange(car.Position.Y - lying.Y, 2.6f, 3.01f); // 3 higher, less what it fell in the click's frames

        run.Game.Host.RunSeconds(2);
        Assert.True(car.Up.Y > 0.999f);
        Assert.InRange(car.Position.Y, 0f, 0.1f); // back on the driveway
        Assert.True(Vector3.Dot(car.Forward, Vector3.UnitZ) > 0.999f);
    }

    [Fact]
    public void Driving_out_of_the_bay_keeps_what_was_filled_and_coming_back_fills_on_from_there()
    {
        using var run = new StoryGame(Level);
        var level = new SchoolRunScript(run.Run);
        level.PlayToTask();
        while (!run.Active(SchoolRunLevel.BayName)) level.CoverCheckpoint();
        var bay = level.Bay;
        var fill = bay.parkingImage!;
        Assert.True(level.Driver.Until(() => bay.isTrigger && MathF.Abs(level.Driver.Speed) < 0.05f, 60, stopAtTheEnd: true));
        level.Driver.Hold(1.5);
        Assert.InRange(fill.FillAmount, 0.2f, 0.5f);

        // Backing out: the bar goes, the fill stays.
        run.Game.Host.Input.SetKey(Key.S, true);
        Assert.True(run.Game.Host.RunUntil(() => !run.Active("Parking Fill"), 5), "the bar stayed after driving out");
        float kept = fill.FillAmount;
        Assert.InRange(kept, 0.2f, 0.9f);
        run.Game.Host.RunSeconds(0.8);
        run.Game.Host.Input.SetKey(Key.S, false);
        level.Driver.Hold(1);
        Assert.Equal(kept, fill.FillAmount, 2);
        Assert.False(bay.isFillingComplete);

        Assert.True(level.Driver.Until(() => run.Active("Parking Fill"), 30, stopAtTheEnd: true), "could not get back into the bay");
        Assert.InRange(fill.FillAmount, kept - 0.01f, kept + 0.1f);
        level.Park();
        Assert.True(bay.isFillingComplete);
    }

    /// <summary>Every solid of the street the car could run into (all but the ground it rolls on).</summary>
    private static List<BoxCollider> StreetSolids(StoryGame run) =>
        run.Game.Find("Level School Run")!.GetComponentsInChildren<BoxCollider>()
            .Where(c => !c.IsTrigger && c.AttachedRigidbody == null && c.GameObject.Name != "Collider Ground").ToList();

    /// <summary>The car's body, turned as it is, overlaps none of the street's upright boxes.</summary>
    private static void ExpectClear(GameObject car, List<BoxCollider> solids)
    {
        var box = car.GetComponent<BoxCollider>()!;
        var t = car.Transform;
        var centre = t.Position + Vector3.Transform(box.Center, t.Rotation);
        var half = box.Size / 2;
        var right = Flat(t.Right);
        var forward = Flat(t.Forward);
        float bottom = centre.Y - half.Y + 0.05f, top = centre.Y + half.Y;
        foreach (var solid in solids)
        {
            var b = solid.Bounds;
            if (b.Max.Y <= bottom || b.Min.Y >= top) continue;
            if (Overlaps(centre, right * half.X, forward * half.Z, b))
                Assert.Fail($"the car at {t.Position} touched {solid.GameObject.Name} ({b.Min} to {b.Max})");
        }
    }

    /// <summary>A turned rectangle (centre and half sides) against an upright box, on the ground, by separating axes.</summary>
    private static bool Overlaps(Vector3 c, Vector3 r, Vector3 f, BoundingBox b)
    {
        var bc = (b.Min + b.Max) / 2;
        var bh = (b.Max - b.Min) / 2;
        var d = Flat(bc - c);
        foreach (var axis in new[] { Vector3.UnitX, Vector3.UnitZ, Vector3.Normalize(r), Vector3.Normalize(f) })
        {
            float car = MathF.Abs(Vector3.Dot(r, axis)) + MathF.Abs(Vector3.Dot(f, axis));
            float other = bh.X * MathF.Abs(axis.X) + bh.Z * MathF.Abs(axis.Z);
            if (MathF.Abs(Vector3.Dot(d, axis)) >= car + other) return false;
        }
        return true;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);
}
