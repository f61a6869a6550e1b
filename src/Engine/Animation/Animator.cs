using System.Numerics;
using SunnysideDays.Engine.Core;

namespace SunnysideDays.Engine.Animation;

/// <summary>
/// Plays a controller asset on the joints below its object: each frame it advances every layer's state
/// machine, samples and cross-fades the clips, lays the layers over each other by weight, writes the
/// joints' local rotations, then runs the IK pass. Joints are found by name among the object's
/// descendants (switched-off ones included) when a controller is given.
/// It runs after the other components' per-frame calls, so parameters set in a frame show in that frame.
/// </summary>
[ExecutionOrder(1000)]
public sealed partial class Animator : Component
{
    private readonly List<Transform> _joints = new();
    private readonly Dictionary<string, int> _jointIndex = new();
    private readonly Dictionary<AnimationClip, int[]> _clipBindings = new();
    private Quaternion[] _restRotations = [];
    private Vector3[] _restPositions = [];
    private Quaternion[] _finalRotations = [];
    private Vector3[] _finalOffsets = [];
    private AnimatorLayerState[] _layers = [];
    private AnimatorController? _controller;
    private int _restartCount;

    /// <summary>The asset this animator plays; setting it binds the joints and starts every layer at its entry state.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            Rebind();
        }
    }

    /// <summary>Playback rate of every layer.</summary>
    public float Speed { get; set; } = 1f;

    public int LayerCount => _layers.Length;

    /// <summary>The joint of that name that the animator drives, if any clip of the controller names it.</summary>
    public Transform? GetJoint(string name) => _jointIndex.TryGetValue(name, out int i) ? _joints[i] : null;

    /// <summary>Fires when the object and the animator start running: every layer goes back to its entry state.</summary>
    protected internal override void OnEnable() => Restart();

    /// <summary>Fires once per frame after the other components' per-frame calls: advances, poses, then the IK pass.</summary>
    protected internal override void Update() => Evaluate(Runtime.Clock.DeltaTime);

    /// <summary>Advances by <paramref name="deltaTime"/> seconds and poses the joints; the frame loop calls it through Update.</summary>
    public void Evaluate(float deltaTime)
    {
        if (_controller == null) return;
        int restarts = _restartCount;
        float dt = deltaTime * Speed;
        for (int i = 0; i < _layers.Length; i++)
        {
            AdvanceLayer(i, dt);
            // A behaviour switched the object off and on: the layers started over, the pose waits a frame.
            if (restarts != _restartCount || !GameObject.ActiveInHierarchy) return;
        }
        SamplePose();
        ApplyPose();
        RunIkPasses();
    }

    private void Restart()
    {
        _restartCount++;
        if (_controller == null) return;
        for (int i = 0; i < _layers.Length; i++)
        {
            var layer = _layers[i];
            layer.Current = _controller.Layers[i].EntryState;
            layer.CurrentSeconds = 0f;
            layer.Next = null;
            layer.Transition = null;
            layer.BlendSeconds = 0f;
            layer.EnterPending = layer.Current != null;
        }
        for (int g = 0; g < _goals.Length; g++) _goals[g] = default;
    }

    private void Rebind()
    {
        _joints.Clear();
        _jointIndex.Clear();
        _clipBindings.Clear();
        if (_controller == null)
        {
            _layers = [];
            return;
        }
        foreach (var layer in _controller.Layers)
            foreach (var state in layer.States)
                if (state.Clip != null) Bind(state.Clip);
        _restRotations = new Quaternion[_joints.Count];
        _restPositions = new Vector3[_joints.Count];
        for (int i = 0; i < _joints.Count; i++)
        {
            _restRotations[i] = _joints[i].LocalRotation;
            _restPositions[i] = _joints[i].LocalPosition;
        }
        _finalRotations = new Quaternion[_joints.Count];
        _finalOffsets = new Vector3[_joints.Count];
        _layers = new AnimatorLayerState[_controller.Layers.Count];
        for (int i = 0; i < _layers.Length; i++)
            _layers[i] = new AnimatorLayerState(_joints.Count) { Weight = i == 0 ? 1f : _controller.Layers[i].DefaultWeight };
        BindParameters();
        BindArms();
        Restart();
    }

    private void Bind(AnimationClip clip)
    {
        if (_clipBindings.ContainsKey(clip)) return;
        var map = new int[clip.Curves.Count];
        for (int c = 0; c < map.Length; c++)
        {
            string joint = clip.Curves[c].Joint;
            if (!_jointIndex.TryGetValue(joint, out int index))
            {
                var found = FindDescendant(GameObject, joint);
                index = -1;
                if (found != null)
                {
                    index = _joints.Count;
                    _joints.Add(found.Transform);
                    _jointIndex[joint] = index;
                }
            }
            map[c] = index;
        }
        _clipBindings[clip] = map;
    }

    private static GameObject? FindDescendant(GameObject root, string name)
    {
        for (int i = 0; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i);
            if (child.Name == name) return child;
            var deeper = FindDescendant(child, name);
            if (deeper != null) return deeper;
        }
        return null;
    }
}
