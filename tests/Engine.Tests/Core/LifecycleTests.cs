/*
 * Drives scenes through a Stage and checks which lifecycle hooks reach a component, in what order
 * and in which frame. Probe components write each hook they receive into the stage's shared
 * Journal; a test builds objects, flips switches between frames or from a probe's After callback,
 * runs frames, then compares the recorded names. Creation and switching take effect at once, while
 * Start and the per-frame calls need RunFrames, so the place of each RunFrames call is part of
 * what is tested. Frames count from 1.
 */
using System.Numerics;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Input;
using SunnysideDays.Engine.Tests.Support;
using SunnysideDays.Engine.Timing;
using Xunit;

namespace SunnysideDays.Engine.Tests.Core;

public sealed class LifecycleTests
{
    [Fact]
    public void Loading_a_scene_wakes_every_component_then_switches_every_one_on_then_starts_them_before_the_first_update()
    {
        using var stage = new Stage();
        var j = stage.Journal;
        // Registering only stores the builder; the objects are made when the scene is opened
        // below.
        stage.Register("Level", scene =>
        {
            scene.CreateObject("a").AddComponent(new Probe("a", j));
            var b = scene.CreateObject("b");
            b.AddComponent(new Probe("b", j));
            scene.CreateObject("b1", b).AddComponent(new Probe("b1", j));
            var hidden = scene.CreateObject("hidden");
            hidden.AddComponent(new Probe("hidden", j));
            // The probe is added while its object is still on, yet the test expects no entry from
            // it at all. Loading must therefore hold back Awake until the whole builder has run
            // and the final switches are known.
            hidden.SetActive(false);
            // Built last, runs first: its execution-order mark beats scene order.
            scene.CreateObject("controller").AddComponent(new EarlyProbe("controller", j));
        });

        stage.Open("Level");

        // The hooks go in whole passes: every Awake comes before the first OnEnable, so an
        // OnEnable may rely on any other component of the scene having woken. Within a pass a
        // child follows its parent, as b1 follows b.
        Assert.Equal(
        [
            "controller.Awake", "a.Awake", "b.Awake", "b1.Awake",
            "controller.OnEnable", "a.OnEnable", "b.OnEnable", "b1.OnEnable",
        ], j.Lifecycle());
        // Opening the scene stops short of Start, which belongs to the first frame.
        Assert.Empty(j.Of("Start", "Update"));

        stage.RunFrames(1);

        Assert.Equal(
        [
            "controller.Start", "a.Start", "b.Start", "b1.Start",
            "controller.Update", "a.Update", "b.Update", "b1.Update",
        ], j.InFrame(1, "Start", "Update"));
        Assert.DoesNotContain(j.Entries, e => e.Who == "hidden");
    }

    [Fact]
    public void Start_runs_once_even_when_the_object_is_switched_off_and_on_before_its_first_frame()
    {
        using var stage = new Stage();
        var probe = stage.CreateProbe("p");
        // Both switches happen with no frame between them, while Start is still pending. The
        // second OnEnable must not queue a second Start.
        probe.GameObject.SetActive(false);
        probe.GameObject.SetActive(true);

        // Three frames rather than one, so that a repeated Start in a later frame would show up
        // too.
        stage.RunFrames(3);

        Assert.Equal(["Awake", "OnEnable", "OnDisable", "OnEnable", "Start"], stage.Journal.For("p", Journal.LifecycleHooks));
    }

    [Fact]
    public void A_component_switched_off_before_its_first_frame_starts_only_when_switched_on_again()
    {
        using var stage = new Stage();
        var probe = stage.CreateProbe("p");
        // The probe is already awake and enabled here, so this fires OnDisable at once and has to
        // withdraw the pending Start.
        probe.Enabled = false;
        stage.RunFrames(3);
        Assert.Empty(stage.Journal.For("p", "Start", "Update"));

        probe.Enabled = true;
        stage.RunFrames(1);

        // One Update only: the three frames run while the probe was off are not made up for.
        Assert.Equal(["Awake", "OnEnable", "OnDisable", "OnEnable", "Start", "Update"],
            stage.Journal.For("p", "Awake", "OnEnable", "OnDisable", "Start", "Update"));
    }

    [Fact]
    public void A_component_switched_off_before_it_is_added_wakes_but_does_not_run()
    {
        using var stage = new Stage();
        // The initializer clears Enabled before AddComponent sees the probe. Awake depends only on
        // the object being on, so it still runs; OnEnable and Start wait for the component's own
        // switch.
        var probe = stage.Create("go").AddComponent(new Probe("p", stage.Journal) { Enabled = false });
        stage.RunFrames(2);
        Assert.Equal(["Awake"], stage.Journal.For("p"));

        probe.Enabled = true;
        stage.RunFrames(1);
        Assert.Equal(["Awake", "OnEnable", "Start", "Update"], stage.Journal.For("p", "Awake", "OnEnable", "Start", "Update"));
    }

    // A component added in the middle of a frame, from any of the frame's calls, still gets its
    // first-frame call before any per-frame call of its own.
    [Theory]
    [InlineData("Start")]
    [InlineData("FixedUpdate")]
    [InlineData("Update")]
    [InlineData("LateUpdate")]
    [InlineData("OnGUI")]
    public void A_component_added_mid_frame_starts_before_its_first_per_frame_call(string addedDuring)
    {
        using var stage = new Stage();
        var spawner = stage.CreateProbe("spawner");
        Probe? late = null;
        long addedInFrame = -1;
        spawner.After = hook =>
        {
            // The hook comes round again in later frames, so the null check keeps this to a single
            // added probe.
            if (hook != addedDuring || late != null) return;
            late = stage.AddProbe(spawner.GameObject, "late");
            addedInFrame = stage.Frame;
        };

        stage.RunFrames(5);

        var hooks = stage.Journal.For("late");
        // Comparing the filtered list as a whole also proves that each of the three hooks came
        // exactly once.
        Assert.Equal(["Awake", "OnEnable", "Start"], hooks.Where(h => h is "Awake" or "OnEnable" or "Start"));
        int start = hooks.IndexOf("Start");
        int firstPerFrame = hooks.FindIndex(h => h is "Update" or "LateUpdate" or "FixedUpdate" or "OnGUI");
        Assert.True(firstPerFrame > start, $"late got {hooks[firstPerFrame]} before Start: {string.Join(", ", hooks)}");
        // Waking and switching on happen inside the add itself, so both carry the frame in which
        // the spawner's callback ran.
        Assert.Equal([addedInFrame, addedInFrame], [stage.Journal.FramesOf("late", "Awake")[0], stage.Journal.FramesOf("late", "OnEnable")[0]]);
        // First-frame calls are made at the head of a frame, and a probe added during one has
        // missed them, even when it was added from a Start. Added in frame 1, it starts in frame
        // 2.
        Assert.Equal(addedInFrame + 1, stage.Journal.FramesOf("late", "Start")[0]);
    }

    // Switch-on and switch-off hooks pair up: each step below runs between frames, and the child's
    // probe must see exactly the listed switch hooks (the first OnEnable is its creation).
    [Theory]
    [InlineData("child off, child off", "OnEnable OnDisable")]
    [InlineData("child on", "OnEnable")]
    [InlineData("child off, parent off, parent on", "OnEnable OnDisable")]
    [InlineData("child off, parent off, parent on, child on", "OnEnable OnDisable OnEnable")]
    [InlineData("parent off, child off, parent on", "OnEnable OnDisable")]
    [InlineData("parent off, parent off, parent on", "OnEnable OnDisable OnEnable")]
    [InlineData("child off, probe off, child on", "OnEnable OnDisable")]
    [InlineData("child off, probe off, child on, probe on", "OnEnable OnDisable OnEnable")]
    [InlineData("probe off, child off, probe on, child on", "OnEnable OnDisable OnEnable")]
    [InlineData("parent off, probe off, probe on, parent on", "OnEnable OnDisable OnEnable")]
    [InlineData("probe off, probe off, probe on, probe on", "OnEnable OnDisable OnEnable")]
    public void Switch_on_and_switch_off_hooks_pair_and_never_fire_twice_in_a_row(string steps, string expected)
    {
        using var stage = new Stage();
        var parent = stage.Create("parent");
        var probe = stage.CreateProbe("child", parent);
        var child = probe.GameObject;
        // Start is used up here, while everything is on. The count of one at the end then shows
        // that no later switching brings it back.
        stage.RunFrames(1);

        foreach (var step in steps.Split(", "))
        {
            switch (step)
            {
                case "parent off": parent.SetActive(false); break;
                case "parent on": parent.SetActive(true); break;
                case "child off": child.SetActive(false); break;
                case "child on": child.SetActive(true); break;
                case "probe off": probe.Enabled = false; break;
                case "probe on": probe.Enabled = true; break;
                // A misspelt step in the test data fails the test instead of being passed over.
                default: throw new ArgumentException(step);
            }
            stage.RunFrames(1);
            // The expected state is worked out from the three switches alone: the probe runs only
            // when its own, its object's and the parent's are all on. The probe's Enabled flag has
            // no say in ActiveInHierarchy.
            bool running = probe.Enabled && child.ActiveSelf && parent.ActiveSelf;
            Assert.Equal(running, probe.IsActiveAndEnabled);
            Assert.Equal(child.ActiveSelf && parent.ActiveSelf, child.ActiveInHierarchy);
        }

        // Take "parent off, child off, parent on": creation gives OnEnable and the parent going
        // off gives OnDisable. The child going off changes nothing, as the probe has already
        // stopped, and the parent coming back on cannot wake a child that is itself off. The list
        // ends at OnEnable OnDisable.
        Assert.Equal(expected.Split(' '), stage.Journal.For("child", "OnEnable", "OnDisable"));
        Assert.Equal(1, stage.Journal.Count("child", "Start"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_component_added_to_a_switched_off_object_wakes_only_when_the_object_is_first_switched_on(bool offThroughParent)
    {
        using var stage = new Stage();
        var parent = stage.Create("parent");
        var go = stage.Create("go", parent);
        (offThroughParent ? parent : go).SetActive(false);

        stage.AddProbe(go, "p");
        stage.RunFrames(3);
        // Not even Awake has come, unlike a disabled component on an object that is on. It makes
        // no difference whether the object or its parent is the one switched off.
        Assert.Empty(stage.Journal.For("p"));

        (offThroughParent ? parent : go).SetActive(true);
        // Checked before any frame runs: the held-back Awake and the OnEnable are both made inside
        // SetActive.
        Assert.Equal(["Awake", "OnEnable"], stage.Journal.For("p"));
        stage.RunFrames(1);
        Assert.Equal(["Awake", "OnEnable", "Start", "Update"], stage.Journal.For("p", "Awake", "OnEnable", "Start", "Update"));

        (offThroughParent ? parent : go).SetActive(false);
        (offThroughParent ? parent : go).SetActive(true);
        // Awake is owed once per component, so a second switch-on repeats OnEnable but not Awake.
        Assert.Equal(1, stage.Journal.Count("p", "Awake"));
    }

    [Fact]
    public void Per_frame_calls_follow_the_execution_order_mark_then_scene_order_whatever_order_they_were_switched_on_in()
    {
        using var stage = new Stage();
        var first = stage.CreateProbe("first");
        var second = stage.CreateProbe("second");
        // Created last, so only its execution-order mark can put it ahead of the other two.
        stage.Create("early").AddComponent(new EarlyProbe("early", stage.Journal));
        stage.RunFrames(1);

        // Switching the first one off and on again must not send it to the back of the line.
        first.Enabled = false;
        first.Enabled = true;
        stage.RunFrames(1);

        // Frame 2 is the one after the switching. An order kept by time of switching on would give
        // second before first.
        Assert.Equal(["early.Update", "first.Update", "second.Update"], stage.Journal.InFrame(2, "Update"));
        Assert.Equal(["early.LateUpdate", "first.LateUpdate", "second.LateUpdate"], stage.Journal.InFrame(2, "LateUpdate"));
    }

    // The frame runs: first-frame calls, physics steps, pointer input, per-frame calls, delayed
    // calls, timed sequences, after-frame calls, the interface pass, then destruction.
    [Fact]
    public void One_frame_runs_its_calls_in_the_documented_order()
    {
        using var stage = new Stage();
        stage.Host.FrameLength = GameClock.FixedStep; // one physics step a frame
        var canvas = UiBuilder.CreateCanvas(stage.Runtime.Scenes.ActiveScene);
        var button = UiBuilder.CreateButton(canvas.GameObject, "Button", Vector2.Zero, new Vector2(200, 100));
        // The pointer rests over the button and the press is spent in frame 1, so that only the
        // release is left for frame 2 to turn into a click.
        stage.Host.Input.SetMousePosition(new Vector2(960, 540));
        stage.Host.Input.SetMouseButton(MouseButton.Left, true);
        stage.RunFrames(1);

        // Everything below falls due in frame 2: the probe's first frame, the release over the
        // button, a delayed call, a sequence's next step and, from its after-frame call, its end.
        var probe = stage.CreateProbe("p");
        // The click is recorded under the probe's name, so it takes its place in the same list as
        // the probe's own hooks.
        button.OnClick.AddListener(() => probe.Record("Click"));
        // A delay of zero does not call at once: Ping waits for the frame's delayed-call stage,
        // after Update.
        probe.Invoke(nameof(Probe.Ping), 0f);
        probe.StartSequence(Steps(probe));
        probe.After = hook =>
        {
            // Destroy only marks the object. OnGUI still reaches the probe in this frame, and
            // OnDisable and OnDestroy follow at the frame's end.
            if (hook == "LateUpdate") stage.Runtime.Destroy(probe.GameObject);
        };
        stage.Host.Input.SetMouseButton(MouseButton.Left, false);
        stage.RunFrames(1);

        // The probe's Awake and OnEnable are missing because they ran at its creation, before
        // frame 2 began.
        Assert.Equal(
        [
            "p.Start", "p.FixedUpdate", "p.Click", "p.Update", "p.Ping", "p.Step", "p.LateUpdate", "p.OnGUI",
            "p.OnDisable", "p.OnDestroy",
        ], stage.Journal.InFrame(2));

        static IEnumerator<Wait> Steps(Probe p)
        {
            // The wait carries the rest of the sequence into frame 2, where it resumes between the
            // delayed calls and LateUpdate.
            yield return Wait.NextFrame;
            p.Record("Step");
        }
    }
}
