namespace SunnysideDays.Content.Scenes;

/// <summary>
/// A scene whose screen is still being made: its name, a line about what will be here, and the way
/// back to the main menu through the loading scene. Built in steps so a load shows real progress.
/// </summary>
public static class PlaceholderScene
{
    public static SceneBuilder For(string title, string promise) => scene => Build(scene, title, promise);

    private static IEnumerable<float> Build(Scene scene, string title, string promise)
    {
        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.Tag = "MainCamera";
        cameraObject.AddComponent(new Camera { ClearColor = Theme.SkyBottom });
        yield return 0.25f;

        var canvas = UiKit.Canvas(scene, "Canvas");
        UiKit.Backdrop(canvas, "Sky", Pictures.MorningSky);
        yield return 0.5f;

        var card = UiKit.Panel(canvas, "Card", Theme.Paper.WithAlpha(0.92f), Theme.Corner)
            .Place(UiKit.Center, new Vector2(0, -40), new Vector2(1200, 520));
        card.BorderWidth = 6;
        card.BorderColor = Theme.Track;
        UiKit.Heading(card.GameObject, "Scene Name", title, Theme.HeadingSize, top: 70, new Vector2(1100, 120));
        UiKit.Label(card.GameObject, "Promise", promise, Theme.BodySize, Theme.InkSoft)
            .Place(UiKit.Center, new Vector2(0, 10), new Vector2(1000, 140));
        yield return 0.75f;

        var runtime = scene.Runtime;
        UiKit.Button(card.GameObject, "Main Menu Button", "Main Menu",
                () => SceneNavigator.MoveTo(runtime, PrefsConstants.MAIN_MENU_SCENE_NAME))
            .Place(UiKit.BottomCenter, new Vector2(0, -60), new Vector2(460, 110));
    }
}
