/*
 * Builds the school panels on a gameplay frame in a headless host and checks their text, grading,
 * switching, presses, drawing order and layout. The constructor registers a scene whose builder
 * fills the fields, loads it and runs one frame; xUnit creates a new instance for each test case,
 * so none inherits another's switched-on panels. The paper tests read the sheets through Rows and
 * Child and compare them with the rule card or with answers worked out here. The press and layout
 * tests switch a panel on through ShowPanel, then ask the UI system what is drawn or hit. The
 * cover test loads a second scene and takes only the paper pool from the first.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using SunnysideDays.Content.Gameplay;
using SunnysideDays.Content.Gameplay.School;
using SunnysideDays.Content.Levels;
using SunnysideDays.Content.Levels.School;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Hosting;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Resources;
using SunnysideDays.Engine.Ui;
using SunnysideDays.Game.Tasks;
using Xunit;

namespace SunnysideDays.Content.Tests;

/// <summary>
/// The school levels' panels as a player meets them, built on the real gameplay frame: every paper
/// of the pool, laid on the desk, earns by the rule card the grade the level expects; the ticks are
/// true; the buttons answer presses; and nothing covers the help box, the timer or the talk.
/// </summary>
public sealed class SchoolPanelsTests : IDisposable
{
    private const string SceneName = "School Panels";

    private readonly HeadlessHost _host = new(assetsFolder: ResourceStore.DefaultFolder);
    /// <summary>
    /// This and the fields below are assigned inside the scene builder, not directly in the
    /// constructor, so the compiler cannot see it; they are usable once LoadSceneNow has run.
    /// </summary>
    private List<QuizPaper> _pool = null!;
    private GameplayFrame _frame = null!;
    private GradingPanelWidgets _grading = null!;
    private Button _sitDown = null!;
    private QuizChoiceWidgets _quiz = null!;
    private ToastGaugeWidgets _toast = null!;
    private RegisterWidgets _register = null!;

    public SchoolPanelsTests()
    {
        _host.Runtime.Scenes.Register(SceneName, scene =>
        {
            // The frame comes first because every panel below is built on its canvas.
            _frame = GameplayFrame.Build(scene);
            // The whole pool on one desk, so every paper a level may draw is checked.
            _pool = LevelTextReader.Open(scene.Runtime, "Levels/Grading Papers").Papers();
            _grading = GradingPanel.Build(_frame.Canvas, _pool);
            _sitDown = SitDownPanel.Build(_frame.Canvas);
            _quiz = QuizChoicePanel.Build(_frame.Canvas);
            _toast = ToastGauge.Build(_frame.Canvas);
            _register = RegisterPanel.Build(_frame.Canvas, ["Emma", "Leo", "Lucas", "Max", "Mia", "Noah", "Sofia"]);
        });
        _host.Runtime.Scenes.LoadSceneNow(SceneName);
        _host.Frame();
    }

    public void Dispose() => _host.Dispose();

    // ---- the rule card, read as the player reads it ----

    private static readonly string[] Letters = ["A", "B", "F"];

    /// <summary>The scores a rule card line covers: "5 or 4 right", "3 right", "2 or fewer right".</summary>
    private static HashSet<int> ScoresOf(string line)
    {
        var numbers = Regex.Matches(line, @"\d+").Select(m => int.Parse(m.Value, CultureInfo.InvariantCulture)).ToList();
        // A line without digits fails here instead of quietly covering no score.
        Assert.NotEmpty(numbers);
        // Counts from zero up to the largest number named: "2 or fewer right" gives 0, 1 and 2.
        if (line.Contains("fewer") || line.Contains("less")) return Enumerable.Range(0, numbers.Max() + 1).ToHashSet();
        // Counts from the smallest number named up to a full paper: with five questions, "4 or
        // more" is Range(4, 2), which gives 4 and 5.
        if (line.Contains("more")) return Enumerable.Range(numbers.Min(), GradingRule.Questions - numbers.Min() + 1).ToHashSet();
        // Without such a word the numbers are taken literally, so "5 or 4 right" covers just 5 and
        // 4.
        return numbers.ToHashSet();
    }

    /// <summary>The grades whose line on the card covers this score.</summary>
    private List<int> CardGrades(int score)
    {
        // The entries are indexes into Letters (0 for A, 1 for B, 2 for F), the same numbering
        // that GradeFor and a paper's Grade use. The list may come back empty or with several
        // grades; the callers decide whether that is a failure.
        var grades = new List<int>();
        for (int grade = 0; grade < Letters.Length; grade++)
        {
            var line = _grading.RuleCard.Find("Rule " + Letters[grade])?.GetComponent<Text>();
            Assert.True(line != null, $"The rule card has no line for {Letters[grade]}.");
            if (ScoresOf(line.Value).Contains(score)) grades.Add(grade);
        }
        return grades;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void The_rule_card_decides_every_score_once_and_as_the_level_grades_it(int score)
    {
        var grades = CardGrades(score);
        // Zero matches means a gap between the card's lines and two mean an overlap; either fails
        // before the grade itself is compared.
        Assert.True(grades.Count == 1, $"A score of {score} matches {grades.Count} lines of the rule card.");
        Assert.Equal(GradingRule.GradeFor(score), grades[0]);
    }

    // ---- the papers ----

    private static Text Child(GameObject parent, string name) =>
        parent.Find(name)?.GetComponent<Text>() ?? throw new InvalidOperationException($"'{parent.Name}' has no text '{name}'.");

    /// <summary>
    /// Follows "Question 1", "Question 2" and so on, and stops at the first number that is missing.
    /// A gap in the numbering therefore shortens the list, which the count check against
    /// GradingRule.Questions brings to light.
    /// </summary>
    private static List<GameObject> Rows(GradedPaper paper)
    {
        var sheet = paper.View.Find("Sheet")!;
        var rows = new List<GameObject>();
        for (int i = 1; sheet.Find("Question " + i) is { } row; i++) rows.Add(row);
        return rows;
    }

    /// <summary>
    /// Three things have to agree for each paper: the ticks on its sheet, the rule card's wording
    /// and the grade stored with it. The sheet itself may not reveal the count, so the word "score"
    /// in any casing is rejected, as is a fraction such as "4/5" or "4 / 5".
    /// </summary>
    [Fact]
    public void Every_paper_shows_five_marked_answers_no_score_and_earns_by_its_ticks_the_grade_the_card_gives_it()
    {
        // A pool of papers at least twice the stack on the desk, so a replay draws a different stack.
        Assert.InRange(_grading.Papers.Count, 12, 40);
        for (int p = 0; p < _grading.Papers.Count; p++)
        {
            var paper = _grading.Papers[p];
            Assert.Equal("Paper " + (p + 1), paper.View.Name);
            Assert.Same(_grading.Root.Find("Paper Area"), paper.View.Parent);
            var rows = Rows(paper);
            Assert.Equal(GradingRule.Questions, rows.Count);

            int ticks = 0;
            foreach (var row in rows)
            {
                var mark = Child(row, "Mark").Value;
                // Any other character would be counted as a wrong answer below, so it has to be
                // ruled out first.
                Assert.True(mark is "✓" or "×", $"{paper.View.Name}: a mark reads '{mark}'.");
                if (mark == "✓") ticks++;
                Assert.False(string.IsNullOrWhiteSpace(Child(row, "Question").Value));
                Assert.False(string.IsNullOrWhiteSpace(Child(row, "Answer").Value));
            }

            // The player counts the ticks: nothing on the sheet gives the count away.
            foreach (var text in paper.View.GetComponentsInChildren<Text>(includeInactive: true))
                Assert.False(Regex.IsMatch(text.Value, @"(?i)score|\b\d\s*/\s*5\b"), $"{paper.View.Name} shows '{text.Value}'.");

            // Exactly one grade must come back and it must equal the paper's own; an extra match
            // on the card fails as well.
            var byCard = CardGrades(ticks);
            Assert.True(byCard.SequenceEqual([paper.Grade]),
                $"{paper.View.Name} has {ticks} ticks: the card says {string.Join("/", byCard.Select(g => Letters[g]))}, the level expects {Letters[paper.Grade]}.");
        }
    }

    // A teacher's own key for the questions that are not sums, kept apart from the papers' data so
    // that a slip in a paper's key shows up as a tick beside a wrong answer.
    private static readonly Dictionary<string, string> Key = new()
    {
        ["A young cat"] = "kitten",
        ["Not early"] = "late",
        ["The day after Monday"] = "Tuesday",
        ["Where pupils learn"] = "school",
        ["Where we borrow books"] = "library",
        ["Capital of France"] = "Paris",
        ["Capital of Italy"] = "Rome",
        ["Capital of Australia"] = "Canberra",
        ["Capital of Japan"] = "Tokyo",
        ["Capital of Canada"] = "Ottawa",
        ["Water freezes at"] = "0 °C",
        ["Planet nearest the Sun"] = "Mercury",
        ["The gas we breathe in"] = "oxygen",
        ["Legs on a spider"] = "8",
        ["The star nearest Earth"] = "the Sun",
        ["Sides on a triangle"] = "3",
        ["Half of 30"] = "15",
        ["Corners on a square"] = "4",
        ["Sides on a hexagon"] = "6",
        ["A baby dog"] = "puppy",
        ["Legs on an insect"] = "6",
        ["The largest sea animal"] = "the blue whale",
        ["What bees make"] = "honey",
        ["A young frog"] = "tadpole",
        ["The opposite of night"] = "day",
        ["A place full of trees"] = "forest",
        ["We see with them"] = "eyes",
        ["Not wrong"] = "right",
        ["The colour of grass"] = "green",
        ["Soft frozen flakes"] = "snow",
        ["Colours after rain"] = "rainbow",
        ["Water falling from clouds"] = "rain",
        ["A thermometer measures"] = "temperature",
        ["The season after winter"] = "spring",
        ["Half of 10"] = "5",
        ["A quarter of 8"] = "2",
        ["A third of 9"] = "3",
        ["Half of 100"] = "50",
        ["A quarter of 20"] = "5",
        ["First man on the Moon"] = "Neil Armstrong",
        ["Where the pyramids stand"] = "Egypt",
        ["The ship that sank in 1912"] = "Titanic",
        ["Who built the Colosseum"] = "the Romans",
        ["Where the Great Wall is"] = "China",
    };

    /// <summary>Works out a sum as written on a paper: whole numbers and + - × ÷, left to right, × and ÷ first.</summary>
    private static int Evaluate(string sum)
    {
        // Leaves a strict alternation of number, operator, number. The loop depends on that
        // pattern, since it reads an operator at i and its operand at i + 1.
        var tokens = Regex.Matches(sum.TrimEnd('=', ' '), @"\d+|[+\-×÷]").Select(m => m.Value).ToList();
        // Each term is a finished product or quotient, and signs holds +1 or -1 at the same index.
        // For "10 - 2 × 3 =" the terms go [10], [10, 2], [10, 6] with signs [1, -1], and the sum
        // is 4.
        var terms = new List<int> { int.Parse(tokens[0], CultureInfo.InvariantCulture) };
        var signs = new List<int> { 1 };
        for (int i = 1; i < tokens.Count; i += 2)
        {
            int n = int.Parse(tokens[i + 1], CultureInfo.InvariantCulture);
            switch (tokens[i])
            {
                // Multiplying and dividing change the last term in place, which gives them
                // precedence over + and - and works from left to right: 12 ÷ 4 × 3 goes 12, 3, 9.
                case "×": terms[^1] *= n; break;
                // Division has to come out whole; otherwise integer division would drop the
                // remainder and a wrong answer could pass as right.
                case "÷": Assert.Equal(0, terms[^1] % n); terms[^1] /= n; break;
                default: terms.Add(n); signs.Add(tokens[i] == "+" ? 1 : -1); break;
            }
        }
        return terms.Select((t, i) => t * signs[i]).Sum();
    }

    [Fact]
    public void A_tick_stands_beside_every_right_answer_and_only_there()
    {
        foreach (var paper in _grading.Papers)
            foreach (var row in Rows(paper))
            {
                var question = Child(row, "Question").Value;
                var written = Child(row, "Answer").Value;
                bool right;
                // A question ending in "=" is a sum and is calculated; any other is looked up in
                // Key. NumberStyles.None accepts digits only, so a written answer with a sign or a
                // space around it counts as wrong.
                if (question.EndsWith('='))
                    right = int.TryParse(written, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n == Evaluate(question);
                else
                {
                    // A new question that is not a sum needs an entry in Key, or the test stops
                    // here instead of judging the answer wrong.
                    Assert.True(Key.TryGetValue(question, out var answer), $"No answer in the test's key for '{question}'.");
                    // Case and surrounding spaces are ignored, but the wording must match:
                    // "Kitten" passes for "kitten", while "a kitten" does not.
                    right = string.Equals(written.Trim(), answer, StringComparison.OrdinalIgnoreCase);
                }
                // Works in both directions: a tick beside a wrong answer fails, and so does a
                // right answer without one.
                Assert.True((Child(row, "Mark").Value == "✓") == right,
                    $"{paper.View.Name}: '{question}' answered '{written}' is marked {Child(row, "Mark").Value}.");
            }
    }

    [Fact]
    public void The_pool_holds_each_grade_several_times()
    {
        var grades = _grading.Papers.Select(p => p.Grade).ToList();
        foreach (int grade in new[] { 0, 1, 2 })
            Assert.True(grades.Count(g => g == grade) >= 3, $"The pool holds {grades.Count(g => g == grade)} papers that earn {Letters[grade]}.");
    }

    [Fact]
    public void Paper_text_is_at_least_thirty_units_high()
    {
        // Papers start switched off, so the search has to include inactive objects or it could
        // find no text to measure.
        foreach (var paper in _grading.Papers)
            foreach (var text in paper.View.GetComponentsInChildren<Text>(includeInactive: true))
                Assert.True(text.FontSize >= 30, $"{paper.View.Name}/{text.GameObject.Name} is {text.FontSize} units high.");
    }

    // ---- switching on and off ----

    [Fact]
    public void Everything_starts_switched_off_and_the_desk_shows_its_rule_card_buttons_and_counter_once_on()
    {
        var off = new List<GameObject> { _grading.Root, _grading.CorrectMark, _grading.WrongMark, _sitDown.GameObject, _quiz.Root, _toast.Holder,
            _register.Root, _register.MarkButtons };
        off.AddRange(_grading.Papers.Select(p => p.View));
        // ActiveSelf reads each object's own switch. ActiveInHierarchy would be false for anything
        // under a switched-off root and would hide a child that was left on.
        foreach (var go in off)
            Assert.False(go.ActiveSelf, $"'{go.Name}' starts switched on.");

        _grading.Root.SetActive(true);
        // Here ActiveInHierarchy is the right question: it holds only if the object and all its
        // parents are on, so switching on the root alone must be enough to show these.
        foreach (var shown in new Component[] { _grading.ButtonA, _grading.ButtonB, _grading.ButtonF, _grading.MistakesText })
            Assert.True(shown.GameObject.ActiveInHierarchy, $"'{shown.GameObject.Name}' is hidden on the desk.");
        Assert.True(_grading.RuleCard.ActiveInHierarchy);
        Assert.Equal("Mistakes Text", _grading.MistakesText.GameObject.Name);
        // ShowPanel and the press tests find the desk by the name "Grading UI", so renaming it
        // means changing their data too.
        Assert.Equal(["Grading UI", "Correctly Checked", "Wrongly Checked"], new[] { _grading.Root.Name, _grading.CorrectMark.Name, _grading.WrongMark.Name });
    }

    [Fact]
    public void The_toast_gauge_starts_empty_and_fills_from_the_left()
    {
        Assert.Equal("Toast Gauge", _toast.Holder.Name);
        Assert.Equal("Toast Fill", _toast.Fill.GameObject.Name);
        Assert.Equal(ImageType.Filled, _toast.Fill.Type);
        Assert.Equal(FillMethod.Horizontal, _toast.Fill.FillMethod);
        Assert.Equal(0, _toast.Fill.FillOrigin);
        // An amount of zero is the empty gauge; the horizontal method and origin 0 checked above
        // set the side it grows from.
        Assert.Equal(0f, _toast.Fill.FillAmount);
        Assert.Contains(_toast.Holder.GetComponentsInChildren<Text>(includeInactive: true), t => t.Value == "Toasting...");
    }

    // ---- presses ----

    public static TheoryData<string, string, string> Buttons => new()
    {
        { "Grading UI", "Grade A Button", "A" },
        { "Grading UI", "Grade B Button", "B" },
        { "Grading UI", "Grade F Button", "F" },
        { "Sit Down Button", "Sit Down Button", "Sit down, please" },
        { "Quiz Choice Panel", "Let Sit Button", "Thank you, sit down" },
        { "Quiz Choice Panel", "Keep Standing Button", "Cheeky! Stay standing" },
        { "Register Card", "Here Button", "Here" },
        { "Register Card", "Absent Button", "Absent" },
    };

    /// <summary>
    /// Has to reach switched-off objects too, since ShowPanel uses it to find panels before they
    /// are on. The first match wins, so a name looked up here should be unique among the live
    /// objects. A missing name throws, so callers need no null check.
    /// </summary>
    private GameObject Find(string name)
    {
        foreach (var go in _host.Runtime.Scenes.AllLiveObjects())
            if (go.Name == name) return go;
        throw new InvalidOperationException($"No object '{name}'.");
    }

    /// <summary>Switches a panel on the way a level does: the desk with a paper and both marks up at once.</summary>
    private void ShowPanel(string root)
    {
        Find(root).SetActive(true);
        if (root == _grading.Root.Name)
        {
            _grading.Papers[0].View.SetActive(true);
            _grading.CorrectMark.SetActive(true);
            _grading.WrongMark.SetActive(true);
        }
        // The mark buttons have a switch of their own that starts off, so turning on the card
        // alone would leave Here and Absent hidden.
        if (root == _register.Root.Name) _register.MarkButtons.SetActive(true);
        // Callers read the draw list, the layout or the pointer target straight afterwards, so a
        // frame has to run after the switching.
        _host.Frame();
    }

    [Theory]
    [MemberData(nameof(Buttons))]
    public void Every_button_is_labelled_and_answers_a_press_at_its_middle(string panel, string name, string label)
    {
        // For "Sit Down Button" the panel and the button are the same object, so this one call
        // shows both.
        ShowPanel(panel);
        var button = Find(name).GetComponent<Button>()!;
        Assert.True(button.IsInteractable());
        Assert.Equal(label, button.GameObject.GetComponentInChildren<Text>()!.Value);

        int presses = 0;
        button.OnClick.AddListener(() => presses++);
        // Checks that nothing lies over the button's middle. On the grading desk this matters
        // most, because a paper and both marks are showing at the same time.
        Assert.Same(button, _host.Runtime.Ui.HandlerAt(UiSystem.CenterOf(button)));
        _host.Click(button);
        // One click must arrive exactly once; a press that was lost or handled twice fails.
        Assert.Equal(1, presses);
    }

    /// <summary>
    /// Object names in the gameplay frame, looked up with Find and switched on one at a time.
    /// </summary>
    private static readonly string[] Covers = ["Objective Screen", "Black Screen", "Level Complete Dialog", "Level Failed Dialog"];

    [Theory]
    [InlineData("Grading UI")]
    [InlineData("Sit Down Button")]
    [InlineData("Quiz Choice Panel")]
    [InlineData("Toast Gauge")]
    [InlineData("Register Card")]
    public void The_frames_objective_fade_and_end_dialogs_still_cover_a_panel_built_after_them(string panel)
    {
        // Each panel on its own over a fresh frame, so one panel's restacking cannot hide another's lack of it.
        _host.Runtime.Scenes.Register("One Panel", scene =>
        {
            // A local canvas is used because _frame and the panel fields still refer to the
            // objects of the constructor's scene; from here on this test reaches its objects by
            // name.
            var canvas = GameplayFrame.Build(scene).Canvas;
            switch (panel)
            {
                case "Grading UI": GradingPanel.Build(canvas, _pool); break;
                case "Sit Down Button": SitDownPanel.Build(canvas); break;
                case "Quiz Choice Panel": QuizChoicePanel.Build(canvas); break;
                case "Register Card": RegisterPanel.Build(canvas, ["Anna", "Ben"]); break;
                // Stands for "Toast Gauge". A new panel name without a case of its own would also
                // land here, and Find would then throw for it.
                default: ToastGauge.Build(canvas); break;
            }
        });
        _host.Runtime.Scenes.LoadSceneNow("One Panel");
        _host.Frame();
        var shown = Find(panel);
        shown.SetActive(true);
        // May be null for a panel without a button; then only the drawing order is checked.
        var button = shown.GetComponentInChildren<Button>();

        // The level fails two seconds after the second wrong grade, with the desk still up.
        foreach (var name in Covers)
        {
            var cover = Find(name);
            cover.SetActive(true);
            // The cover has only just been switched on, so a frame is needed before the draw list
            // can include it.
            _host.Frame();
            var drawn = _host.Runtime.Ui.DrawList.Select(d => d.Graphic.GameObject).ToList();
            // The draw list runs from back to front, so this is the panel's topmost graphic. If it
            // sits at index 9, the cover must be at 10 or later. A top of -1 means the panel was
            // not drawn at all, and is refused because any cover would beat it; a cover that is
            // not drawn gets -1 and fails too.
            int top = drawn.FindLastIndex(go => IsUnder(go, shown));
            Assert.True(top >= 0 && drawn.IndexOf(cover) > top, $"'{name}' is drawn under '{panel}'.");
            // The fade never catches the pointer; the rest keep presses off the panel beneath.
            if (button != null && name != "Black Screen")
                Assert.NotSame(button, _host.Runtime.Ui.HandlerAt(UiSystem.CenterOf(button)));
            // Switched off again so that the next cover is judged alone.
            cover.SetActive(false);
        }
    }

    // ---- layout ----

    private static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    /// <summary>
    /// Measures the object's own rectangle only; children that reach outside it are not included.
    /// </summary>
    private Rect Laid(GameObject go) => go.GetComponent<RectTransform>()!.ScreenRect;

    [Theory]
    [InlineData("Grading UI", false)]
    [InlineData("Sit Down Button", true)]
    [InlineData("Quiz Choice Panel", false)]
    [InlineData("Toast Gauge", true)]
    [InlineData("Register Card", true)]
    public void Panels_leave_the_help_box_timer_and_buttons_clear_and_prompts_leave_the_talk_clear(string panel, bool shownDuringTalk)
    {
        // Everything of the frame that may be up beside the panel: the grading desk and the quiz's
        // choice come when no one is talking, the prompts may come while someone is.
        var keepClear = new List<GameObject> { _frame.HelpBox, _frame.TimerPanel, _frame.HurryText, _frame.ObjectiveButton.GameObject };
        // The name tabs are listed beside their speech boxes because Laid would not count any part
        // of a tab that sticks out of its box.
        if (shownDuringTalk)
            keepClear.AddRange([_frame.FirstSpeechBox.GameObject, _frame.SecondSpeechBox.GameObject, _frame.SkipButton.GameObject,
                _frame.FirstSpeechBox.GameObject.Find("Name Tab")!, _frame.SecondSpeechBox.GameObject.Find("Name Tab")!]);
        // These go on before ShowPanel so that the frame it runs covers them as well as the panel.
        foreach (var go in keepClear) go.SetActive(true);
        ShowPanel(panel);

        // Takes each graphic the panel draws rather than the root's rectangle, so a piece reaching
        // beyond the root is still caught.
        var drawnOfPanel = _host.Runtime.Ui.DrawList.Where(d => IsUnder(d.Graphic.GameObject, Find(panel))).ToList();
        // With nothing drawn the loops below would check nothing and the test would pass.
        Assert.NotEmpty(drawnOfPanel);
        // Overlap compares strictly, so edges that merely touch are allowed: a graphic ending at X
        // 100 does not collide with a box starting at 100.
        foreach (var item in drawnOfPanel)
        foreach (var other in keepClear)
            Assert.False(Overlap(item.Rect, Laid(other)), $"'{item.Graphic.GameObject.Name}' of '{panel}' overlaps '{other.Name}'.");
    }

    /// <summary>
    /// Climbs from the object through its parents, and an object counts as under itself. That is
    /// needed for "Sit Down Button", where the panel's root can itself be the graphic that is
    /// drawn.
    /// </summary>
    private static bool IsUnder(GameObject go, GameObject root)
    {
        for (var o = go; o != null; o = o.Parent)
            if (o == root) return true;
        return false;
    }
}
