using SunnysideDays.Engine.Core;
using SunnysideDays.Game.Frame;
using SunnysideDays.Game.Presentation;

namespace SunnysideDays.Game.Characters;

/// <summary>
/// Owns the animated copy of the player, which tells a level's story while the controllable player
/// is switched off.
/// </summary>
public sealed partial class PlayerAnimationAndPositionHandler : Component
{
    public static PlayerAnimationAndPositionHandler? Instance { get; private set; }

    /// <summary>The animated player's character model.</summary>
    public GameObject? animatedPlayer;

    /// <summary>Fires when the scene is created: this becomes the single player animation handler.</summary>
    protected override void Awake() => Instance = this;

    /// <summary>Fires when the handler is destroyed with its scene.</summary>
    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Switches off the controllable player and the play camera, and hides the joystick.</summary>
    public void hideMoveAblePlayer()
    {
        GameController.Instance?.player?.SetActive(false);
        CameraPositionController.Instance?.thirdPersonCamera?.SetActive(false);
        UIToggleHandler.Instance?.disableJoyStick();
    }

    public void hideAnimatedPlayed() => animatedPlayer?.SetActive(false);
}
