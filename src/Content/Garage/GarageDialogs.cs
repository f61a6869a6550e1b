/*
 * Builds the garage's dialogs through one shared helper, which makes the shade, card and wording;
 * each public method then adds its own buttons to the card. The caller gets the shade back as the
 * dialog, and switching that one object shows or hides everything. The buttons are given only the
 * caller's action, so closing the dialog is left to that action.
 */
namespace SunnysideDays.Content.Garage;

/// <summary>
/// The garage's three dialogs: a card over a dimmed screen that also keeps clicks off the
/// buttons below it. Each starts switched off; its buttons switch it off again.
/// </summary>
internal static class GarageDialogs
{
    /// <summary>
    /// The bracketed words are slots for the vehicle's details and go on to VehicleCaptionHandler
    /// as written; only this line has a price.
    /// </summary>
    public const string PurchaseQuestion = "Buy the [name] for [price] coins?";
    public const string BoughtLine = "The [name] is parked in your garage. Enjoy the drive!";
    public const string NotEnoughLine = "Finish more of the day's jobs to earn coins, then come back for the [name].";

    /// <summary>The purchase question: the vehicle and its price, Yes and No.</summary>
    public static GameObject Purchase(GameObject canvas, Action yes, Action no)
    {
        var (dialog, card) = Card(canvas, "Purchase Dialog", "Buy this car?", PurchaseQuestion, Theme.Sun);
        UiKit.Button(card, "Purchase Yes Button", "Yes", yes, Theme.Leaf, Theme.LeafDark)
            .Place(UiKit.BottomCenter, new Vector2(-210, -50), new Vector2(360, 110));
        // The cancel flag is on No, so backing out is not taken as a purchase. The buttons'
        // centres are 420 apart and each is 360 wide, leaving 60 between them.
        UiKit.Button(card, "Purchase No Button", "No", no, Theme.Paper, Theme.Track, Theme.Ink)
            .Place(UiKit.BottomCenter, new Vector2(210, -50), new Vector2(360, 110)).IsCancel = true;
        return dialog;
    }

    public static GameObject NotEnoughCoins(GameObject canvas, Action ok)
    {
        var (dialog, card) = Card(canvas, "Not Enough Coins Dialog", "Not enough coins", NotEnoughLine, Theme.Accent);
        UiKit.Button(card, "Not Enough Coins OK Button", "OK", ok)
            .Place(UiKit.BottomCenter, new Vector2(0, -50), new Vector2(360, 110)).IsCancel = true;
        return dialog;
    }

    public static GameObject Bought(GameObject canvas, Action ok)
    {
        var (dialog, card) = Card(canvas, "Purchase Confirmation Dialog", "It's yours!", BoughtLine, Theme.Leaf);
        UiKit.Button(card, "Confirmation OK Button", "OK", ok, Theme.Leaf, Theme.LeafDark)
            .Place(UiKit.BottomCenter, new Vector2(0, -50), new Vector2(360, 110)).IsCancel = true;
        return dialog;
    }

    private static (GameObject Dialog, GameObject Card) Card(GameObject canvas, string name, string title, string wording, Color band)
    {
        var shade = UiKit.Panel(canvas, name, Theme.PanelShade);
        shade.RaycastTarget = true; // the dimmed screen takes the clicks meant for what it covers
        shade.RectTransform.Fill();
        // The 520 of height is nearly used up: the wording ends at 190 + 150 = 340 and the buttons
        // start at 520 - 50 - 110 = 360. Longer wording needs a taller card.
        var card = UiKit.Panel(shade.GameObject, "Card", Theme.Paper, Theme.Corner)
            .Place(UiKit.Center, new Vector2(0, -20), new Vector2(980, 520));
        card.BorderWidth = 6;
        card.BorderColor = Theme.Track;
        card.RaycastTarget = true;
        UiKit.Panel(card.GameObject, "Band", band, 10).Place(UiKit.TopCenter, new Vector2(0, 34), new Vector2(160, 14));
        UiKit.Heading(card.GameObject, "Title", title, Theme.HeadingSize * 0.85f, top: 70, new Vector2(900, 110));
        var line = UiKit.Line(card.GameObject, "Line", wording, Theme.BodySize + 4, top: 190, new Vector2(820, 150));
        // Gets the template as well as the label, so the slots are still known once the label
        // shows a real name.
        card.GameObject.AddComponent(new VehicleCaptionHandler { text = line, wording = wording });
        shade.GameObject.SetActive(false);
        return (shade.GameObject, card.GameObject);
    }
}
