using SunnysideDays.Engine.Audio;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Mathematics;

namespace SunnysideDays.Engine.Packages.Vehicle;

/// <summary>
/// The car's voice: an engine loop whose pitch climbs with the speed (and a little more under
/// throttle), and a tyre loop that swells while the tyres slip and fades when they grip again.
/// Both loops run from the moment the car is on; the tyres are silent at rest.
/// </summary>
public sealed class CarSounds : Component
{
    public ArcadeCar? Car { get; set; }
    public AudioSource? Engine { get; set; }
    public AudioSource? Tyres { get; set; }

    /// <summary>The engine's pitch standing still and at top speed.</summary>
    public float IdlePitch { get; set; } = 0.8f;
    public float TopPitch { get; set; } = 2.1f;

    public float IdleVolume { get; set; } = 0.35f;
    public float DrivingVolume { get; set; } = 0.6f;
    public float TyreVolume { get; set; } = 0.55f;

    /// <summary>How quickly the sounds follow the car (per second).</summary>
    public float Response { get; set; } = 6f;

    private float _revs;
    private float _squeal;

    /// <summary>Called when the car comes on: both loops start.</summary>
    protected internal override void OnEnable()
    {
        _revs = 0f;
        _squeal = 0f;
        Start(Engine, IdleVolume);
        Start(Tyres, 0f);
    }

    private static void Start(AudioSource? source, float volume)
    {
        if (source == null) return;
        source.Loop = true;
        source.Volume = volume;
        if (!source.IsPlaying) source.Play();
    }

    /// <summary>Called once per frame: pitch and volumes eased toward the car's speed, throttle and slip.</summary>
    protected internal override void Update()
    {
        var car = Car ??= GetComponent<ArcadeCar>();
        if (car == null) return;
        float t = 1f - MathF.Exp(-Response * Runtime.Clock.UnscaledDeltaTime);
        float speedShare = Math.Clamp(MathF.Abs(car.Speed) / MathF.Max(car.MaxSpeed, 0.1f), 0f, 1f);
        float pushing = MathF.Abs(Math.Clamp(car.Throttle, -1f, 1f));
        _revs = MathUtil.Lerp(_revs, Math.Clamp(speedShare + 0.12f * pushing, 0f, 1f), t);
        _squeal = MathUtil.Lerp(_squeal, car.Slip, t);
        if (Engine != null)
        {
            Engine.Pitch = IdlePitch + (TopPitch - IdlePitch) * _revs;
            Engine.Volume = IdleVolume + (DrivingVolume - IdleVolume) * MathF.Max(_revs, pushing * 0.5f);
        }
        if (Tyres != null) Tyres.Volume = TyreVolume * _squeal;
    }

    /// <summary>The engine's pitch now (what the loop plays at).</summary>
    public float EnginePitch => Engine?.Pitch ?? IdlePitch;

    /// <summary>The tyres' volume now.</summary>
    public float TyreLoudness => Tyres?.Volume ?? 0f;
}
