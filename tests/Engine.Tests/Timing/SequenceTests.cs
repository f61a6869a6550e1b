/*
 * Pins down when a sequence, an iterator that yields waits, runs its steps and what ends it. The
 * tests build a Stage, start sequences on probes, advance simulated frames and compare the stage's
 * journal, which holds who recorded what in which frame. Frame 0 is the time before the first
 * RunFrames call, so whatever StartSequence runs at once is journalled there, and the first
 * simulated frame is 1. Steps and FramesOfSteps work as a pair: one writes numbered entries, the
 * other reads back their frames, so the names given to both must match.
 */
using SunnysideDays.Engine.Diagnostics;
using SunnysideDays.Engine.Tests.Support;
using SunnysideDays.Engine.Timing;
using Xunit;

namespace SunnysideDays.Engine.Tests.Timing;

public sealed class SequenceTests
{
    /// <summary>Records a numbered step every frame, forever.</summary>
    private static IEnumerator<Wait> Steps(Probe p, string name = "step", Wait? wait = null)
    {
        // The loop has no end, so if its entries stop, the sequence was stopped from outside.
        // Recording before the yield puts step 1 inside the StartSequence call and step 2 at the
        // first resumption.
        for (int i = 1; ; i++)
        {
            p.Record($"{name} {i}");
            yield return wait ?? Wait.NextFrame;
        }
    }

    /// <summary>
    /// The space after the name keeps hook entries such as Update out of the result. Frames come
    /// back in journal order, one per step, so two steps in the same frame show up as a repeated
    /// number.
    /// </summary>
    private static List<long> FramesOfSteps(Stage stage, string who, string name = "step") =>
        stage.Journal.Entries.Where(e => e.Who == who && e.What.StartsWith(name + " ")).Select(e => e.Frame).ToList();

    [Fact]
    public void The_first_step_runs_inside_StartSequence()
    {
        using var stage = new Stage();
        var probe = stage.CreateProbe("p");

        // No frame is run in this test, so the entry can come only from StartSequence itself.
        var sequence = probe.StartSequence(Steps(probe));

        Assert.Equal(["step 1"], stage.Journal.For("p", "step 1"));
        Assert.False(sequence.IsFinished);
    }

    // Sequences run after the per-frame calls, so one started in Update must still wait a frame.
    [Theory]
    [InlineData("between frames")]
    [InlineData("Start")]
    [InlineData("Update")]
    [InlineData("LateUpdate")]
    [InlineData("OnGUI")]
    public void Waiting_for_the_next_frame_resumes_in_the_next_frame_never_the_same_one(string startedDuring)
    {
        using var stage = new Stage();
        var probe = stage.CreateProbe("p");
        // Doubles as a "not started yet" mark: frames count up from 0, so the hook below can tell
        // by the sign whether it has already started its one sequence.
        long startedIn = -1;
        if (startedDuring == "between frames")
        {
            stage.RunFrames(1);
            startedIn = stage.Frame;
            probe.StartSequence(Steps(probe));
        }
        else
        {
            probe.After = hook =>
            {
                if (hook != startedDuring || startedIn >= 0) return;
                startedIn = stage.Frame;
                probe.StartSequence(Steps(probe));
            };
        }

        stage.RunFrames(4);

        var frames = FramesOfSteps(stage, "p");
        Assert.Equal(startedIn, frames[0]);
        // Started between frames, the sequence steps in frames 1 to 5; started from a hook in
        // frame 1, it steps in frames 1 to 4. Take(4) compares the stretch both cases have.
        Assert.Equal([startedIn, startedIn + 1, startedIn + 2, startedIn + 3], frames.Take(4));
    }

    [Fact]
    public void A_zero_second_wait_also_resumes_only_in_the_next_frame()
    {
        using var stage = new Stage();
        var probe = stage.CreateProbe("p");
        probe.StartSequence(Steps(probe, wait: Wait.ForSeconds(0)));

        stage.RunFrames(3);

        // One step at the start in frame 0, then one in each of the three frames run. A zero wait
        // treated as already over would put several steps into one frame.
        Assert.Equal([0L, 1, 2, 3], FramesOfSteps(stage, "p"));
    }

    [Fact]
    public void A_condition_is_tested_once_per_frame_and_the_sequence_resumes_in_the_frame_it_holds()
    {
        using var stage = new Stage();
        var probe = stage.CreateProbe("p");
        bool open = false;
        int tests = 0;
        probe.After = hook =>
        {
            // Update runs before the sequences do, so a door opened in Update of frame 5 is seen
            // by the test of that same frame and "through" lands in 5, not 6.
            if (hook == "Update" && stage.Frame == 5) open = true;
        };
        probe.StartSequence(WaitForTheDoor());

        stage.RunFrames(8);

        Assert.Equal(5, tests); // frames 1 to 5; none in the frame it was started, none after it held
        Assert.Equal([5L], stage.Journal.FramesOf("p", "through"));

        IEnumerator<Wait> WaitForTheDoor()
        {
            yield return Wait.Until(() => { tests++; return open; });
            probe.Record("through");
        }
    }

    [Fact]
    public void A_nested_sequence_runs_to_its_end_before_the_outer_one_goes_on()
    {
        using var stage = new Stage();
        var probe = stage.CreateProbe("p");
        probe.StartSequence(Outer());

        stage.RunSeconds(1);

        // Half a second is 30 frames at 60 a second, hence 1 to 31. Starting a nested sequence and
        // returning from it cost no frame: "inner ends" and "outer goes on" share frame 31, and
        // only the yielded waits move the number. The filter on a space drops hook entries, whose
        // names are single words.
        Assert.Equal(
        [
            "0 outer begins", "0 inner begins", "1 inner after a frame", "1 innermost begins",
            "31 innermost after half a second", "31 inner ends", "31 outer goes on", "32 outer ends",
        ], stage.Journal.Entries.Where(e => e.What.Contains(' ')).Select(e => $"{e.Frame} {e.What}"));

        IEnumerator<Wait> Outer()
        {
            probe.Record("outer begins");
            yield return Wait.For(Inner());
            probe.Record("outer goes on");
            yield return Wait.NextFrame;
            probe.Record("outer ends");
        }

        IEnumerator<Wait> Inner()
        {
            probe.Record("inner begins");
            yield return Wait.NextFrame;
            probe.Record("inner after a frame");
            yield return Wait.For(Innermost());
            probe.Record("inner ends");
        }

        IEnumerator<Wait> Innermost()
        {
            probe.Record("innermost begins");
            yield return Wait.ForSeconds(0.5f);
            probe.Record("innermost after half a second");
        }
    }

    // What stops a sequence: its object going off or away, its component going away. Switching
    // the object back on does not bring a stopped sequence back.
    [Theory]
    [InlineData("object switched off and on", false)]
    [InlineData("parent switched off and on", false)]
    [InlineData("object destroyed", false)]
    [InlineData("component destroyed", false)]
    [InlineData("component disabled", true)]
    [InlineData("another component destroyed", true)]
    public void A_sequence_stops_with_its_object_or_component(string what, bool keepsRunning)
    {
        using var stage = new Stage();
        var parent = stage.Create("parent");
        var probe = stage.CreateProbe("p", parent);
        var other = stage.AddProbe(probe.GameObject, "other");
        var sequence = probe.StartSequence(Steps(probe));
        stage.RunFrames(2);

        // Off and on happen with no frame in between, so the sequence has to end at the switch
        // itself; a check made once per frame would miss it.
        switch (what)
        {
            case "object switched off and on": probe.GameObject.SetActive(false); probe.GameObject.SetActive(true); break;
            case "parent switched off and on": parent.SetActive(false); parent.SetActive(true); break;
            case "object destroyed": stage.Runtime.Destroy(probe.GameObject); break;
            case "component destroyed": stage.Runtime.Destroy(probe); break;
            case "component disabled": probe.Enabled = false; break;
            case "another component destroyed": stage.Runtime.Destroy(other); break;
            // Makes a mistyped row fail instead of passing as a case in which nothing happened.
            default: throw new ArgumentException(what);
        }
        // The baseline is counted a frame after the change, so the test does not depend on whether
        // a stop takes hold at once or during the next frame. From there a running sequence adds
        // exactly one step per frame, three in all.
        stage.RunFrames(1);
        int before = FramesOfSteps(stage, "p").Count;
        stage.RunFrames(3);

        Assert.Equal(keepsRunning ? before + 3 : before, FramesOfSteps(stage, "p").Count);
        Assert.Equal(!keepsRunning, sequence.IsFinished);
    }

    [Fact]
    public void StopSequence_stops_one_sequence_and_StopAllSequences_stops_only_that_components()
    {
        using var stage = new Stage();
        var probe = stage.CreateProbe("p");
        // Sits on the same object as the first probe, which shows that StopAllSequences goes by
        // component and not by object.
        var neighbour = stage.AddProbe(probe.GameObject, "neighbour");
        var a = probe.StartSequence(Steps(probe, "a"));
        probe.StartSequence(Steps(probe, "b"));
        neighbour.StartSequence(Steps(neighbour, "c"));

        // The sequence has already run its first step in frame 0 and is stopped before any frame
        // runs, so 0 is its only entry.
        probe.StopSequence(a);
        stage.RunFrames(2);
        Assert.True(a.IsFinished);
        Assert.Equal([0L], FramesOfSteps(stage, "p", "a"));
        Assert.Equal([0L, 1, 2], FramesOfSteps(stage, "p", "b"));

        probe.StopAllSequences();
        stage.RunFrames(2);
        Assert.Equal([0L, 1, 2], FramesOfSteps(stage, "p", "b"));
        Assert.Equal([0L, 1, 2, 3, 4], FramesOfSteps(stage, "neighbour", "c"));
    }

    [Fact]
    public void A_sequence_can_stop_itself_from_inside_its_own_step()
    {
        using var stage = new Stage();
        var probe = stage.CreateProbe("p");
        // Declared ahead of the call because the iterator captures it. Step 1 runs inside
        // StartSequence, while this is still null; step 2 runs in frame 1, when it has been
        // assigned.
        Sequence? self = null;
        self = probe.StartSequence(StopsAtTwo());

        stage.RunFrames(4);

        Assert.Equal(["1", "2"], stage.Journal.For("p", "1", "2", "3"));
        Assert.True(self.IsFinished);

        IEnumerator<Wait> StopsAtTwo()
        {
            for (int i = 1; ; i++)
            {
                probe.Record(i.ToString());
                // Stopping does not cut the step short: the iterator still goes on to its yield,
                // but is not resumed, so "3" is never recorded.
                if (i == 2) probe.StopSequence(self);
                yield return Wait.NextFrame;
            }
        }
    }

    [Fact]
    public void A_sequence_that_throws_is_logged_and_stops_alone()
    {
        using var stage = new Stage();
        var probe = stage.CreateProbe("p");
        probe.StartSequence(ThrowsOnSecondStep());
        probe.StartSequence(BrokenCondition());
        probe.StartSequence(Steps(probe, "healthy"));

        stage.RunFrames(3);

        Assert.Contains(stage.Errors, e => e.Contains("InvalidOperationException") && e.Contains("the toast burnt"));
        Assert.Contains(stage.Errors, e => e.Contains("TimeoutException") && e.Contains("the condition broke"));
        Assert.Equal([0L, 1, 2, 3], FramesOfSteps(stage, "p", "healthy"));
        // The frame loop itself must survive both exceptions: Update still ran in all three
        // frames, and of the three sequences only the healthy one is left.
        Assert.Equal(3, stage.Journal.Count("p", "Update"));
        Assert.Equal(1, stage.Runtime.Sequences.Count);

        IEnumerator<Wait> ThrowsOnSecondStep()
        {
            // The first yield moves the exception out of StartSequence and into the resumption in
            // frame 1.
            yield return Wait.NextFrame;
            throw new InvalidOperationException("the toast burnt");
        }

        static IEnumerator<Wait> BrokenCondition()
        {
            // Here the exception comes from the condition while the engine tests it, not from the
            // iterator's own body, so it takes a different path to the log.
            yield return Wait.Until(() => throw new TimeoutException("the condition broke"));
        }
    }

    [Fact]
    public void A_sequence_cannot_start_on_a_switched_off_object()
    {
        using var stage = new Stage();
        var probe = stage.CreateProbe("p");
        probe.GameObject.SetActive(false);

        var sequence = probe.StartSequence(Steps(probe));

        // A refused start does not throw: the caller gets a sequence that is already finished, its
        // first step has not run, and one error is logged.
        Assert.True(sequence.IsFinished);
        Assert.Empty(stage.Journal.For("p", "step 1"));
        Assert.Single(stage.Errors);
        Assert.Equal(0, stage.Runtime.Sequences.Count);
    }

    [Fact]
    public void A_sequence_that_runs_to_its_end_is_finished_and_forgotten()
    {
        using var stage = new Stage();
        var probe = stage.CreateProbe("p");
        var sequence = probe.StartSequence(Twice());

        // The start reaches the first yield, frame 1 the second, and frame 2 runs off the end; the
        // third frame is one to spare.
        stage.RunFrames(3);

        Assert.True(sequence.IsFinished);
        Assert.Equal(0, stage.Runtime.Sequences.Count);
        Assert.DoesNotContain(stage.Host.Log.Recent, l => l.Level == LogLevel.Error);

        static IEnumerator<Wait> Twice()
        {
            yield return Wait.NextFrame;
            yield return Wait.NextFrame;
        }
    }
}
