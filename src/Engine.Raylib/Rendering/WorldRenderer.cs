using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using SunnysideDays.Engine.Diagnostics;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Rendering;
using SunnysideDays.Engine.Ui;
using static Raylib_cs.Raylib;
using Camera = SunnysideDays.Engine.Rendering.Camera;

namespace SunnysideDays.Engine.Raylib.Rendering;

/// <summary>
/// The 3D pass: clears to the sky, sets up the active camera and draws every running mesh renderer
/// the camera's layers include, lit by the world shader. Meshes are drawn by clusters (see
/// <see cref="MeshClusters"/>): clusters outside the view, outside what the camera can see from
/// the room it stands in (see <see cref="RoomPortals"/>) or wholly behind the big opaque
/// triangles in front of them (see <see cref="OcclusionBuffer"/>) are skipped. Opaque clusters go
/// first from near to far, see-through ones after them from far to near.
/// </summary>
internal sealed unsafe class WorldRenderer : IDisposable
{
    private readonly RenderQueue _queue = new();
    private readonly GameLog _log;
    // The builds of the world shader, made when first needed: [pictured, fogged].
    private readonly LitShader?[,] _builds = new LitShader?[2, 2];
    private LitShader _plain = null!, _pictured = null!;
    private readonly MeshCache _meshes;
    private readonly TextureCache _textures;
    private readonly OcclusionBuffer _occlusion = new();
    private readonly RoomPortals _portals = new();
    private bool _byRoom;
    private readonly List<WorldDraw> _draws = new(256);
    private readonly List<DrawKey> _opaque = new(256);
    private readonly List<DrawKey> _seeThrough = new(32);
    // The clusters in view of each object, a run per object (see WorldDraw.FirstCluster).
    private readonly List<int> _clusters = new(1024);
    // Beside each, the parts of the world seen from the camera's room that it reaches into (see RoomPortals.Seen).
    private readonly List<ulong> _clusterSeen = new(1024);
    private readonly List<OcclusionCandidate> _candidates = new(1024);
    private bool _anyOccluders;
    private readonly Vector3[] _lightDirections = new Vector3[LitShaderSource.MaxLights];
    private readonly Vector3[] _lightColors = new Vector3[LitShaderSource.MaxLights];
    private ViewVolume _view;
    private Matrix4x4 _viewMatrix, _projection;
    private int _width, _height;

    public WorldRenderer(GameLog log, MeshCache meshes, TextureCache textures)
    {
        _log = log;
        _meshes = meshes;
        _textures = textures;
    }

    private LitShader Build(bool textured, bool fog) =>
        _builds[textured ? 1 : 0, fog ? 1 : 0] ??= new LitShader(_log, textured, fog);

    /// <summary>
    /// Whether clusters hidden behind the occluders or out of sight of the camera's room are
    /// skipped (on in the game). Off, every cluster in view is drawn: the window tests compare both pictures, which must be the same.
    /// </summary>
    public bool SkipsHidden { get; set; } = true;

    /// <summary>When set, only the renderers it accepts are drawn: the frame-time harness counts the fragments of one part of the world at a time.</summary>
    public Func<MeshRenderer, bool>? DrawOnly { get; set; }

    /// <summary>Draw calls of the last frame (after culling; a run of neighbouring clusters is one), for the frame-time harness.</summary>
    public int LastDrawCount { get; private set; }

    /// <summary>The parts of the world the camera could see from its room in the last frame (0 when it stood in none), for the frame-time harness.</summary>
    public int LastRoomRegions { get; private set; }

    /// <summary>The rooms of the last frame, the one the camera stood in and the parts of the world it could see, as a line for the frame-time harness.</summary>
    public string DescribeRooms()
    {
        int room = _portals.CameraRoom;
        string name = room >= 0 ? _queue.Rooms[room].GameObject.Name : "none";
        var eye = _queue.Camera?.Transform.Position ?? default;
        return $"rooms {_queue.Rooms.Count} camera-in '{name}' regions {_portals.RegionCount} eye {eye.X:F2} {eye.Y:F2} {eye.Z:F2}";
    }

    /// <summary>Triangles of the clusters drawn in the last frame.</summary>
    public int LastTriangleCount { get; private set; }

    /// <summary>
    /// Draws the world into the current target of <paramref name="width"/> x <paramref name="height"/>
    /// pixels, under an interface drawn at <paramref name="scale"/> target pixels per laid-out pixel.
    /// </summary>
    public void Draw(GameRuntime runtime, int width, int height, float scale = 1f)
    {
        _queue.Collect(runtime.Scenes);
        var settings = runtime.Scenes.ActiveScene.RenderSettings;
        var camera = _queue.Camera;
        FullClear.Clear(ColorConvert.ToRaylib(camera?.ClearColor ?? settings.SkyColor));
        LastDrawCount = 0;
        LastTriangleCount = 0;
        if (camera == null || width <= 0 || height <= 0) return;

        var t = camera.Transform;
        Vector3 eye = t.Position, forward = t.Forward, up = t.Up, right = t.Right;
        float near = Math.Max(camera.NearClip, 0.001f), far = Math.Max(camera.FarClip, near + 0.01f);
        float aspect = (float)width / height;
        _width = width;
        _height = height;
        _view.Set(eye, right, up, forward, camera.FieldOfView, aspect, near, far);
        _occlusion.Begin(eye, right, up, forward, camera.FieldOfView, aspect, near);
        _portals.Begin(SkipsHidden ? _queue.Rooms : [], eye, right, up, forward, camera.FieldOfView, aspect, near);
        _byRoom = _portals.Culls;
        LastRoomRegions = _portals.RegionCount;
        _anyOccluders = AddInterfaceOccluders(runtime.Ui, width, height, scale);

        BeginCamera(eye, forward, up, camera.FieldOfView, aspect, near, far);
        _plain = Build(textured: false, settings.Fog);
        _pictured = Build(textured: true, settings.Fog);
        SetFrameUniforms(settings, eye);
        Gather(camera.CullingMask);
        Occlude();
        _opaque.Sort(NearToFar.Order);
        _seeThrough.Sort(FarToNear.Order);
        DrawAll();
        EndMode3D();
    }

    // BeginMode3D would use raylib's fixed clip planes; the camera's own near and far go in here.
    private void BeginCamera(Vector3 eye, Vector3 forward, Vector3 up, float fovDegrees, float aspect, float near, float far)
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
        // The same matrices for the world shader, which is fed without DrawMesh.
        _viewMatrix = Rlgl.GetMatrixModelview();
        _projection = Rlgl.GetMatrixProjection();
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

    /// <summary>The objects in the view and their clusters in the view.</summary>
    private void Gather(int cullingMask)
    {
        _draws.Clear();
        _opaque.Clear();
        _seeThrough.Clear();
        _clusters.Clear();
        _clusterSeen.Clear();
        _candidates.Clear();
        var renderers = _queue.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if ((cullingMask & (1 << (renderer.GameObject.Layer & 31))) == 0) continue;
            if (DrawOnly != null && !DrawOnly(renderer)) continue;
            var mesh = renderer.Mesh!;
            var model = renderer.Transform.LocalToWorld;
            ViewVolume.WorldSphere(mesh.Bounds, model, out var center, out float radius);
            if (!_view.Intersects(center, radius)) continue;
            // Uploaded once in view, hidden or not, so a mesh goes to the GPU when it first comes
            // into view, not in the frame the camera first sees it through a doorway.
            var gpu = _meshes.Get(mesh);
            if (gpu == null) continue;
            ulong seen = ulong.MaxValue;
            if (_byRoom && (seen = InRoomView(mesh.Bounds, model)) == 0) continue;

            var material = renderer.Material;
            bool seeThrough = (material?.Color.A ?? 1f) < 0.999f;
            int first = _clusters.Count, firstCandidate = _candidates.Count;
            var set = _byRoom ? gpu.FromRoom : gpu.Whole;
            var clusters = set.Clusters;
            if (clusters.Length == 1)
            {
                _clusterSeen.Add(seen);
                _clusters.Add(0);
                _candidates.Add(new OcclusionCandidate { Draw = _draws.Count, Slot = first, Nearest = _view.Depth(center) - radius, Size = _occlusion.CellsAcross(radius, _view.Depth(center)) });
            }
            else
                for (int c = 0; c < clusters.Length; c++)
                {
                    ViewVolume.WorldSphere(clusters[c].Bounds, model, out var clusterCenter, out float clusterRadius);
                    if (!_view.Intersects(clusterCenter, clusterRadius)) continue;
                    ulong clusterSeen = ulong.MaxValue;
                    if (_byRoom && (clusterSeen = InRoomView(clusters[c].Bounds, model)) == 0) continue;
                    _clusterSeen.Add(clusterSeen);
                    _candidates.Add(new OcclusionCandidate { Draw = _draws.Count, Slot = _clusters.Count, Nearest = _view.Depth(clusterCenter) - clusterRadius, Size = _occlusion.CellsAcross(clusterRadius, _view.Depth(clusterCenter)) });
                    _clusters.Add(c);
                }
            if (_clusters.Count == first) continue;

            var key = new DrawKey { Draw = _draws.Count, Distance = _view.Depth(center), Order = i };
            _draws.Add(new WorldDraw
            {
                Renderer = renderer,
                Mesh = gpu,
                Set = set,
                Model = model,
                ToView = _occlusion.ToView(model),
                Transform = new GpuTransform(model, _viewMatrix, _projection),
                Blends = seeThrough || gpu.SeeThroughCorners || material?.Texture != null,
                FirstCluster = first,
                ClusterCount = _clusters.Count - first,
            });
            (seeThrough ? _seeThrough : _opaque).Add(key);
            // What this object hides, if it is drawn opaque all over.
            bool hides = !seeThrough && !gpu.SeeThroughCorners && material?.Texture == null && set.Occluders.Length > 0;
            _anyOccluders |= hides;
            if (hides)
                foreach (ref var candidate in CollectionsMarshal.AsSpan(_candidates)[firstCandidate..]) candidate.Hides = true;
        }
    }

    private ulong InRoomView(SunnysideDays.Engine.Mathematics.BoundingBox bounds, in Matrix4x4 model)
    {
        bounds.Transform(model, out var center, out var half);
        return _portals.Seen(center, half);
    }

    /// <summary>
    /// The interface's opaque rectangles (panels, cards, opaque pictures) go into the occlusion
    /// buffer in front of everything: the world under a grading board or a menu card is not drawn.
    /// Rounded corners are left out, and anything see-through, partly filled or clipped to nothing.
    /// </summary>
    private bool AddInterfaceOccluders(UiSystem ui, int width, int height, float scale)
    {
        bool any = false;
        var items = ui.DrawList;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Graphic is not SunnysideDays.Engine.Ui.Image image) continue;
            if (image.DrawColor(item.Alpha).A < 0.999f) continue;
            if (image.Type == ImageType.Filled && image.FillAmount < 1f) continue;
            if (image.Sprite != null && (image.PreserveAspect || !_textures.IsOpaque(image.Sprite))) continue;
            var rect = item.Rect.Intersect(item.Clip);
            float inset = MathF.Max(0, image.CornerRadius * image.RectTransform.PixelsPerUnit);
            rect = new Rect((rect.X + inset) * scale, (rect.Y + inset) * scale, (rect.Width - 2 * inset) * scale, (rect.Height - 2 * inset) * scale);
            if (rect.Width <= 0 || rect.Height <= 0) continue;
            _occlusion.AddScreenRect(rect, width, height);
            any = true;
        }
        return any;
    }

    /// <summary>
    /// Drops the clusters that lie wholly behind the occluders. Clusters are taken from the nearest
    /// on: each is tested against the occluders drawn so far, and if it may show, its own large
    /// triangles are drawn into the buffer for the ones behind it. A hidden cluster adds nothing,
    /// so the walls of the rooms behind the walls in front cost nothing but their test.
    /// </summary>
    private void Occlude()
    {
        if (!_anyOccluders || !SkipsHidden) return;
        _candidates.Sort(OcclusionCandidate.NearestFirst);
        var clusters = CollectionsMarshal.AsSpan(_clusters);
        var seen = CollectionsMarshal.AsSpan(_clusterSeen);
        foreach (var candidate in CollectionsMarshal.AsSpan(_candidates))
        {
            var draw = _draws[candidate.Draw];
            var cluster = draw.Set.Clusters[clusters[candidate.Slot]];
            if (!_occlusion.MayShow(cluster.Bounds, draw.ToView)) clusters[candidate.Slot] = -1;
            else if (candidate.Hides && cluster.OccluderCount > 0 && candidate.Size >= OcclusionBuffer.OccluderCells)
                _occlusion.AddOccluders(draw.Set.Occluders, cluster.FirstOccluder, cluster.OccluderCount, draw.ToView);
        }
        var draws = CollectionsMarshal.AsSpan(_draws);
        for (int d = 0; d < draws.Length; d++)
        {
            ref var draw = ref draws[d];
            int kept = 0;
            for (int k = 0; k < draw.ClusterCount; k++)
            {
                int c = clusters[draw.FirstCluster + k];
                if (c < 0) continue;
                seen[draw.FirstCluster + kept] = seen[draw.FirstCluster + k];
                clusters[draw.FirstCluster + kept++] = c;
            }
            draw.ClusterCount = kept;
        }
    }

    /// <summary>
    /// Draws the opaque objects, then the see-through ones. Blending is switched off wherever it
    /// cannot change a pixel (opaque material, opaque vertex colours, no picture that might hold
    /// see-through texels): it reads the colour already in the target for every sample written,
    /// and with 4x multisampling on software GL that read is a good share of the frame.
    /// </summary>
    private void DrawAll()
    {
        var state = new PassState();
        var opaque = CollectionsMarshal.AsSpan(_opaque);
        for (int i = 0; i < opaque.Length; i++) DrawObject(ref state, opaque[i].Draw);
        if (_seeThrough.Count > 0)
        {
            // See-through surfaces test against the depth of what is behind them but do not hide each other.
            state.InSeeThroughPass = true;
            Rlgl.DisableDepthMask();
            var seeThrough = CollectionsMarshal.AsSpan(_seeThrough);
            for (int i = 0; i < seeThrough.Length; i++) DrawObject(ref state, seeThrough[i].Draw);
            Rlgl.EnableDepthMask();
        }
        state.End();
        LastDrawCount = state.Calls;
        LastTriangleCount = state.Triangles;
    }

    /// <summary>Draws an object's clusters that are left, in the mesh's order, each run of neighbouring ones with one call.</summary>
    private void DrawObject(ref PassState state, int index)
    {
        var draw = _draws[index];
        if (draw.ClusterCount == 0) return;
        var material = draw.Renderer.Material ?? Fallback;
        var shader = material.Texture != null ? _pictured : _plain;
        if (shader != state.Shader)
        {
            shader.Use();
            state.Shader = shader;
        }
        state.SetBlending(draw.Blends || state.InSeeThroughPass);
        shader.SetTransform(draw.Transform);
        // A room with its lamps out tints what stands in it darker; what glows of itself glows on.
        var color = ColorConvert.ToVector4(material.Color);
        float level = RoomLight.LevelOf(draw.Renderer);
        color = new Vector4(color.X * level, color.Y * level, color.Z * level, color.W);
        shader.SetMaterialInUse(color, ColorConvert.ToVector3(material.Emission), material.Unlit);
        if (material.Texture != null) LitShader.BindPicture(_textures.Get(material.Texture, repeat: true));
        if (draw.Mesh.Gpu.VaoId != state.Vao)
        {
            Rlgl.EnableVertexArray(draw.Mesh.Gpu.VaoId);
            state.Vao = draw.Mesh.Gpu.VaoId;
        }

        // What lies beyond the camera's room shows only through its openings: the rest of the
        // screen is the room's own walls, so the GPU need not fill it in behind them. A run ends
        // where the next cluster is seen through other openings; the mesh's order stays.
        var clusters = draw.Set.Clusters;
        int runStart = -1, runEnd = -1;
        (int, int, int, int)? runScissor = null;
        for (int k = 0; k < draw.ClusterCount; k++)
        {
            var cluster = clusters[_clusters[draw.FirstCluster + k]];
            var scissor = _byRoom ? Scissor(_portals.Where(_clusterSeen[draw.FirstCluster + k])) : null;
            if (cluster.FirstIndex == runEnd && scissor == runScissor)
            {
                runEnd += cluster.IndexCount;
                continue;
            }
            if (runStart >= 0)
            {
                state.SetScissor(runScissor);
                state.DrawRange(runStart, runEnd - runStart);
            }
            runStart = cluster.FirstIndex;
            runEnd = cluster.FirstIndex + cluster.IndexCount;
            runScissor = scissor;
        }
        state.SetScissor(runScissor);
        state.DrawRange(runStart, runEnd - runStart);
    }

    // A rectangle of the screen (the view's -1 to 1) in the target's pixels, a pixel wider all round; null for the whole target.
    private (int, int, int, int)? Scissor(ScreenRect rect)
    {
        if (rect == ScreenRect.Whole) return null;
        if (rect.IsEmpty) return (0, 0, 0, 0);
        int x0 = Math.Clamp((int)MathF.Floor((rect.Left + 1) * 0.5f * _width) - 1, 0, _width);
        int x1 = Math.Clamp((int)MathF.Ceiling((rect.Right + 1) * 0.5f * _width) + 1, 0, _width);
        int y0 = Math.Clamp((int)MathF.Floor((rect.Bottom + 1) * 0.5f * _height) - 1, 0, _height);
        int y1 = Math.Clamp((int)MathF.Ceiling((rect.Top + 1) * 0.5f * _height) + 1, 0, _height);
        if (x0 == 0 && y0 == 0 && x1 == _width && y1 == _height) return null;
        return (x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>What the pass has set on the GPU so far, so nothing is set twice in a row.</summary>
    private struct PassState
    {
        public LitShader? Shader;
        public uint Vao;
        public int Triangles;
        public int Calls;
        public bool InSeeThroughPass;
        private bool _blendingOff;
        private (int, int, int, int)? _scissor;

        // GL's scissor counts from the target's bottom left, as the view's -1 to 1 does.
        public void SetScissor((int X, int Y, int Width, int Height)? rect)
        {
            if (rect == _scissor) return;
            if (rect is { } r)
            {
                if (_scissor == null) Rlgl.EnableScissorTest();
                Rlgl.Scissor(r.X, r.Y, r.Width, r.Height);
            }
            else Rlgl.DisableScissorTest();
            _scissor = rect;
        }

        public void DrawRange(int firstIndex, int indexCount)
        {
            Rlgl.DrawVertexArrayElements(firstIndex, indexCount, null);
            Triangles += indexCount / 3;
            Calls++;
        }

        // raylib's batch is empty during the pass (it was flushed when the camera was set and the
        // pass draws around it), so switching needs no flush; a flush would also unbind the program.
        public void SetBlending(bool on)
        {
            if (on == !_blendingOff) return;
            if (on) Rlgl.EnableColorBlend();
            else Rlgl.DisableColorBlend();
            _blendingOff = !on;
        }

        public void End()
        {
            SetBlending(true);
            SetScissor(null);
            Rlgl.DisableVertexArray();
            Rlgl.DisableTexture();
            Rlgl.DisableShader();
        }
    }

    private static readonly SunnysideDays.Engine.Rendering.Material Fallback = new(SunnysideDays.Engine.Mathematics.Color.White);

    public void Dispose()
    {
        foreach (var build in _builds) build?.Unload(_textures.White);
    }
}
