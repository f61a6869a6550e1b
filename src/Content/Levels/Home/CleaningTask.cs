using SunnysideDays.Content.Gameplay;
using SunnysideDays.Engine.Events;
using SunnysideDays.Engine.Packages.Painting;

namespace SunnysideDays.Content.Levels.Home;

/// <summary>
/// The cleaning of a level: the gauge card over the play, the cleaning handler with the things to
/// clean in turn (none for a level where all the dirt counts at once), and the end of the task
/// (the clock stops, the level's "done" line shows). The card and the tool come out when the
/// objective is confirmed.
/// </summary>
public static class CleaningTask
{
    public sealed record Parts(VacuumCleanerHandler Handler, CleaningPanel.Widgets Panel);

    public static Parts Build(LevelScript script, string gaugeTitle, ChannelCounter[] inTurn, GameObject tool, bool counted)
    {
        var panel = CleaningPanel.Build(script.Frame.Canvas, script.Root.Name + " Gauge", gaugeTitle, counted);
        for (int i = 0; i < inTurn.Length; i++) inTurn[i].Enabled = i == 0;
        var handler = script.Scene.CreateObject("Cleaning Handler", script.Root).AddComponent(new VacuumCleanerHandler
        {
            vacuumCleaner = tool,
            dirtArray = inTurn,
            clothesIronText = panel.Count,
        });
        if (panel.Count != null) panel.Count.Value = "1 / " + inTurn.Length;
        var done = script.Help("done");
        handler.cleaningDone.AddListener(script.TasksDone);
        handler.cleaningDone.AddListener(done.Show);
        return new Parts(handler, panel);
    }

    /// <summary>
    /// Bakes a layout of dirt sheets under the level's root and makes every sheet dirt to clean,
    /// seeded from <paramref name="firstSeed"/> in the order of the sheets' names, so each sheet's
    /// dirt is drawn the same every time.
    /// </summary>
    public static BakedArea Dirt(LevelScript script, string layout, string name, DirtKind kind, int firstSeed)
    {
        var dirt = LayoutBaker.Bake(script.Scene, layout, name, script.Root);
        int seed = firstSeed;
        foreach (var sheet in dirt.PieceNames.OrderBy(n => n, StringComparer.Ordinal))
            DirtySurface.Make(dirt.Piece(sheet), kind, seed++);
        return dirt;
    }

    /// <summary>Book of the styles of the cleaning tools, dirt and clothes.</summary>
    public const string ToolsBook = "Layouts/House/Cleaning";

    /// <summary>How high over its foot a tool's painter looks down from.</summary>
    private const float PainterHeight = 0.1f;

    /// <summary>
    /// A hand tool (the sponge, the duster) held over the dirt seen through <paramref name="view"/>,
    /// switched off until the task starts: it follows the pointer or the keys over the dirt sheets
    /// and rubs off what is under it, <paramref name="strength"/> times the painter's pressure a
    /// frame within <paramref name="radius"/> metres. It comes out at <paramref name="startAt"/> of
    /// the view (shares of its width and height), in front of the dirt rather than on it.
    /// </summary>
    public static GameObject HandTool(LevelScript script, string name, string style, Camera view, float radius, float strength, Vector2 startAt)
    {
        var tool = World.Kit.KitPiece.Build(script.Scene, script.Root, name, ToolsBook, "model", style);
        tool.Layer = 2;
        tool.AddComponent(new SurfacePointer
        {
            View = view,
            Surfaces = Engine.Physics.LayerMask.Of(DirtySurface.Layer),
            Hover = 0.005f,
            StartAt = startAt,
        });
        var tip = script.Scene.CreateObject(name + " Tip", tool);
        tip.Layer = 2;
        tip.Transform.LocalPosition = new Vector3(0, PainterHeight, 0);
        tip.AddComponent(new PaintBrush { Shape = PaintBrushShape.Circle, Mode = PaintBlendMode.Erase, Radius = radius, Opacity = strength });
        // Only the dirt: the shelves and the table under it are solid, and a ray from inside them hits nothing.
        tip.AddComponent(new PaintWithRaycasting { Layers = Engine.Physics.LayerMask.Of(DirtySurface.Layer) });
        tool.SetActive(false);
        return tool;
    }

    /// <summary>
    /// When <paramref name="start"/> runs (the objective confirmed, unless given): the tool comes
    /// out and the gauge shows; a hand tool's <paramref name="view"/> comes on, and the stick goes
    /// (the keys and the pointer move the tool).
    /// </summary>
    public static void StartWith(LevelScript script, EventHook start, Parts parts, CameraView? view = null)
    {
        if (view != null)
        {
            start.AddListener(view.Play);
            start.AddListener(script.Rig.Controls.disableJoyStick);
        }
        start.AddListener(parts.Handler.startVacuumCleaner);
        start.AddListener(() => parts.Panel.Holder.SetActive(true));
    }
}
