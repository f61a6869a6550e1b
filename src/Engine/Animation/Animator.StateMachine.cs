namespace SunnysideDays.Engine.Animation;

// The state machines: time, transitions and the enter and exit notifications of state behaviours.
public sealed partial class Animator
{
    public float GetLayerWeight(int layerIndex) => _layers[layerIndex].Weight;

    /// <summary>Sets how much a layer counts, 0 to 1; the first layer always counts fully.</summary>
    public void SetLayerWeight(int layerIndex, float weight)
    {
        if ((uint)layerIndex >= (uint)_layers.Length)
        {
            Runtime.Log.Error($"Animator {Name}: no layer {layerIndex}");
            return;
        }
        _layers[layerIndex].Weight = Math.Clamp(weight, 0f, 1f);
    }

    /// <summary>The state a layer plays (the one it is leaving while a transition blends).</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex)
    {
        var l = _layers[layerIndex];
        return l.Current == null ? default : new AnimatorStateInfo(l.Current, l.CurrentNormalized);
    }

    public bool IsInTransition(int layerIndex) => _layers[layerIndex].Next != null;

    /// <summary>The state a transition blends into; empty outside a transition.</summary>
    public AnimatorStateInfo GetNextAnimatorStateInfo(int layerIndex)
    {
        var l = _layers[layerIndex];
        return l.Next == null ? default : new AnimatorStateInfo(l.Next, l.NextNormalized);
    }

    /// <summary>Switches a layer to the named state at once, as if it had blended in over <paramref name="blendSeconds"/>.</summary>
    public void CrossFade(string stateName, float blendSeconds, int layerIndex = 0)
    {
        var state = _controller?.Layers[layerIndex].FindState(stateName);
        if (state == null) return;
        var t = new AnimatorStateTransition(state) { Duration = blendSeconds };
        Begin(layerIndex, t);
    }

    private void AdvanceLayer(int index, float dt)
    {
        var layer = _layers[index];
        if (layer.Current == null) return;
        int restarts = _restartCount;
        if (layer.EnterPending)
        {
            layer.EnterPending = false;
            NotifyEnter(layer.Current, 0f, index);
            if (restarts != _restartCount) return;
        }

        float before = layer.CurrentNormalized;
        bool justEntered = layer.CurrentSeconds == 0f;
        layer.CurrentSeconds += dt * layer.Current.Speed;
        if (layer.Next != null)
        {
            layer.NextSeconds += dt * layer.Next.Speed;
            layer.BlendSeconds += dt;
            if (layer.BlendSeconds >= layer.Transition!.Duration) Finish(index);
            return;
        }

        var transitions = layer.Current.TransitionList;
        float normalized = layer.CurrentNormalized;
        for (int i = 0; i < transitions.Count; i++)
        {
            var t = transitions[i];
            if (t.HasExitTime && !ReachedExitTime(layer.Current, t.ExitTime, justEntered ? float.NegativeInfinity : before, normalized)) continue;
            bool all = true;
            var conditions = t.ConditionList;
            for (int c = 0; c < conditions.Count && all; c++) all = Holds(conditions[c]);
            if (!all) continue;
            ConsumeTriggers(t);
            Begin(index, t);
            return;
        }
    }

    /// <summary>
    /// Whether a state may leave by an exit time this frame. A clip that plays once holds its last
    /// pose, so any time from the exit time on will do. A loop may only leave where a pass reaches
    /// the exit time (1, 2, 3... for an exit time of 1): a condition that turns true in the middle
    /// of a pass lets the loop finish that pass first, rather than cutting it off.
    /// </summary>
    private static bool ReachedExitTime(AnimatorState state, float exitTime, float before, float now)
    {
        if (now < exitTime) return false;
        if (!state.Loops) return true;
        // The last exit point at or before now; the frame that passes it is the one that may leave.
        float point = exitTime + MathF.Floor(now - exitTime);
        return before < point;
    }

    private void Begin(int index, AnimatorStateTransition t)
    {
        var layer = _layers[index];
        int restarts = _restartCount;
        layer.Next = t.Destination;
        layer.NextSeconds = 0f;
        layer.Transition = t;
        layer.BlendSeconds = 0f;
        NotifyEnter(t.Destination, 0f, index);
        if (restarts != _restartCount) return;
        if (t.Duration <= 0f) Finish(index);
    }

    private void Finish(int index)
    {
        var layer = _layers[index];
        var left = layer.Current!;
        float leftTime = layer.CurrentNormalized;
        layer.Current = layer.Next;
        layer.CurrentSeconds = layer.NextSeconds;
        layer.Next = null;
        layer.Transition = null;
        layer.BlendSeconds = 0f;
        NotifyExit(left, leftTime, index);
    }

    private void NotifyEnter(AnimatorState state, float normalized, int layer)
    {
        var list = state.BehaviourList;
        var info = new AnimatorStateInfo(state, normalized);
        for (int i = 0; i < list.Count; i++) list[i].OnStateEnter(this, info, layer);
    }

    private void NotifyExit(AnimatorState state, float normalized, int layer)
    {
        var list = state.BehaviourList;
        var info = new AnimatorStateInfo(state, normalized);
        for (int i = 0; i < list.Count; i++) list[i].OnStateExit(this, info, layer);
    }
}
