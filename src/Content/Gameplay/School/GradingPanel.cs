namespace SunnysideDays.Content.Gameplay.School;

/// <summary>
/// The teacher's desk seen from above: the paper being graded large on a blotter in the middle,
/// the rule card and the mistakes counter on the left, the three grade buttons on the right, and
/// the marks that flash over the paper after each grade. The desk starts below the help box and
/// the timer, which stay readable while the player grades.
/// </summary>
public static partial class GradingPanel
{
    /// <summary>Where the desk's top edge runs, clear of the help box (to y 152) and the hurry sign (to y 200).</summary>
    public const float DeskTop = 212;

    /// <summary>The paper's size and where its centre sits below the canvas centre.</summary>
    public static readonly Vector2 PaperSize = new(880, 790);
    public static readonly Vector2 PaperOffset = new(0, 112);

    // Side columns, centred this far left and right of the middle.
    private const float ColumnOffset = 710;
    private const float ColumnWidth = 380;

    /// <summary>The desk with a view of each of <paramref name="stack"/>, in grading order, each switched off.</summary>
    public static GradingPanelWidgets Build(GameObject canvas, IReadOnlyList<QuizPaper> stack)
    {
        var root = UiKit.Element(canvas, "Grading UI").Fill();

        // The desk catches the pointer, so a press beside the paper neither turns the camera nor
        // reaches the joystick underneath.
        var desk = UiKit.Panel(root.GameObject, "Desk", SchoolInk.Desk, 44).Fill(20, DeskTop, 20, -60);
        desk.RaycastTarget = true;
        desk.BorderWidth = 6;
        desk.BorderColor = SchoolInk.DeskEdge;
        // A few long grain lines; they run behind the cards and buttons rather than under their edges.
        foreach (float y in (ReadOnlySpan<float>)[260f, 480f, 730f])
        {
            var grain = UiKit.Panel(desk.GameObject, "Grain", SchoolInk.DeskGrain, 3).RectTransform;
            grain.SetAnchors(Vector2.Zero, Vector2.UnitX);
            grain.Pivot = new Vector2(0.5f, 0);
            grain.AnchoredPosition = new Vector2(0, y);
            grain.SizeDelta = new Vector2(-120, 5);
        }

        var blotter = UiKit.Panel(root.GameObject, "Blotter", SchoolInk.Blotter, 18)
            .Place(UiKit.Center, PaperOffset, PaperSize + new Vector2(120, 50));
        UiKit.Panel(blotter.GameObject, "Left End", SchoolInk.BlotterEnds, 18).Place(UiKit.TopLeft, Vector2.Zero, new Vector2(50, PaperSize.Y + 50));
        UiKit.Panel(blotter.GameObject, "Right End", SchoolInk.BlotterEnds, 18).Place(UiKit.TopRight, Vector2.Zero, new Vector2(50, PaperSize.Y + 50));

        var area = UiKit.Element(root.GameObject, "Paper Area").Place(UiKit.Center, PaperOffset, PaperSize);
        var papers = new List<GradedPaper>(stack.Count);
        for (int i = 0; i < stack.Count; i++)
        {
            var paper = stack[i];
            var view = PaperView(area.GameObject, "Paper " + (i + 1), paper);
            view.SetActive(false);
            papers.Add(new GradedPaper(view, GradingRule.GradeFor(paper.RightAnswers), paper));
        }

        var ruleCard = RuleCard(root.GameObject);
        var mistakes = MistakesCounter(root.GameObject);
        var (a, b, f) = GradeButtons(root.GameObject);

        var correct = Mark(root.GameObject, "Correctly Checked", "✓", 200, "Correct!", Theme.Leaf, Theme.LeafDark);
        var wrong = Mark(root.GameObject, "Wrongly Checked", "×", 250, "Wrong grade!", MenuKit.Danger, MenuKit.DangerDark);
        correct.SetActive(false);
        wrong.SetActive(false);

        root.GameObject.SetActive(false);
        FrameCovers.Raise(canvas);
        return new GradingPanelWidgets(root.GameObject, papers, a, b, f, mistakes, correct, wrong, ruleCard);
    }

    /// <summary>A sticky note on the desk with the grading rule, one coloured letter per line.</summary>
    private static GameObject RuleCard(GameObject root)
    {
        var card = UiKit.Panel(root, "Grading Rule Card", SchoolInk.StickyNote, 18)
            .Place(UiKit.Center, new Vector2(-ColumnOffset, -50), new Vector2(ColumnWidth, 440));
        card.BorderWidth = 5;
        card.BorderColor = SchoolInk.StickyNoteEdge;
        UiKit.Heading(card.GameObject, "Heading", "How to grade", 42, top: 26, new Vector2(ColumnWidth - 40, 56));
        for (int grade = GradingRule.A; grade <= GradingRule.F; grade++)
        {
            float y = 104 + grade * 92;
            var (fill, _) = GradeColors(grade);
            var badge = UiKit.Panel(card.GameObject, "Badge " + GradingRule.Letter(grade), fill, 16)
                .Place(UiKit.TopLeft, new Vector2(26, y), new Vector2(72, 72));
            UiKit.Label(badge.GameObject, "Letter", GradingRule.Letter(grade), 48, Color.White, bold: true).Fill();
            UiKit.Label(card.GameObject, "Rule " + GradingRule.Letter(grade), GradingRule.CardLine(grade), 36, Theme.Ink, TextAnchor.MiddleLeft)
                .Place(UiKit.TopLeft, new Vector2(114, y), new Vector2(ColumnWidth - 130, 72));
        }
        UiKit.Label(card.GameObject, "Hint", "Count the ticks ✓", 32, SchoolInk.RedPen, bold: true)
            .Place(UiKit.BottomCenter, new Vector2(0, -24), new Vector2(ColumnWidth - 40, 50));
        return card.GameObject;
    }

    /// <summary>The mistakes so far against the limit, in a card below the rule.</summary>
    private static Text MistakesCounter(GameObject root)
    {
        var card = UiKit.Panel(root, "Mistakes Card", Theme.Paper.WithAlpha(0.97f), Theme.Corner)
            .Place(UiKit.Center, new Vector2(-ColumnOffset, 290), new Vector2(ColumnWidth, 150));
        card.BorderWidth = 5;
        card.BorderColor = MenuKit.Danger;
        UiKit.Label(card.GameObject, "Mistakes Label", "Mistakes", 40, Theme.InkSoft, TextAnchor.MiddleLeft)
            .Place(UiKit.TopLeft, new Vector2(30, 0), new Vector2(190, 150));
        return UiKit.Label(card.GameObject, "Mistakes Text", "0 / 2", 64, MenuKit.Danger, TextAnchor.MiddleRight, bold: true)
            .Place(UiKit.TopRight, new Vector2(-30, 0), new Vector2(150, 150));
    }

    /// <summary>The three grade buttons stacked on the right, each in its grade's colour as on the rule card.</summary>
    private static (Button A, Button B, Button F) GradeButtons(GameObject root)
    {
        UiKit.Label(root, "Grade Heading", "Your grade", 46, Theme.Paper, bold: true).WithShadow()
            .Place(UiKit.Center, new Vector2(ColumnOffset, -234), new Vector2(ColumnWidth, 64));
        var buttons = new Button[3];
        for (int grade = GradingRule.A; grade <= GradingRule.F; grade++)
        {
            var (fill, edge) = GradeColors(grade);
            var letter = GradingRule.Letter(grade);
            var button = UiKit.Button(root, $"Grade {letter} Button", letter, null, fill, edge)
                .Place(UiKit.Center, new Vector2(ColumnOffset, -70 + grade * 212), new Vector2(300, 184));
            var label = button.GameObject.GetChild(0).GetComponent<Text>()!;
            label.FontSize = 120;
            label.WithShadow();
            button.GameObject.GetComponent<Image>()!.BorderWidth = 8;
            buttons[grade] = button;
        }
        return (buttons[0], buttons[1], buttons[2]);
    }

    private static (Color Fill, Color Edge) GradeColors(int grade) => grade switch
    {
        GradingRule.A => (Theme.Leaf, Theme.LeafDark),
        GradingRule.B => (Theme.Accent, Theme.AccentDark),
        _ => (MenuKit.Danger, MenuKit.DangerDark),
    };

    /// <summary>A round badge with a sign over the paper's middle and a word under it.</summary>
    private static GameObject Mark(GameObject root, string name, string sign, float signSize, string word, Color fill, Color edge)
    {
        var mark = UiKit.Element(root, name).Place(UiKit.Center, PaperOffset, new Vector2(520, 440));
        var disc = UiKit.Panel(mark.GameObject, "Disc", fill, 150).Place(UiKit.TopCenter, Vector2.Zero, new Vector2(300, 300));
        disc.BorderWidth = 12;
        disc.BorderColor = edge;
        UiKit.Label(disc.GameObject, "Sign", sign, signSize, Color.White, bold: true).WithShadow().Fill(0, 0, 0, 12);
        var pill = UiKit.Panel(mark.GameObject, "Word", Theme.Paper, 50).Place(UiKit.BottomCenter, Vector2.Zero, new Vector2(520, 110));
        pill.BorderWidth = 8;
        pill.BorderColor = fill;
        UiKit.Label(pill.GameObject, "Label", word, 60, edge, bold: true).Fill();
        return mark.GameObject;
    }
}

/// <summary>What the grading desk was built from, for the level to wire to its grading component.</summary>
public sealed record GradingPanelWidgets(GameObject Root, IReadOnlyList<GradedPaper> Papers, Button ButtonA, Button ButtonB, Button ButtonF,
    Text MistakesText, GameObject CorrectMark, GameObject WrongMark, GameObject RuleCard);
