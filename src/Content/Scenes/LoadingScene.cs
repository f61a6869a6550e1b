using SunnysideDays.Content.Ads;
using SunnysideDays.Game.Ui;

namespace SunnysideDays.Content.Scenes;

/// <summary>
/// The start-up loading scene and the loading scene share one look: the morning sky, the title and
/// a little sun, then either the loading notice (short fixed waits) or the progress panel.
/// </summary>
public static class LoadingScene
{
    private static readonly string[] Tips =
    [
        "Tip: follow the help line at the top of the screen when you are not sure what to do next.",
        "Tip: finished levels pay coins. Spend them on a new car in the garage.",
        "Tip: hold the right mouse button and move the mouse to look around.",
    ];

    private static int _visits;

    public static void Build(Scene scene)
    {
        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.AddComponent(new Camera { ClearColor = Theme.SkyBottom });
        cameraObject.Tag = "MainCamera";

        var canvas = UiKit.Canvas(scene, "Loading Canvas");
        UiKit.Backdrop(canvas, "Sky", Pictures.MorningSky);

        var sun = UiKit.Panel(canvas, "Sun", Theme.Sun, 110).Place(UiKit.Center, new Vector2(0, -230), new Vector2(220, 220));
        sun.BorderWidth = 10;
        sun.BorderColor = Color.Hex("#ffe89a");

        UiKit.Label(canvas, "Title", "Sunnyside Days", Theme.TitleSize, Theme.Paper, bold: true)
            .WithShadow()
            .Place(UiKit.Center, new Vector2(0, -20), new Vector2(1600, 170));
        UiKit.Label(canvas, "Subtitle", "A mother's day, one chore at a time", Theme.BodySize, Theme.Ink)
            .Place(UiKit.Center, new Vector2(0, 80), new Vector2(1400, 60));

        // Short waits show only this notice.
        var notice = UiKit.Label(canvas, "Loading Text", "Loading...", 52, Theme.Ink, bold: true)
            .Place(UiKit.BottomCenter, new Vector2(0, -150), new Vector2(800, 80));
        notice.GameObject.SetActive(false);

        // Longer loads show how far they are.
        var screen = UiKit.Panel(canvas, "Loading Screen", Theme.PanelShade, Theme.Corner)
            .Place(UiKit.BottomCenter, new Vector2(0, -90), new Vector2(1100, 190));
        UiKit.Label(screen.GameObject, "Caption", "Loading", 40, Theme.Paper, TextAnchor.MiddleLeft, bold: true)
            .Place(UiKit.TopLeft, new Vector2(40, 22), new Vector2(600, 56));
        var percentage = UiKit.Label(screen.GameObject, "Percentage", "0%", 40, Theme.Paper, TextAnchor.MiddleRight, bold: true)
            .Place(UiKit.TopRight, new Vector2(-40, 22), new Vector2(300, 56));
        var slider = UiKit.ProgressBar(screen.GameObject, "Slider")
            .Place(UiKit.BottomCenter, new Vector2(0, -36), new Vector2(1020, 56));
        screen.GameObject.SetActive(false);

        UiKit.Label(canvas, "Tip", Tips[_visits++ % Tips.Length], 30, Theme.InkSoft)
            .Place(UiKit.BottomCenter, new Vector2(0, -30), new Vector2(1700, 44));

        InterfaceLook.Add(scene);
        // The first scene of a run starts what serves the whole run: the ads, the network
        // watcher, the player's options and, in test builds, the developer tools.
        if (scene.Name == GameSettings.getStartupLoadingSceneName())
        {
            AdScenes.AddRunServices(scene);
            scene.CreateObject("Options Manager").AddComponent<OptionsManager>();
            if (GameSettings.getIsTestBuild()) DeveloperTools.Build(scene);
        }

        scene.CreateObject("Loading Manager").AddComponent(new LoadingManager
        {
            loadingScreen = screen.GameObject,
            slider = slider,
            loadingPercentage = percentage,
            showLoadingText = true,
            loadingText = notice.GameObject,
        });
    }
}
