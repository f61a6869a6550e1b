using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Rendering;
using SunnysideDays.Engine.Scenes;

namespace SunnysideDays.Engine.Raylib.Rendering;

/// <summary>
/// One walk over the live scenes per frame that finds what the world pass draws: the active camera
/// (highest depth, the latest on a tie, as the runtime chooses it), the first two suns, every
/// running mesh renderer and the rooms. Lists are kept between frames, so the walk allocates nothing.
/// </summary>
internal sealed class RenderQueue
{
    private readonly List<MeshRenderer> _renderers = new(256);
    private readonly List<DirectionalLight> _lights = new(4);
    private readonly List<RoomVolume> _rooms = new(16);

    public Camera? Camera { get; private set; }

    public IReadOnlyList<MeshRenderer> Renderers => _renderers;

    public IReadOnlyList<DirectionalLight> Lights => _lights;

    /// <summary>The rooms that are on, for seeing which of them the camera can look into.</summary>
    public IReadOnlyList<RoomVolume> Rooms => _rooms;

    public void Collect(SceneManager scenes)
    {
        _renderers.Clear();
        _lights.Clear();
        _rooms.Clear();
        Camera = null;
        Walk(scenes.ActiveScene);
        Walk(scenes.Persistent);
    }

    private void Walk(Scene scene)
    {
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++) Visit(roots[i]);
    }

    private void Visit(GameObject go)
    {
        // An object that is off switches its whole subtree off.
        if (!go.ActiveInHierarchy || go.IsDestroyed) return;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case MeshRenderer { IsActiveAndEnabled: true, Mesh: not null } renderer:
                    _renderers.Add(renderer);
                    break;
                case DirectionalLight { IsActiveAndEnabled: true } light:
                    if (_lights.Count < LitShaderSource.MaxLights) _lights.Add(light);
                    break;
                case RoomVolume { IsActiveAndEnabled: true } room:
                    _rooms.Add(room);
                    break;
                case Camera { IsActiveAndEnabled: true } camera:
                    if (Camera == null || camera.Depth >= Camera.Depth) Camera = camera;
                    break;
            }
        }
        var children = go.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i]);
    }
}
