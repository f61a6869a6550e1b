using SunnysideDays.Engine.Packages.AdMediation;
using SunnysideDays.Game.Ads;

namespace SunnysideDays.Content.Ads;

/// <summary>
/// The ads of each scene: the one manager and network watcher that the start-up scene brings, and
/// the handler with which every other scene asks for its banner and interstitial.
/// </summary>
public static class AdScenes
{
    /// <summary>The ad network's overlays in the menus' colours and corners.</summary>
    public static readonly AdLook Look = new()
    {
        Paper = Theme.Paper,
        Ink = Theme.Ink,
        InkSoft = Theme.InkSoft,
        Accent = Theme.Accent,
        AccentDark = Theme.AccentDark,
        Quiet = MenuKit.Quiet,
        QuietDark = MenuKit.QuietDark,
        Shade = MenuKit.Shade,
        Tag = MenuKit.Gold,
        Corner = Theme.Corner,
    };

    /// <summary>What only the first scene of a run carries: the ad manager and the network watcher, both kept for the run.</summary>
    public static void AddRunServices(Scene scene)
    {
        scene.CreateObject("Velmora Ads Manager").AddComponent(new VelmoraAdsManager { sdkLook = Look });
        scene.CreateObject("Internet Check").AddComponent(new InternetCheck
        {
            isToCheckInternetConnection = true,
            noInternetDialog = NoInternetDialog.Template,
        });
    }

    /// <summary>A scene's ads: which banner where, and whether it opens with an interstitial.</summary>
    public static VelmoraAdsHandler AddHandler(Scene scene, VelmoraAdsHandler handler)
    {
        scene.CreateObject("Velmora Ads Handler").AddComponent(handler);
        return handler;
    }

    /// <summary>A banner along the bottom left (none the first time the scene opens), after an interstitial when <paramref name="interstitial"/>.</summary>
    public static VelmoraAdsHandler AddBottomBanner(Scene scene, bool interstitial) => AddHandler(scene, new VelmoraAdsHandler
    {
        showInterstitial = interstitial,
        blockFirstTime = true,
        showBanner = true,
        bannerStyle = Banner_Type.Banner,
        verticalAlignment = Vertical_Alignment.Vertical_Bottom,
        horizontalAlignment = Horizontal_Alignment.Horizontal_Left,
    });

    /// <summary>A banner along the top middle, every time the scene opens.</summary>
    public static VelmoraAdsHandler AddTopBanner(Scene scene) => AddHandler(scene, new VelmoraAdsHandler
    {
        showBanner = true,
        bannerStyle = Banner_Type.Banner,
        verticalAlignment = Vertical_Alignment.Vertical_Top,
        horizontalAlignment = Horizontal_Alignment.Horizontal_Center,
    });
}
