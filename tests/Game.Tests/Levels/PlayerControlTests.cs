using System.Numerics;
using SunnysideDays.Engine.Input;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Packages.FirstPerson;
using SunnysideDays.Game.Frame;
using SunnysideDays.Game.Tests.Support;
using Xunit;

namespace SunnysideDays.Game.Tests.Levels;

/// <summary>
/// The controllable player in the real game: what the keys and the mouse do while the game shows
/// its controls and while it hides them, and where the level turns her view.
/// </summary>
public sealed class PlayerControlTests
{
    [Fact]
    public void While_the_controls_are_hidden_the_keys_and_the_mouse_neither_walk_nor_turn_her()
    {
        using var run = new StoryGame(0, confirmObjective: false);
        // The objective screen is open and the game paused: pushing forward and dragging the view does nothing.
        var (moved, turned) = Push(run, 2);
        Assert.True(moved < 0.01f && turned < 0.1f, $"behind the objective screen she moved {moved} m and turned {turned} degrees");

        run.ConfirmObjective();
        var doorway = run.Anchor("KitchenEntrance").Position;
        run.Walk(doorway with { X = run.Player.Transform.Position.X }, doorway);
        Assert.True(run.Game.Host.RunUntil(() => run.Active("Second Person Box") || run.Active("First Person Box"), 3), "no talk started");

        // The kitchen talk: the joystick is hidden, and the keys and the mouse are taken from her too.
        (moved, turned) = Push(run, 3);
        Assert.True(moved < 0.01f && turned < 0.1f, $"during the talk she walked {moved} m and turned {turned} degrees");

        // The talk over, the controls come back and the same keys walk her again.
        Assert.True(run.Game.Host.RunUntil(() => !run.Active("Second Person Box") && !run.Active("First Person Box"), 30), "the talk never ended");
        run.Game.Host.RunSeconds(0.2);
        (moved, turned) = Push(run, 1);
        Assert.True(moved > 1f && turned > 10f, $"after the talk she walked only {moved} m and turned {turned} degrees");
    }

    [Fact]
    public void Placing_her_turns_her_own_view_to_the_places_heading_and_tilts_it_down_by_twenty_degrees()
    {
        using var run = new StoryGame(0);
        var walker = run.Player.GetComponent<FirstPersonController>()!;
        // The level start: the front door's place faces into the hall (heading 0, level).
        Assert.Equal(0f, Heading(run.Player.Transform.Forward), 0.5f);
        Assert.Equal(20f, Pitch(walker), 0.5f);

        // Looking round and up, then handed back at a place that faces the other way and a little up.
        walker.ResetLook(MathUtil.Euler(-30f, 120f, 0f));
        var place = run.Game.Host.Runtime.Scenes.ActiveScene.CreateObject("Hand Back Place");
        place.Transform.Position = run.Anchor("KitchenEntrance").Position;
        place.Transform.Rotation = MathUtil.Euler(-5f, 250f, 0f);
        GameController.Instance!.stopAnimationAndSetPlayer(place.Transform);
        run.Game.Host.Frame();
        Assert.Equal(250f, Heading(run.Player.Transform.Forward), 0.5f);
        Assert.Equal(15f, Pitch(walker), 0.5f);
        Assert.True(Vector3.Distance(place.Transform.Position, run.Player.Transform.Position) < 0.05f);
    }

    private static float Heading(Vector3 forward) => MathUtil.Wrap360(MathF.Atan2(forward.X, forward.Z) * MathUtil.Rad2Deg);

    /// <summary>How far her eyes look down, in degrees.</summary>
    private static float Pitch(FirstPersonController walker) =>
        -MathF.Asin(Vector3.Transform(Vector3.UnitZ, walker.CameraTransform!.LocalRotation).Y) * MathUtil.Rad2Deg;

    /// <summary>Holds W and the right mouse button while sliding the mouse to the right; how far she walked and turned.</summary>
    private static (float Moved, float Turned) Push(StoryGame run, double seconds)
    {
        var host = run.Game.Host;
        var start = run.Player.Transform.Position;
        float startYaw = run.Player.Transform.EulerAngles.Y;
        host.Input.SetKey(Key.W, true);
        host.Input.SetMouseButton(MouseButton.Right, true);
        host.Frame();
        int frames = (int)(seconds / host.FrameLength);
        for (int i = 0; i < frames; i++)
        {
            host.Input.SetMousePosition(host.Input.MousePosition + new Vector2(2, 0));
            host.Frame();
        }
        host.Input.SetKey(Key.W, false);
        host.Input.SetMouseButton(MouseButton.Right, false);
        host.Frame();
        var moved = run.Player.Transform.Position - start;
        moved.Y = 0;
        float turned = MathF.Abs(run.Player.Transform.EulerAngles.Y - startYaw);
        return (moved.Length(), MathF.Min(turned, 360f - turned));
    }
}
