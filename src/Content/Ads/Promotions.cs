using SunnysideDays.Game.Ads;

namespace SunnysideDays.Content.Ads;

/// <summary>
/// The studio's own games that the game promotes, with their pictures (made by
/// tools/promotions), and the two ways a scene shows them: a promotion button that turns through
/// the games, and a promotion panel that opens shortly after the scene.
/// </summary>
public static class Promotions
{
    public sealed record Game(string Key, string Title, string Link);

    public static readonly IReadOnlyList<Game> Games =
    [
        new("Farm", "Sunnyside Farm", "https://play.google.com/store/apps/details?id=com.sunnysidedaysstudio.farm"),
        new("Bakery", "Sunnyside Bakery", "https://play.google.com/store/apps/details?id=com.sunnysidedaysstudio.bakery"),
        new("Pets", "Sunnyside Pets", "https://play.google.com/store/apps/details?id=com.sunnysidedaysstudio.pets"),
    ];

    /// <summary>The promotions with one kind of picture: "Icon" (buttons) or "Picture" (the panel).</summary>
    public static List<ButtonAd> Ads(Scene scene, string kind)
    {
        var list = new List<ButtonAd>();
        foreach (var game in Games)
            list.Add(new ButtonAd
            {
                description = game.Title,
                googlePlayLink = game.Link,
                adSprite = scene.Runtime.Resources.Load<Texture>($"Promotions/{game.Key} {kind}"),
            });
        return list;
    }

    /// <summary>
    /// A promotion button: a card with the game's icon, turning to the next game every 2 seconds;
    /// a press zooms it and opens the game's store page. It pulses gently to catch the eye.
    /// </summary>
    public static CompaignHandler Button(Scene scene, GameObject canvas, Vector2 anchor, Vector2 offset)
    {
        var handler = scene.CreateObject("Promotions").AddComponent(new CompaignHandler { canShowButtonAdImage = true, buttonAd = Ads(scene, "Icon") });
        var card = UiKit.Panel(canvas, "Promotion Button", Theme.Paper, Theme.Corner).Place(anchor, offset, new Vector2(230, 272));
        card.RaycastTarget = true;
        card.BorderWidth = 5;
        card.BorderColor = MenuKit.GoldDark;
        var icon = UiKit.Panel(card.GameObject, "Promotion Image", Color.White, 0).Place(UiKit.TopCenter, new Vector2(0, 14), new Vector2(200, 200));
        UiKit.Label(card.GameObject, "Caption", "More games", 30, Theme.Ink, bold: true).Place(UiKit.BottomCenter, new Vector2(0, -12), new Vector2(220, 40));
        var zoom = card.GameObject.AddComponent(new OnClickCanvasButton());
        zoom.onClick.AddListener(handler.adButtonClicked);
        card.GameObject.AddComponent(new UIPopUpAnimationHandler { limitOfScale = 1.05f, speedOfScalling = 0.0025f });
        handler.buttonAdImage.Add(icon);
        return handler;
    }

    /// <summary>
    /// The promotion panel: a card over a dimmed screen with one game's picture, a way to its store
    /// page and a close control. It opens half a second into the scene and slides in from the right
    /// when the interface animations are on. The picture is a child of the panel itself (the
    /// handler shows the picture's parent), laid over the card's frame and sliding with it.
    /// </summary>
    public static CompaignHandler Panel(Scene scene, GameObject canvas)
    {
        var handler = scene.CreateObject("Promotion Panel Handler").AddComponent(new CompaignHandler
        {
            canShowInsterstitialAd = true,
            intersitialAdStats = Ads(scene, "Picture"),
        });
        var panel = UiKit.Element(canvas, "Promotion Panel").Fill().GameObject;
        UiKit.Panel(panel, "Shade", MenuKit.Shade).Fill().RaycastTarget = true;
        var card = UiKit.Panel(panel, "Card", MenuKit.Card, Theme.Corner).Place(UiKit.Center, Vector2.Zero, new Vector2(1180, 900));
        card.BorderWidth = 8;
        card.BorderColor = MenuKit.Gold;
        card.GameObject.AddComponent(new UiAnimationHandler { animationStyle = AnimationStyle.FromRight });
        UiKit.Heading(card.GameObject, "Heading", "From the makers of Sunnyside Days", 46, top: 34, new Vector2(900, 70));
        UiKit.Panel(card.GameObject, "Picture Frame", MenuKit.GoldDark, 18).Place(UiKit.TopCenter, new Vector2(0, 120), new Vector2(1056, 594));
        var store = UiKit.Button(card.GameObject, "Promotion Store Button", "See it in the store", handler.interstitialAdClicked)
            .Place(UiKit.BottomCenter, new Vector2(-210, -44), new Vector2(440, 110));
        store.FocusPriority = 1;
        MenuKit.QuietButton(card.GameObject, "Promotion Close Button", "Not now", () =>
            {
                panel.SetActive(false);
                Trevolk.SoundManager.Instance?.playButtonClickSound();
            }, MenuKit.Quiet, 40)
            .Place(UiKit.BottomCenter, new Vector2(230, -44), new Vector2(340, 110)).IsCancel = true;

        // Over the frame: the card's middle is 450 below its top, the frame's 120 + 297.
        var picture = UiKit.Panel(panel, "Promotion Picture", Color.White).Place(UiKit.Center, new Vector2(0, -33), new Vector2(1044, 582));
        picture.RaycastTarget = true;
        var pictureButton = picture.GameObject.AddComponent(new Button { TargetGraphic = picture });
        pictureButton.OnClick.AddListener(handler.interstitialAdClicked);
        picture.GameObject.AddComponent(new UiAnimationHandler { animationStyle = AnimationStyle.FromRight });
        handler.interstitialADImage = picture;
        // It opens over the result card on its own, its store button where the card's Home is: the
        // ways to the store wait a moment before they take a click; "Not now" does not.
        panel.AddComponent(new ClickGrace { controls = [store, pictureButton] });
        panel.SetActive(false);
        return handler;
    }

}
