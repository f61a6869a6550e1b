namespace SunnysideDays.Content.Menus;

/// <summary>
/// The line under the title that tells the player their progress cannot be saved, and why: a
/// paper strip with a gold rim and a warning mark, hidden while saving works.
/// </summary>
public static class SaveNotice
{
    public static readonly Vector2 Size = new(1240, 84);

    public static SaveNoticeHandler Build(Scene scene, GameObject canvas, Vector2 anchor, Vector2 offset)
    {
        var strip = UiKit.Panel(canvas, "Save Notice", Theme.Paper.WithAlpha(0.96f), Size.Y / 2).Place(anchor, offset, Size);
        strip.BorderWidth = 5;
        strip.BorderColor = MenuKit.GoldDark;
        var mark = UiKit.Panel(strip.GameObject, "Warning Mark", MenuKit.Gold, 28)
            .Place(new Vector2(0, 0.5f), new Vector2(16, 0), new Vector2(56, 56));
        mark.BorderWidth = 4;
        mark.BorderColor = MenuKit.GoldDark;
        UiKit.Label(mark.GameObject, "Exclamation", "!", 40, Theme.Ink, bold: true).Fill();
        var text = UiKit.Label(strip.GameObject, "Save Notice Text", "", 36, Theme.Ink, bold: true).Fill(84, 4, 28, 4);
        strip.GameObject.SetActive(false);
        return scene.CreateObject("Save Notice Handler").AddComponent(new SaveNoticeHandler { notice = strip.GameObject, noticeText = text });
    }
}
