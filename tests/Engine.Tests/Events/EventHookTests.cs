/*
 * Pins down the calling rules of EventHook and its int and typed forms. Each test registers
 * listeners that append to a local list or counter, invokes the hook, and compares the result. The
 * central rule is that a run calls the listeners registered when it began, so adding or removing
 * from inside a listener shows only in the next run.
 */
using SunnysideDays.Engine.Events;
using Xunit;

namespace SunnysideDays.Engine.Tests.Events;

public sealed class EventHookTests
{
    [Fact]
    public void Listeners_run_in_the_order_they_were_added_duplicates_included()
    {
        var hook = new EventHook();
        var calls = new List<string>();
        // Held in a variable so that the very same delegate can be registered twice.
        Action c = () => calls.Add("c");
        hook.AddListener(() => calls.Add("a"));
        hook.AddListener(c);
        hook.AddListener(() => calls.Add("b"));
        hook.AddListener(c);

        hook.Invoke();

        Assert.Equal(["a", "c", "b", "c"], calls);
    }

    [Fact]
    public void A_listener_added_while_the_hook_runs_is_called_from_the_next_run_on()
    {
        var hook = new EventHook();
        var calls = new List<string>();
        hook.AddListener(() =>
        {
            calls.Add("first");
            // The count is 1 only in the first run; without this check every run would add one
            // more listener.
            if (calls.Count == 1) hook.AddListener(() => calls.Add("added"));
        });
        hook.AddListener(() => calls.Add("second"));

        hook.Invoke();
        Assert.Equal(["first", "second"], calls);

        hook.Invoke();
        Assert.Equal(["first", "second", "first", "second", "added"], calls);
    }

    [Fact]
    public void A_listener_removed_while_the_hook_runs_is_still_called_in_that_run_only()
    {
        var hook = new EventHook();
        var calls = new List<string>();
        // Removal needs the same delegate that was added, so it is kept in a variable for the
        // first listener to pass on.
        Action later = () => calls.Add("later");
        hook.AddListener(() =>
        {
            calls.Add("remover");
            hook.RemoveListener(later);
        });
        hook.AddListener(later);

        hook.Invoke();
        hook.Invoke();

        // The first run still reaches later after its removal; the second run has only the
        // remover, whose repeated removal finds nothing.
        Assert.Equal(["remover", "later", "remover"], calls);
    }

    [Fact]
    public void RemoveListener_takes_away_one_registration_and_RemoveAllListeners_all()
    {
        var hook = new EventHook();
        int calls = 0;
        Action count = () => calls++;
        hook.AddListener(count);
        hook.AddListener(count);

        hook.RemoveListener(count);
        hook.RemoveListener(() => { }); // never added: nothing happens
        hook.Invoke();
        // Two registrations less one leave a single call.
        Assert.Equal(1, calls);

        hook.RemoveAllListeners();
        hook.Invoke();
        Assert.Equal(1, calls);
        Assert.Equal(0, hook.Count);
    }

    [Fact]
    public void An_int_hook_passes_its_value_to_every_listener_in_order()
    {
        var hook = new IntEventHook();
        var got = new List<string>();
        hook.AddListener(v => got.Add($"coins {v}"));
        hook.AddListener(v => got.Add($"label {v}"));

        hook.Invoke(25);
        hook.Invoke(-3);

        Assert.Equal(["coins 25", "label 25", "coins -3", "label -3"], got);
    }

    [Fact]
    public void A_typed_hook_adds_during_a_run_like_the_plain_one()
    {
        var hook = new EventHook<float>();
        var got = new List<float>();
        hook.AddListener(v =>
        {
            got.Add(v);
            // The first run records 0.5 and adds the negating listener without calling it. The
            // second records 1 and then -1, so no -0.5 appears.
            if (got.Count == 1) hook.AddListener(w => got.Add(-w));
        });

        hook.Invoke(0.5f);
        hook.Invoke(1f);

        Assert.Equal([0.5f, 1f, -1f], got);
    }
}
