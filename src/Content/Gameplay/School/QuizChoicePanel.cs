using System.Numerics;
using SunnysideDays.Content.InterfaceKit;
using SunnysideDays.Content.Menus;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Ui;

namespace SunnysideDays.Content.Gameplay.School;

/// <summary>
/// The teacher's verdict on a pupil's answer in the oral quiz: let them sit down, or keep them
/// standing. It stands above the speech boxes, where the answer is still being read.
/// </summary>
public static class QuizChoicePanel
{
    public static QuizChoiceWidgets Build(GameObject canvas)
    {
        var card = UiKit.Panel(canvas, "Quiz Choice Panel", Theme.Paper.WithAlpha(0.97f), Theme.Corner)
            .Place(PlayBand.Anchor, PlayBand.Offset, new Vector2(1040, 250));
        card.BorderWidth = 6;
        card.BorderColor = Theme.Accent;
        // The card takes the presses between its buttons, so a missed press does not turn the camera.
        card.RaycastTarget = true;
        var prompt = UiKit.Label(card.GameObject, "Prompt", "How did the student do?", 46, Theme.Ink, bold: true)
            .Place(UiKit.TopCenter, new Vector2(0, 22), new Vector2(980, 70));
        var letSit = UiKit.Button(card.GameObject, "Let Sit Button", "Well done, sit down", null, Theme.Leaf, Theme.LeafDark)
            .Place(UiKit.BottomLeft, new Vector2(36, -30), new Vector2(464, 116));
        var keep = UiKit.Button(card.GameObject, "Keep Standing Button", "Stay standing!", null, MenuKit.Danger, MenuKit.DangerDark)
            .Place(UiKit.BottomRight, new Vector2(-36, -30), new Vector2(464, 116));
        Shrink(letSit, 42);
        Shrink(keep, 42);
        card.GameObject.SetActive(false);
        FrameCovers.Raise(canvas);
        return new QuizChoiceWidgets { Root = card.GameObject, Prompt = prompt, LetSit = letSit, KeepStanding = keep };
    }

    // The game's button type is sized for one word; these carry a short phrase.
    private static void Shrink(Button button, float size) => button.GameObject.GetChild(0).GetComponent<Text>()!.FontSize = size;
}
