/*
 * Switches held-item models on and off by searching the player hierarchies afresh on each call,
 * inactive children included, so a hidden model can be found again.
 */
using SunnysideDays.Engine.Core;
using SunnysideDays.Game.Frame;

namespace SunnysideDays.Game.Characters;

// What the players hold: hand models under the controllable player, object models under the animated one.
public sealed partial class PlayerAnimationAndPositionHandler
{
    public void disableHands()
    {
        var hands = GameController.Instance?.player?.GetComponentsInChildren<HandTypeDefiner>(includeInactive: true);
        if (hands == null) return;
        foreach (var hand in hands) hand.GameObject.SetActive(false);
    }

    /// <summary>
    /// Affects the first match alone; a later hand model listing the same type keeps its state.
    /// </summary>
    public void disableHands(int objectIndex) => FirstHand(objectIndex)?.GameObject.SetActive(false);

    /// <summary>
    /// Other hand models stay as they are, so call disableHands() first to show just this one.
    /// </summary>
    public void enableHands(Object_Type object_Type) => FirstHand((int)object_Type)?.GameObject.SetActive(true);

    public void enableHands(int index) => enableHands((Object_Type)index);

    public void enableObject(int index)
    {
        var objects = player?.GetComponentsInChildren<ObjectDefiner>(includeInactive: true);
        if (objects == null) return;
        // No early exit: models sharing the type are switched on together.
        foreach (var o in objects)
            if ((int)o.object_Type == index) o.GameObject.SetActive(true);
    }

    // Hierarchy order, depth first, switched-off hand models included.
    private HandTypeDefiner? FirstHand(int objectType)
    {
        var hands = GameController.Instance?.player?.GetComponentsInChildren<HandTypeDefiner>(includeInactive: true);
        if (hands == null) return null;
        foreach (var hand in hands)
            if (hand.Holds(objectType)) return hand;
        // Null makes the callers skip SetActive, so an unlisted type changes nothing.
        return null;
    }
}
