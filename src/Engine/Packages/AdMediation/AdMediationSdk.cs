using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Timing;

namespace SunnysideDays.Engine.Packages.AdMediation;

/// <summary>
/// The ad-mediation network, in process. It starts once per run (after the player's consent when
/// the build asks for it), then serves banners, interstitials and rewarded videos made of the
/// promotions in its settings, drawn over the game in the game's own look. Nothing is fetched: an
/// ad is "cached" when the settings say the network keeps one ready, and a shown ad is ready again
/// after a short reload. Requests the network cannot serve fail at once with a notification, so
/// the game never waits for an ad. Every notification arrives on the main thread.
/// </summary>
public sealed partial class AdMediationSdk : Component
{
    /// <summary>Preference key of the player's answer to the consent question: 1 agreed, 0 declined, missing not asked.</summary>
    public const string ConsentKey = "AdMediationConsent";

    private readonly List<AdBannerView> _banners = new();
    private AdMediationSettings? _settings;
    private AdBuildConfiguration _configuration = new();
    private bool _started;
    private int _nextCreative;
    private AdFullScreen? _showing;
    private double _interstitialReadyAt = double.MaxValue;
    private double _rewardedReadyAt = double.MaxValue;

    /// <summary>The network of this run: found among the objects that outlive scenes, or started there.</summary>
    public static AdMediationSdk For(GameRuntime runtime) =>
        Find(runtime) ?? runtime.Scenes.Persistent.CreateObject("Ad Mediation SDK").AddComponent<AdMediationSdk>();

    /// <summary>The network of this run if it was ever asked for, else null (nothing is started).</summary>
    public static AdMediationSdk? Find(GameRuntime runtime)
    {
        foreach (var root in runtime.Scenes.Persistent.Roots)
            if (!root.IsDestroying && root.GetComponent<AdMediationSdk>() is { } sdk) return sdk;
        return null;
    }

    public bool IsInitialized { get; private set; }

    /// <summary>True once initialisation failed; the network then serves nothing for the rest of the run.</summary>
    public bool HasFailed { get; private set; }

    /// <summary>The player's answer to the consent question, or null before it was asked.</summary>
    public bool? HasConsent
    {
        get
        {
            int answer = Runtime.Prefs.GetInt(ConsentKey, -1);
            return answer < 0 ? null : answer == 1;
        }
    }

    /// <summary>True while the consent question is on screen.</summary>
    public bool IsAskingConsent => _consent != null;

    public AdLook Look => _configuration.Look;

    /// <summary>True while an interstitial or a rewarded video covers the screen.</summary>
    public bool IsShowingFullScreenAd => _showing != null;

    /// <summary>The placement name of the full-screen ad on screen, or null.</summary>
    public string? ShowingPlacement => _showing?.Placement;

    public IReadOnlyList<AdBannerView> Banners => _banners;

    // ----- notifications -----

    /// <summary>Initialisation ended: whether it succeeded, and the error when it did not.</summary>
    public event Action<bool, AdError?>? Initialized;

    public event Action? InterstitialOpened;
    public event Action? InterstitialClosed;
    public event Action<AdError>? InterstitialShowFailed;

    public event Action? RewardedVideoOpened;
    public event Action? RewardedVideoClosed;
    public event Action? RewardedVideoRewarded;
    public event Action<AdError>? RewardedVideoShowFailed;

    // ----- starting -----

    public void SetConfiguration(AdBuildConfiguration configuration) => _configuration = configuration;

    /// <summary>Starts the network once per run; the outcome comes through <see cref="Initialized"/>.</summary>
    public void Initialize()
    {
        if (_started) return;
        _started = true;
        StartSequence(Initialising());
    }

    private IEnumerator<Wait> Initialising()
    {
        _settings = Runtime.Resources.Load<AdMediationSettings>(AdMediationSettings.AssetName);
        var error = CheckSettings(_settings);
        if (error == null && _configuration.ConsentDialog && HasConsent == null)
        {
            AskConsent();
            yield return Wait.Until(() => _consent == null);
        }
        yield return Wait.ForRealSeconds(_settings?.initialisationSeconds ?? 0f);
        if (error != null)
        {
            HasFailed = true;
            Initialized?.Invoke(false, error);
            yield break;
        }
        IsInitialized = true;
        double now = Runtime.Clock.RealTime;
        if (_settings!.interstitialCached) _interstitialReadyAt = now;
        if (_settings.rewardedVideoCached) _rewardedReadyAt = now;
        StartSequence(RefreshingBanners());
        Initialized?.Invoke(true, null);
    }

    /// <summary>The app key must be there and look like one; its value is never written anywhere.</summary>
    private static AdError? CheckSettings(AdMediationSettings? settings)
    {
        if (settings == null) return new AdError(AdError.NoSettings, "The network's settings are missing");
        var key = settings.appKey;
        if (string.IsNullOrWhiteSpace(key)) return new AdError(AdError.MissingAppKey, "No app key is set");
        if (key.Length < 8 || key.Length > 64) return new AdError(AdError.InvalidAppKey, "The app key is not valid");
        foreach (char ch in key)
            if (!(char.IsAsciiLetterOrDigit(ch) || ch == '-' || ch == '_'))
                return new AdError(AdError.InvalidAppKey, "The app key is not valid");
        return null;
    }

    // ----- banners -----

    public AdBannerView CreateBanner(BannerSize size, BannerPosition position)
    {
        var banner = new AdBannerView(this, size, position);
        _banners.Add(banner);
        return banner;
    }

    internal void Forget(AdBannerView banner) => _banners.Remove(banner);

    private IEnumerator<Wait> RefreshingBanners()
    {
        while (true)
        {
            yield return Wait.ForRealSeconds(MathF.Max(1f, _settings!.bannerRefreshSeconds));
            foreach (var banner in _banners.ToArray()) banner.Refresh();
        }
    }

    // ----- interstitials and rewarded videos -----

    public bool IsInterstitialReady() =>
        IsInitialized && Runtime.Clock.RealTime >= _interstitialReadyAt && HasPicture();

    public bool IsRewardedVideoAvailable() =>
        IsInitialized && Runtime.Clock.RealTime >= _rewardedReadyAt && HasPicture();

    public void ShowInterstitial(string placement)
    {
        if (CannotShow(IsInterstitialReady()) is { } error)
        {
            InterstitialShowFailed?.Invoke(error);
            return;
        }
        _interstitialReadyAt = double.MaxValue;
        Show(rewarded: false, placement);
        InterstitialOpened?.Invoke();
    }

    public void ShowRewardedVideo(string placement)
    {
        if (CannotShow(IsRewardedVideoAvailable()) is { } error)
        {
            RewardedVideoShowFailed?.Invoke(error);
            return;
        }
        _rewardedReadyAt = double.MaxValue;
        Show(rewarded: true, placement);
        RewardedVideoOpened?.Invoke();
    }

    private AdError? CannotShow(bool ready)
    {
        if (!IsInitialized) return new AdError(AdError.NotInitialised, "The network has not been initialised");
        if (_showing != null) return new AdError(AdError.AlreadyShowing, "An ad is already on screen");
        if (!ready) return new AdError(AdError.NoFill, "No ad is ready");
        return null;
    }

    private void Show(bool rewarded, string placement)
    {
        int creative = NextCreative(c => c.picture != null);
        var ad = new AdFullScreen(this, rewarded, _settings!.creatives[creative], placement, _settings.rewardedVideoSeconds);
        ad.CloseRequested += () => CloseFullScreen(ad);
        ad.ReachedEnd += () => RewardedVideoRewarded?.Invoke();
        _showing = ad;
    }

    /// <summary>Closes the full-screen ad on screen, as its close control does.</summary>
    public void CloseFullScreenAd()
    {
        if (_showing != null) CloseFullScreen(_showing);
    }

    private void CloseFullScreen(AdFullScreen ad)
    {
        if (_showing != ad) return;
        _showing = null;
        Runtime.Destroy(ad.Root);
        double readyAt = Runtime.Clock.RealTime + _settings!.reloadSeconds;
        if (ad.IsRewarded)
        {
            if (_settings.rewardedVideoCached) _rewardedReadyAt = readyAt;
            RewardedVideoClosed?.Invoke();
        }
        else
        {
            if (_settings.interstitialCached) _interstitialReadyAt = readyAt;
            InterstitialClosed?.Invoke();
        }
    }

    /// <summary>Fires every frame: a rewarded video on screen plays on in real time.</summary>
    protected internal override void Update() => _showing?.Tick(Runtime.Clock.UnscaledDeltaTime);

    // ----- promotions -----

    internal AdCreative? Creative(int index) =>
        _settings != null && index >= 0 && index < _settings.creatives.Count ? _settings.creatives[index] : null;

    private bool HasPicture()
    {
        if (_settings == null) return false;
        foreach (var c in _settings.creatives)
            if (c.picture != null) return true;
        return false;
    }

    /// <summary>The next promotion in turn that has what <paramref name="usable"/> asks for, or -1.</summary>
    internal int NextCreative(Func<AdCreative, bool> usable)
    {
        var list = _settings?.creatives;
        if (list == null || list.Count == 0) return -1;
        for (int i = 0; i < list.Count; i++)
        {
            int index = (_nextCreative + i) % list.Count;
            if (!usable(list[index])) continue;
            _nextCreative = index + 1;
            return index;
        }
        return -1;
    }

    internal bool OpenLink(string link) => !string.IsNullOrEmpty(link) && Runtime.Device.OpenUrl(link);
}
