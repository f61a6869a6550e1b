/*
 * Tests how a cut-scene player moves a camera through timed keys and fires timed events. Most
 * tests build a Fixture, switch its cut-scene object on, run the headless stage for a set time,
 * then compare the camera position and the Fired log with exact expectations. The log holds events
 * and the finish notice in one list, so a single comparison checks order, count and timing
 * together. Stage frames last 0.125 s, so at normal speed the event times fall exactly on frame
 * boundaries. The last two tests build their own stages because they need other keys.
 */
using System.Globalization;
using System.Numerics;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Packages.CutScene;
using SunnysideDays.Engine.Rendering;
using Xunit;

namespace SunnysideDays.Engine.Tests.Packages;

public sealed class CutScenePlayerTests
{
    /// <summary>
    /// The way the game stages it: a cut-scene camera of its own, and a cut-scene object that is off
    /// until the staging switches it on. The camera moves 10 m along +X in 2 s, looking along +Z;
    /// events at 0, 0.5, 1.5 and 2 s write what they are and when they fired.
    /// </summary>
    private sealed class Fixture : IDisposable
    {
        public readonly PackageStage Stage = new();
        public readonly Camera Camera;
        public readonly CutScenePlayer Player;
        public readonly List<string> Fired = new();

        public Fixture()
        {
            Camera = Stage.Create("objectiveCam").AddComponent<Camera>();
            // Far from every key, so a camera the player has not touched can be told from one
            // placed at the first key.
            Camera.Transform.Position = new Vector3(50, 50, 50);
            // Created switched off, so the keys, events and camera below are all in place before
            // playback can begin.
            Player = Stage.CreateOff("kitchen intro").AddComponent<CutScenePlayer>();
            Player.CameraTransform = Camera.Transform;
            Player.AddKey(0f, new Vector3(0, 2, 0), Quaternion.Identity)
                  .AddKey(2f, new Vector3(10, 2, 0), Quaternion.Identity);
            // Each pass has its own t for the lambda to capture, while PlaybackTime is read when
            // the event fires. An event that fired a frame late would log "0.5 at 0.625". The
            // invariant culture keeps the decimal point on every machine.
            foreach (float t in new[] { 0f, 0.5f, 1.5f, 2f })
                Player.AddEvent(t, () => Fired.Add(string.Create(CultureInfo.InvariantCulture, $"{t} at {Player.PlaybackTime}")));
            Player.OnFinished.AddListener(() => Fired.Add("finished"));
        }

        public void SwitchOn() => Player.GameObject.SetActive(true);
        public void SwitchOff() => Player.GameObject.SetActive(false);
        public Vector3 CameraAt => Camera.Transform.Position;
        public void Dispose() => Stage.Dispose();
    }

    /// <summary>
    /// Compares by straight-line distance, so the tolerance bounds the error of all three axes
    /// together.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void Nothing_plays_until_the_object_is_switched_on_then_the_camera_starts_at_the_first_key()
    {
        using var f = new Fixture();
        f.Stage.RunSeconds(1f);
        Assert.False(f.Player.IsPlaying);
        AssertNear(new Vector3(50, 50, 50), f.CameraAt);
        Assert.Empty(f.Fired);

        f.SwitchOn();
        // No frame runs between the switch-on and these checks, so SetActive itself must start
        // playback and place the camera.
        Assert.True(f.Player.IsPlaying);
        AssertNear(new Vector3(0, 2, 0), f.CameraAt);
    }

    /// <summary>
    /// The eased share is 3t² - 2t³, with t the part of the 2 s gone by. At 0.5 s, t is 0.25,
    /// giving 0.1875 - 0.03125 = 0.15625, or 1.5625 m of the 10 m.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1.5625f)] // eased: 10 m x smoothstep(0.25)
    [InlineData(1f, 5f)]        // half time: half way
    [InlineData(1.5f, 8.4375f)]
    [InlineData(2f, 10f)]
    [InlineData(3f, 10f)]       // after the end the camera holds at the last key
    public void The_camera_eases_between_keys(float seconds, float expectedX)
    {
        using var f = new Fixture();
        f.SwitchOn();
        f.Stage.RunSeconds(seconds);
        AssertNear(new Vector3(expectedX, 2, 0), f.CameraAt);
    }

    [Fact]
    public void Each_event_fires_once_as_playback_passes_it_and_the_end_fires_once()
    {
        using var f = new Fixture();
        f.SwitchOn();
        // Runs 3 s past the last key, which leaves time for a repeated event or a second finish to
        // show up in the list.
        f.Stage.RunSeconds(5f);
        Assert.Equal(["0 at 0", "0.5 at 0.5", "1.5 at 1.5", "2 at 2", "finished"], f.Fired);
        Assert.False(f.Player.IsPlaying);
    }

    [Fact]
    public void Switching_off_stops_it_and_switching_on_again_plays_from_the_beginning()
    {
        using var f = new Fixture();
        f.SwitchOn();
        f.Stage.RunSeconds(1f);
        f.SwitchOff();
        var stoppedAt = f.CameraAt;
        // Longer than the 1 s of playback left, so a player that kept running would log the later
        // events and move the camera.
        f.Stage.RunSeconds(3f);
        Assert.Equal(["0 at 0", "0.5 at 0.5"], f.Fired);
        AssertNear(stoppedAt, f.CameraAt);

        // Emptied so that the final comparison sees the second playback alone, from its event at 0
        // to its finish.
        f.Fired.Clear();
        f.SwitchOn();
        AssertNear(new Vector3(0, 2, 0), f.CameraAt);
        f.Stage.RunSeconds(1f);
        AssertNear(new Vector3(5, 2, 0), f.CameraAt);
        f.Stage.RunSeconds(2f);
        Assert.Equal(["0 at 0", "0.5 at 0.5", "1.5 at 1.5", "2 at 2", "finished"], f.Fired);
    }

    [Fact]
    public void An_event_that_switches_the_cut_scene_off_ends_the_playback_there()
    {
        using var f = new Fixture();
        // Events that share a time run in the order they were added, so the log still gets its 0.5
        // entry before the switch-off. Neither the later events nor the finish may follow.
        f.Player.AddEvent(0.5f, f.SwitchOff); // added after the logging event at 0.5: runs second
        f.SwitchOn();
        f.Stage.RunSeconds(3f);
        Assert.Equal(["0 at 0", "0.5 at 0.5"], f.Fired);
        Assert.False(f.Player.IsPlaying);
    }

    [Fact]
    public void At_the_pause_time_scale_it_runs_a_hundred_times_slower()
    {
        using var f = new Fixture();
        f.Stage.Runtime.Clock.TimeScale = 0.01f;
        f.SwitchOn();
        // 480 frames of 0.125 s, each scaled to 0.00125 s. That step is no exact binary fraction,
        // hence the rounded comparison below.
        f.Stage.RunSeconds(60f); // 0.6 s of game time
        Assert.Equal(0.6f, f.Player.PlaybackTime, 3);
        AssertNear(new Vector3(2.16f, 2, 0), f.CameraAt); // 10 m x smoothstep(0.3)
        Assert.Equal(2, f.Fired.Count); // the events at 0 and 0.5 s only
    }

    [Fact]
    public void A_looping_cut_scene_starts_over_and_fires_its_events_once_per_pass()
    {
        using var f = new Fixture();
        f.Player.Loop = true;
        f.SwitchOn();
        // Two full passes of 2 s and 0.5 s of a third. The end of a pass must fire both the event
        // at 2 and the next pass's event at 0, and a looping player never logs "finished".
        f.Stage.RunSeconds(4.5f);
        Assert.Equal(["0 at 0", "0.5 at 0.5", "1.5 at 1.5", "2 at 2",
                      "0 at 0", "0.5 at 0.5", "1.5 at 1.5", "2 at 2",
                      "0 at 0", "0.5 at 0.5"], f.Fired);
        Assert.True(f.Player.IsPlaying);
        AssertNear(new Vector3(1.5625f, 2, 0), f.CameraAt);
    }

    [Fact]
    public void Keys_that_look_at_a_target_keep_it_framed_and_the_field_of_view_follows_the_keys()
    {
        using var stage = new PackageStage();
        var camera = stage.Create("objectiveCam").AddComponent<Camera>();
        var mother = stage.Create("mother").Transform;
        mother.Position = new Vector3(0, 1, 10);
        var player = stage.CreateOff("close-up").AddComponent<CutScenePlayer>();
        player.CameraTransform = camera.Transform;
        player.AddKey(0f, new Vector3(-5, 2, 0), mother, fieldOfView: 40f)
              .AddKey(1f, new Vector3(0, 2, 0), mother)           // holds 40
              .AddKey(2f, new Vector3(5, 2, 0), mother, fieldOfView: 80f);
        player.GameObject.SetActive(true);

        // Sixteen frames of 0.125 s reach the last key at 2 s, which is why the field of view is
        // 80 after the loop.
        for (int frame = 0; frame < 16; frame++)
        {
            // Moved before the frame runs, so the camera must aim at where she is now and not at
            // her place one frame ago. The limit of 0.9999 allows about 0.8 degrees of error.
            mother.Position += new Vector3(0.25f, 0, 0); // she walks while the camera moves
            stage.RunFrames(1);
            var toMother = Vector3.Normalize(mother.Position - camera.Transform.Position);
            Assert.True(Vector3.Dot(toMother, camera.Transform.Forward) > 0.9999f, $"frame {frame}: looking away");
        }
        // Through the middle key on a curve, not a kink: at its time the camera is exactly there.
        Assert.Equal(80f, camera.FieldOfView, 3);
        // Sample poses the camera for a given time directly, even though playback has already
        // reached its end.
        player.Sample(1f);
        AssertNear(new Vector3(0, 2, 0), camera.Transform.Position);
        Assert.Equal(40f, camera.FieldOfView, 3);
        // Halfway between the keys at 1 s and 2 s the easing gives exactly one half, so 40 and 80
        // meet at 60.
        player.Sample(1.5f);
        Assert.Equal(60f, camera.FieldOfView, 3);
    }

    [Fact]
    public void Keys_added_out_of_order_play_in_time_order()
    {
        using var stage = new PackageStage();
        var player = stage.CreateOff("shot").AddComponent<CutScenePlayer>();
        // The later key goes in first. At 1 s the easing is at one half, so the sorted keys give 5
        // m and 45 degrees.
        player.AddKey(2f, new Vector3(10, 0, 0), MathUtil.Euler(0, 90, 0))
              .AddKey(0f, Vector3.Zero, Quaternion.Identity);
        player.GameObject.SetActive(true);
        stage.RunSeconds(1f);
        // Without a camera of its own the player moves its own object.
        AssertNear(new Vector3(5, 0, 0), player.Transform.Position);
        Assert.Equal(45f, player.Transform.EulerAngles.Y, 2);
    }
}
