using System.Numerics;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Events;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Rendering;

namespace SunnysideDays.Engine.Packages.CutScene;

/// <summary>
/// Plays a prepared camera move when its scene object is switched on: the camera glides through
/// the <see cref="Keys"/> (a smooth path through the positions, each move eased in and out) and
/// the <see cref="Events"/> fire as the playback passes their times. Switching the object off stops
/// it; switching it on again plays it from the start. It runs in scaled game time, so it all but
/// stands still while the game is paused.
/// </summary>
public sealed class CutScenePlayer : Component
{
    private float[] _fieldOfView = [];
    private bool _hasFieldOfView;
    private Camera? _camera;
    private float _elapsed;
    private int _nextEvent;
    private long _startFrame;
    private int _playback;

    /// <summary>The camera that plays the cut-scene; with none, this object itself moves.</summary>
    public Transform? CameraTransform { get; set; }

    /// <summary>The camera poses, in any order; they are put in time order when playback starts.</summary>
    public List<CutSceneKey> Keys { get; } = new();

    /// <summary>The timed events, in any order; events at the same time fire in the order they were added.</summary>
    public List<CutSceneEvent> Events { get; } = new();

    /// <summary>Starts over at the end instead of finishing; each pass fires the events again.</summary>
    public bool Loop { get; set; }

    /// <summary>Whether each move between two keys eases in and out (on) or runs at an even pace through them (off).</summary>
    public bool EaseBetweenKeys { get; set; } = true;

    /// <summary>Fires once when a playback that does not loop reaches its end.</summary>
    public EventHook OnFinished { get; } = new();

    /// <summary>True from switch-on until the end (or switch-off).</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Seconds of game time into the current playback (into the current pass when looping).</summary>
    public float PlaybackTime => _elapsed;

    /// <summary>The time of the last key or event.</summary>
    public float Duration
    {
        get
        {
            float d = 0f;
            foreach (var k in Keys) d = Math.Max(d, k.Time);
            foreach (var e in Events) d = Math.Max(d, e.Time);
            return d;
        }
    }

    // ----- building -----

    /// <summary>Adds a pose that looks at a fixed point.</summary>
    public CutScenePlayer AddKey(float time, Vector3 position, Vector3 lookAt, float? fieldOfView = null)
    {
        Keys.Add(new CutSceneKey { Time = time, Position = position, LookAtPoint = lookAt, FieldOfView = fieldOfView });
        return this;
    }

    /// <summary>Adds a pose with a given rotation.</summary>
    public CutScenePlayer AddKey(float time, Vector3 position, Quaternion rotation, float? fieldOfView = null)
    {
        Keys.Add(new CutSceneKey { Time = time, Position = position, Rotation = rotation, FieldOfView = fieldOfView });
        return this;
    }

    /// <summary>Adds a pose that looks at a scene object, wherever it is while the cut-scene plays.</summary>
    public CutScenePlayer AddKey(float time, Vector3 position, Transform lookAtTarget, float? fieldOfView = null)
    {
        Keys.Add(new CutSceneKey { Time = time, Position = position, LookAtTarget = lookAtTarget, FieldOfView = fieldOfView });
        return this;
    }

    /// <summary>Adds a timed event and returns its hook for the scene data to wire.</summary>
    public EventHook AddEvent(float time)
    {
        var e = new CutSceneEvent { Time = time };
        Events.Add(e);
        return e.Hook;
    }

    public CutScenePlayer AddEvent(float time, Action action)
    {
        AddEvent(time).AddListener(action);
        return this;
    }

    // ----- playback -----

    /// <summary>
    /// Fires each time the object is switched on: the cut-scene starts from its beginning, the camera
    /// on the first key at once and the events at time zero fired.
    /// </summary>
    protected internal override void OnEnable()
    {
        Prepare();
        _playback++;
        _elapsed = 0f;
        _nextEvent = 0;
        _startFrame = Runtime.Clock.FrameCount;
        IsPlaying = true;
        Sample(0f);
        FireEventsUpTo(0f);
    }

    /// <summary>Fires each time the object is switched off: the playback stops where it is.</summary>
    protected internal override void OnDisable() => IsPlaying = false;

    /// <summary>
    /// Fires once per frame after the per-frame calls and timed sequences, so a look-at target that
    /// moved this frame is framed where it now stands.
    /// </summary>
    protected internal override void LateUpdate()
    {
        if (!IsPlaying) return;
        // The frame that switched the cut-scene on is its moment zero; time runs from the next one.
        float dt = Runtime.Clock.FrameCount == _startFrame ? 0f : Runtime.Clock.DeltaTime;
        Advance(dt);
    }

    private void Advance(float dt)
    {
        int playback = _playback;
        float duration = Duration;
        _elapsed += dt;

        if (Loop && duration > 0f && _elapsed >= duration)
        {
            FireEventsUpTo(duration);
            if (playback != _playback || !IsPlaying) return;
            _elapsed %= duration;
            _nextEvent = 0;
        }

        Sample(Math.Min(_elapsed, duration));
        FireEventsUpTo(_elapsed);
        if (playback != _playback || !IsPlaying) return;

        if (!Loop && _elapsed >= duration)
        {
            _elapsed = duration;
            IsPlaying = false;
            OnFinished.Invoke();
        }
    }

    // An event's hook may switch this object off, or off and on again; either ends this pass.
    private void FireEventsUpTo(float time)
    {
        int playback = _playback;
        while (_nextEvent < Events.Count && Events[_nextEvent].Time <= time)
        {
            var e = Events[_nextEvent++];
            e.Hook.Invoke();
            if (playback != _playback || !IsPlaying) return;
        }
    }

    /// <summary>Puts the camera where the cut-scene has it <paramref name="time"/> seconds in.</summary>
    public void Sample(float time)
    {
        var camera = CameraTransform ?? Transform;
        int n = Keys.Count;
        if (n == 0) return;

        int i = 0;
        while (i < n - 1 && Keys[i + 1].Time <= time) i++;
        var a = Keys[i];
        if (i == n - 1 || time <= a.Time)
        {
            Pose(camera, a, a, 0f, a.Position, i, i);
            return;
        }

        var b = Keys[i + 1];
        float span = b.Time - a.Time;
        float u = span > 0f ? (time - a.Time) / span : 1f;
        float s = EaseBetweenKeys ? CutSceneCurve.SmoothStep(u) : u;
        // At the ends of the path the missing neighbour is mirrored, so a move between just two keys
        // runs straight and its pace is the easing alone.
        var before = i > 0 ? Keys[i - 1].Position : 2f * a.Position - b.Position;
        var after = i + 2 < n ? Keys[i + 2].Position : 2f * b.Position - a.Position;
        var position = CutSceneCurve.CatmullRom(before, a.Position, b.Position, after, s);
        Pose(camera, a, b, s, position, i, i + 1);
    }

    private void Pose(Transform camera, CutSceneKey a, CutSceneKey b, float s, Vector3 position, int ia, int ib)
    {
        Quaternion rotation;
        if (a.TryGetLookPoint(out var lookA) && b.TryGetLookPoint(out var lookB))
        {
            // Both keys frame something: glide the framed point, so the subject stays in view all the way.
            var look = Vector3.Lerp(lookA, lookB, s);
            rotation = (look - position).LengthSquared() > 1e-8f
                ? MathUtil.LookRotation(look - position)
                : Quaternion.Slerp(KeyRotation(a), KeyRotation(b), s);
        }
        else
        {
            rotation = Quaternion.Slerp(KeyRotation(a), KeyRotation(b), s);
        }
        camera.SetPositionAndRotation(position, rotation);

        if (_hasFieldOfView && _camera != null && ib < _fieldOfView.Length)
            _camera.FieldOfView = _fieldOfView[ia] + (_fieldOfView[ib] - _fieldOfView[ia]) * s;
    }

    private static Quaternion KeyRotation(CutSceneKey key) =>
        key.TryGetLookPoint(out var look) && (look - key.Position).LengthSquared() > 1e-8f
            ? MathUtil.LookRotation(look - key.Position)
            : key.Rotation;

    // Done once per playback: time order, the camera to zoom and the field of view at every key.
    private void Prepare()
    {
        SortByTime(Keys, static k => k.Time);
        SortByTime(Events, static e => e.Time);

        var cameraTransform = CameraTransform ?? Transform;
        _camera = cameraTransform.GameObject.GetComponent<Camera>();
        int n = Keys.Count;
        if (_fieldOfView.Length != n) _fieldOfView = new float[n];
        _hasFieldOfView = false;
        float current = _camera?.FieldOfView ?? 60f;
        for (int i = 0; i < n; i++)
        {
            if (Keys[i].FieldOfView is { } fov) { current = fov; _hasFieldOfView = true; }
            _fieldOfView[i] = current;
        }
    }

    // Insertion sort: stable, so equal times keep the authored order, and it allocates nothing.
    private static void SortByTime<T>(List<T> list, Func<T, float> time)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var item = list[i];
            float t = time(item);
            int j = i - 1;
            while (j >= 0 && time(list[j]) > t)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }
}
