/*
 * Stores the values of the controller's parameters and answers the transition conditions that read
 * them. Binding sizes the arrays to the controller's parameter list, and a parameter's index there
 * is its slot in them. The public accessors resolve a name and expected type to that slot, while
 * the state machine tests conditions through Holds and clears used triggers through
 * ConsumeTriggers just before a transition begins.
 */
namespace SunnysideDays.Engine.Animation;

// Named parameters: one slot per controller parameter, values kept across switch-off and switch-on.
public sealed partial class Animator
{
    /// <summary>
    /// The three arrays run in parallel, each with a slot for every parameter; the parameter's type
    /// decides which one counts. Triggers share the bool array.
    /// </summary>
    private float[] _floats = [];
    private int[] _ints = [];
    private bool[] _bools = [];

    /// <summary>
    /// Needs a controller. Calling it again discards the current values and goes back to the
    /// defaults.
    /// </summary>
    private void BindParameters()
    {
        var ps = _controller!.Parameters;
        _floats = new float[ps.Count];
        _ints = new int[ps.Count];
        _bools = new bool[ps.Count];
        for (int i = 0; i < ps.Count; i++)
        {
            _floats[i] = ps[i].DefaultFloat;
            _ints[i] = ps[i].DefaultInt;
            _bools[i] = ps[i].DefaultBool;
        }
    }

    /// <summary>
    /// Returns -1 quietly without a controller, but logs an error for an unknown name or a wrong
    /// type. Setters then do nothing and getters return zero or false.
    /// </summary>
    private int Index(string name, AnimatorControllerParameterType type)
    {
        if (_controller == null) return -1;
        int i = _controller.ParameterIndex(name);
        if (i < 0 || _controller.Parameters[i].Type != type)
        {
            Runtime.Log.Error($"Animator {Name}: no {type} parameter '{name}'");
            return -1;
        }
        return i;
    }

    /// <summary>
    /// Accepts a parameter of any type and logs nothing, so it suits probing for optional names.
    /// </summary>
    public bool HasParameter(string name) => _controller != null && _controller.ParameterIndex(name) >= 0;

    public void SetInteger(string name, int value)
    {
        int i = Index(name, AnimatorControllerParameterType.Int);
        if (i >= 0) _ints[i] = value;
    }

    public int GetInteger(string name)
    {
        int i = Index(name, AnimatorControllerParameterType.Int);
        return i >= 0 ? _ints[i] : 0;
    }

    public void SetFloat(string name, float value)
    {
        int i = Index(name, AnimatorControllerParameterType.Float);
        if (i >= 0) _floats[i] = value;
    }

    /// <summary>Moves the float towards <paramref name="value"/>, covering most of the way in <paramref name="dampTime"/> seconds; call it every frame.</summary>
    public void SetFloat(string name, float value, float dampTime, float deltaTime)
    {
        int i = Index(name, AnimatorControllerParameterType.Float);
        if (i < 0) return;
        // Also keeps the division below away from zero.
        if (dampTime <= 0f)
        {
            _floats[i] = value;
            return;
        }
        // Exponential approach: with deltaTime equal to dampTime, t is 1 - e^-3, about 0.95. Two
        // half steps land where one full step does, so the result does not depend on the frame
        // rate while the target stays put.
        float t = 1f - MathF.Exp(-3f * deltaTime / dampTime);
        _floats[i] += (value - _floats[i]) * t;
    }

    public float GetFloat(string name)
    {
        int i = Index(name, AnimatorControllerParameterType.Float);
        return i >= 0 ? _floats[i] : 0f;
    }

    public void SetBool(string name, bool value)
    {
        int i = Index(name, AnimatorControllerParameterType.Bool);
        if (i >= 0) _bools[i] = value;
    }

    public bool GetBool(string name)
    {
        int i = Index(name, AnimatorControllerParameterType.Bool);
        return i >= 0 && _bools[i];
    }

    /// <summary>Sets a trigger: it stays set until a transition uses it or it is reset.</summary>
    public void SetTrigger(string name)
    {
        int i = Index(name, AnimatorControllerParameterType.Trigger);
        if (i >= 0) _bools[i] = true;
    }

    public void ResetTrigger(string name)
    {
        int i = Index(name, AnimatorControllerParameterType.Trigger);
        if (i >= 0) _bools[i] = false;
    }

    public bool IsTriggerSet(string name)
    {
        int i = Index(name, AnimatorControllerParameterType.Trigger);
        return i >= 0 && _bools[i];
    }

    /// <summary>
    /// An unknown parameter fails the condition in every mode, IfNot included. Bools and triggers
    /// are compared as 1 or 0, so all types share the tests below.
    /// </summary>
    private bool Holds(in AnimatorCondition c)
    {
        int i = _controller!.ParameterIndex(c.Parameter);
        if (i < 0) return false;
        var type = _controller.Parameters[i].Type;
        float value = type switch
        {
            AnimatorControllerParameterType.Float => _floats[i],
            AnimatorControllerParameterType.Int => _ints[i],
            _ => _bools[i] ? 1f : 0f,
        };
        return c.Mode switch
        {
            AnimatorConditionMode.If => value != 0f,
            AnimatorConditionMode.IfNot => value == 0f,
            AnimatorConditionMode.Equals => value == c.Threshold,
            AnimatorConditionMode.NotEqual => value != c.Threshold,
            AnimatorConditionMode.Greater => value > c.Threshold,
            AnimatorConditionMode.Less => value < c.Threshold,
            _ => false,
        };
    }

    /// <summary>
    /// Called only once all conditions of the transition hold, so a trigger stays set while another
    /// condition still fails. Parameters of other types are left alone.
    /// </summary>
    private void ConsumeTriggers(AnimatorStateTransition t)
    {
        var conditions = t.ConditionList;
        for (int c = 0; c < conditions.Count; c++)
        {
            int i = _controller!.ParameterIndex(conditions[c].Parameter);
            if (i >= 0 && _controller.Parameters[i].Type == AnimatorControllerParameterType.Trigger) _bools[i] = false;
        }
    }
}
