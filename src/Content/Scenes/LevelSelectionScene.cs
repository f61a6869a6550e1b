/*
 * Builds the level selection screen as an iterator that yields rising progress values between its
 * steps. The house and the two managers come first, because the panels wire their buttons to
 * SelectionScreensManager and LevelManager methods and read the free mode threshold while being
 * built. Build then gives each finished panel back to SelectionScreensManager, while
 * BuildLevelPanel gives LevelManager its button containers. The game mode panel starts visible,
 * with the level panel and the locked notice hidden. The chosen layout travels on LevelManager, so
 * the manager and the button building work from the same value.
 */
using SunnysideDays.Content.Ads;
using SunnysideDays.Content.Garage;
using SunnysideDays.Content.Levels;
using SunnysideDays.Content.World;

namespace SunnysideDays.Content.Scenes;

/// <summary>
/// The level selection over the family's house: first the choice between the story and the free
/// mode, then one button per story level, locked beyond the player's progress. Up to ten levels
/// sit in a grid; more go into a scroll view.
/// </summary>
public static class LevelSelectionScene
{
    /// <summary>
    /// About a third opaque, so the house stays visible while the pale headings stand out against
    /// it.
    /// </summary>
    private static readonly Color Veil = new(0.24f, 0.14f, 0.07f, 0.34f);

    /// <summary>
    /// The layout is decided from StoryLevels.Count while the buttons are made from
    /// StoryLevels.Names, so the two have to agree.
    /// </summary>
    public static IEnumerable<float> Build(Scene scene) => Build(scene, StoryLevels.Names, LayoutFor(StoryLevels.Count));

    /// <summary>
    /// The limit is inclusive: exactly GridCapacity levels still use the grid, and one more
    /// switches to the scroll view.
    /// </summary>
    public static LevelManager.LevelSelectionType LayoutFor(int levels) =>
        levels <= LevelButtons.GridCapacity ? LevelManager.LevelSelectionType.SimpleButtons : LevelManager.LevelSelectionType.ScrollViewButtons;

    /// <summary>
    /// Being an iterator, it runs nothing until it is enumerated, and each step runs only when the
    /// next value is asked for. Stopping early leaves the scene partly built.
    /// </summary>
    public static IEnumerable<float> Build(Scene scene, IReadOnlyList<string> levelNames, LevelManager.LevelSelectionType layout)
    {
        DrivewayVehicles.Add(scene, FamilyHouseExterior.Build(scene));
        yield return 0.5f;

        MenuKit.AddSceneServices(scene);
        var managers = scene.CreateObject("Selection Managers");
        var screens = managers.AddComponent<SelectionScreensManager>();
        // The layout is set in the initializer, so it is in place before the component is attached
        // and before BuildLevelPanel reads it.
        var levels = managers.AddComponent(new LevelManager { levelSelectionType = layout });

        var canvas = UiKit.Canvas(scene, "Level Selection Canvas");
        // Added to the canvas ahead of the panels, so it tints the house behind them and not the
        // panels themselves.
        UiKit.Panel(canvas, "Veil", Veil).Fill();

        screens.gameModePanel = BuildGameModePanel(canvas, screens, levels);
        yield return 0.7f;
        screens.levelSelectionPanel = BuildLevelPanel(canvas, screens, levels, levelNames);
        // Hidden only once it is complete, which leaves the game mode choice as the first view.
        screens.levelSelectionPanel.SetActive(false);
        // Built after both panels so that it covers whichever one is showing.
        screens.noticeScreen = BuildNotice(canvas, screens);
        // The button goes on the canvas and not in a panel, so switching between the panels does
        // not hide it.
        if (GameSettings.getIsTestBuild()) AddOpenAllLevels(scene, canvas, levels);
        AdScenes.AddBottomBanner(scene, interstitial: true);
        yield return 0.9f;
    }

    /// <summary>
    /// Builds the first view, with its actions going to the screens manager and the store button to
    /// the level manager. The unlock threshold and FreeModeOpen are read once here, so the hint
    /// shows the state at build time.
    /// </summary>
    private static GameObject BuildGameModePanel(GameObject canvas, SelectionScreensManager screens, LevelManager levels)
    {
        var panel = UiKit.Element(canvas, "Game Mode Panel");
        panel.Fill();
        var go = panel.GameObject;
        Heading(go, "How Will You Play?");
        UiKit.Button(go, "Home Button", "« Home", screens.backToMainMenu, MenuKit.Quiet, MenuKit.QuietDark)
            .Place(UiKit.TopLeft, new Vector2(48, 48), new Vector2(280, 100));
        UiKit.Button(go, "Garage Button", "Garage", screens.backToGarage, Theme.Leaf, Theme.LeafDark)
            .Place(UiKit.TopRight, new Vector2(-48, 48), new Vector2(280, 100));

        // The cards are 640 wide and centred 360 either side of the middle, so this one spans -680
        // to -40 and the other 40 to 680, leaving a gap of 80. Changing the width means moving
        // both centres.
        var story = ModeCard(go, "Story Button", "Story", "Live the day one chore at a time, level by level.",
                "★", Theme.Accent, Theme.AccentDark, screens.showLevelSelectionPanel)
            .Place(UiKit.Center, new Vector2(-360, 20), new Vector2(640, 560));
        // ModeCard has just added the Button to this object, so the lookup cannot come back null.
        story.GameObject.GetComponent<Button>()!.FocusPriority = 1;
        story.GameObject.AddComponent(new UiAnimationHandler { animationStyle = AnimationStyle.FromLeft });
        // The null symbol makes ModeCard draw the sun disc. The card calls startFreeMode whether
        // or not free mode is open; the hint below only informs and does not disable it.
        var free = ModeCard(go, "Free Mode Button", "Free Mode", "Roam the house and garden at your own pace.",
                null, Theme.Leaf, Theme.LeafDark, screens.startFreeMode)
            .Place(UiKit.Center, new Vector2(360, 20), new Vector2(640, 560));
        free.GameObject.AddComponent(new UiAnimationHandler { animationStyle = AnimationStyle.FromRight });
        // Sits 36 above the card's bottom edge and is 64 high, so it takes 460 to 524 of the
        // card's 560, just under the description, which ends at 450.
        var hint = UiKit.Panel(free.GameObject, "Unlock Hint", Theme.Track, 24)
            .Place(UiKit.BottomCenter, new Vector2(0, -36), new Vector2(520, 64));
        MenuKit.Padlock(hint.GameObject, "Padlock", 40, Theme.InkSoft).Place(new Vector2(0, 0.5f), new Vector2(26, 0), new Vector2(32, 40));
        UiKit.Label(hint.GameObject, "Text", $"Opens after {screens.levelToUnlockForFreeMode} story levels", 30, Theme.InkSoft)
            .Fill(56, 0, 12, 0);
        // Once the story has opened free mode its card no longer shows a padlock.
        hint.GameObject.SetActive(!screens.FreeModeOpen);

        MenuKit.QuietButton(go, "Store Page Button", "★ Sunnyside Days on the store", levels.adClicked, MenuKit.GoldDark, 32)
            .Place(UiKit.BottomCenter, new Vector2(0, -44), new Vector2(560, 80));
        return go;
    }

    /// <summary>
    /// Makes the whole card one button and returns its image unplaced, so the caller must position
    /// and size it. The inner offsets are fixed for a card of 640 by 560: the badge ends at 228,
    /// the title runs from 250 to 350 and the line from 350 to 450.
    /// </summary>
    private static Image ModeCard(GameObject parent, string name, string title, string line, string? symbol,
        Color accent, Color accentDark, Action onClick)
    {
        var card = UiKit.Panel(parent, name, MenuKit.Card, Theme.Corner);
        // The card itself is the click area, so it has to catch the pointer.
        card.RaycastTarget = true;
        card.BorderWidth = 10;
        card.BorderColor = accent;
        card.GameObject.AddComponent(new Button { TargetGraphic = card }).OnClick.AddListener(onClick);
        // The corner radius of 90 is half the side of 180, which turns the square panel into a
        // circle; resize both together.
        var badge = UiKit.Panel(card.GameObject, "Badge", accent, 90).Place(UiKit.TopCenter, new Vector2(0, 48), new Vector2(180, 180));
        badge.BorderWidth = 8;
        badge.BorderColor = accentDark;
        if (symbol != null)
        {
            UiKit.Label(badge.GameObject, "Symbol", symbol, 110, Color.White, bold: true).Fill();
        }
        else
        {
            // The font has no sun sign: a sun disc stands for the open day of the free mode.
            var sun = UiKit.Panel(badge.GameObject, "Sun", Theme.Sun, 45).Place(UiKit.Center, Vector2.Zero, new Vector2(90, 90));
            sun.BorderWidth = 8;
            sun.BorderColor = Color.Hex("#ffe89a");
        }
        UiKit.Heading(card.GameObject, "Title", title, 76, top: 250, new Vector2(600, 100));
        UiKit.Line(card.GameObject, "Line", line, 36, top: 350, new Vector2(540, 100));
        return card;
    }

    /// <summary>
    /// Creates the grid and the scroll view whatever the layout and gives LevelManager references
    /// to both, but fills only the one its levelSelectionType selects. The other stays an empty
    /// container.
    /// </summary>
    private static GameObject BuildLevelPanel(GameObject canvas, SelectionScreensManager screens, LevelManager levels, IReadOnlyList<string> names)
    {
        var panel = UiKit.Element(canvas, "Level Selection Panel");
        panel.Fill();
        var go = panel.GameObject;
        Heading(go, "Story Levels");
        UiKit.Label(go, "Subheading", "Finish a level to open the next one.", Theme.BodySize, Theme.Paper)
            .WithShadow()
            .Place(UiKit.TopCenter, new Vector2(0, 150), new Vector2(1200, 60));
        // IsCancel marks this as the panel's cancel action, leading back to the mode choice.
        UiKit.Button(go, "Back Button", "« Back", screens.showGameModePanel, MenuKit.Quiet, MenuKit.QuietDark)
            .Place(UiKit.TopLeft, new Vector2(48, 48), new Vector2(280, 100)).IsCancel = true;

        var grid = UiKit.Element(go, "Simple Buttons");
        grid.Place(UiKit.Center, new Vector2(0, 60), new Vector2(1700, 620));
        levels.simpleButtonsParent = grid.GameObject;

        var view = UiKit.Panel(go, "Scroll View", Theme.Paper.WithAlpha(0.18f), Theme.Corner)
            .Place(UiKit.Center, new Vector2(0, 70), new Vector2(RowsWidth, 780));
        // Lets the pointer hit the view itself in the gaps between the level buttons.
        view.RaycastTarget = true;
        var content = UiKit.Element(view.GameObject, "Scroll View Buttons");
        // With both anchors and the pivot on one corner, the content does not stretch with the
        // view: it keeps its own size and grows right and down from a margin of 20.
        content.AnchorMin = content.AnchorMax = content.Pivot = UiKit.TopLeft;
        content.AnchoredPosition = new Vector2(20, 20);
        view.GameObject.AddComponent(new ScrollView { Content = content });
        content.GameObject.AddComponent<AdjustScrollView>();
        levels.scrollView = view.GameObject;
        levels.scrollViewButtonsParent = content.GameObject;

        // Reads the layout back from the manager instead of taking it as a parameter, so the
        // filled container always matches the manager's setting at this moment.
        if (levels.levelSelectionType == LevelManager.LevelSelectionType.SimpleButtons)
            LevelButtons.BuildGrid(grid.GameObject, names, levels);
        else
            LevelButtons.BuildRows(content, names, levels);
        return go;
    }

    /// <summary>
    /// One row plus 40: the content starts 20 from the left edge, which leaves the same 20 on the
    /// right.
    /// </summary>
    private static float RowsWidth => LevelButtons.RowSize.X + 40;

    /// <summary>
    /// Builds the dialog with the same threshold as the hint on the free mode card, so the two
    /// texts agree. The outer notice object is returned for the screens manager to hold, and OK
    /// goes to its NoticeOkButton.
    /// </summary>
    private static GameObject BuildNotice(GameObject canvas, SelectionScreensManager screens)
    {
        var (notice, card) = MenuKit.Modal(canvas, "Notice Screen", new Vector2(1000, 560), Theme.Leaf);
        card.GameObject.AddComponent(new UiAnimationHandler { animationStyle = AnimationStyle.FromBottom });
        MenuKit.Padlock(card.GameObject, "Padlock", 120, Theme.LeafDark).Place(UiKit.TopCenter, new Vector2(0, 44), new Vector2(96, 120));
        UiKit.Heading(card.GameObject, "Heading", "Free Mode is locked", 62, top: 180, new Vector2(920, 90));
        UiKit.Line(card.GameObject, "Notice Text",
                $"Finish {screens.levelToUnlockForFreeMode} story levels to roam the house and garden freely.", 40, top: 270, new Vector2(860, 110));
        UiKit.Button(card.GameObject, "Notice Ok Button", "OK", screens.NoticeOkButton, Theme.Leaf, Theme.LeafDark)
            .Place(UiKit.BottomCenter, new Vector2(0, -44), new Vector2(360, 110)).IsCancel = true;
        // Starts hidden, since it only matters once the player meets the lock.
        notice.SetActive(false);
        return notice;
    }

    /// <summary>Test builds: a button that opens every level and shows them open at once.</summary>
    private static void AddOpenAllLevels(Scene scene, GameObject canvas, LevelManager levels)
    {
        var testing = scene.CreateObject("Testing").AddComponent<Testing>();
        MenuKit.QuietButton(canvas, "Open All Levels Button", "Open all levels", () =>
            {
                // The levels are opened before the locks are refreshed; in the other order the
                // buttons would still show the old state.
                testing.openAllLevels();
                levels.manageUiLock();
                // Skipped without error when there is no SoundManager instance.
                SoundManager.Instance?.playButtonClickSound();
            }, MenuKit.Danger, 30)
            .Place(UiKit.BottomRight, new Vector2(-48, -44), new Vector2(320, 80));
    }

    /// <summary>
    /// Shared by both panels, so the title keeps its place and style when the view switches.
    /// </summary>
    private static void Heading(GameObject panel, string text) =>
        UiKit.Label(panel, "Heading", text, Theme.HeadingSize, Theme.Paper, bold: true)
            .WithShadow()
            .Place(UiKit.TopCenter, new Vector2(0, 44), new Vector2(1200, 110));
}
