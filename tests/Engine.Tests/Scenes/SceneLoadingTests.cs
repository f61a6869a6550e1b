/*
 * Follows scene loads frame by frame: when the swap happens, in which order the old and new
 * objects get their hooks, and what outlives it. Each test starts from KitchenAndGarden, which has
 * already run frame 1 and cleared the journal, so the first frame a test runs is frame 2. Probes
 * write the hooks they receive into the stage's journal, and tests compare that record with the
 * expected one. A requested load takes effect at the end of a frame, so a test must run frames
 * between asking and checking.
 */
using SunnysideDays.Engine.Scenes;
using SunnysideDays.Engine.Tests.Support;
using SunnysideDays.Engine.Timing;
using Xunit;

namespace SunnysideDays.Engine.Tests.Scenes;

public sealed class SceneLoadingTests
{
    /// <summary>Two scenes of one probe each: "Kitchen" (probe "cook") and "Garden" (probe "gardener").</summary>
    private static Stage KitchenAndGarden()
    {
        // The stage passes to the caller, which has to dispose it.
        var stage = new Stage();
        var j = stage.Journal;
        stage.Register("Kitchen", scene => scene.CreateObject("cook").AddComponent(new Probe("cook", j)));
        stage.Register("Garden", scene => scene.CreateObject("gardener").AddComponent(new Probe("gardener", j)));
        stage.Open("Kitchen");
        // Frame 1 gets the cook's waking out of the way; clearing the journal afterwards leaves
        // only what the test itself causes.
        stage.RunFrames(1);
        stage.Journal.Clear();
        return stage;
    }

    [Fact]
    public void LoadScene_swaps_at_the_end_of_the_frame_old_scene_out_first_new_one_in_after()
    {
        using var stage = KitchenAndGarden();
        var cook = (Probe)stage.Runtime.Scenes.ActiveScene.Roots[0].Components[0];
        var seenDuringTheFrame = new List<string>();
        // The load is asked for in Update, and LateUpdate of the same frame must still find
        // Kitchen active.
        cook.After = hook =>
        {
            if (hook == "Update") stage.Runtime.Scenes.LoadScene("Garden");
            if (hook == "LateUpdate") seenDuringTheFrame.Add(stage.Runtime.Scenes.ActiveSceneName);
        };

        stage.RunFrames(1);

        Assert.Equal(["Kitchen"], seenDuringTheFrame);
        Assert.Equal("Garden", stage.Runtime.Scenes.ActiveSceneName);
        // There is no gardener.Start yet: the new scene wakes at the end of frame 2 and starts in
        // frame 3.
        Assert.Equal(["cook.OnDisable", "cook.OnDestroy", "gardener.Awake", "gardener.OnEnable"], stage.Journal.Lifecycle());
        Assert.All(stage.Journal.Entries.Where(e => e.What is "OnDestroy" or "Awake"), e => Assert.Equal(2, e.Frame));
        Assert.True(cook.GameObject.IsDestroyed);

        stage.RunFrames(1);
        Assert.Equal(["gardener.Start", "gardener.Update"], stage.Journal.InFrame(3, "Start", "Update"));
        Assert.DoesNotContain(stage.Journal.InFrame(3), e => e.StartsWith("cook."));
    }

    [Fact]
    public void The_old_scenes_sequences_and_delayed_calls_end_with_it()
    {
        using var stage = KitchenAndGarden();
        var cook = (Probe)stage.Runtime.Scenes.ActiveScene.Roots[0].Components[0];
        cook.InvokeRepeating(nameof(Probe.Ping), 0.1f, 0.1f);
        // This sequence never finishes by itself, so a count of zero later can only mean that the
        // scene load stopped it.
        cook.StartSequence(Forever());

        stage.Runtime.Scenes.LoadScene("Garden");
        // A repeat every 0.1 seconds would ping about ten times in this second if it outlived the
        // cook.
        stage.RunSeconds(1);

        Assert.Equal(0, stage.Runtime.Sequences.Count);
        Assert.Equal(0, stage.Runtime.DelayedCalls.Count);
        Assert.Empty(stage.Journal.For("cook", "Ping"));

        static IEnumerator<Wait> Forever()
        {
            while (true) yield return Wait.NextFrame;
        }
    }

    [Fact]
    public void Objects_marked_to_survive_keep_running_through_a_scene_load()
    {
        using var stage = KitchenAndGarden();
        var radio = stage.CreateProbe("radio");
        var speaker = stage.CreateProbe("speaker", radio.GameObject);
        // Only the radio is marked. The speaker is its child and has to move to the persistent
        // scene along with it.
        stage.Runtime.DontDestroyOnLoad(radio.GameObject);
        stage.RunFrames(1);

        stage.Runtime.Scenes.LoadScene("Garden");
        // Garden replaces Kitchen at the end of frame 3 and runs in frame 4. Updates in frames 2,
        // 3 and 4 therefore show no gap around the swap.
        stage.RunFrames(2);

        Assert.Equal("Garden", stage.Runtime.Scenes.ActiveSceneName);
        foreach (var p in new[] { radio, speaker })
        {
            Assert.Equal(["Awake", "OnEnable", "Start"], stage.Journal.For(p.Label, Journal.LifecycleHooks));
            Assert.Equal([2L, 3, 4], stage.Journal.FramesOf(p.Label, "Update"));
            Assert.Same(stage.Runtime.Scenes.Persistent, p.GameObject.Scene);
        }
    }

    [Fact]
    public void An_object_a_scene_builder_marks_to_survive_wakes_with_its_scene_and_outlives_it()
    {
        using var stage = KitchenAndGarden();
        var j = stage.Journal;
        stage.Register("Startup", scene =>
        {
            var music = scene.CreateObject("music");
            music.AddComponent(new Probe("music", j));
            // Called while the scene is still being built, before the music has woken. It must
            // still wake together with the splash, as the order checked below shows.
            stage.Runtime.DontDestroyOnLoad(music);
            scene.CreateObject("splash").AddComponent(new Probe("splash", j));
        });

        stage.Runtime.Scenes.LoadScene("Startup");
        stage.RunFrames(1);
        Assert.Equal(["cook.OnDisable", "cook.OnDestroy", "music.Awake", "splash.Awake", "music.OnEnable", "splash.OnEnable"], j.Lifecycle());

        stage.Runtime.Scenes.LoadScene("Garden");
        stage.RunFrames(2);
        Assert.Equal(["Awake", "OnEnable", "Start"], j.For("music", Journal.LifecycleHooks));
        // Startup arrives at the end of frame 2, so the music updates in frame 3, where Garden
        // replaces Startup, and again in frame 4.
        Assert.Equal(2, j.Count("music", "Update"));
        Assert.Contains(stage.Runtime.Scenes.Persistent.Roots, r => r.Name == "music");
    }

    [Fact]
    public void An_asynchronous_load_reports_rising_progress_and_is_done_only_once_the_new_scene_runs()
    {
        using var stage = KitchenAndGarden();
        var j = stage.Journal;
        stage.Register("Attic", BuildAttic);

        var op = stage.Runtime.Scenes.LoadSceneAsync("Attic")!;
        // Asking alone builds nothing that counts as progress; the load moves on only when frames
        // run.
        Assert.Equal(0f, op.Progress);
        Assert.False(op.IsDone);

        var progress = new List<float>();
        while (!op.IsDone)
        {
            Assert.Equal("Kitchen", stage.Runtime.Scenes.ActiveSceneName);
            Assert.Empty(j.For("box")); // built objects stay dormant until the swap
            stage.RunFrames(1);
            progress.Add(op.Progress);
            // Keeps a load that never completes from hanging the test run.
            Assert.True(progress.Count < 20, "the load never finished");
        }

        // Each frame takes the builder one yield further: 0.25, 0.5, 0.75. In the fourth frame the
        // builder ends, the swap happens and progress becomes 1.
        Assert.Equal([0.25f, 0.5f, 0.75f, 1f], progress);
        Assert.Equal("Attic", stage.Runtime.Scenes.ActiveSceneName);
        // The box was built two steps before the lamp, yet they wake together at the swap, both
        // Awakes before either OnEnable.
        Assert.Equal(["cook.OnDisable", "cook.OnDestroy", "box.Awake", "lamp.Awake", "box.OnEnable", "lamp.OnEnable"], j.Lifecycle());

        IEnumerable<float> BuildAttic(Scene scene)
        {
            scene.CreateObject("box").AddComponent(new Probe("box", j));
            yield return 0.25f;
            yield return 0.5f;
            scene.CreateObject("lamp").AddComponent(new Probe("lamp", j));
            yield return 0.75f;
        }
    }

    [Fact]
    public void Progress_never_goes_back_and_reaches_one_only_when_done()
    {
        using var stage = KitchenAndGarden();
        stage.Register("Cellar", Wobbly);
        var op = stage.Runtime.Scenes.LoadSceneAsync("Cellar")!;

        var seen = new List<(float Progress, bool Done)>();
        while (!op.IsDone)
        {
            stage.RunFrames(1);
            seen.Add((op.Progress, op.IsDone));
        }

        // The 0.2 is held at the earlier 0.5 and the builder's own 1 is capped at 0.99. Only the
        // fourth frame, when the builder has run out and the scene is in place, shows 1 with
        // IsDone true.
        Assert.Equal([(0.5f, false), (0.5f, false), (0.99f, false), (1f, true)], seen);

        static IEnumerable<float> Wobbly(Scene scene)
        {
            yield return 0.5f;
            yield return 0.2f; // a builder that miscounts must not make the bar jump back
            yield return 1f;   // nor show a full bar before the scene is there
        }
    }

    [Fact]
    public void SceneLoaded_fires_after_the_new_scene_is_live()
    {
        using var stage = KitchenAndGarden();
        var loaded = new List<string>();
        // The text is put together at the moment the event fires, so it records whether the scene
        // was live and the gardener enabled by then, not how things stood after the frame.
        stage.Runtime.Scenes.SceneLoaded += scene => loaded.Add($"{scene.Name} {scene.IsLive} {stage.Journal.Count("gardener", "OnEnable")}");

        stage.Runtime.Scenes.LoadScene("Garden");
        stage.RunFrames(1);

        Assert.Equal(["Garden True 1"], loaded);
    }

    [Fact]
    public void An_unknown_scene_name_is_logged_and_changes_nothing()
    {
        using var stage = KitchenAndGarden();

        stage.Runtime.Scenes.LoadScene("Moon");
        var op = stage.Runtime.Scenes.LoadSceneAsync("Moon");
        stage.RunFrames(2);

        Assert.Null(op);
        // Both ways of loading report the name, one error each; the asynchronous one also returns
        // null instead of an operation.
        Assert.Equal(2, stage.Errors.Count(e => e.Contains("'Moon'")));
        Assert.Equal("Kitchen", stage.Runtime.Scenes.ActiveSceneName);
        Assert.Empty(stage.Journal.Lifecycle());
        // The cook updated in both frames, so Kitchen kept running undisturbed.
        Assert.Equal(2, stage.Journal.Count("cook", "Update"));
    }

    [Fact]
    public void An_unknown_scene_name_does_not_cancel_a_load_already_asked_for()
    {
        using var stage = KitchenAndGarden();

        stage.Runtime.Scenes.LoadScene("Garden");
        // The bad request comes second. If it replaced or cleared the pending one, Kitchen would
        // still be active after the frame.
        stage.Runtime.Scenes.LoadScene("Moon");
        stage.RunFrames(1);

        Assert.Equal("Garden", stage.Runtime.Scenes.ActiveSceneName);
    }

    [Fact]
    public void Loading_the_running_scene_again_builds_it_afresh()
    {
        using var stage = KitchenAndGarden();
        // Taken before the load, because Roots[0] refers to the new cook afterwards.
        var first = stage.Runtime.Scenes.ActiveScene.Roots[0];

        stage.Runtime.Scenes.LoadScene("Kitchen");
        stage.RunFrames(1);

        Assert.True(first.IsDestroyed);
        Assert.NotSame(first, stage.Runtime.Scenes.ActiveScene.Roots[0]);
        // Asking for the active scene is not skipped as a no-op: the old cook is destroyed before
        // its replacement wakes.
        Assert.Equal(["cook.OnDisable", "cook.OnDestroy", "cook.Awake", "cook.OnEnable"], stage.Journal.Lifecycle());
    }
}
