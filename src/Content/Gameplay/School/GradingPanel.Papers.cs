namespace SunnysideDays.Content.Gameplay.School;

// One pupil's paper: a ruled sheet with a red margin and punched holes, the quiz's title, the
// pupil's name and answers in blue pen, and the teacher's red ticks and crosses. No score is
// written on it: the player counts the ticks and grades by the rule card.
public static partial class GradingPanel
{
    /// <summary>The smallest type on a paper: the questions. Anything smaller is hard to read at 720p.</summary>
    public const float QuestionSize = 34;
    public const float AnswerSize = 38;

    private const float MarginX = 96;
    private const float FirstRowY = 172;
    private const float RowHeight = 104;

    private static GameObject PaperView(GameObject area, string name, QuizPaper paper)
    {
        var view = UiKit.Element(area, name).Fill();
        UiKit.Panel(view.GameObject, "Shadow", SchoolInk.PaperShadow, 12).Fill(12, 14, -12, -14);
        var sheet = UiKit.Panel(view.GameObject, "Sheet", SchoolInk.Sheet, 10).Fill();
        var s = sheet.GameObject;

        for (int hole = 0; hole < 3; hole++)
            UiKit.Panel(s, "Hole", SchoolInk.Blotter, 14).Place(UiKit.TopLeft, new Vector2(34, 190 + hole * 220), new Vector2(28, 28));
        UiKit.Panel(s, "Margin", SchoolInk.Margin, 0).Place(UiKit.TopLeft, new Vector2(MarginX - 4, 0), new Vector2(3, PaperSize.Y));
        Rule(s, FirstRowY - 14, 4);

        UiKit.Label(s, "Quiz Title", paper.Title, 46, Theme.Ink, TextAnchor.MiddleLeft, bold: true)
            .Place(UiKit.TopLeft, new Vector2(MarginX + 14, 26), new Vector2(PaperSize.X - MarginX - 40, 60));
        UiKit.Label(s, "Name Label", "Name:", 32, Theme.InkSoft, TextAnchor.MiddleLeft)
            .Place(UiKit.TopLeft, new Vector2(MarginX + 14, 92), new Vector2(110, 56));
        UiKit.Label(s, "Student Name", paper.Student, 40, SchoolInk.Handwriting, TextAnchor.MiddleLeft)
            .Place(UiKit.TopLeft, new Vector2(MarginX + 130, 90), new Vector2(500, 56));

        for (int i = 0; i < paper.Answers.Count; i++)
            QuestionRow(s, i, paper.Answers[i]);
        return view.GameObject;
    }

    /// <summary>
    /// A question and its answer on one ruled row: a sum reads across ("7 + 8 = 15") with the
    /// equals signs lined up down the page; any other question has its answer written below it.
    /// </summary>
    private static void QuestionRow(GameObject sheet, int index, QuizAnswer answer)
    {
        float top = FirstRowY + index * RowHeight;
        var row = UiKit.Element(sheet, "Question " + (index + 1)).Place(UiKit.TopLeft, new Vector2(0, top), new Vector2(PaperSize.X, RowHeight));
        var r = row.GameObject;
        Rule(sheet, top + RowHeight - 6, 3);

        UiKit.Label(r, "Number", (index + 1) + ".", QuestionSize, Theme.InkSoft, TextAnchor.MiddleRight, bold: true)
            .Place(UiKit.TopLeft, new Vector2(MarginX + 4, answer.IsSum ? 0 : 4), new Vector2(56, answer.IsSum ? RowHeight - 6 : 44));
        if (answer.IsSum)
        {
            UiKit.Label(r, "Question", answer.Question, QuestionSize + 4, Theme.Ink, TextAnchor.MiddleRight)
                .Place(UiKit.TopLeft, new Vector2(MarginX + 70, 0), new Vector2(280, RowHeight - 6));
            UiKit.Label(r, "Answer", answer.Written, AnswerSize + 6, SchoolInk.Handwriting, TextAnchor.MiddleLeft)
                .Place(UiKit.TopLeft, new Vector2(MarginX + 366, 0), new Vector2(260, RowHeight - 6));
        }
        else
        {
            UiKit.Label(r, "Question", answer.Question, QuestionSize, Theme.Ink, TextAnchor.MiddleLeft)
                .Place(UiKit.TopLeft, new Vector2(MarginX + 70, 4), new Vector2(600, 44));
            UiKit.Label(r, "Answer", answer.Written, AnswerSize, SchoolInk.Handwriting, TextAnchor.MiddleLeft)
                .Place(UiKit.TopLeft, new Vector2(MarginX + 120, 48), new Vector2(500, 48));
        }
        UiKit.Label(r, "Mark", answer.IsRight ? "✓" : "×", answer.IsRight ? 66 : 74, SchoolInk.RedPen, bold: true)
            .Place(UiKit.TopRight, new Vector2(-40, 0), new Vector2(80, RowHeight - 6));
    }

    /// <summary>A pale ruled line across the sheet from the margin, like an exercise book's.</summary>
    private static void Rule(GameObject sheet, float y, float thickness) =>
        UiKit.Panel(sheet, "Line", SchoolInk.RuledLine, 0)
            .Place(UiKit.TopLeft, new Vector2(MarginX, y), new Vector2(PaperSize.X - MarginX - 24, thickness));
}
