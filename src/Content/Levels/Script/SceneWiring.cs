using SunnysideDays.Content.Gameplay;
using SunnysideDays.Engine.Packages.CutScene;
using SunnysideDays.Game.World;

namespace SunnysideDays.Content.Levels;

/// <summary>
/// The lists every level of the gameplay scene shares (the camera controller's cut-scene entries,
/// the conversation system's talks, the player animation handler's staging places and sequences),
/// filled in one place and handed out as named handles, so no script counts positions in them.
/// The one number fixed from outside is the opening fly-through's entry, which the level controller
/// plays by its number: views skip that entry until the opening takes it.
/// </summary>
public sealed class SceneWiring
{
    public SceneWiring(Scene scene, GameplayRig rig, GameplayFrame frame)
    {
        Scene = scene;
        Rig = rig;
        Frame = frame;
        Animation = rig.Managers.GetComponent<PlayerAnimationAndPositionHandler>()!;
    }

    public Scene Scene { get; }
    public GameplayRig Rig { get; }
    public GameplayFrame Frame { get; }
    public PlayerAnimationAndPositionHandler Animation { get; }

    /// <summary>The level scripts built on this wiring, in the order they were made.</summary>
    public List<LevelScript> Scripts { get; } = new();

    /// <summary>The script of free mode, once it is made.</summary>
    public LevelScript? FreeMode { get; set; }

    /// <summary>A still view from <paramref name="at"/> looking towards <paramref name="lookAt"/>.</summary>
    public CameraView View(string name, Vector3 at, Vector3 lookAt)
    {
        var player = Rig.CutScene(Scene, "Cut Scene " + name);
        player.AddKey(0f, at, lookAt);
        return View(name, player);
    }

    /// <summary>A still view from a camera place (position and rotation).</summary>
    public CameraView View(string name, Transform camera)
    {
        var player = Rig.CutScene(Scene, "Cut Scene " + name);
        player.AddKey(0f, camera.Position, camera.Rotation);
        return View(name, player);
    }

    /// <summary>A cut-scene of its own keys (made with <see cref="GameplayRig.CutScene"/>) as an entry.</summary>
    public CameraView View(string name, CutScenePlayer player)
    {
        var entries = Rig.Cameras.transformsWithTypes;
        int index = Array.FindIndex(entries, e => e == null);
        while (index >= 0 && IsReserved(index))
            index = index + 1 < entries.Length ? Array.FindIndex(entries, index + 1, e => e == null) : -1;
        if (index < 0)
        {
            index = entries.Length;
            while (IsReserved(index)) index++;
            Array.Resize(ref entries, index + 1);
        }
        return Place(entries, index, name, player);
    }

    /// <summary>The opening fly-through, at the entry the level controller plays when the first level opens.</summary>
    public CameraView Opening(string name, CutScenePlayer player) => Fixed(GameController.OpeningCutSceneEntry, name, player);

    /// <summary>The capture scene, at the entry a walker plays when it has caught the player.</summary>
    public CameraView Captured(string name, CutScenePlayer player) => Fixed(NavMeshFollowTarget.CapturedCutSceneEntry, name, player);

    /// <summary>The entries that components play by their own fixed number; other views keep out of them.</summary>
    private static bool IsReserved(int index) =>
        index == GameController.OpeningCutSceneEntry || index == NavMeshFollowTarget.CapturedCutSceneEntry;

    private CameraView Fixed(int index, string name, CutScenePlayer player)
    {
        var entries = Rig.Cameras.transformsWithTypes;
        if (entries.Length <= index) Array.Resize(ref entries, index + 1);
        if (entries[index] != null) Scene.Runtime.Log.Error($"Cut-scene entry {index} is taken by \"{entries[index].description}\"; \"{name}\" goes there.");
        return Place(entries, index, name, player);
    }

    private CameraView Place(CameraTransformsWithType[] entries, int index, string name, CutScenePlayer player)
    {
        entries[index] = new CameraTransformsWithType { description = name, camTransform = player };
        Rig.Cameras.transformsWithTypes = entries;
        return new CameraView(Rig.Cameras, name, index, player);
    }

    /// <summary>A talk between the first box's speaker and the second box's, each line (first box or not, text).</summary>
    public Talk Talk(string name, string firstSpeaker, string secondSpeaker, IReadOnlyList<(bool First, string Text)> lines) =>
        Talk(name, firstSpeaker, secondSpeaker, lines.Select(l => (l.First, l.Text, (AudioClip?)null)).ToList());

    /// <summary>A talk whose lines may each be spoken by a voice clip as they are typed.</summary>
    public Talk Talk(string name, string firstSpeaker, string secondSpeaker, IReadOnlyList<(bool First, string Text, AudioClip? Voice)> lines)
    {
        var chats = new Chats[lines.Count];
        for (int i = 0; i < chats.Length; i++)
            chats[i] = new Chats
            {
                chatPerson = lines[i].First ? Chats_Person_Type.Teacher : Chats_Person_Type.Student,
                chatText = lines[i].Text,
                voiceClip = lines[i].Voice,
            };
        var conversation = new ChatingManager
        {
            desc = name,
            firstPersonType = Chats_Person_Type.Teacher,
            secondPersonType = Chats_Person_Type.Student,
            chats = chats,
        };
        int index = Rig.Chat.chatingManager.Length;
        Rig.Chat.chatingManager = [.. Rig.Chat.chatingManager, conversation];
        return new Talk(Rig.Chat, Frame.FirstSpeakerName, Frame.SecondSpeakerName, conversation, index, firstSpeaker, secondSpeaker);
    }

    /// <summary>
    /// A sequence of the animated player: it is placed at <paramref name="place"/> (whose
    /// <see cref="AnimationDefiner"/>, if any, sets its pose), seen through <paramref name="view"/>
    /// if given, and plays <paramref name="steps"/>; it ends the level when <paramref name="completesLevel"/>.
    /// </summary>
    public Staging Staging(string name, Transform place, CameraView? view, bool completesLevel, params AnimationTypes[] steps)
    {
        int position = Array.FindIndex(Animation.playerPositionHandler, p => p.transform == place);
        if (position < 0)
        {
            position = Animation.playerPositionHandler.Length;
            Animation.playerPositionHandler = [.. Animation.playerPositionHandler, new PositionHandler { transform = place }];
        }
        var sequence = new Animations
        {
            positionIndex = position,
            isCam = view != null,
            camPos = view?.Index ?? 0,
            isToCompleteLevelOnEnd = completesLevel,
            animationTypes = steps,
        };
        int index = Animation.playerAnimations.Length;
        Animation.playerAnimations = [.. Animation.playerAnimations, sequence];
        return new Staging(Animation, name, index, sequence);
    }

    /// <summary>Game seconds after which each turn onto a seat has ended and the next one begins.</summary>
    private const float TurnAgainAfter = 0.35f;

    /// <summary>
    /// The step that sits the animated player down on <paramref name="seat"/> (the foot point of a
    /// seated figure, facing the way it looks). Her turn toward a place stops a fifth of the way
    /// short of it, so two more turns follow the first and she ends on the seat, not beside it.
    /// </summary>
    public AnimationTypes SitDown(string name, Transform seat, GameObject parent)
    {
        var again = Timed(name + " Turning Onto The Seat", parent,
            SunnysideDays.Content.Levels.Timed.Entry(TurnAgainAfter, () => Animation.rotateTowards(seat)),
            SunnysideDays.Content.Levels.Timed.Entry(TurnAgainAfter, () => Animation.rotateTowards(seat)));
        var step = new AnimationTypes { animation_Type = Animation_Type.StandToSit, isSitting = true };
        step.onReachIndexEvent.AddListener(() => Animation.rotateTowards(seat));
        step.onReachIndexEvent.AddListener(again.Start);
        return step;
    }

    /// <summary>A timed event list under <paramref name="parent"/>, switched off until it is started.</summary>
    public TimedList Timed(string name, GameObject parent, params ObjectsWithTime[] entries)
    {
        var go = Scene.CreateObject(name, parent);
        var handler = go.AddComponent(new TimedObjectHandler { objectsWithTime = entries });
        go.SetActive(false);
        return new TimedList(go, handler);
    }
}
