namespace SunnysideDays.Content.Menus;

/// <summary>
/// The exit dialog that the back key opens: its own canvas over everything else, the question and
/// the Yes and No buttons served by the handler on its root.
/// </summary>
public static class ExitDialog
{
    public const int SortOrder = 100;

    public static readonly ObjectTemplate Template = MenuKit.DialogTemplate<ExitDialogButtonHandler>("Exit Dialog", SortOrder, new Vector2(1040, 460), Theme.Accent, Fill);

    private static void Fill(Image card, ExitDialogButtonHandler handler)
    {
        handler.mainText = UiKit.Heading(card.GameObject, "Main Text", "", 58, top: 60, new Vector2(940, 200));
        UiKit.Button(card.GameObject, "Yes Button", "Yes", handler.ExitYesPressed, MenuKit.Danger, MenuKit.DangerDark)
            .Place(UiKit.BottomCenter, new Vector2(-220, -56), new Vector2(380, 116));
        // Enter on a dialog that may quit the game answers no unless the player chose yes.
        UiKit.Button(card.GameObject, "No Button", "No", handler.ExitNoPressed, Theme.Leaf, Theme.LeafDark)
            .Place(UiKit.BottomCenter, new Vector2(220, -56), new Vector2(380, 116)).FocusPriority = 1;
    }
}
