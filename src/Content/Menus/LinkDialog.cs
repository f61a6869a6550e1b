namespace SunnysideDays.Content.Menus;

/// <summary>
/// The dialog with an address the computer could not open: its own canvas over the menus, a line
/// that says what happened, the address on a light strip, and buttons to copy it and to close.
/// </summary>
public static class LinkDialog
{
    public const int SortOrder = 60;

    public static readonly ObjectTemplate Template = MenuKit.DialogTemplate<LinkDialogHandler>("Link Dialog", SortOrder, new Vector2(1160, 560), Theme.Accent, Fill);

    private static void Fill(Image card, LinkDialogHandler handler)
    {
        UiKit.Heading(card.GameObject, "Heading", "Open this page in your browser", 56, top: 44, new Vector2(1080, 80));
        UiKit.Line(card.GameObject, "Line", "No program on this computer could open it. The address is:", 36, top: 130, new Vector2(1080, 60));
        var strip = UiKit.Panel(card.GameObject, "Address Strip", Theme.Track, 18)
            .Place(UiKit.TopCenter, new Vector2(0, 200), new Vector2(1080, 150));
        handler.addressText = UiKit.Label(strip.GameObject, "Address Text", "", 30, Theme.Ink, bold: true);
        handler.addressText.RectTransform.Fill(24, 8, 24, 8);
        var copy = UiKit.Button(card.GameObject, "Copy Button", LinkDialogHandler.CopyLabel, handler.copyButtonPressed, Theme.Accent, Theme.AccentDark)
            .Place(UiKit.BottomCenter, new Vector2(-220, -44), new Vector2(380, 110));
        handler.copyButtonText = copy.GameObject.GetChild(0).GetComponent<Text>();
        UiKit.Button(card.GameObject, "Close Button", "OK", handler.closeButtonPressed, Theme.Leaf, Theme.LeafDark)
            .Place(UiKit.BottomCenter, new Vector2(220, -44), new Vector2(380, 110));
    }
}
