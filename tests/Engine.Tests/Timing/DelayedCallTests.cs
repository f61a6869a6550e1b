/*
 * Checks the calls a component schedules by operation name: single, repeating, cancelled, unknown
 * and throwing ones. Each test makes its own stage and puts a kettle in the running scene,
 * schedules calls on it, then advances game time by seconds or frames. The kettle's operations
 * write their name and the clock time into its own list, which the assertions read back.
 * Scheduling has to come before the run, since nothing falls due until the stage advances.
 */
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Tests.Support;
using Xunit;

namespace SunnysideDays.Engine.Tests.Timing;

public sealed class DelayedCallTests
{
    /// <summary>A component whose operations are called by name, each writing when it ran.</summary>
    private sealed class Kettle : Component
    {
        /// <summary>
        /// Filled in the order the calls ran, so an index here is a position in time; tests check
        /// both order and clock readings from it.
        /// </summary>
        public readonly List<(string What, double Time)> Calls = new();

        private void Note(string what) => Calls.Add((what, Runtime.Clock.Time));

        public void Boil() => Note(nameof(Boil));
        public void Whistle() => Note(nameof(Whistle));
        public void Pour() => Note(nameof(Pour));
        private void Cool() => Note(nameof(Cool)); // private operations are called too
        public void Burn() => throw new InvalidOperationException("dry kettle");

        /// <summary>
        /// Asks for itself again with no delay, so one initial call goes on for as long as frames
        /// run.
        /// </summary>
        public void BoilAgainAtOnce()
        {
            Note(nameof(BoilAgainAtOnce));
            Invoke(nameof(BoilAgainAtOnce), 0f);
        }

        public List<string> Names() => Calls.Select(c => c.What).ToList();
    }

    private static Kettle CreateKettle(Stage stage) => stage.Create("kettle").AddComponent<Kettle>();

    [Fact]
    public void Invoke_calls_the_named_operation_once_after_the_delay()
    {
        using var stage = new Stage();
        var kettle = CreateKettle(stage);
        kettle.Invoke(nameof(Kettle.Boil), 0.5f);
        // A literal, because a private member of the nested class is out of reach for nameof here.
        kettle.Invoke("Cool", 0.25f);

        stage.RunSeconds(0.45);
        Assert.Equal(["Cool"], kettle.Names());
        stage.RunSeconds(2);

        Assert.Equal(["Cool", "Boil"], kettle.Names());
        // Index 1 is Boil, as Cool ran first. Calls run inside frames, so one may come up to a
        // frame (1/60 s) late but not early.
        Assert.InRange(kettle.Calls[1].Time, 0.5, 0.5 + 1.0 / 60);
    }

    [Fact]
    public void IsInvoking_holds_while_a_call_waits_and_for_as_long_as_a_repeating_one_runs()
    {
        using var stage = new Stage();
        var kettle = CreateKettle(stage);
        kettle.Invoke(nameof(Kettle.Boil), 0.5f);
        kettle.InvokeRepeating(nameof(Kettle.Whistle), 0.1f, 0.1f);
        Assert.True(kettle.IsInvoking(nameof(Kettle.Boil)));
        Assert.False(kettle.IsInvoking(nameof(Kettle.Pour)));

        stage.RunSeconds(1);
        Assert.False(kettle.IsInvoking(nameof(Kettle.Boil)));
        Assert.True(kettle.IsInvoking(nameof(Kettle.Whistle)));

        kettle.CancelInvoke(nameof(Kettle.Whistle));
        Assert.False(kettle.IsInvoking(nameof(Kettle.Whistle)));
    }

    [Fact]
    public void CancelInvoke_by_name_leaves_the_other_calls_and_without_a_name_cancels_all()
    {
        using var stage = new Stage();
        var kettle = CreateKettle(stage);
        var neighbour = CreateKettle(stage);
        // Two waiting calls share a name, so cancelling by name has to remove both. The neighbour
        // below waits on the same name too, showing that a cancel reaches only its own component.
        kettle.Invoke(nameof(Kettle.Boil), 0.2f);
        kettle.Invoke(nameof(Kettle.Boil), 0.3f);
        kettle.Invoke(nameof(Kettle.Pour), 0.4f);
        kettle.InvokeRepeating(nameof(Kettle.Whistle), 0.1f, 0.1f);
        neighbour.Invoke(nameof(Kettle.Boil), 0.2f);

        kettle.CancelInvoke(nameof(Kettle.Boil));
        stage.RunSeconds(0.45);
        Assert.DoesNotContain("Boil", kettle.Names());
        Assert.Contains("Pour", kettle.Names());
        Assert.Contains("Whistle", kettle.Names());
        Assert.Equal(["Boil"], neighbour.Names());

        kettle.CancelInvoke();
        // Whistle was still repeating up to the cancel, so an unchanged count shows that it
        // stopped.
        int before = kettle.Calls.Count;
        stage.RunSeconds(1);
        Assert.Equal(before, kettle.Calls.Count);
    }

    [Fact]
    public void A_repeating_call_comes_first_after_the_delay_then_every_interval()
    {
        using var stage = new Stage();
        var kettle = CreateKettle(stage);
        kettle.InvokeRepeating(nameof(Kettle.Whistle), 1f, 0.5f);

        stage.RunSeconds(3.01);

        var times = kettle.Calls.Select(c => c.Time).ToList();
        Assert.Equal(5, times.Count); // 1, 1.5, 2, 2.5, 3
        // Each time is held to its own due time, not to the previous call, so lateness cannot
        // build up: for i = 4 the window is 3 to 3 + 1/60.
        for (int i = 0; i < times.Count; i++)
            Assert.InRange(times[i], 1 + 0.5 * i, 1 + 0.5 * i + 1.0 / 60);
    }

    [Fact]
    public void A_repeating_call_faster_than_the_frame_keeps_pace_with_game_time()
    {
        using var stage = new Stage();
        var kettle = CreateKettle(stage);
        kettle.InvokeRepeating(nameof(Kettle.Whistle), 0f, 0.005f);

        stage.RunSeconds(1);

        // One second holds 200 intervals of 0.005 s, with one call of slack at either end. Running
        // at most once per frame would give only about 60.
        Assert.InRange(kettle.Calls.Count, 199, 201);
    }

    [Fact]
    public void A_fast_repeating_call_does_not_hold_back_other_calls()
    {
        using var stage = new Stage();
        var kettle = CreateKettle(stage);
        // At this interval some 16 or 17 calls fall due in each 1/60 s frame, yet Pour must still
        // arrive within a frame of 0.5.
        kettle.InvokeRepeating(nameof(Kettle.Whistle), 0f, 0.001f);
        kettle.Invoke(nameof(Kettle.Pour), 0.5f);

        stage.RunSeconds(0.6);

        Assert.Contains("Pour", kettle.Names());
        Assert.InRange(kettle.Calls.First(c => c.What == "Pour").Time, 0.5, 0.5 + 1.0 / 60);
    }

    [Fact]
    public void Calls_falling_due_in_one_frame_run_in_the_order_they_fell_due_then_the_order_they_were_asked_for()
    {
        using var stage = new Stage();
        // One long frame covers all the due times: Cool at 0.05 and 0.15, Whistle and Boil at 0.1,
        // Pour at 0.2. The tie at 0.1 goes to Whistle, asked for first. A third Cool, nominally
        // due at 0.25 on the frame's very end, is not expected.
        stage.Host.FrameLength = 0.25f;
        var kettle = CreateKettle(stage);
        kettle.Invoke(nameof(Kettle.Pour), 0.2f);
        kettle.Invoke(nameof(Kettle.Whistle), 0.1f);
        kettle.Invoke(nameof(Kettle.Boil), 0.1f);
        kettle.InvokeRepeating("Cool", 0.05f, 0.1f);

        stage.RunFrames(1);

        Assert.Equal(["Cool", "Whistle", "Boil", "Cool", "Pour"], kettle.Names());
    }

    [Fact]
    public void A_call_asked_for_by_a_call_waits_for_the_next_frame()
    {
        using var stage = new Stage();
        var kettle = CreateKettle(stage);
        kettle.Invoke(nameof(Kettle.BoilAgainAtOnce), 0f);

        stage.RunFrames(3);

        // One call per frame. If a new zero-delay call could join the frame that asked for it,
        // that frame might never end.
        Assert.Equal(3, kettle.Calls.Count);
    }

    [Fact]
    public void An_unknown_operation_name_is_logged_as_an_error_and_nothing_is_scheduled()
    {
        using var stage = new Stage();
        var kettle = CreateKettle(stage);

        kettle.Invoke("Brew", 0.1f);
        kettle.InvokeRepeating("Brew", 0.1f, 0.1f);
        stage.RunSeconds(0.5);

        // One error from each of the two requests, naming both the component type and the
        // operation.
        Assert.Equal(2, stage.Errors.Count(e => e.Contains("Kettle.Brew")));
        Assert.False(kettle.IsInvoking("Brew"));
        Assert.Equal(0, stage.Runtime.DelayedCalls.Count);
    }

    [Fact]
    public void A_call_that_throws_is_logged_and_the_other_calls_of_the_frame_still_run()
    {
        using var stage = new Stage();
        var kettle = CreateKettle(stage);
        // Burn is asked for first with the same delay, so it throws before Pour's turn. It writes
        // no entry, which leaves Pour alone in the list.
        kettle.Invoke(nameof(Kettle.Burn), 0.1f);
        kettle.Invoke(nameof(Kettle.Pour), 0.1f);

        stage.RunSeconds(0.2);

        Assert.Contains(stage.Errors, e => e.Contains("dry kettle"));
        Assert.Equal(["Pour"], kettle.Names());
    }
}
