using System.Numerics;
using SunnysideDays.Engine.Animation;
using SunnysideDays.Engine.Audio;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Navigation;
using SunnysideDays.Engine.Physics;
using SunnysideDays.Engine.Timing;
using SunnysideDays.Game.Presentation;

namespace SunnysideDays.Game.World;

/// <summary>
/// A character that walks on its own: it patrols the tagged route places back and forth, waiting
/// and firing each place's event, and, when told to watch, chases the player once the player comes
/// within sight with nothing between them. Reaching the player makes the player's body kinematic
/// so that the capture scene can play.
/// </summary>
public sealed class NavMeshFollowTarget : Component
{
    public static NavMeshFollowTarget? Instance { get; private set; }

    public bool isFollow;
    public bool isToCatch;
    public string targetTransformsTag = "";
    public float catchingDistance = 5f;
    public GameObject?[] targetTransforms = [];
    public GameObject? player;
    public float range = 100f;
    public float walkAnimationSpeed = 0.5f;
    public bool isToStart;
    public bool isReversing;
    public int currentIndex = 1;
    public Animator? animator;
    public RaycastHit hit;
    public GameObject? currentTransform;
    public NavigationAgent? navmeshAgent;

    private const string Forward = "Forward";

    // Where the walker is heading is logged every frame it walks; the text is made once per place.
    private Vector3 _loggedDestination = new(float.NaN);
    private string _destinationText = "";

    private string DestinationText(Vector3 destination)
    {
        if (destination != _loggedDestination)
        {
            _loggedDestination = destination;
            _destinationText = destination.ToString();
        }
        return _destinationText;
    }

    /// <summary>The camera controller's entry that holds the capture scene.</summary>
    public const int CapturedCutSceneEntry = 11;

    /// <summary>Called once, when the object is first on: this is the walker now.</summary>
    protected override void Awake() => Instance = this;

    /// <summary>Called when the object is destroyed.</summary>
    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>First frame: the player, the character's animator and the route.</summary>
    protected override void Start()
    {
        player = Runtime.FindWithTag("Player");
        animator = GetComponent<Animator>();
        getTransforms();
    }

    /// <summary>Reads the route again: every active place with the route tag.</summary>
    public void getTransforms() => targetTransforms = Runtime.FindAllWithTag(targetTransformsTag).ToArray<GameObject?>();

    /// <summary>Called once per frame: walks the route, watches for the player, chases.</summary>
    protected override void Update()
    {
        float dt = Runtime.Clock.DeltaTime;
        if (navmeshAgent != null && isToStart)
        {
            Runtime.Log.Info(DestinationText(navmeshAgent.Destination));
            animator?.SetFloat(Forward, walkAnimationSpeed, 0.1f, dt);
            if (navmeshAgent.RemainingDistance <= navmeshAgent.StoppingDistance)
            {
                animator?.SetFloat(Forward, 0f);
                StartSequence(Arrive(currentTransform));
            }
        }

        if (!isFollow)
        {
            if (isToCatch && player != null)
            {
                var here = Transform.Position;
                var there = player.Transform.Position;
                if (Vector3.Distance(here, there) <= catchingDistance &&
                    Runtime.Physics.Raycast(here, there - here, out hit, range) && hit.Collider.GameObject.CompareTag("Player"))
                    followTarget();
            }
            if (!isFollow) return;
        }

        animator?.SetFloat(Forward, walkAnimationSpeed, 0.1f, dt);
        if (navmeshAgent != null && navmeshAgent.RemainingDistance <= navmeshAgent.StoppingDistance && navmeshAgent.RemainingDistance != 0f)
        {
            animator?.SetFloat(Forward, 0f);
            Runtime.Log.Info("Reached Target  " + (int)navmeshAgent.RemainingDistance);
            if (player?.GetComponent<Rigidbody>() is { } body) body.IsKinematic = true;
        }
    }

    public void startMovingToTargets()
    {
        isToStart = true;
        if (targetTransforms.Length == 0) return;
        if (GetComponent<NavigationAgent>() is { } agent)
        {
            navmeshAgent = agent;
            if (targetTransforms[0] is { } first) agent.SetDestination(first.Transform.Position);
        }
        currentTransform = targetTransforms[0];
    }

    public void stopMovingToTargets()
    {
        StopAllSequences();
        animator?.SetFloat(Forward, 0f);
    }

    public void followTarget()
    {
        if (GetComponent<NavigationAgent>() is { } agent)
        {
            navmeshAgent = agent;
            GameObject.GetComponentInChildren<AudioSource>()?.Play();
        }
        isFollow = true;
    }

    public void followTarget(float time) => Invoke(nameof(followTarget), time);

    public void notToFollowTarget()
    {
        isFollow = false;
        if (GetComponent<NavigationAgent>() is { } agent)
        {
            navmeshAgent = agent;
            agent.Enabled = false;
        }
    }

    public void showCapturedAnimation(float time) => Invoke(nameof(showCapturedAnimation), time);

    /// <summary>The capture scene, at its fixed cut-scene entry.</summary>
    public void showCapturedAnimation() => CameraPositionController.Instance?.setCameraPosition(CapturedCutSceneEntry);

    private IEnumerator<Wait> Arrive(GameObject? reached)
    {
        isToStart = false;
        animator?.SetFloat(Forward, 0f);
        float wait = 0f;
        if (reached?.GetComponent<TargetTransformHandler>() is { } place)
        {
            place.onReachTargetEvent.Invoke();
            if (place.isDelayInChangingTarget) wait = place.delay;
        }
        var agent = GetComponent<NavigationAgent>();
        if (agent != null) agent.Enabled = false;
        Runtime.Log.Info(wait.ToString(System.Globalization.CultureInfo.InvariantCulture));
        yield return Wait.ForSeconds(wait);
        if (agent != null)
        {
            agent.Enabled = true;
            navmeshAgent = agent;
            if (NextTarget() is { } next) agent.SetDestination(next.Transform.Position);
        }
        isToStart = true;
    }

    /// <summary>
    /// The next route place, walking back and forth: the index moves one way until the last place,
    /// then the other until the first. It starts at 1 while the walk starts at place 0, so the
    /// first advance goes to place 2.
    /// </summary>
    private GameObject? NextTarget()
    {
        currentIndex += isReversing ? -1 : 1;
        var target = currentIndex >= 0 && currentIndex < targetTransforms.Length ? targetTransforms[currentIndex] : null;
        Runtime.Log.Info(target?.Name ?? "null");
        currentTransform = target;
        if (currentIndex + 1 == targetTransforms.Length && !isReversing) isReversing = true;
        if (currentIndex - 1 < 0 && isReversing) isReversing = false;
        return target;
    }
}
