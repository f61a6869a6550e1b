namespace SunnysideDays.Content.Gameplay.School;

/// <summary>
/// The class register on the left of the screen, clear of the children in view and of the speech
/// boxes below: one row per name with a space for its mark, the name being called picked out, and
/// the "Here" and "Absent" buttons under the list.
/// </summary>
public static class RegisterPanel
{
    /// <summary>The card's top edge, clear of the hurry sign (to y 200), and its bottom, clear of the speech boxes and their name tabs (from y 794).</summary>
    public const float Top = 212, Bottom = 780;

    private const float Width = 520, RowHeight = 48, FirstRow = 94;

    public static RegisterWidgets Build(GameObject canvas, IReadOnlyList<string> names)
    {
        var card = UiKit.Panel(canvas, "Register Card", Theme.Paper.WithAlpha(0.97f), Theme.Corner)
            .Place(UiKit.TopLeft, new Vector2(40, Top), new Vector2(Width, Bottom - Top));
        card.BorderWidth = 6;
        card.BorderColor = Theme.Accent;
        card.RaycastTarget = true;
        UiKit.Heading(card.GameObject, "Heading", "Register", 46, top: 22, new Vector2(Width - 40, 60));

        var rows = new Text[names.Count];
        var marks = new Text[names.Count];
        for (int i = 0; i < names.Count; i++)
        {
            float y = FirstRow + i * RowHeight;
            rows[i] = UiKit.Label(card.GameObject, "Name " + (i + 1), names[i], 36, Theme.InkSoft, TextAnchor.MiddleLeft)
                .Place(UiKit.TopLeft, new Vector2(40, y), new Vector2(260, RowHeight));
            marks[i] = UiKit.Label(card.GameObject, "Mark " + (i + 1), "", 34, Theme.LeafDark, TextAnchor.MiddleRight, bold: true)
                .Place(UiKit.TopRight, new Vector2(-40, y), new Vector2(190, RowHeight));
        }

        var buttons = UiKit.Element(card.GameObject, "Mark Buttons").Place(UiKit.BottomCenter, new Vector2(0, -22), new Vector2(Width - 44, 100));
        var here = UiKit.Button(buttons.GameObject, "Here Button", "Here", null, Theme.Leaf, Theme.LeafDark)
            .Place(UiKit.TopLeft, Vector2.Zero, new Vector2(226, 100));
        var absent = UiKit.Button(buttons.GameObject, "Absent Button", "Absent", null, MenuKit.Danger, MenuKit.DangerDark)
            .Place(UiKit.TopRight, Vector2.Zero, new Vector2(226, 100));
        buttons.GameObject.SetActive(false);
        card.GameObject.SetActive(false);
        FrameCovers.Raise(canvas);
        return new RegisterWidgets(card.GameObject, rows, marks, buttons.GameObject, here, absent);
    }
}

/// <summary>The class register as built: the card, each name and its mark, and the two mark buttons under their parent.</summary>
public sealed record RegisterWidgets(GameObject Root, Text[] Names, Text[] Marks, GameObject MarkButtons, Button Here, Button Absent);
