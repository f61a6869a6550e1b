/*
 * Drives one shared game window through its menus and a level, and judges every screen from the UI
 * draw list and the bounds of the drawn letters. The theory opens scenes and presses buttons by
 * object name; after a step, Look lets frames run, calls Check and saves a picture. Layout
 * findings collect in one list that is asserted empty only at the end, so a single run reports all
 * the screens it reached. The other test reads pixels out of a saved capture instead. Both work on
 * the same host, prefs and static GameController fields, so steps depend on their order and the
 * finally blocks put shared state back.
 */
using SunnysideDays.Content.Scenes;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Raylib.Hosting;
using SunnysideDays.Engine.Ui;
using SunnysideDays.Game.Frame;
using SunnysideDays.Game.Presentation;
using Xunit;
using Xunit.Abstractions;
using Image = SunnysideDays.Engine.Ui.Image;
using Text = SunnysideDays.Engine.Ui.Text;

namespace SunnysideDays.Window.Tests;

/// <summary>
/// The menus and the level's interface in windows of other shapes than 16:9: narrow, square-ish,
/// wide and upright. On every screen no two buttons a player can press lie over each other, every
/// such button is wholly on screen, and the letters of every text stay inside the panel they are
/// drawn on (the screen itself for a text with no panel). A screenshot of each goes to
/// artifacts/screenshots.
/// </summary>
public sealed class WindowShapeTests : IClassFixture<WindowFixture>
{
    /// <summary>Pixels a shape may miss by: rounding of the layout and of the glyphs' positions.</summary>
    private const float Slack = 1.5f;

    /// <summary>
    /// xUnit builds a new instance of this class for each case but hands them all the same fixture,
    /// so window size, loaded scene and prefs carry over from case to case.
    /// </summary>
    private readonly WindowFixture _window;
    private readonly ITestOutputHelper _output;

    public WindowShapeTests(WindowFixture window, ITestOutputHelper output)
    {
        _window = window;
        _output = output;
    }

    /// <summary>
    /// Width and height in pixels; the first value only labels pictures and messages. The sizes fit
    /// within 1280x720: 9x16 keeps the height (720 * 9 / 16 = 405), while 21x9 keeps the width
    /// (1280 * 9 / 21 is about 549).
    /// </summary>
    public static TheoryData<string, int, int> Shapes => new()
    {
        { "640x720", 640, 720 },
        { "4x3", 960, 720 },
        { "16x10", 1152, 720 },
        { "21x9", 1280, 549 },
        { "9x16", 405, 720 },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_menu_and_the_level_frame_keep_buttons_apart_and_texts_on_their_panels(string shape, int width, int height)
    {
        // Without a display there is no host; the case then writes a notice and returns, which
        // xUnit counts as passed.
        var host = _window.Host;
        if (host == null)
        {
            _output.WriteLine(WindowFixture.NoDisplay);
            return;
        }
        var scenes = host.Runtime.Scenes;
        var prefs = host.Runtime.Prefs;
        var problems = new List<string>();
        try
        {
            Resize(host, width, height);
            GameScenes.RegisterAll(scenes);
            // Prefs outlive a case, so progress and coins get fixed values here instead of
            // whatever an earlier case left.
            prefs.SetInt(PrefsConstants.UNLOCKED_LEVELS_COUNT, 1);
            prefs.SetInt(PrefsConstants.TOTAL_COINS, 123456);

            // The flag is written before the scene is opened, so it is in place while the menu
            // loads. The same scene is then opened again with the flag at 1 to look at the plain
            // menu.
            prefs.SetInt(PrefsConstants.WELCOME_BONUS_CLAIMED, 0);
            Open(host, "MainMenu");
            Look(host, shape, "welcome", problems);
            prefs.SetInt(PrefsConstants.WELCOME_BONUS_CLAIMED, 1);
            Open(host, "MainMenu");
            Look(host, shape, "main-menu", problems);
            Trevolk.GameBackHandler.Instance!.showBackDialog();
            Look(host, shape, "exit-question", problems);

            Open(host, "LevelSelection");
            Look(host, shape, "game-mode", problems);
            Press(host, "Free Mode Button");
            Look(host, shape, "free-mode-locked", problems);
            // The notice is dismissed first, so the story levels are looked at without it on top.
            Press(host, "Notice Ok Button");
            Press(host, "Story Button");
            Look(host, shape, "story-levels", problems);

            Open(host, "Garage");
            Look(host, shape, "garage", problems);
            Press(host, "Next Button");
            Look(host, shape, "garage-for-sale", problems);
            Press(host, "Paint Button");
            Look(host, shape, "garage-paint", problems);

            // The outcome and reward are static fields, set before the result scene loads because
            // no level has been played to fill them.
            GameController.levelCompleteStatus = LevelCompleteStatus.Successful;
            GameController.LastLevelReward = 1000;
            Open(host, "GameComplete");
            Look(host, shape, "result-complete", problems);
            prefs.SetInt(PrefsConstants.RATE_US_DIALOG_COUNT, 1);
            Open(host, "GameComplete");
            Look(host, shape, "rate-request", problems);
            // Look would pass just as well on a plain result screen, so this proves that the
            // dialog was really there to be checked.
            Assert.True(Active(host, "Rate Us Dialog"), "the rating request did not open");
            GameController.levelCompleteStatus = LevelCompleteStatus.Fail;
            GameController.LastLevelReward = 0;
            // Each cause of failure has its own card; the last level run must not choose which one is looked at.
            GameController.levelFailCause = LevelFailCause.TimeUp;
            Open(host, "GameComplete");
            Look(host, shape, "result-failed", problems);
            GameController.levelFailCause = LevelFailCause.WrongGrades;
            Open(host, "GameComplete");
            Look(host, shape, "result-failed-grades", problems);
            GameController.levelFailCause = LevelFailCause.TimeUp;
            GameController.levelCompleteStatus = LevelCompleteStatus.Successful;

            // The level frame, in the second level (the first opens with its fly-through).
            prefs.SetInt(PrefsConstants.SELECTED_LEVEL, 1);
            scenes.LoadSceneNow("GamePlay");
            // The card does not open at a fixed frame, so the test polls for up to 600 frames
            // rather than using Open with its fixed wait.
            Assert.True(RunUntil(host, () => Active(host, "Objective Screen"), 600), "the objective screen never opened");
            Look(host, shape, "level-objective", problems);
            // Runs before the Ok press, because the objectives can only be measured while the card
            // is still being drawn.
            problems.AddRange(ObjectivesOutsideTheirBox(host));
            Press(host, "Objective Ok Button");
            Look(host, shape, "level-play", problems);
            ChatingSystem.Instance!.showChat(0);
            Assert.True(RunUntil(host, () => Active(host, "Skip Button"), 200), "no talk started");
            Look(host, shape, "level-talk", problems);
            ChatingSystem.Instance!.turnOffChat();
            Press(host, "Pause Button");
            Look(host, shape, "level-paused", problems);
            Press(host, "Resume Button");
            GameController.Instance!.LevelCompleted();
            Look(host, shape, "level-complete", problems);
        }
        finally
        {
            // Runs after a failed step too. The statics, time scale, selected level, scene and
            // window size are shared, so a case that stops halfway, say on the pause screen, would
            // otherwise hand its state to the next one.
            GameController.levelCompleteStatus = LevelCompleteStatus.Successful;
            GameController.LastLevelReward = 0;
            host.Runtime.Clock.TimeScale = 1f;
            prefs.SetInt(PrefsConstants.SELECTED_LEVEL, 0);
            scenes.LoadSceneNow(TestScene.Name);
            Resize(host, 1280, 720);
        }
        // Asserted after the cleanup, with all findings in one message.
        Assert.True(problems.Count == 0, $"{problems.Count} problems at {shape}:\n" + string.Join("\n", problems));
    }

    [Fact]
    public void The_goal_card_is_solid_nothing_of_the_level_shows_through_it()
    {
        var host = _window.Host;
        if (host == null)
        {
            _output.WriteLine(WindowFixture.NoDisplay);
            return;
        }
        var scenes = host.Runtime.Scenes;
        try
        {
            GameScenes.RegisterAll(scenes);
            host.Runtime.Prefs.SetInt(PrefsConstants.SELECTED_LEVEL, 1);
            scenes.LoadSceneNow("GamePlay");
            Assert.True(RunUntil(host, () => Active(host, "Objective Screen"), 600), "the objective screen never opened");
            host.RunFrames(15);
            var card = Find(host, "Objective Screen").Find("Card")!;
            // Areas to leave out of the pixel comparison. OfType drops the null bounds of texts
            // that were not drawn.
            var letters = card.GetComponentsInChildren<Text>().Select(t => host.DrawnTextBounds(t)).OfType<Rect>().ToList();
            letters.AddRange(card.GetComponentsInChildren<Button>().Select(b => b.GameObject.GetComponent<RectTransform>()!.ScreenRect));
            var rect = card.GetComponent<RectTransform>()!.ScreenRect;
            var path = Path.Combine(_window.Folder, "goal-card.png");
            Assert.True(host.CaptureFrame(path, 1) is { Saved: true });
            ScreenshotFolder.Keep(path, "goal-card.png", _output);
            // Screen rectangles index straight into this picture below, so the capture must have
            // the same size as the screen.
            var png = PngPixels.Load(path);

            // Away from its border, its letters and its button, the card is its paper (#fff8ee) and
            // nothing else: not darkened by the shade under it, not tinted by the level.
            int inset = 30, checkedPixels = 0;
            var paper = new Raylib_cs.Color(255, 248, 238, 255);
            int worst = 0;
            // Every second pixel in both directions is sampled, a quarter of the area. A 600x400
            // card less its inset of 30 gives 270 * 170 = 45900 samples before letters and button
            // are taken out.
            for (int y = (int)rect.Y + inset; y < (int)rect.YMax - inset; y += 2)
            for (int x = (int)rect.X + inset; x < (int)rect.XMax - inset; x += 2)
            {
                // The margin of 4 pixels keeps the edges of glyphs and button out of the
                // comparison.
                if (letters.Any(l => x >= l.X - 4 && x <= l.XMax + 4 && y >= l.Y - 4 && y <= l.YMax + 4)) continue;
                var c = png[x, y];
                // Keeps the largest difference in any one channel over all samples. A pixel of
                // (250, 248, 238) differs by 5 in red and would fail the limit of 2.
                worst = Math.Max(worst, Math.Max(Math.Abs(c.R - paper.R), Math.Max(Math.Abs(c.G - paper.G), Math.Abs(c.B - paper.B))));
                checkedPixels++;
            }
            // Guards against an empty pass: with few or no samples, worst would stay near 0
            // whatever the card looks like.
            Assert.True(checkedPixels > 20000, $"only {checkedPixels} pixels of the card were looked at");
            Assert.True(worst <= 2, $"the level shows through the goal card: pixels differ from its paper by up to {worst}");
        }
        finally
        {
            host.Runtime.Clock.TimeScale = 1f;
            host.Runtime.Prefs.SetInt(PrefsConstants.SELECTED_LEVEL, 0);
            scenes.LoadSceneNow(TestScene.Name);
            host.RunFrames(5);
        }
    }

    private static void Resize(RaylibHost host, int width, int height)
    {
        host.Resize(width, height);
        // The new size may take some frames to arrive. If it never does, the case fails here
        // instead of judging the wrong shape.
        Assert.True(RunUntil(host, () => host.RenderSize == (width, height), 120), $"the window stayed {host.RenderSize}, not {width}x{height}");
        host.RunFrames(3);
    }

    private static void Open(RaylibHost host, string scene)
    {
        host.Runtime.Scenes.LoadSceneNow(scene);
        host.RunFrames(30);
    }

    /// <summary>
    /// Clicks the component directly, with no pointer position, so a covered or off-screen button
    /// still responds. Whether a player could reach it is judged in Check.
    /// </summary>
    private static void Press(RaylibHost host, string name)
    {
        Find(host, name).GetComponent<Button>()!.Click();
        host.RunFrames(20);
    }

    /// <summary>
    /// Findings are added to the caller's list with the screen's name in front, while a failed
    /// capture stops the test at once. Pictures get names such as shape-4x3-garage.png.
    /// </summary>
    private void Look(RaylibHost host, string shape, string screen, List<string> problems)
    {
        host.RunFrames(15);
        problems.AddRange(Check(host).Select(p => $"{screen}: {p}"));
        string name = $"shape-{shape}-{screen}.png";
        var path = Path.Combine(_window.Folder, name);
        var result = host.CaptureFrame(path, 1);
        Assert.True(result is { Saved: true }, result?.Error);
        ScreenshotFolder.Keep(path, name, _output);
    }

    /// <summary>What is wrong with the screen as it was last laid out and drawn.</summary>
    private static List<string> Check(RaylibHost host)
    {
        var ui = host.Runtime.Ui;
        var screen = new Rect(0, 0, ui.ScreenWidth, ui.ScreenHeight);
        var problems = new List<string>();

        // The buttons a press can reach: drawn, and the topmost thing under their own centre.
        var buttons = new List<(Button Button, Rect Rect)>();
        foreach (var item in ui.DrawList)
        {
            if (item.Graphic.GameObject.GetComponent<Button>() is not { IsActiveAndEnabled: true, Interactable: true } button) continue;
            var rect = button.GameObject.GetComponent<RectTransform>()!.ScreenRect;
            // A button under an open dialog drops out here, because the handler at its centre is
            // something else; it may therefore lie beneath the dialog's buttons without being
            // reported.
            if (!ReferenceEquals(ui.HandlerAt(rect.Center), button)) continue;
            // One button can turn up under several draw items; listed twice, it would be reported
            // as overlapping itself.
            if (buttons.Any(b => ReferenceEquals(b.Button, button))) continue;
            buttons.Add((button, rect));
            if (!Inside(rect, screen)) problems.Add($"button '{button.Name}' {Show(rect)} is not wholly on the screen {Show(screen)}");
        }
        for (int i = 0; i < buttons.Count; i++)
        for (int j = i + 1; j < buttons.Count; j++)
        {
            var a = buttons[i].Rect;
            var b = buttons[j].Rect;
            if (Overlap(a, b) > Slack)
                problems.Add($"buttons '{buttons[i].Button.Name}' {Show(a)} and '{buttons[j].Button.Name}' {Show(b)} overlap");
        }

        // Every text that shows (no shade or cover is drawn over its panel) keeps its letters on
        // the nearest panel drawn under it, and runs into no other panel drawn over that one.
        var items = ui.DrawList;
        for (int t = 0; t < items.Count; t++)
        {
            var item = items[t];
            if (item.Graphic is not Text text || string.IsNullOrWhiteSpace(text.Value) || item.Alpha * text.Color.A < 0.05f) continue;
            if (host.DrawnTextBounds(text) is not { } drawnLetters) continue;
            // Only the part left by the clip is judged, so text scrolled out of its view is not
            // reported as leaving the panel.
            var letters = drawnLetters.Intersect(item.Clip);
            if (letters.Width <= 0 || letters.Height <= 0) continue;
            var (panelName, panel, panelIndex) = PanelOf(text.GameObject, items, screen);
            if (CoveredAfter(items, t, panel)) continue;
            if (!Inside(letters, panel))
                problems.Add($"text '{Short(text.Value)}' ({text.Name}) {Show(letters)} leaves {panelName} {Show(panel)}");
            // Starts just above the panel in draw order, so images drawn before the text as well
            // as after it are tested. With no panel the index is -1 and the loop begins at 0.
            for (int i = panelIndex + 1; i < items.Count; i++)
            {
                if (i == t || items[i].Graphic is not Image other || !Visible(items[i])) continue;
                // Images above or below the text in its own hierarchy belong with it, and one that
                // fills the screen is a backdrop or shade, not a neighbour to run into.
                if (Related(other.GameObject, text.GameObject) || Covers(items[i].Rect, screen)) continue;
                if (Overlap(letters, items[i].Rect) > Slack)
                    problems.Add($"text '{Short(text.Value)}' ({text.Name}) {Show(letters)} runs into '{other.Name}' {Show(items[i].Rect)}");
            }
        }
        return problems;
    }

    /// <summary>
    /// Every level's objective and free mode's, shown in turn on the objective card: the letters
    /// stay inside the text's own box, which keeps clear of the heading above and the button below.
    /// </summary>
    private static List<string> ObjectivesOutsideTheirBox(RaylibHost host)
    {
        var controller = GameController.Instance!;
        var text = controller.objectiveText!;
        var box = text.GameObject.GetComponent<RectTransform>()!.ScreenRect;
        string shown = text.Value;
        var problems = new List<string>();
        var objectives = controller.levelInfo.Select(l => (l.levelDescription, l.objectiveInfo.objectiveText))
            .Append(("free mode", controller.freeMode.objectiveText)).ToList();
        // Ten levels and free mode. The count keeps a shortened list from passing unnoticed, and
        // must change when a level is added.
        Assert.Equal(11, objectives.Count);
        foreach (var (level, objective) in objectives)
        {
            text.Value = objective;
            // The new value has to be laid out and drawn before its bounds can be measured.
            host.RunFrames(2);
            // Missing bounds count as a problem here, whereas Check skips such a text.
            if (host.DrawnTextBounds(text) is not { } letters) problems.Add($"the objective of {level} is not drawn");
            else if (!Inside(letters, box)) problems.Add($"the objective of {level} {Show(letters)} leaves its box {Show(box)} on the card");
        }
        text.Value = shown;
        host.RunFrames(2);
        return problems;
    }

    private static bool Visible(UiDrawItem item) => item.Alpha * item.Graphic.Color.A > 0.05f;

    /// <summary>Whether an image drawn after the text covers its whole panel: a modal's shade or a lock's cover, and the text is not to be read.</summary>
    private static bool CoveredAfter(IReadOnlyList<UiDrawItem> items, int textIndex, Rect panel)
    {
        // Later items are drawn on top, so only those after the text can hide it. An image that
        // covers just part of the panel does not count.
        for (int i = textIndex + 1; i < items.Count; i++)
            if (items[i].Graphic is Image && Visible(items[i]) && Covers(items[i].Rect, panel)) return true;
        return false;
    }

    private static bool Covers(Rect cover, Rect area) =>
        cover.X <= area.X + Slack && cover.Y <= area.Y + Slack && cover.XMax >= area.XMax - Slack && cover.YMax >= area.YMax - Slack;

    /// <summary>Whether one object is the other or above it in the hierarchy.</summary>
    private static bool Related(GameObject a, GameObject b)
    {
        for (var o = b; o != null; o = o.Parent) if (ReferenceEquals(o, a)) return true;
        for (var o = a; o != null; o = o.Parent) if (ReferenceEquals(o, b)) return true;
        return false;
    }

    /// <summary>
    /// Depth of the overlap along its shallower axis; zero when edges touch, negative when there is
    /// a gap. Two buttons 40 high, spanning x 0 to 100 and 98 to 200, give min(2, 40) = 2, above
    /// the slack of 1.5. Starting the second at 99 gives 1, which passes.
    /// </summary>
    private static float Overlap(Rect a, Rect b)
    {
        float w = MathF.Min(a.XMax, b.XMax) - MathF.Max(a.X, b.X);
        float h = MathF.Min(a.YMax, b.YMax) - MathF.Max(a.Y, b.Y);
        return MathF.Min(w, h);
    }

    /// <summary>The nearest image above the object that is drawn and shows, with its place in the draw list; the screen if none.</summary>
    private static (string Name, Rect Rect, int Index) PanelOf(GameObject go, IReadOnlyList<UiDrawItem> items, Rect screen)
    {
        // Starts at the parent, so an image on the text's own object is not its panel. A faded or
        // undrawn image is passed over and the search goes on upwards.
        for (var o = go.Parent; o != null; o = o.Parent)
        {
            if (o.GetComponent<Image>() is not { } image) continue;
            for (int i = 0; i < items.Count; i++)
                if (ReferenceEquals(items[i].Graphic, image) && Visible(items[i]))
                    return ($"its panel '{o.Name}'", items[i].Rect, i);
        }
        return ("the screen", screen, -1);
    }

    private static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X - Slack && inner.Y >= outer.Y - Slack && inner.XMax <= outer.XMax + Slack && inner.YMax <= outer.YMax + Slack;

    private static string Show(Rect r) => $"[{r.X:F0},{r.Y:F0} {r.Width:F0}x{r.Height:F0}]";

    private static string Short(string s) => s.Length > 40 ? s[..40].Replace('\n', ' ') + "..." : s.Replace('\n', ' ');

    /// <summary>
    /// The condition is tested before each frame, so one that already holds costs no frames, and
    /// once more at the end to count the last frame. It must be free of side effects.
    /// </summary>
    private static bool RunUntil(RaylibHost host, Func<bool> condition, int frames)
    {
        for (int i = 0; i < frames && !condition(); i++) host.Frame();
        return condition();
    }

    private static bool Active(RaylibHost host, string name) =>
        host.Runtime.Scenes.AllLiveObjects().Any(go => go.Name == name && go.ActiveInHierarchy);

    /// <summary>
    /// Takes the first active object of that name and ignores switched-off ones. Throwing makes a
    /// step that did not lead to the expected screen fail with the name it was looking for.
    /// </summary>
    private static GameObject Find(RaylibHost host, string name) =>
        host.Runtime.Scenes.AllLiveObjects().FirstOrDefault(go => go.Name == name && go.ActiveInHierarchy)
        ?? throw new InvalidOperationException($"no switched-on object '{name}' in {host.Runtime.Scenes.ActiveSceneName}");
}
