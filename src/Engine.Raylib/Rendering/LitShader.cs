using System.Numerics;
using Raylib_cs;
using SunnysideDays.Engine.Diagnostics;
using static Raylib_cs.Raylib;
using RMaterial = Raylib_cs.Material;

namespace SunnysideDays.Engine.Raylib.Rendering;

/// <summary>
/// One build of the world shader (with or without a picture), its uniform locations and the raylib
/// material that draws with it; values are set per frame and per draw.
/// </summary>
internal sealed unsafe class LitShader
{
    private readonly int _materialColor, _emission, _unlit;
    private readonly int _lightDirection, _lightColor, _ambientSky, _ambientGround;
    private readonly int _fogColor, _fogScale, _fogOffset, _viewPosition;
    private readonly Vector3[] _directions = new Vector3[LitShaderSource.MaxLights];
    private readonly Vector3[] _colors = new Vector3[LitShaderSource.MaxLights];

    public LitShader(GameLog log, bool textured)
    {
        Shader = LoadShaderFromMemory(LitShaderSource.Vertex(textured), LitShaderSource.Fragment(textured));
        // raylib falls back to its default shader when ours does not compile; the world then draws unlit.
        if (Shader.Id == Rlgl.GetShaderIdDefault())
            log.Error($"The world shader ({(textured ? "with" : "without")} pictures) did not compile; it is drawn with raylib's default shader.");
        Material = LoadMaterialDefault();
        // The material owns the shader from here on: unloading the material unloads it.
        Material.Shader = Shader;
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
        _viewPosition = GetShaderLocation(Shader, "viewPosition");
    }

    public Shader Shader { get; }

    /// <summary>What DrawMesh draws with; its albedo slot holds the picture of the draw.</summary>
    public RMaterial Material;

    /// <summary>Puts <paramref name="picture"/> in the material's albedo slot.</summary>
    public void SetPicture(Texture2D picture) => Material.Maps[(int)MaterialMapIndex.Albedo].Texture = picture;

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

    public void SetMaterial(Vector4 color, Vector3 emission, bool unlit)
    {
        SetShaderValue(Shader, _materialColor, &color, ShaderUniformDataType.Vec4);
        SetVec3(_emission, emission);
        SetInt(_unlit, unlit ? 1 : 0);
    }

    private void SetVec3(int location, Vector3 v) => SetShaderValue(Shader, location, &v, ShaderUniformDataType.Vec3);

    private void SetFloat(int location, float v) => SetShaderValue(Shader, location, &v, ShaderUniformDataType.Float);

    private void SetInt(int location, int v) => SetShaderValue(Shader, location, &v, ShaderUniformDataType.Int);

    /// <summary>
    /// Releases the material and with it the shader. The albedo slot is pointed back at raylib's
    /// <paramref name="white"/> picture first: raylib would otherwise free a picture the texture cache owns.
    /// </summary>
    public void Unload(Texture2D white)
    {
        SetPicture(white);
        UnloadMaterial(Material);
    }
}
