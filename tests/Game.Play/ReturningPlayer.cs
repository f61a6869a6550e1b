using SunnysideDays.Engine.Packages.AdMediation;
using SunnysideDays.Engine.Storage;
using SunnysideDays.Game.Frame;

namespace SunnysideDays.Game.Play;

/// <summary>
/// A player who has started the game before: the welcome bonus is claimed and the ad network's
/// one-time consent question answered, so neither dialog stands in the way of the menus.
/// </summary>
public static class ReturningPlayer
{
    public static void Prepare(IPreferenceStore prefs)
    {
        prefs.SetInt(PrefsConstants.WELCOME_BONUS_CLAIMED, 1);
        if (!prefs.HasKey(AdMediationSdk.ConsentKey)) prefs.SetInt(AdMediationSdk.ConsentKey, 1);
    }
}
