using System.Globalization;
using SunnysideDays.Engine;
using SunnysideDays.Engine.Audio;
using SunnysideDays.Engine.Platform;

namespace Trevolk;

/// <summary>
/// The one settings asset of the game ("Game Settings" in the resource store): scene names, the
/// paused and running time scales, the interface sounds, the test-build switch and the slide-in
/// defaults. Everything reaches it through the class-level accessors; the object is resolved on
/// first use and kept for the rest of the run.
/// </summary>
public sealed class GameSettings
{
    public const string AssetName = "Game Settings";

    // Defaults the design-time editor starts an asset from.
    public const string DefaultMainMenuSceneName = "MainMenu";
    public const string DefaultLevelSelectionSceneName = "LevelSelection";
    public const string DefaultGarageSceneName = "Garage";
    public const string DefaultGamePlaySceneName = "GamePlay";
    public const string DefaultGameCompleteSceneName = "GameComplete";
    public const string DefaultLoadingSceneName = "Loading";
    public const string DefaultStartupLoadingSceneName = "StartupLoading";
    public const float DefaultResumedTimeScale = 1f;
    public const float DefaultPausedTimeScale = 0.01f;
    public const string DefaultStoreWebAddress = "https://play.google.com/";
    public const string DefaultMoreGamesUrl = "https://play.google.com/store/apps/developer?id=Sunnyside+Days+Studio";
    public const string DefaultPrivacyPolicyUrl = "https://www.sunnysidedaysstudio.com/privacy-policy";

    /// <summary>Preference key of the slide-in switch (kept in the store, not the asset).</summary>
    public const string ShowUiAnimationKey = "SHOW_UI_ANIMATION_TREVOLK";

    public string mainMenuSceneName = DefaultMainMenuSceneName;
    public string loadingSceneName = DefaultLoadingSceneName;
    public string levelSelectionSceneName = DefaultLevelSelectionSceneName;
    public string garageSceneName = DefaultGarageSceneName;
    public string gamePlaySceneName = DefaultGamePlaySceneName;
    public string startupLoadingSceneName = DefaultStartupLoadingSceneName;
    public string gameCompleteSceneName = DefaultGameCompleteSceneName;
    public float pausedTimeScale = DefaultPausedTimeScale;
    public float resumedTimeScale = DefaultResumedTimeScale;
    public AudioClip? buttonClickSound;
    public AudioClip? coinsCountingSound;
    public AudioClip? successfulEventSound;
    public AudioClip? unsuccessfulEventSound;
    public bool isTestBuild;
    public int uiAnimationDistanceValue = 300;
    public float uiAnimationDurationValue = 0.2f;

    /// <summary>The store's web address; the game's own listing is its "store/apps/details?id=" page.</summary>
    public string storeWebAddress = DefaultStoreWebAddress;

    /// <summary>The store's developer page that lists the maker's games.</summary>
    public string moreGamesUrl = DefaultMoreGamesUrl;

    public string privacyPolicyUrl = DefaultPrivacyPolicyUrl;

    private static GameSettings? _instance;
    private static GameRuntime? _instanceRun;

    /// <summary>
    /// Resolved once per run: the stored asset if it is a settings object, else in-memory defaults
    /// (the game ships the asset, so its absence is logged). Every field is checked as it comes in:
    /// one the game cannot run on falls back to its default, with an error line naming it.
    /// </summary>
    private static GameSettings Instance
    {
        get
        {
            var run = GameRuntime.Current;
            if (_instance != null && ReferenceEquals(_instanceRun, run)) return _instance;
            _instanceRun = run;
            _instance = run?.Resources.Require<GameSettings>(AssetName, "The settings asset") ?? new GameSettings();
            if (run != null) _instance.Validate(run.Log);
            return _instance;
        }
    }

    /// <summary>Highest time scale the game runs at; beyond it the physics could not keep up in any case.</summary>
    public const float MaximumTimeScale = 100f;

    private void Validate(SunnysideDays.Engine.Diagnostics.GameLog log)
    {
        mainMenuSceneName = SceneName(log, nameof(mainMenuSceneName), mainMenuSceneName, DefaultMainMenuSceneName);
        loadingSceneName = SceneName(log, nameof(loadingSceneName), loadingSceneName, DefaultLoadingSceneName);
        levelSelectionSceneName = SceneName(log, nameof(levelSelectionSceneName), levelSelectionSceneName, DefaultLevelSelectionSceneName);
        garageSceneName = SceneName(log, nameof(garageSceneName), garageSceneName, DefaultGarageSceneName);
        gamePlaySceneName = SceneName(log, nameof(gamePlaySceneName), gamePlaySceneName, DefaultGamePlaySceneName);
        startupLoadingSceneName = SceneName(log, nameof(startupLoadingSceneName), startupLoadingSceneName, DefaultStartupLoadingSceneName);
        gameCompleteSceneName = SceneName(log, nameof(gameCompleteSceneName), gameCompleteSceneName, DefaultGameCompleteSceneName);
        pausedTimeScale = TimeScale(log, nameof(pausedTimeScale), pausedTimeScale, DefaultPausedTimeScale);
        resumedTimeScale = TimeScale(log, nameof(resumedTimeScale), resumedTimeScale, DefaultResumedTimeScale);
        if (!float.IsFinite(uiAnimationDurationValue) || uiAnimationDurationValue < 0)
            uiAnimationDurationValue = Fallback(log, nameof(uiAnimationDurationValue), uiAnimationDurationValue, 0.2f, "a duration in seconds, 0 or more");
        if (!UrlPolicy.IsAllowed(storeWebAddress) || !storeWebAddress.EndsWith('/'))
            storeWebAddress = Fallback(log, nameof(storeWebAddress), storeWebAddress, DefaultStoreWebAddress, "a web address ending in /");
        if (!UrlPolicy.IsAllowed(moreGamesUrl))
            moreGamesUrl = Fallback(log, nameof(moreGamesUrl), moreGamesUrl, DefaultMoreGamesUrl, "a web address");
        if (!UrlPolicy.IsAllowed(privacyPolicyUrl))
            privacyPolicyUrl = Fallback(log, nameof(privacyPolicyUrl), privacyPolicyUrl, DefaultPrivacyPolicyUrl, "a web address");
    }

    private static string SceneName(SunnysideDays.Engine.Diagnostics.GameLog log, string field, string? value, string standard) =>
        string.IsNullOrWhiteSpace(value) ? Fallback(log, field, value, standard, "a scene name") : value;

    private static float TimeScale(SunnysideDays.Engine.Diagnostics.GameLog log, string field, float value, float standard) =>
        float.IsFinite(value) && value >= 0 && value <= MaximumTimeScale
            ? value
            : Fallback(log, field, value, standard, $"a time scale from 0 to {MaximumTimeScale.ToString(CultureInfo.InvariantCulture)}");

    private static T Fallback<T>(SunnysideDays.Engine.Diagnostics.GameLog log, string field, object? value, T standard, string wanted)
    {
        string shown = value == null ? "null" : Convert.ToString(value, CultureInfo.InvariantCulture) ?? "null";
        log.Error($"Game Settings: {field} is {shown}, not {wanted}; using {Convert.ToString(standard, CultureInfo.InvariantCulture)}.");
        return standard;
    }

    /// <summary>The slide-in switch, stored under <see cref="ShowUiAnimationKey"/>; only the value 1 means on.</summary>
    public bool showUIAnimation
    {
        get => GameRuntime.Current?.Prefs.GetInt(ShowUiAnimationKey, 0) == 1;
        set
        {
            if (value == showUIAnimation) return;
            GameRuntime.Current?.Prefs.SetInt(ShowUiAnimationKey, value ? 1 : 0);
        }
    }

    public static string getMainMenuSceneName() => Instance.mainMenuSceneName;
    public static string getLevelSelectionSceneName() => Instance.levelSelectionSceneName;
    public static string getGarageSceneName() => Instance.garageSceneName;
    public static string getLoadingSceneName() => Instance.loadingSceneName;
    public static string getStartupLoadingSceneName() => Instance.startupLoadingSceneName;
    public static string getGamePlaySceneName() => Instance.gamePlaySceneName;
    public static string getGameCompleteSceneName() => Instance.gameCompleteSceneName;
    public static float getResumedTimeScale() => Instance.resumedTimeScale;
    public static float getPausedTimeScale() => Instance.pausedTimeScale;
    public static float getUIAnimationDuration() => Instance.uiAnimationDurationValue;
    public static AudioClip? getButtonClickSound() => Instance.buttonClickSound;
    public static AudioClip? getCoinsCountingSound() => Instance.coinsCountingSound;
    public static AudioClip? getSuccessfulEventSound() => Instance.successfulEventSound;
    public static AudioClip? getUnSuccessfulEventSound() => Instance.unsuccessfulEventSound;
    public static bool getIsTestBuild() => Instance.isTestBuild;
    public static int getUiAnimationDistance() => Instance.uiAnimationDistanceValue;
    public static bool getIsShowUiAnimation() => Instance.showUIAnimation;
    public static string getMoreGamesUrl() => Instance.moreGamesUrl;
    public static string getPrivacyPolicyUrl() => Instance.privacyPolicyUrl;

    /// <summary>
    /// This game's page on the store's web site, for the package identifier the platform reports:
    /// the same page a desktop opens for the rating link.
    /// </summary>
    public static string getStoreListingUrl() =>
        UrlPolicy.StoreListing(Instance.storeWebAddress, GameRuntime.Current?.Device.PackageIdentifier ?? "");

    /// <summary>The store application's rating page of this game.</summary>
    public static string getRateUsUrl() => UrlPolicy.MarketDetails + GameRuntime.Current?.Device.PackageIdentifier;

    // Setters for the design-time editor: each writes the single settings object, only on a change.
    public static void SetMainMenuSceneName(string id) { if (Instance.mainMenuSceneName != id) Instance.mainMenuSceneName = id; }
    public static void SetLevelSelectionSceneName(string id) { if (Instance.levelSelectionSceneName != id) Instance.levelSelectionSceneName = id; }
    public static void SetGarageSceneName(string id) { if (Instance.garageSceneName != id) Instance.garageSceneName = id; }
    public static void SetLoadingSceneName(string id) { if (Instance.loadingSceneName != id) Instance.loadingSceneName = id; }
    public static void SetStartupLoadingSceneName(string id) { if (Instance.startupLoadingSceneName != id) Instance.startupLoadingSceneName = id; }
    public static void SetGamePlaySceneName(string id) { if (Instance.gamePlaySceneName != id) Instance.gamePlaySceneName = id; }
    public static void SetGameCompleteSceneName(string id) { if (Instance.gameCompleteSceneName != id) Instance.gameCompleteSceneName = id; }
    public static void SetResumedTimeScale(float timeScale) { if (Instance.resumedTimeScale != timeScale) Instance.resumedTimeScale = timeScale; }
    public static void SetPausedTimeScale(float timeScale) { if (Instance.pausedTimeScale != timeScale) Instance.pausedTimeScale = timeScale; }
    public static void SetUiAnimationDuration(float uiAnimationDuration) { if (Instance.uiAnimationDurationValue != uiAnimationDuration) Instance.uiAnimationDurationValue = uiAnimationDuration; }
    public static void SetButtonClickSound(AudioClip? buttonClickSound) { if (Instance.buttonClickSound != buttonClickSound) Instance.buttonClickSound = buttonClickSound; }
    public static void SetCoinsCountingSound(AudioClip? coinsCountingSound) { if (Instance.coinsCountingSound != coinsCountingSound) Instance.coinsCountingSound = coinsCountingSound; }
    public static void SetSuccessfulEventSound(AudioClip? eventSound) { if (Instance.successfulEventSound != eventSound) Instance.successfulEventSound = eventSound; }
    public static void SetUnSuccessfulEventSound(AudioClip? eventSound) { if (Instance.unsuccessfulEventSound != eventSound) Instance.unsuccessfulEventSound = eventSound; }
    public static void SetIsTestBuild(bool isTestBuild) { if (Instance.isTestBuild != isTestBuild) Instance.isTestBuild = isTestBuild; }
    public static void SetIsShowUiAnimation(bool isShowAnimation) => Instance.showUIAnimation = isShowAnimation;
    public static void SetUiAnimationDistance(int uiAnimationDistance) { if (Instance.uiAnimationDistanceValue != uiAnimationDistance) Instance.uiAnimationDistanceValue = uiAnimationDistance; }
}
