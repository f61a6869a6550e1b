/*
 * Puts the yes-or-no consent question over the game and stores the answer as a preference. During
 * start-up, `Initialising` calls `AskConsent` only when the settings pass their check, the build
 * asks for the dialog and no answer is stored, then waits until `_consent` is null. Either button
 * ends in `AnswerConsent`, which lets that wait finish. A decline does not stop initialisation.
 */
using System.Numerics;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Mathematics;

namespace SunnysideDays.Engine.Packages.AdMediation;

// The consent question, asked once per install before the first ad.
public sealed partial class AdMediationSdk
{
    public const int ConsentSortOrder = 460;

    public const string ConsentHeading = "Ads in Sunnyside Days";

    public const string ConsentText =
        "Between screens the game shows pictures of the studio's other games. They are stored in the game: " +
        "nothing is downloaded and nothing about you is collected or sent, whichever you choose. " +
        "May the ads be suited to you?";

    /// <summary>
    /// Root of the question while it is up; `IsAskingConsent` and the start-up wait both read null
    /// as "not asking".
    /// </summary>
    private GameObject? _consent;

    /// <summary>Answers the consent question as its buttons do; the answer is kept for later runs.</summary>
    public void AnswerConsent(bool agreed)
    {
        // A decline is stored as 0, which `HasConsent` tells apart from its missing-key default of
        // -1, so the question does not return.
        Runtime.Prefs.SetInt(ConsentKey, agreed ? 1 : 0);
        if (_consent != null) Runtime.Destroy(_consent);
        _consent = null;
    }

    private void AskConsent()
    {
        var look = Look;
        var root = AdWidgets.Canvas(Runtime.Scenes.Persistent, "Ad Consent", ConsentSortOrder);
        var shade = AdWidgets.Fill(root, "Shade");
        // The full-screen shade catches presses that miss the card.
        AdWidgets.Paint(shade, look.Shade, catches: true);
        var card = AdWidgets.Place(shade.GameObject, "Card", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1160, 620));
        AdWidgets.Paint(card, look.Paper, look.Corner, 8, look.Accent);

        var heading = AdWidgets.Place(card.GameObject, "Heading", new Vector2(0.5f, 0), new Vector2(0, 50), new Vector2(1040, 90));
        AdWidgets.Label(heading.GameObject, "Text", ConsentHeading, 60, look.Ink, bold: true);
        var body = AdWidgets.Place(card.GameObject, "Consent Text", new Vector2(0.5f, 0), new Vector2(0, 160), new Vector2(1000, 250));
        AdWidgets.Label(body.GameObject, "Text", ConsentText, 36, look.InkSoft);

        // Y grows downwards, so -50 lifts the button above the card's bottom edge. Centres at ±230
        // with widths of 400 leave a 60-unit gap between the two.
        var agree = AdWidgets.Place(card.GameObject, "Consent Agree Button", new Vector2(0.5f, 1), new Vector2(230, -50), new Vector2(400, 112));
        AdWidgets.Button(agree, "Agree", 46, look.Accent, look.AccentDark, Color.White, () => AnswerConsent(true), look.Corner).FocusPriority = 1;
        var decline = AdWidgets.Place(card.GameObject, "Consent Decline Button", new Vector2(0.5f, 1), new Vector2(-230, -50), new Vector2(400, 112));
        AdWidgets.Button(decline, "No, thanks", 46, look.Quiet, look.QuietDark, Color.White, () => AnswerConsent(false), look.Corner).IsCancel = true;
        _consent = root;
    }
}
