using System.Numerics;
using Raylib_cs;
using SunnysideDays.Engine.Diagnostics;
using static Raylib_cs.Raylib;

namespace SunnysideDays.Engine.Raylib.Rendering;

/// <summary>The compiled world shader and its uniform locations; values are set per frame and per draw.</summary>
internal sealed unsafe class LitShader
{
    private readonly int _materialColor, _emission, _unlit, _textured;
    private readonly int _lightDirection, _lightColor, _ambientSky, _ambientGround;
    private readonly int _fogColor, _fogScale, _fogOffset, _viewPosition;
    private readonly Vector3[] _directions = new Vector3[LitShaderSource.MaxLights];
    private readonly Vector3[] _colors = new Vector3[LitShaderSource.MaxLights];

    public LitShader(GameLog log)
    {
        Shader = LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment);
        // raylib falls back to its default shader when ours does not compile; the world then draws unlit.
        if (Shader.Id == Rlgl.GetShaderIdDefault())
            log.Error("The world shader did not compile; the world is drawn with raylib's default shader.");
        _materialColor = GetShaderLocation(Shader, "materialColor");
        _emission = GetShaderLocation(Shader, "emission");
        _unlit = GetShaderLocation(Shader, "unlit");
        _lightDirection = GetShaderLocation(Shader, "lightDirection");
        _lightColor = GetShaderLocation(Shader, "lightColor");
        _ambientSky = GetShaderLocation(Shader, "ambientSky");
        _ambientGround = GetShaderLocation(Shader, "ambientGround");
        _fogColor = GetShaderLocation(Shader, "fogColor");
        _fogScale = GetShaderLocation(Shader, "fogScale");
        _fogOffset = GetShaderLocation(Shader, "fogOffset");
        _textured = GetShaderLocation(Shader, "textured");
        _viewPosition = GetShaderLocation(Shader, "viewPosition");
    }

    public Shader Shader { get; }

    /// <summary>
    /// Light directions (already in GPU space, pointing the way the light travels) and colours. The
    /// shader always sums every slot, so the slots past <paramref name="count"/> are black.
    /// </summary>
    public void SetLights(int count, ReadOnlySpan<Vector3> directions, ReadOnlySpan<Vector3> colors)
    {
        count = Math.Min(count, LitShaderSource.MaxLights);
        for (int i = 0; i < LitShaderSource.MaxLights; i++)
        {
            _directions[i] = i < count ? directions[i] : Vector3.UnitY;
            _colors[i] = i < count ? colors[i] : Vector3.Zero;
        }
        fixed (Vector3* d = _directions) SetShaderValueV(Shader, _lightDirection, d, ShaderUniformDataType.Vec3, LitShaderSource.MaxLights);
        fixed (Vector3* c = _colors) SetShaderValueV(Shader, _lightColor, c, ShaderUniformDataType.Vec3, LitShaderSource.MaxLights);
    }

    public void SetAmbient(Vector3 sky, Vector3 ground)
    {
        SetVec3(_ambientSky, sky);
        SetVec3(_ambientGround, ground);
    }

    public void SetFog(bool enabled, Vector3 color, float start, float end)
    {
        // The shader fogs by clamp(distance * scale + offset): no fog is a scale and offset of zero.
        float scale = enabled ? 1f / MathF.Max(end - start, 0.0001f) : 0f;
        SetVec3(_fogColor, color);
        SetFloat(_fogScale, scale);
        SetFloat(_fogOffset, enabled ? -start * scale : 0f);
    }

    public void SetViewPosition(Vector3 position) => SetVec3(_viewPosition, position);

    public void SetMaterial(Vector4 color, Vector3 emission, bool unlit, bool textured)
    {
        SetInt(_textured, textured ? 1 : 0);
        SetShaderValue(Shader, _materialColor, &color, ShaderUniformDataType.Vec4);
        SetVec3(_emission, emission);
        SetInt(_unlit, unlit ? 1 : 0);
    }

    private void SetVec3(int location, Vector3 v) => SetShaderValue(Shader, location, &v, ShaderUniformDataType.Vec3);

    private void SetFloat(int location, float v) => SetShaderValue(Shader, location, &v, ShaderUniformDataType.Float);

    private void SetInt(int location, int v) => SetShaderValue(Shader, location, &v, ShaderUniformDataType.Int);
}
