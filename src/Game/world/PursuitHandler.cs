using System.Numerics;
using SunnysideDays.Engine.Animation;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Events;
using SunnysideDays.Engine.Navigation;
using SunnysideDays.Engine.Physics;

namespace SunnysideDays.Game.World;

/// <summary>
/// Keeps a watching walker on the player once it has seen her, and makes the chase a fair one.
/// The walker (<see cref="NavMeshFollowTarget"/>) switches its chase on by itself and reports the
/// capture by making the player's body kinematic; this component does the rest: it drops the
/// rounds, stands the walker still for a moment facing her with its mark up, then sends it after
/// her at its chase speed, always to where she is while it can see her. Once she is out of sight
/// it only walks to where she was last seen, and arriving there catches nobody; out of sight long
/// enough, it gives up and goes back to its rounds.
/// </summary>
public sealed class PursuitHandler : Component
{
    private const string Forward = "Forward";

    public NavMeshFollowTarget? follower;

    /// <summary>Shown over the walker's head while it chases.</summary>
    public GameObject? seenMark;

    /// <summary>Walking pace on the rounds and running pace in a chase, metres a second.</summary>
    public float roundsSpeed = 1.2f;
    public float chaseSpeed = 2.1f;

    /// <summary>How close the walker must come to the player it can see to catch her.</summary>
    public float catchDistance = 0.9f;

    /// <summary>Seconds the walker stands and stares before it runs.</summary>
    public float reactionTime = 0.8f;

    /// <summary>How far a chasing walker keeps seeing the player (beyond the distance at which it first notices her).</summary>
    public float keepSightDistance = 8f;

    /// <summary>Seconds out of sight after which the walker gives up.</summary>
    public float giveUpAfter = 3f;

    /// <summary>Runs when the chase begins, when the walker gives up, and once when it catches the player.</summary>
    public EventHook onSeen = new();
    public EventHook onLost = new();
    public EventHook onCaught = new();

    public bool IsChasing { get; private set; }
    public bool IsCaught { get; private set; }

    private float _react;
    private float _outOfSight;
    private Vector3 _lastSeen;
    private float _roundsStopping = 0.3f;

    /// <summary>Called when the walker is created: the stopping distance at its places is the one it was given.</summary>
    protected override void Awake()
    {
        if (Agent is { } agent) _roundsStopping = agent.StoppingDistance;
    }

    /// <summary>First frame: the rounds are walked at the rounds pace and the mark is down.</summary>
    protected override void Start()
    {
        if (Agent is { } agent) agent.Speed = roundsSpeed;
        seenMark?.SetActive(false);
    }

    /// <summary>
    /// Called when the walker reaches one of its places: its route there is done, so while it
    /// waits nothing is left to walk and a chase that begins there starts from nothing reached.
    /// </summary>
    public void placeReached() => Agent?.ResetPath();

    // Looked up once and kept: Update asks for it every frame, chasing or not.
    private NavigationAgent? _agent;

    private NavigationAgent? Agent => _agent is { IsDestroyed: false } ? _agent : _agent = GetComponent<NavigationAgent>();

    /// <summary>Called once per frame, after the walker's own step: starts, steers, ends and reports the chase.</summary>
    protected override void Update()
    {
        if (follower == null || IsCaught) return;
        var agent = Agent;
        var player = follower.player;
        if (agent == null || player == null) return;

        if (!IsChasing)
        {
            if (follower.isFollow) Begin(agent, player);
            return;
        }
        if (!follower.isFollow)
        {
            // The chase was called off from outside.
            IsChasing = false;
            seenMark?.SetActive(false);
            return;
        }
        if (player.GetComponent<Rigidbody>() is { IsKinematic: true })
        {
            IsCaught = true;
            agent.IsStopped = true;
            Face(player.Transform.Position);
            Pace(1f);
            follower.animator?.SetFloat(Forward, 0f);
            onCaught.Invoke();
            return;
        }

        float dt = Runtime.Clock.DeltaTime;
        bool seen = Sees(player);
        if (seen)
        {
            _outOfSight = 0f;
            _lastSeen = player.Transform.Position;
        }
        else _outOfSight += dt;

        if (_react > 0f)
        {
            _react -= dt;
            Face(player.Transform.Position);
            follower.animator?.SetFloat(Forward, 0f);
            if (_react > 0f) return;
            agent.IsStopped = false;
            // His steps quicken with his pace.
            Pace(chaseSpeed / MathF.Max(roundsSpeed, 0.01f));
        }
        if (_outOfSight >= giveUpAfter)
        {
            GiveUp(agent);
            return;
        }
        // Only a player in sight can be caught: the walker stops within reach of her, while a walk
        // to where she was last seen has no stopping distance, and an arrival at nothing left to
        // walk catches no one.
        agent.StoppingDistance = seen ? catchDistance : 0f;
        agent.SetDestination(_lastSeen);
    }

    private void Begin(NavigationAgent agent, GameObject player)
    {
        IsChasing = true;
        _outOfSight = 0f;
        _react = reactionTime;
        _lastSeen = player.Transform.Position;
        follower!.stopMovingToTargets();
        follower.isToStart = false;
        agent.Enabled = true;
        agent.Speed = chaseSpeed;
        agent.StoppingDistance = catchDistance;
        agent.SetDestination(_lastSeen);
        agent.IsStopped = true;
        Face(_lastSeen);
        seenMark?.SetActive(true);
        onSeen.Invoke();
    }

    private void GiveUp(NavigationAgent agent)
    {
        IsChasing = false;
        seenMark?.SetActive(false);
        Pace(1f);
        follower!.notToFollowTarget();
        agent.Enabled = true;
        agent.IsStopped = false;
        agent.Speed = roundsSpeed;
        agent.StoppingDistance = _roundsStopping;
        follower.startMovingToTargets();
        onLost.Invoke();
    }

    private void Pace(float speed)
    {
        if (follower!.animator is { } animator) animator.Speed = speed;
    }

    private bool Sees(GameObject player)
    {
        var here = Transform.Position;
        var there = player.Transform.Position;
        return Vector3.Distance(here, there) <= keepSightDistance &&
               Runtime.Physics.Raycast(here, there - here, out var hit, follower!.range) && hit.Collider.GameObject.CompareTag("Player");
    }

    private void Face(Vector3 point)
    {
        var to = point - Transform.Position;
        if (to.X * to.X + to.Z * to.Z < 1e-6f) return;
        Transform.EulerAngles = new Vector3(0, Engine.Mathematics.MathUtil.Wrap360(MathF.Atan2(to.X, to.Z) * 180f / MathF.PI), 0);
    }
}
