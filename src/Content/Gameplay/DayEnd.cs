using SunnysideDays.Content.Levels;

namespace SunnysideDays.Content.Gameplay;

/// <summary>
/// The day's end, whichever level the day closes with: the house seen from across the street as
/// the sun goes down (the sky, the air and every light turn to the evening's colours of the
/// outside's style book), with a caption of a few lines from its texts along the bottom.
/// </summary>
public static class DayEnd
{
    public const string CaptionName = "Day's End Caption";

    /// <param name="outside">The house's outside, which the evening switches on.</param>
    /// <param name="alsoShown">What else the view needs on (the garden), whatever the last level switched off.</param>
    public static DayEndHandler Build(SceneWiring wiring, BakedArea outside, params GameObject[] alsoShown)
    {
        var scene = wiring.Scene;
        var texts = LevelTextReader.Open(scene.Runtime, "Levels/Day's End");
        var view = wiring.View("day's end", outside.Anchor("Evening View"));

        var caption = UiKit.Panel(wiring.Frame.Canvas, CaptionName, Theme.Ink.WithAlpha(0.62f), 34)
            .Place(UiKit.BottomCenter, new Vector2(0, -70), new Vector2(1400, 150));
        var line = UiKit.Label(caption.GameObject, "Line", "", 46, Theme.Paper, bold: true).Fill(40, 10, 40, 10);
        caption.GameObject.SetActive(false);

        var handler = scene.CreateObject("Day's End").AddComponent(new DayEndHandler
        {
            objectsToEnable = [outside.Root, .. alsoShown, caption.GameObject],
            objectsToDisable = [wiring.Frame.TimerPanel, wiring.Frame.HelpBox],
            captionText = line,
            lines = [.. texts.Closing()],
        });
        // Whatever the last level left on the play screen (its gauge, its counter) goes: the caption is alone.
        handler.started.AddListener(() =>
        {
            foreach (var child in wiring.Frame.Canvas.Children)
                if (child != caption.GameObject) child.SetActive(false);
        });
        handler.started.AddListener(view.Play);
        handler.started.AddListener(() => Evening(scene, outside));
        return handler;
    }

    private static void Evening(Engine.Scenes.Scene scene, BakedArea colours)
    {
        var settings = scene.RenderSettings;
        settings.SkyColor = colours.Color("evening-sky");
        settings.AmbientColor = colours.Color("evening-ambient");
        settings.FogColor = colours.Color("evening-haze");
        foreach (var light in scene.Runtime.FindObjectsOfType<DirectionalLight>())
            light.Color = colours.Color(light.GameObject.Name.Contains("Sun") ? "evening-sun" : "evening-fill");
    }
}
