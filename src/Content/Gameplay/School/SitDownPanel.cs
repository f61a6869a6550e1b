namespace SunnysideDays.Content.Gameplay.School;

/// <summary>The button the teacher presses once the class has stood up and greeted her.</summary>
public static class SitDownPanel
{
    public static Button Build(GameObject canvas)
    {
        var button = UiKit.Button(canvas, "Sit Down Button", "Sit down, please", null)
            .Place(PlayBand.Anchor, PlayBand.Offset, new Vector2(640, 130));
        button.GameObject.GetChild(0).GetComponent<Text>()!.FontSize = 54;
        button.GameObject.GetComponent<Image>()!.BorderWidth = 6;
        button.GameObject.SetActive(false);
        FrameCovers.Raise(canvas);
        return button;
    }
}
