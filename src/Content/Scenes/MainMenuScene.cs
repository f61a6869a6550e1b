using System.Numerics;
using SunnysideDays.Content.Building;
using SunnysideDays.Content.World;
using SunnysideDays.Engine.Scenes;
using SunnysideDays.Game.Menus;

namespace SunnysideDays.Content.Scenes;

/// <summary>The hub: the family's house in the morning sun, the game's title and the ways on.</summary>
public static class MainMenuScene
{
    public static void Build(Scene scene)
    {
        FamilyHouseExterior.Build(scene);

        var handler = scene.CreateObject("Main Menu").AddComponent<MainMenuButtonHandler>();

        var canvas = UiKit.Canvas(scene, "Main Menu Canvas");
        UiKit.Label(canvas, "Title", "Sunnyside Days", Theme.TitleSize, Theme.Paper, bold: true)
            .WithShadow()
            .Place(UiKit.TopCenter, new Vector2(0, 48), new Vector2(1600, 160));
        UiKit.Label(canvas, "Subtitle", "A mother's day, one chore at a time", Theme.BodySize, Theme.Paper)
            .WithShadow()
            .Place(UiKit.TopCenter, new Vector2(0, 200), new Vector2(1400, 60));

        var buttons = UiKit.Element(canvas, "Buttons").Place(UiKit.BottomCenter, new Vector2(0, -70), new Vector2(1000, 130));
        UiKit.Button(buttons.GameObject, "Play Button", "Play", handler.playFirstLevel)
            .Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(460, 120));
        UiKit.Button(buttons.GameObject, "Garage Button", "Garage", handler.startGarage, Theme.Leaf, Theme.LeafDark)
            .Place(new Vector2(1, 0.5f), Vector2.Zero, new Vector2(460, 120));
    }
}
