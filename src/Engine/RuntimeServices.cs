using SunnysideDays.Engine.Audio;
using SunnysideDays.Engine.Diagnostics;
using SunnysideDays.Engine.Platform;
using SunnysideDays.Engine.Resources;
using SunnysideDays.Engine.Storage;

namespace SunnysideDays.Engine;

/// <summary>What a backend hands the runtime: the log, the stores, the sound output and the device.</summary>
public sealed record RuntimeServices(
    GameLog Log,
    IPreferenceStore Prefs,
    ResourceStore Resources,
    IAudioDevice Audio,
    IDeviceServices Device);
