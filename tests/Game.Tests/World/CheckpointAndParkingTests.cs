/*
 * Tests a checkpoint chain and a parking bay on a RelayStage that supplies the scene, the physics
 * steps and the error list. Chain and Bay build one arrangement each, subscribe a recording list
 * to its completion event and run a frame so that the components have started before a test acts.
 * Checkpoints are then covered by direct calls, whereas the bay is driven by moving tagged bodies
 * in and out and stepping physics.
 */
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Rendering;
using SunnysideDays.Engine.Ui;
using SunnysideDays.Game.Tests.Support;
using Trevolk.Utilities;
using Xunit;

namespace SunnysideDays.Game.Tests.World;

/// <summary>A chain of checkpoints with its counter, and a parking bay whose gauge fills per physics step.</summary>
public sealed class CheckpointAndParkingTests : IDisposable
{
    private readonly RelayStage _stage = new();

    private (CheckPointCollectorManager Manager, Text Counter, GameObject[] Points, List<string> Done) Chain(int count)
    {
        var label = _stage.Create("Counter", default);
        // The manager is given this tag and no reference to the label, so the label must exist
        // with its tag before the manager starts.
        label.Tag = "CheckpointText";
        var counter = label.AddComponent(new Text());
        var parent = _stage.Create("Checkpoints", default);
        var points = new GameObject[count];
        for (int i = 0; i < count; i++)
        {
            points[i] = _stage.Runtime.Scenes.ActiveScene.CreateObject($"Checkpoint {i}", parent);
            if (i == 2) points[i].SetActive(false); // switched off in the data, still one of the chain
        }
        var manager = parent.AddComponent(new CheckPointCollectorManager { checkPointCountTextTag = "CheckpointText" });
        var done = new List<string>();
        // The counter's text is read at the moment the event fires, so the list shows how often it
        // fired and also whether the counter had moved by then.
        manager.lastCheckPointCompletionEvent.AddListener(() => done.Add($"done at {counter.Value}"));
        _stage.Frame();
        return (manager, counter, points, done);
    }

    [Fact]
    public void Five_checkpoints_are_shown_one_at_a_time_and_the_fifth_fires_the_end_with_the_counter_at_four()
    {
        var (manager, counter, points, done) = Chain(5);
        Assert.Equal("0 / 5", counter.Value);
        Assert.Equal(new[] { true, false, false, false, false }, points.Select(p => p.ActiveSelf));

        var seen = new List<string>();
        for (int i = 0; i < 4; i++)
        {
            manager.CheckpointCovered();
            seen.Add(counter.Value);
            // After the cover in round i the next point, i + 1, is the one showing. In the second
            // round that is point 2, so the one built switched off gets its turn too.
            Assert.Equal(Enumerable.Range(0, 5).Select(k => k == i + 1), points.Select(p => p.ActiveSelf));
        }
        Assert.Equal(new[] { "1 / 5", "2 / 5", "3 / 5", "4 / 5" }, seen);
        Assert.Empty(done);

        // The last cover hides the fifth point and fires the event without touching the counter,
        // which therefore stays one short of the total.
        manager.CheckpointCovered();
        Assert.Equal(new[] { "done at 4 / 5" }, done);
        Assert.Equal("4 / 5", counter.Value);
        Assert.All(points, p => Assert.False(p.ActiveSelf));
        // There is no further point to show, and a cover after the end fires the event once more.
        manager.CheckpointCovered();
        Assert.Equal(2, done.Count);
    }

    [Fact]
    public void A_single_checkpoint_reads_zero_of_one_before_and_after_its_cover()
    {
        // A single point is first and last at once: its cover goes straight to the event, and the
        // counter is not raised.
        var (manager, counter, _, done) = Chain(1);
        Assert.Equal("0 / 1", counter.Value);
        manager.CheckpointCovered();
        Assert.Equal(new[] { "done at 0 / 1" }, done);
    }

    private (ParkingHandler Bay, Image Gauge, List<string> Parked) Bay(bool backToStart, bool withPicture = true)
    {
        var bay = _stage.Area("Bay");
        // Without a picture the gauge still exists but has a null sprite, which the handler
        // reports differently from having no gauge.
        var gauge = _stage.Create("Gauge", default).AddComponent(new Image
        {
            Sprite = withPicture ? Texture.FromPixels("ring", 1, 1, [255, 255, 255, 255]) : null,
        });
        // Hidden at the start, so a visible gauge later on proves that the bay has reacted to an
        // entry.
        gauge.GameObject.SetActive(false);
        var handler = bay.AddComponent(new ParkingHandler { comparingTag = "Car", parkingImage = gauge, imageBackToStartWhenExit = backToStart });
        var parked = new List<string>();
        handler.ParkingCompleteEvent.AddListener(() => parked.Add("parked"));
        _stage.Frame();
        return (handler, gauge, parked);
    }

    [Fact]
    public void The_gauge_fills_per_physics_step_and_is_full_after_250_steps_once()
    {
        var (bay, gauge, parked) = Bay(backToStart: false);
        Assert.Equal(ImageType.Filled, gauge.Type);
        var car = _stage.Carried("Car", tag: "Car");
        _stage.MoveTo(car, 0);
        // The entry step shows the gauge but adds no fill; filling begins with the next step
        // inside.
        _stage.Step();
        Assert.True(gauge.GameObject.ActiveSelf);
        Assert.Contains(_stage.Host.Log.Recent, l => l.Message == "trigger enterCar");

        // At 0.004 a step, 248 steps give 0.992, and the upper bound leaves room for a 249th. The
        // two steps after the range check reach 250 x 0.004 = 1. The loop also ends on an early
        // completion, which the next check then reports.
        for (int i = 0; i < 248 && parked.Count == 0; i++) _stage.Step();
        Assert.Empty(parked);
        Assert.InRange(gauge.FillAmount, 0.99f, 0.9961f);
        _stage.Step();
        _stage.Step();
        Assert.Equal(new[] { "parked" }, parked);
        Assert.False(gauge.GameObject.ActiveSelf);
        Assert.True(bay.isFillingComplete);

        // Complete is final: staying, leaving and coming back change nothing.
        for (int i = 0; i < 10; i++) _stage.Step();
        _stage.MoveTo(car, -5);
        _stage.Step();
        _stage.MoveTo(car, 0);
        _stage.Step();
        Assert.Single(parked);
        Assert.False(gauge.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(false, 0.2f)]
    [InlineData(true, 0.0f)]
    public void Leaving_the_bay_keeps_or_empties_the_fill_as_the_bay_says(bool backToStart, float afterReturn)
    {
        var (_, gauge, _) = Bay(backToStart);
        var car = _stage.Carried("Car", tag: "Car");
        _stage.MoveTo(car, 0);
        // 50 x 0.004 = 0.2.
        for (int i = 0; i < 51; i++) _stage.Step(); // the entry step, then 50 steps inside
        Assert.Equal(0.2f, gauge.FillAmount, 3);
        _stage.MoveTo(car, -5);
        _stage.Step();
        Assert.False(gauge.GameObject.ActiveSelf);
        _stage.MoveTo(car, 0);
        // The return is again an entry step without fill, so the gauge reads exactly what the exit
        // left: 0.2 when the fill is kept, 0 when the bay is set to empty it.
        _stage.Step(); // a second entry never empties the gauge by itself
        Assert.Equal(afterReturn, gauge.FillAmount, 3);
        Assert.True(gauge.GameObject.ActiveSelf);
    }

    [Fact]
    public void Two_tagged_colliders_in_the_bay_add_two_steps_of_fill_and_an_untagged_body_adds_none()
    {
        var (_, gauge, _) = Bay(backToStart: false);
        var car = _stage.Carried("Car", tag: "Car");
        // The bodies start at different places outside the bay, so none of them counts before it
        // is moved in.
        var trailer = _stage.Carried("Trailer", tag: "Car", x: -6);
        var stranger = _stage.Carried("Bike", tag: "Untagged", x: -7);
        _stage.MoveTo(stranger, 0);
        _stage.Step();
        // Two steps, so that the stranger is tried both on entering and on staying.
        _stage.Step();
        Assert.Equal(0f, gauge.FillAmount);
        Assert.False(gauge.GameObject.ActiveSelf);

        _stage.MoveTo(car, 0);
        _stage.MoveTo(trailer, 0);
        _stage.Step(); // both enter
        for (int i = 0; i < 10; i++) _stage.Step();
        // Ten steps after the entry with two bodies inside make 20 additions of 0.004, or 0.08;
        // the bay counts per collider, not per step.
        Assert.Equal(20 * 0.004f, gauge.FillAmount, 4);
    }

    [Theory]
    [InlineData(false, "No Image passed in parking handler")]
    [InlineData(true, "Image Missing in parking image")]
    public void A_missing_gauge_or_picture_is_reported_and_the_bay_still_reacts(bool gaugeWithoutPicture, string error)
    {
        if (gaugeWithoutPicture)
        {
            Bay(backToStart: false, withPicture: false);
        }
        else
        {
            _stage.Area("Bay").AddComponent(new ParkingHandler { comparingTag = "Car" });
            _stage.Frame();
        }
        // The whole list is compared, so each case must report its own error once and not the
        // other's.
        Assert.Equal(new[] { error }, _stage.Errors);
        var car = _stage.Carried("Car", tag: "Car");
        _stage.MoveTo(car, 0);
        _stage.Step();
        // The entry message shows that the handler still gets its trigger after reporting the
        // missing gauge or picture.
        Assert.Contains(_stage.Host.Log.Recent, l => l.Message == "trigger enterCar");
    }

    public void Dispose() => _stage.Dispose();
}
