/*
 * Builds the garage canvas in a single pass: Build creates the controls, with CoinBalance, Arrow,
 * PaintCard and GarageDialogs supplying the larger pieces. Clicks travel from the buttons into
 * GarageManager, the colour painter and the sounds. The way back is through fields: the last block
 * of Build stores the created labels, dialogs and panels in the managers, which have nothing from
 * here to show until it has run. Creation order matters too, since later siblings on the canvas
 * draw over earlier ones.
 */
using SunnysideDays.Engine.Packages.ColorPicker;

namespace SunnysideDays.Content.Garage;

/// <summary>
/// The garage's interface over the showroom: Home and the coin balance along the top, the
/// vehicle's name and place in the list, the browsing arrows beside the stand, the buy button or
/// the ways on underneath, and the paint card on the right. The stand's picture is centred in the
/// part of the screen left of the paint card.
/// </summary>
internal static class GarageInterface
{
    /// <summary>Where the stage's middle lies, in canvas units from the screen's centre.</summary>
    public const float StageOffsetX = -200f;

    /// <summary>
    /// Builds the interface and wires it both ways: its buttons to the managers' operations, and the
    /// managers to the balance, buttons, dialogs and paint card they show, hide and fill.
    /// </summary>
    public static void Build(Scene scene, GarageManager garage, CoinManager coins, ColorPickerTester painter, SoundManager sounds)
    {
        // Parent of the top-level pieces below; offsets are in its units, measured inwards from
        // the edge or corner named by the anchor.
        var canvas = UiKit.Canvas(scene, "Garage Canvas");

        UiKit.Button(canvas, "Home Button", "Home", garage.backToMainMenu, Theme.Paper, Theme.Track, Theme.Ink)
            .Place(UiKit.TopLeft, new Vector2(40, 36), new Vector2(240, 100));

        // Created early but raised again after the dialogs, so its place among the siblings here
        // is not final.
        var (coinsText, floating) = CoinBalance(canvas);

        var heading = UiKit.Panel(canvas, "Vehicle Heading", Theme.Paper.WithAlpha(0.9f), 40)
            .Place(UiKit.TopCenter, new Vector2(StageOffsetX, 30), new Vector2(780, 196));
        heading.BorderWidth = 5;
        heading.BorderColor = Theme.Track;
        UiKit.Label(heading.GameObject, "Showroom Name", "SUNNYSIDE MOTORS", 30, Theme.AccentDark, bold: true)
            .Place(UiKit.TopCenter, new Vector2(0, 14), new Vector2(700, 40));
        var name = UiKit.Heading(heading.GameObject, "Vehicle Name", "", 76, top: 50, new Vector2(760, 96));
        // The label starts empty and the handler holds the pattern to fill; the bracketed words
        // are placeholders, so they must stay spelled as the handler expects.
        name.GameObject.AddComponent(new VehicleCaptionHandler { text = name, wording = "[name]" });
        var count = UiKit.Label(heading.GameObject, "Vehicle Count", "", 34, Theme.InkSoft, bold: true)
            .Place(UiKit.TopCenter, new Vector2(0, 144), new Vector2(400, 40));
        // Same handler with another pattern: the second of five vehicles would read "2 / 5".
        count.GameObject.AddComponent(new VehicleCaptionHandler { text = count, wording = "[number] / [total]" });

        // The order inside the click matters: the garage handles the selection first, so the
        // painter's changeValue runs after the vehicle has changed.
        var previous = Arrow(canvas, "Previous Button", GaragePictures.LeftChevron, () => { garage.selectCarPrevBtn(); painter.changeValue(); })
            .Place(new Vector2(0, 0.5f), new Vector2(110, 10), new Vector2(130, 130));
        // Both arrows hang from the left edge, mirrored within a strip 1480 units wide: the left
        // one starts at 110, the right one starts at 1480 - 110 - 130 = 1240 and ends at 1370, 110
        // short of the strip's end.
        var next = Arrow(canvas, "Next Button", GaragePictures.RightChevron, () => { garage.selectCarNextBtn(); painter.changeValue(); })
            .Place(new Vector2(0, 0.5f), new Vector2(1480 - 110 - 130, 10), new Vector2(130, 130));

        // The label is made for price 0 only as a starting text. This button shares the bottom
        // centre with the onward buttons below, so the two groups would overlap if both were
        // shown.
        var buy = UiKit.Button(canvas, "Buy Button", GarageManager.PriceLabel(0), garage.purchaseVehicle, Theme.Leaf, Theme.LeafDark)
            .Place(UiKit.BottomCenter, new Vector2(StageOffsetX, -44), new Vector2(440, 160));
        // Relies on UiKit.Button putting its text in the first child; with another child in front,
        // the lookup could give null and the next line would throw.
        var buyLabel = buy.GameObject.GetChild(0).GetComponent<Text>()!;
        buyLabel.FontSize = 50;
        buyLabel.LineSpacing = 0.95f;

        // One parent for both buttons, so the garage can show or hide them together. Its 900 units
        // hold two buttons of 430 with a gap of 40.
        var onward = UiKit.Element(canvas, "Next Screen Buttons").Place(UiKit.BottomCenter, new Vector2(StageOffsetX, -50), new Vector2(900, 124));
        UiKit.Button(onward.GameObject, "Levels Button", "Levels", garage.startLevelSelection)
            .Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(430, 120));
        UiKit.Button(onward.GameObject, "Play Button", "Play", garage.startGamePlay, Theme.Leaf, Theme.LeafDark)
            .Place(new Vector2(1, 0.5f), Vector2.Zero, new Vector2(430, 120));

        var (panel, picker) = PaintCard(canvas);
        // As wide as the paint card (380) and with the same right margin of 40, so the two line up
        // in one column.
        UiKit.Button(canvas, "Paint Button", "Paint", () => { garage.toggleColorSelection(); sounds.playButtonClickSound(); }, Theme.Sun, Theme.AccentDark, Theme.Ink)
            .Place(UiKit.BottomRight, new Vector2(-40, -50), new Vector2(380, 120));

        var purchase = GarageDialogs.Purchase(canvas, garage.purchaseDialogYesBtn, garage.purchaseDialogNoBtn);
        // The dialog is looked up when the button is clicked, not here: the garage's field is only
        // assigned further down, after this call has returned the dialog.
        var notEnough = GarageDialogs.NotEnoughCoins(canvas, () => { garage.notEnoughCoinsDialog?.SetActive(false); sounds.playButtonClickSound(); });
        var bought = GarageDialogs.Bought(canvas, garage.purchaseConfirmationDialogOkBtn);
        // The floating amount draws over the dialogs: the coins change while "It's yours!" is up.
        floating.GameObject.SetAsLastSibling();

        // The same label is also added to the coin manager's list below, so replacing it means
        // updating both.
        garage.totalCoinsText = coinsText;
        garage.nextScreenButton = onward.GameObject;
        garage.purchaseBtn = buy.GameObject;
        garage.purchaseDialog = purchase;
        garage.notEnoughCoinsDialog = notEnough;
        garage.purchaseConfirmationDialog = bought;
        // The garage gets the whole card, title and hint included, to switch on and off, while the
        // painter below gets only the picker widget inside it.
        garage.colorPicker = panel;
        // Takes the two arrow buttons as well as the garage, so it can only be added once both
        // exist.
        garage.GameObject.AddComponent(new GarageKeysHandler { garage = garage, previousButton = previous, nextButton = next });
        // Appends rather than assigns: a second Build with the same coin manager would leave the
        // earlier label in the list.
        coins.coinsTextArray.Add(coinsText);
        coins.animatedText = floating;
        painter.picker = picker;
    }

    private static (Text Balance, AnimateText Floating) CoinBalance(GameObject canvas)
    {
        // Spans 40 to 380 units from the right edge and 36 to 136 from the top; the floating
        // amount is placed around these numbers.
        var pill = UiKit.Panel(canvas, "Coins", Theme.Paper, 50).Place(UiKit.TopRight, new Vector2(-40, 36), new Vector2(340, 100));
        pill.BorderWidth = 5;
        pill.BorderColor = Theme.Track;
        // A corner radius of 34 on a 68 unit square makes a full circle; the shine does the same
        // with 14 on 28.
        var coin = UiKit.Panel(pill.GameObject, "Coin", Color.Hex("#ffc93c"), 34).Place(new Vector2(0, 0.5f), new Vector2(16, 0), new Vector2(68, 68));
        coin.BorderWidth = 6;
        coin.BorderColor = Color.Hex("#e09a1a");
        UiKit.Panel(coin.GameObject, "Coin Shine", Color.Hex("#ffe38a"), 14).Place(UiKit.Center, new Vector2(-4, -4), new Vector2(28, 28));
        var balance = UiKit.Label(pill.GameObject, "Total Coins Text", "0", 52, Theme.Ink, TextAnchor.MiddleRight, bold: true)
            .Place(new Vector2(1, 0.5f), new Vector2(-28, 0), new Vector2(230, 80));

        // A child of the canvas, not of the pill, because Build raises it above the dialogs and
        // sibling order only counts within one parent. Its right edge is 420 from the screen's, 40
        // clear of the pill.
        var floatingText = UiKit.Label(canvas, "Coins Change Text", "", 58, Color.White, TextAnchor.MiddleRight, bold: true)
            .WithShadow(new Color(0.3f, 0.15f, 0.05f, 0.85f))
            .Place(UiKit.TopRight, new Vector2(-420, 150), new Vector2(300, 80));
        // The animation lives on the label's own object, which is then switched off, so nothing
        // floats until that object is activated.
        var floating = floatingText.GameObject.AddComponent(new AnimateText { txt = floatingText });
        floatingText.GameObject.SetActive(false);
        return (balance, floating);
    }

    /// <summary>
    /// Makes a button from a plain panel, since the face is a picture and not a text. The caller
    /// places the result and must size it 130 by 130 for the corner radius of 65 to give a circle.
    /// </summary>
    private static Button Arrow(GameObject canvas, string name, Engine.Rendering.Texture chevron, Action onClick)
    {
        var round = UiKit.Panel(canvas, name, Theme.Paper.WithAlpha(0.94f), 65);
        // The panel is what the pointer has to hit; without this the button would get no clicks.
        round.RaycastTarget = true;
        round.BorderWidth = 5;
        round.BorderColor = Theme.Track;
        var button = round.GameObject.AddComponent(new Button { TargetGraphic = round });
        button.OnClick.AddListener(onClick);
        // Insets of 22 on each side leave the icon 86 of the 130 units. The chevron's pixels are
        // white, so the panel's accent colour becomes the colour of the arrow.
        var icon = UiKit.Panel(round.GameObject, "Chevron", Theme.Accent).Fill(22, 22, 22, 22);
        icon.Sprite = chevron;
        return button;
    }

    private static (GameObject Panel, ColorPickerWidget Picker) PaintCard(GameObject canvas)
    {
        // The picker's side sets the card's height through SizeFor, but the card's width stays at
        // 380, so a larger side must still fit across it.
        const float side = 270f;
        var size = ColorPickerBuilder.SizeFor(side);
        // The extra 200 is 146 above the picker for title and hint, plus 54 of margin below it.
        var card = UiKit.Panel(canvas, "Color Picker Panel", Theme.Paper.WithAlpha(0.96f), Theme.Corner)
            .Place(UiKit.TopRight, new Vector2(-40, 170), new Vector2(380, size.Y + 200));
        card.BorderWidth = 5;
        card.BorderColor = Theme.Track;
        // Lets the card itself take the pointer, so a click between its controls does not reach
        // what lies behind.
        card.RaycastTarget = true;
        UiKit.Heading(card.GameObject, "Paint Title", "Paint", 56, top: 22, new Vector2(340, 70));
        UiKit.Line(card.GameObject, "Paint Hint", "Pick a colour for the body", 28, top: 88, new Vector2(340, 40));
        var holder = UiKit.Element(card.GameObject, "Picker Holder").Place(UiKit.TopCenter, new Vector2(0, 146), size);
        var picker = ColorPickerBuilder.Build(holder.GameObject, "Color Picker", side, Color.White);
        return (card.GameObject, picker);
    }
}
