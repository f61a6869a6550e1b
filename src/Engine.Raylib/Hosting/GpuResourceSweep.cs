using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Raylib.Rendering;
using SunnysideDays.Engine.Rendering;
using SunnysideDays.Engine.Scenes;
using Image = SunnysideDays.Engine.Ui.Image;

namespace SunnysideDays.Engine.Raylib.Hosting;

/// <summary>
/// After a scene swap, frees the GPU copies of meshes and pictures that no object of the live
/// scenes (on or off) refers to any more. Scenes are rebuilt on every load, so without this each
/// visit to a level would leave its geometry behind on the GPU.
/// </summary>
internal sealed class GpuResourceSweep
{
    private readonly MeshCache _meshes;
    private readonly TextureCache _textures;
    private readonly HashSet<Mesh> _liveMeshes = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Texture> _liveTextures = new(ReferenceEqualityComparer.Instance);

    public GpuResourceSweep(MeshCache meshes, TextureCache textures)
    {
        _meshes = meshes;
        _textures = textures;
    }

    public void Sweep(SceneManager scenes)
    {
        _liveMeshes.Clear();
        _liveTextures.Clear();
        Collect(scenes.ActiveScene);
        Collect(scenes.Persistent);
        _meshes.ReleaseUnused(_liveMeshes);
        _textures.ReleaseUnused(_liveTextures);
    }

    private void Collect(Scene scene)
    {
        foreach (var go in scene.AllObjects())
            foreach (var component in go.Components)
                switch (component)
                {
                    case MeshRenderer renderer:
                        if (renderer.Mesh != null) _liveMeshes.Add(renderer.Mesh);
                        if (renderer.Material?.Texture is { } t) _liveTextures.Add(t);
                        break;
                    case Image { Sprite: { } sprite }:
                        _liveTextures.Add(sprite);
                        break;
                }
    }
}
