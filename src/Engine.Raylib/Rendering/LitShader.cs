using System.Numerics;
using Raylib_cs;
using SunnysideDays.Engine.Diagnostics;
using static Raylib_cs.Raylib;
using RMaterial = Raylib_cs.Material;

namespace SunnysideDays.Engine.Raylib.Rendering;

/// <summary>
/// One build of the world shader (with or without a picture, with or without fog), its uniform locations and the raylib
/// material that owns it; values are set per frame and per draw. The world pass draws with it
/// straight through rlgl (<see cref="Use"/>, then transforms, materials and index ranges), not
/// through DrawMesh, which would switch the program, rebind the textures and recompute the
/// matrices for every cluster.
/// </summary>
internal sealed unsafe class LitShader
{
    private readonly int _materialColor, _emission, _unlit;
    private readonly int _lightDirection, _lightColor, _ambientSky, _ambientGround;
    private readonly int _fogColor, _fogScale, _fogOffset, _viewPosition;
    private readonly int _mvp, _model, _normal, _texture;
    private readonly Vector3[] _directions = new Vector3[LitShaderSource.MaxLights];
    private readonly Vector3[] _colors = new Vector3[LitShaderSource.MaxLights];

    public LitShader(GameLog log, bool textured, bool fog)
    {
        Shader = LoadShaderFromMemory(LitShaderSource.Vertex(textured, fog), LitShaderSource.Fragment(textured, fog));
        // raylib falls back to its default shader when ours does not compile; the world then draws unlit.
        if (Shader.Id == Rlgl.GetShaderIdDefault())
            log.Error($"The world shader ({(textured ? "with" : "without")} pictures, {(fog ? "with" : "without")} fog) did not compile; it is drawn with raylib's default shader.");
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
        _mvp = GetShaderLocation(Shader, "mvp");
        _model = GetShaderLocation(Shader, "matModel");
        _normal = GetShaderLocation(Shader, "matNormal");
        _texture = GetShaderLocation(Shader, "texture0");
        int slot = 0;
        if (_texture >= 0) SetShaderValue(Shader, _texture, &slot, ShaderUniformDataType.Int);
    }

    /// <summary>Makes this the program that draws; the per-draw setters below assume it is.</summary>
    public void Use() => Rlgl.EnableShader(Shader.Id);

    /// <summary>The object's matrices, in raylib's layout (see <see cref="GpuTransform"/>).</summary>
    public void SetTransform(in GpuTransform transform)
    {
        Rlgl.SetUniformMatrix(_mvp, transform.ModelViewProjection);
        if (_model >= 0) Rlgl.SetUniformMatrix(_model, transform.Model);
        if (_normal >= 0) Rlgl.SetUniformMatrix(_normal, transform.Normal);
    }

    /// <summary>Binds the picture the surfaces of this build sample.</summary>
    public static void BindPicture(Texture2D picture)
    {
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(picture.Id);
    }

    /// <summary>Material values for the draws that follow (the program must be in use).</summary>
    public void SetMaterialInUse(Vector4 color, Vector3 emission, bool unlit)
    {
        int flag = unlit ? 1 : 0;
        Rlgl.SetUniform(_materialColor, &color, (int)ShaderUniformDataType.Vec4, 1);
        Rlgl.SetUniform(_emission, &emission, (int)ShaderUniformDataType.Vec3, 1);
        Rlgl.SetUniform(_unlit, &flag, (int)ShaderUniformDataType.Int, 1);
    }

    public Shader Shader { get; }

    /// <summary>The raylib material that owns the shader (unloading it unloads the shader).</summary>
    public RMaterial Material;

    private void SetPicture(Texture2D picture) => Material.Maps[(int)MaterialMapIndex.Albedo].Texture = picture;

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

    private void SetVec3(int location, Vector3 v) => SetShaderValue(Shader, location, &v, ShaderUniformDataType.Vec3);

    private void SetFloat(int location, float v) => SetShaderValue(Shader, location, &v, ShaderUniformDataType.Float);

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
