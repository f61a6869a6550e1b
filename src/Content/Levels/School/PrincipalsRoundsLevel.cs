using SunnysideDays.Content.Characters;
using SunnysideDays.Content.World.Kit.Kits;
using SunnysideDays.Content.World.School;
using SunnysideDays.Engine.Navigation;
using SunnysideDays.Game.World;

namespace SunnysideDays.Content.Levels.School;

/// <summary>
/// During lessons the principal walks his rounds of the corridor, and Mrs. Sunnyside has left her
/// register in the staff room. She slips in from the exit doors and must reach the staff room
/// without being seen: the principal stops at the school news, the staff room door, her classroom
/// door and the news board; footprints blink the safe way (into her classroom beside the door,
/// then across to the staff room); lockers standing out from the windows and a tall plant hide
/// her too. If he sees her he turns, a mark goes up over his head, he calls out and comes after
/// her; out of his sight long enough he gives up. If he reaches her he sends her back to class
/// and the level fails; reaching the staff room unseen completes it.
/// </summary>
public static class PrincipalsRoundsLevel
{
    public const string StyleBook = "Layouts/School/Styles";
    public const string AreaName = "Rounds Corridor";
    public const string RouteTag = "Principal Round";

    /// <summary>His places as the walker reads them, numbered as the layout numbers their anchors.</summary>
    public const string StopName = "Principal Stop";
    public const string GoalName = "Staff Room Marker";
    public const string WayName = "Way To The Staff Room";

    /// <summary>
    /// How near the principal notices her, with nothing between them. The corridor is narrow and
    /// he sees all round, so less than a walker's usual five metres: from the far end, where he
    /// reads the school news, he does not see the staff room door.
    /// </summary>
    public const float CatchingDistance = 3.5f;

    /// <summary>How long he stays at each of his places, in the layout's order ("Round Place 1", 2 ...); a place past the list is left at once.</summary>
    public static readonly float[] Waits = [4f, 1.5f, 3f, 3f];

    /// <summary>The help line each place shows when he reaches it, by the same order.</summary>
    private static readonly string[] PlaceLines = ["at news", "at staff door", "at classroom", "at board"];

    /// <summary>How high over his feet the mark stands, and how much larger than its style it is drawn.</summary>
    private const float MarkHeight = 2.02f;
    private const float MarkScale = 1.35f;

    /// <summary>The capture view's height over her feet and the height on him it looks at.</summary>
    private const float CaptureCameraHeight = 1.7f;
    private const float CaptureLookHeight = 1.45f;

    public static LevelInfo Build(SceneWiring wiring, SchoolInterior school, GameObject[] hiddenAtSchool)
    {
        var script = new LevelScript(wiring, "Principal's Rounds");
        var scene = script.Scene;
        var rig = script.Rig;
        var area = LayoutBaker.Bake(scene, "Layouts/School/Rounds", AreaName, script.Root);
        area.Root.Transform.Position = school.Root.Transform.Position;

        var min = area.Anchor("Walk Area Min").Position;
        var max = area.Anchor("Walk Area Max").Position;
        var floor = scene.CreateObject("Walkable School", script.Root);
        floor.Transform.Position = min;
        floor.AddComponent(new NavigationSurface { AreaMin = Vector2.Zero, AreaMax = new Vector2(max.X - min.X, max.Z - min.Z) });

        // The capture needs a body on Mom to make kinematic; moved by her walking, never by physics.
        if (rig.Player.GetComponent<Rigidbody>() == null) rig.Player.AddComponent(new Rigidbody { UseGravity = false });

        var (follower, pursuit) = Principal(script, area);
        var stops = Route(script, area, pursuit);
        var footprints = Footprints(script, area);
        // The line to the staff room lights up while he reads the school news at the far end, her
        // moment to go, and goes out when he walks on or sees her.
        var way = Way(script, area.Anchor("StaffRoomGoal"));
        for (int i = 0; i < stops.Length; i++)
        {
            bool farEnd = i == 0;
            stops[i].onReachTargetEvent.AddListener(() => way.SetActive(farEnd && !pursuit.IsChasing));
        }
        pursuit.onSeen.AddListener(() => way.SetActive(false));

        pursuit.onSeen.AddListener(script.Help("seen").Show);
        pursuit.onLost.AddListener(script.Help("lost").Show);
        Capture(script, follower, pursuit);

        var goal = PlaceMarker.Build(scene, script.Root, GoalName, area.Anchor("StaffRoomGoal"));
        goal.destroyOnTrigger = false;
        var chased = script.Help("chased");
        var done = script.Help("done");
        var ending = script.Timed("Rounds Ending", Timed.Entry(2f, rig.Controller.LevelCompleted));
        goal.TriggerEnterEvent.AddListener(() =>
        {
            if (pursuit.IsChasing || pursuit.IsCaught)
            {
                chased.Show();
                return;
            }
            goal.GameObject.SetActive(false);
            follower.isToCatch = false;
            script.TasksDone();
            footprints.SetActive(false);
            way.SetActive(false);
            done.Show();
            ending.Start();
        });

        var record = script.Record("Principal's Rounds: to the staff room unseen", area.Anchor("RoundsStart"),
            [school.Root], hiddenAtSchool);
        record.objectiveInfo.objectiveOkEvent.AddListener(follower.startMovingToTargets);
        return record;
    }

    /// <summary>The principal at his first place, his walker, his eyes on the corridor and his mark.</summary>
    private static (NavMeshFollowTarget Follower, PursuitHandler Pursuit) Principal(LevelScript script, BakedArea area)
    {
        var scene = script.Scene;
        var start = area.Anchor("PrincipalStart");
        var principal = HumanoidBuilder.Build(scene, script.Root, "Principal", CharacterLooks.Principal, CharacterControllers.Walker());
        principal.Transform.Position = start.Position;
        principal.Transform.Rotation = start.Rotation;
        principal.AddComponent(new NavigationAgent { Speed = 1.2f, Acceleration = 6f, AngularSpeed = 300f, StoppingDistance = 0.3f });
        // His call when he sees her: the first sound on him, which the walker plays as it starts the chase.
        principal.AddComponent(new AudioSource { Clip = scene.Runtime.Resources.Require<AudioClip>("Sounds/Principal_Hey", "Sound") });
        var follower = principal.AddComponent(new NavMeshFollowTarget
        {
            targetTransformsTag = RouteTag,
            isToCatch = true,
            catchingDistance = CatchingDistance,
        });
        var mark = KitPiece.Build(scene, principal, "Seen Mark", StyleBook, "model", "seen-mark");
        mark.Transform.LocalPosition = new Vector3(0, MarkHeight, 0);
        mark.Transform.LocalScale = new Vector3(MarkScale, MarkScale, MarkScale);
        // Lit from within, so it reads red in the corridor's light from every side.
        if (mark.GetComponent<MeshRenderer>() is { } look) look.Material.Emission = new Color(0.55f, 0.05f, 0.03f);
        var pursuit = principal.AddComponent(new PursuitHandler { follower = follower, seenMark = mark });
        return (follower, pursuit);
    }

    /// <summary>His places, numbered in the layout: each waits its time and shows its help line.</summary>
    private static TargetTransformHandler[] Route(LevelScript script, BakedArea area, PursuitHandler pursuit)
    {
        var stops = new List<TargetTransformHandler>();
        for (int i = 0; area.HasAnchor($"Round Place {i + 1}"); i++)
        {
            var at = area.Anchor($"Round Place {i + 1}");
            var place = script.Scene.CreateObject($"{StopName} {i + 1}", script.Root);
            place.Tag = RouteTag;
            place.Transform.Position = at.Position;
            place.Transform.Rotation = at.Rotation;
            float wait = i < Waits.Length ? Waits[i] : 0f;
            var handler = place.AddComponent(new TargetTransformHandler { isDelayInChangingTarget = wait > 0f, delay = wait });
            handler.onReachTargetEvent.AddListener(pursuit.placeReached);
            if (i < PlaceLines.Length) handler.onReachTargetEvent.AddListener(script.Help(PlaceLines[i]).Show);
            stops.Add(handler);
        }
        // None at all is a broken layout: asking for the first reports it.
        if (stops.Count == 0) area.Anchor("Round Place 1");
        return stops.ToArray();
    }

    /// <summary>The blinking trail of the safe way, one print at each "Footprint i" of the layout, left and right by turns.</summary>
    private static GameObject Footprints(LevelScript script, BakedArea area)
    {
        var trail = script.Scene.CreateObject("Footprints", script.Root);
        for (int i = 1; area.HasAnchor($"Footprint {i}"); i++)
        {
            var at = area.Anchor($"Footprint {i}");
            var print = KitPiece.Build(script.Scene, trail, $"Footprint {i}", StyleBook, "footprint", "footprint",
                new FootprintKit.Params { Left = i % 2 == 0 });
            print.Transform.Position = at.Position;
            print.Transform.Rotation = at.Rotation;
        }
        trail.AddComponent(new FootstepsManager());
        return trail;
    }

    /// <summary>The line on the floor from Mom's feet along the walkable way to the staff room; it goes with her, switched off until the level shows it.</summary>
    private static GameObject Way(LevelScript script, Transform goal)
    {
        var way = script.Scene.CreateObject(WayName, script.Rig.Player);
        way.AddComponent(new LineRenderer { Width = 0.08f, Color = new Color(1f, 0.92f, 0.55f) });
        way.AddComponent(new PathDefiner { target = goal });
        way.SetActive(false);
        return way;
    }

    /// <summary>
    /// The capture: the view from where Mom stands onto the principal, who shakes his head at her
    /// while he sends her back to class; then the level fails.
    /// </summary>
    private static void Capture(LevelScript script, NavMeshFollowTarget follower, PursuitHandler pursuit)
    {
        var rig = script.Rig;
        var camera = rig.CutScene(script.Scene, "Cut Scene Caught");
        script.Wiring.Captured("Caught By The Principal", camera);
        var talk = script.Talk("caught");
        talk.Completed.AddListener(rig.Controller.levelFailed);
        pursuit.onCaught.AddListener(() =>
        {
            rig.Countdown.StopTimer();
            rig.Countdown.HideHurry();
            rig.Controls.disableUI();
            rig.Help.hideDialoge();
            // A little behind her and to the side, looking at him from his chest up to the mark.
            var him = follower.Transform.Position;
            var her = rig.Player.Transform.Position;
            var away = new Vector3(her.X - him.X, 0, her.Z - him.Z);
            away = away.LengthSquared() > 1e-4f ? Vector3.Normalize(away) : Vector3.UnitZ;
            var side = new Vector3(away.Z, 0, -away.X);
            var eye = her + away * 1.1f + side * 0.7f + new Vector3(0, CaptureCameraHeight, 0);
            camera.Keys.Clear();
            camera.AddKey(0f, eye, him + new Vector3(0, CaptureLookHeight, 0));
            follower.showCapturedAnimation();
            follower.animator?.SetInteger(CharacterControllers.AnimInt, (int)Animation_Type.Angry_Gesture);
            talk.Start();
        });
    }
}
