using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Rendering;

namespace SunnysideDays.Game.Tasks;

/// <summary>The ultrasound screen: black while off, the scan while on, on the screen's own material.</summary>
public sealed class TextureSequenceAnim : Component
{
    public Texture? blackScreenTexture;
    public Texture? ultraSoundTexture;
    private Material? _own;

    public void manageUltraSoundTexture(bool status)
    {
        if (GetComponent<MeshRenderer>() is not { } renderer) return;
        // The renderer's own instance, so other screens sharing the material keep theirs.
        if (!ReferenceEquals(renderer.Material, _own))
        {
            _own = renderer.Material.Clone();
            renderer.Material = _own;
        }
        _own.Texture = status ? ultraSoundTexture : blackScreenTexture;
    }
}
