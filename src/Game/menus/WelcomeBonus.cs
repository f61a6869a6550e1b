using System.Globalization;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Ui;
using SunnysideDays.Game.Economy;
using SunnysideDays.Game.Frame;

namespace Trevolk;

/// <summary>
/// The one-time welcome gift: offered each time its scene starts until the player claims it, then
/// never again (until the saved state is wiped).
/// </summary>
public sealed class WelcomeBonus : Component
{
    public const string CoinsPlaceholder = "[coins]";

    public bool showWelcomeBonus;
    public GameObject? welcomeBonusDialog;
    public Text? WelcomeBonusDialogText;
    public int coinsGiftOnWelcome = 500;
    public string welcomeBonusWording = "Welcome! \nClaim your welcome bonus of [coins] coins";

    /// <summary>Fires on the scene's first frame: the dialog opens if the gift is still unclaimed.</summary>
    protected override void Start()
    {
        if (!showWelcomeBonus || Runtime.Prefs.GetInt(PrefsConstants.WELCOME_BONUS_CLAIMED, 0) == 1) return;
        welcomeBonusDialog?.SetActive(true);
        if (WelcomeBonusDialogText != null)
            WelcomeBonusDialogText.Value = Wording(welcomeBonusWording, coinsGiftOnWelcome);
    }

    /// <summary>The wording with every "[coins]" replaced by the gift in decimal digits.</summary>
    public static string Wording(string wording, int coins) =>
        wording.Replace(CoinsPlaceholder, coins.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);

    public void ClaimWelcomeBonus()
    {
        SoundManager.Instance?.playButtonClickSound();
        // The gift and the claimed flag are one commit: a crash between them must not pay the
        // bonus twice, nor mark it claimed unpaid.
        using (Runtime.Prefs.BeginBatch())
        {
            if (CoinManager.Instance is { } coins)
            {
                coins.AddCoins(coinsGiftOnWelcome);
            }
            else
            {
                // Without a coin manager the gift still reaches the balance, only without the count.
                Runtime.Log.Error("Coin Manager Missing!!!");
                int balance = Runtime.Prefs.GetInt(PrefsConstants.TOTAL_COINS, 0);
                Runtime.Prefs.SetInt(PrefsConstants.TOTAL_COINS, GameController.SaturatingAdd(balance, coinsGiftOnWelcome));
            }
            welcomeBonusDialog?.SetActive(false);
            Runtime.Prefs.SetInt(PrefsConstants.WELCOME_BONUS_CLAIMED, 1);
        }
    }
}
