using System.Numerics;
using SunnysideDays.Content.Building;
using SunnysideDays.Engine.Rendering;
using SunnysideDays.Engine.Scenes;
using SunnysideDays.Game.Frame;
using SunnysideDays.Game.Menus;

namespace SunnysideDays.Content.Scenes;

/// <summary>The result of the last level, with the ways to play again or go home.</summary>
public static class GameCompleteScene
{
    public static void Build(Scene scene)
    {
        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.Tag = "MainCamera";
        cameraObject.AddComponent(new Camera { ClearColor = Theme.SkyBottom });

        var canvas = UiKit.Canvas(scene, "Result Canvas");
        UiKit.Backdrop(canvas, "Sky", Pictures.MorningSky);
        var card = UiKit.Panel(canvas, "Card", Theme.Paper.WithAlpha(0.94f), Theme.Corner)
            .Place(UiKit.Center, new Vector2(0, -30), new Vector2(1200, 560));
        card.BorderWidth = 6;
        card.BorderColor = Theme.Track;
        var heading = UiKit.Label(card.GameObject, "Heading", "", Theme.HeadingSize, Theme.Ink, bold: true)
            .Place(UiKit.TopCenter, new Vector2(0, 70), new Vector2(1100, 120));
        var line = UiKit.Label(card.GameObject, "Line", "", Theme.BodySize, Theme.InkSoft)
            .Place(UiKit.Center, new Vector2(0, -10), new Vector2(1000, 120));
        scene.CreateObject("Result").AddComponent(new GameCompleteSummary { heading = heading, line = line });

        var runtime = scene.Runtime;
        UiKit.Button(card.GameObject, "Play Again Button", "Play Again",
                () => SceneNavigator.MoveTo(runtime, PrefsConstants.GAMEPLAY_SCENE_NAME))
            .Place(UiKit.BottomCenter, new Vector2(-250, -60), new Vector2(440, 110));
        UiKit.Button(card.GameObject, "Main Menu Button", "Main Menu",
                () => SceneNavigator.MoveTo(runtime, PrefsConstants.MAIN_MENU_SCENE_NAME), Theme.Leaf, Theme.LeafDark)
            .Place(UiKit.BottomCenter, new Vector2(250, -60), new Vector2(440, 110));
    }
}
