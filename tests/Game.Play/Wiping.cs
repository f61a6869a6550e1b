using System.Numerics;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Packages.Painting;
using SunnysideDays.Engine.Rendering;
using SunnysideDays.Tests.Support;

namespace SunnysideDays.Game.Play;

/// <summary>
/// A hand tool moved with the mouse, as a player wipes: back and forth over a dirt sheet in rows,
/// the pointer moved a little every frame to where the sheet shows on the screen.
/// </summary>
public static class Wiping
{
    /// <summary>
    /// Wipes the sheet with the tool (its pointer's camera shows it), rows this far apart, this far
    /// a frame; stops once <paramref name="done"/> holds or where the tool or the sheet is put away
    /// (the level is over, the cloth has gone to the basket).
    /// </summary>
    public static void Wipe(GamePlayer game, GameObject tool, GameObject sheet, float rowSpacing, float step, Func<bool>? done = null)
    {
        var pointer = tool.GetComponent<SurfacePointer>() ?? throw new PlayFailed($"{tool.Name} is not held.");
        var camera = pointer.View ?? throw new PlayFailed($"{tool.Name} has no view.");
        var ui = game.Runtime.Ui;
        foreach (var at in Path(sheet, rowSpacing, step))
        {
            if (!tool.ActiveInHierarchy || !sheet.ActiveInHierarchy || game.Active("Level Complete Dialog") || done?.Invoke() == true) return;
            var screen = ScreenPoint.Of(camera, at, ui.ScreenWidth, ui.ScreenHeight);
            // A move of no distance is no move: the pointer leads only when it moves.
            game.Input.SetMousePosition(new Vector2(screen.X + 0.01f, screen.Y));
            game.Frame();
        }
    }

    /// <summary>Back and forth along the sheet's longer side, the rows <paramref name="rowSpacing"/> apart, a point every <paramref name="step"/> metres.</summary>
    public static IEnumerable<Vector3> Path(GameObject sheet, float rowSpacing, float step)
    {
        var b = sheet.GetComponent<MeshRenderer>()!.Mesh!.Bounds;
        var toWorld = sheet.Transform.LocalToWorld;
        bool alongX = b.Max.X - b.Min.X >= b.Max.Z - b.Min.Z;
        float across = alongX ? b.Max.Z - b.Min.Z : b.Max.X - b.Min.X;
        int rows = Math.Max(1, (int)MathF.Ceiling(across / rowSpacing));
        Vector3 P(float along, float side) => Vector3.Transform(alongX ? new Vector3(along, b.Max.Y, side) : new Vector3(side, b.Max.Y, along), toWorld);
        float lo = alongX ? b.Min.X : b.Min.Z, hi = alongX ? b.Max.X : b.Max.Z, first = alongX ? b.Min.Z : b.Min.X;
        for (int r = 0; r <= rows; r++)
        {
            float side = first + across * r / rows;
            var (from, to) = r % 2 == 0 ? (lo, hi) : (hi, lo);
            int steps = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(to - from) / step));
            for (int s = 0; s <= steps; s++) yield return P(from + (to - from) * s / steps, side);
        }
    }
}
