using SunnysideDays.Engine.Core;

namespace SunnysideDays.Game.Ui;

/// <summary>
/// Puts the player's stored options into effect when the game starts, and stays for the run: a
/// switch to full screen made with F11 is kept as the player's choice too.
/// </summary>
public sealed class OptionsManager : Component
{
    public static OptionsManager? Instance { get; private set; }

    private bool _duplicate;

    /// <summary>Fires when the manager is created: the first one applies the options and stays.</summary>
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
        GameOptions.Apply(Runtime);
    }

    /// <summary>Fires when the manager is destroyed at the end of the run.</summary>
    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Fires every frame: a window mode changed outside the options panel is remembered.</summary>
    protected override void Update()
    {
        if (_duplicate) return;
        bool full = Runtime.Device.FullScreen;
        if (full != GameOptions.FullScreen(Runtime)) Runtime.Prefs.SetInt(GameOptions.FullScreenKey, full ? 1 : 0);
    }
}
