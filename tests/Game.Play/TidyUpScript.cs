using System.Numerics;
using SunnysideDays.Content.Levels.Home;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Input;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Rendering;

namespace SunnysideDays.Game.Play;

/// <summary>
/// Tidy Up: the vacuum cleaner over each patch of dirt in the living room, as a person vacuums:
/// facing the patch from one side, side to side across it (A and D) with a step forward or back
/// (W and S) between the strokes, so the feet stay clear of the furniture round it.
/// </summary>
public sealed class TidyUpScript : StoryLevelScript
{
    // Which way the player faces each patch: towards the wall or the furniture beyond it, her feet on the open side.
    public static readonly IReadOnlyList<(string Patch, Vector3 Facing)> Patches =
    [
        ("Dirt By The Door", -Vector3.UnitZ),
        ("Crumbs By The Sofa", -Vector3.UnitZ),
        ("Fluff In The Middle", -Vector3.UnitZ),
        ("Mud By The Garden Doors", Vector3.UnitZ),
    ];

    // The head is 0.4 m wide: strokes 0.3 m apart overlap, the first and last 0.12 m in from the
    // edges, and each stroke ends with the head's edge just past the patch's.
    private const float StrokeSpacing = 0.3f;
    private const float EdgeInset = 0.12f;
    private const float Overrun = -0.1f;

    public TidyUpScript(StoryRun run) : base(run) { }

    public GameObject Nozzle => Game.Require(TidyUpLevel.NozzleName);

    /// <summary>Lily owns up to the mud; then the cleaner comes out with the gauge.</summary>
    public override void PlayToTask()
    {
        Run.SitThroughTalk();
        Run.WaitFor(TidyUpLevel.VacuumName, 2);
        Run.WaitForControl();
    }

    /// <summary>Vacuums one patch, stroke by stroke.</summary>
    public void Vacuum(string patch, Vector3 facing)
    {
        var sheet = Game.Require(patch);
        var bounds = WorldBounds(sheet);
        var side = Vector3.Cross(Vector3.UnitY, facing); // the player's right when facing the patch
        float ahead = Ahead();
        float along(Vector3 p) => Vector3.Dot(p, facing);
        float across(Vector3 p) => Vector3.Dot(p, side);
        float nearEdge = MathF.Min(along(bounds.Min), along(bounds.Max)), farEdge = MathF.Max(along(bounds.Min), along(bounds.Max));
        float left = MathF.Min(across(bounds.Min), across(bounds.Max)) - Overrun, right = MathF.Max(across(bounds.Min), across(bounds.Max)) + Overrun;
        var centre = bounds.Center with { Y = 0 };
        Vector3 Head(float a, float c) => centre + facing * (a - along(centre)) + side * (c - across(centre));

        // Stand behind the near stroke's left end, facing the patch.
        float first = nearEdge + EdgeInset;
        Run.Walk(Head(first, left) - facing * ahead);
        Face(facing);
        bool toRight = true;
        for (float stroke = first; !Run.Ended; stroke = MathF.Min(stroke + StrokeSpacing, farEdge - EdgeInset))
        {
            StepTo(() => along(Nozzle.Transform.Position), stroke);
            Stroke(() => across(Nozzle.Transform.Position), toRight ? right : left, toRight);
            toRight = !toRight;
            if (stroke >= farEdge - EdgeInset - 1e-3f) break;
        }
    }

    public override void PlayToEnd()
    {
        foreach (var (patch, facing) in Patches)
            if (!Run.Ended) Vacuum(patch, facing);
        Run.WaitForResult();
    }

    private float Ahead()
    {
        var d = Nozzle.Transform.Position - Run.Player.Transform.Position;
        d.Y = 0;
        return d.Length();
    }

    /// <summary>Turns on the spot (the right mouse button held, the mouse moved) until facing the way.</summary>
    private void Face(Vector3 facing)
    {
        var input = Game.Input;
        input.SetMouseButton(MouseButton.Right, true);
        Game.Frame();
        try
        {
            if (!Game.RunUntil(() =>
            {
                float turn = Walking.SignedAngle(Run.Player.Transform.Forward, facing);
                if (MathF.Abs(turn) < 0.5f) return true;
                input.SetMousePosition(input.MousePosition + new Vector2(Math.Clamp(turn / Walking.DegreesPerPixel, -60f, 60f), 0));
                return false;
            }, 5))
                throw new PlayFailed("The player could not turn to face the dirt.");
        }
        finally
        {
            input.SetMouseButton(MouseButton.Right, false);
            Game.Frame();
        }
    }

    /// <summary>Steps forward or back (W or S) until the head's place along the facing reaches <paramref name="target"/>.</summary>
    private void StepTo(Func<float> along, float target) => Hold(along, target, Key.W, Key.S);

    /// <summary>Pushes the head sideways (D or A) until it passes <paramref name="end"/>.</summary>
    private void Stroke(Func<float> across, float end, bool toRight) => Hold(across, end, Key.D, Key.A);

    private void Hold(Func<float> measure, float target, Key up, Key down)
    {
        var input = Game.Input;
        var key = measure() < target ? up : down;
        bool rising = key == up;
        input.SetKey(key, true);
        try
        {
            if (!Game.RunUntil(() => Run.Ended || (rising ? measure() >= target - 0.01f : measure() <= target + 0.01f), 6))
                throw new PlayFailed($"The cleaner did not get there; the player stopped at {Run.Player.Transform.Position}.");
        }
        finally
        {
            input.SetKey(key, false);
            Game.Frame();
        }
    }

    private static BoundingBox WorldBounds(GameObject sheet)
    {
        var mesh = sheet.GetComponent<MeshRenderer>()!.Mesh!;
        var toWorld = sheet.Transform.LocalToWorld;
        var a = Vector3.Transform(mesh.Bounds.Min, toWorld);
        var b = Vector3.Transform(mesh.Bounds.Max, toWorld);
        return new BoundingBox(Vector3.Min(a, b), Vector3.Max(a, b));
    }
}
