using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Rendering;

namespace SunnysideDays.Game.Tasks;

/// <summary>Makes the duster and the dusting view's camera known to the dusting scene.</summary>
public sealed class DusterPostionHandler : Component
{
    public static DusterPostionHandler? Instance { get; private set; }

    public GameObject? duster;
    public Camera? cam;

    /// <summary>Called once, when the object is first on: this is the duster's handler now.</summary>
    protected override void Awake() => Instance = this;

    /// <summary>Called when the object is destroyed.</summary>
    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}
