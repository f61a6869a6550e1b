namespace SunnysideDays.Content.Menus;

/// <summary>
/// The rating request over the result screen: its own canvas, five stars, a line of thanks, and
/// the buttons that rate the game or close the request, served by the handler on its root.
/// </summary>
public static class RateDialog
{
    public const int SortOrder = 50;

    public static readonly ObjectTemplate Template = MenuKit.DialogTemplate<RateDialogButtonHandler>("Rate Us Dialog", SortOrder, new Vector2(1080, 620), MenuKit.Gold, Fill);

    private static void Fill(Image card, RateDialogButtonHandler handler)
    {
        UiKit.Heading(card.GameObject, "Heading", "Enjoying Sunnyside Days?", 64, top: 50, new Vector2(1000, 90));
        UiKit.Label(card.GameObject, "Stars", "★★★★★", 96, MenuKit.Gold, bold: true)
            .WithShadow(MenuKit.GoldDark.WithAlpha(0.5f))
            .Place(UiKit.TopCenter, new Vector2(0, 150), new Vector2(700, 120));
        UiKit.Line(card.GameObject, "Line", "A rating on the store helps other families find the game. It only takes a moment.",
                38, top: 290, new Vector2(900, 110));
        UiKit.Button(card.GameObject, "Rate Button", "Rate Us", handler.rateUsButtonClicked, Theme.Accent, Theme.AccentDark)
            .Place(UiKit.BottomCenter, new Vector2(-230, -50), new Vector2(400, 116));
        MenuKit.QuietButton(card.GameObject, "Not Now Button", "Not Now", handler.notNowButtonClicked, MenuKit.Quiet, 44)
            .Place(UiKit.BottomCenter, new Vector2(230, -50), new Vector2(400, 116)).IsCancel = true;
    }
}
