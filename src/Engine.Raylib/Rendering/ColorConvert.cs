/*
 * Byte colours are clamped and rounded through Channel, while the shader vectors pass the floats
 * on unclamped.
 */
using System.Numerics;
using EngineColor = SunnysideDays.Engine.Mathematics.Color;
using RColor = Raylib_cs.Color;

namespace SunnysideDays.Engine.Raylib.Rendering;

/// <summary>Engine colours (float channels) to raylib's byte colours and shader vectors.</summary>
internal static class ColorConvert
{
    public static RColor ToRaylib(EngineColor c) => new(Channel(c.R), Channel(c.G), Channel(c.B), Channel(c.A));

    public static RColor ToRaylib(EngineColor c, float alpha) => new(Channel(c.R), Channel(c.G), Channel(c.B), Channel(c.A * alpha));

    public static Vector4 ToVector4(EngineColor c) => new(c.R, c.G, c.B, c.A);

    public static Vector3 ToVector3(EngineColor c) => new(c.R, c.G, c.B);

    /// <summary>
    /// Adding 0.5 before the truncating cast rounds to nearest: 0.5 gives 128, and 1 gives 255.5,
    /// cut to 255.
    /// </summary>
    public static byte Channel(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}
