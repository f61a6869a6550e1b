/*
 * Tests how SceneWiring and LevelScript give out numbered places in lists that the controller and
 * dialogue handler read by index. The constructor registers a fixture text asset and loads a scene
 * whose builder makes the frame, the rig and the wiring. xUnit creates a new instance for each
 * case, so numbering and log start afresh. Each test asks for views or help lines in some order
 * and compares the handles' indexes with the lists.
 */
using System.Numerics;
using SunnysideDays.Content.Gameplay;
using SunnysideDays.Content.Levels;
using SunnysideDays.Engine.Diagnostics;
using SunnysideDays.Engine.Hosting;
using SunnysideDays.Game.Frame;
using SunnysideDays.Game.Presentation;
using Xunit;

namespace SunnysideDays.Content.Tests;

/// <summary>
/// Handing out the shared lists by name: the opening fly-through always lands on the entry the
/// level controller plays, whatever was added before it; help lines are numbered with "start"
/// first; and a handle shows and plays what its name says.
/// </summary>
public sealed class LevelWiringTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Assigned while the constructor loads the scene, so it is set before a test body runs.
    /// </summary>
    private SceneWiring _wiring = null!;

    public LevelWiringTests()
    {
        _host.Runtime.Resources.Register("Levels/Fixture", new LevelTexts
        {
            Objective = "Fix the fixture.",
            TimeLimitMinutes = 1.5f,
            Help = { ["start"] = "Begin here.", ["ready"] = "It is ready.", ["done"] = "All done." },
        });
        _host.Runtime.Scenes.Register("Wiring", scene =>
        {
            // The frame comes first because the rig is built on it, and the wiring takes both.
            var frame = GameplayFrame.Build(scene);
            _wiring = new SceneWiring(scene, GameplayRig.Build(scene, frame), frame);
        });
        _host.Runtime.Scenes.LoadSceneNow("Wiring");
    }

    public void Dispose() => _host.Dispose();

    private CameraView View(string name) => _wiring.View(name, new Vector3(0, 1.6f, 0), new Vector3(0, 1, 3));

    /// <summary>
    /// Entry 4 is held back for the opening. With two views before it, they take 0 and 1, the
    /// opening takes 4, and the later views take 2, 3 and then 5, skipping 4.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 4, 0, 1, 2, 3, 5 })]
    [InlineData(2, new[] { 0, 1, 4, 2, 3, 5 })]
    [InlineData(4, new[] { 0, 1, 2, 3, 4, 5 })]
    [InlineData(5, new[] { 0, 1, 2, 3, 5, 4 })]
    public void The_opening_takes_entry_4_and_the_views_every_other(int viewsBefore, int[] expected)
    {
        var entries = new List<CameraView>();
        for (int i = 0; i < viewsBefore; i++) entries.Add(View("before " + i));
        entries.Add(_wiring.Opening("opening", _wiring.Rig.CutScene(_wiring.Scene, "Opening")));
        while (entries.Count < 6) entries.Add(View("after " + entries.Count));

        Assert.Equal(expected, entries.Select(e => e.Index));
        var list = _wiring.Rig.Cameras.transformsWithTypes;
        Assert.Equal(6, list.Length);
        // Matching indexes alone would not show that the list holds the right cameras, so each
        // handle's own transform is looked up at its index.
        for (int i = 0; i < entries.Count; i++) Assert.Same(entries[i].Player, list[entries[i].Index].camTransform);
        Assert.Equal("opening", list[4].description);
        Assert.Empty(_host.Log.Recent.Where(l => l.Level == LogLevel.Error));
    }

    [Fact]
    public void Help_lines_are_numbered_start_first_and_a_handle_shows_its_own_line()
    {
        var script = new LevelScript(_wiring, "Fixture");
        var ready = script.Numbered(1, "ready");
        var done = script.Help("done");
        Assert.Same(done, script.Help("done"));
        var record = script.Record("fixture", script.Place("Start", Vector3.Zero, 0), [], []);
        var late = script.Numbered(1, "ready");

        Assert.Same(ready, late);
        Assert.Equal((0, 1, 2), (script.Start.Index, ready.Index, done.Index));
        Assert.Equal(["Begin here.", "It is ready.", "All done."], record.helpTexts.Select(h => h.shortText));
        Assert.Equal("Fix the fixture.", record.objectiveInfo.objectiveText);
        Assert.Equal(1.5f, record.levelTimeInMinutes);
        Assert.Equal("Level Fixture", record.parentLevelObject!.Name);
        Assert.Empty(_host.Log.Recent.Where(l => l.Level == LogLevel.Error));

        // In play: the level is record 0, and a handle puts its own line in the help box.
        _wiring.Rig.Controller.levelInfo = [record];
        // Maps a position in play to an index in levelInfo; with one record both are 0.
        _wiring.Rig.Controller.levelsOrder = [0];
        _wiring.Rig.Controller.playStartingAnimation = false;
        // The fields above are set before the first frame after loading, so the controller runs
        // with the fixture's record.
        _host.Frame();
        done.Show();
        Assert.Equal("All done.", _wiring.Frame.HelpText.Value);
        Assert.Equal(2, DialogeHandler.Instance!.IndexOfDialoge);
    }

    [Fact]
    public void A_numbered_line_asked_for_too_late_is_reported()
    {
        var script = new LevelScript(_wiring, "Fixture");
        script.Help("done");
        var ready = script.Numbered(1, "ready");

        Assert.Equal(2, ready.Index);
        var error = Assert.Single(_host.Log.Recent, l => l.Level == LogLevel.Error);
        Assert.Contains("\"ready\"", error.Message);
        Assert.Contains("line 1", error.Message);
    }
}
