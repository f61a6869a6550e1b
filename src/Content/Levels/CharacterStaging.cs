using SunnysideDays.Content.Characters;
using SunnysideDays.Content.Gameplay;

namespace SunnysideDays.Content.Levels;

/// <summary>
/// A scripted moment in the living room: when Mom walks in, the view cuts to the back of the room,
/// the animated Mom steps to her chair and sits down with a glass of milk, drinks, gets up and says
/// a word, while Lily's friends at their homework desks stand up and sit down again; then control
/// comes back to the player in the middle of the room.
/// </summary>
public static class CharacterStaging
{
    public const string MotherName = AnimatedMother.Name;
    public const string TriggerName = "Living Room Staging Trigger";
    public const string HandBackName = "Living Room Hand Back";
    public const int FriendCount = 3;

    /// <summary>
    /// Adds the staging under <paramref name="level"/>, played by the shared animated Mom
    /// (<see cref="AnimatedMother"/>).
    /// </summary>
    public static void Add(SceneWiring wiring, GameObject level)
    {
        var scene = wiring.Scene;
        var rig = wiring.Rig;
        var handler = wiring.Animation;
        var root = scene.CreateObject("Living Room Staging", level);

        var chair = StagingFurniture.Chair(scene, root, "Mom's Chair", new Vector3(-3.2f, 0, 2.0f), 180f);
        var seat = LevelScript.Place(scene, root, "Mom's Seat", chair.Transform.Position, 180);
        var spot = LevelScript.Place(scene, root, "In Front Of Mom's Chair", chair.Transform.Position + new Vector3(0, 0, -0.45f), 180,
            new AnimationDefiner { isSitting = false, canExit = true, animation_Type = Animation_Type.None });
        var handBack = LevelScript.Place(scene, root, HandBackName, new Vector3(-3.7f, 0, 0.3f), 180);

        // The view from beside the sofa towards the chair and the desks.
        var view = wiring.View("Living Room Staging", new Vector3(-1.7f, 1.65f, 0.1f), new Vector3(-3.9f, 0.8f, 2.6f));

        var friends = Friends(scene, root);

        var sitDown = wiring.SitDown("Living Room Staging", seat, root);
        sitDown.onReachIndexEvent.AddListener(() => handler.enableObject((int)Object_Type.MilkGlass));
        foreach (var friend in friends)
        {
            var f = friend;
            sitDown.onReachIndexEvent.AddListener(() => f.startAnimation(1.5f));
        }
        var staging = wiring.Staging("Living Room Staging", spot, view, completesLevel: false,
            sitDown,
            new AnimationTypes { animation_Type = Animation_Type.Sit_Drinking, isSitting = true },
            new AnimationTypes { animation_Type = Animation_Type.SitToStand, isSitting = false },
            new AnimationTypes { animation_Type = Animation_Type.Arm_Gesture, isSitting = false });
        staging.Ended.AddListener(() => handler.setfpsPlayerPosition(handBack));
        staging.Ended.AddListener(handler.hideAnimatedPlayed);
        staging.Ended.AddListener(rig.Cameras.turnOffAnimCamera);
        staging.Ended.AddListener(rig.Controls.enableUI);

        // Walking into the back of the living room starts it, once.
        var trigger = scene.CreateObject(TriggerName, root);
        var relay = PlayerArea.Make(trigger, new Vector3(-3.7f, 0, 1.5f), Quaternion.Identity, new Vector3(1.6f, 2.2f, 1.0f));
        relay.TriggerEnterEvent.AddListener(staging.Start);
    }

    /// <summary>Three of Lily's friends at homework desks along the back wall, seated; each stands up and sits down once on cue.</summary>
    private static AnimationSequenceDefiner[] Friends(Scene scene, GameObject root)
    {
        var friends = new AnimationSequenceDefiner[FriendCount];
        var controller = CharacterControllers.Student();
        for (int i = 0; i < FriendCount; i++)
        {
            var look = CharacterLooks.Student(i + 1);
            var at = new Vector3(-5.3f + i * 0.85f, 0, 3.9f);
            var kid = StagingFurniture.SeatedAtDesk(scene, root, $"Friend {i}", "Homework", i, look, controller, at, 180f);
            friends[i] = kid.AddComponent(new AnimationSequenceDefiner
            {
                isPlayOnAwake = false,
                defaultAnim = (Animation_Type)1,
                isSitting = true,
                animationTypes =
                [
                    new AnimationTypes { animation_Type = (Animation_Type)2, isSitting = false },
                    new AnimationTypes { animation_Type = (Animation_Type)3, isSitting = true },
                ],
            });
        }
        return friends;
    }
}
