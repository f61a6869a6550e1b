using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Rendering;

namespace SunnysideDays.Game.Tasks;

/// <summary>Makes the duster and the dusting view's camera known to the dusting scene.</summary>
public sealed class DusterPostionHandler : Component
{
    private static readonly RunningInstance<DusterPostionHandler> Running = new();

    public static DusterPostionHandler? Instance => Running.Current;

    public GameObject? duster;
    public Camera? cam;

    /// <summary>Called once, when the object is first on: this is the duster's handler now.</summary>
    protected override void Awake() => Running.Register(this);

    /// <summary>Called each time the object comes on: the running level's handler is the one (see <see cref="RunningInstance{T}"/>).</summary>
    protected override void OnEnable() => Running.Register(this);

    /// <summary>Called each time the object goes off, with its level.</summary>
    protected override void OnDisable() => Running.Leave(this, destroyed: false);

    /// <summary>Called when the object is destroyed.</summary>
    protected override void OnDestroy()
    {
        Running.Leave(this, destroyed: true);
    }
}
