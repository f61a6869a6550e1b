using System.Numerics;
using SunnysideDays.Engine.Audio;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Physics;

namespace SunnysideDays.Engine.Packages.House;

/// <summary>
/// Something the player can pick up and put down: held, it rides in the hand without physics and
/// without its colliders (so it never stands in the way of the one carrying it); dropped, it falls,
/// and once it has settled on something for a moment it plays one of its drop sounds (picked at
/// random), once per drop.
/// </summary>
public sealed class PickableObject : Component
{
    private Rigidbody? _body;
    private float _still;
    private bool _falling;
    private readonly Random _random = new(17);

    public List<AudioClip> DropSounds { get; } = new();

    /// <summary>Seconds it must lie still before it counts as landed.</summary>
    public float SettleTime { get; set; } = 0.25f;

    public bool IsHeld { get; private set; }

    /// <summary>The drop sound played last (for whoever listens, and for tests).</summary>
    public AudioClip? LastDropSound { get; private set; }

    public event Action<AudioClip>? Landed;

    /// <summary>Called once, when the object is first on.</summary>
    protected internal override void Awake() => _body = GetComponent<Rigidbody>() ?? GameObject.AddComponent(new Rigidbody());

    /// <summary>Into the hand: it rides with <paramref name="hand"/> and physics lets it be.</summary>
    public void PickUp(Transform hand)
    {
        IsHeld = true;
        _falling = false;
        if (_body != null)
        {
            _body.IsKinematic = true;
            _body.Velocity = Vector3.Zero;
        }
        GameObject.SetParent(hand.GameObject);
        Transform.LocalPosition = Vector3.Zero;
        SetColliders(false);
    }

    /// <summary>Out of the hand, where it is, with a little push.</summary>
    public void Drop(Vector3 push = default)
    {
        if (!IsHeld) return;
        IsHeld = false;
        GameObject.SetParent(null, keepWorld: true);
        SetColliders(true);
        if (_body != null)
        {
            _body.IsKinematic = false;
            _body.Velocity = push;
        }
        _falling = true;
        _still = 0f;
    }

    private void SetColliders(bool on)
    {
        foreach (var component in GameObject.Components)
            if (component is Collider collider) collider.Enabled = on;
    }

    /// <summary>Called every physics step: notices when a dropped thing has come to rest.</summary>
    protected internal override void FixedUpdate()
    {
        if (!_falling || _body == null) return;
        _still = _body.Velocity.LengthSquared() < 0.0025f ? _still + Runtime.Clock.DeltaTime : 0f;
        if (_still < SettleTime) return;
        _falling = false;
        if (DropSounds.Count == 0) return;
        var clip = DropSounds[_random.Next(DropSounds.Count)];
        LastDropSound = clip;
        var source = GetComponent<AudioSource>() ?? GameObject.AddComponent(new AudioSource());
        source.Clip = clip;
        source.Play();
        Landed?.Invoke(clip);
    }
}
