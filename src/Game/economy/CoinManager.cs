using System.Globalization;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Events;
using SunnysideDays.Engine.Ui;
using SunnysideDays.Game.Frame;
using Trevolk;

namespace SunnysideDays.Game.Economy;

/// <summary>
/// The one way the menus earn and spend coins. The balance lives in the store under "TotalCoins"
/// and is read afresh each time; this manager writes it, refreshes the scene's coin displays,
/// counts the animated ones up, floats the amount over them and tells its listeners.
/// </summary>
public sealed class CoinManager : Component
{
    public static CoinManager? Instance { get; private set; }

    /// <summary>Amounts below this count up one coin a frame; larger ones in about this many steps.</summary>
    public const int CountingSteps = 50;

    public List<Text> coinsTextArray = new();
    public List<Text> coinsTextWithCountingAnim = new();
    public AnimateText? animatedText;

    /// <summary>Fired on every change of the balance, with the balance before the change.</summary>
    public IntEventHook OnCoinsUpgrade = new();

    /// <summary>Fires when the scene's coin manager is created: it becomes the single instance.</summary>
    protected override void Awake() => Instance = this;

    /// <summary>Fires when the manager is destroyed with its scene.</summary>
    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Fires on the scene's first frame: every display shows the stored balance.</summary>
    protected override void Start()
    {
        string shown = Show(getTotalCoins());
        SetAll(coinsTextArray, shown);
        SetAll(coinsTextWithCountingAnim, shown);
    }

    public int getTotalCoins() => Runtime.Prefs.GetInt(PrefsConstants.TOTAL_COINS, 0);

    public void AddCoins(int coins)
    {
        int old = getTotalCoins();
        // The coin gift can be pressed without end: the balance stops at the top of the range instead of wrapping.
        int updated = GameController.SaturatingAdd(old, coins);
        Runtime.Prefs.SetInt(PrefsConstants.TOTAL_COINS, updated);
        OnCoinsUpgrade.Invoke(old);

        string shown = Show(updated);
        SetAll(coinsTextArray, shown);
        int step = coins < CountingSteps ? 1 : coins / CountingSteps;
        foreach (var display in coinsTextWithCountingAnim)
        {
            if (display == null) continue;
            display.Value = shown;
            if (display.GameObject.ActiveInHierarchy)
            {
                var counter = display.GetComponent<CoinCounter>() ?? display.GameObject.AddComponent<CoinCounter>();
                counter.playCountingAnimation(old, updated, step);
            }
            else
            {
                Runtime.Log.Info("Not Active in hierarchy");
            }
        }
        // What was really added, which is less than asked only at the top of the range.
        animatedText?.showAnimatedText("+" + ((long)updated - old).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Takes the coins if the balance covers them; otherwise nothing at all happens.</summary>
    public void RemoveCoins(int coins)
    {
        int old = getTotalCoins();
        if (old < coins) return;
        int updated = (int)Math.Clamp((long)old - coins, int.MinValue, int.MaxValue);
        Runtime.Prefs.SetInt(PrefsConstants.TOTAL_COINS, updated);
        OnCoinsUpgrade.Invoke(old);

        string shown = Show(updated);
        SetAll(coinsTextArray, shown);
        SetAll(coinsTextWithCountingAnim, shown);
        animatedText?.showAnimatedText("-" + coins.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>True when the balance covers <paramref name="coins"/>; otherwise, if asked, the failure sound.</summary>
    public bool hasCoins(int coins, bool playSound)
    {
        int balance = getTotalCoins();
        Runtime.Log.Info("total Coins are : " + balance.ToString(CultureInfo.InvariantCulture));
        if (balance >= coins) return true;
        if (playSound) SoundManager.Instance?.PlayClip(GameSettings.getUnSuccessfulEventSound());
        return false;
    }

    private static string Show(int balance) => balance.ToString(CultureInfo.InvariantCulture);

    private static void SetAll(List<Text> displays, string shown)
    {
        foreach (var display in displays)
            if (display != null) display.Value = shown;
    }
}
