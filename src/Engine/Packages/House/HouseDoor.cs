using System.Numerics;
using SunnysideDays.Engine.Audio;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Physics;

namespace SunnysideDays.Engine.Packages.House;

/// <summary>
/// A door that swings open when someone with the tag walks into its trigger area and closes a
/// while after the last one left. A locked door stays shut until its key is touched. The leaf is a
/// child turned about its hinge (its own origin); its sound plays as it starts to open and to close.
/// A positive angle turns the leaf's +X edge towards the door's back (-Z); a door that
/// <see cref="SwingsAway"/> opens towards whichever side the one who opened it is not on, so it never
/// swings into the face of someone coming from its back.
/// </summary>
public sealed class HouseDoor : Component
{
    private int _inside;
    private float _emptyFor;
    private float _angle;

    /// <summary>The turning part, its origin on the hinge.</summary>
    public Transform? Leaf { get; set; }

    public string OpenerTag { get; set; } = "Player";
    public float OpenAngle { get; set; } = 95f;

    /// <summary>Degrees a second.</summary>
    public float SwingSpeed { get; set; } = 180f;

    /// <summary>Seconds the door stays open after the last one left its area.</summary>
    public float CloseDelay { get; set; } = 3f;

    public bool Locked { get; set; }

    /// <summary>Opens away from the one who walked in (a swing door); otherwise always to <see cref="OpenAngle"/>.</summary>
    public bool SwingsAway { get; set; }

    /// <summary>The angle the leaf turns to while open: <see cref="OpenAngle"/>, or its opposite for a swing door opened from the back.</summary>
    public float OpenTo { get; private set; }

    /// <summary>The name of the key that unlocks it (see <see cref="DoorKey"/>).</summary>
    public string KeyName { get; set; } = "";

    public AudioSource? Sound { get; set; }

    public bool IsOpen { get; private set; }

    /// <summary>How far the leaf stands open, in degrees.</summary>
    public float Angle => _angle;

    public void Unlock() => Locked = false;

    /// <summary>Fires after the physics step in which a body entered the door's area.</summary>
    protected internal override void OnTriggerEnter(Collider other)
    {
        if (!Tagged(other)) return;
        _inside++;
        _emptyFor = 0f;
        // In front (+Z) of the door the leaf turns away, to the back; from behind it, to the front.
        _fromBehind = SwingsAway && Vector3.Dot(other.Transform.Position - Transform.Position, Transform.Forward) < 0f;
        if (!Locked && !IsOpen) Open();
    }

    private bool _fromBehind;

    private void Open()
    {
        IsOpen = true;
        OpenTo = _fromBehind ? -OpenAngle : OpenAngle;
        Sound?.Play();
    }

    /// <summary>Fires after the physics step in which a body left the door's area.</summary>
    protected internal override void OnTriggerExit(Collider other)
    {
        if (Tagged(other) && _inside > 0) _inside--;
    }

    /// <summary>Called once per frame: the leaf swings toward where it should stand; the door shuts once the area has been empty long enough.</summary>
    protected internal override void Update()
    {
        float dt = Runtime.Clock.DeltaTime;
        // Unlocked while someone waits at it: it opens for them without their stepping out and in again.
        if (!IsOpen && !Locked && _inside > 0) Open();
        if (IsOpen && _inside == 0)
        {
            _emptyFor += dt;
            if (_emptyFor >= CloseDelay)
            {
                IsOpen = false;
                Sound?.Play();
            }
        }
        float target = IsOpen ? OpenTo : 0f;
        if (_angle == target || Leaf == null) return;
        _angle = MathUtil.MoveTowards(_angle, target, SwingSpeed * dt);
        Leaf.LocalEulerAngles = new Vector3(0, _angle, 0);
    }

    private bool Tagged(Collider other)
    {
        for (var o = other.GameObject; o != null; o = o.Parent)
            if (o.CompareTag(OpenerTag)) return true;
        return false;
    }
}
