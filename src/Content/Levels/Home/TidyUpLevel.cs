using SunnysideDays.Engine.Packages.Painting;

namespace SunnysideDays.Content.Levels.Home;

/// <summary>
/// Cleaning day in the living room: mud walked in from the garden, crumbs by the sofa, fluff on
/// the floor. Lily, on the sofa, owns up to the mud; then Mom pushes the vacuum cleaner over it in her own view, steady (the view does not
/// bob with the tool), and the dirt goes where the cleaner's head passes; the level is done when
/// the gauge shows nearly all of it gone.
/// </summary>
public static class TidyUpLevel
{
    public const string VacuumName = "Vacuum Cleaner";
    public const string NozzleName = "Vacuum Nozzle";

    /// <summary>How far in front of Mom's feet the cleaner's head runs, in metres.</summary>
    private const float HeadAhead = 0.95f;

    /// <summary>How far the view looks down at the start, over the usual tilt, so the cleaner's head is in sight.</summary>
    private const float LookDown = 15f;

    /// <summary>Half the width of the cleaner's head: the square it sucks up.</summary>
    private const float HeadHalfWidth = 0.2f;

    public static LevelInfo Build(SceneWiring wiring)
    {
        var script = new LevelScript(wiring, "Tidy Up");
        var dirt = CleaningTask.Dirt(script, "Layouts/House/LivingRoomDirt", "Living Room Dirt", DirtKind.Floor, firstSeed: 1);

        var vacuum = Vacuum(script);
        // Every patch counts at once: the living room is one thing to clean.
        var task = CleaningTask.Build(script, "Dirt vacuumed", [], vacuum, counted: false);

        var anchor = dirt.Anchor("Tidy Up Start");
        var start = script.Place("Tidy Up Start", anchor.Position, anchor.EulerAngles.Y);
        start.EulerAngles = new Vector3(LookDown, anchor.EulerAngles.Y, 0);

        // Lily on the sofa owns up to the mud; once she has, the cleaner comes out.
        FamilyFigures.SittingChild(script.Scene, script.Root, "Lily", dirt.Anchor("Lily On The Sofa"));
        var view = script.View("Lily On The Sofa", dirt.Anchor("Lily On The Sofa View"));
        var talk = script.Talk("muddy shoes");
        talk.Completed.AddListener(script.Rig.Cameras.turnOffAnimCamera);
        talk.Completed.AddListener(script.Help("vacuum").Show);
        CleaningTask.StartWith(script, talk.Completed, task);

        var record = script.Record("Tidy Up: vacuum the living room", start, [], []);
        record.objectiveInfo.objectiveOkEvent.AddListener(view.Play);
        record.objectiveInfo.objectiveOkEvent.AddListener(talk.Start);
        return record;
    }

    /// <summary>
    /// The vacuum cleaner in front of Mom, switched off until the task starts: its head on the
    /// floor, its handle up to her hands, its nozzle painting the dirt away under the head, and
    /// its motor running while it is out.
    /// </summary>
    private static GameObject Vacuum(LevelScript script)
    {
        var scene = script.Scene;
        var vacuum = KitPiece.Build(scene, script.Rig.Player, VacuumName, CleaningTask.ToolsBook, "model", "vacuum-cleaner");
        vacuum.Transform.LocalPosition = new Vector3(0, 0, HeadAhead);
        // The tools' own layer, which the painters' rays look past.
        vacuum.Layer = 2;
        var nozzle = scene.CreateObject(NozzleName, vacuum);
        nozzle.Layer = 2;
        nozzle.Transform.LocalPosition = new Vector3(0, 0.15f, 0);
        nozzle.AddComponent(new PaintBrush
        {
            Shape = PaintBrushShape.Square,
            Mode = PaintBlendMode.Erase,
            Radius = HeadHalfWidth,
            // Ten times the painter's pressure of 0.1: what the head passes over is gone at once.
            Opacity = 10f,
        });
        nozzle.AddComponent(new PaintWithRaycasting());
        vacuum.AddComponent(new AudioSource
        {
            Clip = scene.Runtime.Resources.Require<AudioClip>("Sounds/Vacuum_Cleaner", "Sound"),
            Loop = true,
            PlayOnAwake = true,
            Volume = 0.5f,
        });
        vacuum.SetActive(false);
        return vacuum;
    }
}
