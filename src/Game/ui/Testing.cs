using SunnysideDays.Engine.Core;
using SunnysideDays.Game.Frame;

namespace Trevolk.Utilities;

/// <summary>A tester's shortcut: every level opens on the next visit of the level selection.</summary>
public sealed class Testing : Component
{
    public const int DefaultTotalLevels = 7;

    public void openAllLevels() =>
        Runtime.Prefs.SetInt(PrefsConstants.UNLOCKED_LEVELS_COUNT, Runtime.Prefs.GetInt(PrefsConstants.TOTAL_LEVELS, DefaultTotalLevels) - 1);
}
