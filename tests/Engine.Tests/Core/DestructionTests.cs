/*
 * Checks when destruction takes effect and which hooks it runs, by reading what probes wrote to
 * the stage's journal. Destroy leaves its target in place until the end of the frame, and only
 * then do OnDisable and OnDestroy follow. A test therefore lets a frame finish before it looks for
 * the result, and clears the journal first where it wants to prove that nothing runs afterwards.
 * Journal entries carry the probe's name, the hook and the frame.
 */
using SunnysideDays.Engine.Tests.Support;
using SunnysideDays.Engine.Timing;
using Xunit;

namespace SunnysideDays.Engine.Tests.Core;

public sealed class DestructionTests
{
    [Fact]
    public void A_destroyed_object_answers_for_the_rest_of_the_frame_and_goes_at_its_end_switch_off_first()
    {
        using var stage = new Stage();
        var victim = stage.CreateProbe("victim");
        victim.GameObject.Tag = "Target";
        var killer = stage.CreateProbe("killer");
        var witness = stage.CreateProbe("witness");
        var seen = new List<string>();
        // Gets the start-up hooks out of the way, so that frame 2 shows only the per-frame hooks
        // and those of destruction.
        stage.RunFrames(1);

        // The kill happens in Update and the witness looks in LateUpdate of the same frame, so it
        // sees the object between the Destroy call and the end of the frame.
        killer.After = hook =>
        {
            if (hook == "Update" && stage.Frame == 2) stage.Runtime.Destroy(victim.GameObject);
        };
        witness.After = hook =>
        {
            if (hook != "LateUpdate" || stage.Frame != 2) return;
            var go = stage.Runtime.FindWithTag("Target");
            seen.Add($"found {go?.Name}, destroyed {victim.GameObject.IsDestroyed}, on {victim.GameObject.ActiveInHierarchy}, " +
                     $"probe {victim.GameObject.GetComponent<Probe>() != null}");
        };
        stage.RunFrames(1);

        Assert.Equal(["found victim, destroyed False, on True, probe True"], seen);
        // The victim still gets the whole of its last frame; the switch-off and destruction hooks close it.
        Assert.Equal(["Update", "LateUpdate", "OnGUI", "OnDisable", "OnDestroy"], stage.Journal.Entries
            .Where(e => e.Who == "victim" && e.Frame == 2 && e.What != "FixedUpdate").Select(e => e.What));
        Assert.True(victim.GameObject.IsDestroyed);
        Assert.Null(stage.Runtime.FindWithTag("Target"));
        Assert.DoesNotContain(victim.GameObject, stage.Runtime.Scenes.ActiveScene.Roots);

        // Empties the journal, so that any hook the victim still ran in the next three frames
        // would stand out.
        stage.Journal.Clear();
        stage.RunFrames(3);
        Assert.Empty(stage.Journal.For("victim"));
    }

    [Fact]
    public void Destroying_an_object_stops_its_sequences_and_delayed_calls()
    {
        using var stage = new Stage();
        var victim = stage.CreateProbe("victim");
        victim.StartSequence(EveryFrame(victim));
        victim.InvokeRepeating(nameof(Probe.Ping), 0.1f, 0.1f);
        // Due at 0.5 seconds, but the victim goes at about 0.25, so this call is still waiting
        // when it is destroyed. The one-second run further down would have reached it.
        victim.Invoke(nameof(Probe.Pong), 0.5f);
        stage.RunSeconds(0.25);
        Assert.NotEmpty(stage.Journal.For("victim", "Tick"));
        Assert.NotEmpty(stage.Journal.For("victim", "Ping"));

        stage.Runtime.Destroy(victim.GameObject);
        // Finishes the destruction before the journal is cleared, because the victim may still
        // record a tick in its last frame.
        stage.RunFrames(1);
        stage.Journal.Clear();
        stage.RunSeconds(1);

        Assert.Empty(stage.Journal.For("victim"));
        // The counts show that the runtime has dropped the work itself, not merely that the probe
        // has gone quiet.
        Assert.Equal(0, stage.Runtime.Sequences.Count);
        Assert.Equal(0, stage.Runtime.DelayedCalls.Count);
        Assert.False(victim.IsInvoking(nameof(Probe.Ping)));

        // Has no end of its own, so only the destruction of its owner can explain why the ticks
        // stop.
        static IEnumerator<Wait> EveryFrame(Probe p)
        {
            while (true)
            {
                p.Record("Tick");
                yield return Wait.NextFrame;
            }
        }
    }

    [Fact]
    public void Destroying_a_parent_takes_its_children_with_it()
    {
        using var stage = new Stage();
        var parent = stage.CreateProbe("parent");
        var child = stage.CreateProbe("child", parent.GameObject);
        var grandchild = stage.CreateProbe("grandchild", child.GameObject);
        stage.RunFrames(1);

        stage.Runtime.Destroy(parent.GameObject);
        stage.RunFrames(1);

        foreach (var p in new[] { parent, child, grandchild })
        {
            Assert.True(p.GameObject.IsDestroyed);
            // Only the parent was passed to Destroy, yet all three must go through the same full
            // set of hooks, each once and in this order.
            Assert.Equal(["Awake", "OnEnable", "Start", "OnDisable", "OnDestroy"], stage.Journal.For(p.Label, Journal.LifecycleHooks));
        }
    }

    [Fact]
    public void Destroying_one_component_leaves_its_object_and_the_other_components_running()
    {
        using var stage = new Stage();
        var go = stage.Create("go");
        var doomed = stage.AddProbe(go, "doomed");
        var kept = stage.AddProbe(go, "kept");
        stage.RunFrames(1);

        stage.Runtime.Destroy(doomed);
        // With two probes on one object, GetComponent returns the one added first. That is why it
        // gives doomed here and kept once doomed is gone.
        Assert.Same(doomed, go.GetComponent<Probe>()); // still there until the end of the frame
        stage.RunFrames(1);

        Assert.Equal(["Awake", "OnEnable", "Start", "OnDisable", "OnDestroy"], stage.Journal.For("doomed", Journal.LifecycleHooks));
        Assert.True(doomed.IsDestroyed);
        Assert.False(go.IsDestroyed);
        Assert.Same(kept, go.GetComponent<Probe>());
        stage.Journal.Clear();
        stage.RunFrames(1);
        Assert.Equal(["Update"], stage.Journal.For("kept", "Update"));
        Assert.Empty(stage.Journal.For("doomed"));
    }

    [Fact]
    public void An_object_that_never_ran_is_destroyed_without_switch_off_or_destruction_hooks()
    {
        using var stage = new Stage();
        var go = stage.Create("go");
        // Switched off before the probe is added, so the probe never wakes. Having had no Awake or
        // OnEnable, it gets no closing hooks either.
        go.SetActive(false);
        stage.AddProbe(go, "dormant");

        stage.Runtime.Destroy(go);
        stage.RunFrames(1);

        Assert.True(go.IsDestroyed);
        Assert.Empty(stage.Journal.For("dormant"));
    }

    [Fact]
    public void Destroying_an_object_twice_in_a_frame_destroys_it_once()
    {
        using var stage = new Stage();
        var victim = stage.CreateProbe("victim");
        stage.Runtime.Destroy(victim.GameObject);
        stage.Runtime.Destroy(victim.GameObject);
        // Aims at the component, which would go with its object anyway, so this overlaps the two
        // calls above and must not add a second round of hooks.
        stage.Runtime.Destroy(victim);
        stage.RunFrames(2);

        Assert.Equal(1, stage.Journal.Count("victim", "OnDisable"));
        Assert.Equal(1, stage.Journal.Count("victim", "OnDestroy"));
    }

    [Fact]
    public void Destroy_with_a_delay_waits_that_long_in_game_time_then_destroys_at_the_end_of_a_frame()
    {
        using var stage = new Stage();
        var victim = stage.CreateProbe("victim");
        stage.Runtime.Destroy(victim.GameObject, 1f);

        // The two runs end at 0.95 and 1.05 seconds, either side of the one-second delay.
        stage.RunSeconds(0.95);
        Assert.False(victim.GameObject.IsDestroyed);
        Assert.Empty(stage.Journal.For("victim", "OnDisable", "OnDestroy"));

        stage.RunSeconds(0.1);
        Assert.True(victim.GameObject.IsDestroyed);
        // Single also fails the test if OnDestroy ran more than once.
        var destroyedIn = stage.Journal.FramesOf("victim", "OnDestroy").Single();
        // The last frame of the victim is whole: it still ran its after-frame call in that frame.
        Assert.Equal(destroyedIn, stage.Journal.FramesOf("victim", "LateUpdate").Last());
    }

    [Fact]
    public void Shutting_the_runtime_down_destroys_the_scene_and_the_survivors_with_their_hooks()
    {
        // Not a using declaration, because Dispose is the step under test and the journal is read
        // after it.
        var stage = new Stage();
        var kept = stage.CreateProbe("kept");
        // Moves this probe out of the reach of scene changes, so shutdown has to deal with it as
        // well as with the active scene.
        stage.Runtime.Scenes.DontDestroyOnLoad(kept.GameObject);
        stage.CreateProbe("plain");
        stage.RunFrames(1);

        stage.Dispose();

        Assert.Equal(["OnDisable", "OnDestroy"], stage.Journal.For("plain", "OnDisable", "OnDestroy"));
        Assert.Equal(["OnDisable", "OnDestroy"], stage.Journal.For("kept", "OnDisable", "OnDestroy"));
    }
}
