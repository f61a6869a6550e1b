using System.Numerics;
using SunnysideDays.Content.World.Interior;
using SunnysideDays.Content.World.Kit;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Scenes;
using Trevolk.Utilities;

namespace SunnysideDays.Content.Gameplay;

/// <summary>
/// What free mode adds to the family's house so Mom can roam outside it: the house seen from the
/// garden at the size of its rooms, the porch and the path to the gap in the front hedge, the
/// solids that keep her in the garden and on the near side of the street, and the front door as
/// a passage both ways. The garden itself is the view the house's windows look out on. All of it
/// is the layout Layouts/Outside/HouseOutside, baked on the lawn under one root, switched off
/// until free mode (or the day's end) switches it on.
/// </summary>
public static class FreeRoam
{
    public const string RootName = "Free Roam";
    public const string Layout = "Layouts/Outside/HouseOutside";

    /// <summary>What free mode says: its objective and its help line.</summary>
    public const string TextsName = "Levels/Free Mode";
    public const string DoorInsideName = "Front Door Inside Passage";
    public const string DoorOutsideName = "Front Door Outside Passage";
    public const string PorchName = "Front Porch";
    public const string HallName = "Hall Behind Front Door";

    /// <summary>The lawn's height: the ground floor stands on a plinth above the garden.</summary>
    public const float Lawn = FamilyHouseInterior.GardenLevel;

    /// <summary>Bakes the outside, switched off, and makes its front door a passage both ways.</summary>
    public static BakedArea Bake(Scene scene)
    {
        var area = LayoutBaker.Bake(scene, Layout, RootName);
        area.Root.Transform.LocalPosition = new Vector3(0, Lawn, 0);
        Passage(area, DoorInsideName, PorchName);
        Passage(area, DoorOutsideName, HallName);
        area.Root.SetActive(false);
        return area;
    }

    private static void Passage(BakedArea area, string doorway, string destination)
    {
        var go = area.Solid(doorway);
        go.Name = doorway;
        go.AddComponent(new DoorPassage { destination = area.Anchor(destination) });
    }
}
