using SunnysideDays.Engine.Animation;
using SunnysideDays.Engine.Core;

namespace SunnysideDays.Game.Characters;

/// <summary>Switches whole animation layers in and out (a carrying pose over the walk) by their weights.</summary>
public sealed class AvatarWeightHandler : Component
{
    public static AvatarWeightHandler? Instance { get; private set; }

    public Animator? anim;
    public int lastUsedLayer = 1;

    /// <summary>Fires when the scene is created: this becomes the single layer-weight handler.</summary>
    protected override void Awake() => Instance = this;

    /// <summary>Fires when the handler is destroyed with its scene.</summary>
    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void setWeight(int layerIndex)
    {
        lastUsedLayer = layerIndex;
        anim?.SetLayerWeight(layerIndex, 1f);
    }

    public void ReverseWeight() => anim?.SetLayerWeight(lastUsedLayer, 0f);

    public void ReverseWeight(int layerIndex) => anim?.SetLayerWeight(layerIndex, 0f);

    public void setWeight(Animator animator, int layerIndex) => animator.SetLayerWeight(layerIndex, 1f);
}
