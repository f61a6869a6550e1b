using System.Numerics;
using Raylib_cs;
using SunnysideDays.Engine.Diagnostics;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Rendering;
using static Raylib_cs.Raylib;
using Camera = SunnysideDays.Engine.Rendering.Camera;

namespace SunnysideDays.Engine.Raylib.Rendering;

/// <summary>
/// The 3D pass: clears to the sky, sets up the active camera and draws every running mesh renderer
/// the camera's layers include, one draw call per mesh, lit by the world shader. Opaque surfaces
/// go first from near to far, see-through ones after them from far to near.
/// </summary>
internal sealed unsafe class WorldRenderer : IDisposable
{
    private readonly RenderQueue _queue = new();
    private readonly LitShader _plain, _pictured;
    private readonly MeshCache _meshes;
    private readonly TextureCache _textures;
    private readonly List<WorldDraw> _opaque = new(256);
    private readonly List<WorldDraw> _seeThrough = new(32);
    private readonly Vector3[] _lightDirections = new Vector3[LitShaderSource.MaxLights];
    private readonly Vector3[] _lightColors = new Vector3[LitShaderSource.MaxLights];
    private ViewVolume _view;

    public WorldRenderer(GameLog log, MeshCache meshes, TextureCache textures)
    {
        _meshes = meshes;
        _textures = textures;
        _plain = new LitShader(log, textured: false);
        _pictured = new LitShader(log, textured: true);
    }

    /// <summary>Meshes drawn in the last frame (after culling), for the frame-time harness.</summary>
    public int LastDrawCount { get; private set; }

    /// <summary>Triangles of the meshes drawn in the last frame.</summary>
    public int LastTriangleCount { get; private set; }

    /// <summary>Draws the world into the current target of <paramref name="width"/> x <paramref name="height"/> pixels.</summary>
    public void Draw(GameRuntime runtime, int width, int height)
    {
        _queue.Collect(runtime.Scenes);
        var settings = runtime.Scenes.ActiveScene.RenderSettings;
        var camera = _queue.Camera;
        ClearBackground(ColorConvert.ToRaylib(camera?.ClearColor ?? settings.SkyColor));
        LastDrawCount = 0;
        LastTriangleCount = 0;
        if (camera == null || width <= 0 || height <= 0) return;

        var t = camera.Transform;
        Vector3 eye = t.Position, forward = t.Forward, up = t.Up, right = t.Right;
        float near = Math.Max(camera.NearClip, 0.001f), far = Math.Max(camera.FarClip, near + 0.01f);
        float aspect = (float)width / height;
        _view.Set(eye, right, up, forward, camera.FieldOfView, aspect, near, far);

        BeginCamera(eye, forward, up, camera.FieldOfView, aspect, near, far);
        SetFrameUniforms(settings, eye);
        Gather(camera.CullingMask);
        _opaque.Sort(NearToFar.Order);
        DrawOpaque();
        if (_seeThrough.Count > 0)
        {
            _seeThrough.Sort(FarToNear.Order);
            // See-through surfaces test against the depth of what is behind them but do not hide each other.
            Rlgl.DisableDepthMask();
            for (int i = 0; i < _seeThrough.Count; i++) DrawOne(_seeThrough[i]);
            Rlgl.EnableDepthMask();
        }
        EndMode3D();
        _pictured.SetPicture(_textures.White);
    }

    // BeginMode3D would use raylib's fixed clip planes; the camera's own near and far go in here.
    private static void BeginCamera(Vector3 eye, Vector3 forward, Vector3 up, float fovDegrees, float aspect, float near, float far)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        double top = near * Math.Tan(fovDegrees * 0.5 * Math.PI / 180.0);
        double rightEdge = top * aspect;
        Rlgl.Frustum(-rightEdge, rightEdge, -top, top, near, far);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        var gpuEye = Handedness.Point(eye);
        var view = Raymath.MatrixLookAt(gpuEye, gpuEye + Handedness.Point(forward), Handedness.Point(up));
        Rlgl.MultMatrixf(view);
        Rlgl.EnableDepthTest();
    }

    private void SetFrameUniforms(RenderSettings settings, Vector3 eye)
    {
        int count = _queue.Lights.Count;
        for (int i = 0; i < count; i++)
        {
            var light = _queue.Lights[i];
            _lightDirections[i] = Handedness.Point(Vector3.Normalize(light.Transform.Forward));
            _lightColors[i] = ColorConvert.ToVector3(light.Color) * light.Intensity;
        }
        var ambient = ColorConvert.ToVector3(settings.AmbientColor);
        var fog = ColorConvert.ToVector3(settings.FogColor);
        foreach (var shader in (ReadOnlySpan<LitShader>)[_plain, _pictured])
        {
            shader.SetLights(count, _lightDirections, _lightColors);
            shader.SetAmbient(ambient * 1.15f, ambient * 0.6f);
            shader.SetFog(settings.Fog, fog, settings.FogStart, settings.FogEnd);
            shader.SetViewPosition(Handedness.Point(eye));
        }
    }

    private void Gather(int cullingMask)
    {
        _opaque.Clear();
        _seeThrough.Clear();
        int triangles = 0;
        var renderers = _queue.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if ((cullingMask & (1 << (renderer.GameObject.Layer & 31))) == 0) continue;
            var mesh = renderer.Mesh!;
            var model = renderer.Transform.LocalToWorld;
            ViewVolume.WorldSphere(mesh.Bounds, model, out var center, out float radius);
            if (!_view.Intersects(center, radius)) continue;
            var gpu = _meshes.Get(mesh);
            if (gpu == null) continue;
            triangles += gpu.Gpu.TriangleCount;
            var draw = new WorldDraw { Renderer = renderer, Mesh = gpu, Model = model, Distance = _view.Depth(center), Order = i };
            if ((renderer.Material?.Color.A ?? 1f) < 0.999f) _seeThrough.Add(draw);
            else _opaque.Add(draw);
        }
        LastDrawCount = _opaque.Count + _seeThrough.Count;
        LastTriangleCount = triangles;
    }

    /// <summary>
    /// Draws the opaque surfaces with blending switched off wherever it cannot change a pixel
    /// (opaque material, opaque vertex colours, no picture that might hold see-through texels).
    /// Blending reads the colour already in the target for every sample written; with 4x
    /// multisampling on software GL that read is a good share of the frame.
    /// </summary>
    private void DrawOpaque()
    {
        bool blending = true;
        for (int i = 0; i < _opaque.Count; i++)
        {
            var draw = _opaque[i];
            bool needsBlending = draw.Mesh.SeeThroughCorners || draw.Renderer.Material?.Texture != null;
            if (needsBlending != blending) SetBlending(blending = needsBlending);
            DrawOne(draw);
        }
        if (!blending) SetBlending(true);
    }

    private static void SetBlending(bool on)
    {
        // Anything still waiting in raylib's batch was meant for the state before the switch.
        Rlgl.DrawRenderBatchActive();
        if (on) Rlgl.EnableColorBlend();
        else Rlgl.DisableColorBlend();
    }

    private void DrawOne(in WorldDraw draw)
    {
        var material = draw.Renderer.Material ?? Fallback;
        var shader = material.Texture != null ? _pictured : _plain;
        shader.SetMaterial(ColorConvert.ToVector4(material.Color), ColorConvert.ToVector3(material.Emission), material.Unlit);
        if (material.Texture != null) shader.SetPicture(_textures.Get(material.Texture, repeat: true));
        DrawMesh(draw.Mesh.Gpu, shader.Material, Handedness.ModelMatrix(draw.Model));
    }

    private static readonly SunnysideDays.Engine.Rendering.Material Fallback = new(SunnysideDays.Engine.Mathematics.Color.White);

    public void Dispose()
    {
        _plain.Unload(_textures.White);
        _pictured.Unload(_textures.White);
    }
}
