using System.Globalization;

namespace SunnysideDays.Content.Menus;

/// <summary>
/// The level buttons of the level selection, in both layouts: cards in a grid, or rows in a
/// scroll view. Each shows the level's number and name (child 0) and carries a lock cover with a
/// padlock and a word on what opens it (child 1) that the level manager shows on locked levels.
/// </summary>
public static class LevelButtons
{
    public const int GridColumns = 5;
    public const int GridRows = 2;

    /// <summary>Most levels the grid shows; more go into the scroll view.</summary>
    public const int GridCapacity = GridColumns * GridRows;

    public static readonly Vector2 CardSize = new(300, 270);
    public const float CardGap = 40;
    public static readonly Vector2 RowSize = new(1360, 124);
    public const float RowGap = 22;

    private static readonly Color Cover = new(0.56f, 0.52f, 0.49f, 0.78f);
    private static readonly Color Keyhole = Color.Hex("#8d847c");

    public static string ButtonName(int index) => "Level " + Number(index) + " Button";

    private static string Number(int index) => (index + 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>The grid of cards, each row centred, under <paramref name="parent"/>.</summary>
    public static void BuildGrid(GameObject parent, IReadOnlyList<string> names, LevelManager manager)
    {
        int rows = (names.Count + GridColumns - 1) / GridColumns;
        float height = rows * CardSize.Y + (rows - 1) * CardGap;
        for (int i = 0; i < names.Count; i++)
        {
            int row = i / GridColumns, column = i % GridColumns;
            int inRow = Math.Min(GridColumns, names.Count - row * GridColumns);
            float x = (column - (inRow - 1) / 2f) * (CardSize.X + CardGap);
            float y = row * (CardSize.Y + CardGap) - (height - CardSize.Y) / 2f;
            var card = Background(parent, ButtonName(i), i, manager).Place(UiKit.Center, new Vector2(x, y), CardSize);

            var caption = UiKit.Element(card.GameObject, "Caption");
            caption.Fill();
            NumberBadge(caption.GameObject, i, 112).Place(UiKit.TopCenter, new Vector2(0, 30), new Vector2(112, 112));
            UiKit.Label(caption.GameObject, "Name", names[i], 34, Theme.Ink, bold: true)
                .Place(UiKit.BottomCenter, new Vector2(0, -18), new Vector2(CardSize.X - 30, 96));

            var cover = LockCover(card.GameObject);
            MenuKit.Padlock(cover.GameObject, "Padlock", 110, Theme.Paper, Keyhole).Place(UiKit.Center, new Vector2(0, -40), new Vector2(88, 110));
            if (i > 0)
            {
                // Over the level's name: a locked card says what opens it, not what it is called.
                var hint = UiKit.Panel(cover.GameObject, "Unlock Hint", Keyhole, 18)
                    .Place(UiKit.BottomCenter, new Vector2(0, -16), new Vector2(CardSize.X - 28, 100));
                UiKit.Label(hint.GameObject, "Unlock Hint Text", UnlockHint(i), 30, Theme.Paper, bold: true).Fill(10, 6, 10, 6);
            }
        }
    }

    /// <summary>The rows of a scroll view: <paramref name="content"/> grows to hold them all.</summary>
    public static void BuildRows(RectTransform content, IReadOnlyList<string> names, LevelManager manager)
    {
        content.SizeDelta = new Vector2(RowSize.X, names.Count * (RowSize.Y + RowGap) - RowGap);
        for (int i = 0; i < names.Count; i++)
        {
            var row = Background(content.GameObject, ButtonName(i), i, manager)
                .Place(UiKit.TopLeft, new Vector2(0, i * (RowSize.Y + RowGap)), RowSize);

            var caption = UiKit.Element(row.GameObject, "Caption");
            caption.Fill();
            NumberBadge(caption.GameObject, i, 88).Place(new Vector2(0, 0.5f), new Vector2(22, 0), new Vector2(88, 88));
            UiKit.Label(caption.GameObject, "Name", names[i], 44, Theme.Ink, TextAnchor.MiddleLeft, bold: true)
                .Fill(136, 10, 160, 10);

            var cover = LockCover(row.GameObject);
            MenuKit.Padlock(cover.GameObject, "Padlock", 84, Theme.Paper, Keyhole).Place(new Vector2(1, 0.5f), new Vector2(-44, 0), new Vector2(68, 84));
            if (i > 0)
            {
                var hint = UiKit.Panel(cover.GameObject, "Unlock Hint", Keyhole, 18)
                    .Place(new Vector2(1, 0.5f), new Vector2(-130, 0), new Vector2(560, 84));
                UiKit.Label(hint.GameObject, "Unlock Hint Text", UnlockHint(i), 36, Theme.Paper, bold: true).Fill(12, 4, 12, 4);
            }
        }
    }

    /// <summary>What a locked level's cover says: finishing the level before it opens it.</summary>
    public static string UnlockHint(int index) => "Finish level " + Number(index - 1) + " first";

    private static Image Background(GameObject parent, string name, int index, LevelManager manager)
    {
        var background = UiKit.Panel(parent, name, Theme.Paper, Theme.Corner);
        background.RaycastTarget = true;
        background.BorderWidth = 6;
        background.BorderColor = Theme.Accent;
        // The focus of keyboard and pad play starts on the first open level.
        var button = background.GameObject.AddComponent(new Button { TargetGraphic = background, FocusPriority = 1 });
        button.OnClick.AddListener(() => manager.selectLevelIndex(index));
        button.OnClick.AddListener(() => manager.selectLevel(index));
        return background;
    }

    private static Image NumberBadge(GameObject parent, int index, float diameter)
    {
        var badge = UiKit.Panel(parent, "Number", Theme.Accent, diameter / 2);
        badge.BorderWidth = 5;
        badge.BorderColor = Theme.AccentDark;
        UiKit.Label(badge.GameObject, "Digits", Number(index), diameter * 0.5f, Color.White, bold: true).Fill();
        return badge;
    }

    /// <summary>A grey cover over the whole button: a locked level reads as out of reach at a glance.</summary>
    private static Image LockCover(GameObject button)
    {
        var cover = UiKit.Panel(button, "Lock", Cover, Theme.Corner);
        cover.RectTransform.Fill();
        cover.GameObject.SetActive(false);
        return cover;
    }
}
