using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Physics;
using SunnysideDays.Game.Frame;
using SunnysideDays.Game.Presentation;

namespace Trevolk.Utilities;

/// <summary>
/// A door the player goes through with the screen dark for a moment: walking into its area stops
/// her and fades the screen to black; once it is black she stands on the far side at
/// <see cref="destination"/>, facing its way, with the controls back, and the screen lightens.
/// Each side of a door carries one that sends her to the other side.
/// </summary>
public sealed class DoorPassage : Component
{
    /// <summary>Seconds of game time the fade takes to reach black.</summary>
    public const float SecondsToBlack = 2f;

    public Transform? destination;
    public string comparingTag = "Player";
    private bool _passing;

    /// <summary>Whether she is on her way through (the screen is darkening).</summary>
    public bool IsPassing => _passing;

    /// <summary>Fires when a body enters the doorway's area: the player goes through.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        if (_passing || destination == null || !other.GameObject.CompareTag(comparingTag)) return;
        _passing = true;
        UIToggleHandler.Instance?.disableJoyStick();
        if (BlackOutFadeInOut.Instance is { } fade)
        {
            fade.fadeIn();
            Invoke(nameof(Arrive), SecondsToBlack);
        }
        else Arrive();
    }

    private void Arrive()
    {
        _passing = false;
        if (destination == null) return;
        if (GameController.Instance is { } controller) controller.setPlayerPosition(destination);
        else UIToggleHandler.Instance?.enableJoyStick();
    }
}
