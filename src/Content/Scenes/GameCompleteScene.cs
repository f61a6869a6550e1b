/*
 * Builds the result scene: camera, shared services, sky, coin badge, and one card each for a
 * completed and a failed level. Build creates the GameCompleteButtonHandler before the cards,
 * because their buttons take its methods and the completed card also fills its text and panel
 * fields. Both cards come from the same Card frame, are switched off once filled, and are stored
 * in the handler, so nothing here decides which result is shown. The promotions panel and the
 * banner are added last.
 */
using SunnysideDays.Content.Ads;

namespace SunnysideDays.Content.Scenes;

/// <summary>
/// The result of the last level under the morning sky: the completed screen with the next level,
/// a restart and the way home, or the failed screen with another try and the way home; the coin
/// balance; and now and then the rating request.
/// </summary>
public static class GameCompleteScene
{
    public static void Build(Scene scene)
    {
        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.Tag = "MainCamera";
        cameraObject.AddComponent(new Camera { ClearColor = Theme.SkyBottom });

        // Besides the sounds, this brings the back key with its exit dialog and the watcher for
        // links that could not be opened.
        MenuKit.AddSceneServices(scene);
        // Only the template is handed over. The dialog it describes has its own canvas with sort
        // order 50, so it needs no place on the result canvas below.
        scene.CreateObject("Rate Us").AddComponent(new RateUsDialog { rateUsDialogTemplate = RateDialog.Template });
        // On its own object, so it stays active while both cards are switched off.
        var handler = scene.CreateObject("Result").AddComponent<GameCompleteButtonHandler>();

        var canvas = UiKit.Canvas(scene, "Result Canvas");
        UiKit.Backdrop(canvas, "Sky", Pictures.MorningSky);
        // A corner radius of 150 on a 300 square makes the panel a disc.
        var sun = UiKit.Panel(canvas, "Sun", Theme.Sun, 150).Place(UiKit.TopLeft, new Vector2(120, 90), new Vector2(300, 300));
        sun.BorderWidth = 14;
        sun.BorderColor = Color.Hex("#ffe89a");
        CoinBadge.Build(scene, canvas, UiKit.TopRight, new Vector2(-40, 40));

        // The cards join the canvas after the sky and the sun, so they are drawn over them.
        handler.levelCompleteScreen = CompletedScreen(canvas, handler);
        handler.levelFailedScreen = FailedScreen(canvas, handler);

        // Half a second in, the studio's other games; the banner keeps to the sky above the card.
        Promotions.Panel(scene, canvas);
        AdScenes.AddTopBanner(scene);
    }

    private static GameObject CompletedScreen(GameObject canvas, GameCompleteButtonHandler handler)
    {
        var card = Card(canvas, "Level Complete Screen", Theme.Leaf);
        card.GameObject.AddComponent(new UiAnimationHandler { animationStyle = AnimationStyle.FromLeft });
        UiKit.Label(card.GameObject, "Stars", "★★★", 110, MenuKit.Gold, bold: true)
            .WithShadow(MenuKit.GoldDark.WithAlpha(0.5f))
            .Place(UiKit.TopCenter, new Vector2(0, 36), new Vector2(600, 130));
        // After any level, its heading and line; after the day's last, the day is done.
        handler.levelDoneWords = Words(card.GameObject, "Level Done", "Level Complete!", "Lovely work. Your coins are waiting for you in the garage.");
        // Both groups of words are built active and on the same spot, so showing the two together
        // would print one over the other.
        handler.dayDoneWords = Words(card.GameObject, "Day Done", "The day is done!", "What a day! Every task is done. Rest well, Mom!");

        // What the level paid, in a gold pill under the line.
        var paid = UiKit.Panel(card.GameObject, "Coins Paid", MenuKit.Gold.WithAlpha(0.22f), 40)
            .Place(UiKit.TopCenter, new Vector2(0, 368), new Vector2(420, 68));
        // Coin uses its diameter for the corner, rim and star but does not set the panel's size,
        // so the same 54 has to be repeated here. The coin ends 12 + 54 = 66 from the pill's left
        // edge, and the text starts at 76.
        MenuKit.Coin(paid.GameObject, "Coin", 54).Place(new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(54, 54));
        handler.coinsPaidText = UiKit.Label(paid.GameObject, "Coins Paid Text", "", 44, MenuKit.GoldDark, bold: true).Fill(76, 2, 20, 2);
        // The whole pill is handed over as well as its text, so coin and amount can be hidden
        // together.
        handler.coinsPaidPanel = paid.GameObject;

        UiKit.Button(card.GameObject, "Next Level Button", "Next Level »", handler.NextLevelBtnClicked)
            .Place(UiKit.BottomCenter, new Vector2(0, -190), new Vector2(560, 120)).FocusPriority = 1;
        // Restart and Home are 360 wide and centred 190 either side of the middle, which leaves 20
        // between them. Their tops are at 50 + 110 = 160 from the bottom, 30 below the Next Level
        // button.
        UiKit.Button(card.GameObject, "Restart Button", "Restart", handler.RestartBtnClicked, Theme.Leaf, Theme.LeafDark)
            .Place(UiKit.BottomCenter, new Vector2(-190, -50), new Vector2(360, 110));
        UiKit.Button(card.GameObject, "Home Button", "Home", handler.BackToHomeBtnClicked, MenuKit.Quiet, MenuKit.QuietDark)
            .Place(UiKit.BottomCenter, new Vector2(190, -50), new Vector2(360, 110));
        card.GameObject.SetActive(false);
        return card.GameObject;
    }

    /// <summary>
    /// A heading and a line in a group that fills the card, so positions count from the card's
    /// edges and the whole group can be switched as one. The heading takes 170 to 280 and the line
    /// starts at 290, the same heights the failed screen uses.
    /// </summary>
    private static GameObject Words(GameObject card, string name, string heading, string line)
    {
        var words = UiKit.Element(card, name).Fill();
        UiKit.Label(words.GameObject, "Heading", heading, Theme.HeadingSize, Theme.LeafDark, bold: true)
            .Place(UiKit.TopCenter, new Vector2(0, 170), new Vector2(1100, 110));
        UiKit.Line(words.GameObject, "Line", line, Theme.BodySize, top: 290, new Vector2(1000, 70));
        return words.GameObject;
    }

    /// <summary>
    /// The failed card: the heading and buttons are common to all failures, while the picture and
    /// the line belong to a group per cause.
    /// </summary>
    private static GameObject FailedScreen(GameObject canvas, GameCompleteButtonHandler handler)
    {
        var card = Card(canvas, "Level Failed Screen", MenuKit.Danger);
        card.GameObject.AddComponent(new UiAnimationHandler { animationStyle = AnimationStyle.FromRight });
        UiKit.Label(card.GameObject, "Heading", "Level Failed", Theme.HeadingSize, MenuKit.DangerDark, bold: true)
            .Place(UiKit.TopCenter, new Vector2(0, 170), new Vector2(1100, 110));

        // What went wrong, one group per cause of failure (by its number): only the clock's talks of time.
        var timeUp = UiKit.Element(card.GameObject, "Cause " + LevelFailCause.TimeUp).Fill();
        // The picture takes 46 to 166, which just clears the heading at 170. The cross below uses
        // the same place and size.
        var clock = UiKit.Panel(timeUp.GameObject, "Clock", Theme.Paper, 60).Place(UiKit.TopCenter, new Vector2(0, 46), new Vector2(120, 120));
        clock.BorderWidth = 12;
        clock.BorderColor = MenuKit.Danger;
        // Each hand is 36 long and shifted 14 from the centre, so it reaches 32 outwards and 4
        // past the middle, where the two overlap.
        UiKit.Panel(clock.GameObject, "Hour Hand", MenuKit.DangerDark, 4).Place(UiKit.Center, new Vector2(0, -14), new Vector2(10, 36));
        UiKit.Panel(clock.GameObject, "Minute Hand", MenuKit.DangerDark, 4).Place(UiKit.Center, new Vector2(14, 0), new Vector2(36, 10));
        UiKit.Line(timeUp.GameObject, "Line", "The day got away from you this time. Have another go!", Theme.BodySize, top: 290, new Vector2(1000, 70));

        var wrongGrades = UiKit.Element(card.GameObject, "Cause " + LevelFailCause.WrongGrades).Fill();
        var cross = UiKit.Panel(wrongGrades.GameObject, "Cross", Theme.Paper, 60).Place(UiKit.TopCenter, new Vector2(0, 46), new Vector2(120, 120));
        cross.BorderWidth = 12;
        cross.BorderColor = MenuKit.Danger;
        UiKit.Label(cross.GameObject, "Sign", "×", 84, MenuKit.DangerDark, bold: true).Fill(0, 0, 0, 8);
        UiKit.Line(wrongGrades.GameObject, "Line", "Too many wrong grades. Count the ticks and have another go!", Theme.BodySize, top: 290, new Vector2(1000, 70));
        // The cause groups are built active in the same space, so the view must leave only one
        // showing. A new cause needs its group built above and listed here.
        card.GameObject.AddComponent(new LevelFailCauseView { causeViews = [timeUp.GameObject, wrongGrades.GameObject] });

        // Trying again is the same handler call as Restart on the completed card.
        UiKit.Button(card.GameObject, "Try Again Button", "Try Again", handler.RestartBtnClicked, Theme.Leaf, Theme.LeafDark)
            .Place(UiKit.BottomCenter, new Vector2(0, -190), new Vector2(560, 120)).FocusPriority = 1;
        UiKit.Button(card.GameObject, "Failed Home Button", "Home", handler.BackToHomeBtnClicked, MenuKit.Quiet, MenuKit.QuietDark)
            .Place(UiKit.BottomCenter, new Vector2(0, -50), new Vector2(360, 110));
        card.GameObject.SetActive(false);
        return card.GameObject;
    }

    /// <summary>
    /// The frame both results share. Unlike MenuKit.Modal it has no shade behind it, so the sky
    /// stays bright. It sits 40 below the centre, which gives the banner more sky above. A taller
    /// card would take that room, and it would also move the buttons, which are placed from the
    /// bottom edge, away from the words, which are placed from the top.
    /// </summary>
    private static Image Card(GameObject canvas, string name, Color accent)
    {
        var card = UiKit.Panel(canvas, name, MenuKit.Card, Theme.Corner).Place(UiKit.Center, new Vector2(0, 40), new Vector2(1200, 760));
        card.BorderWidth = 10;
        card.BorderColor = accent;
        return card;
    }
}
