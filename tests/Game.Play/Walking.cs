using System.Numerics;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Input;
using SunnysideDays.Engine.Packages.FirstPerson;

namespace SunnysideDays.Game.Play;

/// <summary>
/// Walks the player the way a person does: holds the right mouse button and moves the mouse to
/// turn towards the next point, and holds W while facing it. A walk ends early where the game takes
/// the controls away (a talk or a scene begins): a person then lets go too.
/// </summary>
public static class Walking
{
    // Degrees the view turns per pixel of mouse movement: axis units per pixel times the look sensitivity.
    internal const float DegreesPerPixel = InputState.MouseSensitivity * 2f;

    /// <summary>Walks through the points in order; false if a point was not reached in time.</summary>
    public static bool WalkThrough(GamePlayer game, GameObject player, double maxSecondsEach, params Vector3[] points)
    {
        foreach (var point in points)
        {
            if (!WalkTo(game, player, point, maxSecondsEach)) return false;
            if (TakenOver(player)) return true;
        }
        return true;
    }

    /// <summary>Whether the game has taken the controls from the player (she no longer steers).</summary>
    public static bool TakenOver(GameObject player) =>
        player.GetComponent<FirstPersonController>() is { InputEnabled: false } || !player.ActiveInHierarchy;

    public static bool WalkTo(GamePlayer game, GameObject player, Vector3 target, double maxSeconds, float within = 0.35f)
    {
        var input = game.Input;
        input.SetMouseButton(MouseButton.Right, true);
        game.Frame(); // the press itself does not turn the view
        try
        {
            return game.RunUntil(() =>
            {
                var to = target - player.Transform.Position;
                to.Y = 0;
                if (to.Length() <= within || TakenOver(player))
                {
                    input.SetKey(Key.W, false);
                    return true;
                }
                var forward = player.Transform.Forward;
                float turn = SignedAngle(new Vector2(forward.X, forward.Z), new Vector2(to.X, to.Z));
                float pixels = Math.Clamp(turn / DegreesPerPixel, -60f, 60f);
                input.SetMousePosition(input.MousePosition + new Vector2(pixels, 0));
                input.SetKey(Key.W, MathF.Abs(turn) < 25f);
                return false;
            }, maxSeconds);
        }
        finally
        {
            input.SetKey(Key.W, false);
            input.SetMouseButton(MouseButton.Right, false);
            game.Frame();
        }
    }

    /// <summary>Turns the player where she stands to face a point, as the mouse would; false if she has not turned in time.</summary>
    public static bool TurnTo(GamePlayer game, GameObject player, Vector3 point, double maxSeconds = 3)
    {
        var input = game.Input;
        input.SetMouseButton(MouseButton.Right, true);
        game.Frame();
        try
        {
            return game.RunUntil(() =>
            {
                var to = point - player.Transform.Position;
                var forward = player.Transform.Forward;
                float turn = SignedAngle(new Vector2(forward.X, forward.Z), new Vector2(to.X, to.Z));
                if (MathF.Abs(turn) < 3f || TakenOver(player)) return true;
                input.SetMousePosition(input.MousePosition + new Vector2(Math.Clamp(turn / DegreesPerPixel, -60f, 60f), 0));
                return false;
            }, maxSeconds);
        }
        finally
        {
            input.SetMouseButton(MouseButton.Right, false);
            game.Frame();
        }
    }

    /// <summary>Degrees to turn right (positive) from one heading on the ground to another.</summary>
    internal static float SignedAngle(Vector3 from, Vector3 to) => SignedAngle(new Vector2(from.X, from.Z), new Vector2(to.X, to.Z));

    /// <summary>Degrees to turn right (positive) from one heading on the ground to another.</summary>
    internal static float SignedAngle(Vector2 from, Vector2 to)
    {
        float a = MathF.Atan2(from.X, from.Y);
        float b = MathF.Atan2(to.X, to.Y);
        float d = (b - a) * 180f / MathF.PI;
        while (d > 180f) d -= 360f;
        while (d < -180f) d += 360f;
        return d;
    }
}
