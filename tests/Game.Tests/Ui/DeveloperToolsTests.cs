/*
 * Drives a screenshot script, an on-screen log and a level opener through a headless host. The
 * constructor gives each case a new folder, an in-memory preference store and a host; keys and
 * mouse movement are fed to the host, frames are run by hand, and the outcome is read from the
 * device's captures, the log, the clock and the store. The store is separate from the host, so
 * disposing one host and building another on the same store imitates a second run of the game.
 */
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Hosting;
using SunnysideDays.Engine.Input;
using SunnysideDays.Engine.Storage;
using SunnysideDays.Engine.Ui;
using SunnysideDays.Game.Frame;
using Trevolk.Utilities;
using Xunit;

namespace SunnysideDays.Game.Tests.Ui;

/// <summary>The test build's screenshot camera, the on-screen log and the tool that opens every level.</summary>
public sealed class DeveloperToolsTests : IDisposable
{
    /// <summary>
    /// The random name keeps cases apart: numbering depends on which pictures already lie in the
    /// folder, so a shared one would make one case's result depend on another's.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "sunnyside-shots-" + Guid.NewGuid().ToString("N"));
    private readonly InMemoryPreferenceStore _prefs = new();
    /// <summary>
    /// Not readonly because the restart part of the first test swaps in a second host; Dispose then
    /// releases whichever one is current.
    /// </summary>
    private HeadlessHost _host;

    public DeveloperToolsTests()
    {
        Directory.CreateDirectory(_folder);
        _host = new HeadlessHost(_prefs);
    }

    public void Dispose()
    {
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private ScreenShotScript Camera()
    {
        // The folder is set in the initializer, so the script has it before it is attached. The
        // frame that follows lets the script run once before a test sends it keys.
        var camera = _host.Runtime.Scenes.ActiveScene.CreateObject("Screenshot Camera").AddComponent(new ScreenShotScript { folder = _folder });
        _host.Frame();
        return camera;
    }

    /// <summary>
    /// Runs one frame with the key down and one with it up, so a script that reacts to either edge
    /// gets to see it. Each call therefore also costs two frames of game time.
    /// </summary>
    private void Release(Key key)
    {
        _host.Input.SetKey(key, true);
        _host.Frame();
        _host.Input.SetKey(key, false);
        _host.Frame();
    }

    /// <summary>
    /// The list belongs to the current host's device, so after a restart it holds the new run's
    /// pictures and none of the earlier ones.
    /// </summary>
    private List<string> Captured => _host.Device.Captures.Select(c => Path.GetFileName(c.Path)).ToList();

    [Fact]
    public void F_saves_numbered_screenshots_at_four_times_the_screen_without_replacing_a_file_and_the_number_outlives_the_run()
    {
        var camera = Camera();
        Release(Key.F);
        Release(Key.F);
        Assert.Equal(new[] { "Image 1.png", "Image 2.png" }, Captured);
        Assert.All(_host.Device.Captures, c =>
        {
            Assert.Equal(4, c.Scale);
            Assert.False(c.Overwrite);
            Assert.Equal(_folder, Path.GetDirectoryName(c.Path));
        });
        // The stored value is the last number used, not the next one: 2 after two pictures.
        Assert.Equal(2, _prefs.GetInt("ImageName"));
        // SkipWhile drops whatever was logged before the first shot, and Take(3) then requires its
        // three messages to follow one another with nothing in between.
        var log = _host.Log.Recent.Select(l => l.Message).SkipWhile(m => m != "Taking Screen Shot").Take(3).ToList();
        Assert.Equal(new[] { "Taking Screen Shot", "Capturing Screen Shot", "Done Screen Shot Capture" }, log);
        Assert.True(_host.Log.Contains("Out of Screen Shot"));

        // Another run with the same store, and pictures 3 and 4 already in the folder: the next is 5.
        _host.Dispose();
        // The store says 2, so 3 would be next; one-byte files occupy 3 and 4 and push the number
        // on to 5. The single byte also shows afterwards that picture 3 was not written over.
        File.WriteAllBytes(Path.Combine(_folder, "Image 3.png"), [1]);
        File.WriteAllBytes(Path.Combine(_folder, "Image 4.png"), [1]);
        _host = new HeadlessHost(_prefs);
        Camera();
        Release(Key.F);
        Assert.Equal(new[] { "Image 5.png" }, Captured);
        Assert.Equal(new byte[] { 1 }, File.ReadAllBytes(Path.Combine(_folder, "Image 3.png")));
        Assert.Equal(5, _prefs.GetInt("ImageName"));
        Assert.NotNull(camera);
    }

    [Fact]
    public void Without_a_folder_of_their_own_screenshots_go_to_the_users_pictures_folder()
    {
        var camera = _host.Runtime.Scenes.ActiveScene.CreateObject("Camera").AddComponent<ScreenShotScript>();
        _host.Frame();
        camera.ImagePrefix = "Shot ";
        // Called directly instead of through a key. The store is new and the prefix was changed
        // beforehand, so the name becomes the prefix followed by 1.
        camera.TakeScreenShot();
        Assert.Equal(Path.Combine(_host.Device.PicturesFolder, "Shot 1.png"), camera.LastPath);
    }

    [Fact]
    public void Recording_freezes_the_game_and_captures_once_more_than_a_twelfth_of_a_second_of_game_time_has_passed()
    {
        var camera = Camera();
        _host.FrameLength = 1f / 24f; // two frames make exactly 1/12 s
        Release(Key.I); // seen at the next physics step
        Assert.True(camera.StartRecording);
        Assert.True(camera.TakingScreenShots);
        // Frames run while the key was pressed and released may already have saved something, so
        // the counts below start from an empty list.
        _host.Device.Captures.Clear();

        // Those frames also advanced the script's timer. From zero, two frames give 2/24 = 1/12 s,
        // which is not yet more than the limit, and the third gives 3/24 s and triggers the
        // capture.
        camera.CurrentTime = 0f;
        _host.Frame();
        _host.Frame(); // exactly 1/12 s: not yet
        Assert.Empty(_host.Device.Captures);
        _host.Frame(); // more than 1/12 s: the game freezes and one frame is saved
        Assert.Single(_host.Device.Captures);
        Assert.Equal(0f, _host.Runtime.Clock.TimeScale);

        // Frozen, no game time passes and nothing more is saved, until the tester resumes with P,
        // pressed twice since the first press pauses.
        _host.Frames(30);
        Assert.Single(_host.Device.Captures);
        Release(Key.P);
        Assert.Equal("Pause", FindLast("Pause", "Resume"));
        Release(Key.P);
        Assert.Equal("Resume", FindLast("Pause", "Resume"));
        Assert.Equal(1f, _host.Runtime.Clock.TimeScale);

        // O stops at the next physics step, which gives the time back.
        Release(Key.O);
        Assert.False(camera.StartRecording);
        Assert.False(camera.TakingScreenShots);
        // Ten frames are about 0.42 s of game time, far beyond 1/12 s, so a recording still
        // running would have saved again and frozen the clock.
        _host.Frames(10);
        Assert.Equal(1f, _host.Runtime.Clock.TimeScale);
        Assert.Single(_host.Device.Captures);
        Assert.Contains(_host.Log.Recent, l => l.Message.StartsWith("Current time", StringComparison.Ordinal));
    }

    /// <summary>
    /// Compares whole messages, not parts of them. Last throws when none of the lines was logged,
    /// so a missing message fails the test as well.
    /// </summary>
    private string FindLast(params string[] lines) =>
        _host.Log.Recent.Select(l => l.Message).Last(lines.Contains);

    [Fact]
    public void Without_recording_a_pause_of_the_game_is_left_alone()
    {
        Camera();
        _host.Runtime.Clock.TimeScale = 0.01f; // the game's own pause screen
        // At this pace 5 s of real time are 0.05 s of game time, which is why such a long run is
        // needed to reach the physics steps at all.
        _host.RunSeconds(5); // two physics steps
        Assert.Equal(0.01f, _host.Runtime.Clock.TimeScale);
    }

    [Fact]
    public void The_flying_camera_moves_with_WASD_turns_with_the_mouse_and_its_pitch_stays_within_60_degrees()
    {
        var camera = Camera();
        camera.AllowMovement = true;
        _host.Input.SetKey(Key.W, true);
        _host.RunSeconds(0.5);
        _host.Input.SetKey(Key.W, false);
        Assert.InRange(camera.Transform.Position.Z, 9.5f, 10.5f); // 20 units a second

        // Thirty frames of upward movement push the pitch against its limit, while the yaw keeps
        // adding up.
        for (int i = 0; i < 30; i++)
        {
            _host.Input.AddMouseDelta(new System.Numerics.Vector2(10, -40)); // right and up
            _host.Frame();
        }
        Assert.Equal(60f, camera.rotationY);
        // Angles may be reported from 0 to 360, so 300 is read as 300 - 360 = -60. Looking up is
        // negative here although rotationY holds +60.
        float pitch = camera.Transform.LocalEulerAngles.X;
        Assert.InRange(pitch > 180 ? pitch - 360 : pitch, -60.5f, -59.5f);
        // The lower bound works out at 39, so a yaw of 450 reported in its wrapped form, 90, lies
        // inside the range.
        Assert.InRange(camera.Transform.LocalEulerAngles.Y, 400f % 360 - 1, 450f); // 30 x 10 x 0.1 x 15 = 450 degrees of yaw, unlimited
        Assert.True(_host.Log.Contains("Zoom Value 0"));
    }

    // ----- the on-screen log -----

    private ConsoleLogHandler Log()
    {
        var go = _host.Runtime.Scenes.ActiveScene.CreateObject("Log");
        go.AddComponent<RectTransform>();
        var text = go.AddComponent<Text>();
        return go.AddComponent(new ConsoleLogHandler { textBox = text });
    }

    [Theory]
    [InlineData(LogType.Log, true, false, "hello\n")]
    [InlineData(LogType.Error, true, false, "<color=red>hello</color>\n")]
    [InlineData(LogType.Warning, true, true, "")]
    [InlineData(LogType.Exception, true, false, "")]
    [InlineData(LogType.Exception, true, true, "at Somewhere\n")]
    [InlineData(LogType.Error, true, true, "<color=red>hello</color>\nat Somewhere\n")]
    [InlineData(LogType.Error, false, true, "")]
    public void Lines_are_shown_by_kind_errors_in_red_warnings_never(LogType type, bool printLog, bool stackTrace, string shown)
    {
        // Both switches are set in each row, so the results don't rest on the handler's defaults.
        // The rows show that a trace can appear without its message (exceptions), and that turning
        // the log off silences the trace too.
        var log = Log();
        log.toggleLogStatus(printLog);
        log.toggleStackTrace(stackTrace);
        log.HandleLog("hello", "at Somewhere", type);
        Assert.Equal(shown, log.textBox!.Value);
    }

    [Theory]
    [InlineData(10000, 10000)]
    [InlineData(10001, 8000)]
    public void Past_10000_characters_the_log_keeps_its_last_8000(int length, int kept)
    {
        var log = Log();
        // The handler adds "b" and a line break, two characters, so the text reaches exactly the
        // given length. 10000 stays whole and 10001 is cut; the cut comes after the new line is
        // added and removes from the front, as the ending shows.
        log.textBox!.Value = new string('a', length - 2);
        log.HandleLog("b", "", LogType.Log);
        Assert.Equal(kept, log.textBox.Value.Length);
        Assert.EndsWith("b\n", log.textBox.Value);
    }

    [Fact]
    public void The_log_follows_the_games_log_while_shown_and_clearing_empties_it()
    {
        var log = Log();
        _host.Log.Error("Pause Screen Missing!!!");
        _host.Log.Info("Pref Deleted");
        Assert.Equal("<color=red>Pause Screen Missing!!!</color>\nPref Deleted\n", log.textBox!.Value);
        // Switching the object off stops the messages reaching the text box, but what is already
        // there stays, and clearing still works while it is hidden.
        log.GameObject.SetActive(false);
        _host.Log.Info("unseen");
        Assert.DoesNotContain("unseen", log.textBox.Value);
        log.clearTextArea();
        Assert.Equal("", log.textBox.Value);
    }

    [Theory]
    [InlineData(null, 6)]
    [InlineData(3, 2)]
    public void Opening_all_levels_unlocks_up_to_the_last_position(int? totalLevels, int unlocked)
    {
        // A null row leaves the total unset. Three levels unlock up to 2, one less than the total,
        // and the unset case gives 6, as a total of 7 would by the same rule.
        if (totalLevels is { } t) _prefs.SetInt(PrefsConstants.TOTAL_LEVELS, t);
        var testing = _host.Runtime.Scenes.ActiveScene.CreateObject("Testing").AddComponent<Testing>();
        testing.openAllLevels();
        Assert.Equal(unlocked, _prefs.GetInt(PrefsConstants.UNLOCKED_LEVELS_COUNT));
    }
}
