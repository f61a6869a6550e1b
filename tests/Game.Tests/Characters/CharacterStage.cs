using System.Numerics;
using SunnysideDays.Content.Characters;
using SunnysideDays.Engine.Animation;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Events;
using SunnysideDays.Game.Characters;
using SunnysideDays.Game.Tests.Support;

namespace SunnysideDays.Game.Tests.Characters;

/// <summary>
/// The level stage with the game's animated Mom (the humanoid on the adults' controller, tagged
/// "Player", the player animation handler's player) and two staging positions: a chair (sitting,
/// idle) and a spot by the door with no marker.
/// </summary>
internal sealed class CharacterStage : IDisposable
{
    public CharacterStage()
    {
        Stage = new LevelStage();
        Stage.Controller.showObjectiveScreen = false;
        // She waits switched off until a sequence places her; these tests watch her from the start.
        Mother = Stage.AnimatedPlayer;
        Mother.SetActive(true);
        Animator = Mother.GetComponent<Animator>()!;
        Chair = Stage.Create("Chair Spot");
        Chair.Transform.Position = new Vector3(2, 0, 3);
        Chair.Transform.EulerAngles = new Vector3(0, 90, 0);
        Definer = Chair.AddComponent(new AnimationDefiner { isSitting = true, canExit = false, animation_Type = Animation_Type.Sit_Idle });
        Door = Stage.Create("Door Spot");
        Door.Transform.Position = new Vector3(-1, 0, 5);
        Handler.playerPositionHandler = [new PositionHandler { transform = Chair.Transform }, new PositionHandler { transform = Door.Transform }];
    }

    public LevelStage Stage { get; }
    public GameObject Mother { get; }
    public Animator Animator { get; }
    public GameObject Chair { get; }
    public GameObject Door { get; }
    public AnimationDefiner Definer { get; }
    public PlayerAnimationAndPositionHandler Handler => Stage.Animation;
    public List<string> Events { get; } = new();

    public int AnimInt => Animator.GetInteger("AnimInt");

    public string State => Animator.GetCurrentAnimatorStateInfo(0).Name;

    /// <summary>A step that writes "begin {name}" to <see cref="Events"/> when it begins.</summary>
    public AnimationTypes Step(Animation_Type type, bool sitting = false, bool canExit = true, string? name = null)
    {
        var step = new AnimationTypes { animation_Type = type, isSitting = sitting, canExit = canExit };
        string label = name ?? type.ToString();
        step.onReachIndexEvent.AddListener(() => Events.Add("begin " + label));
        return step;
    }

    public Animations Sequence(int position, bool complete, params AnimationTypes[] steps)
    {
        var s = new Animations { positionIndex = position, isToCompleteLevelOnEnd = complete, animationTypes = steps };
        s.onEndAnimEvent.AddListener(() => Events.Add("end"));
        return s;
    }

    public EventHook Hook(string label)
    {
        var h = new EventHook();
        h.AddListener(() => Events.Add(label));
        return h;
    }

    public void Dispose() => Stage.Dispose();
}
