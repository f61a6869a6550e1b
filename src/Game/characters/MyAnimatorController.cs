using SunnysideDays.Engine.Animation;
using SunnysideDays.Engine.Core;

namespace Trevolk.Utilities;

/// <summary>Lets EventHooks switch bool and trigger parameters of the animator beside it, by list index.</summary>
public sealed class MyAnimatorController : Component
{
    public List<string> booleanParameters = new();
    public List<string> triggerParameters = new();
    public Animator? animator;

    /// <summary>Fires on the object's first frame: takes the animator on the same object.</summary>
    protected override void Start() => animator ??= GetComponent<Animator>();

    public void toggleBoolean(int index)
    {
        var a = Anim();
        a?.SetBool(booleanParameters[index], !a.GetBool(booleanParameters[index]));
    }

    public void turnOnBoolean(int index) => Anim()?.SetBool(booleanParameters[index], true);

    public void turnOffBoolean(int index) => Anim()?.SetBool(booleanParameters[index], false);

    public void setTrigger(int index) => Anim()?.SetTrigger(triggerParameters[index]);

    public void ResetTrigger(int index) => Anim()?.ResetTrigger(triggerParameters[index]);

    private Animator? Anim() => animator ??= GetComponent<Animator>();
}
