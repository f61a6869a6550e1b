using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Packages.AdMediation;

namespace SunnysideDays.Game.Ads;

/// <summary>
/// The one ad manager of the run: it starts the ad network (with its consent question), owns the
/// banner, and shows interstitials and rewarded videos when the network has one ready. It outlives
/// every scene; a manager that a later scene brings along removes itself. Requests the network
/// cannot serve are dropped with a log line, so an ad never holds the game up.
/// </summary>
public sealed class VelmoraAdsManager : Component
{
    public static VelmoraAdsManager? Instance { get; private set; }

    public Reward_Type currentRewardType;
    public int currentVal;
    public AdBannerView? bannerAdView;

    /// <summary>The look the network's overlays are drawn in (scene data).</summary>
    public AdLook? sdkLook;

    private AdMediationSdk? _sdk;
    private bool _duplicate;

    private AdMediationSdk Sdk => _sdk ??= AdMediationSdk.For(Runtime);

    /// <summary>Fires when the manager is created: the first one stays for the run, a later one removes its own object.</summary>
    protected override void Awake()
    {
        if (Instance != null && Instance != this && !Instance.IsDestroyed && Instance.Runtime == Runtime)
        {
            _duplicate = true;
            Runtime.Destroy(GameObject);
            return;
        }
        Instance = this;
        Runtime.DontDestroyOnLoad(GameObject);
    }

    /// <summary>Fires on the manager's first frame: the network is told what to do when it is ready, configured and started.</summary>
    protected override void Start()
    {
        if (_duplicate) return;
        Sdk.Initialized += OnSdkInitializedEvent;
        Sdk.SetConfiguration(new AdBuildConfiguration { ConsentDialog = true, Look = sdkLook ?? new AdLook() });
        Sdk.Initialize();
    }

    /// <summary>Fires when the manager is destroyed (the end of the run): it lets go of the network.</summary>
    protected override void OnDestroy()
    {
        if (Instance != this) return;
        Instance = null;
        if (_sdk == null) return;
        _sdk.Initialized -= OnSdkInitializedEvent;
        _sdk.RewardedVideoRewarded -= OnRewarded;
        _sdk.RewardedVideoShowFailed -= OnRewardedError;
    }

    private void OnSdkInitializedEvent(bool success, AdError? error)
    {
        Runtime.Log.Info("[Velmora] OnSdkInitializedEvent, success:" + (success ? "True" : "False") + ", error: " + (error?.ToString() ?? ""));
        if (!success)
        {
            Runtime.Log.Info("[Velmora] The initialization has failed");
            return;
        }
        Sdk.InterstitialOpened += Ignore;
        Sdk.InterstitialClosed += Ignore;
        Sdk.InterstitialShowFailed += Ignore;
        Sdk.RewardedVideoOpened += Ignore;
        Sdk.RewardedVideoClosed += Ignore;
        Sdk.RewardedVideoRewarded += OnRewarded;
        Sdk.RewardedVideoShowFailed += OnRewardedError;
        InitializeBannerAds(true, Banner_Type.Banner, BannerPosition.Top, BannerPosition.Right);
        VelmoraAdsHandler.Instance?.CallAds();
        Runtime.Log.Info("[Velmora] The initialization has succeeded");
    }

    /// <summary>
    /// Replaces the banner. Right after the network started, the registered scene handler's size
    /// and placement count instead of the ones given.
    /// </summary>
    public void InitializeBannerAds(bool isAfterInitializing, Banner_Type bannerStyle, BannerPosition verticalPos, BannerPosition horizontalPos)
    {
        if (isAfterInitializing && VelmoraAdsHandler.Instance is { } handler)
        {
            bannerStyle = handler.bannerStyle;
            verticalPos = handler.vertical[(int)handler.verticalAlignment];
            horizontalPos = handler.horizontal[(int)handler.horizontalAlignment];
        }
        bannerAdView?.Destroy();
        bannerAdView = null;
        var banner = Sdk.CreateBanner(SizeOf(bannerStyle), horizontalPos | verticalPos);
        banner.Loaded += Ignore;
        banner.LoadFailed += Ignore;
        banner.Opened += Ignore;
        banner.OpenFailed += Ignore;
        banner.Closed += Ignore;
        bannerAdView = banner;
        banner.Load();
    }

    public void ShowInterstitial()
    {
        if (Sdk.IsInterstitialReady()) Sdk.ShowInterstitial(Runtime.Scenes.ActiveSceneName);
        else Runtime.Log.Info("[Velmora] Interstitial ad has not been cached.");
    }

    public void ShowRewarded(Reward_Type reward_Type, int val)
    {
        currentRewardType = reward_Type;
        currentVal = val;
        if (Sdk.IsRewardedVideoAvailable()) Sdk.ShowRewardedVideo(Runtime.Scenes.ActiveSceneName);
        else Runtime.Log.Info("[Velmora] Reward video ad has not been cached.");
    }

    /// <summary>The network's size for each banner kind; an unknown kind gets the standard banner.</summary>
    public static BannerSize SizeOf(Banner_Type style) => style switch
    {
        Banner_Type.LargeBanner => BannerSize.LargeBanner,
        Banner_Type.IABMediumRectangle => BannerSize.MediumRectangle,
        Banner_Type.SmartBanner => BannerSize.SmartBanner,
        Banner_Type.AdaptiveBanner => BannerSize.AdaptiveBanner,
        _ => BannerSize.Banner,
    };

    private void OnRewarded()
    {
        if (currentRewardType == Reward_Type.Coins) Runtime.Log.Info("Gift Coins " + currentVal);
        else if (currentRewardType == Reward_Type.Level_Unlock) Runtime.Log.Info("Unlock Level ");
    }

    private void OnRewardedError(AdError error) => Runtime.Log.Info("[Velmora] Rewarded ad error - " + error);

    private static void Ignore() { }

    private static void Ignore(AdError error) { }
}
