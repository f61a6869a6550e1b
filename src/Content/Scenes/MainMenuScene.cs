/*
 * Builds the main menu in a single call, without progress steps. The house and shared services
 * come first, then the handler whose methods the buttons call, then the canvas from the title down
 * to the dialogs. Later canvas children cover earlier ones, so the welcome gift goes over the menu
 * and the options panel over both. That order is why the options button exists before the panel it
 * opens.
 */
using SunnysideDays.Content.Ads;
using SunnysideDays.Content.Garage;
using SunnysideDays.Content.World;
using SunnysideDays.Game.Ui;

namespace SunnysideDays.Content.Scenes;

/// <summary>
/// The hub: the family's house in the morning sun with the car chosen in the garage on the
/// driveway, the title, the coin balance, the ways on, the outside pages, the options, a banner
/// and the studio's other games, and the welcome gift on the first visit.
/// </summary>
public static class MainMenuScene
{
    public static void Build(Scene scene)
    {
        DrivewayVehicles.Add(scene, FamilyHouseExterior.Build(scene));
        MenuKit.AddSceneServices(scene);
        // Created before the canvas because the buttons below bind directly to this instance's
        // methods.
        var handler = scene.CreateObject("Main Menu").AddComponent<MainMenuButtonHandler>();

        var canvas = UiKit.Canvas(scene, "Main Menu Canvas");
        UiKit.Label(canvas, "Title", "Sunnyside Days", Theme.TitleSize, Theme.Paper, bold: true)
            .WithShadow()
            .Place(UiKit.TopCenter, new Vector2(0, 48), new Vector2(1300, 160));
        UiKit.Label(canvas, "Subtitle", "A mother's day, one chore at a time", Theme.BodySize, Theme.Paper)
            .WithShadow()
            .Place(UiKit.TopCenter, new Vector2(0, 200), new Vector2(1100, 60));
        CoinBadge.Build(scene, canvas, UiKit.TopRight, new Vector2(-40, 40));
        SaveNotice.Build(scene, canvas, UiKit.TopCenter, new Vector2(0, 276));

        // The row is 1000 wide and holds two buttons of 460 pinned to its ends, which leaves 80
        // between them.
        var buttons = UiKit.Element(canvas, "Buttons").Place(UiKit.BottomCenter, new Vector2(0, -70), new Vector2(1000, 130));
        UiKit.Button(buttons.GameObject, "Play Button", "Play", handler.startLevelSelection)
            .Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(460, 120)).FocusPriority = 1;
        UiKit.Button(buttons.GameObject, "Garage Button", "Garage", handler.startGarage, Theme.Leaf, Theme.LeafDark)
            .Place(new Vector2(1, 0.5f), Vector2.Zero, new Vector2(460, 120));

        // Shared by the corner buttons, stacked at 74 and 176 from the bottom: the lower one ends
        // at 74 + 84 = 158, leaving a gap of 18. A taller size needs new offsets.
        var size = new Vector2(330, 84);
        MenuKit.QuietButton(canvas, "Rate Us Button", "★ Rate Us", handler.rateUsButtonPressed, MenuKit.GoldDark)
            .Place(UiKit.BottomLeft, new Vector2(48, -176), size);
        MenuKit.QuietButton(canvas, "More Games Button", "More Games", handler.moreAppsButtonPressed, Theme.Accent)
            .Place(UiKit.BottomLeft, new Vector2(48, -74), size);
        MenuKit.QuietButton(canvas, "Privacy Policy Button", "Privacy Policy", handler.privacyPolicyButtonPressed, MenuKit.Quiet)
            .Place(UiKit.BottomRight, new Vector2(-48, -74), size);

        Promotions.Button(scene, canvas, UiKit.TopLeft, new Vector2(48, 300));
        // The lambda captures the variable and not its present null, so a click uses the panel
        // assigned further down; until then the click does nothing.
        OptionsPanelHandler? options = null;
        OptionsPanel.ZoomButton(canvas, "Options Button", OptionsPanel.ButtonLabel, () => options?.showOptions(), Theme.Leaf)
            .Place(UiKit.BottomRight, new Vector2(-48, -176), size);

        AddWelcomeBonus(scene, canvas);
        // Built last, so it covers the menu and the welcome gift.
        options = OptionsPanel.Build(scene, canvas);

        AdScenes.AddTopBanner(scene);
    }

    /// <summary>
    /// Builds the gift dialog hidden and with an empty text, then gives the WelcomeBonus component
    /// both the label and the dialog, leaving the wording and the showing to it. The component is
    /// made first because the Claim button binds to its method.
    /// </summary>
    private static void AddWelcomeBonus(Scene scene, GameObject canvas)
    {
        var bonus = scene.CreateObject("Welcome Bonus").AddComponent(new WelcomeBonus { showWelcomeBonus = true });
        var (dialog, card) = MenuKit.Modal(canvas, "Welcome Bonus Dialog", new Vector2(1120, 620), MenuKit.Gold);
        card.GameObject.AddComponent(new UiAnimationHandler { animationStyle = AnimationStyle.FromTop });
        MenuKit.Coin(card.GameObject, "Coin", 150).Place(UiKit.TopCenter, new Vector2(0, 50), new Vector2(150, 150));
        bonus.WelcomeBonusDialogText = UiKit.Label(card.GameObject, "Welcome Text", "", 50, Theme.Ink, bold: true)
            .Place(UiKit.Center, new Vector2(0, 10), new Vector2(1040, 150));
        UiKit.Button(card.GameObject, "Claim Button", "Claim", bonus.ClaimWelcomeBonus, Theme.Leaf, Theme.LeafDark)
            .Place(UiKit.BottomCenter, new Vector2(0, -50), new Vector2(420, 116));
        dialog.SetActive(false);
        // The component holds the outer dialog object, not the card, so it switches the whole
        // dialog at once.
        bonus.welcomeBonusDialog = dialog;
    }
}
