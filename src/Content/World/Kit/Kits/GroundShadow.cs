namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>How the ground under a thing darkens: not at all, one flat disc, or a soft rim round a dark core.</summary>
internal enum ShadowForm
{
    None,
    Disc,
    Soft,
}

/// <summary>
/// The darker patch of ground under a tree, a bush, a bench or a car. The renderer casts no shadows,
/// and without these the garden's things seem to hover over the lawn. Patches lie square with the
/// area (the sun does not turn with the thing) and are nudged away from the morning sun.
/// </summary>
internal static class GroundShadow
{
    private static readonly Vector3 AwayFromSun = Vector3.Normalize(new Vector3(1f, 0, 0.85f));

    /// <summary>
    /// A patch round <paramref name="foot"/> (in the copy's frame) of radii along the area's X and Z,
    /// lying at <paramref name="top"/> (the ground's height there) in <paramref name="shade"/> over
    /// <paramref name="ground"/>.
    /// </summary>
    /// <param name="turned">Lie along the thing and under its middle (a parked car's patch), not square with the area and nudged from the sun.</param>
    public static void Add(Placement at, ShadowForm form, Vector3 foot, float radiusX, float radiusZ, Color ground, Color shade, float top = 0.012f,
        bool turned = false)
    {
        if (form == ShadowForm.None) return;
        // Undo the copy's turn, so the patch and its nudge keep to the area's axes.
        var frame = at.ToWorld;
        var forward = Vector3.TransformNormal(Vector3.UnitZ, frame);
        float yaw = turned ? 0 : MathF.Atan2(forward.X, forward.Z) * MathUtil.Rad2Deg;
        var square = new Vector3(0, -yaw, 0);
        var local = Matrix4x4.CreateFromQuaternion(MathUtil.Euler(square));
        if (form == ShadowForm.Disc)
        {
            // One flat disc, for things seen only from afar or through a window.
            var offset = Vector3.Transform(new Vector3(0.15f * radiusX, 0.01f, 0.12f * radiusX), local);
            at.Add(KitShapes.Disc(10), foot + offset, new Vector3(radiusX * 2, 1, radiusZ * 2), shade, square);
            return;
        }
        var centre = new Vector3(0, top - foot.Y, 0) + (turned ? Vector3.Zero : Vector3.Transform(AwayFromSun * (0.18f * MathF.Max(radiusX, radiusZ)), local));
        // The rim and the core stand 6 mm apart, enough that the depth test keeps them apart at any distance the camera sees.
        at.Add(Primitives.Cylinder, foot + centre + new Vector3(0, 0.003f - 0.01f, 0), new Vector3(radiusX * 2, 0.02f, radiusZ * 2),
            Color.Lerp(ground, shade, 0.5f), square);
        at.Add(Primitives.Cylinder, foot + centre + new Vector3(0, 0.009f - 0.01f, 0), new Vector3(radiusX * 1.4f, 0.02f, radiusZ * 1.4f),
            shade, square);
    }
}
