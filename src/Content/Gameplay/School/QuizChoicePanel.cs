namespace SunnysideDays.Content.Gameplay.School;

/// <summary>
/// The teacher's verdict on a pupil's answer in the oral quiz: a card low on the screen, where the
/// speech boxes were, that keeps the question and the answer readable beside the two choices, so
/// the pupil's face above stays in view. One choice lets the pupil sit down (a right answer, or an
/// honest wrong one), the other keeps a cheeky one standing.
/// </summary>
public static class QuizChoicePanel
{
    /// <summary>The card's size; its bottom edge sits 40 units above the screen's.</summary>
    public static readonly Vector2 Size = new(1600, 300);

    public static QuizChoiceWidgets Build(GameObject canvas)
    {
        var card = UiKit.Panel(canvas, "Quiz Choice Panel", Theme.Paper.WithAlpha(0.97f), Theme.Corner)
            .Place(UiKit.BottomCenter, new Vector2(0, -40), Size);
        card.BorderWidth = 6;
        card.BorderColor = Theme.Accent;
        // The card takes the presses between its buttons, so a missed press does not turn the camera.
        card.RaycastTarget = true;

        var question = UiKit.Label(card.GameObject, "Question", "", 38, Theme.InkSoft, TextAnchor.MiddleLeft)
            .Place(UiKit.TopLeft, new Vector2(44, 26), new Vector2(1000, 110));
        var answer = UiKit.Label(card.GameObject, "Answer", "", 44, Theme.Ink, TextAnchor.MiddleLeft, bold: true)
            .Place(UiKit.TopLeft, new Vector2(44, 150), new Vector2(1000, 120));
        var letSit = UiKit.Button(card.GameObject, "Let Sit Button", "Thank you, sit down", null, Theme.Leaf, Theme.LeafDark)
            .Place(UiKit.TopRight, new Vector2(-36, 28), new Vector2(480, 114));
        var keep = UiKit.Button(card.GameObject, "Keep Standing Button", "Cheeky! Stay standing", null, MenuKit.Danger, MenuKit.DangerDark)
            .Place(UiKit.TopRight, new Vector2(-36, 158), new Vector2(480, 114));
        Shrink(letSit, 40);
        Shrink(keep, 40);
        card.GameObject.SetActive(false);
        FrameCovers.Raise(canvas);
        return new QuizChoiceWidgets(card.GameObject, question, answer, letSit, keep);
    }

    // The game's button type is sized for one word; these carry a short phrase.
    private static void Shrink(Button button, float size) => button.GameObject.GetChild(0).GetComponent<Text>()!.FontSize = size;
}

/// <summary>The teacher's verdict after a pupil's answer: the card, the question and answer it keeps in view, and its two buttons.</summary>
public sealed record QuizChoiceWidgets(GameObject Root, Text Question, Text Answer, Button LetSit, Button KeepStanding);
